using Lawnguard.Engine;

namespace Lawnguard.Game.Static;

/// <summary>
/// The game's draw layers, back to front: "Default", then for each lawn row r = 0..5 "plant{r}",
/// "zombie{r}", "bullet{r}", "mower{r}" (a row in front draws over the rows behind it), then the
/// interface "UI" and the layer above everything, "up".
/// </summary>
public static class GameLayers
{
    public static readonly IReadOnlyList<string> BackToFront = Build();

    /// <summary>Makes these the engine's layers; the game's start-up does it before it builds anything.</summary>
    public static void Register() => SortingLayers.Register(BackToFront);

    private static List<string> Build()
    {
        var names = new List<string> { SortingLayers.Default };
        for (int r = 0; r <= 5; r++)
        {
            names.Add($"plant{r}");
            names.Add($"zombie{r}");
            names.Add($"bullet{r}");
            names.Add($"mower{r}");
        }
        names.Add("UI");
        names.Add("up");
        return names;
    }
}
