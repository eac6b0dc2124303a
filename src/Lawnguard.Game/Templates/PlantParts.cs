using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>
/// Builds the pieces plant templates share: parts placed from the character's foot, muzzles at the
/// art's anchors, the ground shadow, the body and pointer colliders, and the sway and shoot clips.
/// </summary>
public static class PlantParts
{
    /// <summary>A sprite part at its pivot's place relative to the foot (the root's origin).</summary>
    public static GameObject Part(GameObject root, string name, string spritePath, int order)
    {
        var art = Resources.LoadSprite(spritePath);
        var part = new GameObject(name);
        part.transform.SetParent(root.transform, false);
        part.transform.localPosition = new Vector3(art.PivotFromFoot, 0f);
        var sprite = part.AddComponent<SpriteRenderer>();
        sprite.sprite = art;
        sprite.sortingLayerName = "plant0";
        sprite.sortingOrder = order;
        return part;
    }

    /// <summary>An empty child of <paramref name="part"/> at the named anchor of its art (a muzzle).</summary>
    public static GameObject Anchor(GameObject part, string name, string spritePath, string anchor)
    {
        var at = Resources.LoadSprite(spritePath).Anchor(anchor) ?? Vector2.Zero;
        var point = new GameObject(name);
        point.transform.SetParent(part.transform, false);
        point.transform.localPosition = new Vector3(at, 0f);
        return point;
    }

    /// <summary>
    /// An overlay part on <paramref name="onPart"/>, placed as the character's art draws it, with a state
    /// machine of its own (<paramref name="idle"/> and a "shoot" the plant plays on it as it shoots) and a
    /// <see cref="CloseMesh"/> that ties it to the plant.
    /// </summary>
    public static GameObject Overlay(GameObject root, GameObject onPart, string name, string spritePath, int order,
        AnimationClip idle, AnimationClip shoot)
    {
        var art = Resources.LoadSprite(spritePath);
        var part = new GameObject(name);
        part.transform.SetParent(onPart.transform, false);
        var fromPart = art.PivotFromFoot - new Vector2(onPart.transform.localPosition.X, onPart.transform.localPosition.Y);
        part.transform.localPosition = new Vector3(fromPart, 0f);
        var sprite = part.AddComponent<SpriteRenderer>();
        sprite.sprite = art;
        sprite.sortingLayerName = "plant0";
        sprite.sortingOrder = order;
        part.AddComponent<Animator>().controller = Controller(idle, shoot);
        part.AddComponent<CloseMesh>().targetCloseParent = root.transform;
        return part;
    }

    /// <summary>The soft ground shadow under the foot, drawn with the lawn.</summary>
    public static GameObject Shadow(GameObject root, float width)
    {
        var shadow = new GameObject("Shadow");
        shadow.transform.SetParent(root.transform, false);
        shadow.transform.localScale = new Vector3(width, 1f, 1f);
        var sprite = shadow.AddComponent<SpriteRenderer>();
        sprite.sprite = Resources.LoadSprite("Shared/Shadow");
        sprite.sortingLayerName = "Default";
        sprite.sortingOrder = 5;
        return shadow;
    }

    /// <summary>The tag, the trigger walkers and projectiles touch, and the pointer-hover area.</summary>
    public static void Body(GameObject root, Plant plant)
    {
        root.tag = "Plant";
        var trigger = root.AddComponent<BoxCollider2D>();
        trigger.size = new Vector2(0.8f, 1.0f);
        trigger.offset = new Vector2(0f, 0.5f);
        // Only the bounds of the hover area are read; switched off, it makes no contacts.
        var hover = root.AddComponent<BoxCollider2D>();
        hover.size = new Vector2(1.3f, 1.5f);
        hover.offset = new Vector2(0f, 0.7f);
        hover.enabled = false;
        plant.mouseCollider = hover;
    }

    /// <summary>The plant's type, and its health and intervals from its row of <see cref="PlantValues"/>.</summary>
    public static T Plant<T>(GameObject root, int type) where T : Plant, new()
    {
        var values = PlantValues.Of(type);
        var plant = root.AddComponent<T>();
        plant.thePlantType = type;
        plant.thePlantMaxHealth = plant.thePlantHealth = values.health;
        plant.thePlantAttackInterval = values.attackInterval;
        plant.thePlantProduceInterval = values.produceInterval;
        Body(root, plant);
        return plant;
    }

    /// <summary>
    /// The idle breath: the head sways a few degrees about its neck and bobs, the stem leans with it
    /// and the leaves breathe. <paramref name="heads"/> are the parts that sway.
    /// </summary>
    public static AnimationClip Idle(GameObject root, float degrees, params string[] heads)
    {
        var clip = new AnimationClip("idle", 2f, loop: true)
            .Rotation("stem", (0f, 0f), (0.5f, 1.2f), (1.5f, -1.2f), (2f, 0f))
            .Scale("leaves", (0f, 1f, 1f), (1f, 1.05f, 0.96f), (2f, 1f, 1f));
        for (int i = 0; i < heads.Length; i++)
        {
            var at = Rest(root, heads[i]);
            float sign = i % 2 == 0 ? 1f : -1f; // a second head sways against the first
            clip.Rotation(heads[i], (0f, 0f), (0.5f, sign * degrees), (1f, 0f), (1.5f, -sign * degrees), (2f, 0f))
                .Position(heads[i], (0f, at.X, at.Y), (1f, at.X, at.Y + 0.03f), (2f, at.X, at.Y));
        }
        return clip;
    }

    /// <summary>
    /// The shot: the head draws back and squashes, then snaps forward at each shooting time, where
    /// the clip calls <paramref name="operation"/>.
    /// </summary>
    public static AnimationClip Shoot(GameObject root, string head, string operation, params float[] shots)
    {
        var clip = new AnimationClip("shoot", 0.5f)
            .Rotation("stem", (0f, 0f))
            .Scale("leaves", (0f, 1f, 1f));
        var at = Rest(root, head);
        var moves = new List<(float, float, float)> { (0f, at.X, at.Y) };
        var squash = new List<(float, float, float)> { (0f, 1f, 1f) };
        float previous = 0f;
        foreach (float shot in shots)
        {
            float wind = previous + (shot - previous) * 0.6f;
            moves.Add((wind, at.X - 0.07f, at.Y));
            moves.Add((shot, at.X + 0.05f, at.Y));
            squash.Add((wind, 0.92f, 1.06f));
            squash.Add((shot, 1.08f, 0.95f));
            clip.Event(shot, operation);
            previous = shot;
        }
        moves.Add((0.5f, at.X, at.Y));
        squash.Add((0.5f, 1f, 1f));
        return clip.Position(head, moves.ToArray()).Scale(head, squash.ToArray()).Rotation(head, (0f, 0f));
    }

    /// <summary>A state machine of the idle sway and, if given, the shot that returns to it; both follow "Speed".</summary>
    public static AnimatorController Controller(AnimationClip idle, AnimationClip? shoot)
    {
        var c = new AnimatorController().Float("Speed", 1f).State("idle", idle, speedParameter: "Speed");
        if (shoot is null) return c;
        c.State("shoot", shoot, speedParameter: "Speed");
        c.Transition("shoot", "idle").AtExitTime(1f);
        return c;
    }

    private static Vector2 Rest(GameObject root, string part)
    {
        var p = root.transform.Find(part)?.localPosition ?? Vector3.Zero;
        return new Vector2(p.X, p.Y);
    }
}
