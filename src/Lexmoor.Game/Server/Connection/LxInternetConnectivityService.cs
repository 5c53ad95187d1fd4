namespace LexmoorSolitaire;

/// <summary>Decides whether the game is online by asking its own server, again and again.</summary>
public sealed class LxInternetConnectivityService(LxApp app)
{
    private static readonly VtLogger Logger = new(nameof(LxInternetConnectivityService));

    private bool _monitorActive;
    private bool _connected;

    public event Action<bool>? OnConnectivityChanged;

    private LxApp App => app;

    public bool Connected() => _connected && !App.Cheats.SimulateNoInternetConnectivity;

    public void BeginInternetConnectionCheck()
    {
        if (!_monitorActive)
            MonitorInternetConnection().Forget();
    }

    public void CHEAT_ForceConnectivityChangedEvent() => Log.Guard(OnConnectivityChanged, Connected());

    private async Task MonitorInternetConnection()
    {
        _monitorActive = true;
        var interval = new LxNetworkStatusConfig().TimeBetweenChecks;
        while (true)
        {
            try
            {
                await Check();
                interval = (await App.Configs.GetNetworkStatusConfigAsync()).TimeBetweenChecks;
            }
            catch (Exception e)
            {
                Logger.LogError(e);
            }

            // A wait of no time is over at once, and a check can end without waiting (before the server is set up, or
            // on a failure), so with no time between checks the next one waits for the next frame.
            if (interval > 0)
                await new Seconds(interval);
            else
                await VtMotorPhase.Update;
        }
    }

    private async Task Check()
    {
        var before = Connected();
        _connected = App.GameServer is { } server && await server.RcpTestAsync() is not null;
        if (Connected() != before)
            Log.Guard(OnConnectivityChanged, Connected());
    }
}
