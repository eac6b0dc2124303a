using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>On a banner: its animation's end starts play (<see cref="Die"/>) or just removes it (<see cref="Die1"/>).</summary>
public sealed class AnimUIOver : Component
{
    /// <summary>The board object's board loop.</summary>
    public Board? board;

    /// <summary>The board object's set-up component.</summary>
    public InitBoard? initBoard;

    protected override void Start()
    {
        board = GameAPP.board?.GetComponent<Board>();
        initBoard = GameAPP.board?.GetComponent<InitBoard>();
    }

    /// <summary>The ready-set-plant banner's end: play starts and the preview walkers go.</summary>
    public void Die()
    {
    }

    /// <summary>Creates the tutorial overlay of adventure level 1.</summary>
    public void Tutor()
    {
    }

    /// <summary>Removes the banner.</summary>
    public void Die1() => Destroy(gameObject);
}
