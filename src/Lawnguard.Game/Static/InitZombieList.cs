using Lawnguard.Engine;

namespace Lawnguard.Game.Static;

/// <summary>
/// The level catalogue and the wave list of the level being entered: how many waves it has and which
/// walkers come in each, bought from a point budget that grows with the wave number and the difficulty.
/// </summary>
public static class InitZombieList
{
    internal const int Slots = 50;
    internal const int Columns = 101;
    internal const int FallbackIfUnknown = ZombieType.Normal;

    /// <summary>The walkers a level of "any walker" sends, in type order.</summary>
    internal static readonly int[] AllWalkers = WalkerDescriptors.All.Where(w => w.anyWalker).Select(w => w.type).ToArray();

    /// <summary>The walkers a level of plant-walkers sends, in type order.</summary>
    internal static readonly int[] PlantWalkers = WalkerDescriptors.All.Where(w => w.plantWalker).Select(w => w.type).ToArray();

    // Per level number: (waves, allowed walker types, fallback type); index 0 is the "any other number" row.
    private static readonly (int waves, int[] allowed, int fallback)[] AdventureLevels =
    [
        (10, AllWalkers, ZombieType.Normal),
        (10, [ZombieType.Normal, ZombieType.Cone], ZombieType.Normal),
        (20, [ZombieType.Normal, ZombieType.Cone, ZombieType.Polevaulter], ZombieType.Normal),
        (20, [ZombieType.Normal, ZombieType.Cone, ZombieType.Polevaulter, ZombieType.Bucket, ZombieType.PeaShooterZ], ZombieType.Normal),
        (30, [ZombieType.Normal, ZombieType.Cone, ZombieType.Polevaulter, ZombieType.Bucket, ZombieType.Paper, ZombieType.PeaShooterZ], ZombieType.Normal),
        (30, PlantWalkers, ZombieType.PeaShooterZ),
        (20, [ZombieType.Random], ZombieType.Random),
    ];

    private static readonly (int waves, int[] allowed, int fallback)[] ChallengeLevels =
    [
        (20, AllWalkers, ZombieType.Normal),
        (20, [ZombieType.Normal, ZombieType.Cone, ZombieType.Bucket], ZombieType.Normal),
        (20, AllWalkers, ZombieType.Normal),
        (20, [ZombieType.Random], ZombieType.Random),
        (20, [ZombieType.Normal, ZombieType.Cone, ZombieType.Polevaulter], ZombieType.Normal),
        (20, [ZombieType.Normal, ZombieType.Cone, ZombieType.Polevaulter, ZombieType.Bucket, ZombieType.Paper], ZombieType.Normal),
        (30, AllWalkers, ZombieType.Normal),
        (30, [ZombieType.Normal, ZombieType.Cone, ZombieType.Polevaulter, ZombieType.Bucket, ZombieType.Paper], ZombieType.Normal),
        (30, PlantWalkers, ZombieType.PeaShooterZ),
        (40, AllWalkers, ZombieType.Normal),
        (30, [ZombieType.Normal, ZombieType.Cone, ZombieType.Polevaulter, ZombieType.Bucket, ZombieType.Paper], ZombieType.Normal),
        (30, PlantWalkers, ZombieType.PeaShooterZ),
        (40, AllWalkers, ZombieType.Normal),
        (100, AllWalkers, ZombieType.Normal),
        (100, PlantWalkers, ZombieType.PeaShooterZ),
        (100, AllWalkers, ZombieType.Normal),
        (100, [ZombieType.Random], ZombieType.Random),
        (100, [ZombieType.Random], ZombieType.Random),
    ];

    // The wave list's state lives in the current run's session (initial values there); these names forward to it.

    /// <summary>Points per wave number; set from the difficulty on each build.</summary>
    public static int multiplier { get => GameSession.Current.multiplier; set => GameSession.Current.multiplier = value; }

    /// <summary>Number of waves of the level being built.</summary>
    public static int theMaxWave { get => GameSession.Current.theMaxWave; set => GameSession.Current.theMaxWave = value; }

    /// <summary>[slot 0..49, wave 0..100]: a walker type or -1; a wave's walkers fill slots 0, 1, ... without gaps.</summary>
    public static int[,] zombieList { get => GameSession.Current.zombieList; set => GameSession.Current.zombieList = value; }

    /// <summary>The level's distinct walker types in order of first appearance, -1 after the last.</summary>
    public static int[] zombieTypeList { get => GameSession.Current.zombieTypeList; set => GameSession.Current.zombieTypeList = value; }

