using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.FallingItem;

/// <summary>
/// The bucket an iron-nut walker drops: it pops up and falls a little, can be clicked onto the
/// pointer, and put on a wall-nut it makes that wall-nut an iron nut. Every bucket is gone five
/// seconds after it appeared, held or not.
/// </summary>
public sealed class Bucket : Component
{
    /// <summary>Initial upward speed.</summary>
    public float verticalSpeed = 4f;

    /// <summary>Fall acceleration.</summary>
    public float gravity = 9.8f;

    /// <summary>Current fall velocity.</summary>
    public Vector2 velocity;

    /// <summary>Where the bucket was dropped.</summary>
    public Vector2 startPosition;

    /// <summary>Has landed.</summary>
    public bool isLand;

    /// <summary>The board's pointer.</summary>
    public Mouse? m;

    /// <summary>Seconds since the bucket appeared.</summary>
    public float existTime;

    /// <summary>How long a bucket lasts.</summary>
    public const float Lifetime = 5f;

    private const float PickDelay = 0.02f;

    protected override void Start()
    {
        startPosition = new Vector2(transform.position.X, transform.position.Y);
        velocity = new Vector2(Rng.Range(-1.5f, 1.5f), verticalSpeed);
        var board = gameObject.GetComponentInParent<Board>() ?? GameAPP.board?.GetComponent<Board>();
        m = board?.GetComponent<Mouse>();
        if (board is null) return;
        board.theTotalNumOfCoin++;
        if (GetComponent<SpriteRenderer>() is { } sprite) sprite.sortingOrder += 5 * CreateCoin.Wrap(board.theTotalNumOfCoin);
    }

    protected override void Update()
    {
        if (!isLand) isLand = PopUpFall.Step(transform, ref velocity, gravity, startPosition, 1f);
        existTime += Time.deltaTime;
        if (existTime > Lifetime)
        {
            Vanish();
            return;
        }
        if (!Input.GetMouseButtonDown(0) || GameAPP.theGameStatus != GameStatus.Playing || m is null) return;
        if (m.theItemOnMouse == null) Invoke(nameof(TryPick), PickDelay);
        else if (m.theItemOnMouse == gameObject) Use();
    }

    /// <summary>The click of 0.02 s ago: if it hit this bucket and the pointer is still free, the bucket goes onto it.</summary>
    public void TryPick()
    {
        if (m is null || m.theItemOnMouse != null || Camera.Main is not { } view) return;
        var p = view.ScreenToWorldPoint(Input.mousePosition);
        if (!Physics2D.OverlapPointAll(new Vector2(p.X, p.Y)).Any(c => c.gameObject == gameObject)) return;
        m.theItemOnMouse = gameObject;
        if (GetComponent<BoxCollider2D>() is { } trigger) trigger.enabled = false;
        // Held, it follows the pointer rather than its fall.
        isLand = true;
    }

    /// <summary>Put on a wall-nut, the bucket makes it an iron nut and is spent; anywhere else it stays held.</summary>
    private void Use()
    {
        var board = m!.GetComponent<Board>();
        var factory = m.GetComponent<CreatePlant>();
        // A click on the seed bank above the lawn is not a click on the top row.
        if (board is null || factory is null || m.theMouseY <= 75f * m.modifyY) return;
        int column = m.theMouseColumn, row = m.theMouseRow;
        var nuts = board.plantArray
            .Select(g => g == null ? null : g.GetComponent<Plant>())
            .Where(p => p is { thePlantType: PlantType.WallNut } && p.thePlantColumn == column && p.thePlantRow == row)
            .ToList();
        if (nuts.Count == 0) return;
        foreach (var nut in nuts)
        {
            nut!.Die();
            factory.SetPlant(column, row, PlantType.IronNut);
        }
        Vanish();
    }

    private void Vanish()
    {
        if (m is not null && m.theItemOnMouse == gameObject) m.theItemOnMouse = null;
        enabled = false;
        Destroy(gameObject);
    }
}
