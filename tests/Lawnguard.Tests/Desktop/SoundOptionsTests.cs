/*
 * Exercises the sound options at two levels: LaunchOptions.Parse is called directly for the
 * reading of arguments, and GameProcess.Run starts the whole game for the rest. A run is judged
 * from outside, by its exit code, its error text and the files or log it leaves. What the tests
 * write goes beneath one temporary folder, which xUnit's new instance for each test creates afresh
 * and Dispose deletes with its contents.
 */
using Lawnguard.Desktop.CommandLine;

namespace Lawnguard.Tests.Desktop;

/// <summary>The sound options on the command line, and runs of the game with them.</summary>
[Collection(WindowAndProcessCollection.Name)]
public sealed class SoundOptionsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("lawnguard-sound-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Mute_and_export_sounds_are_read_and_listed()
    {
        var (o, error) = LaunchOptions.Parse(["--mute", "--export-sounds", "out"]);
        Assert.Null(error);
        Assert.True(o!.Mute);
        Assert.Equal("out", o.ExportSoundsDir);
        Assert.False(LaunchOptions.Parse([]).options!.Mute);
        // The option comes last with nothing after it, so the parser must report an error instead
        // of reading past the end.
        Assert.Contains("needs a value", LaunchOptions.Parse(["--export-sounds"]).error);
        Assert.Contains("--mute", LaunchOptions.Usage);
        Assert.Contains("--export-sounds", LaunchOptions.Usage);
    }

    [Trait("Tier", Tier.Process)]
    [Fact]
    public void Export_sounds_writes_every_effect_every_track_and_the_scores_then_exits()
    {
        string dir = Path.Combine(folder, "sounds");
        var run = GameProcess.Run(["--export-sounds", dir]);
        Assert.True(run.ExitCode == 0, run.Errors);
        string[] names = [.. Directory.GetFiles(dir).Select(Path.GetFileName).Order()!];
        // An exact count, so a stray file fails the test as surely as a missing one; levels.tsv is
        // itself among the files counted.
        Assert.Equal(SoundBankTests.SoundNumbers.Length + 4 + 3 + 1, names.Length);
        Assert.All(SoundBankTests.SoundNumbers, id => Assert.Contains($"{id}.wav", names));
        Assert.Contains("SelectCard crowd.wav", names);
        Assert.Contains("winmusic.mid", names);
        string[] levels = File.ReadAllLines(Path.Combine(dir, "levels.tsv"));
        Assert.Equal(SoundBankTests.SoundNumbers.Length + 3 + 1, levels.Length);
        // The tab makes 62 the whole first column, so a row for a longer number such as 620 would
        // not pass for it.
        Assert.Contains(levels, l => l.StartsWith("62\t", StringComparison.Ordinal));
    }

    [Trait("Tier", Tier.Process)]
    [Fact]
    public void Export_sounds_into_a_folder_that_cannot_be_made_says_so_and_exits_1()
    {
        // A plain file stands where a parent folder is needed, so creating the folder fails
        // whatever rights the user running the tests has.
        string blocker = Path.Combine(folder, "file");
        File.WriteAllText(blocker, "");
        var run = GameProcess.Run(["--export-sounds", Path.Combine(blocker, "sounds")]);
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("cannot be written", run.Errors);
    }

    [Trait("Tier", Tier.Render)]
    [FactWithDisplay]
    public void A_muted_run_and_a_run_on_a_machine_with_no_audio_device_play_on_silently_and_say_so()
    {
        // Each run gets a data folder of its own, so the message looked for in a log can only come
        // from that run.
        var muted = GameProcess.Run(["--windowed", "--frames", "20", "--mute", "--data-dir", Path.Combine(folder, "muted")]);
        Assert.True(muted.ExitCode == 0, muted.Errors);
        Assert.Contains("sound is off", File.ReadAllText(Path.Combine(folder, "muted", "lawnguard.log")));

        // No sound server to reach and no ALSA configuration: every audio back end fails.
        var deaf = GameProcess.Run(["--windowed", "--frames", "20", "--data-dir", Path.Combine(folder, "deaf")], new Dictionary<string, string?>
        {
            ["PULSE_SERVER"] = "unix:/nonexistent/pulse",
            ["ALSA_CONFIG_PATH"] = "/nonexistent/alsa.conf",
        });
        Assert.True(deaf.ExitCode == 0, deaf.Errors);
        Assert.Contains("no audio device found", File.ReadAllText(Path.Combine(folder, "deaf", "lawnguard.log")));
    }
}
