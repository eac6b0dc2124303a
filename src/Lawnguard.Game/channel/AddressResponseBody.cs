namespace Lawnguard.Game.Channel;

/// <summary>The channel server's answer to "/getIp".</summary>
public sealed class AddressResponseBody
{
    public int code;
    public AddressData data = new();
}
