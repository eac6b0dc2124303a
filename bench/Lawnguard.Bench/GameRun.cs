namespace Lawnguard.Bench;

/// <summary>How one run of the game ended and what it printed.</summary>
internal sealed record GameRun(bool TimedOut, int ExitCode, string Output, string Errors)
{
    /// <summary>What went wrong in any case: a hang, a signal (a native crash, an abort) or a printed trace; null when none.</summary>
    public string? Broke()
    {
        if (TimedOut) return "did not finish in time (a hang)";
        if (ExitCode >= 128) return $"ended on signal {ExitCode - 128} (exit {ExitCode})";
        if (Errors.Contains("Unhandled exception", StringComparison.Ordinal) || Errors.Contains("   at ", StringComparison.Ordinal))
            return "printed a stack trace";
        return null;
    }

    /// <summary>The first fault: one of <see cref="Broke"/>, another exit code than <paramref name="exitCode"/>, or a missing line.</summary>
    public string? Expect(int exitCode, params string[] said)
    {
        if (Broke() is { } broke) return broke;
        if (ExitCode != exitCode) return $"exit {ExitCode}, not {exitCode}: {LastLine}";
        foreach (string words in said)
            if (!Errors.Contains(words, StringComparison.Ordinal) && !Output.Contains(words, StringComparison.Ordinal))
                return $"no line says '{words}': {LastLine}";
        return null;
    }

    string LastLine => Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault() ?? "(nothing on stderr)";
}
