/*
 * Turns a component type into the flags by which the runner picks its hook lists, so a hook left
 * alone is not called each frame.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Zorv.Engine;

/// <summary>The per-frame hooks each component type overrides, found by reflection once per type.</summary>
internal static class ComponentHookTable
{
    static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    /// <summary>
    /// Threads may race to run Find for a new type; its result depends on the type alone.
    /// </summary>
    public static ComponentHooks Of(Type type) => Cache.GetOrAdd(type, Find);

    static ComponentHooks Find(Type type)
    {
        var hooks = ComponentHooks.None;
        if (Overrides(type, "Update")) hooks |= ComponentHooks.Update;
        if (Overrides(type, "FixedUpdate")) hooks |= ComponentHooks.FixedUpdate;
        if (Overrides(type, "LateUpdate")) hooks |= ComponentHooks.LateUpdate;
        return hooks;
    }

    static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override inherited from a class between Component and this type counts too, as that
        // class is then the declaring type.
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
