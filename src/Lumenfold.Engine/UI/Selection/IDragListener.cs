namespace Lumenfold.Engine.UI;

/// <summary>
/// A component that the pointer can take hold of. Points are in canvas units, like <see cref="UIRect.Bounds"/>.
/// </summary>
public interface IDragListener
{
    /// <returns>Whether it takes the press, which then is no click.</returns>
    bool OnPress(Vector2 point);

    void OnDrag(Vector2 point);
}
