using System.ComponentModel;
using System.Diagnostics;
using Lawnguard.Engine;

namespace Lawnguard.Desktop.Fonts;

/// <summary>
/// Finds a font that draws both the game's Chinese texts and Latin letters and digits:
/// the <c>--font</c> file if given, else what fontconfig offers for Chinese, WenQuanYi Micro Hei first.
/// </summary>
public static class FontLocator
{
    // A CJK-only font (DroidSansFallback) would drop the digits of "第1关", so both kinds must be there.
    static readonly int[] RequiredCodepoints = ['A', 'a', '1', '第', '关'];
    static readonly TimeSpan FontconfigTimeout = TimeSpan.FromSeconds(5);

    /// <summary>The font to use, or null and the reason none was found.</summary>
    public static (FontData? font, string? reason) Locate(string? overridePath)
    {
        if (overridePath is not null)
            return FromOverride(overridePath);
        IReadOnlyList<string> candidates = PreferredOrder(FontconfigCandidates());
        if (candidates.Count == 0)
            return (null, "fontconfig offers no Chinese font (on Debian: apt-get install fonts-wqy-microhei)");
        var rejected = new List<string>();
        foreach (string file in candidates)
        {
            (byte[]? bytes, string? why) = Read(file, requireCoverage: true);
            if (bytes is not null)
                return (new FontData(bytes, $"{OutsideText.Shown(file)} (face 0, found by fontconfig)"), null);
            rejected.Add($"{OutsideText.Shown(file)}: {why}");
        }
        return (null, "no Chinese font with Latin letters and digits: " + string.Join("; ", rejected));
    }

    /// <summary>Distinct candidates with WenQuanYi Micro Hei first, otherwise in fontconfig's order.</summary>
    internal static IReadOnlyList<string> PreferredOrder(IEnumerable<string> files) =>
        files.Distinct(StringComparer.Ordinal)
            .OrderBy(f => Path.GetFileName(f).Contains("wqy-microhei", StringComparison.OrdinalIgnoreCase) ? 0 : 1)
            .ToList();

    static (FontData?, string?) FromOverride(string file)
    {
        (byte[]? bytes, string? why) = Read(file, requireCoverage: false);
        return bytes is null ? (null, $"--font {OutsideText.Shown(file)}: {why}") : (new FontData(bytes, $"{OutsideText.Shown(file)} (face 0, from --font)"), null);
    }

    // The largest Chinese font collections are a few tens of MB.
    const long MaxFontBytes = 256L * 1024 * 1024;

    /// <summary>The plain font bytes of a file, or null and why it cannot be used.</summary>
    internal static (byte[]? bytes, string? why) Read(string file, bool requireCoverage)
    {
        try
        {
            byte[] bytes = SafeFile.ReadAllBytes(file, MaxFontBytes, followLink: true);
            byte[] face = TrueTypeCollection.PlainFace(bytes);
            if (FontCheck.Problem(face, wholeFile: ReferenceEquals(face, bytes)) is { } problem)
                return (null, problem);
            int[] lacking = requireCoverage ? RequiredCodepoints.Where(c => !SfntCmap.HasGlyph(face, c)).ToArray() : [];
            return lacking.Length == 0
                ? (face, null)
                : (null, "has no glyph for " + string.Join(" ", lacking.Select(c => $"'{char.ConvertFromUtf32(c)}'")));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return (null, e.Message);
        }
    }

    static IEnumerable<string> FontconfigCandidates() =>
        Run("fc-match", "sans-serif:lang=zh-cn", "-f", "%{file}")
            .Concat(Run("fc-list", ":lang=zh", "-f", "%{file}\n"));

    /// <summary>Runs a fontconfig tool (no shell) and returns its output lines; none if it is absent or hangs.</summary>
    static string[] Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in args)
            start.ArgumentList.Add(arg);
        try
        {
            using Process process = Process.Start(start) ?? throw new Win32Exception($"{program} did not start");
            Task<string> output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(FontconfigTimeout))
            {
                process.Kill();
                return [];
            }
            return output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        }
        catch (Win32Exception)
        {
            return [];
        }
    }
}
