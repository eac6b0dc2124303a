using System.Diagnostics;

namespace Lawnguard.Tests.Desktop;

/// <summary>Runs the built game (lawnguard.dll beside the tests) as its own process and collects what it printed.</summary>
public static class GameProcess
{
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>Runs the game with <paramref name="args"/>; <paramref name="environment"/> entries with a null value are removed.</summary>
    public static Result Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null) =>
        Start(args, environment).Finish();

    /// <summary>Starts the game and lets the test act while it runs.</summary>
    public static Running Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "lawnguard.dll"));
        foreach (string arg in args)
            start.ArgumentList.Add(arg);
        foreach ((string name, string? value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }
        Process process = Process.Start(start)!;
        return new Running(process, process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync(), string.Join(' ', args));
    }

    /// <summary>A game process that has been started.</summary>
    public sealed record Running(Process Process, Task<string> Output, Task<string> Errors, string Args)
    {
        /// <summary>Waits for the game to end (killing it past the time limit) and collects what it printed.</summary>
        public Result Finish()
        {
            using Process process = Process;
            if (!process.WaitForExit(Limit))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"lawnguard {Args} did not finish within {Limit}");
            }
            return new Result(process.ExitCode, Output.Result, Errors.Result);
        }
    }
}
