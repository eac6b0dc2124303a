using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>The almanac's list: a tile per plant or walker, its figure and name (a silhouette and no name until met).</summary>
public static class AlmanacList
{
    /// <summary>The tile's look at rest: a light patch of lawn on the parchment.</summary>
    public static readonly Color TileColour = Color.FromHex("#cfe3a4");

    // Tiles: columns a row, tile size, steps between tiles, the figure's scale, where its feet stand in the
    // tile, where the name sits, its font size and its box's height.
    private readonly record struct Grid(int columns, Vector2 size, Vector2 step, float scale, float feet, float nameY, float nameSize = 22, float nameHeight = 32)
    {
        /// <summary>The grid shrunk evenly so <paramref name="rows"/> rows fit between the tabs and the back button.</summary>
        public Grid Fit(int rows)
        {
            float k = MathF.Min(1f, Room / (rows * step.Y));
            return k == 1f ? this : new(columns, size * k, step * k, scale * k, feet * k, nameY * k, MathF.Floor(nameSize * k), nameHeight * k);
        }
    }

    private static readonly Grid PlantGrid = new(10, new Vector2(140, 190), new Vector2(150, 205), 0.75f, -30, -70);

    private static readonly Grid WalkerGrid = new(7, new Vector2(190, 290), new Vector2(205, 305), 0.7f, -85, -118);

    /// <summary>Where the grid's middle sits on the panel, so it stays between the tabs and the back button.</summary>
    private const float GridMiddle = 10;

    /// <summary>The height the rows may take there: three rows of plants or two of walkers at full size.</summary>
    private const float Room = 615;

    public static void Build(Transform holder, Almanac almanac)
    {
        bool plants = almanac.showsPlants;
        var entries = plants ? AlmanacFacts.Plants : AlmanacFacts.Walkers;
        var full = plants ? PlantGrid : WalkerGrid;
        int rows = (entries.Length + full.columns - 1) / full.columns;
        var grid = full.Fit(rows);
        for (int i = 0; i < entries.Length; i++)
        {
            int col = i % grid.columns, row = i / grid.columns;
            int inRow = Math.Min(grid.columns, entries.Length - row * grid.columns);
            var at = new Vector2((col - (inRow - 1) / 2f) * grid.step.X, GridMiddle + ((rows - 1) / 2f - row) * grid.step.Y);
            Tile(holder, almanac, plants, entries[i], i, at, grid);
        }
    }

    private static void Tile(Transform holder, Almanac almanac, bool plant, int type, int index, Vector2 at, Grid grid)
    {
        var tile = UiKit.Node(holder, Almanac.EntryName(plant, type), at, grid.size);
        tile.AddComponent<Image>().color = TileColour;
        MenuParts.HandCursor(tile);
        tile.AddComponent<AlmanacButton>().action = () => almanac.ShowPage(index);
        bool met = plant ? AlmanacFacts.PlantMet(type) : AlmanacFacts.WalkerMet(type);
        UiKit.Label(tile.transform, "Text", met ? AlmanacPage.NameOf(plant, type) : AlmanacPage.Unknown, grid.nameSize,
            new Vector2(0, grid.nameY), new Vector2(grid.size.X, grid.nameHeight));
        var stand = UiKit.Node(tile.transform, "Stand", new Vector2(0, grid.feet), new Vector2(10, 10));
        AlmanacFigure.Stand(stand.transform, type, plant, grid.scale, silhouette: !met);
    }
}
