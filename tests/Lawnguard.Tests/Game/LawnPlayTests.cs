/*
 * Plays a level from card choice to fusion through clicks, without calling the placement code
 * directly. LevelFixture waits for a game state with a limit, clicks UI objects through the app
 * and boxes through the host. The order matters: cards are chosen first, the start button brings
 * the Playing state, and recharge and loose suns must settle before costs are measured.
 */
namespace Lawnguard.Tests.Game;

/// <summary>The first level played with the pointer: cards chosen, plants set and fused, mowers in place.</summary>
public class LawnPlayTests
{
    [Fact]
    public void A_player_chooses_two_cards_sets_a_pea_shooter_and_fuses_a_sunflower_onto_it()
    {
        var level = LevelFixture.Enter(BoardType.Adventure, 1);
        level.Until(() => GameAPP.theGameStatus == GameStatus.ChoosingCards, 5);
        var pea = level.Card(PlantType.PeaShooter);
        var sunflower = level.Card(PlantType.SunFlower);
        level.App.Click(pea.gameObject);
        level.App.Click(sunflower.gameObject);
        level.Frames(10);
        level.App.Click(TestApp.Get("StartButton"));
        level.Until(() => GameAPP.theGameStatus == GameStatus.Playing, 6);

        var mowers = level.Board.mowerArray.Where(m => m is not null).ToList();
        Assert.Equal(6, mowers.Count);
        Assert.All(mowers, m => Assert.Equal(4f, m!.transform.localPosition.X, 3));

        // A card that is still recharging cannot be picked, so both must be full before the first
        // click.
        level.Until(() => pea.CD == pea.fullCD && sunflower.CD == sunflower.fullCD && pea.isAvailable, 10);
        // No sky sun may land while the cost is read off the counter.
        level.Board.theFallingSunCountDown = 1000f;
        // Suns already on the board could still reach the counter, so they have to be gone before
        // the balance is read. It must be at least 150 to pay for both cards.
        level.Until(() => level.Board.coinArray.All(c => c == null), 2);
        int sun = level.Board.theSun;
        level.App.Click(pea.gameObject);
        Assert.NotNull(level.BoardObject.GetComponent<Mouse>()!.theItemOnMouse);
        Click(level, 2, 1);
        var set = level.Board.plantArray[0]!.GetComponent<Plant>()!;
        Assert.Equal((PlantType.PeaShooter, 2, 1), (set.thePlantType, set.thePlantColumn, set.thePlantRow));
        Assert.Equal(sun - 100, level.Board.theSun);
        Assert.Null(level.BoardObject.GetComponent<Mouse>()!.theItemOnMouse);

        level.App.Click(sunflower.gameObject);
        Click(level, 2, 1);
        // TakeWhile stops at the first empty slot, so exactly one entry means that the fusion left
        // one plant and not two sharing the box.
        var fused = Assert.Single(level.Board.plantArray.TakeWhile(p => p is not null))!.GetComponent<Plant>()!;
        Assert.Equal(PlantType.PeaSunFlower, fused.thePlantType);
        // The total for both cards: 100 for the pea shooter, then 50 for the sunflower.
        Assert.Equal(sun - 150, level.Board.theSun);
    }

    /// <summary>
    /// Lets two frames pass after the click, so the caller's checks see its result.
    /// </summary>
    private static void Click(LevelFixture level, int column, int row)
    {
        var p = LawnFixture.BoxPoint(column, row);
        level.Host.Click(p.X, p.Y);
        level.Frames(2);
    }
}
