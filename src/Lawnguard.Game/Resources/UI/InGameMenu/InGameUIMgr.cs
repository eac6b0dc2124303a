using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>The in-game interface: the card bank, the sun counter, the level titles, pause and more sun.</summary>
public sealed class InGameUIMgr : Component
{
    /// <summary>The cards in the bank in order; empty places are null.</summary>
    public GameObject?[] cardOnBank = new GameObject?[16];

    /// <summary>The bank's places that cards are parented to.</summary>
    public GameObject?[] seed = new GameObject?[16];

    /// <summary>The sun counter's text.</summary>
    public Text? sun;

    /// <summary>Moves a card into the first free bank place.</summary>
    public void AddCardToBank(GameObject card)
    {
    }

    /// <summary>Moves a card back to its home slot and closes the gap in the bank.</summary>
    public void RemoveCardFromBank(GameObject card)
    {
    }

    /// <summary>The pause button: pauses play, or resumes it when paused.</summary>
    public void 暂停按钮()
    {
    }
}
