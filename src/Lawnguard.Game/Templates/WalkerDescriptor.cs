namespace Lawnguard.Game.Templates;

/// <summary>
/// Every fact of one walker type, read by the catalogue, the builders and the wave lists: its type number, its
/// template path, its values (none for a number that only names another walker's template), the points it costs
/// a wave, its weight in the draw (none for a walker never drawn), whether levels that send "any walker" or
/// "plant-walkers" send it, and the first wave it may come in.
/// </summary>
public sealed record WalkerDescriptor(int type, string template, WalkerValues? values, int cost, int? weight = null,
    bool anyWalker = false, bool plantWalker = false, int firstWave = 1);
