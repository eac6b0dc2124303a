using System.Reflection;
using System.Security.Cryptography;

namespace Lawnguard.Engine;

/// <summary>
/// A short fingerprint of the whole game state: the clock, both random sources, the pending delayed
/// calls and sequences, the game's own state for the run (<see cref="World.RunState"/>: every field but
/// the [NotState] ones), and every object in the scene with its transform and the plain fields of each
/// component (positions, health, timers, flags), but those <see cref="NotStateAttribute"/> leaves out.
/// Two runs that played the same game give the same
/// hash at the same frame; a hash that differs shows where two runs parted.
/// </summary>
public static class StateHash
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const int DeepestStruct = 3;
    private static readonly Dictionary<Type, string> NamesByType = [];
    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = new();

    /// <summary>The hash of <paramref name="world"/> and the engine's clock and random sources, as 16 hex digits.</summary>
    public static string Of(World world)
    {
        using var buffer = new MemoryStream();
        using (var writer = new BinaryWriter(buffer))
        {
            WriteEngine(writer, world);
            WriteRunState(writer, world.RunState, 0);
            foreach (var root in world.Roots) WriteObject(writer, root);
        }
        return Convert.ToHexStringLower(SHA256.HashData(buffer.ToArray()), 0, 8);
    }

    private static void WriteEngine(BinaryWriter w, World world)
    {
        w.Write(Time.frameCount);
        w.Write(Time.scaledTime);
        w.Write(Time.fixedTime);
        w.Write(Time.timeScale);
        WriteWords(w, Rng.StateWords);
        WriteWords(w, LooksRng.StateWords);
        foreach (var (method, due, rate) in world.invoker.Pending)
        {
            w.Write(method);
            w.Write(due);
            w.Write(rate);
        }
        foreach (var (wait, resumeAt) in world.coroutines.Waits)
        {
            w.Write((int)wait);
            w.Write(resumeAt);
        }
    }

    // The run's state may hold what a component may not: lists, tables, other objects. An object of the
    // scene is hashed in its own place; here only which one is held counts.
    private static void WriteRunState(BinaryWriter w, object? value, int depth)
    {
        switch (value)
        {
            case null: w.Write((byte)0); break;
            case GameObject go: w.Write(go.name); break;
            case Component c: w.Write(c.gameObject.name); break;
            case string or ValueType or Array when IsPlain(value.GetType()): WriteValue(w, value, 0); break;
            case System.Collections.IEnumerable items:
                foreach (var item in items)
                {
                    w.Write((byte)1);
                    WriteRunState(w, item, depth + 1);
                }
                w.Write((byte)0xff);
                break;
            case not null when depth <= DeepestStruct:
                foreach (var field in value.GetType().GetFields(Instance).Where(f => !f.IsDefined(typeof(NotStateAttribute))))
                    WriteRunState(w, field.GetValue(value), depth + 1);
                break;
        }
    }

    private static void WriteWords(BinaryWriter w, (ulong, ulong, ulong, ulong) words)
    {
        w.Write(words.Item1);
        w.Write(words.Item2);
        w.Write(words.Item3);
        w.Write(words.Item4);
    }

    private static void WriteObject(BinaryWriter w, GameObject go)
    {
        if (ShowsOnly(go)) return;
        w.Write(go.name);
        w.Write(go.activeSelf);
        WriteValue(w, go.transform.localPosition, 0);
        w.Write(go.transform.localRotation);
        WriteValue(w, go.transform.localScale, 0);
        foreach (var component in go.components)
        {
            w.Write(StableName(component.GetType()));
            w.Write(component.enabled);
            for (var type = component.GetType(); type != typeof(Component); type = type.BaseType!)
                foreach (var field in FieldsOf(type)) WriteValue(w, field.GetValue(component), 0);
        }
        for (int i = 0; i < go.transform.childCount; i++) WriteObject(w, go.transform.GetChild(i).gameObject);
    }

    /// <summary>
    /// A component type by its assembly and short name: moving a class to another folder's namespace
    /// leaves every recorded hash as it was (short names are unique within an assembly's components).
    /// </summary>
    public static string StableName(Type type)
    {
        lock (NamesByType)
        {
            if (!NamesByType.TryGetValue(type, out var name))
                NamesByType[type] = name = $"{type.Assembly.GetName().Name}.{type.Name}";
            return name;
        }
    }

    private static void WriteValue(BinaryWriter w, object? value, int depth)
    {
        switch (value)
        {
            case null: w.Write((byte)0); break;
            case bool b: w.Write(b); break;
            case int i: w.Write(i); break;
            case long l: w.Write(l); break;
            case float f: w.Write(f); break;
            case double d: w.Write(d); break;
            case string s: w.Write(s); break;
            case Enum e: w.Write(Convert.ToInt64(e, System.Globalization.CultureInfo.InvariantCulture)); break;
            case Array array when array.GetType().GetElementType()!.IsValueType:
                w.Write(array.Length);
                foreach (var item in array) WriteValue(w, item, depth);
                break;
            case ValueType when value.GetType().IsPrimitive:
                w.Write(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "");
                break;
            case ValueType when depth < DeepestStruct:
                foreach (var field in FieldsOf(value.GetType())) WriteValue(w, field.GetValue(value), depth + 1);
                break;
        }
    }

    private static bool ShowsOnly(GameObject go)
    {
        foreach (var component in go.components)
            if (component.GetType().IsDefined(typeof(NotStateAttribute), inherit: false)) return true;
        return false;
    }

    private static bool IsPlain(Type type) =>
        type.IsValueType || type == typeof(string) || (type.IsArray && type.GetElementType()!.IsValueType);

    // Reference fields (other objects, lists, delegates) are not followed: the objects they point to are
    // hashed in their own place. Fields marked [NotState] are the engine's bookkeeping (counters
    // that number objects across the whole process), not game state.
    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (FieldsByType)
        {
            if (!FieldsByType.TryGetValue(type, out var fields))
                FieldsByType[type] = fields = type.GetFields(Instance).Where(f => IsPlain(f.FieldType) && !f.IsDefined(typeof(NotStateAttribute))).ToArray();
            return fields;
        }
    }
}
