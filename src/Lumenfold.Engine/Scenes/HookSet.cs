using System.Collections.Concurrent;
using System.Reflection;

namespace Lumenfold.Engine.Scenes;

/// <summary>
/// Which hooks a component class overrides. The frame loop visits it for those only, and switching it on or off calls
/// only those: thousands of blocks are switched on every beat, and most of their components have nothing to do then.
/// A frame hook marked <see cref="OnlyInSightAttribute"/> runs only while its object's renderer may be seen.
/// </summary>
internal readonly record struct HookSet(
    bool FirstFrame, bool Frame, bool LateFrame, bool Enable, bool Disable, bool FrameOnlyInSight)
{
    /// <summary>Whether the hooks, if it has any, only change how its object looks.</summary>
    public bool OnlyLooks => FrameOnlyInSight || !(FirstFrame || Frame || LateFrame || Enable || Disable);

    private static readonly ConcurrentDictionary<Type, HookSet> Known = new();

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
