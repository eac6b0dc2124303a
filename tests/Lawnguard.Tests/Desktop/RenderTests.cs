/*
 * Starts the built game as a separate process, mostly in a real window, and judges it from outside
 * by its exit code, its error and standard output, the files it leaves and the pixels of a
 * screenshot. The tests share one data folder for the whole class, so files written by one are
 * still there for the next, and a new test needs file names of its own. The screenshot test takes
 * plant positions from ShowcaseScene, turns them into frame pixels through ViewMapping, and hands
 * them to the small pixel-counting helpers at the end.
 */
using System.Numerics;
using Lawnguard.Desktop.Rendering;
using Lawnguard.Desktop.Showcase;
using SkiaSharp;

namespace Lawnguard.Tests.Desktop;

/// <summary>Runs the built game in a real window and checks what it draws and says.</summary>
[Trait("Tier", Tier.Render)]
[Collection(WindowAndProcessCollection.Name)]
public sealed class RenderTests(RenderDataFolder folder) : IClassFixture<RenderDataFolder>
{
    /// <summary>
    /// xUnit builds a new instance for each test but creates the fixture once, so this is the same
    /// path in each of them.
    /// </summary>
    readonly string dataDir = folder.Path;

    [FactWithDisplay]
    public void With_no_usable_font_the_built_in_one_draws_and_the_log_says_so_once()
    {
        string noFonts = System.IO.Path.Combine(dataDir, "no-fonts.conf");
        // A fontconfig file that lists no font directories leaves the system lookup with nothing
        // to find, which forces the fallback.
        File.WriteAllText(noFonts, "<?xml version=\"1.0\"?><fontconfig></fontconfig>");

        GameProcess.Result run = GameProcess.Run(["--windowed", "--frames", "3", "--data-dir", dataDir],
            new Dictionary<string, string?> { ["FONTCONFIG_FILE"] = noFonts });

        Assert.True(run.ExitCode == 0, run.Errors);
        // Single fails on no match as well as on a second one, so it covers both "says so" and
        // "once".
        Assert.Single(run.Errors.Split('\n'), line => line.Contains("built-in font"));
    }

    [FactWithDisplay]
    public void A_screenshot_never_replaces_a_link_a_pipe_or_a_folder()
    {
        string target = System.IO.Path.Combine(dataDir, "target.txt");
        File.WriteAllText(target, "keep me");
        string link = System.IO.Path.Combine(dataDir, "link.png");
        File.CreateSymbolicLink(link, target);
        string fifo = System.IO.Path.Combine(dataDir, "fifo.png");
        // Waiting for mkfifo makes sure the pipe exists before the game is pointed at it.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", fifo)) mkfifo.WaitForExit();
        string blockedTemp = System.IO.Path.Combine(dataDir, "temp.png");
        // Here the link sits at temp.png.tmp while temp.png itself does not exist, so the refusal
        // has to come from looking at the neighbouring name too.
        File.CreateSymbolicLink(blockedTemp + ".tmp", target);

        foreach (var (shot, why) in new[] { (link, "symbolic link"), (fifo, "not a regular file"), (dataDir, "folder"), (blockedTemp, "symbolic link") })
        {
            GameProcess.Result run = GameProcess.Run(["--windowed", "--frames", "2", "--screenshot", shot, "--data-dir", dataDir]);
            Assert.Equal(1, run.ExitCode);
            Assert.Contains(why, run.Errors);
        }
        // Both links lead to this one file, so its unchanged text shows that neither was written
        // through.
        Assert.Equal("keep me", File.ReadAllText(target));
        // LinkTarget is null for an ordinary file, so this would catch a link that had been
        // swapped for a picture.
        Assert.NotNull(new FileInfo(link).LinkTarget);
    }

    [FactWithDisplay]
    public void A_scripted_window_without_frames_ends_after_the_scripts_last_frame_like_a_headless_run()
    {
        string script = System.IO.Path.Combine(dataDir, "short.txt");
        File.WriteAllText(script, "@5 dump\n");

        // No --frames is given, so the run has to end by itself once the script is over.
        GameProcess.Result run = GameProcess.Run(["--windowed", "--script", script, "--data-dir", dataDir]);

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Contains("\"frame\":6,", run.Output);
    }

    [FactWithDisplay]
    public void A_scripted_window_plays_the_same_game_as_a_headless_run()
    {
        // Frame 3000 is the 3001st when counting from 0, hence the --frames 3001 below; one fewer
        // would lose the last hash.
        string script = PlayScripts.With(PlayScripts.AdventureOneWin, dataDir, ["@400 hash", "@1500 hash", "@3000 hash"]);
        string[] Hashes(string mode) =>
            PlayScripts.Hashes(GameProcess.Run([mode, "--seed", "1", "--script", script, "--frames", "3001", "--data-dir", dataDir]).Output);

        string[] headless = Hashes("--headless");
        string[] windowed = Hashes("--windowed");

        // Without this count, two runs that printed no hashes would compare as equal.
        Assert.Equal(3, headless.Length);
        Assert.Equal(headless, windowed);
    }

    [FactWithDisplay]
    public void A_scripted_window_with_speed_switches_plays_the_game_of_a_headless_run_at_1x()
    {
        string[] hashes = ["@1500 hash", "@4000 hash", "@6000 hash"];
        string plain = PlayScripts.With(PlayScripts.AdventureOneWin, dataDir, hashes);
        // Only the windowed run gets the speed switches; the hash frames are the same in both, so
        // equal hashes mean that speed changes how fast steps pass and not what they compute.
        string switched = PlayScripts.With(PlayScripts.AdventureOneWin, dataDir, [.. hashes, .. PlayScripts.SpeedSwitches]);
        string[] Hashes(string mode, string script) =>
            PlayScripts.Hashes(GameProcess.Run([mode, "--seed", "1", "--script", script, "--frames", "6001", "--data-dir", dataDir]).Output);

        string[] headless = Hashes("--headless", plain);

        Assert.Equal(3, headless.Length);
        Assert.Equal(headless, Hashes("--windowed", switched));
    }

