using System.Collections.Concurrent;
using System.Reflection;

namespace Lumenfold.Engine.Scenes;

/// <summary>
/// Which hooks a component class overrides. The frame loop visits it for those only, and switching it on or off calls
/// only those: thousands of blocks are switched on every beat, and most of their components have nothing to do then.
/// A frame hook marked <see cref="OnlyInSightAttribute"/> runs only while the renderer that shows it may be seen (see
/// <see cref="Sight"/>).
/// </summary>
/// <remarks>One byte: every component carries one, and a large level has hundreds of thousands.</remarks>
internal readonly struct HookSet
{
    /// <summary>
    /// Whether switching the component runs no code but code that only changes how its object looks: it has no hook that
    /// switching or the frame would run, or its class is marked <see cref="OnlyInSightAttribute"/>.
    /// </summary>
    public bool OnlyLooks => FrameOnlyInSight || !(FirstFrame || Frame || LateFrame || Enable || Disable);

    private static readonly ConcurrentDictionary<Type, HookSet> Known = new();

    private readonly Hooks bits;

    public HookSet(bool firstFrame, bool frame, bool lateFrame, bool enable, bool disable, bool frameOnlyInSight) =>
        bits = (firstFrame ? Hooks.FirstFrame : 0) | (frame ? Hooks.Frame : 0) | (lateFrame ? Hooks.LateFrame : 0)
            | (enable ? Hooks.Enable : 0) | (disable ? Hooks.Disable : 0) | (frameOnlyInSight ? Hooks.FrameOnlyInSight : 0);

    [Flags]
    private enum Hooks : byte
    {
        FirstFrame = 1,
        Frame = 2,
        LateFrame = 4,
        Enable = 8,
        Disable = 16,
        FrameOnlyInSight = 32,
    }

    public bool FirstFrame => (bits & Hooks.FirstFrame) != 0;

    public bool Frame => (bits & Hooks.Frame) != 0;

    public bool LateFrame => (bits & Hooks.LateFrame) != 0;

    public bool Enable => (bits & Hooks.Enable) != 0;

    public bool Disable => (bits & Hooks.Disable) != 0;

    public bool FrameOnlyInSight => (bits & Hooks.FrameOnlyInSight) != 0;

    public static HookSet Of(Type component) => Known.GetOrAdd(
        component,
        static type => new HookSet(
            Overrides(type, "OnFirstFrame"),
            Overrides(type, "OnFrame"),
            Overrides(type, "OnLateFrame"),
            Overrides(type, "OnEnable"),
            Overrides(type, "OnDisable"),
            type.IsDefined(typeof(OnlyInSightAttribute), inherit: true)));

    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component);
}
