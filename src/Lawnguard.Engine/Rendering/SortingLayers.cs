namespace Lawnguard.Engine;

/// <summary>
/// The draw layers, back to front: "Default", then for each lawn row r = 0..5 "plant{r}",
/// "zombie{r}", "bullet{r}", "mower{r}", then "UI", then "up". An unknown name draws as "Default".
/// </summary>
public static class SortingLayers
{
    private static readonly Dictionary<string, int> Index = Build();

    public static IReadOnlyDictionary<string, int> All => Index;

    public static int IndexOf(string? name) => name is not null && Index.TryGetValue(name, out int i) ? i : 0;

    private static Dictionary<string, int> Build()
    {
        var names = new List<string> { "Default" };
        for (int r = 0; r <= 5; r++)
        {
            names.Add($"plant{r}");
            names.Add($"zombie{r}");
            names.Add($"bullet{r}");
            names.Add($"mower{r}");
        }
        names.Add("UI");
        names.Add("up");
        var d = new Dictionary<string, int>();
        for (int i = 0; i < names.Count; i++) d[names[i]] = i;
        return d;
    }
}