    /// <summary>Which walker types may appear in this level, by type number.</summary>
    public static bool[] allowZombieTypeSpawn { get => GameSession.Current.allowZombieTypeSpawn; set => GameSession.Current.allowZombieTypeSpawn = value; }

    /// <summary>The budget left in the wave being filled.</summary>
    public static int zombiePoint { get => GameSession.Current.zombiePoint; set => GameSession.Current.zombiePoint = value; }

    /// <summary>Relative chance of each walker type; the draw walks the table in this order.</summary>
    public static OrderedDictionary<int, int> zombieWeights { get => GameSession.Current.zombieWeights; set => GameSession.Current.zombieWeights = value; }

    // The type that replaces a drawn walker the wave can no longer afford.
    private static int fallbackType { get => GameSession.Current.fallbackType; set => GameSession.Current.fallbackType = value; }

    /// <summary>Rebuilds the wave list for a level of the given type (0 adventure, 1 challenge) and number.</summary>
    public static void InitZombie(int theLevelType, int theLevelNumber)
    {
        ClearList();
        multiplier = GameAPP.difficulty == 5 ? 3 : GameAPP.difficulty;
        SetAllowZombieTypeSpawn(theLevelType, theLevelNumber);
        theMaxWave = 10;
        zombiePoint = 0;
        if (theLevelType == BoardType.Challenge) InitChallengeWave(theLevelNumber);
        else if (theLevelType == BoardType.Adventure) InitAdvWave(theLevelNumber);
        else return;
        for (int w = 1; w <= theMaxWave; w++) FillWave(w);
    }

    /// <summary>Rebuilds the wave list for a level given by its rules (a level from a file), with its own weights if it has them.</summary>
    public static void InitZombie(LevelRules level)
    {
        ClearList();
        multiplier = GameAPP.difficulty == 5 ? 3 : GameAPP.difficulty;
        Allow([.. level.Allowed]);
        fallbackType = level.Fallback;
        theMaxWave = level.Waves;
        zombiePoint = 0;
        var catalogue = zombieWeights;
        if (level.Weights is { } weights) zombieWeights = Reweighed(weights);
        try
        {
            for (int w = 1; w <= theMaxWave; w++) FillWave(w);
        }
        finally
        {
            zombieWeights = catalogue;
        }
    }

    /// <summary>The type that stands in for a walker a wave cannot afford, in a catalogue level.</summary>
    public static int FallbackOf(int theLevelType, int theLevelNumber) => Entry(theLevelType, theLevelNumber).fallback;

    /// <summary>Sets the allowed flags (and the fallback type) from the catalogue.</summary>
    public static void SetAllowZombieTypeSpawn(int theLevelType, int theLevelNumber)
    {
        fallbackType = FallbackIfUnknown;
        if (theLevelType != BoardType.Adventure && theLevelType != BoardType.Challenge) return;
        var level = Entry(theLevelType, theLevelNumber);
        Allow(level.allowed);
        fallbackType = level.fallback;
    }

    /// <summary>Allows every walker type the game spawns (never the alias of the plain walker, nor the super cherry walker).</summary>
    public static void AllowAll() => Allow(AllWalkers);

    /// <summary>Allows the plant-walkers.</summary>
    public static void AllowPlantZombie() => Allow(PlantWalkers);

    /// <summary>Sets <see cref="theMaxWave"/> from the adventure table.</summary>
    public static void InitAdvWave(int theLevelNumber) => theMaxWave = Entry(BoardType.Adventure, theLevelNumber).waves;

    /// <summary>Sets <see cref="theMaxWave"/> from the challenge table.</summary>
    public static void InitChallengeWave(int theLevelNumber) => theMaxWave = Entry(BoardType.Challenge, theLevelNumber).waves;

    /// <summary>A level's waves and allowed walker types as the catalogue gives them (the challenge list reads them).</summary>
    public static (int waves, IReadOnlyList<int> allowed) Level(int theLevelType, int theLevelNumber)
    {
        var (waves, allowed, _) = Entry(theLevelType, theLevelNumber);
        return (waves, allowed);
    }

    /// <summary>Draws one allowed walker type by weight; 0 when nothing allowed has weight.</summary>
    public static int PickZombie()
    {
        int sum = 0;
        foreach (var (type, weight) in zombieWeights)
            if (IsAllowed(type)) sum += weight;
        int a = Rng.RangeInclusive(1, sum);
        int total = 0;
        foreach (var (type, weight) in zombieWeights)
        {
            if (!IsAllowed(type)) continue;
            total += weight;
            if (total >= a) return type;
        }
        return 0;
    }

