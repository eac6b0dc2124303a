/*
 * Starts the game twice through Shot, for 60 and for 200 frames, and judges the two screenshots by
 * single pixels at fixed places. Both runs use the fixture's data folder, and the log there is
 * read after both have ended.
 */
using SkiaSharp;

namespace Lawnguard.Tests.Desktop;

/// <summary>The start-up screen as a player sees it on a normal start, in a real window.</summary>
[Collection(WindowAndProcessCollection.Name)]
public sealed class StartupScreenRenderTests(RenderDataFolder folder) : IClassFixture<RenderDataFolder>
{
    readonly string dataDir = folder.Path;

    [Trait("Tier", Tier.Render)]
    [FactWithDisplay]
    public void A_normal_start_shows_the_emblem_over_the_sky_then_the_policy_on_parchment_and_the_log_keeps_only_failures()
    {
        using SKBitmap emblem = Shot(60), policy = Shot(200);

        // The checks on these pixels compare colour channels with wide margins, not exact colours,
        // but the coordinates are fixed: a change of layout or screenshot size means choosing new
        // points.
        SKColor sky = emblem.GetPixel(60, 40), shield = emblem.GetPixel(960, 420), parchment = policy.GetPixel(520, 780);
        Assert.True(sky.Blue > 220 && sky.Blue > sky.Red + 40, $"the sky is {sky}");
        Assert.True(shield.Green > shield.Red + 40 && shield.Green > shield.Blue + 40, $"the shield is {shield}");
        Assert.True(parchment.Red > 200 && parchment.Green > 180 && parchment.Blue > 120 && parchment.Red > parchment.Blue, $"the policy panel is {parchment}");
        // The same sky pixel is read in both shots, so the drop in blue measures the dimming
        // alone.
        Assert.True(policy.GetPixel(60, 40).Blue < sky.Blue - 60, "the screen behind the policy is not dimmed");
        string[] lines = File.ReadAllLines(Path.Combine(dataDir, "lawnguard.log"));
        Assert.DoesNotContain(lines, l => l.Contains("first frame drawn", StringComparison.Ordinal));
    }

    SKBitmap Shot(int frames)
    {
        // The frame count in the name keeps the second shot from overwriting the first.
        string file = Path.Combine(dataDir, $"startup-{frames}.png");
        GameProcess.Result run = GameProcess.Run(["--windowed", "--frames", frames.ToString(), "--screenshot", file, "--data-dir", dataDir]);
        Assert.True(run.ExitCode == 0, run.Errors);
        return SKBitmap.Decode(file);
    }
}
