namespace Lumenfold;

/// <summary>Gives one level the <see cref="TwitchLevelEditor"/>. All levels are built from one root template.</summary>
public sealed class ChatSandbox(string levelId) : Component
{
    protected override void OnEnable() => Listen(GameManager.OnAfterLevelInitialized, GameManager_OnAfterLevelInitialized);

    private void GameManager_OnAfterLevelInitialized(string prevLevelId, string targetLevelId, Vector3 triggerPosition)
    {
        if (targetLevelId == levelId && GameManager.Instance.ActiveLevelObjectHandler?.Object is { } root
            && root.Get<TwitchLevelEditor>() is null)
            root.Add(new TwitchLevelEditor());
    }
}
