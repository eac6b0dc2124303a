/*
 * Checks the order in which DrawList.Collect lists what a world has to draw. Each test makes its
 * World first, since objects are created without naming one yet Collect(world) must find them. It
 * then registers the sorting layers and builds sprites with Show and UI trees with Canvas and
 * Graphic. Order turns the collected items back into object names, so an expected order reads as a
 * list of names.
 */
using System.Numerics;
using Lawnguard.Desktop.Rendering;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Desktop;

public class DrawListTests
{
    static readonly Sprite Art = Lawnguard.Engine.Sprite.Register("Test/draw-order", 8, 8, 8f, new Vector2(4, 4));

    /// <summary>
    /// The object is switched off only after its renderer is set up, so a hidden sprite differs
    /// from a shown one in nothing but its active state.
    /// </summary>
    static void Show(string name, string layer, int order, bool active = true)
    {
        var go = new GameObject(name);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Art;
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        go.SetActive(active);
    }

    static Transform Canvas(string name, string layer, int order)
    {
        var canvas = GameObject.CreateUI(name).AddComponent<Canvas>();
        canvas.sortingLayerName = layer;
        canvas.sortingOrder = order;
        return canvas.transform;
    }

    static Transform Graphic<T>(string name, Transform parent) where T : Graphic, new()
    {
        var go = GameObject.CreateUI(name, parent);
        go.AddComponent<T>();
        return go.transform;
    }

    static List<string> Order(World world)
    {
        var list = new DrawList();
        list.Collect(world);
        return list.Items.Select(i => ((Component)i.Target).gameObject.name).ToList();
    }

    [Fact]
    public void Layers_then_orders_then_sprites_before_canvases_then_the_order_things_were_shown_in()
    {
        var world = new World { RethrowErrors = true };
        GameLayers.Register();
        Show("mower", "mower0", -50);
        Show("plant-late", "plant0", 5);
        Show("plant-back", "plant0", -1);
        Transform hud = Canvas("hud", "UI", 0);
        Transform panel = Graphic<Image>("panel", hud);
        Graphic<Text>("label", panel);
        Graphic<Image>("icon", hud);
        // This canvas ties with plant-late and plant-later on layer and order. It is made before
        // plant-later yet expected after it, so kind settles the tie before creation order does.
        Transform row = Canvas("row", "plant0", 5);
        Graphic<Image>("row-image", row);
        Show("plant-later", "plant0", 5);
        Show("hidden", "plant0", 0, active: false);
        Show("lawn", "Default", 100);
        Show("unknown-layer", "no-such-layer", 0);

        Assert.Equal(
            ["unknown-layer", "lawn", "plant-back", "plant-late", "plant-later", "row-image", "mower", "panel", "label", "icon"],
            Order(world));
    }

    [Fact]
    public void A_canvas_moved_to_another_layer_sorts_there_and_a_hidden_branch_is_left_out()
    {
        var world = new World { RethrowErrors = true };
        GameLayers.Register();
        Show("top", "up", 0);
        Transform main = Canvas("main", "UI", 0);
        Graphic<Image>("shown", main);
        Graphic<Image>("gone", main).gameObject.SetActive(false);

        // The layer changes after the graphics were added, so they must sort by the canvas's
        // present layer, not the one they were made under.
        main.gameObject.GetComponent<Canvas>()!.sortingLayerName = "Default";

        Assert.Equal(["shown", "top"], Order(world));
    }
}
