using System.Numerics;
using System.Runtime.InteropServices;
using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn;

/// <summary>
/// The level's live state and clock: the lists of everything on the lawn, the sun the player holds,
/// the walker counts and the wave counters. While play runs it drops a sky sun every 7.5 s and
/// releases the waves of the wave list onto random rows.
/// </summary>
public class Board : Component
{
    /// <summary>Plants on the lawn, kept packed: a dying plant moves every later entry down one slot.</summary>
    public GameObject?[] plantArray = new GameObject?[512];

    /// <summary>Projectiles in flight.</summary>
    public GameObject?[] bulletArray = new GameObject?[1024];

    /// <summary>
    /// Walkers on the lawn; a walker that leaves clears its slot (see <see cref="WalkerLeft"/>). A new
    /// walker takes the first empty slot, so the list fills from the front.
    /// </summary>
    public GameObject?[] zombieArray = new GameObject?[1024];

    // Every slot past this one has been empty since the level began: the searches that run every
    // frame stop there rather than walking all 1,024.
    [NotState] private int walkerSlotsUsed;

    /// <summary>
    /// The front of <see cref="zombieArray"/> that holds every walker, in slot order (empty slots
    /// included): what the searches over the walkers walk.
    /// </summary>
    public ReadOnlySpan<GameObject?> Walkers
    {
        get
        {
            var slots = zombieArray;
            int used = Math.Min(walkerSlotsUsed, slots.Length); // the list may have been replaced whole
            while (used < slots.Length && slots[used] is not null) used++;
            walkerSlotsUsed = used;
            return slots.AsSpan(0, used);
        }
    }

    // Where the top row's walkers stand, gathered once a frame for the strip pieces over that row:
    // each piece walking every walker itself cost a tenth of a crowded frame.
    [NotState] private readonly List<float> topRowXs = [];
    [NotState] private int topRowFrame = -1;

    // Each slot's walker as last looked up, so the gathering looks up only walkers new to a slot.
    [NotState] private Zombie?[] walkerInSlot = [];

    /// <summary>The x of every top-row walker this frame, in slot order.</summary>
    public ReadOnlySpan<float> TopRowWalkerXs()
    {
        if (topRowFrame != Time.frameCount)
        {
            topRowFrame = Time.frameCount;
            topRowXs.Clear();
            var slots = Walkers;
            if (walkerInSlot.Length < slots.Length) Array.Resize(ref walkerInSlot, zombieArray.Length);
            for (int i = 0; i < slots.Length; i++)
            {
                var slot = slots[i];
                if (slot == null) continue;
                var walker = walkerInSlot[i];
                if (walker == null || !ReferenceEquals(walker.gameObject, slot)) walkerInSlot[i] = walker = slot.GetComponent<Zombie>();
                if (walker is { theZombieRow: 0 }) topRowXs.Add(walker.transform.position.X);
            }
        }
        return CollectionsMarshal.AsSpan(topRowXs);
    }

    /// <summary>Pickups on the lawn.</summary>
    public GameObject?[] coinArray = new GameObject?[1024];

    /// <summary>The lawn mowers.</summary>
    public GameObject?[] mowerArray = new GameObject?[8];

    /// <summary>Road type per row for the mower factory; -1 leaves a row without a mower.</summary>
    public int[] roadType = new int[6];

    /// <summary>Sun the player holds.</summary>
    public int theSun = 500;

    /// <summary>Walkers alive on the lawn.</summary>
    public int theNumOfZombie;

    /// <summary>Walkers created during the level.</summary>
    public int theTotalNumOfZombie;

    /// <summary>Pickups created during the level.</summary>
    public int theTotalNumOfCoin;

    /// <summary>Seconds until the next sky sun.</summary>
    public float theFallingSunCountDown = 7.5f;

    /// <summary>Seconds until the next wave is released.</summary>
    public float newZombieWaveCountDown = 15f;

    /// <summary>What the wave countdown is reloaded with after each release.</summary>
    public float nextZombieWaveCountDown = 30f;

    /// <summary>Seconds the huge-wave banner has been held.</summary>
    public float hugeWaveCountDown;

    /// <summary>The huge-wave banner of the pending wave has been shown.</summary>
    public bool isHugeWave;

