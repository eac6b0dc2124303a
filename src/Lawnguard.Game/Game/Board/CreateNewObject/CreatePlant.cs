using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.CreateNewObject;

/// <summary>Puts plants on the lawn: box rules, fusion, anchoring, listing, timers, birth effects and layering.</summary>
public sealed class CreatePlant : Component
{
    /// <summary>The interface message shown when a fusion is locked.</summary>
    public const string LockedMessagePath = "UI/InGameMenu/Text";

    /// <summary>How far above its box a plant stands when the box holds a pot.</summary>
    private const float PotHeight = 0.25f;

    /// <summary>
    /// Sets a plant of <paramref name="theSeedType"/> (or moves <paramref name="glovePlant"/>) on a box; returns the
    /// plant now standing there (fusion included), or null when nothing was placed. A box off the lawn drops a sun instead.
    /// </summary>
    public GameObject? SetPlant(int theColumn, int theRow, int theSeedType, GameObject? glovePlant = null)
    {
        if (theSeedType == -1) return null;
        if (theColumn < 0 || theColumn > 9 || theRow < 0 || theRow > 4)
        {
            GetComponent<CreateCoin>()?.SetCoin(theColumn, theRow, CoinType.Sun, 1, Vector3.Zero);
            return null;
        }
        if (!CheckBox(theColumn, theRow, theSeedType)) return Fuse(theColumn, theRow, theSeedType, glovePlant);
        var plant = glovePlant ?? Spawn(theSeedType);
        if (plant is null) return null;
        var mouse = GetComponent<Mouse>();
        float x = mouse?.GetBoxXFromColumn(theColumn) ?? 0f;
        float y = (mouse?.GetBoxYFromRow(theRow) ?? 0f) + 0.3f + (GetPot(theColumn, theRow) ? PotHeight : 0f);
        SetTransform(plant, new Vector3(x, y, 0f));
        if (theSeedType != PlantType.BigWallNut && glovePlant is null) List(plant);
        var component = plant.GetComponent<Plant>();
        if (component != null)
        {
            component.thePlantColumn = theColumn;
            component.thePlantRow = theRow;
            component.board = GetComponent<Board>();
        }
        SetPlantAttributes(theSeedType, plant);
        if (glovePlant is null) UniqueEvent(theSeedType, plant, theRow);
        SetLayer(theColumn, theRow, plant);
        return plant;
    }

    private GameObject? Fuse(int theColumn, int theRow, int theSeedType, GameObject? glovePlant)
    {
        var hybrid = CheckMix(theColumn, theRow, theSeedType, glovePlant);
        if (hybrid is null || glovePlant is null) return hybrid;
        if (GetComponent<Mouse>() is { } mouse) mouse.thePlantOnGlove = null;
        glovePlant.GetComponent<Plant>()?.Die();
        return hybrid;
    }

    private GameObject? Spawn(int theSeedType)
    {
        Log.Debug($"尝试创建类型为{theSeedType}的植物");
        var template = TemplateOf(theSeedType);
        if (template is null) return null;
        return Instantiate(template, new Vector3(-10f, 0f, 0f));
    }

    private static Template? TemplateOf(int type) =>
        type >= 0 && type < GameAPP.plantTemplates.Length ? GameAPP.plantTemplates[type] : null;

    private void List(GameObject plant)
    {
        if (GetComponent<Board>() is not { } board) return;
        int slot = Array.FindIndex(board.plantArray, p => p == null);
        if (slot >= 0) board.plantArray[slot] = plant;
    }

    /// <summary>The listed plants, from slot 0 up to the first empty slot (the list is kept packed).</summary>
    private IEnumerable<Plant> ListedPlants()
    {
        if (GetComponent<Board>() is not { } board) yield break;
        foreach (var go in board.plantArray)
        {
            if (go == null) yield break;
            if (go.GetComponent<Plant>() is { } plant) yield return plant;
        }
    }

    /// <summary>True when a plant of that type may stand on the box without fusion.</summary>
    public bool CheckBox(int theBoxColumn, int theBoxRow, int theSeedType)
    {
        foreach (var plant in ListedPlants())
        {
            if (plant.thePlantColumn != theBoxColumn || plant.thePlantRow != theBoxRow) continue;
            bool? verdict = theSeedType == PlantType.Present ? PresentVerdict(plant.thePlantType) : OtherVerdict(plant);
            if (verdict is { } decided) return decided;
        }
        return true;
    }

