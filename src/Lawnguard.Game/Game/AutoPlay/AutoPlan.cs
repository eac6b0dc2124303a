namespace Lawnguard.Game.AutoPlay;

/// <summary>
/// The autoplayer's choice of what to plant next. Each row is laid out the same way: sunflowers at
/// the back (a pea shooter dropped on one fuses a pea-sunflower), pea shooters in the middle, and
/// wall-nuts in front that a chomper turns into a nut-chomper (and a pea shooter, once worn, into a
/// nut shooter); with sun to spare, every free box behind gets a shooter and sunflowers stand in front
/// as shields. Cherry bombs go where walkers crowd or break through, fused where they can be into a
/// cherry-nut, a cherry shooter or a ring of mines; mines go ahead of the first walker, and the
/// chomper is kept for the cherry-paper walkers. Sun is rarely short once the sunflowers stand; the
/// cards' recharge is, so every ready card is put to use.
/// </summary>
public static class AutoPlan
{
    /// <summary>The columns of each part of a row.</summary>
    private const int BackColumns = 2, FrontColumn = 4, LastFrontColumn = 5;

    /// <summary>How much walker health one shooter in a row is reckoned to hold off.</summary>
    private const float ThreatPerShooter = 400f;

    /// <summary>Sun held back, once there is income, for a cherry bomb in an emergency.</summary>
    private const int Reserve = 150;

    /// <summary>How far (in columns) a walker may stand beyond a chomper's box and still be bitten at once.</summary>
    private const float BiteReach = 0.7f;

    /// <summary>Sun below which, until every row has a sunflower, only sunflowers and shooters are bought.</summary>
    private const int OpeningSun = 400;

    /// <summary>Sun beyond this buys no more income: sunflowers go to the front as shields.</summary>
    private const int RichSun = 1500;

    /// <summary>Walker health near a box that is worth a cherry bomb there.</summary>
    private const float CherryWorth = 800f;

    /// <summary>A row whose first walker is nearer the house than this column takes a cherry bomb for less.</summary>
    private const float BreakingColumn = 5f;

    /// <summary>How much more a blast is worth when it also leaves a fused plant behind.</summary>
    private const float FuseBonus = 1.5f;

    private static readonly int[] CherryFuses = [PlantType.WallNut, PlantType.PeaShooter, PlantType.PotatoMine];

    private static readonly int[] RowOrder = [2, 1, 3, 0, 4];

    /// <summary>
    /// The next plant and box, or null to wait. <paramref name="ready"/> says whether a card's plant can
    /// be picked now; <paramref name="tried"/> whether a drop on that box was just refused.
    /// </summary>
    public static (int type, int row, int column)? Next(AutoLawn lawn, Func<int, bool> ready, int sun, int maxWave, Func<int, int, int, bool> tried)
    {
        var plan = new Planner(lawn, ready, sun, maxWave, tried);
        return plan.Cherry() ?? plan.Present() ?? plan.Sun() ?? plan.Peas() ?? plan.Wall() ?? plan.Chomper() ?? plan.Mine();
    }

    private sealed class Planner(AutoLawn lawn, Func<int, bool> ready, int sun, int maxWave, Func<int, int, int, bool> tried)
    {
        private static bool IsShooter(Plant p) => p is Shooter or PeaSunFlower;

        private static bool IsProducer(Plant p) => p is Producer;

        private int Type(int row, int column) => lawn.plants[row, column]?.thePlantType ?? -1;

        // A box left of the row's first walker, so what stands there faces it.
        private bool Behind(int row, int column) => column < lawn.nearest[row] - 0.7f;

        private bool CanPlant(int type, int row, int column) => lawn.Free(row, column) && Behind(row, column);

        private bool CanFuse(int type, int onType, int row, int column) =>
            Type(row, column) == onType && Behind(row, column) && !tried(type, row, column);

        // The free box nearest the walkers from column <paramref name="from"/> back, so a row already
        // broken into still gets its shield in front of the walkers.
        private int? FrontBox(int row, int from)
        {
            for (int c = from; c >= 0; c--)
                if (CanPlant(PlantType.WallNut, row, c)) return c;
            return null;
        }

        // A wall-nut worn below what a nut shooter or nut-chomper made on it would have.
        private bool Worn(int row, int column) => lawn.plants[row, column] is { } p && p.thePlantHealth < p.thePlantMaxHealth / 2;

        private bool Afford(int cost) => sun - cost >= (lawn.CountAll(IsProducer) >= 5 ? Reserve : 0);

        // The blast goes where the most walker health stands; dropped on a wall-nut, a pea shooter or a
        // potato mine there it also leaves a fresh cherry-nut, a cherry shooter or a ring of mines behind.
        public (int, int, int)? Cherry()
        {
            if (!ready(PlantType.CherryBomb)) return null;
            (int row, int column, float score) best = (-1, -1, 0);
            for (int r = 0; r < LawnGrid.Rows; r++)
                for (int c = 0; c < LawnGrid.Columns; c++)
                {
                    bool fuse = CherryFuses.Any(on => CanFuse(PlantType.CherryBomb, on, r, c));
                    if (!fuse && !lawn.Free(r, c)) continue;
                    float score = HealthAround(r, c) * (fuse ? FuseBonus : 1);
                    if (score > best.score) best = (r, c, score);
                }
            if (best.row < 0) return null;
            bool breaking = lawn.nearest[best.row] < BreakingColumn;
            return best.score >= CherryWorth || (breaking && best.score >= 250) ? (PlantType.CherryBomb, best.row, best.column) : null;
        }

