using System.Runtime.InteropServices;

namespace Lawnguard.Desktop.Host;

/// <summary>
/// Turns Ctrl+C and SIGTERM into an orderly stop, so the quit notification (and its saves) still runs.
/// A game that does not get to its next frame in time (stuck in the system or a library) is ended
/// anyway, as is one told to stop a second time.
/// </summary>
internal sealed class StopSignal : IDisposable
{
    /// <summary>How long an orderly stop may take before the process ends without it.</summary>
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(10);

    readonly PosixSignalRegistration[] registrations;
    volatile bool requested;
    Timer? deadline;

    public StopSignal()
    {
        registrations = [PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop), PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop)];
    }

    public bool Requested => requested;

    public void Dispose()
    {
        deadline?.Dispose();
        foreach (PosixSignalRegistration registration in registrations)
            registration.Dispose();
    }

    void Stop(PosixSignalContext context)
    {
        // A second signal gets the system's own handling: the process ends at once.
        if (requested) return;
        context.Cancel = true;
        requested = true;
        // The shell's code for a process ended by this signal.
        int code = 128 + (context.Signal == PosixSignal.SIGINT ? 2 : 15);
        deadline = new Timer(_ => Environment.Exit(code), null, Grace, Timeout.InfiniteTimeSpan);
    }
}
