namespace Lawnguard.Game.Templates;

/// <summary>What the plant factory does with a plant of the type as it is set on the lawn.</summary>
[Flags]
public enum PlantRole
{
    None = 0,

    /// <summary>Its first shot comes after a random part of its interval.</summary>
    Shooter = 1,

    /// <summary>Its first sun comes after 4 to 7 seconds.</summary>
    Producer = 2,

    /// <summary>It goes off like a cherry bomb as it is set.</summary>
    CherryHybrid = 4,

    /// <summary>A present dropped on it is taken.</summary>
    PresentHost = 8,
}
