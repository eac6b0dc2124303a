/*
 * Puts a named pipe where the game expects a sound, score, cache file or font, and checks that the
 * loader refuses it and carries on. Each test makes its pipe through the Pipe helpers, runs the
 * loader on a pool thread under a time limit, then looks at the result and the reported reason.
 * The cache tests for sounds and pages first let the game write a real file, then swap a pipe in
 * under the same name. Dispose releases the recorded pipes before it removes the folder.
 */
using System.Collections.Concurrent;
using Lawnguard.Desktop.Art;
using Lawnguard.Desktop.Fonts;
using Lawnguard.Desktop.Sound;
using Lawnguard.Tests.Assets;

namespace Lawnguard.Tests.Desktop;

/// <summary>
/// A named pipe at each file the game reads from its assets and caches: a plain open would wait for a
/// writer for ever; each must be refused at once, said in one line, and the game's own sound or art used.
/// </summary>
public sealed class PipeReadTests : IDisposable
{
    // Only a guard against a hang: a refused pipe answers at once.
    static readonly TimeSpan Hang = TimeSpan.FromSeconds(60);

    readonly TempAssetFolder folder = new();
    readonly List<string> pipes = [];
    /// <summary>
    /// Loaders run on another thread than the test, so the warnings go to a collection that takes
    /// adds from several threads.
    /// </summary>
    readonly ConcurrentQueue<string> warnings = new();

    public void Dispose()
    {
        foreach (string pipe in pipes) HostileFileTests.Release(pipe);
        folder.Dispose();
    }

    [Fact]
    public async Task Replacement_sounds_and_scores_that_are_pipes_are_named_and_the_built_in_ones_play()
    {
        string[] replaced = [Pipe(folder.Assets, "Sounds/0.wav"), Pipe(folder.Assets, "Music/SelectCard.wav"), Pipe(folder.Assets, "Music/winmusic.mid")];

        // A blocking open cannot be cancelled, so it runs on a pool thread and WaitAsync fails the
        // test with a timeout while that thread stays stuck.
        SoundBank bank = await Task.Run(() => SoundBank.Load(folder.Assets, cacheFolder: null, warnings.Enqueue)).WaitAsync(Hang);

        Assert.NotEmpty(bank.Effects[0]);
        Assert.NotEmpty(bank.Music["Music/SelectCard"].Tune);
        // Exactly one warning may name each path: a silent fallback fails here, and so does a
        // repeated message.
        foreach (string pipe in replaced)
            Assert.Single(warnings, w => w.Contains(pipe) && w.Contains("named pipe"));
    }

    [Fact]
    public async Task A_cached_sound_that_is_a_pipe_is_made_again()
    {
        string cache = Path.Combine(folder.Root, "cache", "sounds");
        float[] made = [0.25f, -0.5f];
        new ClipCache(cache, warnings.Enqueue).Get("effect 1", [1], () => made);
        // The cache picks its own file name, so the test finds it by listing the folder, which
        // must hold that one file.
        string cached = Assert.Single(Directory.GetFiles(cache));
        File.Delete(cached);
        Pipe(cached);

        float[] again = await Task.Run(() => new ClipCache(cache, warnings.Enqueue).Get("effect 1", [1], () => made)).WaitAsync(Hang);

        // The same array instance proves that the maker ran again; samples read from a file would
        // be another array.
        Assert.Same(made, again);
        Assert.Contains(warnings, w => w.Contains(cached) && w.Contains("named pipe"));
    }

    [Fact]
    public async Task An_art_cache_index_that_is_a_pipe_is_refused()
    {
        string cache = Path.Combine(folder.Root, "cache");
        // The key 0123 in this name must match the one passed to TryLoad, or the index would
        // simply be absent.
        Pipe(cache, "atlas-0123.json");

        var loaded = await Task.Run(() => AtlasCache.TryLoad(cache, "0123", 2048, warnings.Enqueue)).WaitAsync(Hang);

        Assert.Null(loaded);
        Assert.Contains(warnings, w => w.Contains("named pipe"));
    }

    [Fact]
    public async Task An_art_cache_page_that_is_a_pipe_is_refused_and_the_art_is_drawn_again()
    {
        folder.Write("UI/red", """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20" viewBox="0 0 40 20" data-ppu="1"><rect width="40" height="20" fill="#ff0000"/></svg>""");
        string cache = Path.Combine(folder.Root, "cache");
        // Fills the cache, so that the second build, with the same art, has an index leading it to
        // the page that is now a pipe.
        SvgAtlas.Build(folder.Assets, cache, warnings.Enqueue);
        string page = Directory.GetFiles(cache, "*-0.page").Single();
        File.Delete(page);
        Pipe(page);

        var rebuilt = await Task.Run(() => SvgAtlas.Build(folder.Assets, cache, warnings.Enqueue)).WaitAsync(Hang);

        Assert.False(rebuilt.FromCache);
        Assert.Contains(warnings, w => w.Contains("unreadable") && w.Contains("named pipe"));
    }

    [Fact]
    public async Task A_font_that_is_a_pipe_is_refused()
    {
        string font = Pipe(folder.Root, "font.ttf");

        (byte[]? bytes, string? why) = await Task.Run(() => FontLocator.Read(font)).WaitAsync(Hang);

        Assert.Null(bytes);
        // Here the reason comes back beside the null bytes and not through the warnings queue.
        Assert.Contains("named pipe", why);
    }

    string Pipe(string under, string relative) => Pipe(Path.Combine(under, relative));

    string Pipe(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        HostileFileTests.MakePipe(path);
        // Recorded only once the pipe exists, so Dispose has nothing to release for one that could
        // not be made.
        pipes.Add(path);
        return path;
    }
}
