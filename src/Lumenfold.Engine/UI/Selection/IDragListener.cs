namespace Lumenfold.Engine.UI;

/// <summary>
/// A component that the pointer can take hold of. Points are in canvas units, like <see cref="UIRect.Bounds"/>.
/// </summary>
public interface IDragListener
{
    /// <summary>Heard when the pointer goes down on the object.</summary>
    /// <returns>Whether it takes the press, which then is no click.</returns>
    bool OnPress(Vector2 point);

    /// <summary>Heard in every frame that the press it took is held, whether or not the pointer has moved.</summary>
    void OnDrag(Vector2 point);
}
