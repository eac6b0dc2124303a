namespace Lawnguard.Engine;

/// <summary>On the desktop there is no host application: every call is ignored (noted in the verbose log).</summary>
public sealed class DesktopHostBridge : IHostBridge
{
    public void Call(string method, params object[] args) =>
        Log.Debug($"Host call {method}({string.Join(", ", args)}) ignored: no host application on the desktop");
}
