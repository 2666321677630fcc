namespace Lumenfold;

/// <summary>Says why a list from the level service shows nothing, or nothing new.</summary>
public sealed class ListStatus : Component
{
    public SceneObject emptyCard = null!;
    public SceneObject failedCard = null!;

    private Action? retry;

    public void ShowLoaded(int count)
    {
        emptyCard.SetActive(count == 0);
        failedCard.SetActive(false);
    }

    public void ShowFailure(Exception error, Action tryAgain)
    {
        Log.Error("The level service's list could not be loaded: {0}", error.GetBaseException().Message);
        retry = tryAgain;
        emptyCard.SetActive(false);
        failedCard.SetActive(true);
    }

    public void Retry() => retry?.Invoke();
}
