namespace Lumenfold;

/// <summary>The ids of the gameplay flags that levels may set and ask for.</summary>
public sealed class GameFlagsAsset : SingletonAsset<GameFlagsAsset>
{
    public List<string> flags = [];
}
