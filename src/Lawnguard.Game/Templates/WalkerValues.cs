namespace Lawnguard.Game.Templates;

/// <summary>
/// One walker's numbers as its template gives them: body health, and the health and material code of
/// the armour it wears on its head or holds before it (first) and of the paper it holds up (second);
/// with the walking paces every walker's clips share. They are tuned in the walker's row of
/// <see cref="WalkerDescriptors"/>; every walker builder reads them.
/// </summary>
public sealed record WalkerValues(int health = 270, (int health, int material)? firstArmour = null,
    (int health, int material)? secondArmour = null)
{
    /// <summary>Walk pace at "Speed" 1, world units per second.</summary>
    public const float WalkPace = 0.2f;

    /// <summary>The pole vaulter's run with the pole, at "Speed" 1.</summary>
    public const float RunPace = 0.45f;

    /// <summary>A paper walker's angry stride once its paper is gone, at "Speed" 1.</summary>
    public const float AngryPace = 0.45f;

    /// <summary>Every walker type the table gives values for.</summary>
    public static IEnumerable<int> Types => WalkerDescriptors.All.Where(w => w.values is not null).Select(w => w.type);

    /// <summary>The values of walker <paramref name="type"/>.</summary>
    public static WalkerValues Of(int type) => WalkerDescriptors.Find(type)?.values ?? throw new KeyNotFoundException($"no values for walker type {type}");
}
