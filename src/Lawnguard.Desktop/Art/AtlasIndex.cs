namespace Lawnguard.Desktop.Art;

/// <summary>
/// The cached atlas's index: what is where, and which sprites are placeholders and why; with the
/// checksums of its stored pages and its own (<see cref="AtlasChecksum"/>), absent in older caches.
/// </summary>
internal sealed record AtlasIndex(
    string Key,
    int PageCount,
    Dictionary<string, AtlasEntry> Entries,
    AtlasEntry Placeholder,
    Dictionary<string, string> Problems,
    string[]? PageChecksums = null,
    string? Checksum = null);
