using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.UI.AlmanacMenu;

/// <summary>
/// The almanac's pages: a list of the plants or the walkers (a tab each), and one entry's page with
/// its figure, its name and line, its numbers, and its fusions or the first level it comes in. Built
/// afresh on every change of view; the frame around them is <see cref="AlmanacTemplate"/>'s.
/// </summary>
public sealed class Almanac : Component
{
    /// <summary>Names of the parts of the frame this component fills and shows.</summary>
    public const string ContentName = "Content", PreviousName = "Previous", NextName = "Next";

    /// <summary>The list's tiles and the page's figures are named by kind and type, as a script finds them.</summary>
    public static string EntryName(bool plant, int type) => (plant ? "Plant" : "Walker") + type;

    /// <summary>The tab shown: plants or walkers.</summary>
    public bool showsPlants = true;

    /// <summary>The entry whose page is open, by its place in the tab's list; -1 while the list is shown.</summary>
    public int page = -1;

    private int[] Entries => showsPlants ? AlmanacFacts.Plants : AlmanacFacts.Walkers;

    protected override void Start() => ShowList(true);

    public void ShowList(bool plants)
    {
        showsPlants = plants;
        page = -1;
        Rebuild();
    }

    public void ShowPage(int index)
    {
        page = (index % Entries.Length + Entries.Length) % Entries.Length;
        Rebuild();
    }

    public void Previous() => ShowPage(page - 1);

    public void Next() => ShowPage(page + 1);

    private void Rebuild()
    {
        var panel = transform.FindDescendant(AlmanacTemplate.PanelName);
        var content = panel?.Find(ContentName);
        if (panel is null || content is null) return;
        for (int i = content.childCount - 1; i >= 0; i--) Destroy(content.GetChild(i).gameObject);
        var holder = UiKit.Full(content, page < 0 ? "List" : "Page").transform;
        if (page < 0) AlmanacList.Build(holder, this);
        else if (showsPlants) AlmanacPage.Plant(holder, Entries[page]);
        else AlmanacPage.Walker(holder, Entries[page]);
        if (panel.Find("Title")?.gameObject.GetComponent<Text>() is { } title) title.text = Texts.Get(showsPlants ? "menu.almanac_plants" : "menu.almanac_walkers");
        panel.Find(PreviousName)?.gameObject.SetActive(page >= 0);
        panel.Find(NextName)?.gameObject.SetActive(page >= 0);
    }

    /// <summary>A wooden button of the almanac with its caption and action.</summary>
    public static AlmanacButton Button(Transform parent, string name, string caption, float fontSize, Vector2 at, Action action)
    {
        var button = MenuParts.WoodButton<AlmanacButton>(parent, name, "UI/PauseMenu/button", at, caption, fontSize, 0, null);
        button.action = action;
        return button;
    }
}
