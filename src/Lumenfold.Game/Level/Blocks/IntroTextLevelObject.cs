namespace Lumenfold;

/// <summary>
/// A text in the level that turns to its next line on every beat. A level may say the same words in two places, for the
/// windows that cannot see the first; only the copy nearest the middle of the picture shows, so that a wide window does not
/// read them twice, once as a ghost fading at its edge.
/// </summary>
public sealed class IntroTextLevelObject : Component, ISerializableLevelObject
{
    /// <summary>How long a copy takes to give way to its twin, or to come back.</summary>
    private const float YieldSeconds = 0.3f;

    public string[] localizationIds = [];
    public LocalizedText text = null!;
    public bool loop;

    // The texts switched on, so that a copy finds its twins without walking the tree of a level of many thousand blocks. A
    // pooled text says other words in the next level, so its twins are never kept.
    private static readonly PerRun<List<IntroTextLevelObject>> spoken = new(() => []);

    private int i;
    private bool hasTwin;
    private CanvasGroup? group;

    public string GetData() => (loop ? "loop;" : "noloop;") + string.Join(';', localizationIds);

    public void SetData(string data)
    {
        string[] pieces = data.Split(';');
        (loop, localizationIds) = (pieces[0] == "loop", pieces[1..]);
        Show(0);
    }

    protected override void OnEnable()
    {
        spoken.Value.Add(this);
        Listen(AudioManager.OnBeat, _ => Show(i + 1 < localizationIds.Length ? i + 1 : loop ? 0 : i));
        Show(0);
    }

    protected override void OnDisable()
    {
        spoken.Value.Remove(this);
        hasTwin = false;
    }

    protected override void OnFrame()
    {
        bool yields = YieldsToTwin(out bool twinned);
        hasTwin = twinned;
        if (!twinned || Group is not { } shown)
            return;

        float wanted = text.Key.Length > 0 && !yields ? 1 : 0;
        shown.Alpha = MoveTowards(shown.Alpha, wanted, Time.UnscaledDelta / YieldSeconds);
    }

    private CanvasGroup? Group => group ??= text.Object.GetInParents<CanvasGroup>();

    private bool Says(string[] ids) => ids.Length > 0 && ids.AsSpan().SequenceEqual(localizationIds);

    /// <summary>Whether a twin hangs from a point nearer the picture's middle than this one's.</summary>
    /// <param name="twinned">Whether the words are said anywhere else at all.</param>
    private bool YieldsToTwin(out bool twinned)
    {
        twinned = false;
        float own = float.NaN;
        foreach (var twin in spoken.Value)
        {
            if (twin == this || !twin.Says(localizationIds))
                continue;

            twinned = true;
            if (float.IsNaN(own))
                own = FromMiddle(this);

            if (FromMiddle(twin) < own)
                return true;
        }

        return false;
    }

    /// <summary>How far from the picture's middle a copy hangs, as a share of the picture: beyond 0.5 it is outside.</summary>
    private static float FromMiddle(IntroTextLevelObject copy)
    {
        if (Camera.Main is not { } camera)
            return float.PositiveInfinity;

        var seen = camera.WorldToViewport(copy.Transform.Position);
        return MathF.Max(MathF.Abs(seen.X - 0.5f), MathF.Abs(seen.Y - 0.5f));
    }

    private static float MoveTowards(float from, float to, float step) =>
        from < to ? MathF.Min(to, from + step) : MathF.Max(to, from - step);

    private void Show(int index)
    {
        i = index;
        text.Key = localizationIds.ElementAtOrDefault(i) ?? "";
        if (!hasTwin && Group is { } shown)
            shown.Alpha = text.Key.Length > 0 ? 1 : 0;
    }
}
