namespace LexmoorSolitaire.Tests;

public sealed class OfflineStatsTests() : AppTest(new RuntimeOptions { Offline = true })
{
    [Fact]
    public void AnOfflineRunDropsTheChangesItCannotSend_WithAWarning()
    {
        var warnings = new List<string>();
        void Note(LogMessage message)
        {
            if (message.Kind == LogKind.Warning)
                warnings.Add(message.Text);
        }
        // Offline, the metagame systems are never reached.
        var stats = new LxPlayerStatsService(App, null!);
        stats.QueueUpdatePlayerCurrentLevel();
        stats.QueueUpdatePlayerLastActiveTimestamp();
        Log.Received += Note;
        try
        {
            Await(stats.UpdatePendingStats());
            Await(stats.UpdatePendingStats());
        }
        finally
        {
            Log.Received -= Note;
        }

        Assert.Empty(Errors);
        // One warning for the changes of the first call; the second has nothing left to send.
        Assert.EndsWith(
            "LxPlayerStatsService > UpdatePendingStats: 2 changes not sent, the game is offline",
            Assert.Single(warnings)
        );
    }
}
