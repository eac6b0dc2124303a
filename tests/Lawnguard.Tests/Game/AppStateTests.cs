/*
 * Checks that constructing a World resets the static state of GameAPP and InitZombieList. The
 * first test dirties those values under one world, builds a second, and compares them with the
 * expected starting values; the second test checks a default of the component itself.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

public class AppStateTests
{
    [Fact]
    public void A_new_world_starts_a_session_with_every_app_wide_value_of_a_fresh_start()
    {
        // This world is the one to be left behind: the objects and values below are set under it,
        // and the next construction has to clear them.
        _ = new World();
        var someTemplate = new Template("T", _ => { });
        GameAPP.gameAPP = GameAPP.canvas = GameAPP.canvasUp = GameAPP.board = new GameObject("x");
        GameAPP.plantTemplates[0] = GameAPP.zombieTemplates[0] = GameAPP.coinTemplates[0] = someTemplate;
        (GameAPP.gameMusicVolume, GameAPP.gameSoundVolume, GameAPP.gameSpeed) = (0.1f, 0.2f, 3f);
        (GameAPP.difficulty, GameAPP.theBoardLevel, GameAPP.theBoardType, GameAPP.theGameStatus) = (5, 7, 1, 0);
        (GameAPP.autoCollect, GameAPP.noCD, GameAPP.developerMode) = (false, true, true);
        GameAPP.advLevelCompleted[1] = GameAPP.clgLevelCompleted[1] = true;
        GameAPP.difficulty = 4;
        // Runs the real wave set-up, so the reset has generated lists to clear.
        InitZombieList.InitZombie(BoardType.Challenge, 13);
        // Key 0 is not among the expected weights, so the reset has to drop an added entry as well
        // as restore the known ones.
        InitZombieList.zombieWeights[0] = 1;

        _ = new World();

        Assert.All(new[] { GameAPP.gameAPP, GameAPP.canvas, GameAPP.canvasUp, GameAPP.board }, Assert.Null);
        // The lengths follow the order of the arrays listed here: 2048 for plants and their
        // previews, 128 for zombies, 64 for bullets, 1024 for particles and coins.
        Assert.Equal([2048, 2048, 128, 64, 1024, 1024], new[] { GameAPP.plantTemplates, GameAPP.plantPreviewTemplates,
            GameAPP.zombieTemplates, GameAPP.bulletTemplates, GameAPP.particleTemplates, GameAPP.coinTemplates }.Select(a => a.Length));
        Assert.All(GameAPP.plantTemplates.Concat(GameAPP.zombieTemplates).Concat(GameAPP.coinTemplates), Assert.Null);
        Assert.Equal(1024, GameAPP.spriteTable.Length);
        Assert.Equal((1f, 1f, 1f), (GameAPP.gameMusicVolume, GameAPP.gameSoundVolume, GameAPP.gameSpeed));
        Assert.Equal((2, 0, 0, -1), (GameAPP.difficulty, GameAPP.theBoardLevel, GameAPP.theBoardType, GameAPP.theGameStatus));
        Assert.Equal((true, false, false), (GameAPP.autoCollect, GameAPP.noCD, GameAPP.developerMode));
        Assert.Equal(new bool[128], GameAPP.advLevelCompleted);
        Assert.Equal(new bool[128], GameAPP.clgLevelCompleted);
        Assert.Empty(GameAPP.sound);
        Assert.Null(GameAPP.au);
        Assert.Null(GameAPP.au1);

        Assert.Equal((1, 0, 0), (InitZombieList.multiplier, InitZombieList.theMaxWave, InitZombieList.zombiePoint));
        // Cast flattens the two-dimensional list, so each of its cells is compared with zero.
        Assert.All(InitZombieList.zombieList.Cast<int>().Concat(InitZombieList.zombieTypeList), v => Assert.Equal(0, v));
        Assert.Equal((50, 101, 64), (InitZombieList.zombieList.GetLength(0), InitZombieList.zombieList.GetLength(1), InitZombieList.zombieTypeList.Length));
        Assert.Equal(new bool[128], InitZombieList.allowZombieTypeSpawn);
        // A sequence comparison: the order in which the weights enumerate has to match too.
        Assert.Equal([(0, 4000), (2, 4000), (3, 1000), (4, 3000), (5, 1000), (100, 2000), (101, 1000), (102, 0), (103, 2000),
            (104, 500), (105, 1500), (106, 500), (107, 1000)], InitZombieList.zombieWeights.Select(p => (p.Key, p.Value)));
    }

    [Fact]
    public void A_new_application_component_starts_full_screen()
    {
        _ = new World();
        Assert.True(new GameObject("GameAPP").AddComponent<GameAPP>().isFullScreen);
    }
}
