using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Zombies;

/// <summary>
/// Every walker: its health and two armour layers, the walk (carried by the walk animation), biting
/// the first plant of its row it touches, the damage pipeline, arm and head loss, and its end.
/// Harm from outside comes only through <see cref="TakeDamage"/>, <see cref="Die"/> and <see cref="Charred"/>.
/// </summary>
public class Zombie : Component
{
    /// <summary>Damage types of <see cref="TakeDamage"/>.</summary>
    public const int DirectHit = 0, Bite = 1, Blast = 10;

    /// <summary>Die reasons of <see cref="Die"/>.</summary>
    public const int Killed = 0, Crushed = 1, Removed = 2;

    public Board? board;
    public int theZombieType;
    public int theZombieRow;

    /// <summary>0 intact, 1 headless (losing health every frame, cannot bite).</summary>
    public int theStatus;

    public float theSpeed = 1f;
    public float theOriginSpeed = 1f;
    public int theAttackDamage = 50;
    public float theFreezeCountDown;
    public float theSlowCountDown;
    public float theButterCountDown;
    public bool isMoving = true;
    public bool isAttacking;

    /// <summary>Base draw order of this walker inside its row's walker layer.</summary>
    public int baseLayer;

    public float theHealth = 270f;
    public int theMaxHealth = 270;
    public GameObject? theFirstArmor;
    public int theFirstArmorHealth;
    public int theFirstArmorMaxHealth;

    /// <summary>Material code of the first armour, for the hit sound; 0 once it is gone.</summary>
    public int theFirstArmorType;

    public int theFirstArmorBroken;
    public GameObject? theSecondArmor;
    public int theSecondArmorHealth;
    public int theSecondArmorMaxHealth;
    public int theSecondArmorType;
    public int theSecondArmorBroken;
    public GameObject? theTargetPlant;
    public Animator? anim;
    public bool isLoseHand;
    public bool isLoseHead;
    public bool isDying;
    public int dieReason = -1;

