namespace Lawnguard.TestSupport;

/// <summary>The busy lawn of the benches and the sound runs.</summary>
internal static class BusyLawn
{
    public static readonly int[] Rows = [0, 1, 2, 3, 4];

    /// <summary>Five columns of shooters and four of sunflowers, tough enough to last the run.</summary>
    public static void Plant(Board board)
    {
        var create = board.GetComponent<CreatePlant>()!;
        int[] kinds = [40, 7, 0, 40, 7, 0, 1, 1000, 41];
        for (int column = 0; column < 9; column++)
            foreach (int row in Rows)
            {
                var plant = create.SetPlant(column, row, kinds[column]);
                if (plant?.GetComponent<Lawnguard.Game.Lawn.Plant>() is { } p) p.thePlantHealth = 1_000_000;
            }
    }
}