    /// <summary>Waves released so far: after a release, the number of the wave just released.</summary>
    public int theWave;

    /// <summary>Number of waves of the level.</summary>
    public int theMaxWave;

    /// <summary>Total health of the walkers of the last released wave.</summary>
    public float zombieTotalHealth;

    /// <summary>Total walker health left on the lawn; raised by each release, recomputed once a second.</summary>
    public float zombieLotalHealth;

    /// <summary>Seconds since the last recomputation of <see cref="zombieLotalHealth"/>.</summary>
    public float zombieHealthUpdater;

    /// <summary>Seconds since the last early release (or since play started).</summary>
    public float holdOnTime;

    /// <summary>Walkers are drawn invisible (challenge level 1).</summary>
    public bool invisibleLevel;

    protected override void Update()
    {
        if (GameAPP.theBoardLevel != -1 && GameAPP.theGameStatus == GameStatus.Playing) LevelUpdate();
    }

    /// <summary>Where the huge-wave banner is registered.</summary>
    public const string HugeWavePath = "Board/RSP/HugeWave";

    /// <summary>Where the final-wave banner is registered.</summary>
    public const string FinalWavePath = "Board/RSP/FinalWave";

    private const int WaveSlots = 50;

    /// <summary>One running frame of the level clock: health refresh, sky sun, waves.</summary>
    public void LevelUpdate()
    {
        zombieHealthUpdater += Time.deltaTime;
        if (zombieHealthUpdater > 1f)
        {
            zombieHealthUpdater = 0;
            UpdateZombieHealth();
        }
        SunUpdate();
        NewZombieUpdate();
        if (LevelRules.Current.Invisible) invisibleLevel = true;
    }

    /// <summary>Recomputes the health left on the lawn from the walkers there.</summary>
    public void UpdateZombieHealth()
    {
        int sum = 0;
        foreach (var walker in Walkers)
            if (walker != null && walker.GetComponent<Zombie>() is { } z) sum += HealthOf(z);
        zombieLotalHealth = sum;
    }

    /// <summary>A walker's health as the board counts it: both armour layers and the body, in whole points.</summary>
    public static int HealthOf(Zombie z) => z.theFirstArmorHealth + (int)z.theHealth + z.theSecondArmorHealth;

    /// <summary>Counts down to the next sky sun and asks the pickup factory for it (as many as the level drops at once).</summary>
    public void SunUpdate()
    {
        theFallingSunCountDown -= Time.deltaTime;
        if (theFallingSunCountDown >= 0) return;
        int column = Rng.RangeInclusive(3, 8);
        var factory = GetComponent<CreateCoin>();
        for (int i = 0; i < LevelRules.Current.SkySun; i++) factory?.SetCoin(column, -1, CoinType.Sun, 1, Vector3.Zero);
        theFallingSunCountDown = 7.5f;
    }

    /// <summary>Counts down to the next wave, holds huge waves, releases early when the lawn is nearly clear.</summary>
    public void NewZombieUpdate()
    {
        if (theWave >= theMaxWave) return;
        float dt = Time.deltaTime;
        newZombieWaveCountDown -= dt;
        holdOnTime += dt;
        float r = Rng.Range(3.5f, 4f);
        if (zombieLotalHealth < zombieTotalHealth / r && theWave >= 1 && holdOnTime > 6f)
        {
            newZombieWaveCountDown = -1;
            holdOnTime = 0;
        }
        else
        {
            if (newZombieWaveCountDown >= 0) return;
            if (theWave == 0) ShowProgress();
        }
        if (HoldHugeWave()) return;
        ReleaseWave();
    }

    private void ShowProgress()
    {
        if (GetComponent<InitBoard>() is not { } init) return;
        init.UIChild(InGameUITemplate.Progress)?.SetActive(true);
        init.UIChild(InGameUITemplate.LevelName)?.SetActive(false);
        init.UIChild(InGameUITemplate.LevelNameProgress)?.SetActive(true);
    }

