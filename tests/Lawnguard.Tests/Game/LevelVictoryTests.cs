/*
 * Plays two moments of a level by clicking: the landed award leading to the victory panel and on
 * to the level menu, and the start button on the card choosing screen. LevelFixture enters the
 * level and runs the frames, through Until with a condition and a limit or through Seconds.
 * Results are read back from scene objects found by name and from the static state in GameAPP, so
 * each check holds only for the moment reached by the waits before it.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>The victory panel after the award's flight, and a level that will not start without a card.</summary>
public class LevelVictoryTests
{
    /// <summary>
    /// Looked up afresh on each read, so the same property can wait for the panel to appear and
    /// later show that it has gone.
    /// </summary>
    private static GameObject? Victory => GameObject.Find("Victory");

    /// <summary>
    /// A null card stands for two situations: a level won before (adventure 1 with wonBefore) and a
    /// level whose win opens no card (adventure 6, challenge 4).
    /// </summary>
    [Theory]
    [InlineData("zh", BoardType.Adventure, 1, false, "关卡完成！", "获得新卡片：樱桃炸弹", "150")]
    [InlineData("zh", BoardType.Adventure, 4, false, "关卡完成！", "获得新卡片：大嘴花", "150")]
    [InlineData("zh", BoardType.Adventure, 5, false, "关卡完成！", "获得新卡片：礼物盒", "75")]
    [InlineData("zh", BoardType.Adventure, 1, true, "关卡完成！", null, null)]
    [InlineData("zh", BoardType.Adventure, 6, false, "关卡完成！", null, null)]
    [InlineData("zh", BoardType.Challenge, 4, false, "挑战成功！", null, null)]
    [InlineData("en", BoardType.Adventure, 4, false, "Level complete!", "New card: Gulper", "150")]
    public void After_the_flight_the_panel_names_the_card_the_win_unlocked_then_the_level_menu_opens(
        string language, int type, int number, bool wonBefore, string title, string? card, string? cost)
    {
        // With wonBefore and number 1 the save holds [1], so the same win that otherwise names a
        // card must name none.
        int[] done = wonBefore ? [number] : [];
        // A challenge is entered with a null save, so the done list matters only to the adventure
        // cases.
        var level = LevelFixture.Enter(type, number, type == BoardType.Adventure ? TestApp.SaveWith(adventureDone: done) : null, language: language);
        level.ToPlay();
        var award = level.LandedAward();

        level.App.Click(award.gameObject);
        // Straight after the click the panel must still be absent, because the award's flight
        // comes first.
        Assert.Null(Victory);
        level.Until(() => Victory is not null, 2);

        var panel = Victory!.transform.Find("Panel")!;
        Assert.Equal(title, TextOf(panel, "Title"));
        // Card and NoCard take turns: one is on exactly when the other is off. Both are looked up
        // whatever the case, so Find has to return a switched-off child too.
        Assert.Equal(card is not null, panel.Find("Card")!.gameObject.activeSelf);
        Assert.Equal(card is null, panel.Find("NoCard")!.gameObject.activeSelf);
        if (card is not null)
        {
            Assert.Equal(card, TextOf(panel, "Card/Name"));
            Assert.Equal(cost, TextOf(panel, "Card/Face/Cost"));
        }
        // Nothing is clicked here; the panel has to give way to the level menu by itself.
        level.Until(() => GameObject.Find(type == BoardType.Adventure ? "AdvantureMenuFHD" : "ChallengeMenuFHD") is not null, 4);
        Assert.Null(Victory);
    }

    [Fact]
    public void The_card_pictured_is_the_one_the_next_level_offers()
    {
        var level = LevelFixture.Playing();
        level.App.Click(level.LandedAward().gameObject);
        level.Until(() => Victory is not null, 2);

        var picture = Victory!.transform.Find("Panel/Card/Face/Icon")!.gameObject.GetComponent<Image>()!.sprite;
        Assert.Equal(Resources.LoadSprite("Plants/CherryBomb/icon"), picture);
        // A right picture alone would not prove the unlock, so the card entry at index 2 must be
        // open as well.
        Assert.True(Card.IsOpen(SeedCardValues.Cards[2].number));
    }

    [Fact]
    public void The_award_bursts_above_the_victory_panel_where_it_is_seen()
    {
        var level = LevelFixture.Playing();
        var award = level.LandedAward();
        level.App.Click(award.gameObject);
        level.Until(() => Victory is not null, 2);

        var panel = (RectTransform)Victory!.transform.Find("Panel")!;
        // Screen y grows downwards and the point is taken as the middle, so half the height is
        // subtracted: a panel 600 high centred at 540 has its top at 240.
        float panelTop = TestApp.ScreenPoint(panel.gameObject).Y - panel.rect.Height / 2;
        var cup = award.GetComponent<BoxCollider2D>()!;
        // The collider stands for the cup's extent. Half its scaled height is turned from world
        // units into pixels: size 2 at scale 0.5 and 100 pixels per unit reaches 50 pixels below
        // the middle.
        float cupBottom = TestApp.ScreenPoint(award.gameObject).Y + cup.size.Y * award.transform.localScale.Y / 2 * Camera.Main!.PixelsPerUnit;
        Assert.True(cupBottom < panelTop, $"the award ends at y {cupBottom}, behind the panel's top edge at {panelTop}");
    }

    [Fact]
    public void Start_with_no_card_chosen_is_refused_with_a_message_and_with_a_card_it_starts()
    {
        var level = LevelFixture.Enter(BoardType.Adventure, 1);
        level.Until(() => GameAPP.theGameStatus == GameStatus.ChoosingCards, 5);
        var start = level.UIChild(8);
        // The bank's position is compared exactly later on, so it gets another second to come to
        // rest before it is recorded.
        level.Seconds(1);
        var bank = level.UIChild(2).rectTransform!;
        var home = bank.anchoredPosition;

        level.App.Click(start);
        // A refused start leaves the status as it was and pushes the bank sideways only, hence X
        // differs while Y stays.
        Assert.Equal(GameStatus.ChoosingCards, GameAPP.theGameStatus);
        Assert.NotEqual(home.X, bank.anchoredPosition.X);
        Assert.Equal(home.Y, bank.anchoredPosition.Y);
        var message = GameAPP.canvasUp!.transform.Find("NoCardText");
        Assert.NotNull(message);
        Assert.Equal(StartGameBtn.NoCardText, TextOf(message!, "Plate/Text"));
        // A second refusal must not stack a second message. A destroyed one may still be among the
        // children, so those are left out of the count.
        level.App.Click(start);
        Assert.Single(GameAPP.canvasUp.transform.children, c => c.gameObject.name == "NoCardText" && !c.gameObject.isDestroyed);
        level.Seconds(0.5f);
        // Half a second later the push must have ended exactly where it began, with no drift left
        // over from two clicks.
        Assert.Equal(home, bank.anchoredPosition);

        level.App.Click(level.Card(PlantType.PeaShooter).gameObject);
        level.Seconds(0.5f);
        level.App.Click(start);
        Assert.Equal(GameStatus.SettingUp, GameAPP.theGameStatus);
    }

    /// <summary>
    /// Gives null when the path or its Text is missing, so a comparison fails with a readable
    /// difference instead of an exception.
    /// </summary>
    private static string? TextOf(Transform root, string path) => root.Find(path)?.gameObject.GetComponent<Text>()?.text;
}
