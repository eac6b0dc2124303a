namespace Lawnguard.Engine;

/// <summary>What a clip curve drives on a part: a local transform value, the part's sprite or its active flag.</summary>
public enum ClipProperty
{
    PositionX,
    PositionY,
    Rotation,
    ScaleX,
    ScaleY,
    Sprite,
    Active,
}
