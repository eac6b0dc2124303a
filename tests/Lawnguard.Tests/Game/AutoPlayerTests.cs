/*
 * Tests the autoplayer at two levels: whole games run headless from launch and judged by their
 * outcome or final dump, and a single decision of AutoPlan.Next on a hand-filled AutoLawn.
 */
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
            // There may be no board yet while the level loads, so plants are counted only once it
            // exists.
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
            // 5400 frames, ninety seconds at 60 a second.
            app.Host.Step(60 * 90);
            return StateDump.Line();
        }

        string first = Play();
        // Makes sure plants stand on the lawn, so two idle games can't pass as equal.
        Assert.Contains("\"plants\":[{", first);
        Assert.Equal(first, Play());
    }

    // A chomper set just in front of a cherry-paper walker swallows it before its paper comes off;
    // one still beyond the lawn keeps the card waiting for it.
    [Theory]
    [InlineData(new[] { 2f, 7.5f }, 2, 6)]
    [InlineData(new[] { 1f, 8.5f, 3f, 6.2f }, 3, 5)]
    [InlineData(new[] { 4f, 10.5f }, -1, -1)]
    public void A_ready_chomper_goes_just_in_front_of_the_cherry_paper_walker_nearest_the_house(float[] papers, int row, int column)
    {
        var lawn = new AutoLawn();
        // Starts each row with its nearest walker beyond the last column.
        Array.Fill(lawn.nearest, LawnGrid.Columns + 1);
        lawn.threat[0] = 5000;
        lawn.nearest[0] = 6f;
        // The floats come in pairs of row and x: { 1, 8.5, 3, 6.2 } puts papers on rows 1 and 3,
        // and the smaller x, 6.2, wins with column 5.
        for (int i = 0; i < papers.Length; i += 2) lawn.cherryPapers.Add(((int)papers[i], papers[i + 1]));

        var plan = AutoPlan.Next(lawn, type => type == PlantType.Chomper, sun: 1000, maxWave: 30, tried: (_, _, _) => false);

        // A negative row stands for no plan at all.
        Assert.Equal(row < 0 ? null : (PlantType.Chomper, row, column), plan);
    }
}
