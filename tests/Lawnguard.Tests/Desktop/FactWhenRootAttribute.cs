using Lawnguard.TestSupport;

namespace Lawnguard.Tests.Desktop;

/// <summary>A fact that mounts a small disk of its own (<see cref="ScratchDisk"/>), which only root may do; skipped otherwise.</summary>
public sealed class FactWhenRootAttribute : FactAttribute
{
    public FactWhenRootAttribute()
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess)
            Skip = "mounting a scratch disk needs root on Linux";
    }
}
