namespace Lumenfold;

/// <summary>The credits as a page, for reading without finishing the game.</summary>
public sealed class CreditsMenuSimple : SimpleMenu<CreditsMenuSimple>;
