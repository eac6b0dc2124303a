using System.Collections;
using Lawnguard.Engine;

namespace Lawnguard.Game.UI.InGameMenu;

/// <summary>The button that ends card choice and starts the level. Child 2 is its highlight.</summary>
public sealed class StartGameBtn : MenuButton
{
    public const string NoCardMessagePath = "UI/InGameMenu/NoCardText";

    /// <summary>Why the level does not start yet.</summary>
    public static string NoCardText => Texts.Get("ingame.no_card");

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
            GameAPP.PlaySound(SoundId.Refuse, 0.5f);
            if (!shaking && bank.transform.Find(InGameUITemplate.SeedBank)?.gameObject.rectTransform is { } strip)
                StartCoroutine(Shake(strip));
            return;
        }
        init?.RemoveUI();
    }

    private const float ShakeTime = 0.4f, ShakeWidth = 14f;

    // Looks only: whether the bank is shaking now.
    [NotState]
    private bool shaking;

    /// <summary>The empty bank shakes from side to side, dying away, to show where the cards go.</summary>
    private IEnumerator Shake(RectTransform strip)
    {
        shaking = true;
        // Only across: the bank may still be dropping into place.
        float home = strip.anchoredPosition.X;
        for (float t = 0f; t < ShakeTime; t += Time.deltaTime)
        {
            strip.anchoredPosition = strip.anchoredPosition with { X = home + ShakeWidth * MathF.Sin(t * 50f) * (1f - t / ShakeTime) };
            yield return null;
        }
        strip.anchoredPosition = strip.anchoredPosition with { X = home };
        shaking = false;
    }

    private void Highlight(bool on)
    {
        transform.Find(InGameUITemplate.StartLit)?.gameObject.SetActive(on);
    }
}
