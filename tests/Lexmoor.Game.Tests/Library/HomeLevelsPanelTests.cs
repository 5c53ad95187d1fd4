namespace LexmoorSolitaire.Tests;

public sealed class HomeLevelsPanelTests : AppTest
{
    private readonly List<string> _logged = [];
    private readonly Downloads _downloads = new();

    public HomeLevelsPanelTests()
    {
        Host.Step();
        // The main path's ramp reaches the last level there is, as the shipped one does.
        UseBuiltInRamps(App.Configs.GetLocationList().EocLevelIndex + 1);
        App.ContentService = _downloads;
        Log.Received += Note;
    }

    public override void Dispose()
    {
        Log.Received -= Note;
        base.Dispose();
    }

    [Theory]
    [InlineData(true, true, true)] // every level there is won
    [InlineData(true, false, false)] // the last place reached, its last level not yet won
    [InlineData(false, true, false)] // an earlier place
    public void TheEndOfContentBannerShowsOnTheLastPlaceOnceItsLastLevelIsWon(
        bool lastPlace,
        bool lastLevelWon,
        bool shown
    )
    {
        var locations = App.Configs.GetLocationList();
        var won = locations.EocLevelIndex + (lastLevelWon ? 1 : 0);
        Player.MainPath.Data.StarsEarnedPerLevel.AddRange(Enumerable.Repeat(3, won));
        var panel = new LxHomeLevelsPanel();
        Stage.Persistent.AddChild(panel.Node);

        var place = lastPlace ? locations.Locations.Length - 1 : 0;
        Await(panel.UpdateForLocation(App, place, "Place"));

        Assert.Equal(shown, panel.EndOfContentBanner.ActiveSelf);
        Assert.Equal(shown ? 550 : 280, panel.Node.GetInChildren<GridLayout>()!.Padding.Bottom);
        Assert.Equal(lastPlace, Logged("Last location; checking if we need to append the EoC banner"));
        Assert.Equal(shown, Logged("TODO: Append the end of content banner"));
        // The place's first level is fetched first.
        Assert.Equal([(locations.StartingLevelForLocation(place) - 1, DownloadPriority.High)], _downloads.Asked);
        Assert.Empty(Errors);
    }

    private void Note(LogMessage message) => _logged.Add(message.Text);

    // A line is written after its logger's name.
    private bool Logged(string text) => _logged.Any(line => line.EndsWith(text, StringComparison.Ordinal));

    /// <summary>Remembers the chunks asked for, and fetches nothing.</summary>
    private sealed class Downloads : ILxContentService
    {
        public List<(int LevelIndex, DownloadPriority Priority)> Asked { get; } = [];

        public bool IsReady => true;

        public Task WaitForReady() => Task.CompletedTask;

        public void TriggerContentDownload(int maxLevelIndex) { }

        public void EnqueueLevelChunkDownloadIfNeeded(int levelIndex, DownloadPriority priority) =>
            Asked.Add((levelIndex, priority));
    }
}
