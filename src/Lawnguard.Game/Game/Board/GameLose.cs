using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>The lose trigger at the lawn's left edge: a walker that reaches it ends the level.</summary>
public sealed class GameLose : Component
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.tag == "Zombie") UIMgr.EnterLoseMenu();
    }
}
