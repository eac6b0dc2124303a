using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn;

/// <summary>The lose trigger at the lawn's left edge: a walker that reaches it ends the level.</summary>
public sealed class GameLose : Component
{
    // Only a level in play is lost: two walkers arriving in one step open one lose menu, not two.
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.tag == "Zombie" && GameAPP.theGameStatus == GameStatus.Playing) UIMgr.EnterLoseMenu();
    }
}