        private float HealthAround(int row, int column)
        {
            float sum = 0;
            foreach (var (r, c, health) in lawn.walkers)
                if (Math.Abs(r - row) <= 1 && Math.Abs(c - column) <= 1.3f) sum += health;
            return sum;
        }

        // Where the only card is a present, every free box near the house is worth one.
        public (int, int, int)? Present()
        {
            if (!ready(PlantType.Present)) return null;
            for (int c = 0; c <= LastFrontColumn; c++)
                foreach (int r in RowsByNeed())
                    if (CanPlant(PlantType.Present, r, c)) return (PlantType.Present, r, c);
            return null;
        }

        public (int, int, int)? Sun()
        {
            int wanted = maxWave > 10 ? 2 * LawnGrid.Rows : LawnGrid.Rows;
            if (!ready(PlantType.SunFlower)) return null;
            if (sun >= RichSun) return Shield();
            if (lawn.CountAll(IsProducer) >= wanted) return null;
            for (int c = 0; c < BackColumns; c++)
                foreach (int r in RowOrder)
                    if (CanPlant(PlantType.SunFlower, r, c) && lawn.nearest[r] > c + 3) return (PlantType.SunFlower, r, c);
            return null;
        }

        // With sun to spare, a sunflower in front of a pressed row soaks up the shots aimed at the shooters behind it.
        private (int, int, int)? Shield()
        {
            foreach (int r in RowsByNeed())
            {
                if (lawn.threat[r] > 0 && FrontBox(r, LastFrontColumn + 1) is int c) return (PlantType.SunFlower, r, c);
            }
            return null;
        }

        public (int, int, int)? Peas()
        {
            if (!ready(PlantType.PeaShooter) || !Afford(100)) return null;
            foreach (int r in RowsByNeed())
            {
                int want = sun >= RichSun ? LawnGrid.Columns : 2 + (int)(lawn.threat[r] / ThreatPerShooter);
                if (lawn.Count(r, IsShooter) >= want) continue;
                if (ShooterBox(r) is int c) return (PlantType.PeaShooter, r, c);
            }
            return null;
        }

        private int? ShooterBox(int row)
        {
            for (int c = 0; c < BackColumns; c++)
                if (CanFuse(PlantType.PeaShooter, PlantType.SunFlower, row, c)) return c;
            for (int c = BackColumns; c < FrontColumn; c++)
                if (CanPlant(PlantType.PeaShooter, row, c)) return c;
            if (CanFuse(PlantType.PeaShooter, PlantType.WallNut, row, FrontColumn) && Worn(row, FrontColumn)) return FrontColumn;
            for (int c = 0; c < FrontColumn; c++)
                if (CanPlant(PlantType.PeaShooter, row, c)) return c;
            for (int c = 0; c < FrontColumn; c++)
                if (CanFuse(PlantType.PeaShooter, PlantType.PeaShooter, row, c)) return c;
            return null;
        }

        public (int, int, int)? Wall()
        {
            if (!ready(PlantType.WallNut) || !Afford(50)) return null;
            foreach (int r in RowsByNeed())
            {
                if (lawn.threat[r] <= 0 || lawn.Count(r, p => p.isNut && p.thePlantHealth > p.thePlantMaxHealth / 3) >= 2) continue;
                if (FrontBox(r, LastFrontColumn) is int c) return (PlantType.WallNut, r, c);
            }
            return null;
        }

        public (int, int, int)? Chomper()
        {
            // Sunflowers first: a chomper bought on the opening sun starves the lawn of sunflowers and shooters.
            if (!ready(PlantType.Chomper) || !Afford(150) || (lawn.CountAll(IsProducer) < LawnGrid.Rows && sun < OpeningSun)) return null;
            // While a cherry-paper walker is on its way the chomper waits for it.
            if (lawn.cherryPapers.Count > 0) return Snipe();
            foreach (int r in RowsByNeed())
            {
                if (lawn.threat[r] <= 0) continue;
                for (int wall = LastFrontColumn; wall >= FrontColumn; wall--)
                    if (CanFuse(PlantType.Chomper, PlantType.WallNut, r, wall)) return (PlantType.Chomper, r, wall);
                if (lawn.Count(r, p => p is Chomper) > 0) continue;
                if (FrontBox(r, LastFrontColumn + 1) is int c) return (PlantType.Chomper, r, c);
            }
            return null;
        }

        // A cherry-paper walker shot at loses its paper and then blasts five boxes of plants every half
        // second; a chomper set down just in front of it swallows it whole before that, nearest the house first.
        private (int, int, int)? Snipe()
        {
            foreach (var (r, column) in lawn.cherryPapers.OrderBy(w => w.column))
            {
                int c = (int)(column - BiteReach);
                if (column >= BiteReach && c < LawnGrid.Columns && lawn.Free(r, c)) return (PlantType.Chomper, r, c);
            }
            return null;
        }

        public (int, int, int)? Mine()
        {
            if (!ready(PlantType.PotatoMine) || !Afford(25)) return null;
            foreach (int r in RowsByNeed())
            {
                if (lawn.threat[r] <= 0 || lawn.Count(r, p => p is PotatoMine) > 0) continue;
                // Two boxes ahead of the first walker, so it is armed when the walker gets there.
                if (FrontBox(r, Math.Min(LawnGrid.Columns - 1, (int)lawn.nearest[r] - 2)) is int c) return (PlantType.PotatoMine, r, c);
            }
            return null;
        }

        // Rows with walkers first, the most pressed for their shooters first; then the quiet rows.
        private IEnumerable<int> RowsByNeed() =>
            RowOrder.OrderByDescending(r => lawn.threat[r] / (1 + lawn.Count(r, IsShooter)));
    }
}
