using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>What a pooled object's tree looked like when it was made: each part's local pose and shown flag, and each sprite's colour.</summary>
internal sealed class FreshPose
{
    private readonly record struct Part(Transform transform, Vector3 position, float rotation, Vector3 scale, bool active);

    private readonly List<Part> parts = new();
    private readonly List<(SpriteRenderer sprite, Color color)> colors = new();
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
            if (c is SpriteRenderer sprite) colors.Add((sprite, sprite.color));
            else if (c is IReusable r) reusable.Add(r);
            else return false;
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
        foreach (var (sprite, color) in colors) sprite.color = color;
        foreach (var r in reusable) r.Reuse();
    }
}
