/*
 * Compares the rule line on each challenge's plate with what the game's own level code does, so
 * text and rules cannot drift apart unnoticed. OpenList starts the app, opens the challenge menu
 * and steps a frame, after which Rule can find a plate's text by its level number. The expected
 * facts come from static state that is set up anew for each level: InitZombieList for waves and
 * walkers, GameAPP's board type and level for the fusion limits.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>The challenge list's rule lines: one a challenge, saying what the level really applies, and the mark for cards not earned yet.</summary>
public class ChallengeListTests
{
    private static Text Rule(int level) =>
        TestApp.Get($"Level{level}").transform.FindDescendant("Rule")!.gameObject.GetComponent<Text>()!;

    private static TestApp OpenList(string? save = null, string? language = null)
    {
        var app = TestApp.Start(save, new GameLaunch(language: language));
        UIMgr.EnterChallengeMenu();
        app.Host.Step();
        return app;
    }

    [Theory]
    [InlineData("zh", "{0}波", "随机僵尸", "只有礼物盒", "可融合{0}")]
    [InlineData("en", "{0} waves", "random zombies", "gift boxes only", "fuse {0}")]
    public void Every_challenge_plate_has_a_rule_line_naming_what_its_level_applies(string language, string waves, string random, string present, string fuses)
    {
        OpenList(language: language);
        var rule = new CreatePlant();
        // The plants whose fusion a line may announce. Each is checked on every level, so a line
        // that names one the level does not allow fails as surely as one that leaves it out.
        int[] taught = [PlantType.TwinFlower, PlantType.DoubleShooter, PlantType.GatlingPea, PlantType.SuperCherryShooter, PlantType.SuperChomper];
        for (int level = 1; level <= ChallengeRules.Levels; level++)
        {
            string line = Rule(level).text;
            Assert.False(string.IsNullOrWhiteSpace(line));
            // Fills the static wave count and walker list for this level; without the call the
            // next lines would read those of the level before.
            InitZombieList.InitZombie(BoardType.Challenge, level);
            Assert.EndsWith(string.Format(waves, InitZombieList.theMaxWave), line);
            // Entries of -1 are empty slots and do not count against a level whose walkers are
            // otherwise all random.
            bool randomOnly = InitZombieList.zombieTypeList.Where(t => t != -1).All(t => t == ZombieType.Random);
            Assert.Equal(randomOnly, line.Contains(random));
            Assert.Equal(InitBoard.IsPresentLevel(level), line.Contains(present));
            // Lim takes no level, so the board type and number have to be set before it is asked.
            // It returns true for a barred plant, hence the negation below.
            GameAPP.theBoardType = BoardType.Challenge;
            GameAPP.theBoardLevel = level;
            foreach (int plant in taught)
                Assert.Equal(!rule.Lim(plant), line.Contains(string.Format(fuses, PlantInfo.Name(plant))));
        }
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_invisible_walkers_the_line_names_are_what_the_level_draws(int level, bool invisible)
    {
        OpenList();
        // Kept before play begins, to be compared with the board's own flag afterwards.
        bool said = Rule(level).text.Contains("僵尸隐形");
        var play = LevelFixture.Playing(BoardType.Challenge, level);
        play.Frames(2);

        Assert.Equal(invisible, said);
        Assert.Equal(invisible, GameAPP.board!.GetComponent<Board>()!.invisibleLevel);
    }

    /// <summary>
    /// Level 9 with nothing done lacks a card and is marked, but one finished adventure level
    /// clears it. Level 11 still lacks one after levels 1 to 3, and level 4 needs none even on an
    /// empty save.
    /// </summary>
    [Theory]
    [InlineData("zh", new int[0], 9, true, "缺樱桃炸弹")]
    [InlineData("zh", new[] { 1 }, 9, false, "自选卡片")]
    [InlineData("zh", new[] { 1, 2, 3 }, 11, true, "缺大嘴花")]
    [InlineData("zh", new int[0], 4, false, "自选卡片")]
    [InlineData("en", new int[0], 9, true, "need Cherry Blast")]
    [InlineData("en", new[] { 1, 2, 3 }, 11, true, "need Gulper")]
    [InlineData("en", new int[0], 4, false, "choose cards")]
    public void A_challenge_that_needs_cards_not_earned_says_which_and_stays_playable(string language, int[] adventureDone, int level, bool marked, string says)
    {
        var app = OpenList(TestApp.SaveWith(adventureDone: adventureDone), language);
        var line = Rule(level);

        Assert.Contains(says, line.text);
        Assert.Equal(marked, line.color == LevelMenuTemplates.NeedsCards);
        // Clicked in the marked rows too: the mark is only a notice, and the level must still
        // open.
        app.Click(TestApp.Get($"Level{level}"));
        Assert.Equal((BoardType.Challenge, level), (GameAPP.theBoardType, GameAPP.theBoardLevel));
    }
}
