using System.Collections;
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.UI.InGameMenu;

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

    private const float MoveTime = 0.1f;

    protected override void Awake()
    {
        slider = Child(InGameUITemplate.CardRecharge)?.GetComponent<Slider>();
        if (LevelRules.Current.Cards != CardRule.PresentOnly) return;
        if (theSeedType != PlantType.Present)
        {
            Destroy(gameObject);
            return;
        }
        theSeedCost = 75;
        fullCD = 7.5f;
    }

    protected override void Update()
    {
        if (GameAPP.theGameStatus == GameStatus.Playing) Recharge();
        if (GameAPP.noCD) (CD, isAvailable) = SeedCardRules.NoCooldown(fullCD);
        if (Child(InGameUITemplate.CardCost)?.GetComponent<Text>() is { } cost) cost.text = theSeedCost.ToString();
    }

    private void Recharge()
    {
        CD = SeedCardRules.Recharged(CD, fullCD, Time.deltaTime);
        var board = GameAPP.board?.GetComponent<Board>();
        isAvailable = board is not null && SeedCardRules.CanPick(CD, fullCD, board.theSun, theSeedCost, isPickUp);
        Child(InGameUITemplate.CardCover)?.SetActive(!isAvailable);
        if (slider is null) return;
        slider.value = SeedCardRules.BarFill(CD, fullCD);
        // An empty bar would still draw its edge along the card's top.
        slider.gameObject.SetActive(slider.value > 0f);
    }

    protected override void OnPointerDown()
    {
        if (GameAPP.theGameStatus == GameStatus.ChoosingCards) ToggleInBank();
        else if (GameAPP.theGameStatus == GameStatus.Playing && HeldItem() == null) Invoke(nameof(ClickOnCard), 0.02f);
    }

    private void ToggleInBank()
    {
        isSelected = !isSelected;
        if (isSelected) thisUI?.AddCardToBank(gameObject);
        else thisUI?.RemoveCardFromBank(gameObject);
    }

    // Reached by name after the short pick-up delay.
    private void ClickOnCard() => GameAPP.board?.GetComponent<Mouse>()?.ClickOnCard(this);

    private static GameObject? HeldItem() => GameAPP.board?.GetComponent<Mouse>()?.theItemOnMouse;

    /// <summary>Covers the card while its plant is on the pointer.</summary>
    public void PickUp()
    {
        var cover = Child(InGameUITemplate.CardCover);
        cover?.SetActive(true);
        Log.Debug($"{cover?.name}");
        isPickUp = true;
    }

    /// <summary>Uncovers the card when its pick is cancelled.</summary>
    public void PutDown()
    {
        Child(InGameUITemplate.CardCover)?.SetActive(false);
        isPickUp = false;
    }

    /// <summary>Slides the card from where it stands in its new parent to the parent's centre over 0.1 s, taking the parent's size.</summary>
    public void StartMove() => StartCoroutine(MoveToPlace());

    private IEnumerator MoveToPlace()
    {
        var rect = gameObject.rectTransform;
        if (rect is null) yield break;
        var start = rect.anchoredPosition;
        // The bank is drawn smaller than the choosing panel: the card takes its new place's size on the way.
        var startScale = transform.localScale;
        for (float elapsed = 0; elapsed < MoveTime; elapsed += Time.deltaTime)
        {
            float t = Math.Clamp(elapsed / MoveTime, 0f, 1f);
            rect.anchoredPosition = Vector2.Lerp(start, Vector2.Zero, t);
            transform.localScale = Vector3.Lerp(startScale, Vector3.One, t);
            yield return null;
        }
        rect.anchoredPosition = Vector2.Zero;
        transform.localScale = Vector3.One;
    }

    private GameObject? Child(string name) => transform.Find(name)?.gameObject;
}
