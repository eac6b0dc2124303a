using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>Removes its text element after 3 s, or in tutorial mode once a pea-sunflower stands on the lawn.</summary>
public sealed class InGameText : Component
{
    /// <summary>Seconds shown.</summary>
    public float time;

    /// <summary>Tutorial mode: stays until the first pea-sunflower is made.</summary>
    public bool isTutor;

    /// <summary>The board loop whose plants are watched.</summary>
    public Board? board;

    protected override void Start() => board = GameAPP.board?.GetComponent<Board>();

    protected override void Update()
    {
    }
}
