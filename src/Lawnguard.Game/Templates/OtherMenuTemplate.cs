using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>The "about" screen of the main menu: what the game is, its privacy policy and its two web pages.</summary>
public static class OtherMenuTemplate
{
    // The lines' keys are about.line0, about.line1...
    private const int Lines = 5;

    /// <summary>The line under the page buttons while the game has no web pages.</summary>
    public static string NoPagesText => Texts.Get("about.no_pages");

    public static void Build(GameObject root)
    {
        var size = new Vector2(1100, 800);
        var panel = SubScreen.Frame(root, "UI/PauseMenu/panel", size, SubScreen.BelowTitle(size.Y), Texts.Get("about.title"));
        for (int i = 0; i < Lines; i++)
            UiKit.Label(panel, $"Line{i}", Texts.Get($"about.line{i}"), 32, new Vector2(0, 225 - 70 * i), new Vector2(1000, 56));
        var policy = MenuParts.WoodButton<ChannelButton>(panel, "Policy", "UI/PauseMenu/button", new Vector2(-340, -160), Texts.Get("policy.title"), 34, 0, root);
        policy.gameObject.AddComponent<Button>();
        policy.gameObject.AddComponent<AddPol>();
        PageButton(panel, root, "HomePage", Texts.Get("about.home"), 0, new Vector2(0, -160));
        PageButton(panel, root, "Feedback", Texts.Get("about.feedback"), 1, new Vector2(340, -160));
        // The page buttons stand greyed while the game has no pages; this line says why.
        if (!OpenUrl.HasPage(OpenUrl.HomePage) || !OpenUrl.HasPage(OpenUrl.FeedbackPage))
            UiKit.Label(panel, "NoPages", NoPagesText, 28, new Vector2(170, -235), new Vector2(700, 44));
        root.AddComponent<InputMgr>().pol = ChannelTemplates.PolicyPanel(root.transform, "Policy");
    }

    /// <summary>
    /// Both pages pass button number 0; the type set on the returned OpenUrl separates them, 0 for
    /// HomePage and 1 for Feedback.
    /// </summary>
    private static void PageButton(Transform panel, GameObject root, string name, string caption, int type, Vector2 at) =>
        MenuParts.WoodButton<OpenUrl>(panel, name, "UI/PauseMenu/button", at, caption, 34, 0, root).type = type;
}
