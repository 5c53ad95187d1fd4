namespace LexmoorSolitaire.Tests;

public sealed class ConnectionTests : AppTest
{
    // Before the facade is set up each check ends at once, on "Service is not initialized". The next waits its
    // interval, or with none the next frame, so that the monitor never holds the game's frame.
    [Theory]
    [InlineData(15, 31, 3, 3)]
    [InlineData(0, 1, 55, 62)]
    public void TheMonitorChecksOncePerInterval_OrOncePerFrameWithNone(int interval, int seconds, int fewest, int most)
    {
        Host.Step();
        App.GameServer = new LxNakamaService(App);
        App.Configs.GetNetworkStatusConfig().TimeBetweenChecks = interval;
        var monitor = new LxInternetConnectivityService(App);

        var start = new Thread(monitor.BeginInternetConnectionCheck) { IsBackground = true };
        start.Start();
        Assert.True(start.Join(TimeSpan.FromSeconds(10)), "The monitor kept the frame.");
        Host.Run(seconds);

        var checks = Errors.Count(line => line.EndsWith("Service is not initialized"));
        Assert.InRange(checks, fewest, most);
        Assert.False(monitor.Connected());
    }
}
