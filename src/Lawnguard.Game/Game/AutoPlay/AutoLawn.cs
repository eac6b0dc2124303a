namespace Lawnguard.Game.AutoPlay;

/// <summary>What the autoplayer reads off the lawn before each decision: who stands where, and how hard each row is pressed.</summary>
public sealed class AutoLawn
{
    private const int Rows = LawnGrid.Rows, Columns = LawnGrid.Columns;

    /// <summary>The plant on each box (row, column), or null.</summary>
    public readonly Plant?[,] plants = new Plant?[Rows, Columns];

    /// <summary>The walkers' remaining health (body and armour) per row.</summary>
    public readonly float[] threat = new float[Rows];

    /// <summary>The column of the walker nearest the house per row; <see cref="Columns"/> + 1 when the row is clear.</summary>
    public readonly float[] nearest = new float[Rows];

    /// <summary>The cherry-paper walkers on the lawn, as (row, column): a chomper's first choice.</summary>
    public readonly List<(int row, float column)> cherryPapers = new();

    /// <summary>The walkers on the lawn, as (row, column, health), the health weighted by how dangerous the walker is.</summary>
    public readonly List<(int row, float column, int health)> walkers = new();

    // The cherry-paper walker spits blasts once its paper is gone: worth a cherry bomb of its own, and
    // without its paper, where every half second a blast breaks five boxes of plants, at once.
    private const int CherryPaperWeight = 5, AngryWeight = 25;

    public static AutoLawn Read(Board board)
    {
        var lawn = new AutoLawn();
        Array.Fill(lawn.nearest, Columns + 1);
        foreach (var go in board.plantArray)
            if (go != null && go.GetComponent<Plant>() is { } plant && LawnGrid.InLawn(plant.thePlantRow, plant.thePlantColumn))
                lawn.plants[plant.thePlantRow, plant.thePlantColumn] ??= plant;
        foreach (var go in board.Walkers)
            if (go != null && go.GetComponent<Zombie>() is { isDying: false } zombie && zombie.theZombieRow is >= 0 and < Rows)
                lawn.AddWalker(zombie);
        return lawn;
    }

    public bool Free(int row, int column) => LawnGrid.InLawn(row, column) && plants[row, column] is null;

    /// <summary>The plants of a row that match <paramref name="kind"/>.</summary>
    public int Count(int row, Func<Plant, bool> kind)
    {
        int n = 0;
        for (int c = 0; c < Columns; c++)
            if (plants[row, c] is { } p && kind(p)) n++;
        return n;
    }

    public int CountAll(Func<Plant, bool> kind)
    {
        int n = 0;
        for (int r = 0; r < Rows; r++) n += Count(r, kind);
        return n;
    }

    private static int Weight(Zombie zombie) => zombie switch
    {
        PaperCherryZ { losePaper: true } => AngryWeight,
        PaperCherryZ => CherryPaperWeight,
        _ => 1,
    };

    private void AddWalker(Zombie zombie)
    {
        float column = LawnGrid.ColumnOf(zombie.transform.position.X);
        int health = Board.HealthOf(zombie) * Weight(zombie);
        walkers.Add((zombie.theZombieRow, column, health));
        if (zombie is PaperCherryZ) cherryPapers.Add((zombie.theZombieRow, column));
        threat[zombie.theZombieRow] += health;
        nearest[zombie.theZombieRow] = Math.Min(nearest[zombie.theZombieRow], column);
    }
}
