using System.Diagnostics;

namespace Lawnguard.Tests.Desktop;

/// <summary>Drives the game's window from outside with xdotool, as a player's hand would.</summary>
internal static class WindowDriver
{
    public static void Xdotool(params string[] args) => Run("xdotool", args);

    /// <summary>
    /// Sends xdotool's input while the game is stopped, so all of it comes in one frame when the game
    /// goes on: what a quick tap does when a frame is slow.
    /// </summary>
    public static void InOneFrame(Process game, params string[] xdotool)
    {
        Signal(game, "STOP");
        try
        {
            Xdotool(xdotool);
            Thread.Sleep(200);
        }
        finally
        {
            Signal(game, "CONT");
        }
    }

    /// <summary>A press and a release at (x, y) screen pixels with no hold, in one frame.</summary>
    public static void TapInOneFrame(Process game, int x, int y) =>
        InOneFrame(game, "mousemove", x.ToString(), y.ToString(), "click", "1");

    /// <summary>Sends a signal (STOP, CONT, TERM) to the game.</summary>
    public static void Signal(Process game, string signal) => Run("kill", $"-{signal}", game.Id.ToString());

    static void Run(string program, params string[] args)
    {
        using var process = Process.Start(program, args);
        if (!process.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            process.Kill();
            throw new TimeoutException($"{program} {string.Join(' ', args)} did not finish");
        }
    }
}