    [FactWithDisplay]
    public void The_showcase_screenshot_shows_the_lawn_the_lit_plant_and_the_titles()
    {
        string shot = System.IO.Path.Combine(dataDir, "out.png");

        GameProcess.Result run = GameProcess.Run(["--showcase", "--windowed", "--frames", "60", "--screenshot", shot, "--data-dir", dataDir]);

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Contains("text: ", run.Errors);
        Assert.DoesNotContain("built-in font", run.Errors);
        Assert.DoesNotContain("placeholder", run.Errors);
        using SKBitmap picture = SKBitmap.Decode(shot);
        // TextPixels scans fixed columns, so its counts only make sense at this exact size.
        Assert.Equal((1920, 1080), (picture.Width, picture.Height));
        // DistinctColours looks at 480 x 270 = 129,600 pixels of a frame this size, so 1000
        // colours is a low bar that a flat or nearly empty picture still misses.
        Assert.True(DistinctColours(picture) > 1000, "the frame is close to blank");

        float lit = Luminance(picture, Face(ShowcaseScene.LitFoot)), twin = Luminance(picture, Face(ShowcaseScene.TwinFoot));
        // Both samples are taken at the same offset from a plant's foot. With a twin at 100, the
        // lit plant must come out above 125.
        Assert.True(lit > twin * 1.25f, $"the lit plant ({lit:F0}) is not clearly brighter than its twin ({twin:F0})");

        // Where the front plant's green head covers the back plant's orange petals.
        Vector2 overlap = ViewMapping.Of(0f, 0f, ShowcaseScene.OrthographicSize).Apply(ShowcaseScene.FrontFoot + new Vector2(-0.18f, 0.99f));
        // Orange has more red than green, so the comparison tells the front plant's head from the
        // petals behind it.
        int green = Pixels(picture, overlap, c => c.Green > c.Red);
        Assert.True(green > 80, $"only {green} of 100 pixels show the front plant over the one behind");

        // Dark text on the first parchment strip; white text outlined in dark on the second.
        (int dark, _) = TextPixels(picture, ShowcaseScene.TitlePositions[0]);
        (int outline, int white) = TextPixels(picture, ShowcaseScene.TitlePositions[1]);
        Assert.True(dark > 500, $"only {dark} dark text pixels on the first title");
        Assert.True(white > 500 && outline > 500, $"the second title has {white} white and {outline} outline pixels");
    }

    // The plant's face, in frame pixels.
    static Vector2 Face(Vector2 foot) =>
        ViewMapping.Of(0f, 0f, ShowcaseScene.OrthographicSize).Apply(foot + new Vector2(0f, ShowcaseScene.FaceHeight));

    /// <summary>
    /// Counts matches in a 10 x 10 square, from -5 to +4 around the truncated position, so the
    /// result runs from 0 to 100. The square is not clipped to the picture.
    /// </summary>
    static int Pixels(SKBitmap picture, Vector2 at, Func<SKColor, bool> match)
    {
        int count = 0;
        for (int dy = -5; dy < 5; dy++)
            for (int dx = -5; dx < 5; dx++)
                if (match(picture.GetPixel((int)at.X + dx, (int)at.Y + dy))) count++;
        return count;
    }

    /// <summary>
    /// Averages a 20 x 20 square, 400 pixels, so that a single outline or highlight pixel hardly
    /// moves the result.
    /// </summary>
    static float Luminance(SKBitmap picture, Vector2 at)
    {
        float sum = 0;
        int count = 0;
        for (int dy = -10; dy < 10; dy++)
            for (int dx = -10; dx < 10; dx++, count++)
                sum += Luminance(picture.GetPixel((int)at.X + dx, (int)at.Y + dy));
        return sum / count;
    }

    /// <summary>
    /// The weights add up to 1, so the result stays on the 0 to 255 scale of the channels: a grey
    /// of 90 gives 90.
    /// </summary>
    static float Luminance(SKColor c) => 0.2126f * c.Red + 0.7152f * c.Green + 0.0722f * c.Blue;

    // Pixels in the middle of a title strip placed at (x, y) design pixels from the top centre (y up).
    static (int Dark, int White) TextPixels(SKBitmap picture, Vector2 fromTopCentre)
    {
        // Y points up from the top edge while picture rows count down, hence the minus: a Y of
        // -100 gives row 100, and rows 75 to 124 are scanned. The 600 columns are centred on 960,
        // the middle of a 1920 pixel frame.
        int top = (int)-fromTopCentre.Y, dark = 0, white = 0;
        for (int y = top - 25; y < top + 25; y++)
            for (int x = 660; x < 1260; x++)
            {
                SKColor c = picture.GetPixel(x, y);
                if (Luminance(c) < 90) dark++;
                // The darkest channel must pass 235, so tinted parchment is not taken for white.
                // Pixels between the two limits count as neither.
                if (Math.Min(c.Red, Math.Min(c.Green, c.Blue)) > 235) white++;
            }
        return (dark, white);
    }

    /// <summary>
    /// Reads each fourth pixel in both directions, a sixteenth of the picture, which is enough to
    /// tell a drawn frame from a blank one.
    /// </summary>
    static int DistinctColours(SKBitmap picture)
    {
        var seen = new HashSet<uint>();
        for (int y = 0; y < picture.Height; y += 4)
            for (int x = 0; x < picture.Width; x += 4)
                seen.Add((uint)picture.GetPixel(x, y));
        return seen.Count;
    }
}
