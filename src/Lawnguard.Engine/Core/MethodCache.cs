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
    private readonly HashSet<(Type, string)> reported = new();

    /// <summary>Calls the named operation on one component; false when it has none.</summary>
    public bool TryCall(Component target, string name)
    {
        var call = Cache.GetOrAdd((target.GetType(), name), static key => Build(key.Item1, key.Item2));
        if (call is null) return false;
        call(target);
        return true;
    }

    public void Call(Component target, string name)
    {
        if (!TryCall(target, name)) ReportMissing(target.GetType(), name, target.gameObject.name);
    }

    /// <summary>Calls the named operation on every component of an object that has it.</summary>
    public void CallOnObject(GameObject go, string name)
    {
        bool any = false;
        foreach (var c in go.components.ToArray())
            if (!c.isDestroyed && TryCall(c, name)) any = true;
        if (!any) ReportMissing(typeof(GameObject), name, go.name);
    }

    private void ReportMissing(Type type, string name, string objectName)
    {
        if (reported.Add((type, name)))
            Log.Warn($"No operation '{name}' on '{objectName}' ({type.Name}); the call is skipped");
    }

    private static Action<Component>? Build(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var m = t.GetMethod(name, flags | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is null) continue;
            var p = Expression.Parameter(typeof(Component), "c");
            Expression call = Expression.Call(Expression.Convert(p, type), m);
            if (m.ReturnType == typeof(System.Collections.IEnumerator))
                call = Expression.Call(p, typeof(Component).GetMethod(nameof(Component.StartCoroutine))!, call);
            return Expression.Lambda<Action<Component>>(Expression.Block(typeof(void), call), p).Compile();
        }
        return null;
    }
}
