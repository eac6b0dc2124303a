using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>
/// A plant or walker standing in the almanac: its real template, playing its idle clip, with every
/// game behaviour switched off (no rules, no contacts, no timers), drawn over the interface. A figure
/// not yet met is its silhouette.
/// </summary>
public static class AlmanacFigure
{
    /// <summary>Figures draw over the screens: the top layer, above its canvas.</summary>
    private const string Layer = "up";
    private const int RaiseOrder = 10000;

    private static readonly Color Silhouette = new(0.1f, 0.08f, 0.07f, 1f);

    /// <summary>
    /// The state a figure plays: "idle", or for the plants that have none the look they rest in (null:
    /// it stands still in its built pose), never a clip whose events would play the game; and its size
    /// against the others (the giant nut is drawn small).
    /// </summary>
    public static (string? pose, float size) LookOf(int type, bool plant) => !plant ? ("idle", 1f) : type switch
    {
        PlantType.PotatoMine or PlantType.PeaMine or PlantType.SunMine => ("armed", 1f),
        PlantType.BigWallNut => ("roll", 0.55f),
        PlantType.CherryBomb or PlantType.SunBomb or PlantType.Present => (null, 1f),
        _ => ("idle", 1f),
    };

    /// <summary>The figure with its feet on the middle of <paramref name="stand"/>, <paramref name="scale"/> times its lawn size; null when the type has no template.</summary>
    public static GameObject? Stand(Transform stand, int type, bool plant, float scale, bool silhouette)
    {
        var templates = plant ? GameAPP.plantTemplates : GameAPP.zombieTemplates;
        if (type < 0 || type >= templates.Length || templates[type] is not { } template) return null;
        var figure = EngineObject.Instantiate(template);
        figure.name = plant ? "PlantFigure" : "WalkerFigure";
        StripBehaviour(figure);
        var (pose, size) = LookOf(type, plant);
        if (figure.GetComponent<Animator>() is { } animator)
        {
            if (pose is null) animator.enabled = false;
            else animator.Play(pose);
        }
        foreach (var sprite in figure.GetComponentsInChildren<SpriteRenderer>(true))
        {
            sprite.sortingLayerName = Layer;
            sprite.sortingOrder += RaiseOrder;
            if (silhouette && sprite.gameObject.name != "Shadow") sprite.color = Silhouette.WithAlpha(sprite.color.a);
        }
        figure.transform.localScale = new Vector3(scale * size, scale * size, 1);
        var feet = figure.transform.Find("Shadow")?.position ?? figure.transform.position;
        figure.transform.position += Foot(stand) - feet;
        figure.transform.SetParent(stand, true);
        return figure;
    }

    // Only the looks stay: sprites and the animator; everything that plays the game is switched off.
    private static void StripBehaviour(GameObject figure)
    {
        foreach (var component in figure.GetComponentsInChildren<Component>(true))
            if (component is not (SpriteRenderer or Animator)) component.enabled = false;
        if (figure.GetComponent<Rigidbody2D>() is { } body) body.velocity = Vector2.Zero;
    }

    private static Vector3 Foot(Transform stand)
    {
        var rect = stand as RectTransform;
        return rect is null ? stand.position : rect.TransformPoint(new Vector3(rect.rect.Center, 0));
    }
}
