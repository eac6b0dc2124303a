using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Plants.Other;

/// <summary>
/// The chomper: it picks the nearest walker in the box in front of it (a walker eating it first),
/// bites at its animation's biting frame, swallows the walker whole and chews a long time before it
/// can bite again. Its hybrids change what a bite does and what happens while it chews.
/// </summary>
public class Chomper : Plant
{
    /// <summary>The walker picked for the current bite; none when idle.</summary>
    public GameObject? zombie;

    /// <summary>Centre of the attack box, from the shadow every frame.</summary>
    public Vector2 pos = new(-20f, 0f);

    /// <summary>Smallest walker x seen during the current search.</summary>
    public float minX = float.PositiveInfinity;

    /// <summary>Seconds of chewing left; 0 when the chomper may bite.</summary>
    public float swallowCountDown;

    public float swallowMaxCountDown = 40f;

    /// <summary>A walker was just eaten and the chew animation is still to start.</summary>
    public bool canToChew;

    /// <summary>Size of the attack box.</summary>
    public Vector2 range = new(1.5f, 1.5f);

    /// <summary>What the attack box held at the last look.</summary>
    public Collider2D[] colliders = [];

    protected override void Update()
    {
        ChomperUpdate();
    }

    /// <summary>The chomper's frame: death check, pointer, the attack box and the chewing countdown.</summary>
    protected void ChomperUpdate()
    {
        PlantUpdate();
        MouseUpdate();
        SetAttackRange();
        if (swallowCountDown <= 0f) return;
        swallowCountDown -= Time.deltaTime;
        if (swallowCountDown < 0f) Swallow();
    }

    /// <summary>The hover highlight, then the search for a walker to bite.</summary>
    protected override void FixedUpdate()
    {
        MouseFixedUpdate();
        Search();
    }

    /// <summary>The attack box: 0.75 to 2.25 right of the foot and -0.25 to 1.25 above it.</summary>
    public virtual void SetAttackRange() => AttackBox(1.5f, new Vector2(1.5f, 1.5f));

    /// <summary>The attack box of <paramref name="size"/>, centred <paramref name="ahead"/> right of the foot and 0.5 above it.</summary>
    protected void AttackBox(float ahead, Vector2 size)
    {
        var foot = (shadow?.transform ?? transform).position;
        pos = new Vector2(foot.X + ahead, foot.Y + 0.5f);
        range = size;
    }

    /// <summary>Chewing ends: the swallow plays, and 1.5 s later the chomper may bite again.</summary>
    public virtual void Swallow()
    {
        anim?.SetTrigger("swallow");
        anim?.SetBool("chew", false);
        Invoke(nameof(ResetCount), 1.5f);
    }

    public void ResetCount() => swallowCountDown = 0f;

    /// <summary>Called by the bite animation after the bite: the chewing starts if a walker was eaten.</summary>
    public void ToChew()
    {
        if (canToChew) anim?.Play("chew");
        canToChew = false;
    }

    private void Search()
    {
        if (zombie is not null) return;
        if (anim is null || !anim.GetCurrentAnimatorStateInfo().IsName("idle") || swallowCountDown != 0f) return;
        LookInBox();
        minX = float.PositiveInfinity;
        zombie = Eater() ?? Nearest();
        if (zombie is not null) anim.SetTrigger("bite");
    }

    /// <summary>Fills <see cref="colliders"/> with what stands in the attack box now.</summary>
    protected void LookInBox() => colliders = Physics2D.OverlapBoxAll(pos, range, 0f);

    // A walker eating this plant comes first, whatever its row or state.
    private GameObject? Eater()
    {
        if (board is null) return null;
        foreach (var go in board.Walkers)
            if (go != null && go.GetComponent<Zombie>() is { } z && z.theTargetPlant == gameObject) return go;
        return null;
    }

    private GameObject? Nearest()
    {
        GameObject? best = null;
        foreach (var c in colliders)
        {
            if (c == null || !c.CompareTag("Zombie") || c.gameObject.GetComponent<Zombie>() is not { } z) continue;
            if (z.theStatus != 0 || z.isLoseHead || z.theZombieRow != thePlantRow) continue;
            float x = c.transform.position.X;
            if (x >= minX) continue;
            minX = x;
            best = c.gameObject;
        }
        return best;
    }

    /// <summary>
    /// Called by the bite animation at the biting frame: the held walker is eaten if it is eating this
    /// plant, or is still in the box and may be eaten; otherwise it escapes and the mouth goes back.
    /// </summary>
    public virtual void BiteEvent()
    {
        // The box is looked at again: a walker that left it since it was picked escapes.
        LookInBox();
        var held = HeldWalker();
        if (held is not null && (held.theTargetPlant == gameObject || InBox(held) && Edible(held))) Eat(held);
        else LetGo();
    }

    /// <summary>The picked walker, while it is still on the lawn.</summary>
    protected Zombie? HeldWalker() => zombie == null ? null : zombie.GetComponent<Zombie>();

    /// <summary>True when the walker stood in the attack box at the last look.</summary>
    protected bool InBox(Zombie walker)
    {
        foreach (var c in colliders)
            if (c != null && c.gameObject == walker.gameObject) return true;
        return false;
    }

    /// <summary>A pole vaulter still holding its pole, a headless walker or one that lost its head cannot be eaten.</summary>
    public static bool Edible(Zombie walker) =>
        !HoldsPole(walker) && walker.theStatus == 0 && !walker.isLoseHead;

    /// <summary>True for a pole vaulter that has not jumped yet.</summary>
    public static bool HoldsPole(Zombie walker) =>
        walker.theZombieType == ZombieType.Polevaulter && walker.GetComponent<PolevaulterZombie>() is { polevaulterStatus: not 2 };

    /// <summary>The walker goes down whole, and the chewing starts.</summary>
    protected void Eat(Zombie walker)
    {
        walker.Die(Zombie.Removed);
        swallowCountDown = swallowMaxCountDown;
        canToChew = true;
        zombie = null;
    }

    /// <summary>The walker escapes: the mouth goes back to idle.</summary>
    protected void LetGo()
    {
        zombie = null;
        anim?.SetTrigger("back");
    }
}
