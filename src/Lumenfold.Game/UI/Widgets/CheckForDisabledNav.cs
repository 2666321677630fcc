namespace Lumenfold;

/// <summary>Each time it is enabled, cuts its control's explicit links to neighbours that are not interactable.</summary>
public sealed class CheckForDisabledNav : Component
{
    private Navigation kept;

    protected override void OnCreate()
    {
        kept = Object.Get<Selectable>()?.Navigation ?? Navigation.Automatic;
        Enabled = kept.Mode == NavigationMode.Explicit;
    }

    protected override void OnEnable() => Object.Require<Selectable>().Navigation =
        Navigation.Explicit(IfUsable(kept.Left), IfUsable(kept.Up), IfUsable(kept.Right), IfUsable(kept.Down));

    private static Selectable? IfUsable(Selectable? neighbour) => neighbour is { Interactable: true } ? neighbour : null;
}
