namespace Lawnguard.Game.Sound;

/// <summary>
/// Sound numbers, named for their moment. A sound with variants is a range drawn at random, from the
/// first number to its <c>Last</c>.
/// </summary>
public static class SoundId
{
    /// <summary>A wet hit: a shot landing, a walker crushed by a mower.</summary>
    public const int Splat = 0;
    public const int SplatLast = 2;

    /// <summary>A plant fires or makes sun.</summary>
    public const int Shot = 3;
    public const int ShotLast = 4;

    /// <summary>A walker's body hits the ground.</summary>
    public const int Fall = 5;
    public const int FallLast = 6;

    /// <summary>A walker loses its arm or its head.</summary>
    public const int LimbOff = 7;
    public const int Chomp = 8;
    public const int ChompLast = 9;

    /// <summary>A bite on a wall.</summary>
    public const int ChompNut = 10;

    /// <summary>The bite that finishes a plant.</summary>
    public const int Gulp = 11;

    /// <summary>A shot on a cone-like armour, after the plain hit.</summary>
    public const int ConeHit = 12;
    public const int ConeHitLast = 13;

    /// <summary>A shot on a metal armour.</summary>
    public const int BucketHit = 14;
    public const int BucketHitLast = 15;

    /// <summary>A button, the glove, a dropped held item, the start button.</summary>
    public const int Tap = 19;
    public const int ShovelPick = 21;

    /// <summary>A plant dug up with the shovel.</summary>
    public const int ShovelDig = 23;

    /// <summary>A seed card or a gloved plant picked up.</summary>
    public const int SeedPick = 25;

    /// <summary>A seed card that cannot be taken yet.</summary>
    public const int Refuse = 26;
    public const int Hover = 27;
    public const int ButtonPress = 28;
    public const int Pause = 30;

    /// <summary>The award sets off for the middle of the screen.</summary>
    public const int AwardFlight = 37;
    public const int MainMenu = 38;

    /// <summary>A bomb's fuse is lit.</summary>
    public const int Fuse = 39;
    public const int Explosion = 40;
    public const int PaperRip = 44;

    /// <summary>A paper walker turns angry.</summary>
    public const int Roar = 45;
    public const int RoarLast = 46;
    public const int PotatoBlast = 47;
    public const int MineRise = 48;

    /// <summary>A super chomper's bite.</summary>
    public const int BigChomp = 49;
    public const int VaultJump = 50;
    public const int VaultLand = 51;
    public const int Lose = 52;

    /// <summary>The big wall-nut rolls over a walker.</summary>
    public const int Crush = 54;
    public const int CrushLast = 55;

    /// <summary>The big wall-nut sets off.</summary>
    public const int NutRoll = 56;

    /// <summary>A plant set on the lawn from a card or the glove.</summary>
    public const int Planted = 57;

    /// <summary>A sun reaches the counter.</summary>
    public const int SunCollected = 58;

    /// <summary>A cherry bomb, or a cherry hybrid being born, goes off.</summary>
    public const int CherryBlast = 59;

    /// <summary>A lawn mower sets off down its lane.</summary>
    public const int MowerStart = 60;

    /// <summary>A wave of walkers comes onto the lawn.</summary>
    public const int WaveArrives = 61;

    /// <summary>The ready-set-plant banner, a beat for each of its words.</summary>
    public const int Ready = 62;
}
