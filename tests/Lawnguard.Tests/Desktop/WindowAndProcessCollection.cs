namespace Lawnguard.Tests.Desktop;

/// <summary>
/// The test classes that draw in a window, start the game's executable or catch the process's
/// standard error: they share what one test thread cannot own (the display, the sound server, the
/// console), so they run one after another, after the rest.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowAndProcessCollection
{
    public const string Name = "Window and processes";
}
