/*
 * Plays a short level with the verbose log off and then on, and sorts the lines written by prefix
 * and script. Commentary is recognised by its Chinese characters, so it must appear under [debug]
 * when Verbose is on and never under [info].
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>The game's running commentary (level entered, plants made, waves) is verbose-only, whatever started the run.</summary>
public sealed class DiagnosticsLogTests : IDisposable
{
    private readonly List<string> log = [];

    public DiagnosticsLogTests() => Log.Written += log.Add;

    public void Dispose()
    {
        Log.Written -= log.Add;
        // Verbose is static, so it is put back for the tests that follow.
        Log.Verbose = false;
    }

    /// <summary>
    /// One character from U+4E00 to U+9FFF, the main block of Chinese characters, is enough to
    /// count a line as commentary.
    /// </summary>
    private static bool IsCommentary(string line) => line.Any(c => c >= '\u4e00' && c <= '\u9fff');

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_level_played_writes_its_commentary_only_to_the_verbose_log(bool verbose)
    {
        // Set before the level is entered, because entering it already writes commentary.
        Log.Verbose = verbose;
        var level = LevelFixture.Playing();
        GameAPP.board!.GetComponent<CreatePlant>()!.SetPlant(2, 2, PlantType.PeaShooter);
        level.Seconds(1);

        Assert.DoesNotContain(log, l => l.StartsWith("[info]", StringComparison.Ordinal) && IsCommentary(l));
        Assert.Equal(verbose, log.Any(l => l.StartsWith("[debug]", StringComparison.Ordinal) && IsCommentary(l)));
    }
}
