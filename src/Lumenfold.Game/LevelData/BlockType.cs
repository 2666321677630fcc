namespace Lumenfold;

/// <summary>
/// The block catalogue's indices by name. Level files outlive the code, so a number never changes its meaning;
/// numbers without a name are inert entries.
/// </summary>
public enum BlockType
{
    Ground = 0,
    Spike = 1,
    JumpPad = 2,
    Checkpoint = 3,
    Exit = 4,
    StateSwitch = 5,
    TimelineOn = 6,
    TimelineOff = 7,
    TimelineToggle = 8,
    CameraGravity = 9,
    CameraSize = 10,
    DarkModeSize = 11,
    MusicParameter = 12,
    Label = 13,
    EmptyFrame = 14,
    IntroText = 15,
    HubZone = 16,
    Credits = 17,
    SetFlag = 18,
    SetFlagOnShow = 19,
    Crumble = 20,
    PaletteChange = 21,
    ColorCircle = 22,
    ZoneCircle = 23,
    Portal = 24,
    ClosedPortal = 25,
    PortalSize = 26,
    SoundPad = 27,
    SoundOnShow = 28,
    SoundOnTouch = 29,
    LevelName = 30,
    BadgeNoDeath = 31,
    BadgePerfectBeat = 32,
    BadgeAllPickups = 33,
    LevelStats = 34,
    TotalStats = 35,
    Pickup = 44,
    EndlessConnector = 65,
}
