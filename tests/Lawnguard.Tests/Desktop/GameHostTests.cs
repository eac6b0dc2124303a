/*
 * Checks GameHost.Run by calling it with a boot action of the test's own. The Run helper passes
 * --headless and a temporary data folder, then the test's arguments. Boot actions add probes or
 * listeners or draw a number, and the test reads the results once the run has returned. The
 * application, the data folder override and the sprite warning handler are static state, so they
 * are reset or put back around each test.
 */
using Lawnguard.Desktop.CommandLine;
using Lawnguard.Desktop.Host;
using Lawnguard.Engine;
using Lawnguard.Tests.Engine;

namespace Lawnguard.Tests.Desktop;

/// <summary>The host's frame loop, headless and in this process: frames, the quit notification, the seed.</summary>
[Collection(WindowAndProcessCollection.Name)]
public sealed class GameHostTests : IDisposable
{
    readonly string dataDir = Directory.CreateTempSubdirectory("lawnguard-host-").FullName;
    readonly Action<string, string>? oldWarn = Sprite.Warn;

    // Another test may have quit the application and left it so.
    public GameHostTests() => Application.Reset();

    public void Dispose()
    {
        Application.Reset();
        DataFolder.Override = null;
        Sprite.Warn = oldWarn;
        Directory.Delete(dataDir, recursive: true);
    }

    int Run(Action boot, params string[] args)
    {
        LaunchOptions options = LaunchOptions.Parse(["--headless", "--data-dir", dataDir, .. args]).options!;
        return GameHost.Run(options, boot);
    }

    [Fact]
    public void A_run_steps_its_frames_then_sends_the_quit_notification_once()
    {
        Probe? probe = null;
        int quits = 0;

        int code = Run(() =>
        {
            probe = new GameObject("probe").AddComponent<Probe>();
            Application.quitting += () => quits++;
        }, "--frames", "12");

        Assert.Equal(0, code);
        Assert.Equal(12, probe!.Updates);
        Assert.Equal(1, quits);
    }

    [Fact]
    public void The_game_quitting_ends_the_run_at_that_frame()
    {
        Probe? probe = null;

        // No frame count is given, so the Quit call on the fifth update is what has to end this
        // run.
        Run(() =>
        {
            probe = new GameObject("probe").AddComponent<Probe>();
            probe.OnUpdate = p => { if (p.Updates == 5) Application.Quit(); };
        });

        Assert.Equal(5, probe!.Updates);
    }

    [Fact]
    public void An_unexpected_error_ends_the_run_with_exit_1_after_the_quit_listeners_and_the_trace_only_in_the_log()
    {
        int quits = 0;
        var errors = new StringWriter();
        TextWriter oldError = Console.Error;
        // Console.Error belongs to the whole process, so it is captured only for the run and
        // restored in the finally block even if Run throws.
        Console.SetError(errors);
        int code;
        try
        {
            code = Run(() =>
            {
                Application.quitting += () => quits++;
                throw new InvalidOperationException("boom");
            });
        }
        finally
        {
            Console.SetError(oldError);
        }

        string logFile = Path.Combine(dataDir, DataFolder.LogFileName);
        Assert.Equal((1, 1), (code, quits));
        // The console gets a single line with the message and the log's path; the stack trace,
        // known by its "   at " lines, goes to the file.
        string line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("unexpected error (boom)", line);
        Assert.Contains(logFile, line);
        Assert.Contains("InvalidOperationException", File.ReadAllText(logFile));
        Assert.Contains("   at ", File.ReadAllText(logFile));
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws()
    {
        float Draw()
        {
            float drawn = 0;
            Run(() => drawn = Rng.value, "--seed", "42", "--frames", "1");
            return drawn;
        }

        float first = Draw();
        Application.Reset();
        // Moving the generator to another seed between the runs means equal draws have to come
        // from --seed 42, not from state left over.
        Rng.Seed(7);

        Assert.Equal(first, Draw());
    }
}
