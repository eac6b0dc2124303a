namespace Lawnguard.Game.Templates;

/// <summary>
/// Every fact of one projectile type: its type number, its template path and its values. The damage a shot deals
/// is the shooter's (a pea mine's potato and a super-chomper's spat block hit harder or softer than the same
/// projectile from another plant), so it is given from the shooter's <see cref="PlantValues"/> as the shot is
/// fired; a projectile nobody sets keeps the <see cref="Bullet.theBulletDamage"/> default.
/// </summary>
public sealed record ProjectileDescriptor(int type, string template, ProjectileValues values);
