using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.CreateNewObject;

/// <summary>Puts walkers on the lawn: creates, anchors, lists, counts and layers them, and gives them row and speed.</summary>
public sealed class CreateZombie : Component
{
    /// <summary>Where walkers enter, right of the lawn.</summary>
    public const float EntryX = 9.4f;

    /// <summary>
    /// A walker of <paramref name="theZombieType"/> on row <paramref name="theRow"/>, its shadow at x
    /// <paramref name="fX"/> (or <paramref name="theX"/>, or the entry point when both are 0). Null only
    /// when the type has no template.
    /// </summary>
    public GameObject? SetZombie(int theX, int theRow, int theZombieType, float fX = 0f)
    {
        theZombieType = RandomType(theZombieType);
        var template = TemplateOf(theZombieType);
        if (template is null) return null;
        float y = LawnGrid.BoxY(theRow);
        var zombie = Instantiate(template, new Vector3(20f, 0f, 0f));
        var board = GetComponent<Board>();
        if (board is not null)
        {
            board.theNumOfZombie++;
            board.theTotalNumOfZombie++;
        }
        float x = fX != 0 ? fX : theX != 0 ? theX : EntryX;
        SetTransform(zombie, new Vector3(x, y + 0.1f, 0f));
        zombie.name = template.Name;
        List(board, zombie);
        var walker = zombie.GetComponent<Zombie>();
        if (walker is not null) Prepare(walker, board, theRow, theZombieType);
        SetLayer(theRow, zombie);
        return zombie;
    }

    private static Template? TemplateOf(int type)
    {
        var templates = GameAPP.zombieTemplates;
        if (type >= 0 && type < templates.Length && templates[type] is { } t) return t;
        Log.Warn($"No walker template for type {type}; none is created");
        return null;
    }

    // The first empty slot takes it; a full list leaves the walker unlisted.
    private static void List(Board? board, GameObject zombie)
    {
        if (board is null) return;
        int slot = Array.FindIndex(board.zombieArray, z => z == null);
        if (slot >= 0) board.zombieArray[slot] = zombie;
    }

    private static void Prepare(Zombie walker, Board? board, int theRow, int type)
    {
        walker.theZombieRow = theRow;
        walker.theSpeed = Rng.Range(0.9f, 1.8f);
        if (type is ZombieType.Normal or ZombieType.Cone or ZombieType.Bucket && walker.theSpeed > 1.35f) walker.GetComponent<Animator>()?.Play("walk2");
        walker.board = board;
    }

    /// <summary>A walker on row 0 at the entry point, standing idle (the set-up moves it to its preview place).</summary>
    public GameObject? SetZombieWithIdle(int theZombieType)
    {
        var zombie = SetZombie(0, 0, theZombieType, 0f);
        zombie?.GetComponent<Animator>()?.Play("idle");
        return zombie;
    }

    /// <summary>A requested paper cherry walker is a super cherry walker once in a hundred.</summary>
    public int RandomType(int theZombieType) =>
        theZombieType == ZombieType.PaperCherryZ && Rng.Range(0, 100) == 50 ? ZombieType.SuperCherryZ : theZombieType;

    /// <summary>Stands the walker's shadow on <paramref name="position"/> and parents it to the board.</summary>
    public void SetTransform(GameObject zombie, Vector3 position)
    {
        for (int i = 0; i < zombie.transform.childCount; i++)
        {
            var child = zombie.transform.GetChild(i);
            if (child.gameObject.name == "Shadow") zombie.transform.position += position - child.position;
        }
        zombie.transform.SetParent(transform, true);
    }

    /// <summary>Puts the walker's sprites into its row's walker layer, later walkers over earlier ones.</summary>
    public void SetLayer(int theRow, GameObject zombie)
    {
        var board = GetComponent<Board>();
        int k = board?.theTotalNumOfZombie ?? 0;
        if (k > 1000) k %= 1000;
        int baseLayer = 30 * k;
        if (zombie.GetComponent<Zombie>() is { } walker) walker.baseLayer = baseLayer;
        bool hidden = board?.invisibleLevel == true;
        string layer = $"zombie{theRow}";
        for (int i = 0; i < zombie.transform.childCount; i++)
        {
            var child = zombie.transform.GetChild(i).gameObject;
            if (child.CompareTag("other"))
            {
                if (hidden && child.GetComponent<SpriteRenderer>() is { } r) r.enabled = false;
                continue;
            }
            LayerTree(child.transform, 0, layer, baseLayer, hidden);
        }
    }

    // A child, its children and their children; each sprite after the ones below it.
    private static void LayerTree(Transform part, int depth, string layer, int baseLayer, bool hidden)
    {
        if (depth < 2)
            for (int i = 0; i < part.childCount; i++) LayerTree(part.GetChild(i), depth + 1, layer, baseLayer, hidden);
        if (part.gameObject.GetComponent<SpriteRenderer>() is not { } r) return;
        r.sortingOrder += baseLayer;
        r.sortingLayerName = layer;
        if (hidden) r.enabled = false;
    }
}
