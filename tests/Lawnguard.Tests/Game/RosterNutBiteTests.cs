/*
 * Stages one walker biting one wall and looks on the board for the crumbs of the first bite. The
 * crumb templates of both walls are loaded in either case, so picking the wrong one would show.
 * Find then tells them apart by object name.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>A walker chewing a wall throws up that wall's crumbs at its jaw, and they clear away.</summary>
public class RosterNutBiteTests
{
    [Theory]
    [InlineData(PlantType.WallNut, "NutPartical", "CherryNutPartical")]
    [InlineData(PlantType.CherryNut, "CherryNutPartical", "NutPartical")]
    public void A_bite_on_a_wall_leaves_its_own_crumbs_at_the_jaw(int wall, string crumbs, string other)
    {
        var lawn = WalkerFixture.Start();
        WallTemplates.Register();
        NutBiteTemplates.Register();
        GameAPP.plantTemplates[wall] = Resources.Load(Array.Find(TypeCatalogue.Plants, p => p.number == wall).template);
        GameAPP.particleTemplates[ParticleType.NutBite] = Resources.Load("Particle/Prefabs/NutPartical");
        GameAPP.particleTemplates[ParticleType.CherryNutBite] = Resources.Load("Particle/Prefabs/CherryNutPartical");
        var nut = lawn.RealPlant(wall, 3, 2);
        var walker = lawn.Walker(x: nut.transform.position.X + 1.5f);

        // The first loss of health marks a bite, and the crumbs are looked for in that same frame,
        // before they can clear.
        lawn.StepUntil(() => nut.thePlantHealth < nut.thePlantMaxHealth, 20f);

        var bite = Find(lawn, crumbs);
        Assert.NotNull(bite);
        Assert.Null(Find(lawn, other));
        var jaw = walker.transform.FindDescendant("Zombie_jaw")!.position;
        Assert.InRange(Math.Abs(bite!.transform.position.X - jaw.X), 0f, 0.3f);
        Assert.InRange(Math.Abs(bite.transform.position.Y - jaw.Y), 0f, 0.3f);
        lawn.Run(0.4f); // shorter than the half second between bites: one chewing walker shows one puff at a time
        Assert.True(bite.IsDestroyed);
    }

    /// <summary>
    /// Looks only at the board's direct children and skips destroyed ones; null means no live
    /// object there has that name.
    /// </summary>
    private static GameObject? Find(WalkerFixture lawn, string name)
    {
        var board = lawn.BoardObject.transform;
        for (int i = 0; i < board.childCount; i++)
            if (board.GetChild(i).gameObject is { IsDestroyed: false } go && go.name == name) return go;
        return null;
    }
}
