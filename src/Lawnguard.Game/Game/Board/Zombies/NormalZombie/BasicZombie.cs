namespace Lawnguard.Game.Lawn.Zombies.NormalZombie;

/// <summary>The plain walker: the base behaviour unchanged.</summary>
public class BasicZombie : Zombie
{
}
