namespace Lawnguard.Game.Templates;

/// <summary>
/// One projectile's numbers as its template gives them: the radius of its round trigger and the scale of its
/// picture (1 as drawn). They are tuned in the projectile's row of <see cref="ProjectileDescriptors"/>; every
/// projectile builder reads them.
/// </summary>
public sealed record ProjectileValues(float radius, float scale = 1f)
{
    /// <summary>Every projectile type the table gives values for.</summary>
    public static IEnumerable<int> Types => ProjectileDescriptors.All.Select(p => p.type);

    /// <summary>The values of projectile <paramref name="type"/>.</summary>
    public static ProjectileValues Of(int type) => ProjectileDescriptors.Of(type).values;
}
