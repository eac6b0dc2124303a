/*
 * Reflects over a component type once, then serves its overridden trigger hooks from a cache as a
 * bit mask.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Lawnguard.Engine;

/// <summary>Which trigger hooks a component type overrides, so contacts skip objects that ignore them.</summary>
internal static class TriggerHooks
{
    /// <summary>
    /// Separate bits, so masks combine: overriding enter and exit gives 1 | 4 = 5.
    /// </summary>
    public const byte Enter = 1, Stay = 2, Exit = 4;

    private static readonly ConcurrentDictionary<Type, byte> Cache = new();

    public static byte For(Type type) => Cache.GetOrAdd(type, static t => (byte)(
        (Overrides(t, nameof(Component.OnTriggerEnter2D)) ? Enter : 0) |
        (Overrides(t, nameof(Component.OnTriggerStay2D)) ? Stay : 0) |
        (Overrides(t, nameof(Component.OnTriggerExit2D)) ? Exit : 0)));

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(Collider2D)]);
        // The base definition must be Component's, which rules out a same-named method that only
        // hides the hook; an override inherited from an intermediate class still counts.
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
