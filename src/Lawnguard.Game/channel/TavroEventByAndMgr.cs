using Lawnguard.Engine;

namespace Lawnguard.Game.Channel;

/// <summary>
/// Registers with the channel's host for its events and, when the host sends "-1", runs the actions of
/// every active <see cref="TavroEventByAnd"/>.
/// </summary>
public sealed class TavroEventByAndMgr : SingleInstance<TavroEventByAndMgr>
{
    private const string RunActions = "-1";

    /// <summary>The value handed to the host when registering.</summary>
    public string TestValue = "-1";

    public int curIndex;

    /// <summary>Set the first time the manager is switched on.</summary>
    public bool FirstEnable;

    /// <summary>Asks the host to call <paramref name="SetMethod"/> on the object <paramref name="MoreGameManagerName"/>.</summary>
    public void SetTavroEvent(string MoreGameManagerName, string SetMethod, string testValue) =>
        HostBridge.Call("SetTavroEvent", MoreGameManagerName, SetMethod, testValue);

    /// <summary>Renews the registration for host events.</summary>
    public void Register()
    {
        Log.Info("TavroEventByAndMgr刷新");
        SetTavroEvent(name, nameof(tavroSetTavroEvent), TestValue);
        FirstEnable = true;
    }

    /// <summary>From the host: "-1" runs every active object's configured actions; any other value nothing.</summary>
    public void tavroSetTavroEvent(string value)
    {
        Log.Info(value);
        if (value != RunActions) return;
        foreach (var root in World.Current.Roots.ToArray())
            foreach (var events in root.GetComponentsInChildren<TavroEventByAnd>())
                events.UEInveke();
    }

    protected override void OnEnable() => Register();
}
