using Lawnguard.Engine;

namespace Lawnguard.Game.Channel;

/// <summary>
/// Actions set on a scene object that the channel's host can switch on (see
/// <see cref="TavroEventByAndMgr.tavroSetTavroEvent"/>). Switching it on renews the host registration.
/// </summary>
public sealed class TavroEventByAnd : Component
{
    /// <summary>The configured actions (an object's operation each).</summary>
    public UiEvent ue = new();

    /// <summary>Runs the configured actions.</summary>
    public void UEInveke() => ue.Invoke();

    protected override void OnEnable() => TavroEventByAndMgr.Ins.Register();
}
