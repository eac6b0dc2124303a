using System.IO.Hashing;
using System.Text.Json;

namespace Lawnguard.Desktop.Art;

/// <summary>
/// The checksums by which the atlas cache tells a page or an index read back from one damaged on
/// disk: one per stored page and one over the index. Every check and every seal is made here.
/// </summary>
internal static class AtlasChecksum
{
    /// <summary>
    /// The checksum of a page as stored: XxHash128, which tells any damage a disk does at memory speed
    /// (a tampered cache is no threat the game guards against: it is the player's own art).
    /// </summary>
    public static string Of(ReadOnlySpan<byte> stored) => Convert.ToHexStringLower(XxHash128.Hash(stored));

    /// <summary>The index with its pages' checksums and, over all of it, its own.</summary>
    public static AtlasIndex Sealed(AtlasIndex index, IEnumerable<string> pageChecksums)
    {
        AtlasIndex withPages = index with { PageChecksums = [.. pageChecksums], Checksum = null };
        return withPages with { Checksum = OfIndex(withPages) };
    }

    /// <summary>Why the index read back cannot be trusted, or null when its checksum holds.</summary>
    public static string? IndexProblem(AtlasIndex index) =>
        index.Checksum is null || index.PageChecksums is null ? "it has no checksums, so it was made by an older version"
        : index.PageChecksums.Length != index.PageCount ? "its page checksums do not match its pages"
        : OfIndex(index with { Checksum = null }) != index.Checksum ? "its index is damaged"
        : null;

    /// <summary>Why page <paramref name="page"/> as stored cannot be trusted, or null when it is the one the index sealed.</summary>
    public static string? PageProblem(AtlasIndex index, int page, ReadOnlySpan<byte> stored) =>
        Of(stored) == index.PageChecksums![page] ? null : $"page {page} is damaged";

    static string OfIndex(AtlasIndex index) => Of(JsonSerializer.SerializeToUtf8Bytes(index));
}
