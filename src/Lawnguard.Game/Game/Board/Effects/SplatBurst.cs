using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Effects;

/// <summary>
/// A short hit effect: the blob swells and fades while its flecks fly outward along their own facing
/// and fade with it; the object removes itself when the burst is over, back to the pool when it
/// came from one.
/// </summary>
public sealed class SplatBurst : Component, IReusable
{
    /// <summary>Seconds the burst lasts.</summary>
    public float lifetime = 0.3f;

    /// <summary>Fleck speed, world units per second, at the start.</summary>
    public float fleckSpeed = 2.5f;

    private float age;

    // The parts and their sprites, found once: every hit's splat runs this each frame. The part
    // list is taken again if the parts change.
    [NotState] private Transform[] parts = [];
    [NotState] private SpriteRenderer?[] sprites = [];

    // Each fleck's facing as last read, with its cosine and sine.
    [NotState] private (float degrees, float cos, float sin)[] facings = [];

    protected override void Update()
    {
        age += Time.deltaTime;
        float t = Math.Clamp(age / lifetime, 0f, 1f);
        if (!PartsHold()) FindParts();
        for (int i = 0; i < parts.Length; i++) Animate(i, t);
        if (age >= lifetime) Recycle(gameObject);
    }

    public void Reuse() => age = 0f;

    private bool PartsHold()
    {
        if (parts.Length != transform.childCount) return false;
        for (int i = 0; i < parts.Length; i++)
            if (!ReferenceEquals(parts[i], transform.GetChild(i))) return false;
        return true;
    }

    private void FindParts()
    {
        int n = transform.childCount;
        parts = new Transform[n];
        sprites = new SpriteRenderer?[n];
        facings = new (float, float, float)[n];
        for (int i = 0; i < n; i++)
        {
            parts[i] = transform.GetChild(i);
            sprites[i] = parts[i].gameObject.GetComponent<SpriteRenderer>();
            facings[i] = (float.NaN, 0f, 0f);
        }
    }

    private void Animate(int i, float t)
    {
        var part = parts[i];
        var sprite = sprites[i];
        if (sprite is not null && !sprite.IsDestroyed) sprite.color = sprite.color with { a = 1f - t * t };
        if (i == 0)
        {
            float s = 0.6f + 0.5f * t; // the blob
            part.localScale = new Vector3(s, s, 1f);
            return;
        }
        var (cos, sin) = Facing(i, part.localRotation);
        float step = fleckSpeed * (1f - t) * Time.deltaTime;
        part.localPosition += new Vector3(cos * step, sin * step, 0f);
    }

    private (float cos, float sin) Facing(int i, float degrees)
    {
        var f = facings[i];
        if (f.degrees != degrees)
        {
            float radians = degrees * MathF.PI / 180f;
            facings[i] = f = (degrees, MathF.Cos(radians), MathF.Sin(radians));
        }
        return (f.cos, f.sin);
    }
}
