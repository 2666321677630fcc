namespace Lumenfold.Engine.Input;

/// <summary>
/// Two axes that the game moves itself, from <see cref="InputSystem.SourceUpdate"/>. A push counts as a button.
/// </summary>
public sealed class VirtualController : Controller
{
    internal VirtualController(int sourceId, string name, string tag)
        : base(ControllerKind.Virtual, name, Enum.GetValues<VirtualElement>().Length)
    {
        SourceId = sourceId;
        Tag = tag;
    }

    /// <summary>The kind of source that feeds it.</summary>
    public int SourceId { get; }

    /// <summary>Tells controllers of one source apart.</summary>
    public string Tag { get; }

    /// <summary>Sets axis 0 or 1 to a value from -1 to 1, which it keeps until it is set again.</summary>
    public void SetAxis(int axis, float value)
    {
        Report(2 * axis, Math.Clamp(-value, 0, 1));
        Report(2 * axis + 1, Math.Clamp(value, 0, 1));
    }
}
