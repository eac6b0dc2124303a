/*
 * Finds by reflection whether a component type overrides Update and FixedUpdate, caching the
 * answer per type for the life of the process.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Lawnguard.Engine;

/// <summary>Which step hooks a component type overrides, so the world only calls those it needs.</summary>
internal static class HookTable
{
    private static readonly ConcurrentDictionary<Type, (bool update, bool fixedUpdate)> Cache = new();

    public static (bool update, bool fixedUpdate) For(Type type) => Cache.GetOrAdd(type, static t =>
        (Overrides(t, nameof(Component.Update)), Overrides(t, nameof(Component.FixedUpdate))));

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // GetBaseDefinition traces an override back to Component, so a method that only hides
        // Update with "new" does not count.
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
