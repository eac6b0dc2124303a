using System.ComponentModel;
using System.Diagnostics;
using Lawnguard.Engine;

namespace Lawnguard.Desktop.Fonts;

/// <summary>
/// Finds the fonts text can draw with: the <c>--font</c> file, and the system's fonts through
/// fontconfig, a font with both Chinese and Latin letters first (WenQuanYi Micro Hei before the
/// rest), then the others fontconfig would fall back on for Chinese sans-serif text.
/// </summary>
public static class FontLocator
{
    // A CJK-only font (DroidSansFallback) would drop the digits of "第1关", so both kinds must be there.
    static readonly int[] LatinAndChinese = ['A', 'a', '1', '第', '关'];
    static readonly TimeSpan FontconfigTimeout = TimeSpan.FromSeconds(5);

    /// <summary>The <c>--font</c> file as plain font bytes, or null and why it cannot be used.</summary>
    public static (FontData? font, string? reason) Override(string file)
    {
        (byte[]? bytes, string? why) = Read(file);
        return bytes is null ? (null, $"--font {OutsideText.Shown(file)}: {why}") : (new FontData(bytes, $"{OutsideText.Shown(file)} (face 0, from --font)"), null);
    }

    /// <summary>
    /// The system's usable fonts in order of preference, each file read only when the one before it is
    /// passed over; a file that cannot be used adds its reason to <paramref name="rejected"/>.
    /// </summary>
    public static IEnumerable<FontData> SystemFonts(ICollection<string> rejected)
    {
        string[] sorted = Run("fc-match", "-s", "sans-serif:lang=zh-cn", "-f", "%{file}\n");
        IReadOnlyList<string> chinese = PreferredOrder(sorted.Take(1).Concat(Run("fc-list", ":lang=zh", "-f", "%{file}\n")));
        // Fonts read while looking for one with both kinds come right after it.
        var passedOver = new List<FontData>();
        int looked = 0;
        while (looked < chinese.Count)
        {
            if (Usable(chinese[looked++], rejected) is not { } font)
                continue;
            if (HasLatinAndChinese(font.Bytes))
            {
                yield return font;
                break;
            }
            passedOver.Add(font);
        }
        foreach (FontData font in passedOver)
            yield return font;
        foreach (string file in chinese.Skip(looked).Concat(sorted.Except(chinese.Take(looked))).Distinct(StringComparer.Ordinal))
            if (Usable(file, rejected) is { } font)
                yield return font;
    }

    /// <summary>Whether a font has both Latin letters and digits and the Chinese characters of the game's titles.</summary>
    internal static bool HasLatinAndChinese(byte[] font) => LatinAndChinese.All(c => SfntCmap.HasGlyph(font, c));

    /// <summary>Distinct candidates with WenQuanYi Micro Hei first, otherwise in fontconfig's order.</summary>
    internal static IReadOnlyList<string> PreferredOrder(IEnumerable<string> files) =>
        files.Distinct(StringComparer.Ordinal)
            .OrderBy(f => Path.GetFileName(f).Contains("wqy-microhei", StringComparison.OrdinalIgnoreCase) ? 0 : 1)
            .ToList();

    static FontData? Usable(string file, ICollection<string> rejected)
    {
        (byte[]? bytes, string? why) = Read(file);
        if (bytes is not null)
            return new FontData(bytes, $"{OutsideText.Shown(file)} (face 0, found by fontconfig)");
        rejected.Add($"{OutsideText.Shown(file)}: {why}");
        return null;
    }

    // The largest Chinese font collections are a few tens of MB.
    const long MaxFontBytes = 256L * 1024 * 1024;

    /// <summary>The plain font bytes of a file, checked whole before raylib may see them, or null and why it cannot be used.</summary>
    internal static (byte[]? bytes, string? why) Read(string file)
    {
        try
        {
            byte[] bytes = SafeFile.ReadAllBytes(file, MaxFontBytes, followLink: true);
            byte[] face = TrueTypeCollection.PlainFace(bytes);
            return FontCheck.Problem(face, wholeFile: ReferenceEquals(face, bytes)) is { } problem ? (null, problem) : (face, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return (null, e.Message);
        }
    }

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
