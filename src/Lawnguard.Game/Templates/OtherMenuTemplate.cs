using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>The "about" screen of the main menu: what the game is, its privacy policy and its two web pages.</summary>
public static class OtherMenuTemplate
{
    private static readonly string[] Lines =
    [
        "僵尸从右边一波一波走来，守住你的草坪！",
        "用阳光购买植物，把两株植物放在一起还能融合成新植物。",
        "每条路左边有一台割草机，能清空整条路一次。",
        "冒险模式按顺序解锁，完成关卡可以获得新卡片。",
        "挑战模式有各自的规则，试试十旗挑战吧。",
    ];

    /// <summary>The line under the page buttons while the game has no web pages.</summary>
    public const string NoPagesText = "游戏主页和问题反馈还没有网页";

    public static void Build(GameObject root)
    {
        var size = new Vector2(1100, 800);
        var panel = SubScreen.Frame(root, "UI/PauseMenu/panel", size, SubScreen.BelowTitle(size.Y), "关于草坪守卫");
        for (int i = 0; i < Lines.Length; i++)
            UiKit.Label(panel, $"Line{i}", Lines[i], 32, new Vector2(0, 225 - 70 * i), new Vector2(1000, 56));
        var policy = MenuParts.WoodButton<ChannelButton>(panel, "Policy", "UI/PauseMenu/button", new Vector2(-340, -160), "隐私政策", 34, 0, root);
        policy.gameObject.AddComponent<Button>();
        policy.gameObject.AddComponent<AddPol>();
        PageButton(panel, root, "HomePage", "游戏主页", 0, new Vector2(0, -160));
        PageButton(panel, root, "Feedback", "问题反馈", 1, new Vector2(340, -160));
        // The page buttons stand greyed while the game has no pages; this line says why.
        if (!OpenUrl.HasPage(OpenUrl.HomePage) || !OpenUrl.HasPage(OpenUrl.FeedbackPage))
            UiKit.Label(panel, "NoPages", NoPagesText, 28, new Vector2(170, -235), new Vector2(700, 44));
        root.AddComponent<InputMgr>().pol = ChannelTemplates.PolicyPanel(root.transform, "Policy");
    }

    private static void PageButton(Transform panel, GameObject root, string name, string caption, int type, Vector2 at) =>
        MenuParts.WoodButton<OpenUrl>(panel, name, "UI/PauseMenu/button", at, caption, 34, 0, root).type = type;
}
