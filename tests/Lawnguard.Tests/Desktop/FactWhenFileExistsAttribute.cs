namespace Lawnguard.Tests.Desktop;

/// <summary>A fact that needs a file the machine may lack (a system font); skipped, with the reason, when it is absent.</summary>
public sealed class FactWhenFileExistsAttribute : FactAttribute
{
    public FactWhenFileExistsAttribute(string file, string install)
    {
        if (!File.Exists(file))
            Skip = $"{file} is not installed ({install})";
    }
}