    // The 10th, 20th, ... wave waits 5 s behind its banner; true while it waits.
    private bool HoldHugeWave()
    {
        if ((theWave + 1) % 10 == 0)
        {
            if (!isHugeWave)
            {
                isHugeWave = true;
                Banner(HugeWavePath);
            }
            hugeWaveCountDown += Time.deltaTime;
            if (hugeWaveCountDown > 5f) hugeWaveCountDown = 0;
        }
        return hugeWaveCountDown != 0;
    }

    private void ReleaseWave()
    {
        theWave++;
        isHugeWave = false;
        GameAPP.PlaySound(SoundId.WaveArrives, 0.5f);
        Log.Debug("在第" + theWave + "波出现僵尸");
        if (theWave == theMaxWave) Banner(FinalWavePath);
        var list = InitZombieList.zombieList;
        // A wave count beyond the list's columns releases empty waves rather than failing.
        bool listed = theWave < list.GetLength(1);
        int n = 0;
        for (int k = 0; listed && k < WaveSlots; k++)
            if (list[k, theWave] != -1) n++;
        var rows = PickUniqueRandomNumbers(0, 4, n);
        Log.Debug(rows.Length.ToString());
        zombieTotalHealth = 0;
        var factory = GetComponent<CreateZombie>();
        for (int k = 0; k < WaveSlots && k < n; k++)
        {
            int type = list[k, theWave];
            if (type == -1) continue;
            Log.Debug("第" + k + "只僵尸出现在" + rows[k] + "行"); // one line a walker: only in a verbose log
            var walker = factory?.SetZombie(0, rows[k], type, 0);
            if (walker?.GetComponent<Zombie>() is { } z) zombieTotalHealth += HealthOf(z);
        }
        zombieLotalHealth += zombieTotalHealth;
        newZombieWaveCountDown = nextZombieWaveCountDown;
    }

    private void Banner(string path)
    {
        var template = Resources.Load(path);
        if (template is not null) Instantiate(template, transform);
    }

    /// <summary>
    /// <paramref name="count"/> whole numbers from min to max inclusive; each run of five in a row has no
    /// repeats, so with rows 0 to 4 every five walkers of a wave take five different rows.
    /// </summary>
    public static int[] PickUniqueRandomNumbers(int min, int max, int count)
    {
        var result = new int[Math.Max(count, 0)];
        var used = new List<int>(5);
        // A range of fewer than five numbers runs out before the group does; start over then instead of spinning.
        long rangeSize = Math.Max(1, (long)max - min + 1);
        for (int i = 0; i < result.Length; i++)
        {
            if ((i != 0 && i % 5 == 0) || used.Count >= rangeSize) used.Clear();
            int n;
            do n = Rng.RangeInclusive(min, max);
            while (used.Contains(n));
            used.Add(n);
            result[i] = n;
        }
        return result;
    }

    /// <summary>
    /// A walker has left the lawn, by any end: it leaves the walker list and is counted down once,
    /// listed or not, then the award may drop where it stood. Burnt remains take its slot out by moving
    /// every later walker forward (so shooters then meet the walkers in a new order); any other end
    /// empties its slot in place.
    /// </summary>
    public void WalkerLeft(Zombie walker, bool burnt)
    {
        int i = Array.IndexOf(zombieArray, walker.gameObject);
        if (i >= 0)
        {
            if (burnt) Array.Copy(zombieArray, i + 1, zombieArray, i, zombieArray.Length - i - 1);
            zombieArray[burnt ? zombieArray.Length - 1 : i] = null;
        }
        theNumOfZombie--;
        DropItem(walker.transform.position);
    }

    /// <summary>
    /// The walkers shown on the street before play go when it starts: each listed one is destroyed, its
    /// slot emptied and counted down. They were never in a wave, so no award can drop.
    /// </summary>
    public void RemovePreviewWalkers()
    {
        for (int i = 0; i < zombieArray.Length; i++)
        {
            if (zombieArray[i] == null) continue;
            Destroy(zombieArray[i]!);
            theNumOfZombie--;
            zombieArray[i] = null;
        }
    }

    /// <summary>Drops the level award at a walker's place <paramref name="at"/> once the last walker of the last wave has left.</summary>
    public void DropItem(Vector3 at)
    {
        if (theWave == theMaxWave && theNumOfZombie == 0) PrizeMgr.Drop(transform, at);
    }
}