    /// <summary>
    /// Appends one walker to a wave and returns the cost of the type asked for. A walker the budget cannot
    /// afford becomes the level's fallback type; a full wave or a full type list drops the surplus.
    /// </summary>
    public static int AddZombieToList(int zombieType, int wave)
    {
        int cost = Cost(zombieType);
        int type = zombiePoint < cost ? fallbackType : zombieType;
        if (Array.IndexOf(zombieTypeList, type) < 0)
        {
            int free = Array.IndexOf(zombieTypeList, -1);
            if (free >= 0) zombieTypeList[free] = type;
        }
        int slot = FreeSlot(wave);
        if (slot >= 0) zombieList[slot, wave] = type;
        return cost;
    }

    private static void FillWave(int w)
    {
        // In wider arithmetic so a huge difficulty gives a huge budget rather than a negative one.
        zombiePoint = (int)Math.Min((long)multiplier * w, int.MaxValue);
        while (zombiePoint > 0 && !NothingLeftToAdd(w))
        {
            int type = PickZombie();
            while (IsHeldBack(type, w)) type = PickZombie();
            zombiePoint -= AddZombieToList(type, w);
        }
        if (w != theMaxWave) return;
        for (int t = 0; t < allowZombieTypeSpawn.Length; t++)
        {
            if (!allowZombieTypeSpawn[t]) continue;
            zombiePoint = 20;
            AddZombieToList(t, w);
        }
        zombiePoint = -1;
    }

    // Once the wave is full and every type that could still be drawn is listed, further draws change
    // nothing; stopping there keeps a huge budget from stalling the level entry.
    private static bool NothingLeftToAdd(int wave)
    {
        if (FreeSlot(wave) >= 0) return false;
        if (Array.IndexOf(zombieTypeList, -1) < 0) return true;
        if (Array.IndexOf(zombieTypeList, fallbackType) < 0) return false;
        foreach (var (type, weight) in zombieWeights)
            if (CanBeDrawn(type, weight, wave) && Array.IndexOf(zombieTypeList, type) < 0) return false;
        return true;
    }

    private static bool CanBeDrawn(int type, int weight, int wave) =>
        IsAllowed(type) && weight > 0 && !IsHeldBack(type, wave);

    // A walker is held back before its first wave (the cherry paper walker's is wave 10).
    private static bool IsHeldBack(int type, int wave) => wave < (WalkerDescriptors.Find(type)?.firstWave ?? 1);

    private static int FreeSlot(int wave)
    {
        for (int slot = 0; slot < Slots; slot++)
            if (zombieList[slot, wave] == -1) return slot;
        return -1;
    }

    private static bool IsAllowed(int type) => type >= 0 && type < allowZombieTypeSpawn.Length && allowZombieTypeSpawn[type];

    private static void Allow(int[] types)
    {
        foreach (int t in types) allowZombieTypeSpawn[t] = true;
    }

    private static (int waves, int[] allowed, int fallback) Entry(int theLevelType, int theLevelNumber)
    {
        var table = theLevelType == BoardType.Challenge ? ChallengeLevels : AdventureLevels;
        return theLevelNumber >= 1 && theLevelNumber < table.Length ? table[theLevelNumber] : table[0];
    }

    // A number no walker has costs what the cheapest walker does.
    private static int Cost(int zombieType) => WalkerDescriptors.Find(zombieType)?.cost ?? 1;

    private static void ClearList()
    {
        for (int slot = 0; slot < Slots; slot++)
            for (int wave = 0; wave < Columns; wave++)
                zombieList[slot, wave] = -1;
        Array.Fill(zombieTypeList, -1);
        Array.Fill(allowZombieTypeSpawn, false);
    }

    // The draw walks the catalogue's order; a level's own weights replace the catalogue's for its types.
    private static OrderedDictionary<int, int> Reweighed(IReadOnlyDictionary<int, int> weights)
    {
        var table = new OrderedDictionary<int, int>(zombieWeights);
        foreach (var (type, weight) in weights) table[type] = weight;
        return table;
    }

    internal static OrderedDictionary<int, int> NewWeights() =>
        new(WalkerDescriptors.All.Where(w => w.weight is not null).Select(w => KeyValuePair.Create(w.type, w.weight!.Value)));
}
