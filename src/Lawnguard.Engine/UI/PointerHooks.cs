/*
 * Reflects over a component type to build a mask of the hooks it overrides, keeps that mask per
 * type, and turns a single flag back into the matching virtual call.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Lawnguard.Engine;

/// <summary>Which pointer hooks a component type overrides, so events go only to real handlers.</summary>
internal static class PointerHooks
{
    private static readonly ConcurrentDictionary<Type, PointerHook> Cache = new();

    private static readonly (PointerHook hook, string method)[] Names =
    [
        (PointerHook.Enter, nameof(Component.OnPointerEnter)),
        (PointerHook.Exit, nameof(Component.OnPointerExit)),
        (PointerHook.Down, nameof(Component.OnPointerDown)),
        (PointerHook.Up, nameof(Component.OnPointerUp)),
        (PointerHook.Click, nameof(Component.OnPointerClick)),
    ];

    /// <summary>
    /// A type overriding only OnPointerDown and OnPointerClick yields 4 | 16 = 20; later lookups
    /// skip the reflection.
    /// </summary>
    public static PointerHook For(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var hooks = PointerHook.None;
        foreach (var (hook, method) in Names)
            if (Overrides(t, method)) hooks |= hook;
        return hooks;
    });

    private static bool Overrides(Type t, string name)
    {
        // The empty parameter list picks the parameterless method, so an overload taking arguments
        // is not mistaken for the hook.
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // A method that hides the hook with "new" has itself as base definition and is rejected,
        // since Call's virtual dispatch would not reach it.
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }

    /// <summary>Calls one hook on a component.</summary>
    public static void Call(Component c, PointerHook hook)
    {
        // Takes one flag at a time: None or a combination such as Press matches no case and calls
        // nothing.
        switch (hook)
        {
            case PointerHook.Enter: c.OnPointerEnter(); break;
            case PointerHook.Exit: c.OnPointerExit(); break;
            case PointerHook.Down: c.OnPointerDown(); break;
            case PointerHook.Up: c.OnPointerUp(); break;
            case PointerHook.Click: c.OnPointerClick(); break;
        }
    }
}
