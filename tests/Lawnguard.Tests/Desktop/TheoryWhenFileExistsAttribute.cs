namespace Lawnguard.Tests.Desktop;

/// <summary>A theory that needs a file the machine may lack (a system font); skipped, with the reason, when it is absent.</summary>
public sealed class TheoryWhenFileExistsAttribute : TheoryAttribute
{
    public TheoryWhenFileExistsAttribute(string file, string install)
    {
        if (!File.Exists(file))
            Skip = $"{file} is not installed ({install})";
    }
}
