/*
 * Calls the music update once by hand and checks one frame of the second source's ramp on either
 * side of its limit, ten being the lowest walker count that raises it.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

public class MusicTests
{
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void The_second_music_source_ramps_up_from_ten_walkers_and_down_below(int walkers, bool up)
    {
        var app = TestApp.Start();
        UIMgr.EnterGame(BoardType.Adventure, 1, null);
        app.Host.Step();
        GameAPP.theGameStatus = GameStatus.Playing;
        GameAPP.board!.GetComponent<Board>()!.theNumOfZombie = walkers;
        // Starting halfway leaves room both ways, so neither 0 nor the music level can cut the
        // single step short.
        GameAPP.au1!.volume = 0.5f;

        GameAPP.gameAPP!.GetComponent<GameAPP>()!.MusicUpdate();

        Assert.Equal(up ? 0.5f + Time.deltaTime : 0.5f - Time.deltaTime, GameAPP.au1.volume, 5);
        Assert.Equal(MusicPlayer.Level, GameAPP.au!.volume);
    }
}
