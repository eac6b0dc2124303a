using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// What a pooled object's tree looked like when it was made: each part's local pose and shown flag,
/// each sprite's colour and sorting, each body's velocity and each collider's offset; colliders are
/// numbered anew.
/// </summary>
internal sealed class FreshPose
{
    private readonly record struct Part(Transform transform, Vector3 position, float rotation, Vector3 scale, bool active);

    private readonly List<Part> parts = new();
    private readonly record struct Look(SpriteRenderer sprite, Color color, string layer, int order);

    private readonly List<Look> looks = new();
    private readonly List<(Rigidbody2D body, Vector2 velocity)> bodies = new();
    private readonly List<(Collider2D collider, Vector2 offset)> colliders = new();
    private readonly List<IReusable> reusable = new();

    private FreshPose(Template template) => this.template = template;

    /// <summary>The template the object was made from.</summary>
    public readonly Template template;

    /// <summary>The pose of <paramref name="root"/>'s tree, or null when a component could not be put back as new.</summary>
    public static FreshPose? Of(GameObject root, Template template)
    {
        var pose = new FreshPose(template);
        return pose.Take(root.transform) ? pose : null;
    }

    private bool Take(Transform t)
    {
        parts.Add(new Part(t, t.localPosition, t.localRotation, t.localScale, t.gameObject.activeSelf));
        foreach (var c in t.gameObject.components)
        {
            switch (c)
            {
                case SpriteRenderer sprite: looks.Add(new Look(sprite, sprite.color, sprite.sortingLayerName, sprite.sortingOrder)); break;
                case Rigidbody2D body: bodies.Add((body, body.velocity)); break;
                case Collider2D collider: colliders.Add((collider, collider.offset)); break;
                case IReusable r: reusable.Add(r); break;
                default: return false;
            }
        }
        for (int i = 0; i < t.childCount; i++)
            if (!Take(t.GetChild(i))) return false;
        return true;
    }

    public void Restore()
    {
        foreach (var p in parts)
        {
            p.transform.localPosition = p.position;
            p.transform.localRotation = p.rotation;
            p.transform.localScale = p.scale;
            if (p.transform != parts[0].transform) p.transform.gameObject.SetActive(p.active);
        }
        foreach (var look in looks)
        {
            look.sprite.color = look.color;
            look.sprite.sortingLayerName = look.layer;
            look.sprite.sortingOrder = look.order;
        }
        foreach (var (body, velocity) in bodies) body.velocity = velocity;
        foreach (var (collider, offset) in colliders)
        {
            collider.offset = offset;
            collider.Renew();
        }
        foreach (var r in reusable) r.Reuse();
    }
}
