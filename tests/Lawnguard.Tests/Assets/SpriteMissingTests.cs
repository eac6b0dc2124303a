/*
 * Checks that Sprite.Read answers input it cannot use with a placeholder sprite and does not
 * throw: malformed SVG, an absent file, or a path that climbs out of the assets folder or is
 * rooted. Tests that need a file write it under a TempAssetFolder, read it back and pass the
 * result to AssertPlaceholder. xUnit makes a new instance for each test case, so no two cases
 * share a folder, and Dispose deletes it afterwards.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Assets;

public sealed class SpriteMissingTests : IDisposable
{
    /// <summary>
    /// Valid content, so a path test that gets the placeholder got it because of the path. Its
    /// pivot also differs from the placeholder's.
    /// </summary>
    const string Good = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 256 256" data-pivot="10 20"/>""";
    readonly TempAssetFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Size is in world units and Pivot in pixels: (1, 1) and (64, 64) fit a 128 px square at 128
    /// px per unit with its pivot at the centre.
    /// </summary>
    static void AssertPlaceholder(Sprite s)
    {
        Assert.True(s.IsMissing);
        Assert.Equal(new Vector2(1, 1), s.Size);
        Assert.Equal(new Vector2(64, 64), s.Pivot);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not xml")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\"")]
    [InlineData("<html viewBox=\"0 0 10 10\"/>")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\"/>")]
    [InlineData("<svg viewBox=\"0 0 10\"/>")]
    [InlineData("<svg viewBox=\"0 0 0 10\"/>")]
    [InlineData("<svg viewBox=\"0 0 10 10\" data-ppu=\"0\"/>")]
    [InlineData("<svg viewBox=\"0 0 10 10\" data-ppu=\"big\"/>")]
    [InlineData("<svg viewBox=\"0 0 10 10\" data-pivot=\"5\"/>")]
    [InlineData("<svg viewBox=\"0 0 10 10\" data-foot=\"5 x\"/>")]
    [InlineData("<svg viewBox=\"0 0 10 10\" data-anchor-mouth=\"1 2 3\"/>")]
    [InlineData("<!DOCTYPE svg [<!ENTITY x \"10\">]><svg viewBox=\"0 0 &x; 10\"/>")]
    public void A_malformed_file_reads_as_missing(string text)
    {
        folder.Write("Bad/part", text);

        AssertPlaceholder(Sprite.Read("Bad/part", folder.Assets));
    }

    [Fact]
    public void An_absent_file_reads_as_missing() =>
        AssertPlaceholder(Sprite.Read("Nowhere/part", folder.Assets));

    [Theory]
    [InlineData("../secret")]
    [InlineData("Plants/../../secret")]
    [InlineData("..")]
    [InlineData("ok\0")]
    public void A_path_that_could_leave_the_assets_folder_is_never_read(string path)
    {
        // Real, valid files wait at every place these paths could reach.
        File.WriteAllText(Path.Combine(folder.Root, "secret.svg"), Good);
        // The name "ok\0" would reach this file if it were cut at the null character. Reading
        // plain "ok" first proves that Good loads from this folder.
        folder.Write("ok", Good);
        Assert.False(Sprite.Read("ok", folder.Assets).IsMissing);

        AssertPlaceholder(Sprite.Read(path, folder.Assets));
    }

    [Fact]
    public void A_path_with_backslashes_is_never_read()
    {
        // On Linux a backslash is an ordinary file-name character, so such a file can exist.
        string path = "Plants\\head";
        // The file exists under exactly this name, so the placeholder cannot be put down to a
        // missing file.
        File.WriteAllText(Path.Combine(folder.Assets, path + ".svg"), Good);

        AssertPlaceholder(Sprite.Read(path, folder.Assets));
    }

    [Fact]
    public void A_rooted_path_is_never_read()
    {
        // Path.Combine drops its first part when the second is rooted, so simply joining this path
        // to the assets folder would reach the file outside it.
        string absolute = Path.Combine(folder.Root, "secret");
        File.WriteAllText(absolute + ".svg", Good);

        AssertPlaceholder(Sprite.Read(absolute, folder.Assets));
    }
}
