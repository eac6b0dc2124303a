namespace Lawnguard.Engine;

/// <summary>The system the game runs on.</summary>
public enum RuntimePlatform
{
    LinuxPlayer,
    WindowsPlayer,
    OSXPlayer,
    Other,
}