    /// <summary>The sorting layer of this walker's row.</summary>
    private string RowLayer => $"zombie{theZombieRow}";

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        theOriginSpeed = theSpeed;
    }

    protected override void Update()
    {
        if (theSlowCountDown > 0)
        {
            theSlowCountDown -= Time.deltaTime;
            if (theSlowCountDown < 0)
            {
                theSlowCountDown = 0;
                theSpeed = theOriginSpeed;
            }
        }
        if (theSlowCountDown > 0 != showsSlow) ShowSlow(theSlowCountDown > 0);
        anim?.SetFloat("Speed", theSpeed);
        if (theHealth < 0) Die(Killed);
        // The headless walker bleeds by the frame; a paused game (no time passing) must not bleed it.
        if (theStatus == 1 && Time.deltaTime > 0) theHealth -= 0.2f;
    }

    /// <summary>The cool tint a slowed walker wears, so the player sees the slow on it.</summary>
    public static readonly Color SlowTint = new(0.62f, 0.8f, 1f);

    private bool showsSlow;

    // Looks only: every sprite of the walker takes the tint (keeping its opacity) and gives it back.
    private void ShowSlow(bool slowed)
    {
        showsSlow = slowed;
        var tint = slowed ? SlowTint : Color.white;
        foreach (var sprite in gameObject.GetComponentsInChildren<SpriteRenderer>(true)) sprite.color = tint.WithAlpha(sprite.color.a);
    }

    // ---- biting -------------------------------------------------------------------------------

    /// <summary>Every physics step per touching collider: the first plant of this row it touches becomes its target.</summary>
    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (theStatus != 0) theTargetPlant = null;
        else if (theTargetPlant == null && other.CompareTag("Plant") && RowOf(other.gameObject) == theZombieRow)
        {
            theTargetPlant = other.gameObject;
            anim?.SetBool("isAttacking", true);
            Log.Debug("切换动画");
            isAttacking = true;
        }
        if (theStatus == 1)
        {
            theTargetPlant = null;
            isAttacking = false;
        }
        else if (IsTarget(other.gameObject) && RowOf(other.gameObject) != theZombieRow) StopAttacking();
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (theStatus == 1)
        {
            theTargetPlant = null;
            isAttacking = false;
        }
        else if (IsTarget(other.gameObject))
        {
            Log.Debug("退出碰撞");
            StopAttacking();
        }
    }

    private static int RowOf(GameObject plant) => plant.GetComponent<Plant>()?.thePlantRow ?? -1;

    // The very object bitten, gone or not: a destroyed pea would otherwise equal an empty target.
    private bool IsTarget(GameObject other) => theTargetPlant is not null && ReferenceEquals(other, theTargetPlant);

    /// <summary>One bite on the target plant; called by the eating animation.</summary>
    public virtual void PlayEatSound()
    {
        if (theStatus == 1) return;
        if (theTargetPlant == null || theTargetPlant.GetComponent<Plant>() is not { } plant)
        {
            StopAttacking();
            return;
        }
        if (plant.isNut)
        {
            GameAPP.PlaySound(SoundId.ChompNut, 0.5f);
            BiteParticle(plant.thePlantType == PlantType.CherryNut ? ParticleType.CherryNutBite : ParticleType.NutBite);
        }
        else GameAPP.PlaySound(LooksRng.RangeInclusive(SoundId.Chomp, SoundId.ChompLast), 0.5f);
        plant.FlashOnce();
        if (plant.isAshy) return;
        plant.thePlantHealth -= theAttackDamage;
        if (plant.thePlantHealth <= 0) GameAPP.PlaySound(SoundId.Gulp, 0.5f);
    }

    private void BiteParticle(int number)
    {
        var jaw = transform.FindDescendant("Zombie_jaw");
        if (jaw is not null) SpawnParticle(number, jaw.position);
    }

    /// <summary>Stops the bite animation: the walker walks on.</summary>
    private void StopAttacking()
    {
        theTargetPlant = null;
        isAttacking = false;
        anim?.SetBool("isAttacking", false);
    }

    // ---- damage -------------------------------------------------------------------------------

    /// <summary>The one entry for harm: flash, the difficulty's halving, then the armour layers by damage type.</summary>
    public virtual void TakeDamage(int theDamageType, int theDamage)
    {
        FlashOnce();
        if (GameAPP.difficulty >= 5 && theDamage >= 1) theDamage /= 2;
        switch (theDamageType)
        {
            case DirectHit:
                if (theSecondArmor != null && (theDamage = SecondArmorTakeDamage(theDamage)) == 0) return;
                ThroughFirstArmor(theDamage);
                break;
            case Bite:
                ThroughFirstArmor(theDamage);
                break;
            case Blast:
                if (theSecondArmor != null) SecondArmorTakeDamage(theDamage);
                ThroughFirstArmor(theDamage);
                break;
        }
    }

    private void ThroughFirstArmor(int theDamage)
    {
        if (theFirstArmor != null && (theDamage = FirstArmorTakeDamage(theDamage)) == 0) return;
        BodyTakeDamage(theDamage);
    }

    /// <summary>Damages the first armour; returns what passes through (the plain walker has none to pass).</summary>
    public virtual int FirstArmorTakeDamage(int theDamage) => 0;

    /// <summary>Damages the second armour; returns what passes through.</summary>
    public virtual int SecondArmorTakeDamage(int theDamage) => 0;

    /// <summary>Damages the body; the arm comes off below two thirds of the health, the head below one third.</summary>
    public virtual void BodyTakeDamage(int theDamage)
    {
        theHealth -= theDamage;
        if (!isLoseHand && theHealth < 2 * theMaxHealth / 3) LoseArm();
        if (theHealth < theMaxHealth / 3 && theStatus != 1 && !isLoseHead) LoseHead();
    }

    /// <summary>Knocks the lower arm off: the hands go, the upper arm shows its stump, the arm falls.</summary>
    protected void LoseArm()
    {
        isLoseHand = true;
        GameAPP.PlaySound(SoundId.LimbOff, 0.5f);
        foreach (var child in DirectChildren())
        {
            if (child.CompareTag("ZombieHand")) Destroy(child);
            else if (child.CompareTag("ZombieArmUpper")) ShowStump(child);
            else if (child.name == "LoseArm") DropMarkedPiece(child);
        }
    }

    /// <summary>The upper arm shows its stump. The plain stump art is drawn at four times the pixels per unit, so the part is scaled by 4 to match.</summary>
    protected virtual void ShowStump(GameObject upperArm)
    {
        if (upperArm.GetComponent<SpriteRenderer>() is { } r) r.sprite = GameAPP.spriteTable[SpriteId.ArmStump];
        upperArm.transform.localScale = new Vector3(4f, 4f, 4f);
    }

    /// <summary>Knocks the head off: the walker turns headless and the head falls and stays on the lawn.</summary>
    protected void LoseHead()
    {
        theStatus = 1;
        isLoseHead = true;
        GameAPP.PlaySound(SoundId.LimbOff, 0.5f);
        foreach (var child in DirectChildren())
        {
            if (child.CompareTag("ZombieHead")) Destroy(child);
            else if (child.name == "LoseHead") DropHead(child);
        }
    }

    /// <summary>The falling head, moved onto the board so it stays after the walker is gone.</summary>
    private void DropHead(GameObject head)
    {
        DropMarkedPiece(head);
        var background = GameObject.FindWithTag("Background");
        if (background is null) return;
        var scale = head.transform.localScale;
        head.transform.SetParent(background.transform);
        head.transform.localScale = scale;
    }

    /// <summary>Shows a falling piece in this row's walker layer, landing on this walker's ground line.</summary>
    protected void DropPiece(GameObject piece)
    {
        piece.SetActive(true);
        piece.GetComponent<FallingPart>()?.Drop(RowLayer, baseLayer + 29, ShadowPosition().Y);
    }

    private void DropMarkedPiece(GameObject piece)
    {
        DropPiece(piece);
        piece.AddComponent<ZombieHead>();
    }

    /// <summary>The direct children, copied so that destroying or moving one does not disturb the walk.</summary>
    protected List<GameObject> DirectChildren()
    {
        var list = new List<GameObject>(transform.childCount);
        for (int i = 0; i < transform.childCount; i++) list.Add(transform.GetChild(i).gameObject);
        return list;
    }

    // ---- effects ------------------------------------------------------------------------------

    private HitFlash? flash;

    /// <summary>Starts the hit flash (see <see cref="HitFlash"/>) on the sprites of every child not tagged "other" or "ZombieAnimLose" (two levels).</summary>
    public void FlashOnce()
    {
        flash ??= new HitFlash(this);
        var materials = flash.NextMaterials();
        for (int i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i);
            if (!child.gameObject.CompareTag("other") && !child.gameObject.CompareTag("ZombieAnimLose")) AddSprites(child, materials);
        }
        flash.Flash();
    }

    /// <summary>The materials of the sprites of the child's own children, then the child's.</summary>
    private static void AddSprites(Transform child, List<Material> into)
    {
        for (int k = 0; k < child.childCount; k++)
            if (child.GetChild(k).gameObject.GetComponent<SpriteRenderer>() is { } r) into.Add(r.material);
        if (child.gameObject.GetComponent<SpriteRenderer>() is { } own) into.Add(own.material);
    }

    /// <summary>The body hits the ground; called by the death animation.</summary>
    public void PlayFallSound() => GameAPP.PlaySound(LooksRng.RangeInclusive(SoundId.Fall, SoundId.FallLast), 0.5f);

    /// <summary>End of the death animation: every sprite fades (see <see cref="DeathFade"/>), and the walker goes 0.1 s later.</summary>
    public void DestoryZombie()
    {
        var fade = new DeathFade(this);
        for (int i = 0; i < transform.childCount; i++) AddSprites(transform.GetChild(i), fade.materials);
        fade.Restart();
        Destroy(gameObject, 0.1f);
    }

    /// <summary>Creates particle <paramref name="number"/> on the board at <paramref name="at"/>; nothing without a template.</summary>
    private GameObject? SpawnParticle(int number, Vector3 at)
    {
        var template = GameAPP.particleTemplates[number];
        if (template is null) return null;
        return Instantiate(template, at, board?.transform ?? GameAPP.board?.transform);
    }

    // ---- ends ---------------------------------------------------------------------------------

    /// <summary>Takes the walker off the lawn: 0 killed (death animation), 1 crushed by a mower, 2 removed without remains.</summary>
    public void Die(int reason)
    {
        if (isDying)
        {
            if (reason != dieReason) Destroy(gameObject);
            return;
        }
        isDying = true;
        dieReason = reason;
        board?.WalkerLeft(this, burnt: false);
        switch (reason)
        {
            case Killed:
                StopWalkDie();
                anim?.SetTrigger("GoDie");
                break;
            case Crushed:
                GameAPP.PlaySound(LooksRng.RangeInclusive(SoundId.Splat, SoundId.SplatLast), 0.5f);
                SpawnParticle(ParticleType.RandomCloud, ShadowPosition() + Vector3.UnitY);
                Destroy(gameObject);
                break;
            case Removed:
                Destroy(gameObject);
                break;
        }
    }

    // Where this walker's feet are: its shadow, or its own position once the shadow is gone.
    private Vector3 ShadowPosition()
    {
        var p = (transform.Find("Shadow") ?? transform).position;
        return new Vector3(p.X, p.Y, 0);
    }

    /// <summary>A dying walker can no longer be touched: its collider and shadow go.</summary>
    public void StopWalkDie()
    {
        Destroy(GetComponent<Collider2D>());
        foreach (var child in DirectChildren())
            if (child.name == "Shadow") Destroy(child);
    }

    /// <summary>Turns the walker into ash remains at once (not one that is already dying).</summary>
    public virtual void Charred()
    {
        // A walker already leaving has been counted down; burning it too would count it twice.
        if (isDying) return;
        var template = Resources.Load(ZombieTemplates.CharredPath);
        if (template is not null)
        {
            var remains = Instantiate(template, ShadowPosition() + new Vector3(-0.5f, -0.9f, 0), board?.transform);
            SetLayer(theZombieRow, remains);
        }
        board?.WalkerLeft(this, burnt: true);
        Destroy(gameObject);
    }

    /// <summary>Puts the ash remains into this row's walker layer above this walker's base order.</summary>
    public void SetLayer(int theRow, GameObject charred)
    {
        for (int i = 0; i < charred.transform.childCount; i++)
        {
            if (charred.transform.GetChild(i).gameObject.GetComponent<SpriteRenderer>() is not { } r) continue;
            r.sortingOrder += baseLayer;
            r.sortingLayerName = $"zombie{theRow}";
        }
    }
}
