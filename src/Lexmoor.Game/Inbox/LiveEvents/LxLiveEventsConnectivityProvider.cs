namespace LexmoorSolitaire;

/// <summary>Whether live events can count progress now: online, and with the server's time known.</summary>
public sealed class LxLiveEventsConnectivityProvider
{
    private readonly Func<bool> _isOnline;
    private readonly ILxServerTime _serverTime;

    public LxLiveEventsConnectivityProvider(ILxServerTime serverTime, LxInternetConnectivityService connectivityService)
        : this(serverTime, connectivityService.Connected) { }

    internal LxLiveEventsConnectivityProvider(ILxServerTime serverTime, Func<bool> isOnline) =>
        (_serverTime, _isOnline) = (serverTime, isOnline);

    public bool IsServiceConnected() => _isOnline() && _serverTime.IsServerTimeAvailable;
}
