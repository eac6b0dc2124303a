using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>The paper walker: the plain walker holding up a newspaper (its second armour) in its near hand.</summary>
public static class PaperZombieTemplates
{
    public const string Path = "Zombies/PaperZombie/PaperZombie";

    private const string Paper = "Zombies/PaperZombie/parts/paper";

    /// <summary>Over the body and head, under the hand that holds it.</summary>
    private const int PaperOrder = 8;

    public static void Register() => Resources.Register(Path, Build);

    private static void Build(GameObject root)
    {
        var walker = ZombieTemplates.BuildWalker<PaperZombie>(root, 5);
        var paper = ZombieTemplates.Part(root, "paper", PaperOrder, sprite: Paper);
        walker.theSecondArmor = paper;
        walker.theSecondArmorHealth = walker.theSecondArmorMaxHealth = 150;
        walker.theSecondArmorType = 1;
        ZombieTemplates.Piece(root, "LosePaper", "Zombies/PaperZombie/paper3", 0.1f);
        root.GetComponent<Animator>()!.controller = PaperZombieClips.Controller;
    }
}
