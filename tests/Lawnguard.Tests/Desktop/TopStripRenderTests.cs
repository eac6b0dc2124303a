using SkiaSharp;

namespace Lawnguard.Tests.Desktop;

/// <summary>
/// A real window plays adventure 1 with no plant while the first walker of the top row walks to the
/// house: the cards and the shovel draw over its head, and the glove on the pointer has no cover.
/// Each shot is compared with one taken before the walker got there, by the same script.
/// </summary>
[Collection(WindowAndProcessCollection.Name)]
public sealed class TopStripRenderTests(RenderDataFolder folder) : IClassFixture<RenderDataFolder>
{
    // Six cards into the bank, start, the pointer to a lawn spot no walker reaches in time, and the
    // glove onto it once the first shot has been taken.
    static readonly string[] Script =
    [
        "@200 click 190 675", "@210 click 300 675", "@220 click 410 675", "@230 click 520 675", "@240 click 630 675",
        "@250 click 740 675", "@300 click 520 1000", "@2000 move 572 936", "@3000 key 2",
    ];

    // Frames of the shots: the walker far off; its head under the shovel; its head under the sixth card.
    const int Before = 2600, UnderShovel = 3931, UnderCard = 4290;

    // In top-left design pixels: the shovel's blade, the sixth card, and what lies just above the held glove.
    static readonly SKRectI Shovel = new(668, 46, 682, 58), SixthCard = new(442, 8, 494, 86), AboveGlove = new(552, 866, 592, 900);

    [Trait("Tier", Tier.Render)]
    [FactWithDisplay]
    public void The_cards_and_the_shovel_draw_over_a_top_row_walker_and_the_held_glove_leaves_its_cover_behind()
    {
        using SKBitmap before = Shot(Before), underShovel = Shot(UnderShovel), underCard = Shot(UnderCard);

        // The walker is there: its head shows below the strip, under each piece.
        Assert.True(Difference(before, underShovel, BelowStrip(Shovel)) > 30, "no walker under the shovel");
        Assert.True(Difference(before, underCard, BelowStrip(SixthCard)) > 30, "no walker under the card");
        // And the pieces cover it as they were.
        Assert.True(Difference(before, underShovel, Shovel) < 6, "the walker draws over the shovel");
        Assert.True(Difference(before, underCard, SixthCard) < 6, "the walker draws over the card");
        // The grass above the held glove is as bright as before: no cover came along.
        Assert.True(Difference(before, underCard, AboveGlove) < 6, "the held glove carries a shade");
    }

    SKBitmap Shot(int frame)
    {
        string script = Path.Combine(folder.Path, $"strip-{frame}.txt");
        File.WriteAllLines(script, Script);
        string shot = Path.Combine(folder.Path, $"strip-{frame}.png");
        GameProcess.Result run = GameProcess.Run(["--windowed", "--seed", "1", "--level", "adv:1", "--developer-mode", "--script", script,
            "--frames", (frame + 1).ToString(), "--screenshot", shot, "--data-dir", folder.Path]);
        Assert.True(run.ExitCode == 0, run.Errors);
        var picture = SKBitmap.Decode(shot);
        Assert.Equal((1920, 1080), (picture.Width, picture.Height));
        return picture;
    }

    // A band just under the strip's bottom edge (y 93), where the lower half of a top-row walker's head is.
    static SKRectI BelowStrip(SKRectI piece) => new(piece.Left - 10, 98, piece.Right + 10, 124);

    // The mean difference of the two pictures' channels over the box, 0..255.
    static double Difference(SKBitmap a, SKBitmap b, SKRectI box)
    {
        double sum = 0;
        int count = 0;
        for (int y = box.Top; y < box.Bottom; y++)
            for (int x = box.Left; x < box.Right; x++, count++)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                sum += (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue)) / 3.0;
            }
        return sum / count;
    }
}
