namespace Lumenfold.Engine.UI;

/// <summary>Fades or locks everything under its object.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Multiplies the opacity of everything under the object, together with any groups above it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>While false, no control under the object answers, whatever its own switches say.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether no group at or above an object locks it.</summary>
    internal static bool Allows(SceneObject element) =>
        element.Get<CanvasGroup>() is not { Interactable: false }
        && (element.Transform.Parent is not { } parent || Allows(parent.Object));
}
