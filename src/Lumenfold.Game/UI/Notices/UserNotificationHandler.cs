/*
 * Feeds queued notices one at a time into a single banner, and separately slides a saving
 * indicator in and out. Callers enqueue or alter entries, and OnFrame does the rest: it takes an
 * entry from the queue into `current`, fades it in, counts its time down and fades it out until
 * `current` is null again. The stage is not stored but read from `current` and `fadeInOut`, so
 * setting an entry's time to 0 is enough to dismiss it.
 */
namespace Lumenfold;

/// <summary>Shows one-line notices in a banner, one after another, and the saving indicator.</summary>
public sealed partial class UserNotificationHandler : Singleton<UserNotificationHandler>
{
    private const float Shown = 0.99f;
    private const float SavingShownAt = -20;
    private const float SavingHiddenAt = 100;
    private const int SavingHoldFrames = 15;

    /// <summary>The banner, which holds a localised label.</summary>
    public required UIRect text;

    public required UIRect saving;

    private readonly Queue<NotificationEntry> schedule = new();
    private NotificationEntry? current;
    private bool m_saving;
    private float fadeInOut;

    public enum AnimationState
    {
        Idle,
        FadingIn,
        Displaying,
        FadingOut,
    }

    /// <summary>
    /// Time 0 is tested before the fade, so a notice hidden while still fading in turns round at
    /// once.
    /// </summary>
    public AnimationState state => current switch
    {
        null => AnimationState.Idle,
        { timeLeft: 0 } => AnimationState.FadingOut,
        _ => fadeInOut < Shown ? AnimationState.FadingIn : AnimationState.Displaying,
    };

    /// <summary>Queues a notice, or gives the one on display new time if it says the same.</summary>
    public NotificationEntry Display(string locId, float time, bool localized = true)
    {
        // Only the notice on display is compared, not those waiting. Time other than 0 also brings
        // back a notice that is already fading out.
        if (current?.locId == locId)
        {
            current.timeLeft = time;
            return current;
        }

        var entry = new NotificationEntry(locId, time, localized);
        schedule.Enqueue(entry);
        return entry;
    }

    /// <summary>For a caller that keeps one entry, and rewrites it.</summary>
    public void DisplayOrUpdate(NotificationEntry entry)
    {
        if (entry == current)
            Write(entry);

        if (!schedule.Contains(entry))
            schedule.Enqueue(entry);
    }

    /// <summary>Shows a notice until a task has ended. The returned task ends then too, and never fails.</summary>
    public Task DisplayWhile(string locId, Task task)
    {
        var entry = new NotificationEntry(locId, NotificationEntry.UntilHidden, isLocalized: true);
        // Queued directly, so that the entry belongs to this task alone. If the task ends before
        // the entry's turn, it comes up with time 0 and goes straight to fading out.
        schedule.Enqueue(entry);
        return task.Then(_ => entry.Hide());
    }

    public void Clear()
    {
        schedule.Clear();
        current?.Hide();
    }

    /// <summary>Shows the saving indicator, unless it is showing.</summary>
    public void DoSave()
    {
        if (!m_saving)
            StartRoutine(ShowSaving());
    }

    protected override void OnFrame()
    {
        switch (state)
        {
            case AnimationState.FadingIn:
                Easing.Approach(ref fadeInOut, 1);
                break;

            case AnimationState.Displaying when current!.timeLeft > 0:
                // Max stops at exactly 0: 0.01 left less a frame of 0.016 would give -0.006, and a
                // negative time means stay until hidden.
                current.timeLeft = MathF.Max(0, current.timeLeft - Time.UnscaledDelta);
                break;

            case AnimationState.FadingOut when Easing.Approach(ref fadeInOut, 0):
                current = null;
                break;

            // An empty queue sets `current` to null, so the state stays Idle.
            case AnimationState.Idle when schedule.TryDequeue(out current):
                Write(current);
                break;
        }

        text.AnchoredPosition = text.AnchoredPosition with { Y = text.Size.Y * fadeInOut };
    }

    private void Write(NotificationEntry entry)
    {
        var localized = text.Object.GetInChildren<LocalizedText>()!;
        localized.Enabled = entry.isLocalized;
        if (entry.isLocalized)
            localized.Key = entry.locId;
        else
            localized.Object.Require<Label>().Text = entry.locId;
    }

    /// <summary>
    /// The flag stays true until the indicator has slid away, so a DoSave in the meantime starts no
    /// second routine on the same position.
    /// </summary>
    private IEnumerable<Wait> ShowSaving()
    {
        m_saving = true;
        saving.Object.SetActive(true);
        yield return Wait.For(StartRoutine(SlideSaving(SavingShownAt)));
        yield return Wait.Frames(SavingHoldFrames);
        yield return Wait.For(StartRoutine(SlideSaving(SavingHiddenAt)));
        m_saving = false;
        saving.Object.SetActive(false);
    }

    private IEnumerable<Wait> SlideSaving(float target)
    {
        for (float y = saving.AnchoredPosition.Y; !Easing.Approach(ref y, target);)
        {
            saving.AnchoredPosition = saving.AnchoredPosition with { Y = y };
            yield return Wait.NextFrame;
        }
    }
}
