/*
 * Runs the whole game in a window with a damaged font given by --font and checks that it still
 * ends normally. The font bytes come from DamagedFontTests.Damaged; the error text must show one
 * refusal and then the system font chosen instead.
 */
namespace Lawnguard.Tests.Desktop;

/// <summary>The game in a window, given damaged copies of a real font on which raylib's rasteriser crashed.</summary>
[Trait("Tier", Tier.Process)]
[Collection(WindowAndProcessCollection.Name)]
public sealed class DamagedFontRunTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("lawnguard-font-run-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [FactWithDisplay(Needs = DamagedFontTests.Wqy)]
    public void A_damaged_font_is_refused_in_one_line_and_the_game_draws_with_the_system_font()
    {
        // The first damage has correct checksums and is found only by reading the tables; the
        // second points a table outside the file.
        foreach (string damage in new[] { "sealed: loca entry 40", "head offset past the end" })
        {
            string font = Path.Combine(folder, "damaged.ttf");
            File.WriteAllBytes(font, DamagedFontTests.Damaged(damage));

            GameProcess.Result run = GameProcess.Run(["--font", font, "--frames", "2", "--mute", "--data-dir", folder]);

            Assert.True(run.ExitCode == 0, $"{damage}: exit {run.ExitCode}\n{run.Errors}");
            // Single makes a refusal that is repeated fail the test.
            string refused = Assert.Single(run.Errors.Split('\n'), l => l.Contains($"--font {font}"));
            Assert.Contains("looking for a system font instead", refused);
            Assert.Contains("wqy-microhei.ttc (face 0, found by fontconfig)", run.Errors);
        }
    }
}