    /// <summary>What a plant on the box says to a present dropped there; null lets the scan go on.</summary>
    private static bool? PresentVerdict(int onBox)
    {
        if (PlantDescriptors.Is(onBox, PlantRole.PresentHost)) return true;
        if (onBox is PlantType.IronNut or PlantType.TwinFlower or PlantType.Present || onBox >= 1000) return false;
        return null;
    }

    private static bool? OtherVerdict(Plant onBox)
    {
        if (onBox.thePlantType == PlantType.Present) return true;
        if (onBox.isPot || onBox.isLily || onBox.isPumpkin || onBox.isFly) return null;
        return false;
    }

    /// <summary>True when a listed plant with isPot stands on the box.</summary>
    public bool GetPot(int thePotColumn, int thePotRow)
    {
        if (GetComponent<Board>() is not { } board) return false;
        foreach (var go in board.plantArray)
            if (go?.GetComponent<Plant>() is { isPot: true } p && p.thePlantColumn == thePotColumn && p.thePlantRow == thePotRow)
                return true;
        return false;
    }

    /// <summary>Fresh random animation speed and shot/production timers by type.</summary>
    public void SetPlantAttributes(int type, GameObject plant)
    {
        if (plant.GetComponent<Plant>() is not { } p) return;
        p.thePlantSpeed = Rng.Range(0.9f, 1.1f);
        if (PlantDescriptors.Is(type, PlantRole.Shooter)) p.thePlantAttackCountDown = Rng.Range(0.5f, p.thePlantAttackInterval);
        if (PlantDescriptors.Is(type, PlantRole.Producer)) p.thePlantProduceCountDown = Rng.Range(4f, 7f);
    }

    /// <summary>Birth effects: every cherry hybrid goes off like a cherry bomb; a pea mine drops two suns, a potato chomper three.</summary>
    public void UniqueEvent(int theSeedType, GameObject plant, int theRow)
    {
        var shadow = plant.transform.Find("Shadow");
        var point = (shadow ?? plant.transform).position + new Vector3(0f, 0.5f, 0f);
        if (PlantDescriptors.Is(theSeedType, PlantRole.CherryHybrid)) Blast(point, theRow);
        else if (PlantDescriptors.Find(theSeedType) is { birthSuns: > 0 and var suns }) DropSuns(plant, point, suns);
    }

    /// <summary>A cherry-bomb cloud at a point, blasting around its row, and a short shake.</summary>
    internal void Blast(Vector3 point, int row)
    {
        if (GameAPP.particleTemplates[ParticleType.BombCloud] is { } cloud && Instantiate(cloud, point, transform).GetComponent<BombCherry>() is { } blast)
            blast.bombRow = row;
        GameAPP.PlaySound(SoundId.CherryBlast, 0.5f);
        ScreenShake.shakeDuration = 0.15f;
    }

    private void DropSuns(GameObject plant, Vector3 point, int count)
    {
        var p = plant.GetComponent<Plant>();
        for (int i = 0; i < count; i++)
            GetComponent<CreateCoin>()?.SetCoin(p?.thePlantColumn ?? 0, p?.thePlantRow ?? 0, CoinType.Sun, 0, point);
    }

    /// <summary>Stands the plant's shadow on <paramref name="position"/> and parents it to the board.</summary>
    public void SetTransform(GameObject plant, Vector3 position) => Anchor(plant, position, transform);

    /// <summary>Moves an object so each direct child named "Shadow" lands on the target, then parents it to the board.</summary>
    internal static void Anchor(GameObject obj, Vector3 target, Transform board)
    {
        for (int i = 0; i < obj.transform.childCount; i++)
        {
            var child = obj.transform.GetChild(i);
            if (child.gameObject.name == "Shadow") obj.transform.position += target - child.position;
        }
        obj.transform.SetParent(board, true);
    }

    /// <summary>Puts the plant's sprites into its row's plant layer, ordered by column (applied as a difference).</summary>
    public void SetLayer(int theColumn, int theRow, GameObject plant)
    {
        var p = plant.GetComponent<Plant>();
        int previous = p?.baseLayer ?? 0;
        int next = 9000 - 1000 * theColumn;
        if (p != null) p.baseLayer = next;
        string layer = $"plant{theRow}";
        for (int i = 0; i < plant.transform.childCount; i++)
        {
            var child = plant.transform.GetChild(i);
            if (child.gameObject.name == "Shadow") continue;
            Relayer(child, next - previous, layer);
            for (int j = 0; j < child.childCount; j++) Relayer(child.GetChild(j), next - previous, layer);
        }
    }

