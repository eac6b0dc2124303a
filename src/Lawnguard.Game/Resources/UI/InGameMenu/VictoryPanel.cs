using Lawnguard.Engine;

namespace Lawnguard.Game.UI.InGameMenu;

/// <summary>Fills the victory panel: the kind of win, and the seed card it unlocked, if any.</summary>
public sealed class VictoryPanel : Component
{
    public const string Path = "UI/InGameMenu/Victory";

    /// <summary>Shows the win; <paramref name="card"/> indexes the choosing panel's cards, -1 when none was unlocked.</summary>
    public void Show(int boardType, int card)
    {
        var panel = transform.Find("Panel");
        if (panel is null) return;
        SetText(panel.Find("Title"), Texts.Get(boardType == BoardType.Challenge ? "victory.challenge" : "victory.level"));
        var cards = SeedCardValues.Cards;
        bool named = card >= 0 && card < cards.Length;
        panel.Find("Card")?.gameObject.SetActive(named);
        panel.Find("NoCard")?.gameObject.SetActive(!named);
        if (!named) return;
        var (_, type, cost, _, icon) = cards[card];
        if (panel.Find("Card/Face/Icon")?.gameObject.GetComponent<Image>() is { } picture) picture.sprite = Resources.LoadSprite(icon);
        SetText(panel.Find("Card/Face/Cost"), cost.ToString());
        SetText(panel.Find("Card/Name"), Texts.Format("victory.new_card", VictoryTemplate.CardNames.GetValueOrDefault(type) ?? Texts.Get("victory.new_plant")));
    }

    private static void SetText(Transform? t, string text)
    {
        if (t?.gameObject.GetComponent<Text>() is { } label) label.text = text;
    }
}
