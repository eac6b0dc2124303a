/*
 * Plays a whole level to each of its two ends, a win behind a planted lawn and a loss on an empty
 * one, by running frames until the object that marks the end appears in the scene.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

public class LevelWinTests
{
    [Fact]
    public void A_lawn_of_double_shooters_holds_off_all_ten_waves_and_the_last_walker_drops_the_award_that_wins_the_level()
    {
        var level = LevelFixture.Playing();
        var plants = level.BoardObject.GetComponent<CreatePlant>()!;
        // Fifteen plants go straight onto the lawn, three columns in each of five rows, without
        // cards or sun.
        for (int row = 0; row < 5; row++)
            for (int column = 0; column < 3; column++)
                plants.SetPlant(column, row, PlantType.DoubleShooter);

        // The wait also ends when the status leaves Playing, so a loss stops it early and the next
        // assertion reports it.
        level.Until(() => GameObject.Find("Trophy") != null || GameAPP.theGameStatus != GameStatus.Playing, 600);
        Assert.Equal(GameStatus.Playing, GameAPP.theGameStatus);
        Assert.Equal(10, level.Board.theWave);
        level.Seconds(1);

        level.App.Click(GameObject.Find("Trophy")!);
        Assert.True(GameAPP.advLevelCompleted[1]);
        level.Until(() => GameObject.Find("AdvantureMenuFHD") != null, 6);
    }

    [Fact]
    public void Without_plants_the_mowers_clear_their_rows_once_and_a_later_walker_reaching_the_house_loses_the_level()
    {
        var level = LevelFixture.Playing();

        level.Until(() => GameObject.Find("LoseMenu") != null, 400);

        // Losing must both set the paused status and stop game time.
        Assert.Equal((GameStatus.Paused, 0f), (GameAPP.theGameStatus, Time.timeScale));
        Assert.True(level.Board.mowerArray.Count(m => m != null) < 6);
        Assert.True(level.Init.theInGameUI == null);
    }
}
