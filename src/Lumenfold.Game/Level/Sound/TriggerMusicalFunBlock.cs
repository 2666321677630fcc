namespace Lumenfold;

/// <summary>
/// A key that is played with the feet. It stays down until its note is over and the figure has stepped on.
/// Its data is "sound|beats|note|red|green|blue".
/// </summary>
public sealed class TriggerMusicalFunBlock : Component, ITriggerable, ISerializableLevelObject
{
    private const string paramName = "zone_id";

    /// <summary>Whether the key is down.</summary>
    public readonly Signal<bool> OnStateChanged = new();

    public required Renderer renderer;
    public string eventRef = "";

    private readonly List<PlayerBehavior> blockingPlayers = [];
    private float durationInBeats = 1;
    private int zoneId;
    private Color m_color = Color.White;
    private Routine? note;

    public bool Playing => note is { IsRunning: true };

    public bool ButtonState
    {
        get;
        private set
        {
            if (field == value)
                return;

            field = value;
            OnStateChanged.Raise(value);
        }
    }

    public void Trigger(PlayerBehavior player)
    {
        if (Playing || ButtonState)
            return;

        blockingPlayers.Add(player);
        PlayNote();
        ButtonState = true;
        note = this.Invoke(() => ButtonState = blockingPlayers.Count > 0, durationInBeats * AudioManager.Instance.TimePerBeat);
    }

    public void SetData(string data)
    {
        if (data.Length == 0)
            return;

        string[] pieces = data.Split('|');
        eventRef = pieces[0];
        durationInBeats = Piece(1, durationInBeats);
        zoneId = (int)Piece(2, zoneId);
        renderer.ColorOverride = m_color =
            m_color with { R = Piece(3, m_color.R), G = Piece(4, m_color.G), B = Piece(5, m_color.B) };

        float Piece(int index, float present)
        {
            if (index < pieces.Length && !NumberText.TryRead(pieces[index], out present))
                Log.Error("Could not parse from data string");

            return present;
        }
    }

    public string GetData() =>
        NumberText.Format(
            "{0}|{1:G7}|{2}|{3:G7}|{4:G7}|{5:G7}", eventRef, durationInBeats, zoneId, m_color.R, m_color.G, m_color.B);

    protected override void OnEnable()
    {
        Listen(PlayerBehavior.OnPlayerMove, (player, _, _) => Release(player));
        Listen(PlayerBehavior.OnPlayerRemoved, Release);

        // Steps taken while the key was hidden went unheard.
        blockingPlayers.Clear();
        ButtonState = Playing;
    }

    /// <summary>
    /// The note is part of the music, not an effect: it has an instance of its own, which neither click mode silences nor the
    /// effects volume turns down.
    /// </summary>
    private void PlayNote()
    {
        if (eventRef.Length == 0)
            return;

        var sound = Host.Audio.CreateInstance(eventRef);
        sound.SetParameter(paramName, zoneId);
        sound.Start();
        sound.Release();
    }

    private void Release(PlayerBehavior player)
    {
        blockingPlayers.Remove(player);
        if (blockingPlayers.Count == 0 && !Playing)
            ButtonState = false;
    }
}
