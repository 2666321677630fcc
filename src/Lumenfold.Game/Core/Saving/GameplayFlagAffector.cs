namespace Lumenfold;

/// <summary>A component that is about one gameplay flag.</summary>
public class GameplayFlagAffector : Component
{
    public string gameplayFlagId = "";
}
