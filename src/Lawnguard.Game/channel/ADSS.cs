using Lawnguard.Engine;

namespace Lawnguard.Game.Channel;

/// <summary>
/// The one way the game asks the channel's Android host for adverts, a rewarded video, the exit request
/// and the like, and the object the host reports back to. Every request is fire-and-forget: with no
/// host (the desktop) or a failing one, nothing happens and play goes on.
/// </summary>
public sealed class ADSS : SingleInstance<ADSS>
{
    /// <summary>Set once the host has said it can show a splash advert; nothing reads it yet.</summary>
    public static bool iscanshow { get => GameSession.Current.iscanshow; set => GameSession.Current.iscanshow = value; }

    /// <summary>Runs each time the host reports a finished rewarded video; stays set until replaced.</summary>
    public Action? rewardCallback;

    /// <summary>Asks for a custom advert.</summary>
    public void ShowCustomAd() => ShowAD("ShowAD_YS");

    /// <summary>Asks for a rewarded video; the host answers with <see cref="RVCallBack"/>.</summary>
    public void ShowAD_JL() => ShowAD("ShowAD_JL");

    /// <summary>Same as <see cref="ShowAD_JL"/>.</summary>
    public void ShowRewardVideoAd() => ShowAD_JL();

    public void GameExit() => ShowAD("GameExit");

    public void CleanPackageData() => ShowAD("CleanPackageData");

    public void ShowAD_Panel() => ShowAD("ShowAD_Panel");

    public void ShowTestJL() => ShowAD("ShowTestJL");

    /// <summary>Tells the host that play begins.</summary>
    public void StartGame() => ShowAD("StartGame");

    /// <summary>Calls the host activity's method <paramref name="ADName"/> with no arguments.</summary>
    public void ShowAD(string ADName) => HostBridge.Call(ADName);

    /// <summary>Ads are never shown from the game's own side, whatever the host reports.</summary>
    public bool canShowAd() => false;

    /// <summary>From the host: a rewarded video has finished.</summary>
    public void RVCallBack() => rewardCallback?.Invoke();

    /// <summary>From the host: it can show a splash advert.</summary>
    public void CanShowSp()
    {
        iscanshow = true;
        Log.Info(" iscanshow = true;");
    }

    /// <summary>Kept for the host's tooling, which may call it; it has nothing to do in the game.</summary>
    public void DebugName(string str) { }

    /// <summary>Kept for the host's tooling, which may call it; it has nothing to do in the game.</summary>
    public void EditorCallBack(Action action) { }
}
