using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>
/// The paper walkers: the plain walker holding up a newspaper (its second armour) in its near hand, and
/// the cherry paper walker, who holds a cherry paper and, once angry, spits super cherries from its mouth.
/// </summary>
public static class PaperZombieTemplates
{
    public const string Path = "Zombies/PaperZombie/PaperZombie";
    public const string CherryPaperPath = "Zombies/PlantZombie/Paper/CherryPaper";

    /// <summary>The front of the plain head's mouth, from the head's neck pivot.</summary>
    private static readonly Vector2 Mouth = new(-0.36f, 0.03f);

    /// <summary>Over the body and head, under the hand that holds it.</summary>
    private const int PaperOrder = 8;

    public static void Register()
    {
        Resources.Register(Path, root =>
        {
            PaperWalker<PaperZombie>(root, ZombieType.Paper, "Zombies/PaperZombie/parts/paper", "Zombies/PaperZombie/paper3");
            root.GetComponent<Animator>()!.controller = PaperZombieClips.Controller;
        });
        Resources.Register(CherryPaperPath, BuildCherryPaper);
    }

    private static void BuildCherryPaper(GameObject root)
    {
        PaperWalker<PaperCherryZ>(root, ZombieType.PaperCherryZ, "Zombies/PlantZombie/Paper/parts/cherry_paper", "Zombies/PlantZombie/Paper/CherryPaper2");
        var marker = new GameObject("Zombie_head");
        marker.transform.SetParent(root.transform.Find("head")!, false);
        // Placed so that, after the shot's offset and its picture's drop, the cherry leaves the mouth.
        var muzzle = new GameObject("Muzzle");
        muzzle.transform.SetParent(marker.transform, false);
        muzzle.transform.localPosition = new Vector3(Mouth - PaperCherryZ.ShotOffset + new Vector2(0f, PlantZombieSteps.PictureDrop), 0f);
        root.GetComponent<Animator>()!.controller = PaperZombieClips.CherryPaper;
    }

    /// <summary>The plain walker holding up a paper as its second armour, with its falling piece.</summary>
    private static void PaperWalker<T>(GameObject root, int type, string paperArt, string fallArt) where T : Zombie, new()
    {
        var walker = ZombieTemplates.BuildWalker<T>(root, type);
        var paper = ZombieTemplates.Part(root, "paper", PaperOrder, sprite: paperArt);
        walker.theSecondArmor = paper;
        var (health, material) = WalkerValues.Of(type).secondArmour!.Value;
        walker.theSecondArmorHealth = walker.theSecondArmorMaxHealth = health;
        walker.theSecondArmorType = material;
        ZombieTemplates.Piece(root, "LosePaper", fallArt, 0.1f);
    }
}
