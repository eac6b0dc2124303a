using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn;

/// <summary>
/// On a slot of the choosing panel: hides the seed card in it until it is opened. Numbers 0 and 1
/// are always open, those the level gives itself (6, the present, on challenge levels 3, 15 and 17;
/// a level file's given cards) too, and any other number once adventure level number - 1 is
/// completed. A level that gives its cards leaves the other slots out. Developer mode leaves every
/// open slot as it is.
/// </summary>
public sealed class Card : Component
{
    /// <summary>The card's unlock number.</summary>
    public int number;

    /// <summary>An ordinary card (no rule reads it).</summary>
    public bool isNormalCard = true;

    /// <summary>The card is open.</summary>
    public bool avaliable;

    /// <summary>The back of a card not yet earned, shown in a locked slot.</summary>
    public const string LockedSprite = "Cards/locked";

    /// <summary>The unlock number of the present's card, the one card the present levels offer.</summary>
    public const int PresentNumber = 6;

    // The slot's card is added after this component, so the decision waits for the first frame.
    protected override void Start()
    {
        // Where the level hands out its own cards (the present alone, say), the other places are left out and the row closes up.
        if (!LevelRules.Current.Offers(number))
        {
            gameObject.SetActive(false);
            return;
        }
        if (GameAPP.developerMode) return;
        avaliable = IsOpen(number);
        if (avaliable) return;
        for (int i = 0; i < transform.childCount; i++) transform.GetChild(i).gameObject.SetActive(false);
        if (GetComponent<Image>() is { } well)
        {
            well.sprite = Resources.LoadSprite(LockedSprite);
            well.color = Color.white;
        }
    }

    /// <summary>Whether the card with this unlock number is open in the current level.</summary>
    public static bool IsOpen(int number)
    {
        if (number is 0 or 1) return true;
        if (LevelRules.Current.Gives(number)) return true;
        int level = OpeningLevel(number);
        return level > 0 && level < GameAPP.advLevelCompleted.Length && GameAPP.advLevelCompleted[level];
    }

    /// <summary>The adventure level whose win opens the card with this unlock number; 0 for the cards open from the start.</summary>
    public static int OpeningLevel(int number) => number is 0 or 1 ? 0 : number - 1;
}
