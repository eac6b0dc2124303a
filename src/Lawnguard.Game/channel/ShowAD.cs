using Lawnguard.Engine;

namespace Lawnguard.Game.Channel;

/// <summary>
/// Advert buttons of the channel screens: their operations are bound to buttons, and a screen can ask
/// for a custom advert as soon as it is shown.
/// </summary>
public sealed class ShowAD : Component
{
    private const string CashKey = "Total_Cash";
    private const int RewardCash = 500;

    /// <summary>Ask for a custom advert whenever this object is switched on.</summary>
    public bool isEnableShow;

    public bool isAddTodesk;
    public bool isJLShow;
    public int ADtpeyNum;
    public GameObject? playGo;

    public void ShowYS() => ADSS.Ins.ShowCustomAd();

    public void ShowCustomAd() => ADSS.Ins.ShowCustomAd();

    /// <summary>Offers a rewarded video worth 500 cash.</summary>
    public void Show_JL()
    {
        var ads = ADSS.Ins;
        ads.rewardCallback = AddRewardCash;
        ads.ShowAD_JL();
    }

    public void CleanPackageData() => ADSS.Ins.CleanPackageData();

    public void ShowTestJL() => ADSS.Ins.ShowTestJL();

    /// <summary>Back to the home screen.</summary>
    public void 首页() => SceneManager.LoadScene("Home");

    /// <summary>Adding a shortcut to the desktop is the host's business; the button does nothing here.</summary>
    public void AddToDesk() { }

    protected override void OnEnable()
    {
        if (isEnableShow) ADSS.Ins.ShowCustomAd();
    }

    private static void AddRewardCash() => PlayerPrefs.SetInt(CashKey, PlayerPrefs.GetInt(CashKey, 0) + RewardCash);
}