    private static void Relayer(Transform part, int shift, string layer)
    {
        if (part.gameObject.GetComponent<SpriteRenderer>() is not { } sprite) return;
        sprite.sortingOrder += shift;
        sprite.sortingLayerName = layer;
    }

    /// <summary>Fuses the held type with a plant on the box; returns the hybrid, or null.</summary>
    public GameObject? CheckMix(int theBoxColumn, int theBoxRow, int theSeedType, GameObject? glovePlant)
    {
        var board = GetComponent<Board>();
        foreach (var (onBox, result) in Fusions(theBoxColumn, theBoxRow, theSeedType, glovePlant).ToList())
        {
            // A chained mine spread may already have taken a plant of this scan off the lawn.
            if (board is null || !board.plantArray.Contains(onBox.gameObject)) continue;
            if (IsLocked(result))
            {
                ShowLocked(result);
                return null;
            }
            if (MixInto(onBox, result) is { } hybrid) return hybrid;
        }
        return null;
    }

    /// <summary>True when dropping the type on the box is refused because the fusion it makes is locked; nothing is changed.</summary>
    public bool RefusesLockedFusion(int theBoxColumn, int theBoxRow, int theSeedType, GameObject? glovePlant = null) =>
        !CheckBox(theBoxColumn, theBoxRow, theSeedType)
        && Fusions(theBoxColumn, theBoxRow, theSeedType, glovePlant).FirstOrDefault() is { onBox: not null } first
        && IsLocked(first.result);

    /// <summary>The plants on the box the held type fuses with, in list order, with what each would make.</summary>
    private IEnumerable<(Plant onBox, int result)> Fusions(int theBoxColumn, int theBoxRow, int theSeedType, GameObject? glovePlant)
    {
        // The table covers type numbers 0 to 2047; anything else fuses with nothing.
        if ((uint)theSeedType >= MixData.data.GetLength(1)) yield break;
        foreach (var onBox in ListedPlants())
        {
            if (onBox.gameObject == glovePlant || onBox.thePlantColumn != theBoxColumn || onBox.thePlantRow != theBoxRow) continue;
            int result = MixData.data[onBox.thePlantType, theSeedType];
            if (result != 0) yield return (onBox, result);
        }
    }

    // A result without a template is treated as locked: nothing is consumed for a plant that cannot appear.
    private bool IsLocked(int result) => Lim(result) || TemplateOf(result) is null;

    /// <summary>The lock message, naming the challenges that open the fusion.</summary>
    private void ShowLocked(int result)
    {
        var hint = TimedMessage.Show(LockedMessagePath)?.transform.FindDescendant(LawnTemplates.LockedHintName)?.gameObject.GetComponent<Text>();
        if (hint is not null) WriteHint(hint, Lim(result) ? ChallengeRules.UnlockHint(result) : "");
    }

    /// <summary>The lock message's hint: three challenges' titles are longer than the plate, so they take two lines, a little smaller.</summary>
    public static void WriteHint(Text hint, string words)
    {
        hint.text = words;
        UiKit.Fit(hint, 16);
    }

    private GameObject? MixInto(Plant onBox, int result)
    {
        int column = onBox.thePlantColumn, row = onBox.thePlantRow;
        var where = onBox.transform.position;
        float riseCountDown = onBox is PotatoMine mine && onBox.thePlantType == PlantType.PotatoMine ? mine.riseCountDown : 15f;
        onBox.Die();
        if (result == PlantType.PotatoMine) SpreadMines(column, row, where);
        var hybrid = SetPlant(column, row, result);
        // A sun-mine keeps the arming time of the potato mine it grew from.
        if (hybrid?.GetComponent<SunMine>() is { } sunMine) sunMine.riseCountDown = riseCountDown;
        return hybrid;
    }

    private static readonly (int dc, int dr)[] Around = [(1, -1), (1, 0), (1, 1), (-1, -1), (-1, 0), (-1, 1), (0, 1), (0, -1)];

    private void SpreadMines(int column, int row, Vector3 where)
    {
        foreach (var (dc, dr) in Around) SetPlant(column + dc, row + dr, PlantType.PotatoMine);
        Blast(new Vector3(where.X, where.Y + 0.5f, 0f), row);
    }

    /// <summary>True when a fusion result is still locked behind its challenge.</summary>
    public bool Lim(int theResult)
    {
        if (GameAPP.developerMode) return false;
        return !ChallengeRules.OnChallengeOf(ChallengeRules.TeachersOf(theResult)) && !ChallengeRules.IsUnlocked(theResult);
    }
}
