namespace Lawnguard.Game;

/// <summary>The plain walker: the base behaviour unchanged.</summary>
public class BasicZombie : Zombie
{
}
