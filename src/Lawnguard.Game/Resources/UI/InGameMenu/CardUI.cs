using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>
/// One seed card. Children: 1 the cost text, 2 the recharge bar, 3 the dark cover shown while the
/// card cannot be picked. During card choice a press moves it into or out of the bank; during play
/// it recharges, greys out while unaffordable and hands its plant to the pointer when pressed.
/// </summary>
public sealed class CardUI : Component
{
    /// <summary>Plant type number of the card.</summary>
    public int theSeedType;

    /// <summary>Price in sun.</summary>
    public int theSeedCost = 100;

    /// <summary>Chosen into the bank during card choice.</summary>
    public bool isSelected;

    /// <summary>Index of its place in the bank.</summary>
    public int theNumberInCardSort;

    /// <summary>The in-game interface that owns the bank.</summary>
    public InGameUIMgr? thisUI;

    /// <summary>Its home slot in the choosing panel.</summary>
    public GameObject? parent;

    /// <summary>May be picked now.</summary>
    public bool isAvailable = true;

    /// <summary>Recharge time elapsed since the card was last used.</summary>
    public float CD;

    /// <summary>Recharge time.</summary>
    public float fullCD = 7.5f;

    /// <summary>The recharge bar on child 2.</summary>
    public Slider? slider;

    /// <summary>Its plant is on the pointer now.</summary>
    public bool isPickUp;

    /// <summary>Its home slot holds a further child drawn over it.</summary>
    public bool isExtra;

    /// <summary>Covers the card while its plant is on the pointer.</summary>
    public void PickUp()
    {
    }

    /// <summary>Uncovers the card when its pick is cancelled.</summary>
    public void PutDown()
    {
    }
}
