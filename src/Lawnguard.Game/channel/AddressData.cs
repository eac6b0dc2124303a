namespace Lawnguard.Game.Channel;

/// <summary>Where the channel server places the player's address.</summary>
public sealed class AddressData
{
    public string country = "";
    public string province = "";
    public string city = "";
    public string ip = "";
    public int server_time;
}
