namespace Lawnguard.Desktop.Art;

/// <summary>The cached atlas's index: what is where, and which sprites are placeholders and why.</summary>
internal sealed record AtlasIndex(
    string Key,
    int PageCount,
    Dictionary<string, AtlasEntry> Entries,
    AtlasEntry Placeholder,
    Dictionary<string, string> Problems);
