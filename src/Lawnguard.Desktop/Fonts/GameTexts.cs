using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Lawnguard.Desktop.Fonts;

/// <summary>
/// The texts the game can show: every text of every language's table, and every string literal of
/// its assemblies that has a character beyond ASCII. Loading the font with their characters up front
/// saves growing its atlas (a visible hitch) the first time each screen shows.
/// </summary>
public static class GameTexts
{
    /// <summary>The tables' texts of every language, then the literals of the game's assemblies in <paramref name="folder"/>.</summary>
    public static List<string> All(string folder)
    {
        List<string> texts = [.. Game.Localization.Language.All.SelectMany(language => Game.Localization.Texts.Table(language).Texts.Values)];
        texts.AddRange(InFolder(folder));
        return texts;
    }

    /// <summary>The literals of the game's assemblies (Lawnguard*.dll) in <paramref name="folder"/>; unreadable files are skipped.</summary>
    public static List<string> InFolder(string folder)
    {
        var texts = new List<string>();
        foreach (string file in Directory.EnumerateFiles(folder, "*.dll"))
            if (Path.GetFileName(file).StartsWith("lawnguard", StringComparison.OrdinalIgnoreCase))
                texts.AddRange(InAssembly(file));
        return texts;
    }

    /// <summary>The string literals of one assembly file that have a character beyond ASCII.</summary>
    public static IEnumerable<string> InAssembly(string file)
    {
        try
        {
            using var stream = Lawnguard.Engine.SafeFile.OpenRead(file, followLink: true);
            using var pe = new PEReader(stream);
            if (!pe.HasMetadata)
                return [];
            MetadataReader reader = pe.GetMetadataReader();
            var found = new List<string>();
            for (UserStringHandle h = MetadataTokens.UserStringHandle(1); !h.IsNil; h = reader.GetNextHandle(h))
            {
                string text = reader.GetUserString(h);
                if (text.Any(c => c > '~'))
                    found.Add(text);
            }
            return found;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException or InvalidOperationException)
        {
            return [];
        }
    }
}
