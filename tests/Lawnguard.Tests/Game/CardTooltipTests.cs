/*
 * Rests the pointer on a seed card and reads the tooltip that appears, first while cards are being
 * chosen and then when the card sits in the bank during play. Each test enters a level through
 * LevelFixture, waits for the status it needs, moves the host's pointer to the card's screen point
 * and steps one frame before looking. Tooltip finds the live tooltip, TextOf reads one of its
 * texts, and Box gives the bounds used to compare its place with the card's. Y grows upwards in
 * these bounds, so "above" means a larger Y.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>The seed cards' tooltips: the plant's name, cost and what it does, beside the card while the pointer rests on it.</summary>
public class CardTooltipTests
{
    /// <summary>
    /// Destroyed objects are passed over, so a tooltip just taken down counts as gone even if it is
    /// still listed among the canvas's children.
    /// </summary>
    private static Transform? Tooltip() =>
        GameAPP.canvasUp!.transform.children.FirstOrDefault(c => c.gameObject.name == "PlantTooltip" && !c.gameObject.isDestroyed);

    private static string TextOf(Transform tooltip, string part) => tooltip.FindDescendant(part)!.gameObject.GetComponent<Text>()!.text;

    private static (Vector2 min, Vector2 max) Box(GameObject go)
    {
        // The smallest and largest X and Y are taken over all four corners, so the result does not
        // depend on the order in which they are filled in.
        var corners = new Vector2[4];
        go.GetComponentInChildren<Image>()!.GetDesignCorners(corners);
        return (Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3])),
            Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3])));
    }

    [Theory]
    [InlineData("zh", PlantType.PeaShooter, "豌豆射手", "100阳光")]
    [InlineData("zh", PlantType.SunFlower, "向日葵", "50阳光")]
    [InlineData("en", PlantType.PeaShooter, "Pea Shooter", "100 sun")]
    public void Resting_on_a_card_in_card_choice_shows_its_plant_above_it_and_leaving_takes_it_down(string language, int type, string name, string cost)
    {
        var level = LevelFixture.Enter(BoardType.Adventure, 1, language: language);
        level.Until(() => GameAPP.theGameStatus == GameStatus.ChoosingCards, 5);
        level.Seconds(1);
        var card = level.Card(type).gameObject;
        var at = TestApp.ScreenPoint(card);

        level.App.Host.Move(at.X, at.Y);
        level.Frames(1);

        var tooltip = Tooltip()!;
        Assert.NotNull(tooltip.gameObject.GetComponent<PanelMark>());
        Assert.Equal(name, TextOf(tooltip, "Name"));
        Assert.Equal(cost, TextOf(tooltip, "Cost"));
        var values = PlantValues.Of(type);
        // The pea shooter's line is checked for its attack interval and the sunflower's for its
        // production interval. The invariant culture keeps a decimal point whatever the machine's
        // settings.
        string number = (type == PlantType.PeaShooter ? values.attackInterval : values.produceInterval).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Contains(number, TextOf(tooltip, "Line"));
        var (tipMin, tipMax) = Box(tooltip.gameObject);
        var (cardMin, cardMax) = Box(card);
        Assert.True(tipMin.Y > cardMax.Y, "the tooltip stands above a card in the lower half");
        Assert.InRange(tipMin.X, 0, 1920);
        Assert.InRange(tipMax.X, 0, 1920);

        level.App.Host.Move(1500, 300);
        level.Frames(1);
        Assert.Null(Tooltip());
    }

    [Fact]
    public void A_card_in_the_bank_shows_its_tooltip_below_it_and_a_press_takes_it_down()
    {
        var level = LevelFixture.Enter(BoardType.Adventure, 1);
        level.Until(() => GameAPP.theGameStatus == GameStatus.ChoosingCards, 5);
        level.Seconds(1);
        var card = level.Card(PlantType.PeaShooter).gameObject;
        level.App.Click(card);
        level.Seconds(0.5f);
        level.Init.RemoveUI();
        level.Until(() => GameAPP.theGameStatus == GameStatus.Playing, 6);
        // Measured only now, because the card has moved from the choice panel to the bank since it
        // was clicked.
        var at = TestApp.ScreenPoint(card);

        level.App.Host.Move(at.X, at.Y);
        level.Frames(1);
        var (tipMin, tipMax) = Box(Tooltip()!.gameObject);
        Assert.True(tipMax.Y < Box(card).min.Y, "the tooltip stands below a card in the bank");
        Assert.True(tipMin.Y > 0);

        // The pointer has not left the card, so the press alone must take the tooltip down.
        level.App.Host.Press();
        level.Frames(1);
        Assert.Null(Tooltip());
    }
}
