/*
 * Tests guarded file access and the display of outside text. The file tests build plain files,
 * folders, links and pipes in a temporary folder, then check that SafeFile accepts or refuses them
 * with a message naming the kind found. The text tests compare OutsideText.Shown with exact
 * expected strings.
 */
using Lawnguard.Engine;
using Lawnguard.Tests.Desktop;

namespace Lawnguard.Tests.Engine;

/// <summary>The one open of every file: what it reads, what it refuses, and that a write never lands elsewhere.</summary>
public sealed class SafeFileTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("lawnguard-safefile-").FullName;

    public void Dispose()
    {
        HostileFileTests.Release(At("pipe"));
        Directory.Delete(root, recursive: true);
    }

    string At(string name) => Path.Combine(root, name);

    [Theory]
    [InlineData("pipe", false, "named pipe")]
    [InlineData("folder", false, "folder")]
    [InlineData("link", false, "symbolic link")]
    [InlineData("zero", true, "device")]
    [InlineData("link to pipe", true, "named pipe")]
    [InlineData("missing", false, "does not exist")]
    public async Task A_read_takes_only_a_regular_file_and_says_what_else_it_found(string name, bool followLink, string why)
    {
        // Every row builds the same set of entries and only the name read differs; "missing" is
        // the one that is never made.
        File.WriteAllText(At("plain"), "text");
        HostileFileTests.MakePipe(At("pipe"));
        Directory.CreateDirectory(At("folder"));
        File.CreateSymbolicLink(At("link"), At("plain"));
        File.CreateSymbolicLink(At("zero"), "/dev/zero");
        File.CreateSymbolicLink(At("link to pipe"), At("pipe"));

        // A read that blocks ends in a TimeoutException, which is no IOException, so a hang fails
        // the assertion as well.
        var refused = await Assert.ThrowsAnyAsync<IOException>(() => Task.Run(() => SafeFile.ReadAllBytes(At(name), 1024, followLink)).WaitAsync(TimeSpan.FromSeconds(60)));

        Assert.Contains(why, refused.Message);
        // The same link that is refused by default is read when following is allowed, so the
        // refusals depend on the target's kind.
        Assert.Equal("text"u8.ToArray(), SafeFile.ReadAllBytes(At("link"), 1024, followLink: true));
    }

    [Fact]
    public void A_write_replaces_a_regular_file_whole_and_refuses_a_link_leaving_its_target_alone()
    {
        File.WriteAllText(At("target"), "someone else's");
        File.CreateSymbolicLink(At("link"), At("target"));
        // A stale temporary file must neither block the write nor survive it.
        File.WriteAllText(At("plain.tmp"), "left by a crash");
        File.WriteAllText(At("plain"), "old");

        SafeFile.WriteAtomic(At("plain"), "new"u8);

        Assert.Equal("new", File.ReadAllText(At("plain")));
        Assert.False(File.Exists(At("plain.tmp")));
        Assert.Contains("symbolic link", Assert.Throws<IOException>(() => SafeFile.WriteAtomic(At("link"), "x"u8)).Message);
        Assert.Contains("symbolic link", Assert.Throws<IOException>(() => SafeFile.Create(At("link"))).Message);
        Assert.Contains("symbolic link", Assert.Throws<IOException>(() => SafeFile.OpenAppend(At("link"))).Message);
        Assert.Equal("someone else's", File.ReadAllText(At("target")));
        // The refusal has to come before any temporary file is made beside the link.
        Assert.False(File.Exists(At("link.tmp")));
    }

    [Theory]
    [InlineData("plain 城市", "plain 城市")]
    [InlineData("\u001b[31mred\u0007", "\\x1b[31mred\\x07")]
    [InlineData("two\nlines\r", "two\\x0alines\\x0d")]
    [InlineData("\u202Eevil\u200B", "\\u202eevil\\u200b")]
    [InlineData("whole 😀, replaced \uFFFD", "whole 😀, replaced \\ufffd")]
    public void Outside_text_is_shown_with_its_control_and_hidden_characters_escaped(string text, string shown) =>
        Assert.Equal(shown, OutsideText.Shown(text));

    /// <summary>
    /// Of 500 characters the first 200 are kept, so the note reports 300.
    /// </summary>
    [Fact]
    public void Outside_text_is_cut_and_says_how_much_was_left_out() =>
        Assert.Equal(new string('x', 200) + "... (300 more characters)", OutsideText.Shown(new string('x', 500)));
}
