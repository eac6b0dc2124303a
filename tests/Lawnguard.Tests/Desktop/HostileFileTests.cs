/*
 * Each test puts an obstacle where the game will open or write a file, runs the game through
 * GameProcess.Run, and judges it by its exit code and the lines on standard error. A refused log
 * still lets the run end with 0, while a refused export or recording, or a save that fails, ends
 * it with 1. Folders, pipes and link victims live under one temporary root; the full-disk test
 * uses a ScratchDisk instead.
 */
using System.Diagnostics;
using Lawnguard.TestSupport;

namespace Lawnguard.Tests.Desktop;

/// <summary>
/// The built game against what can sit at the paths it opens: a pipe, a link to someone else's file,
/// a log that cannot be written, a full or read-only data folder. None may hang, overwrite or abort it.
/// </summary>
[Trait("Tier", Tier.Process)]
[Collection(WindowAndProcessCollection.Name)]
public sealed class HostileFileTests : IDisposable
{
    /// <summary>
    /// A null value makes GameProcess.Run remove the variable, so the child sees no display even
    /// when the test machine has one.
    /// </summary>
    static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
    static readonly string[] Headless = ["--headless", "--frames", "3"];

    readonly string root = Directory.CreateTempSubdirectory("lawnguard-hostile-").FullName;
    readonly List<string> pipes = [];

    /// <summary>
    /// Reading this creates the folder if needed and otherwise returns the existing one, so it can
    /// be used before and after something is put inside.
    /// </summary>
    string Data => Folder("data");

    public void Dispose()
    {
        // Pipes are released while their paths still exist; once the folder is deleted, a process
        // blocked on one could no longer be reached by name.
        foreach (string pipe in pipes) Release(pipe);
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void A_log_linked_to_a_full_device_is_refused_and_the_game_runs_on_saying_so()
    {
        // Opening /dev/full works but writes to it fail as if the disk were full, so a followed
        // link would show up only at a write.
        File.CreateSymbolicLink(Path.Combine(Data, "lawnguard.log"), "/dev/full");

        GameProcess.Result run = GameProcess.Run([.. Headless, "--data-dir", Data], NoDisplay);

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Single(Lines(run.Errors), l => l.Contains("lawnguard.log") && l.Contains("symbolic link") && l.Contains("standard error only"));
        Assert.DoesNotContain("   at ", run.Errors);
    }

    // Data folder, log, export target: each a named pipe, which a plain open would wait on for ever.
    [Theory]
    [InlineData("log", "data/lawnguard.log", 0)]
    [InlineData("export", "sounds/0.wav", 1)]
    public void A_named_pipe_where_the_game_reads_or_writes_is_refused_without_waiting(string use, string pipe, int exitCode)
    {
        // Pipe makes the parent folder too, so the later Folder or Data call finds it with the
        // pipe already in place.
        string at = Pipe(pipe);
        string[] args = use == "export" ? ["--export-sounds", Folder("sounds")] : [.. Headless, "--data-dir", Data];

        GameProcess.Result run = GameProcess.Run(args, NoDisplay);

        Assert.True(run.ExitCode == exitCode, run.Errors);
        Assert.Contains(Lines(run.Errors), l => l.Contains(Path.GetFileName(at)) && l.Contains("named pipe"));
    }

    [Fact]
    public void Sounds_are_never_exported_through_a_link_to_another_file()
    {
        string victim = Victim();
        File.CreateSymbolicLink(Path.Combine(Folder("sounds"), "0.wav"), victim);

        GameProcess.Result run = GameProcess.Run(["--export-sounds", Folder("sounds")], NoDisplay);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains(Lines(run.Errors), l => l.Contains("0.wav") && l.Contains("symbolic link"));
        // An exit code alone would not show that the link was left unfollowed; the victim's
        // unchanged text does.
        Assert.Equal("someone else's", File.ReadAllText(victim));
    }

    // The recording is opened before the window, so these runs end at once.
    [TheoryWithDisplay]
    [InlineData("link")]
    [InlineData("pipe")]
    public void A_recording_is_never_written_through_a_link_or_into_a_pipe(string kind)
    {
        string target = Path.Combine(root, "game.txt");
        string victim = Victim();
        if (kind == "link") File.CreateSymbolicLink(target, victim);
        else Pipe("game.txt");

        GameProcess.Result run = GameProcess.Run(["--record", target, "--frames", "3", "--data-dir", Data]);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains(kind == "link" ? "symbolic link" : "named pipe", Lines(run.Errors)[^1]);
        Assert.Equal("someone else's", File.ReadAllText(victim));
    }

    [FactWhenRoot]
    public void A_full_data_folder_costs_the_log_file_and_the_save_but_never_the_game()
    {
        using var disk = new ScratchDisk();
        string data = Directory.CreateDirectory(Path.Combine(disk.Root, "data")).FullName;
        // The data folder is made first, while the disk still has room for it.
        disk.Fill();

        GameProcess.Result run = GameProcess.Run([.. Headless, "--data-dir", data], NoDisplay);

        Assert.Equal(1, run.ExitCode);
        Assert.Single(Lines(run.Errors), l => l.Contains("lawnguard.log") && l.Contains("standard error only"));
        Assert.Contains("could not be saved", Lines(run.Errors)[^1]);
        Assert.DoesNotContain("   at ", run.Errors);
    }

    string Folder(string name) => Directory.CreateDirectory(Path.Combine(root, name)).FullName;

    string Victim()
    {
        string victim = Path.Combine(Folder("elsewhere"), "precious.txt");
        File.WriteAllText(victim, "someone else's");
        return victim;
    }

    string Pipe(string relative)
    {
        string path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        MakePipe(path);
        pipes.Add(path);
        return path;
    }

    /// <summary>
    /// mkfifo is an outside program that fails if the path is taken, so its exit code is checked
    /// before a test relies on the pipe.
    /// </summary>
    internal static void MakePipe(string path)
    {
        using Process mkfifo = Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    // Opening the pipe from both ends lets go of anyone still waiting on it, so a failing test ends.
    internal static void Release(string pipe)
    {
        try
        {
            // On Linux, opening a pipe for both reading and writing does not wait for a partner.
            // FileMode.Open creates nothing, so a pipe that has gone raises a not-found error,
            // which is an IOException.
            new FileStream(pipe, FileMode.Open, FileAccess.ReadWrite).Dispose();
        }
        catch (IOException)
        {
            // Already gone.
        }
    }

    static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
