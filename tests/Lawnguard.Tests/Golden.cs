using System.Runtime.CompilerServices;

namespace Lawnguard.Tests;

/// <summary>
/// Golden files: outcomes recorded once and compared in tests. They are read from the source folder, so a
/// regenerated file shows in the diff; LAWNGUARD_REGENERATE=1 makes a generator test write them again.
/// </summary>
public static class Golden
{
    public static bool Regenerate => Environment.GetEnvironmentVariable("LAWNGUARD_REGENERATE") == "1";

    public static string PathOf(string name) => Path.Combine(Folder(), name);

    public static string[] Lines(string name) => File.ReadAllLines(PathOf(name));

    private static string Folder([CallerFilePath] string source = "") => Path.Combine(Path.GetDirectoryName(source)!, "Golden");
}
