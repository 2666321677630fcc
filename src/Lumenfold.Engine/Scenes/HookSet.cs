using System.Collections.Concurrent;
using System.Reflection;

namespace Lumenfold.Engine.Scenes;

/// <summary>Which per-frame hooks a component class overrides. The frame loop visits it for those only.</summary>
internal readonly record struct HookSet(bool FirstFrame, bool Frame, bool LateFrame)
{
    private static readonly ConcurrentDictionary<Type, HookSet> Known = new();

    public static HookSet Of(Type component) => Known.GetOrAdd(
        component,
        static type => new HookSet(Overrides(type, "OnFirstFrame"), Overrides(type, "OnFrame"), Overrides(type, "OnLateFrame")));

    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component);
}
