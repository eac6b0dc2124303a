using System.Runtime.InteropServices;

namespace Lawnguard.Desktop.Host;

/// <summary>Turns Ctrl+C and SIGTERM into an orderly stop, so the quit notification (and its saves) still runs.</summary>
internal sealed class StopSignal : IDisposable
{
    readonly PosixSignalRegistration[] registrations;
    volatile bool requested;

    public StopSignal()
    {
        registrations = [PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop), PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop)];
    }

    public bool Requested => requested;

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in registrations)
            registration.Dispose();
    }

    void Stop(PosixSignalContext context)
    {
        context.Cancel = true;
        requested = true;
    }
}
