using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>
/// The big messages over the lawn, each on its own canvas over the lawn and the in-game interface
/// but under the pause menu (which shares their layer and comes later): the ready-set-plant
/// banner (2 s, its end starts play), the huge-wave and final-wave banners (3 s, then gone).
/// </summary>
public static class BannerTemplates
{
    private static readonly Color Warning = Color.FromHex("#e53935");
    private static readonly Color Outline = Color.FromHex("#3b0a0a");

    /// <summary>"准备……" "安放……" "种植！" (in Chinese) one after the other, each popping in.</summary>
    public static void BuildReadySetPlant(GameObject root)
    {
        var banner = Canvas(root);
        string[] words = [Texts.Get("banner.ready"), Texts.Get("banner.set"), Texts.Get("banner.plant")];
        var clip = new AnimationClip("ready", 2.0f);
        for (int i = 0; i < words.Length; i++)
        {
            var name = "Word" + i;
            var word = Word(banner, name, words[i], i == 2 ? 120 : 96, i == 2 ? Warning : Color.white);
            word.gameObject.SetActive(false);
            float from = 0.6f * i, to = i == 2 ? 2.0f : 0.6f * (i + 1);
            clip.Active(name, (0, false), (from, true), (to, i == 2));
            clip.Scale(name, (from, 1.6f, 1.6f), (from + 0.15f, 1f, 1f), (to, 1f, 1f));
        }
        Play(root, clip.Event(2.0f, nameof(AnimUIOver.Die)));
    }

    /// <summary>"一大波僵尸正在靠近！" (in Chinese) on a dark band.</summary>
    public static void BuildHugeWave(GameObject root) => Warn(root, Texts.Get("banner.huge_wave"), 84);

    /// <summary>"最后一波！" (in Chinese) on a dark band.</summary>
    public static void BuildFinalWave(GameObject root) => Warn(root, Texts.Get("banner.final_wave"), 110);

    private static void Warn(GameObject root, string text, float size)
    {
        var banner = Canvas(root);
        var band = UiKit.Picture(banner, "Band", "UI/InGame/banner_plate", Vector2.Zero);
        band.raycastTarget = false;
        Word(band.transform, "Text", text, size, Warning);
        var clip = new AnimationClip("warn", 3.0f)
            .Scale("Band", (0, 1.3f, 0.2f), (0.2f, 1f, 1f), (2.7f, 1f, 1f), (3.0f, 1f, 0f))
            .Event(3.0f, nameof(AnimUIOver.Die1));
        Play(root, clip);
    }

    private static Transform Canvas(GameObject root)
    {
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingLayerName = "UI";
        canvas.sortingOrder = -1;
        var screen = MenuParts.ScreenRoot(root);
        return screen;
    }

    private static Text Word(Transform parent, string name, string text, float size, Color colour)
    {
        var label = UiKit.Label(parent, name, text, size, Vector2.Zero, new Vector2(1400, size * 1.6f), onWood: true);
        label.color = colour;
        label.outlineColor = colour == Color.white ? UiKit.WoodOutline : Outline;
        return label;
    }

    private static void Play(GameObject root, AnimationClip clip)
    {
        root.AddComponent<AnimUIOver>();
        var controller = new AnimatorController().State(clip.name, clip).DefaultState(clip.name);
        root.AddComponent<Animator>().controller = controller;
    }
}
