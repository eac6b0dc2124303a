/*
 * Checks how FontChain.Assign splits a set of characters over fonts ranked by preference. Fonts
 * here are plain strings and the has-glyph test is a Contains lambda passed in, so no font file is
 * needed. The theory covers the split and the characters left over, and the fact covers how far
 * the candidates are read.
 */
using Lawnguard.Desktop.Fonts;

namespace Lawnguard.Tests.Desktop;

public class FontChainTests
{
    // Fonts as the characters they have, in order of preference; the expected split as "font:characters" and the characters none has.
    public static TheoryData<string, string[], string, string[], string> Choices => new()
    {
        { "one font with everything is all that is used", ["both=Aa1第关", "latin=Aa1"], "A1关", ["both:1A关"], "" },
        { "latin and chinese fonts share the text", ["latin=Aa1±", "cjk=第关，"], "第1关±，", ["latin:1±", "cjk:关第，"], "" },
        { "the first font wins what both have", ["asked=A第", "both=Aa1第关"], "Aa第关", ["asked:A第", "both:a关"], "" },
        { "a font that adds nothing is left out", ["latin=Aa", "more=A", "cjk=关A"], "A关", ["latin:A", "cjk:关"], "" },
        { "a character no font has is missing", ["latin=Aa", "cjk=关"], "A关♪", ["latin:A", "cjk:关"], "♪" },
        { "with no fonts every character is missing", [], "A关", [], "A关" },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void Each_character_comes_from_the_first_font_that_has_it(string why, string[] fonts, string needed, string[] expected, string missing)
    {
        // "latin=Aa1" becomes the name latin and the characters Aa1, so neither half may hold an
        // equals sign.
        var candidates = fonts.Select(f => (Name: f.Split('=')[0], Has: f.Split('=')[1]));

        (var sources, int[] none) = FontChain.Assign(candidates, (font, c) => font.Has.Contains((char)c), needed.Select(c => (int)c));

        Assert.True(expected.SequenceEqual(sources.Select(s => $"{s.Font.Name}:{Chars(s.Codepoints)}")), $"{why}: {string.Join(", ", sources.Select(s => $"{s.Font.Name}:{Chars(s.Codepoints)}"))}");
        Assert.Equal(Chars(missing.Select(c => (int)c)), Chars(none));
    }

    [Fact]
    public void Fonts_past_the_one_that_completes_the_set_are_never_read()
    {
        // An iterator runs only as far as its caller asks, so the throw is reached only if Assign
        // requests a third font after both characters are covered.
        IEnumerable<string> Fonts()
        {
            yield return "Aa";
            yield return "关";
            throw new InvalidOperationException("a font past the last one needed was read");
        }

        (var sources, int[] missing) = FontChain.Assign(Fonts(), (font, c) => font.Contains((char)c), [(int)'a', (int)'关']);

        Assert.Equal(2, sources.Count);
        Assert.Empty(missing);
    }

    /// <summary>
    /// Sorting makes the comparison ignore the order codepoints are returned in, which is why the
    /// table lists characters by code: "A1关" is expected as "1A关".
    /// </summary>
    static string Chars(IEnumerable<int> codepoints) => string.Concat(codepoints.Order().Select(char.ConvertFromUtf32));
}
