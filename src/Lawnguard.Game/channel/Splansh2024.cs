using Lawnguard.Engine;

namespace Lawnguard.Game.Channel;

/// <summary>
/// The start-up screen: the game's emblem over the main menu, with the privacy policy coming up 3 s
/// in (at once for a player who clicks sooner); closing the policy ends the screen. It shows once a
/// run: shown again, it hides at once.
/// </summary>
public sealed class Splansh2024 : Component
{
    public const string Path = "UI/Channel/Splansh2024";
    private const float PolicyDelay = 3f;

    /// <summary>The screen has been shown in this run.</summary>
    public static bool isNoFirst { get => GameSession.Current.isNoFirst; set => GameSession.Current.isNoFirst = value; }

    /// <summary>Puts the start-up screen on the upper canvas, over whatever the main canvas shows.</summary>
    public static GameObject? Open()
    {
        var template = Resources.Load(Path);
        var up = GameAPP.canvasUp;
        return template is null || up is null ? null : Instantiate(template, up.transform);
    }

    protected override void Start()
    {
        // The run's chatter stops here; warnings and errors still reach the log file.
        Log.Quiet = true;
        if (isNoFirst)
        {
            gameObject.SetActive(false);
            return;
        }
        isNoFirst = true;
        Log.Info("!isNoFirst");
        Invoke(nameof(policyShow), PolicyDelay);
    }

    /// <summary>Shows the privacy policy panel, the child "policy".</summary>
    public void policyShow()
    {
        Log.Info("policyShow");
        var policy = transform.Find("policy");
        if (policy is null)
        {
            Log.Warn("The start-up screen has no privacy policy panel to show.");
            return;
        }
        policy.gameObject.SetActive(true);
    }

    /// <summary>An impatient click brings the policy up now rather than waiting out the 3 s.</summary>
    protected override void OnPointerClick()
    {
        if (!IsInvoking(nameof(policyShow))) return;
        CancelInvoke(nameof(policyShow));
        policyShow();
    }

    /// <summary>The policy has been read: the screen ends and the main menu beneath is the player's.</summary>
    public void Close() => Destroy(gameObject);
}
