using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn;

/// <summary>
/// What every plant on the lawn carries: its box, health, shot and production timers, animation
/// speed, the pointer's highlight, shovel and glove, the white hit flash, healing and its removal.
/// Attackers lower <see cref="thePlantHealth"/> directly; the plant notices on its next frame and dies.
/// </summary>
public class Plant : Component
{
    /// <summary>Pointer-hover area; only its bounds are used.</summary>
    public Collider2D? mouseCollider;

    /// <summary>The board component of the board object.</summary>
    public Board? board;

    public int thePlantColumn;
    public int thePlantRow;
    public int thePlantType;
    public int thePlantMaxHealth = 300;

    /// <summary>Current health; 0 or less means dead.</summary>
    public int thePlantHealth = 300;

    /// <summary>Animation speed factor, written to "Speed" every frame.</summary>
    public float thePlantSpeed = 1f;

    /// <summary>The speed taken on the first frame; walls return to it.</summary>
    public float theConstSpeed;

    public float thePlantAttackInterval;
    public float thePlantAttackCountDown;
    public float thePlantProduceInterval;
    public float thePlantProduceCountDown;
    public bool isShovelOver;
    public bool isGloveOver;
    public bool isPot;
    public bool isLily;
    public bool isPumpkin;
    public bool isFly;

    /// <summary>Bites do not lower this plant's health.</summary>
    public bool isAshy;

    /// <summary>Walkers biting this plant use the nut bite effects.</summary>
    public bool isNut;

    public Animator? anim;
    public Mouse? m;

    /// <summary>Highlighted (brightness 2.5) and spared the hit flash.</summary>
    public bool alwaysLightUp;

    /// <summary>The child "Shadow": the plant's foot.</summary>
    public GameObject? shadow;

    /// <summary>Draw-order offset of the plant's sprites: 9000 - 1000 × column.</summary>
    public int baseLayer;

    private List<Material>? materials;

