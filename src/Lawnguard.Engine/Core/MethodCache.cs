using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Lawnguard.Engine;

/// <summary>
/// Operations reached by name (delayed calls, animation events), looked up once per type and name and
/// kept as compiled delegates. A name no component has is logged once, never thrown.
/// </summary>
internal sealed class MethodCache
{
    private static readonly ConcurrentDictionary<(Type, string), Action<Component>?> Cache = new();
    private static readonly ConcurrentDictionary<(Type, string, Type), Action<Component, object>?> ArgumentCache = new();
    private readonly HashSet<(Type, string)> reported = new();

    /// <summary>Calls the named operation on one component; false when it has none.</summary>
    public bool TryCall(Component target, string name)
    {
        var call = Cache.GetOrAdd((target.GetType(), name), static key => Build(key.Item1, key.Item2));
        if (call is null) return false;
        call(target);
        return true;
    }

    /// <summary>
    /// Whether a component of <paramref name="type"/> has the named operation, by the same lookup a call
    /// makes: one without parameters, or, given an <paramref name="argument"/> type, one taking it.
    /// </summary>
    public static bool Resolves(Type type, string name, Type? argument = null) =>
        Cache.GetOrAdd((type, name), static key => Build(key.Item1, key.Item2)) is not null
        || (argument is not null && ArgumentCache.GetOrAdd((type, name, argument),
            static key => BuildWithArgument(key.Item1, key.Item2, key.Item3)) is not null);

    public void Call(Component target, string name)
    {
        if (!TryCall(target, name)) ReportMissing(target.GetType(), name, target.gameObject.name);
    }

    /// <summary>Calls the named operation on every component of an object that has it.</summary>
    public void CallOnObject(GameObject go, string name) => CallOnObject(go, name, null);

    /// <summary>
    /// As <see cref="CallOnObject(GameObject, string)"/>, handing <paramref name="argument"/> to operations
    /// that take one parameter of its type; an operation without parameters is called without it.
    /// </summary>
    public void CallOnObject(GameObject go, string name, object? argument)
    {
        // The components as they were at the call: an operation may add or remove some.
        bool any = false;
        using (var components = new Snapshot<Component>(go.components))
        {
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (!c.isDestroyed && ((argument is not null && TryCall(c, name, argument)) || TryCall(c, name))) any = true;
            }
        }
        if (!any) ReportMissing(typeof(GameObject), name, go.name);
    }

    private static bool TryCall(Component target, string name, object argument)
    {
        var call = ArgumentCache.GetOrAdd((target.GetType(), name, argument.GetType()),
            static key => BuildWithArgument(key.Item1, key.Item2, key.Item3));
        if (call is null) return false;
        call(target, argument);
        return true;
    }

    private void ReportMissing(Type type, string name, string objectName)
    {
        if (reported.Add((type, name)))
            Log.Warn($"No operation '{name}' on '{objectName}' ({type.Name}); the call is skipped");
    }

    private static Action<Component>? Build(Type type, string name)
    {
        var m = Find(type, name, Type.EmptyTypes);
        if (m is null) return null;
        var p = Expression.Parameter(typeof(Component), "c");
        var call = Expression.Call(Expression.Convert(p, type), m);
        return Expression.Lambda<Action<Component>>(AsStatement(call, p), p).Compile();
    }

    private static Action<Component, object>? BuildWithArgument(Type type, string name, Type argumentType)
    {
        var m = Find(type, name, [argumentType]);
        if (m is null) return null;
        var p = Expression.Parameter(typeof(Component), "c");
        var a = Expression.Parameter(typeof(object), "a");
        // Unbox as what it is, then widen (an int argument may reach a float parameter).
        var arg = Expression.Convert(Expression.Convert(a, argumentType), m.GetParameters()[0].ParameterType);
        var call = Expression.Call(Expression.Convert(p, type), m, arg);
        return Expression.Lambda<Action<Component, object>>(AsStatement(call, p), p, a).Compile();
    }

    private static MethodInfo? Find(Type type, string name, Type[] parameters)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var m = t.GetMethod(name, flags, parameters);
            if (m is not null) return m;
        }
        return null;
    }

    // An operation returning a sequence starts it, as a delayed call of a coroutine does.
    private static Expression AsStatement(MethodCallExpression call, ParameterExpression component)
    {
        Expression body = call;
        if (call.Method.ReturnType == typeof(System.Collections.IEnumerator))
            body = Expression.Call(component, typeof(Component).GetMethod(nameof(Component.StartCoroutine))!, call);
        return Expression.Block(typeof(void), body);
    }
}
