// Lawnguard's headless benchmarks. Run one by name, or all of them:
//   dotnet run -c Release --project bench/Lawnguard.Bench -- physics
//   dotnet run -c Release --project bench/Lawnguard.Bench -- all
// "sound" plays through a real audio device when one opens (start a sound server as scripts/test.sh does).
// Each row is the median of many timed runs after a warm-up, with the bytes one run allocates.
// To add a bench: a file with a static Run(BenchTable) and one line in the table below.
using Lawnguard.Bench;

var benches = new Dictionary<string, Action<BenchTable>>(StringComparer.OrdinalIgnoreCase)
{
    ["physics"] = PhysicsBench.Run,
    ["frame"] = FrameBench.Run,
    ["render"] = RenderBench.Run,
    ["lawn"] = BusyLawnBench.Run,
    ["lawn-phases"] = BusyLawnBench.RunWithPhases,
    ["sound"] = SoundBench.Run,
};

string wanted = args.Length > 0 ? args[0] : "all";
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
