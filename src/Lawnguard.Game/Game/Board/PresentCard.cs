using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>Marks the present's card: it shows only on challenge levels 3, 15 and 17.</summary>
public sealed class PresentCard : Component
{
    protected override void Awake() =>
        gameObject.SetActive(GameAPP.theBoardType == BoardType.Challenge && InitBoard.IsPresentLevel(GameAPP.theBoardLevel));
}
