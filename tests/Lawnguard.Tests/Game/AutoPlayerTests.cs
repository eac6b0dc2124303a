using Lawnguard.Game;

namespace Lawnguard.Tests.Game;

public class AutoPlayerTests
{
    private static readonly GameLaunch FirstLevel = new(levelType: BoardType.Adventure, level: 1, autoplay: true);

    [Fact]
    public void The_autoplayer_chooses_cards_plants_through_the_pointer_and_wins_the_first_level_by_itself()
    {
        var app = TestApp.Start(launch: FirstLevel);
        int mostPlants = 0;

        bool won = app.Host.StepUntil(() =>
        {
            if (GameAPP.board?.GetComponent<Board>() is { } board)
                mostPlants = Math.Max(mostPlants, board.plantArray.Count(p => p != null));
            return GameAPP.advLevelCompleted[1];
        }, 60 * 60 * 8);

        Assert.True(won, "the first level was not won within eight minutes of play");
        Assert.True(mostPlants >= 5, $"only {mostPlants} plants stood at once");
    }

    [Fact]
    public void Two_autoplayed_games_with_one_seed_play_the_same()
    {
        string Play()
        {
            var app = TestApp.Start(launch: FirstLevel);
            app.Host.Step(60 * 90);
            return StateDump.Line();
        }

        string first = Play();
        Assert.Contains("\"plants\":[{", first);
        Assert.Equal(first, Play());
    }
}
