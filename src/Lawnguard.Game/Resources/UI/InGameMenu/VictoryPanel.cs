using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>Fills the victory panel: the kind of win, and the seed card it unlocked, if any.</summary>
public sealed class VictoryPanel : Component
{
    public const string Path = "UI/InGameMenu/Victory";

    /// <summary>Shows the win; <paramref name="card"/> indexes the choosing panel's cards, -1 when none was unlocked.</summary>
    public void Show(int boardType, int card)
    {
        var panel = transform.Find("Panel");
        if (panel is null) return;
        SetText(panel.Find("Title"), boardType == BoardType.Challenge ? "挑战成功！" : "关卡完成！");
        var cards = SeedCardValues.Cards;
        bool named = card >= 0 && card < cards.Length;
        panel.Find("Card")?.gameObject.SetActive(named);
        panel.Find("NoCard")?.gameObject.SetActive(!named);
        if (!named) return;
        var (_, type, cost, _, icon) = cards[card];
        if (panel.Find("Card/Face/Icon")?.gameObject.GetComponent<Image>() is { } picture) picture.sprite = Resources.LoadSprite(icon);
        SetText(panel.Find("Card/Face/Cost"), cost.ToString());
        SetText(panel.Find("Card/Name"), $"获得新卡片：{VictoryTemplate.CardNames.GetValueOrDefault(type, "新植物")}");
    }

    private static void SetText(Transform? t, string text)
    {
        if (t?.gameObject.GetComponent<Text>() is { } label) label.text = text;
    }
}
