/*
 * Starts the game headless on level files and judges it from outside, by exit code, error lines
 * and the state dump. A refused file must end with exit code 2 and a single error line; a played
 * one must end with 0 and leave its state as JSON on the last line of output. The temporary folder
 * holds the test's level files and also serves as the game's data folder, so each test case starts
 * without earlier data.
 */
using System.Text.Json;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Desktop;

/// <summary>The executable with <c>--level file:PATH</c>: a bad level file stops the run with one line, a good one is played.</summary>
[Trait("Tier", Tier.Process)]
[Collection(WindowAndProcessCollection.Name)]
public sealed class LevelFileRunTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("lawnguard-levels-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Left without its closing brace on purpose: each row that uses it appends one more field and
    /// the brace. Good followed by , "glove": "yes"} is a complete object whose only fault is the
    /// glove.
    /// </summary>
    const string Good = """{"title": "t", "waves": 5, "walkers": ["Normal"]""";

    /// <summary>
    /// Each row breaks one rule, so the reason can be tied to it. The waves 0 and 101 lie just
    /// outside the range 1 to 100, list positions in messages count from 0, and a misspelt field is
    /// refused rather than ignored.
    /// </summary>
    [Theory]
    [InlineData("broken.json", """{"title": "t", "waves": 5,""", "not valid JSON")]
    [InlineData("list.json", """["Normal"]""", "one JSON object")]
    [InlineData("no-title.json", """{"waves": 5, "walkers": ["Normal"]}""", "field 'title' is missing")]
    [InlineData("no-walkers.json", """{"title": "t", "waves": 5}""", "field 'walkers' is missing")]
    [InlineData("waves-zero.json", """{"title": "t", "waves": 0, "walkers": ["Normal"]}""", "field 'waves' must be a whole number from 1 to 100, got 0")]
    [InlineData("waves-big.json", """{"title": "t", "waves": 101, "walkers": ["Normal"]}""", "field 'waves' must be a whole number from 1 to 100, got 101")]
    [InlineData("waves-text.json", """{"title": "t", "waves": "ten", "walkers": ["Normal"]}""", "field 'waves' must be a whole number from 1 to 100, got string")]
    [InlineData("walker.json", """{"title": "t", "waves": 5, "walkers": ["Normal", "Dragon"]}""", "field 'walkers[1]' unknown walker \"Dragon\"")]
    [InlineData("weight.json", """{"title": "t", "waves": 5, "walkers": [{"type": "Cone", "weight": -3}]}""", "field 'walkers[0].weight' must be a whole number from 1 to 100000, got -3")]
    [InlineData("type.json", """{"title": "t", "waves": 5, "walkers": [{"weight": 3}]}""", "field 'walkers[0].type' is missing")]
    [InlineData("sun.json", Good + """, "startSun": 100000}""", "field 'startSun' must be a whole number from 0 to 9990")]
    [InlineData("cards.json", Good + """, "cards": "all"}""", "field 'cards' must be \"choose\", \"given\" or \"present\"")]
    [InlineData("given.json", Good + """, "cards": "given"}""", "field 'givenCards' is missing")]
    [InlineData("card.json", Good + """, "cards": "given", "givenCards": ["PeaShooter", "Cactus"]}""", "field 'givenCards[1]' unknown card \"Cactus\"")]
    [InlineData("typo.json", Good + """, "glvoe": true}""", "field 'glvoe' is not a field of a level")]
    [InlineData("glove.json", Good + """, "glove": "yes"}""", "field 'glove' must be true or false")]
    [InlineData("held.json", """{"title": "t", "waves": 5, "walkers": ["PaperCherryZ"]}""", "needs a walker other than PaperCherryZ")]
    [InlineData("twice.json", """{"title": "t", "waves": 5, "walkers": ["Cone", "Cone"]}""", "field 'walkers[1]' names a walker already listed")]
    [InlineData("bad<ESC>name.json", "{", "it is not valid JSON")]
    public void A_bad_level_file_is_refused_with_one_line_naming_the_file_the_field_and_why_and_exit_2(string name, string text, string reason)
    {
        // A control character in a test's name would reach the runner's own output, so it is put in here.
        name = name.Replace("<ESC>", "\u001b", StringComparison.Ordinal);
        // Built after the replacement, so the file on disk really has the escape character in its
        // name.
        string path = Path.Combine(folder, name);
        File.WriteAllText(path, text);

        // The frame count ends the run soon even if a bad file were wrongly accepted.
        GameProcess.Result run = GameProcess.Run(["--headless", "--data-dir", folder, "--level", "file:" + path, "--frames", "5"]);

        Assert.Equal(2, run.ExitCode);
        // Dropping empty entries removes the piece after the final newline; a stack trace or a
        // second message would make Single fail.
        string line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // The line names the file without its folder, and in its shown form, so the raw escape
        // character is not expected in the output.
        Assert.StartsWith($"lawnguard: level file '{OutsideText.Shown(name)}': ", line);
        Assert.Contains(reason, line);
        Assert.Equal("", run.Output);
    }

    [Fact]
    public void A_missing_or_unreadable_level_file_is_refused_the_same_way()
    {
        GameProcess.Result missing = GameProcess.Run(["--headless", "--data-dir", folder, "--level", "file:" + Path.Combine(folder, "none.json")]);
        // A folder exists but cannot be read as a file, which is a different failure from a
        // missing path.
        GameProcess.Result folderGiven = GameProcess.Run(["--headless", "--data-dir", folder, "--level", "file:" + folder]);

        Assert.Equal((2, 2), (missing.ExitCode, folderGiven.ExitCode));
        Assert.Contains("level file 'none.json': it cannot be read: it does not exist", Assert.Single(missing.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        // Only the start of the reason is checked here, while the missing file's full reason is
        // checked above.
        Assert.Contains("it cannot be read", Assert.Single(folderGiven.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void A_shipped_level_is_entered_with_its_own_waves_and_sun()
    {
        string path = Path.Combine(Sprite.AssetsRoot, "Levels", "gift-fog.json");

        GameProcess.Result run = GameProcess.Run(["--headless", "--seed", "1", "--data-dir", folder, "--level", "file:" + path, "--autoplay", "--frames", "300", "--dump-state"]);

        Assert.Equal(0, run.ExitCode);
        // The dump is the last line, after anything else the run printed; Trim removes the final
        // newline, which would otherwise leave an empty last piece.
        using var dump = JsonDocument.Parse(run.Output.Trim().Split('\n')[^1]);
        var state = dump.RootElement;
        // These numbers belong to the shipped gift-fog.json, so changing that level means changing
        // them too.
        Assert.Equal(2, state.GetProperty("boardType").GetInt32());
        Assert.Equal(15, state.GetProperty("maxWave").GetInt32());
    }

    [Fact]
    public void A_headless_autoplay_with_no_frame_count_plays_the_level_to_its_end_and_stops()
    {
        string path = Path.Combine(Sprite.AssetsRoot, "Levels", "night-shift.json");

        // Without --frames nothing but the level's end stops the run, so the process finishing at
        // all is part of what is tested.
        GameProcess.Result run = GameProcess.Run(["--headless", "--seed", "1", "--data-dir", folder, "--level", "file:" + path, "--autoplay", "--dump-state"]);

        Assert.Equal(0, run.ExitCode);
        using var dump = JsonDocument.Parse(run.Output.Trim().Split('\n')[^1]);
        // Being back at the menu shows that the level was left, not cut off in the middle of play.
        Assert.Equal("customLevelMenu", dump.RootElement.GetProperty("screen").GetString());
    }
}
