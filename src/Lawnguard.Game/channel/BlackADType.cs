namespace Lawnguard.Game.Channel;

/// <summary>The kinds of advert restriction the channel layer can name.</summary>
[Flags]
public enum BlackADType
{
    TimeStemp = 1,
    freeTime = 2,
    Area = 4,
    WorkDay = 8,
}
