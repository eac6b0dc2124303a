namespace Lawnguard.Engine;

/// <summary>The host application around the game, reached by method name (the ad channel's host on phones).</summary>
public interface IHostBridge
{
    /// <summary>Calls the host's method <paramref name="method"/> with the arguments, in order.</summary>
    void Call(string method, params object[] args);
}
