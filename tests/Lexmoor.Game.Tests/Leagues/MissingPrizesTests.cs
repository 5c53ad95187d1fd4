namespace LexmoorSolitaire.Tests;

/// <summary>
/// Prizes that cannot be looked up are not shown as none: the tooltip, the perks panel and the reward information stay
/// shut, and the lookup's error is logged and sent with the crash reports, except in a game started offline, which
/// expects to have no league data.
/// </summary>
public abstract class MissingPrizesTests(bool offline) : AppTest(new RuntimeOptions { Offline = offline })
{
    private readonly RecordingCrashReporter _reports = new();

    protected void AssertReported(string message)
    {
        if (offline)
        {
            Assert.Empty(Errors);
            Assert.Empty(_reports.Reports);
        }
        else
        {
            Assert.Contains(Errors, line => line.Contains(message, StringComparison.Ordinal));
            Assert.Equal(message, Assert.Single(_reports.Reports).Message);
        }
    }

    private void Report()
    {
        VtDebug.CrashReporter = _reports;
    }

    public override void Dispose()
    {
        VtDebug.CrashReporter = new VtNoopCrashReporter();
        base.Dispose();
    }

    [Theory]
    [InlineData(false, LxLeagueBucketType.Bucket01, 1, "League details are unavailable.")]
    // The competitions tab asks for bucket None where there is no league data.
    [InlineData(true, LxLeagueBucketType.None, 1, "No rewards available for bucket None.")]
    [InlineData(true, LxLeagueBucketType.Bucket01, 40, "Index was outside the bounds of the array.")]
    public void ALookupThatFindsNoPrizesAnswersNone(bool details, LxLeagueBucketType bucket, int rank, string message)
    {
        LoadDetails(details);
        Report();

        Assert.False(LxLeagueTable.TryRequiredRankRewards(bucket, rank, out var rewards));

        Assert.Empty(rewards);
        AssertReported(message);
    }

    [Fact]
    public void ThePerksPanelStaysShutWithoutTheLeagueDetails()
    {
        var bench = Bench();

        bench.Machine.PushModal(bench.Opener.Get<LxStateSoloLeaguePerksPanel>());
        Host.Run(1);

        Assert.Empty(bench.Machine.ModalStates);
        AssertReported("League details are unavailable.");
    }

    [Fact]
    public void TheRewardInformationStaysShutForABucketWithoutPrizes()
    {
        LoadDetails(true);
        var bench = Bench();

        bench.Machine.SetPayload(new LxStateHomeLeagueRewardInfoDialog.Payload(LxLeagueBucketType.None, 1));
        bench.Machine.PushModal(bench.Opener.Get<LxStateHomeLeagueRewardInfoDialog>());
        Host.Run(1);

        Assert.Empty(bench.Machine.ModalStates);
        AssertReported("No rewards available for bucket None.");
    }

    private DialogBench Bench()
    {
        var bench = new DialogBench();
        bench.Start(Host);
        Report();
        return bench;
    }

    private void LoadDetails(bool details)
    {
        App.LeaguesService = null;
        if (!details)
            return;
        App.LeaguesService = new(App, new LxLeaguesServer(App, App.NetworkStatus), new RecordingNotifications(), false);
        Host.Step();
        Await(App.LeaguesService.GetLeaguesDetailsDataAsync());
    }
}

public sealed class MissingPrizesOnlineTests() : MissingPrizesTests(offline: false);

public sealed class MissingPrizesOfflineTests() : MissingPrizesTests(offline: true);

/// <summary>Records what would be sent with the crash reports.</summary>
internal sealed class RecordingCrashReporter : IVtCrashReporter
{
    public List<Exception> Reports { get; } = [];

    public void SetReportingData(string key, string value) { }

    public void Log(object? message) { }

    public void ReportError(Exception e) => Reports.Add(e);
}
