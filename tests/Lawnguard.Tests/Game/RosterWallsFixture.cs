using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>
/// The plant lawn with the walls' and chompers' templates loaded as well, and the placement factory
/// on the board, so the plants can be set, fused and eaten as in a level.
/// </summary>
internal static class RosterWallsFixture
{
    public static PlantFixture Start(params Action[] registers)
    {
        var lawn = PlantFixture.Start();
        WallTemplates.Register();
        foreach (var register in registers) register();
        foreach (var (number, template, preview) in TypeCatalogue.Plants)
        {
            if (Resources.Has(template)) GameAPP.plantTemplates[number] = Resources.Load(template);
            if (preview is not null && Resources.Has(preview)) GameAPP.plantPreviewTemplates[number] = Resources.Load(preview);
        }
        foreach (var (number, path) in TypeCatalogue.Particles)
            if (Resources.Has(path)) GameAPP.particleTemplates[number] = Resources.Load(path);
        foreach (var (number, path) in TypeCatalogue.Bullets)
            if (Resources.Has(path)) GameAPP.bulletTemplates[number] = Resources.Load(path);
        lawn.BoardObject.AddComponent<CreatePlant>();
        lawn.Host.Step();
        return lawn;
    }

    /// <summary>A stand-in pole vaulter (type 3) at <paramref name="x"/> on a row, holding its pole or landed.</summary>
    public static PolevaulterZombie Vaulter(PlantFixture lawn, float x, int row, int status)
    {
        var vaulter = lawn.StandIn<PolevaulterZombie>("Vaulter", x, row);
        vaulter.theZombieType = ZombieType.Polevaulter;
        vaulter.polevaulterStatus = status;
        return vaulter;
    }

    /// <summary>Which of a plant's first three children (its looks) are switched on.</summary>
    public static string Looks(Plant plant) =>
        string.Concat(Enumerable.Range(0, 3).Select(i => plant.transform.GetChild(i).gameObject.activeSelf ? '1' : '0'));

    /// <summary>The "Speed" the plant last wrote to its animation.</summary>
    public static float AnimSpeed(Plant plant) => plant.GetComponent<Animator>()!.GetFloat("Speed");
}
