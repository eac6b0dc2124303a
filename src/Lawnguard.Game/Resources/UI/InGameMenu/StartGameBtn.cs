namespace Lawnguard.Game;

/// <summary>The button that ends card choice and starts the level. Child 2 is its highlight.</summary>
public sealed class StartGameBtn : MenuButton
{
    protected override void OnPointerEnter() => Highlight(true);

    protected override void OnPointerExit()
    {
        RestorePosition();
        Highlight(false);
    }

    protected override void OnPointerDown()
    {
        GameAPP.PlaySound(19, 0.5f);
        Sink();
    }

    protected override void OnPointerUp() => RestorePosition();

    protected override void OnPointerClick()
    {
        ADSS.Ins.ShowCustomAd();
        GameAPP.board?.GetComponent<InitBoard>()?.RemoveUI();
    }

    private void Highlight(bool on)
    {
        if (transform.childCount > 2) transform.GetChild(2).gameObject.SetActive(on);
    }
}
