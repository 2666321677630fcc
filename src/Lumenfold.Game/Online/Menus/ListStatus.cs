namespace Lumenfold;

/// <summary>Says why a list from the level service shows nothing, or nothing new.</summary>
public sealed class ListStatus : Component
{
    public SceneObject emptyCard = null!;
    public SceneObject failedCard = null!;

    /// <summary>Says that a list was longer than the game takes.</summary>
    public LocalizedText cutNote = null!;

    private Action? retry;

    /// <param name="count">The entries shown.</param>
    /// <param name="sent">The entries that the service sent, which may be more.</param>
    public void ShowLoaded(int count, int sent)
    {
        emptyCard.SetActive(count == 0);
        failedCard.SetActive(false);
        cutNote.Object.SetActive(sent > count);
        if (sent > count)
        {
            Log.Warning("The level service sent a list of {0} entries, of which the first {1} are kept.", sent, count);
            cutNote.SetParameters(count, sent);
        }
    }

    public void ShowFailure(Exception error, Action tryAgain)
    {
        Log.Error("The level service's list could not be loaded: {0}", error.GetBaseException().Message);
        retry = tryAgain;
        emptyCard.SetActive(false);
        failedCard.SetActive(true);
        cutNote.Object.SetActive(false);
    }

    public void Retry() => retry?.Invoke();
}
