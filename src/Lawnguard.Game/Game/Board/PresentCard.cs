using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn;

/// <summary>Marks the present's card: it shows only where the level gives it (challenge levels 3, 15 and 17).</summary>
public sealed class PresentCard : Component
{
    protected override void Awake() =>
        gameObject.SetActive(LevelRules.Current.Gives(Card.PresentNumber));
}