    protected override void Awake() => shadow = transform.Find("Shadow")?.gameObject;

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        m = board?.gameObject.GetComponent<Mouse>();
        theConstSpeed = thePlantSpeed;
    }

    protected override void Update()
    {
        PlantUpdate();
        MouseUpdate();
    }

    protected override void FixedUpdate() => MouseFixedUpdate();

    /// <summary>Death check, then the animation speed.</summary>
    public virtual void PlantUpdate()
    {
        if (thePlantHealth <= 0) Die();
        anim?.SetFloat("Speed", thePlantSpeed);
    }

    /// <summary>Removes the plant: drops it from the pointer's glove, packs the plant list, destroys the object.</summary>
    public virtual void Die()
    {
        if (m is not null && m.thePlantOnGlove == gameObject) DropFromGlove(m);
        if (board is not null) RemoveFromList(board.plantArray, gameObject);
        Destroy(gameObject);
    }

    /// <summary>The plant's row of the value table: its health, intervals and the damage of its shots.</summary>
    public PlantValues Values => PlantValues.Of(thePlantType);

    /// <summary>The walker this plant would shoot at; none in the base.</summary>
    public virtual GameObject? SearchZombie() => null;

    /// <summary>The shot countdown; nothing in the base.</summary>
    public virtual void PlantShootUpdate() { }

    /// <summary>The production countdown; nothing in the base.</summary>
    public virtual void ProducerUpdate() { }

    /// <summary>On the frame the pointer goes down: the shovel removes the plant, the glove lifts it.</summary>
    public void MouseUpdate()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        if (isShovelOver)
        {
            GameAPP.PlaySound(SoundId.ShovelDig, 0.5f);
            Die();
        }
        if (isGloveOver) Invoke(nameof(DelayGlove), 0.02f);
    }

    /// <summary>The glove's pick-up: the plant's preview follows the pointer while the plant keeps working.</summary>
    public void DelayGlove()
    {
        isGloveOver = false;
        // Something else reached the pointer during the lift delay (a tool picked by its key): it keeps that.
        if (m is null || m.theItemOnMouse != null) return;
        m.thePlantOnGlove = gameObject;
        m.theCardTypeOnMouse = thePlantType;
        m.CreatePlantOnMouseByGlove(thePlantType);
        GameAPP.PlaySound(SoundId.SeedPick, 0.5f);
    }

    /// <summary>Hover highlight under the shovel and glove, and the light of every plant the held seed fuses with.</summary>
    public void MouseFixedUpdate()
    {
        SetBrightness(alwaysLightUp ? 2.5f : 1f);
        var held = m?.theItemOnMouse;
        if (held is not null && PointerIsOver())
        {
            if (held.name == "Shovel")
            {
                isShovelOver = alwaysLightUp = true;
                return;
            }
            isShovelOver = false;
            if (held.name == "Glove")
            {
                isGloveOver = alwaysLightUp = true;
                return;
            }
        }
        else
        {
            alwaysLightUp = isShovelOver = false;
        }
        isGloveOver = false;
        if (held is not null && held.CompareTag("Preview") && m!.theCardTypeOnMouse != -1 && MixData.data[HeldType(m), thePlantType] != 0)
            alwaysLightUp = true;
    }

    /// <summary>Writes the brightness of every sprite of the plant but its shadow.</summary>
    public void SetBrightness(float b)
    {
        foreach (var material in Materials()) material.SetFloat(Material.Brightness, b);
    }

    private HitFlash? flash;

    /// <summary>The white hit flash (see <see cref="HitFlash"/>); a highlighted plant does not flash.</summary>
    public void FlashOnce()
    {
        if (alwaysLightUp) return;
        if (flash is null)
        {
            flash = new HitFlash(this);
            flash.NextMaterials().AddRange(Materials());
        }
        flash.Restart();
    }

    /// <summary>Heals up to the maximum and shows the healing sparkle at the plant's foot.</summary>
    public void Recover(int health)
    {
        thePlantHealth = Math.Min(thePlantMaxHealth, thePlantHealth + health);
        var sparkle = GameAPP.particleTemplates[ParticleType.Health];
        if (sparkle is null || board is null || shadow is null) return;
        var foot = shadow.transform.position;
        Instantiate(sparkle, new Vector3(foot.X, foot.Y + 0.7f, 0f), board.transform);
    }

    /// <summary>
    /// The sprite materials of every child but "Shadow" and of their children, gathered once: the
    /// brightness is written every fixed step, and the parts never change.
    /// </summary>
    protected List<Material> Materials()
    {
        if (materials is not null) return materials;
        materials = new List<Material>();
        for (int i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i);
            if (child.gameObject.name == "Shadow") continue;
            if (child.gameObject.GetComponent<SpriteRenderer>() is { } own) materials.Add(own.material);
            for (int k = 0; k < child.childCount; k++)
                if (child.GetChild(k).gameObject.GetComponent<SpriteRenderer>() is { } sr) materials.Add(sr.material);
        }
        return materials;
    }

    private bool PointerIsOver()
    {
        var camera = Camera.Main;
        if (mouseCollider is null || camera is null) return false;
        var p = camera.ScreenToWorldPoint(Input.mousePosition);
        return mouseCollider.bounds.Contains(new Vector2(p.X, p.Y));
    }

    private static int HeldType(Mouse mouse)
    {
        var glovePlant = mouse.thePlantOnGlove?.GetComponent<Plant>();
        return glovePlant is not null ? glovePlant.thePlantType : mouse.theCardTypeOnMouse;
    }

    private static void DropFromGlove(Mouse mouse)
    {
        if (mouse.theItemOnMouse is not null) Destroy(mouse.theItemOnMouse);
        mouse.theItemOnMouse = null;
        mouse.thePlantOnGlove = null;
        mouse.theCardTypeOnMouse = -1;
    }

    /// <summary>Takes <paramref name="plant"/> out of the list, moving every later entry down one slot.</summary>
    public static void RemoveFromList(GameObject?[] list, GameObject plant)
    {
        int at = Array.IndexOf(list, plant);
        if (at < 0) return;
        Array.Copy(list, at + 1, list, at, list.Length - at - 1);
        list[^1] = null;
    }
}
