using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game;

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

    protected override void Update()
    {
        age += Time.deltaTime;
        float t = Math.Clamp(age / lifetime, 0f, 1f);
        for (int i = 0; i < transform.childCount; i++) Animate(transform.GetChild(i), i == 0, t);
        if (age >= lifetime) Recycle(gameObject);
    }

    public void Reuse() => age = 0f;

    private void Animate(Transform part, bool isBlob, float t)
    {
        var sprite = part.gameObject.GetComponent<SpriteRenderer>();
        if (sprite is not null) sprite.color = sprite.color with { a = 1f - t * t };
        if (isBlob)
        {
            float s = 0.6f + 0.5f * t;
            part.localScale = new Vector3(s, s, 1f);
            return;
        }
        float radians = part.localRotation * MathF.PI / 180f;
        float step = fleckSpeed * (1f - t) * Time.deltaTime;
        part.localPosition += new Vector3(MathF.Cos(radians) * step, MathF.Sin(radians) * step, 0f);
    }
}
