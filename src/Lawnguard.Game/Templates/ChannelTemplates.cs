using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>The channel's screens: the start-up screen with the game's emblem, and the privacy policy panel.</summary>
public static class ChannelTemplates
{
    // The lines' keys are policy.line0, policy.line1...
    private const int PolicyLines = 4;

    public static void Register() => Resources.RegisterUI(Splansh2024.Path, BuildSplash);

    /// <summary>Sky, lawn and emblem over the whole screen (they take the pointer, so the menu beneath waits), the policy hidden.</summary>
    public static void BuildSplash(GameObject root)
    {
        var screen = MenuParts.ScreenRoot(root);
        UiKit.Full(screen, "Backdrop").AddComponent<Image>().sprite = Resources.LoadSprite("UI/Channel/background");
        var logo = UiKit.Picture(screen, "Logo", "UI/Channel/logo", new Vector2(0, 70)).transform;
        UiKit.Label(logo, "Name", Texts.Get("menu.title"), 60, new Vector2(0, -210), new Vector2(480, 76), onWood: true);
        UiKit.Label(screen, "Latin", Texts.Get("menu.subtitle"), 44, new Vector2(0, -290), new Vector2(600, 56), onWood: true);
        var splash = root.AddComponent<Splansh2024>();
        PolicyPanel(screen, "policy", splash.Close);
    }

    /// <summary>
    /// The privacy policy over a dimmed screen, hidden until shown; its button hides it again and then
    /// runs <paramref name="afterClose"/>.
    /// </summary>
    public static GameObject PolicyPanel(Transform parent, string name, Action? afterClose = null)
    {
        var holder = UiKit.Full(parent, name);
        holder.AddComponent<PanelMark>();
        UiKit.Full(holder.transform, "Dim").AddComponent<Image>().color = new Color(0, 0, 0, 0.45f);
        var panel = UiKit.Picture(holder.transform, "Panel", "UI/PauseMenu/panel", Vector2.Zero, new Vector2(1160, 640)).transform;
        UiKit.Label(panel, "Title", Texts.Get("policy.title"), 60, new Vector2(0, 250), new Vector2(600, 80));
        for (int i = 0; i < PolicyLines; i++)
            UiKit.Label(panel, $"Line{i}", Texts.Get($"policy.line{i}"), i == PolicyLines - 1 ? 26 : 34, new Vector2(0, 140 - 72 * i), new Vector2(1060, 56));
        var close = MenuParts.WoodButton<ChannelButton>(panel, "Confirm", "UI/PauseMenu/button", new Vector2(0, -240), Texts.Get("policy.ok"), 36, 0, holder);
        close.gameObject.AddComponent<Button>().onClick.AddListener(() =>
        {
            holder.SetActive(false);
            afterClose?.Invoke();
        });
        holder.SetActive(false);
        return holder;
    }
}
