using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Lawnguard.Bench;

/// <summary>
/// Needs a display (xvfb-run works) and xdotool. Starts the game in a window with --record, sends
/// taps with no hold (xdotool's plain click, what tap-to-click gives) and Escape taps, and counts in
/// the recording how many reached the game: once at full speed, once with the game held to about a
/// given frame rate (stopped for all but 20 ms of each frame's share of a second, so every tap
/// falls inside a long frame).
/// </summary>
public static partial class InputTapsBench
{
    const int Taps = 10;
    static readonly TimeSpan Between = TimeSpan.FromMilliseconds(700), Running = TimeSpan.FromMilliseconds(20);

    /// <summary>Taps the game next to the bench, or the one at <paramref name="game"/> (a lawnguard.dll) to compare builds.</summary>
    public static void Run(int fps, string? game)
    {
        if (BenchDisplay.Missing("input-taps")) return;
        game ??= Path.Combine(AppContext.BaseDirectory, "lawnguard.dll");
        foreach (int? heldTo in new int?[] { null, fps })
        {
            (int clicks, int escapes) = Once(game, heldTo);
            string pace = heldTo is int f ? $"held to ~{f} fps" : "full speed";
            Console.WriteLine($"{pace,-16} clicks taken {clicks} of {Taps}, Escape taps taken {escapes} of {Taps}");
        }
    }

    static (int Clicks, int Escapes) Once(string game, int? heldTo)
    {
        string data = Directory.CreateTempSubdirectory("lawnguard-taps-").FullName;
        string recording = Path.Combine(data, "taps.txt");
        try
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (string arg in new[] { game, "--fullscreen", "--level", "adv:1", "--record", recording, "--data-dir", data })
                start.ArgumentList.Add(arg);
            using Process process = Process.Start(start)!;
            _ = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            Xdotool("search", "--sync", "--name", "^Lawnguard$");
            Thread.Sleep(TimeSpan.FromSeconds(6));
            using var pace = new CancellationTokenSource();
            Task holding = heldTo is int fps ? Task.Run(() => Hold(process.Id, fps, pace.Token)) : Task.CompletedTask;
            for (int i = 0; i < Taps; i++)
                Tap("mousemove", "1700", (200 + 10 * i).ToString(), "click", "1");
            for (int i = 0; i < Taps; i++)
                Tap("key", "Escape");
            pace.Cancel();
            holding.Wait();
            Signal(process.Id, Continue);
            Thread.Sleep(500);
            Signal(process.Id, Terminate);
            process.WaitForExit();
            string[] lines = File.ReadAllLines(recording);
            return (lines.Count(l => l.EndsWith(" press left")), lines.Count(l => l.EndsWith(" keydown Escape")));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    static void Tap(params string[] xdotool)
    {
        Xdotool(xdotool);
        Thread.Sleep(Between);
    }

    // Stops the game for all but a sliver of each frame's share of a second, as a machine too busy to keep up would.
    static void Hold(int pid, int fps, CancellationToken done)
    {
        TimeSpan stopped = TimeSpan.FromSeconds(1.0 / fps) - Running;
        while (!done.IsCancellationRequested)
        {
            Signal(pid, Stop);
            Thread.Sleep(stopped);
            Signal(pid, Continue);
            Thread.Sleep(Running);
        }
    }

    static void Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true };
        foreach (string arg in args)
            start.ArgumentList.Add(arg);
        using Process xdotool = Process.Start(start)!;
        xdotool.StandardOutput.ReadToEnd();
        xdotool.WaitForExit();
    }

    const int Terminate = 15, Continue = 18, Stop = 19;

    static void Signal(int pid, int signal) => _ = kill(pid, signal);

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int kill(int pid, int signal);
}
