namespace Lawnguard.Game;

/// <summary>The button that ends card choice and starts the level. Child 2 is its highlight.</summary>
public sealed class StartGameBtn : MenuButton
{
    public const string NoCardMessagePath = "UI/InGameMenu/NoCardText";

    /// <summary>Why the level does not start yet.</summary>
    public const string NoCardText = "请至少选择一张植物卡片";

    protected override void OnPointerEnter() => Highlight(true);

    protected override void OnPointerExit()
    {
        RestorePosition();
        Highlight(false);
    }

    protected override void OnPointerDown()
    {
        GameAPP.PlaySound(SoundId.Tap, 0.5f);
        Sink();
    }

    protected override void OnPointerUp() => RestorePosition();

    /// <summary>Starts the level; with no card in the bank it says so instead, as such a level could not be won.</summary>
    protected override void OnPointerClick()
    {
        ADSS.Ins.ShowCustomAd();
        var init = GameAPP.board?.GetComponent<InitBoard>();
        var bank = init?.theInGameUI?.GetComponent<InGameUIMgr>();
        if (bank is not null && bank.cardOnBank.All(card => card == null))
        {
            TimedMessage.Show(NoCardMessagePath);
            return;
        }
        init?.RemoveUI();
    }

    private void Highlight(bool on)
    {
        if (transform.childCount > 2) transform.GetChild(2).gameObject.SetActive(on);
    }
}
