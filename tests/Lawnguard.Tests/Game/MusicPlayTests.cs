/*
 * Follows the two music sources of GameAPP through menu, level, pause and opening: au carries the
 * tune and au1 the crowd layer above it. SoundStage supplies the known clips, the host that runs
 * the frames and the device log. Most tests enter a level through EnterLevel, set a walker count
 * or slider value directly, step some frames and read the volumes. Sixty steps make one second,
 * which is what the frame counts stand for.
 */
namespace Lawnguard.Tests.Game;

public class MusicPlayTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each test, so each gets its own stage and
    /// Dispose ends it.
    /// </summary>
    private readonly SoundStage stage = new();

    public void Dispose() => stage.Dispose();

    private static Board EnterLevel(SoundStage stage)
    {
        // One frame is run after entering, then the status is forced to Playing, which skips the
        // opening and the card choice.
        UIMgr.EnterGame(BoardType.Adventure, 1, null);
        stage.Host.Step();
        GameAPP.theGameStatus = GameStatus.Playing;
        return GameAPP.board!.GetComponent<Board>()!;
    }

    [Fact]
    public void The_main_menu_plays_its_tune_looping_and_no_crowd_layer()
    {
        Assert.Same(SoundStage.Menu, GameAPP.au!.clip);
        Assert.True(GameAPP.au.isPlaying);
        Assert.True(GameAPP.au.loop);
        Assert.Null(GameAPP.au1!.clip);
    }

    [Fact]
    public void A_level_plays_its_tune_with_the_crowd_layer_in_step_and_silent()
    {
        EnterLevel(stage);
        Assert.Same(SoundStage.Play, GameAPP.au!.clip);
        Assert.Same(SoundStage.Crowd, GameAPP.au1!.clip);
        Assert.True(GameAPP.au1.isPlaying);
        Assert.Equal(0f, GameAPP.au1.volume);
        // Equal times are what keep the silent layer in step, so that it can swell in at any
        // moment without being off the beat.
        Assert.Equal(GameAPP.au.time, GameAPP.au1.time);
    }

    [Fact]
    public void Asking_for_the_music_already_on_keeps_it_going_and_an_unknown_path_changes_nothing()
    {
        EnterLevel(stage);
        // Two seconds in, a restart would show as a time gone back and as another play line; both
        // are checked.
        stage.Host.Step(120);
        float at = GameAPP.au!.time;
        int plays = stage.Device.Log.Count(l => l.Contains(" play "));
        GameAPP.ChangeMusic("Music/SelectCard");
        GameAPP.ChangeMusic("Music/nothing here");
        Assert.Equal(plays, stage.Device.Log.Count(l => l.Contains(" play ")));
        Assert.Same(SoundStage.Play, GameAPP.au.clip);
        Assert.Equal(at, GameAPP.au.time);
    }

    [Fact]
    public void The_crowd_layer_swells_in_over_a_second_from_ten_walkers_and_fades_out_below()
    {
        var board = EnterLevel(stage);
        // The count is set without real walkers. Thirty steps give about 0.5 and sixty give 1; at
        // nine the same ramp runs down and must stop at exactly 0.
        board.theNumOfZombie = 10;
        stage.Host.Step(30);
        Assert.InRange(GameAPP.au1!.volume, 0.45f, 0.55f);
        stage.Host.Step(30);
        Assert.Equal(1f, GameAPP.au1.volume, 4);
        board.theNumOfZombie = 9;
        stage.Host.Step(30);
        Assert.InRange(GameAPP.au1.volume, 0.45f, 0.55f);
        stage.Host.Step(30);
        Assert.Equal(0f, GameAPP.au1.volume);
    }

    [Fact]
    public void The_crowd_layer_never_swells_past_the_music_level()
    {
        var board = EnterLevel(stage);
        GameAPP.gameMusicVolume = 0.8f;
        board.theNumOfZombie = 10;
        // A full second is enough to bring the layer to 1 with the slider at the top, so here it
        // has to be the cap that stops it.
        stage.Host.Step(60);
        Assert.Equal(MusicPlayer.Level, GameAPP.au1!.volume);
        Assert.Equal(MusicPlayer.Level, GameAPP.au!.volume);
    }

    [Fact]
    public void In_a_pause_the_music_slider_turns_the_crowd_layer_down_at_once()
    {
        var board = EnterLevel(stage);
        board.theNumOfZombie = 12;
        // Ten steps more than the ramp needs, so the layer is at its full level before the pause.
        stage.Host.Step(70);
        UIMgr.EnterPauseMenu(0);
        GameAPP.gameMusicVolume = 0.2f;
        // One frame must do it: a ramp of a second would lower the layer by only about 0.017.
        stage.Host.Step();
        Assert.Equal(VolumeTaper.Gain(0.2f), GameAPP.au1!.volume);
        Assert.Equal(VolumeTaper.Gain(0.2f), GameAPP.au!.volume);
    }

    [Fact]
    public void Moving_the_music_slider_changes_the_tune_playing_in_the_same_frame()
    {
        // Remembers the log's length so that only lines written after the slider moved are
        // searched.
        int mark = stage.Device.Log.Count;
        GameAPP.gameMusicVolume = 0.3f;
        stage.Host.Step();
        Assert.Equal(VolumeTaper.Gain(0.3f), GameAPP.au!.volume);
        Assert.Contains(stage.LogFrom(mark), l => l.EndsWith(FormattableString.Invariant($"volume {VolumeTaper.Gain(0.3f)}")));
    }

    [Fact]
    public void After_the_opening_faded_the_tune_out_it_comes_back_over_a_second_and_a_half()
    {
        // This test goes through the real opening instead of EnterLevel, because the fade to
        // silence happens there.
        UIMgr.EnterGame(BoardType.Adventure, 1, null);
        Assert.True(stage.Host.StepUntil(() => GameAPP.theGameStatus == GameStatus.ChoosingCards, 60 * 60));
        GameAPP.board!.GetComponent<InitBoard>()!.RemoveUI();
        float quietest = 1f;
        // The condition is run on each frame of the wait, so it also serves to record the lowest
        // volume on the way to Playing.
        Assert.True(stage.Host.StepUntil(() =>
        {
            quietest = MathF.Min(quietest, GameAPP.au!.volume);
            return GameAPP.theGameStatus == GameStatus.Playing;
        }, 60 * 60));
        Assert.Equal(0f, quietest); // the opening faded it out
        var heard = new List<float>();
        // A second and a half is 90 frames; 100 leave some margin for the volume to reach 1.
        for (int frame = 0; frame < 100; frame++)
        {
            stage.Host.Step();
            heard.Add(GameAPP.au!.volume);
        }
        Assert.True(heard[0] < 0.01f, $"it jumped back to {heard[0]}");
        Assert.InRange(heard[44], 0.1f, 0.5f); // three quarters of a second in: on its way
        // Each pair of neighbouring frames may not fall, nor rise by 0.05 or more. An even climb
        // over 90 frames takes about 0.011 a frame, so a curved one still fits.
        Assert.True(heard.Zip(heard.Skip(1)).All(p => p.Second >= p.First && p.Second - p.First < 0.05f), "it came back in steps");
        Assert.Equal(1f, heard[^1]);
    }
}
