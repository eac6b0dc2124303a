using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Plants.MixPlant;

/// <summary>The nut-chomper: a tough chomper in a nut shell that cracks as it is hurt and heals 1000 with every swallow.</summary>
public class NutChomper : Chomper
{
    public Sprite? backCrack1;
    public Sprite? backCrack2;
    public Sprite? headCrack1;
    public Sprite? headCrack2;
    public Sprite? originBack;
    public Sprite? originHead;
    public GameObject? back;
    public GameObject? head;
    public bool cracked1;
    public bool cracked2;

    private const string Art = "Plants/_Mixer/NutChomper/";

    protected override void Start()
    {
        base.Start();
        backCrack1 = Resources.LoadSprite(Art + "cracked1_back");
        backCrack2 = Resources.LoadSprite(Art + "cracked2_back");
        headCrack1 = Resources.LoadSprite(Art + "cracked1_head");
        headCrack2 = Resources.LoadSprite(Art + "cracked2_head");
        back = transform.FindDescendant("Wallnut_body")?.gameObject;
        head = transform.FindDescendant("head")?.gameObject;
        originBack = SpriteOf(back)?.sprite;
        originHead = SpriteOf(head)?.sprite;
    }

    protected override void Update()
    {
        ChomperUpdate();
        Crack();
    }

    /// <summary>The shell's look by thirds of the maximum; a puff of nut dust when a crack first shows.</summary>
    private void Crack()
    {
        int max = thePlantMaxHealth, h = thePlantHealth;
        if (h > 2 * max / 3)
        {
            Show(originHead, originBack);
            cracked1 = cracked2 = false;
        }
        else if (h > max / 3 && h < 2 * max / 3)
        {
            Show(headCrack1, backCrack1);
            cracked2 = false;
            if (!cracked1) cracked1 = Dust();
        }
        else if (h < max / 3)
        {
            Show(headCrack2, backCrack2);
            if (!cracked2) cracked2 = Dust();
        }
    }

    private void Show(Sprite? headLook, Sprite? backLook)
    {
        if (SpriteOf(head) is { } h) h.sprite = headLook;
        if (SpriteOf(back) is { } b) b.sprite = backLook;
    }

    // Particle 13 at the head, on the board; true once made (or tried, without a template).
    private bool Dust()
    {
        if (GameAPP.particleTemplates[ParticleType.PurpleNutDust] is { } dust && head is not null && board is not null)
            Instantiate(dust, head.transform.position, board.transform);
        return true;
    }

    private static SpriteRenderer? SpriteOf(GameObject? part) => part?.GetComponent<SpriteRenderer>();

    /// <summary>The swallow heals 1000, up to the maximum.</summary>
    public override void Swallow()
    {
        base.Swallow();
        Recover(1000);
    }
}
