using System.Globalization;
using Brimlatch.API.Schema;

namespace Lumenfold;

/// <summary>The record of one level. Its public fields, in this order, are the keys of a level file.</summary>
public sealed partial class LevelData : GenericJsonClass<LevelData, AndroidFileStorage>, IRecordFile
{
    /// <summary>A level of 190,000 blocks takes some 13 MB.</summary>
    public const long MaxLevelFileBytes = 64L << 20;

    public static long MaxFileBytes => MaxLevelFileBytes;

    public string id;
    public string name = "";
    public string author;
    public int version;
    public LevelType type = LevelType.level;
    public LevelStatus status = LevelStatus.workInProgress;
    public string creationDateString = "";
    public string lastModifiedString = "";
    public string lastModifiedBy;
    public string scenePath = "";

    /// <summary>For routing without a connection sheet: each exit leads to the connected level of the same index.</summary>
    public List<Vector3> levelExits = [];
    public List<string> connectedLevels = [];

    public string musicTrackId = Sounds.Music;
    public List<SerializedParameter> initialMusicParameters = [];
    public int musicTrackIndex;
    public bool stepFrameOnBeat = true;
    public bool stepFrameOnBeatMarker;

    public float splitAngle;

    /// <summary>Palette names, each with the offset of its split line.</summary>
    public List<SerializedParameter> splitPalettes = [];
    public int colorSchemeIndex = 20;
    public string basePaletteName = "";
    public string darkPaletteName = "";
    public bool preserveBasePalette;
    public Vector4 colorSplitInfo;

    public bool overrideCameraSize;
    public float startCameraSize = -1;
    public float cameraPlayerWeight;
    public bool overrideGlobalBackgroundSettings;
    public CameraBehavior.CameraBackgroundSettings cameraBackgroundSettings = new();

    public int numberOfPickups;
    public int difficulty;
    public bool overrideLightSetup;
    public LightSetup lightSetup = new();

    /// <summary>The cell, in the level's own space, that meets the block the player left the last level by.</summary>
    public Vector3 anchorPoint;
    public List<int> initiallyDisabledTimelines = [];
    public List<SerializedLevelObject> serializedLevelObjects = [];
    public List<SerializedIdNameObject> serializedTimelines = [];

    public bool useStateSystem = true;
    public List<LevelState> levelStates = [new()];
    public int initialState;
    public int newLevelExitId;
    public SerializedGameProgression[] progression = [];
    public List<int> nonLoopingTimelines = [];

    /// <summary>The number of frames in a user level's timelines.</summary>
    public int timelineLength = 4;

    /// <summary>The last check of the blocks, kept for as long as they stay as they were (not stored in the file).</summary>
    internal LevelDataCheck.Verdict? blocksVerdict;

    /// <summary>An empty level, made now by whoever is logged in.</summary>
    public LevelData()
        : this(Time.Local, GetAuthor())
    {
    }

    /// <summary>An empty level. This one needs no running game.</summary>
    public LevelData(DateTime created, string author)
    {
        this.author = lastModifiedBy = author;
        CreationDate = LastModified = created;
        id = created.ToString("yyyy-MM-dd-HH-mm-ss-fff-", CultureInfo.InvariantCulture) + author;
    }

    /// <summary>A player's level, from the level service or from a file of the editor.</summary>
    public LevelData(Level level)
        : this()
    {
        id = level.GetLevelId();
        name = level.title;
        author = lastModifiedBy = level.creator?.nick ?? "";
        type = LevelType.UserGenerated;
        if (ParseDate(level.created_at) is { } created)
            CreationDate = LastModified = created;

        var payload = level.level;
        status = payload.status;
        SetMusicLevelIndex(payload.musicLevelIndex);
        SetMusicProgression(payload.musicProgressionIndex);
        basePaletteName = payload.basePaletteName;

        // An anchor between cells would put this level off the grid, and every level that follows it.
        anchorPoint = payload.anchorPoint.RoundPosition();
        serializedLevelObjects = [.. payload.serializedLevelObjects];
        serializedTimelines = [.. payload.serializedTimelines];

        // Entering a state sets the music's progression, which would undo the level's own.
        levelStates = [new() { name = "Default State", activeTimelineIds = [0, 1, 2], musicProgression = GetMusicProgression() }];
        timelineLength = payload.timelineLength;
    }

    public DateTime CreationDate
    {
        get => ParseDate(creationDateString) ?? Time.Local;
        set => creationDateString = value.ToString("O");
    }

    public DateTime LastModified
    {
        set => lastModifiedString = value.ToString("O");
    }

    public static string GetAuthor() => GetAuthor(Host.Platform.UserName);

    /// <summary>A user name reduced to what is safe in a level id, and so in a file name.</summary>
    public static string GetAuthor(string? userName) => string.IsNullOrEmpty(userName)
        ? "anonymous"
        : string.Concat(userName.Where(IsKeptInAuthor));

    private static bool IsKeptInAuthor(char letter) =>
        (char.IsLetterOrDigit(letter) || letter is '_' or '.') && !"äÄöÖüÜ".Contains(letter);

    private static DateTime? ParseDate(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out var date) ? date : null;
}
