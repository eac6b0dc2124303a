using System.Runtime.InteropServices;

namespace Lawnguard.Desktop.Sound;

/// <summary>
/// Asks Linux to run the thread that fills the sound device ahead of ordinary work, as the sound
/// server does its own: on a busy machine an audio thread left waiting for a turn longer than the
/// device's buffer lasts is heard as a drop-out. Where the system says no (a user may not raise
/// priorities), it runs as it was.
/// </summary>
internal static partial class AudioThreadPriority
{
    private const int ProcessWhich = 0; // PRIO_PROCESS: with a thread's id, that thread alone
    private const int Raised = -11;

    /// <summary>On the audio thread itself, once.</summary>
    public static void RaiseThisThread()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = setpriority(ProcessWhich, gettid(), Raised);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // An unusual C library: the thread keeps its place.
        }
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int setpriority(int which, int who, int priority);

    [LibraryImport("libc")]
    private static partial int gettid();
}
