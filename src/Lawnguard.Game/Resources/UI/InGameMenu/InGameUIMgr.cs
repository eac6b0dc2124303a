using Lawnguard.Engine;

namespace Lawnguard.Game.UI.InGameMenu;

/// <summary>
/// The in-game interface: the card bank (<see cref="seed"/> places, <see cref="cardOnBank"/> cards),
/// the sun counter, the level titles, the pause button and the button that earns more sun.
/// </summary>
public sealed class InGameUIMgr : Component
{
    /// <summary>The cards in the bank in order; empty places are null.</summary>
    public GameObject?[] cardOnBank = new GameObject?[16];

    /// <summary>The bank's places that cards are parented to.</summary>
    public GameObject?[] seed = new GameObject?[16];

    /// <summary>The sun counter's text.</summary>
    public Text? sun;

    private const int BankPlaces = 14;

    // The titles are written on the first frame: the template fills its children after this component is added.
    protected override void Start()
    {
        WriteTitles(LevelRules.Current.Title);
        var more = transform.FindDescendant("更多阳光")?.gameObject.GetComponent<Button>();
        more?.onClick.AddListener(ShowMoreSunAd);
    }

    // The counter's text is made anew only when the sun changes (or something else wrote it), not a string a frame.
    [NotState] private int shownSun;
    [NotState] private string? shownText;

    protected override void Update()
    {
        var board = GameAPP.board?.GetComponent<Board>();
        if (sun is null || board is null) return;
        if (board.theSun == shownSun && ReferenceEquals(sun.text, shownText)) return;
        shownSun = board.theSun;
        sun.text = shownText = shownSun.ToString();
    }

    /// <summary>The title of a level in the run's language: "冒险模式：第N关" in Chinese, or a challenge's own title for challenge levels 1 to 17.</summary>
    public static string LevelTitle(int boardType, int level) =>
        boardType == BoardType.Challenge && level >= 1 && level <= ChallengeRules.Levels
            ? ChallengeRules.Title(level)
            : Texts.Format("ingame.adventure_title", level);

    private void WriteTitles(string title)
    {
        foreach (var name in InGameUITemplate.Titles)
        {
            if (transform.Find(name) is not { } child) continue;
            SetText(child, title);
            if (child.Find(InGameUITemplate.TitleText) is { } text) SetText(text, title);
        }
    }

    private static void SetText(Transform t, string title)
    {
        if (t.gameObject.GetComponent<Text>() is { } text) text.text = title;
    }

    private static void ShowMoreSunAd()
    {
        ADSS.Ins.rewardCallback = () =>
        {
            if (GameAPP.board?.GetComponent<Board>() is { } board) board.theSun += 500;
        };
        ADSS.Ins.ShowRewardVideoAd();
    }

    /// <summary>Moves a card into the first free bank place; with every place taken it stays where it is.</summary>
    public void AddCardToBank(GameObject card)
    {
        for (int i = 0; i < BankPlaces; i++)
        {
            // A bank drawn with fewer places than fourteen is full when its last place is.
            if (seed[i] == null) return;
            if (cardOnBank[i] != null) continue;
            cardOnBank[i] = card;
            PlaceInBank(card, i);
            return;
        }
    }

    /// <summary>Moves a card back to its home slot and closes the gap in the bank.</summary>
    public void RemoveCardFromBank(GameObject card)
    {
        int i = Array.IndexOf(cardOnBank, card);
        if (i < 0) return;
        var ui = card.GetComponent<CardUI>();
        if (ui?.parent is { } home)
        {
            card.transform.SetParent(home.transform, true);
            if (ui.isExtra && home.transform.childCount == 3)
            {
                home.transform.GetChild(1).SetSiblingIndex(2);
                card.transform.SetSiblingIndex(1);
            }
            ui.StartMove();
        }
        for (int j = i; j < cardOnBank.Length - 1; j++)
        {
            cardOnBank[j] = cardOnBank[j + 1];
            if (cardOnBank[j] is not { } moved) continue;
            if (moved.GetComponent<CardUI>() is { } m) m.theNumberInCardSort--;
            PlaceInBank(moved, j);
        }
        cardOnBank[^1] = null;
    }

    private void PlaceInBank(GameObject card, int place)
    {
        var ui = card.GetComponent<CardUI>();
        if (ui is not null) ui.theNumberInCardSort = place;
        if (seed[place] is { } spot) card.transform.SetParent(spot.transform, true);
        ui?.StartMove();
    }

    /// <summary>The pause button: pauses play, or resumes it when paused; in other states only the advert is asked for.</summary>
    public void 暂停按钮()
    {
        ADSS.Ins.ShowCustomAd();
        if (GameAPP.theGameStatus == GameStatus.Playing)
        {
            UIMgr.EnterPauseMenu(0);
            GameAPP.au?.Pause();
            GameAPP.au1?.Pause();
            if (GameAPP.canvas?.GetComponent<Canvas>() is { } canvas) canvas.sortingLayerName = "UI";
        }
        else if (GameAPP.theGameStatus == GameStatus.Paused)
        {
            UIMgr.BackToGame(GameObject.Find("PauseMenuFHD"));
        }
    }
}
