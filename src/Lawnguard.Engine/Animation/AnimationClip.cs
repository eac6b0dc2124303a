using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// A timed animation of an object's child parts, built in code:
/// <c>new AnimationClip("shoot", 0.5f).Rotation("head", (0, 0), (0.25f, -12), (0.5f, 0)).Event(0.25f, "AnimShoot")</c>.
/// Parts are named by their path below the animated object ("head", "body/arm"; "" is the object itself).
/// </summary>
public sealed class AnimationClip
{
    private readonly List<string> parts = new();
    private readonly List<ClipCurve> curves = new();
    private readonly List<Sprite?> sprites = new();
    private readonly List<AnimationEvent> eventList = new();

    /// <summary>Makes an empty clip; <paramref name="length"/> is in seconds and must be positive.</summary>
    public AnimationClip(string name, float length, bool loop = false)
    {
        if (!(length > 0) || !float.IsFinite(length))
            throw new ArgumentOutOfRangeException(nameof(length), length, $"clip '{name}' needs a positive length");
        this.name = name;
        this.length = length;
        this.loop = loop;
    }

    public string name { get; }
    public float length { get; }
    public bool loop { get; }

    /// <summary>Velocity, in world units per second of clip time, given to an animator that applies root motion.</summary>
    public Vector2 rootMotion { get; private set; }

    /// <summary>The events in time order (declaration order among equal times).</summary>
    public IReadOnlyList<AnimationEvent> events => eventList;

    // Lists, not interfaces: the animators read them for every part on every frame.
    internal List<string> partPaths => parts;
    internal List<ClipCurve> curveList => curves;
    internal List<Sprite?> spriteTable => sprites;

    private ClipPlan? planned;

    /// <summary>The curves laid out for playing; made on the first play after the last curve was added.</summary>
    internal ClipPlan plan => planned ??= new ClipPlan(curves);

    /// <summary>A linear curve of one transform value (or 0/1 keys of <see cref="ClipProperty.Active"/>).</summary>
    public AnimationClip Curve(string path, ClipProperty property, params (float time, float value)[] keys)
    {
        if (property == ClipProperty.Sprite)
            throw new ArgumentException("sprite keys go through Sprites(...)", nameof(property));
        return AddCurve(path, property, keys);
    }

    /// <summary>Local position keys (x and y; z is left alone).</summary>
    public AnimationClip Position(string path, params (float time, float x, float y)[] keys) =>
        AddCurve(path, ClipProperty.PositionX, keys.Select(k => (k.time, k.x)).ToArray())
            .AddCurve(path, ClipProperty.PositionY, keys.Select(k => (k.time, k.y)).ToArray());

    /// <summary>Local rotation keys in degrees.</summary>
    public AnimationClip Rotation(string path, params (float time, float degrees)[] keys) =>
        AddCurve(path, ClipProperty.Rotation, keys);

    /// <summary>Local scale keys (x and y).</summary>
    public AnimationClip Scale(string path, params (float time, float x, float y)[] keys) =>
        AddCurve(path, ClipProperty.ScaleX, keys.Select(k => (k.time, k.x)).ToArray())
            .AddCurve(path, ClipProperty.ScaleY, keys.Select(k => (k.time, k.y)).ToArray());

    /// <summary>Sprite swaps on the part's sprite renderer; each sprite holds until the next key.</summary>
    public AnimationClip Sprites(string path, params (float time, Sprite? sprite)[] keys)
    {
        var indexed = new (float time, float value)[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            indexed[i] = (keys[i].time, sprites.Count);
            sprites.Add(keys[i].sprite);
        }
        return AddCurve(path, ClipProperty.Sprite, indexed);
    }

    /// <summary>Shows and hides the part; each key holds until the next.</summary>
    public AnimationClip Active(string path, params (float time, bool active)[] keys) =>
        AddCurve(path, ClipProperty.Active, keys.Select(k => (k.time, k.active ? 1f : 0f)).ToArray());

    /// <summary>Calls the named operation at <paramref name="time"/> seconds into the clip.</summary>
    public AnimationClip Event(float time, string operation) => AddEvent(time, operation, null);

    public AnimationClip Event(float time, string operation, float argument) => AddEvent(time, operation, argument);

    public AnimationClip Event(float time, string operation, int argument) => AddEvent(time, operation, argument);

    public AnimationClip Event(float time, string operation, string argument) => AddEvent(time, operation, argument);

    /// <summary>Moves an animator that applies root motion at this velocity while the clip plays (the walk).</summary>
    public AnimationClip RootMotion(float x, float y)
    {
        rootMotion = new Vector2(x, y);
        return this;
    }

    private AnimationClip AddCurve(string path, ClipProperty property, (float time, float value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException($"clip '{name}': a curve on '{path}' needs keys", nameof(keys));
        for (int i = 0; i < keys.Length; i++)
        {
            if (!float.IsFinite(keys[i].time) || !float.IsFinite(keys[i].value) || (i > 0 && keys[i].time < keys[i - 1].time))
                throw new ArgumentException($"clip '{name}': keys on '{path}' must be finite and in time order", nameof(keys));
        }
        int part = parts.IndexOf(path);
        if (part < 0)
        {
            part = parts.Count;
            parts.Add(path);
        }
        curves.Add(new ClipCurve(part, property, keys.Select(k => k.time).ToArray(), keys.Select(k => k.value).ToArray()));
        planned = null;
        return this;
    }

    private AnimationClip AddEvent(float time, string operation, object? argument)
    {
        if (!(time >= 0 && time <= length))
            throw new ArgumentOutOfRangeException(nameof(time), time, $"clip '{name}': event '{operation}' lies outside the clip");
        if (string.IsNullOrEmpty(operation)) throw new ArgumentException("an event needs an operation name", nameof(operation));
        int at = eventList.FindLastIndex(e => e.time <= time) + 1;
        eventList.Insert(at, new AnimationEvent(time, operation, argument));
        return this;
    }
}
