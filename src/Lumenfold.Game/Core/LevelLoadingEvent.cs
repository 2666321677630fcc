/*
 * Packs the three load arguments into one tuple for the base's dispatch; the static lambda unpacks
 * them for a listener, capturing nothing.
 */
namespace Lumenfold;

/// <summary>An event of the load road.</summary>
public sealed class LevelLoadingEvent : SignalBase<GameManager.LevelLoadingDelegate>
{
    public void Raise(string prevLevelId, string targetLevelId, Vector3 triggerPosition) => Dispatch(
        (prevLevelId, targetLevelId, triggerPosition),
        static (listener, load) => listener(load.prevLevelId, load.targetLevelId, load.triggerPosition));
}
