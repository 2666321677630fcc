namespace Lumenfold;

/// <summary>Lets an element glide into its place whenever it appears.</summary>
public sealed class MenuEntrance(Vector2 from) : UIComponent
{
    private float remaining;

    protected override void OnEnable() => remaining = 1;

    protected override void OnLateFrame()
    {
        Easing.Approach(ref remaining, 0);
        Rect.AnchoredPosition = from * remaining * remaining;
    }
}
