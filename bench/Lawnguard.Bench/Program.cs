// Lawnguard's headless benchmarks. Run one by name, or all of them:
//   dotnet run -c Release --project bench/Lawnguard.Bench -- physics
//   dotnet run -c Release --project bench/Lawnguard.Bench -- all
//   dotnet run -c Release --project bench/Lawnguard.Bench -- lawn-crowd 1000 [phases]   (walkers; not in "all")
//   xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run -c Release --project bench/Lawnguard.Bench -- start [other/lawnguard.dll]   (not in "all"; out/run/lawnguard.dll is the one run.sh starts)
//   xvfb-run -a dotnet run -c Release --project bench/Lawnguard.Bench -- input-taps [fps] [other/lawnguard.dll]   (not in "all")
//   dotnet run -c Release --project bench/Lawnguard.Bench -- heap   (the live heap after start-up; not in "all")
// "sound" plays through a real audio device when one opens (start a sound server as scripts/test.sh does).
//   dotnet run -c Release --project bench/Lawnguard.Bench -- sound-gaps   (needs a sound server; not in "all")
// Each row is the median of many timed runs after a warm-up, with the bytes one run allocates.
// To add a bench: a file with a static Run(BenchTable) and one line in the table below.
// Three checks that are not timings run on their own and exit 1 when they fail:
//   dotnet run -c Release --project bench/Lawnguard.Bench -- monkey --frames 1000000 --seed 1
//   dotnet run -c Release --project bench/Lawnguard.Bench -- soak --seed 1
//   xvfb-run -a dotnet run -c Release --project bench/Lawnguard.Bench -- hostile-files [--mutations 300] [--only TEXT]   (as root for the tmpfs cases)
using System.Globalization;
using Lawnguard.Bench;

if (args is ["monkey", ..] or ["soak", ..])
{
    long frames = long.Parse(Option(args, "--frames", "1000000"), CultureInfo.InvariantCulture);
    int seed = int.Parse(Option(args, "--seed", "1"), CultureInfo.InvariantCulture);
    return args[0] == "monkey" ? Monkey.Run(frames, seed) : Soak.Run(seed);
}

if (args is ["hostile-files", ..])
{
    string only = Option(args, "--only", "");
    return HostileFiles.Run(int.Parse(Option(args, "--mutations", "300"), CultureInfo.InvariantCulture), only.Length == 0 ? null : only);
}

var benches = new Dictionary<string, Action<BenchTable>>(StringComparer.OrdinalIgnoreCase)
{
    ["physics"] = PhysicsBench.Run,
    ["frame"] = FrameBench.Run,
    ["animation"] = AnimationBench.Run,
    ["render"] = RenderBench.Run,
    ["lawn"] = BusyLawnBench.Run,
    ["lawn-phases"] = BusyLawnBench.RunWithPhases,
    ["autoplay"] = AutoplayBench.Run,
    ["sound"] = SoundBench.Run,
    ["lawn-window"] = LawnWindowBench.Run,
};

string wanted = args.Length > 0 ? args[0] : "all";
if (wanted == "heap")
{
    HeapBench.Run();
    return 0;
}
if (wanted == "start")
{
    StartBench.Run(args.Length > 1 ? args[1] : null);
    return 0;
}
if (wanted == "input-taps")
{
    int fps = args.Length > 1 && int.TryParse(args[1], out int given) && given is > 0 and < 50 ? given : 10;
    InputTapsBench.Run(fps, args.Length > 2 ? args[2] : null);
    return 0;
}
if (wanted == "sound-gaps")
{
    SoundGapsBench.Run();
    return 0;
}
if (wanted == "lawn-crowd")
{
    if (args.Length < 2 || !int.TryParse(args[1], out int walkers) || walkers < 1)
    {
        Console.Error.WriteLine("lawn-crowd needs a number of walkers, for example: lawn-crowd 1000");
        return 2;
    }
    BusyLawnBench.RunCrowd(walkers, withPhases: args.Length > 2 && args[2] == "phases");
    return 0;
}
if (wanted != "all" && !benches.ContainsKey(wanted))
{
    Console.Error.WriteLine($"No bench named '{wanted}'. Known: {string.Join(", ", benches.Keys)}, all");
    return 2;
}

var table = new BenchTable();
foreach (var (name, run) in benches)
    if (wanted == "all" || string.Equals(name, wanted, StringComparison.OrdinalIgnoreCase)) run(table);
table.Print(Console.Out);
return 0;

static string Option(string[] args, string name, string fallback)
{
    int at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length ? args[at + 1] : fallback;
}
