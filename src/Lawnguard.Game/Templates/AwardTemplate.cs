using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>
/// The level award (<see cref="PrizeMgr.TrophyPath"/>): the golden cup, the halo shown once it is claimed,
/// the light that grows in the burst (its beams turn slowly). A box collider takes the click.
/// It draws over the lawn and under the menus that share its layer.
/// </summary>
public static class AwardTemplate
{
    // The burst grows its holder toward 400 times; the beams are drawn at a hundredth so the light ends about screen size.
    private const float BeamScale = 0.01f;

    public const string Cup = "Cup", Halo = "Halo", Light = "Light";

    public static void Build(GameObject root)
    {
        root.AddComponent<BoxCollider2D>().size = new Vector2(1.25f, 1.5f);
        root.AddComponent<PrizeMgr>().isTrophy = true;
        Part(root.transform, Cup, "Board/Award/parts/trophy", -10, 1f);
        Part(root.transform, Halo, "Items/Sun/glow", -20, 1.6f).SetActive(false);
        var light = new GameObject(Light);
        light.transform.SetParent(root.transform, false);
        Part(light.transform, "Beams", "Board/Award/parts/burst", -30, BeamScale);
        var spin = new AnimationClip("spin", 8f, loop: true).Rotation(Light + "/Beams", (0, 0), (8, 360));
        root.AddComponent<Animator>().controller = new AnimatorController().State("spin", spin).DefaultState("spin");
    }

    private static GameObject Part(Transform parent, string name, string sprite, int order, float scale)
    {
        var part = new GameObject(name);
        part.transform.SetParent(parent, false);
        part.transform.localScale = new Vector3(scale, scale, 1);
        var renderer = part.AddComponent<SpriteRenderer>();
        renderer.sprite = Resources.LoadSprite(sprite);
        renderer.sortingLayerName = "UI";
        renderer.sortingOrder = order;
        return part;
    }
}
