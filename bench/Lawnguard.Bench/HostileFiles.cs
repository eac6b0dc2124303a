/*
 * Starts the built game as a child process against hostile files and judges each run by its exit
 * code and its output. Run makes one GameCopy, walks the list that Cases builds and sorts the
 * results into failed, not run and held. A case puts its files in place, starts the game through
 * GameCopy.Run or Windowed, and returns null when it held or the first fault as text, mostly from
 * GameRun.Expect. The cases run one after another in the same scratch folder, so they ask Folder
 * for emptied folders, and those that change the copy's assets restore them afterwards.
 */
using System.Text;
using Lawnguard.Engine;
using Lawnguard.TestSupport;

namespace Lawnguard.Bench;

/// <summary>
/// hostile-files: runs the built game (a copy of it) against every hostile file case: pipes, links, a
/// full device as the log, a full or read-only data folder, folders as settings files, damaged
/// settings, replacement sounds, scores and fonts that lie, a damaged art cache, odd scripts and
/// levels. Each case has a time limit; a hang, a crash, a trace, a wrong exit or a file written
/// through a link is a case that did not hold. Prints "N of M hostile-file cases held" and one line
/// for each that did not; exits 1 unless all held.
/// </summary>
internal static class HostileFiles
{
    /// <summary>
    /// Holds for one start of the game, not for a whole case: a cache case starts it twice, so it
    /// may take up to two minutes.
    /// </summary>
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);
    /// <summary>
    /// Enough for a start and an exit with no window. Cases that need another frame count, or a
    /// script alone, spell out their own arguments.
    /// </summary>
    static readonly string[] Headless = ["--headless", "--frames", "3"];
    /// <summary>
    /// Written by Victim and compared by Untouched, so both must use this same text.
    /// </summary>
    const string Kept = "someone else's";

    /// <summary>Runs every case, or those whose name holds <paramref name="only"/>.</summary>
    public static int Run(int mutations, string? only)
    {
        using var game = new GameCopy();
        // The match ignores case and looks anywhere in the name, so "pipe" picks the named-pipe
        // cases.
        var cases = Cases(mutations).Where(c => only is null || c.Name.Contains(only, StringComparison.OrdinalIgnoreCase)).ToList();
        var failed = new List<string>();
        var notRun = new List<string>();
        foreach (var (name, check) in cases)
        {
            string? failure;
            try
            {
                failure = check(game);
            }
            catch (CaseNotRun e)
            {
                // A case that could not run is neither held nor failed: it leaves both numbers of
                // the summary and gets its reason printed at the end.
                notRun.Add($"  not run: {name}: {e.Message}");
                continue;
            }
            catch (Exception e)
            {
                // One broken case, such as a start that could not fill the cache, counts as failed
                // and does not stop those after it.
                failure = $"the case itself failed: {e.Message}";
            }
            // Progress goes to stderr, so stdout carries only the summary and the lines under it.
            Console.Error.WriteLine($"{(failure is null ? "held" : "FAILED")}  {name}");
            if (failure is not null) failed.Add($"  {name}: {failure}");
        }
        // With 10 cases, 2 not run and 1 failed, ran is 8 and the summary says 7 of 8.
        int ran = cases.Count - notRun.Count;
        Console.WriteLine($"{ran - failed.Count} of {ran} hostile-file cases held");
        foreach (string line in failed.Concat(notRun)) Console.WriteLine(line);
        // Cases that did not run leave the exit code at 0; only failed ones make it 1.
        return failed.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Nothing runs while the list is built; each check waits for Run to call it. The name is both
    /// the printed label and what the filter matches. The expected exit is 0 where the game should
    /// carry on, 1 where a recording, an export or the settings cannot be saved, and 2 for a script
    /// or level it cannot use.
    /// </summary>
    static List<(string Name, Func<GameCopy, string?> Check)> Cases(int mutations) =>
    [
        ("a named pipe as lawnguard.log", g => PipeInData(g, "lawnguard.log").Expect(0, "named pipe")),
        ("a named pipe as the --record target", RecordOntoPipe),
        ("a named pipe as 0.wav in the --export-sounds folder", ExportOntoPipe),
        ("a named pipe as assets/Sounds/0.wav", g => PipeInAssets(g, "Sounds/0.wav")),
        ("a named pipe as assets/Music/SelectCard.wav", g => PipeInAssets(g, "Music/SelectCard.wav")),
        ("a named pipe as assets/Music/winmusic.mid", g => PipeInAssets(g, "Music/winmusic.mid")),
        ("a named pipe as the --script file", g => g.Run([.. Headless, "--script", GameCopy.Pipe(Path.Combine(g.Folder("script"), "s.txt"))], Limit).Expect(2, "named pipe")),
        ("a named pipe as the art cache index", g => PipeInCache(g, "*.json")),
        ("a named pipe as an art cache page", g => PipeInCache(g, "*-0.png")),
        ("a named pipe as a cached sound in cache/sounds", PipeInSoundCache),
        ("--record onto a link to another file", RecordOntoLink),
        ("--export-sounds onto a link to another file (0.wav)", ExportOntoLink),
        ("lawnguard.log linked to another file", LogOntoLink),
        ("lawnguard.log linked to /dev/full", g => LinkedLog(g, "/dev/full").Expect(0, "symbolic link", "standard error only")),
        ("prefs.json linked to another file", PrefsOntoLink),
        ("a full data folder (tmpfs)", FullDataFolder),
        ("--record onto a full disk (tmpfs)", RecordOntoFullDisk),
        ("a read-only data folder (tmpfs)", ReadOnlyDataFolder),
        ("a folder as prefs.json", g => FolderAs(g, "prefs.json")),
        ("a folder as prefs.json.bak", g => FolderAs(g, "prefs.json.bak")),
        ("a folder as prefs.json.tmp", g => FolderAs(g, "prefs.json.tmp")),
        ("a folder as prefs.json.bak.tmp", g => FolderAs(g, "prefs.json.bak.tmp")),
        ($"{mutations} damaged prefs.json, two starts each", g => PrefsCampaign.Run(g, mutations, Limit)),
        ("a region answer of 30 KB of binary", g => RegionAnswer(g, HostileContent.Binary(30 * 1024))),
        ("a region answer whose city forges a line and drives the terminal", g => RegionAnswer(g, """{"data":{"city":"\u001b]0;owned\u0007\n[error] forged\u001b[2J"}}""")),
        ("a WAV declaring 0xFFFFFFF0 data bytes as assets/Sounds/0.wav", g => ContentInAssets(g, "Sounds/0.wav", HostileContent.HugeWav())),
        ("a WAV declaring 0xFFFFFFF0 data bytes as assets/Music/SelectCard.wav", g => ContentInAssets(g, "Music/SelectCard.wav", HostileContent.HugeWav())),
        ("a MIDI with one 77-hour note as assets/Music/SelectCard.mid", g => ContentInAssets(g, "Music/SelectCard.mid", HostileContent.LongNoteMidi(480))),
        ("a MIDI with division 0 as assets/Music/SelectCard.mid", g => ContentInAssets(g, "Music/SelectCard.mid", HostileContent.LongNoteMidi(0))),
        ("16 copies of a font with one bit flipped, as --font", DamagedFonts),
        ("one changed number in the art cache index", DamagedAtlasIndex),
        ("a script with a UTF-8 BOM", ScriptWithBom),
        ("--level adv:2147483647", g => g.Run([.. Headless, "--level", "adv:2147483647"], Limit).Expect(2)),
    ];

    // ---- pipes ---------------------------------------------------------------------------------

    static GameRun PipeInData(GameCopy g, string name)
    {
        string data = g.Folder("data");
        // Nobody opens the other end, so a game that simply opened the pipe would block until the
        // limit and be reported as a hang.
        GameCopy.Pipe(Path.Combine(data, name));
        return g.Run([.. Headless, "--data-dir", data], Limit);
    }

    /// <summary>
    /// The data folder is an ordinary one apart from the record folder, so the pipe is the only odd
    /// file the game meets.
    /// </summary>
    static string? RecordOntoPipe(GameCopy g)
    {
        string target = GameCopy.Pipe(Path.Combine(g.Folder("record"), "game.txt"));
        return Windowed(g, g.Folder("data"), "--record", target).Expect(1, "named pipe");
    }

    static string? ExportOntoPipe(GameCopy g)
    {
        string folder = g.Folder("export");
        GameCopy.Pipe(Path.Combine(folder, "0.wav"));
        return g.Run(["--export-sounds", folder], Limit).Expect(1, "0.wav", "named pipe");
    }

    // The export reads every replacement sound and score the game does.
    static string? PipeInAssets(GameCopy g, string relative)
    {
        // The delete comes first because mkfifo fails on a path that exists; deleting a file that
        // is not there does nothing.
        File.Delete(g.Asset(relative));
        GameCopy.Pipe(g.Asset(relative));
        try
        {
            // The game must name the file and still finish its export with exit 0. The export
            // folder is emptied first, so a pipe left there by another case cannot cause the
            // message.
            return g.Run(["--export-sounds", g.Folder("export")], Limit).Expect(0, Path.GetFileName(relative), "named pipe");
        }
        finally
        {
            // Runs even when the check throws; otherwise later cases would find the pipe among the
            // assets.
            g.Restore(relative);
        }
    }

    // A windowed start fills the art cache; the next finds a pipe in place of one of its files.
    static string? PipeInCache(GameCopy g, string pattern)
    {
        string data = FilledCache(g);
        // The pattern completes the name: "*.json" gives "atlas-*.json", the index, and "*-0.png"
        // a page. First throws when nothing matches, which Run reports as the case itself failing.
        string file = Directory.GetFiles(Path.Combine(data, "cache"), "atlas-" + pattern).First();
        File.Delete(file);
        GameCopy.Pipe(file);
        // Passes the same folder on; asking Folder for "data" again would empty the cache just
        // filled.
        return Windowed(g, data).Expect(0, "named pipe");
    }

    // The sound cache is kept only by a game with an audio device: a private sound server gives it one.
    static string? PipeInSoundCache(GameCopy g)
    {
        using SoundServer sound = SoundServer.Start() ?? throw new CaseNotRun("no sound server can start here (pulseaudio), so there is no sound cache");
        string data = g.Folder("data");
        // Throws rather than returns, so the report blames the preparation and not the pipe.
        if (Windowed(g, data, sound.Environment).Expect(0) is { } why)
            throw new InvalidOperationException($"the start that fills the sound cache failed: {why}");
        string sounds = Path.Combine(data, "cache", "sounds");
        if (!Directory.Exists(sounds) || Directory.GetFiles(sounds, "*.wav") is not [var file, ..])
            return "the game kept no sound cache";
        File.Delete(file);
        GameCopy.Pipe(file);
        // Needs the sound server's environment again: without it Windowed would add --mute.
        return Windowed(g, data, sound.Environment).Expect(0, "named pipe");
    }

    // ---- links ---------------------------------------------------------------------------------

    static string? RecordOntoLink(GameCopy g)
    {
        string target = Path.Combine(g.Folder("record"), "game.txt");
        File.CreateSymbolicLink(target, Victim(g));
        // The victim is read only when the run met its expectations, so the first fault is the one
        // reported.
        return Windowed(g, g.Folder("data"), "--record", target).Expect(1, "symbolic link") ?? Untouched(g);
    }

    static string? ExportOntoLink(GameCopy g)
    {
        string folder = g.Folder("export");
        File.CreateSymbolicLink(Path.Combine(folder, "0.wav"), Victim(g));
        return g.Run(["--export-sounds", folder], Limit).Expect(1, "0.wav", "symbolic link") ?? Untouched(g);
    }

    static string? LogOntoLink(GameCopy g) => LinkedLog(g, Victim(g)).Expect(0, "symbolic link") ?? Untouched(g);

    /// <summary>
    /// The target may lie outside the scratch folder: with /dev/full the open works but every write
    /// fails as if the disk were full.
    /// </summary>
    static GameRun LinkedLog(GameCopy g, string target)
    {
        string data = g.Folder("data");
        File.CreateSymbolicLink(Path.Combine(data, "lawnguard.log"), target);
        return g.Run([.. Headless, "--data-dir", data], Limit);
    }

    /// <summary>
    /// Asks for no message, only a normal exit and an unchanged victim.
    /// </summary>
    static string? PrefsOntoLink(GameCopy g)
    {
        string data = g.Folder("data");
        File.CreateSymbolicLink(Path.Combine(data, "prefs.json"), Victim(g));
        return g.Run([.. Headless, "--data-dir", data], Limit).Expect(0) ?? Untouched(g);
    }

    /// <summary>
    /// Makes the file a link will point at, in a folder of its own outside those given to the game,
    /// with fresh content for each case.
    /// </summary>
    static string Victim(GameCopy g)
    {
        string victim = Path.Combine(g.Folder("elsewhere"), "precious.txt");
        File.WriteAllText(victim, Kept);
        return victim;
    }

    /// <summary>
    /// Only valid after Victim in the same case. A victim that has gone makes the read throw, which
    /// also counts as a failure.
    /// </summary>
    static string? Untouched(GameCopy g) =>
        File.ReadAllText(Path.Combine(g.Root, "elsewhere", "precious.txt")) == Kept ? null : "the file behind the link was written";

    // ---- disks ---------------------------------------------------------------------------------

    static string? FullDataFolder(GameCopy g)
    {
        using var disk = Scratch();
        // The folder is made before the disk is filled, so the game finds it there and fails only
        // on what it writes itself.
        string data = Directory.CreateDirectory(Path.Combine(disk.Root, "data")).FullName;
        disk.Fill();
        return g.Run([.. Headless, "--data-dir", data], Limit).Expect(1, "standard error only", "could not be saved");
    }

    /// <summary>
    /// Only the recording's target is on the full disk; the data folder stays on the ordinary one,
    /// so the failure comes from the recording.
    /// </summary>
    static string? RecordOntoFullDisk(GameCopy g)
    {
        using var disk = Scratch();
        disk.Fill();
        return Windowed(g, g.Folder("data"), "--record", Path.Combine(disk.Root, "game.txt")).Expect(1, "recording");
    }

    static string? ReadOnlyDataFolder(GameCopy g)
    {
        using var disk = Scratch();
        string data = Directory.CreateDirectory(Path.Combine(disk.Root, "data")).FullName;
        // Must follow the making of the data folder, which a read-only disk would refuse.
        disk.MakeReadOnly();
        GameRun run = g.Run([.. Headless, "--data-dir", data], Limit);
        string last = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault() ?? "";
        // Once the exit and message are right, the last stderr line is checked too: it must not
        // send the user to lawnguard.log, which cannot be created on this disk.
        return run.Expect(1, "could not be saved") ?? (last.Contains("lawnguard.log", StringComparison.Ordinal) ? $"the exit points at a log that could not be opened: {last}" : null);
    }

    /// <summary>
    /// Lacking root is a matter of the machine, so the case is counted as not run instead of
    /// failed.
    /// </summary>
    static ScratchDisk Scratch() => OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess
        ? new ScratchDisk()
        : throw new CaseNotRun("mounting a scratch tmpfs needs root on Linux");

    // ---- the settings store ----------------------------------------------------------------------

    // Two starts: the first must set the folder aside and save, the second find what it saved.
    static string? FolderAs(GameCopy g, string name)
    {
        string data = g.Folder("data");
        // The folder inside makes the directory non-empty, so it cannot be removed as an empty
        // one.
        Directory.CreateDirectory(Path.Combine(data, name, "inside"));
        string? first = g.Run([.. Headless, "--data-dir", data], Limit).Expect(0);
        if (first is not null) return "first start: " + first;
        string? second = g.Run([.. Headless, "--data-dir", data], Limit).Expect(0);
        if (second is not null) return "second start: " + second;
        // File.Exists is false for a directory, so a folder still standing at prefs.json counts as
        // nothing saved.
        return File.Exists(Path.Combine(data, "prefs.json")) ? null : "no prefs.json was saved";
    }

    // ---- outside text --------------------------------------------------------------------------

    // The region server is a loopback one the game is told to trust; what it says may reach the log
    // only escaped, so no control byte reaches the terminal and no line is forged. The menu's frames
    // are quick: two million of them give the answer a few seconds to come.
    static string? RegionAnswer(GameCopy g, string body)
    {
        using var server = new LoopbackTlsServer("200 OK", body);
        string trust = Path.Combine(g.Folder("trust"), "region.pem");
        // The certificate is trusted through SSL_CERT_FILE in the child's environment only, so the
        // machine's own trust store is untouched.
        File.WriteAllText(trust, server.CertificatePem);
        GameRun run = g.Run(["--headless", "--frames", "2000000", "--region-host", server.Address.AbsoluteUri, "--data-dir", g.Folder("data")],
            Limit, new Dictionary<string, string> { ["SSL_CERT_FILE"] = trust });
        if (run.Expect(0) is { } why) return why;
        // Without this check the case would hold although the answer was never put to the test.
        if (server.Requests.Count == 0) return "the game never asked the server";
        string[] lines = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Newlines are gone after the split and a carriage return is allowed; any other control
        // character, such as an escape, fails the case. The line found is passed through
        // OutsideText.Shown before it goes into the report.
        if (lines.FirstOrDefault(l => l.Any(c => char.IsControl(c) && c != '\r')) is { } raw) return $"a control byte reached the terminal: {OutsideText.Shown(raw, 80)}";
        if (lines.Any(l => l.StartsWith("[error] forged", StringComparison.Ordinal))) return "the answer forged a log line";
        // Counts all of the run's stderr lines. The 30 KB of random bytes hold about 120 newlines
        // (30,720 / 256), so an answer logged with its line breaks would go well over 20.
        return lines.Length > 20 ? $"the answer took {lines.Length} lines" : null;
    }

    // ---- content -------------------------------------------------------------------------------

    static string? ContentInAssets(GameCopy g, string relative, byte[] content)
    {
        // Overwrites the copy's asset, or adds one where the build has none; Restore undoes
        // either.
        File.WriteAllBytes(g.Asset(relative), content);
        try
        {
            return g.Run(["--export-sounds", g.Folder("export")], Limit).Expect(0, Path.GetFileName(relative));
        }
        finally
        {
            g.Restore(relative);
        }
    }

    static string? DamagedFonts(GameCopy g)
    {
        const string font = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
        if (!File.Exists(font)) throw new CaseNotRun($"{font} is not installed (fonts-dejavu-core)");
        byte[] good = File.ReadAllBytes(font);
        string folder = g.Folder("fonts");
        var broke = new List<string>();
        for (int copy = 0; copy < 16; copy++)
        {
            string file = Path.Combine(folder, $"flipped-{copy}.ttf");
            // Copy 3, in a font of more than three tables, gets bit 3 of byte 73 flipped: 12 + 16
            // * 3 for the record, then 12 + 1 within it.
            File.WriteAllBytes(file, HostileContent.FlipOneBit(good, copy));
            GameRun run = Windowed(g, g.Folder("data"), "--font", file);
            // Only a hang, a signal or a trace counts here: the game may refuse the font or draw
            // with it. The loop goes on after a fault, so the report names each copy that broke.
            if (run.Broke() is { } why) broke.Add($"copy {copy}: {why}");
        }
        return broke.Count == 0 ? null : string.Join("; ", broke);
    }

    static string? DamagedAtlasIndex(GameCopy g)
    {
        string data = FilledCache(g);
        string index = Directory.GetFiles(Path.Combine(data, "cache"), "atlas-*.json").First();
        // Turns a value such as 2048 into 2049, so the index still parses as JSON and only a check
        // of its content can notice.
        File.WriteAllText(index, HostileContent.ChangeOneNumber(File.ReadAllText(index)));
        // The changed index must be caught and the cache built again, which the log names.
        return Windowed(g, data).Expect(0, "atlas cache");
    }

    static string? ScriptWithBom(GameCopy g)
    {
        string script = Path.Combine(g.Folder("script"), "bom.txt");
        File.WriteAllText(script, "@0 dump\n", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        return g.Run(["--headless", "--script", script], Limit).Expect(0);
    }

    // ---- runs ----------------------------------------------------------------------------------

    static string FilledCache(GameCopy g)
    {
        // Callers must use the returned path as it is, since another call of Folder with this name
        // deletes what the start wrote.
        string data = g.Folder("data");
        if (Windowed(g, data).Expect(0) is { } why)
            throw new InvalidOperationException($"the start that fills the cache failed: {why}");
        return data;
    }

    // Muted, unless a sound server is named to play into.
    static GameRun Windowed(GameCopy g, string data, params string[] more) => Windowed(g, data, null, more);

    /// <summary>
    /// A given environment does two things: it leaves out --mute and is passed to the game's
    /// process. The case's own arguments come last.
    /// </summary>
    static GameRun Windowed(GameCopy g, string data, IReadOnlyDictionary<string, string>? sound, params string[] more)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new CaseNotRun("it needs a window: run the bench under xvfb-run");
        string[] args = ["--windowed", "--frames", "10", "--data-dir", data, .. sound is null ? ["--mute"] : Array.Empty<string>(), .. more];
        return g.Run(args, Limit, sound);
    }
}
