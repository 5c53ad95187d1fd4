/*
 * Follows a remote config document from fetch through staging to activation, using a fake service
 * over the real folder layout. A fetch writes the stage file, and activation either promotes it to
 * the active file or drops it, depending on OnWillPromote. The nested Service supplies the fetch
 * and logs each hook in Calls, so tests can assert on the order of events. Time comes from the
 * host's clock and frame loop, which the tests advance themselves.
 */
using static Vantorra.VtRemoteConfigFetchResponse;

namespace Vantorra.Tests;

public sealed class RemoteConfigTests : FrameworkTest
{
    private static VtConfigFolders Roots =>
        new(
            VtMotorFolders.StreamingAssets + "Config",
            VtMotorFolders.TemporaryCache + "Global",
            VtMotorFolders.PersistentData + "Global",
            VtMotorFolders.TemporaryCache + "Experiments",
            VtMotorFolders.PersistentData + "Experiments",
            VtMotorFolders.StreamingAssets + "Experiments",
            VtMotorFolders.TemporaryCache + "Local",
            VtMotorFolders.PersistentData + "Local"
        );

    /// <summary>
    /// Built anew on each read from the same names and roots, so the tests and the service reach
    /// the same files.
    /// </summary>
    private static VtConfigFileRef Document => new("economy", "meta", typeof(Economy), Roots);

    [Fact]
    public void AFetchedDocumentBecomesActiveOnlyOnActivation_AndFetchesAreThrottled()
    {
        var service = new Service();
        Complete(() => service.FetchConfigs());
        Assert.False(Document.GlobalActiveFile.Exists());
        // A staged document is waiting, so this ends at once; the single "fetch" in Calls below
        // confirms it.
        service.TryFetchConfigs("Home");
        AssertLogged("Fetch > Home > Finished (already staged)");

        Complete(() => service.TryActivateConfigsAsync());
        Assert.Equal("{}", VtFileUtil.LoadText(Document.GlobalActiveFile));
        Assert.False(Document.GlobalStageFile.Exists());
        Assert.Equal(["fetch", "promoted"], service.Calls);

        // The staged file is gone by now, so what holds this fetch back is the 30-minute interval
        // given to the service. Once the clock has moved on by that much, the same call starts
        // one.
        service.TryFetchConfigs();
        Assert.False(service.InProgress);
        Host.Clock.Advance(TimeSpan.FromMinutes(30));
        service.TryFetchConfigs();
        Assert.True(service.InProgress);
    }

    [Fact]
    public void RejectedFilesAreDroppedAndTheActiveOnesStay()
    {
        VtFileUtil.WriteText("old", Document.GlobalActiveFile);
        var service = new Service { Accepts = false };
        Complete(() => service.FetchConfigs());
        Complete(() => service.TryActivateConfigsAsync());

        // Rejection leaves the active file as it was, but clears the staged flag and the stored
        // hash and deletes the peer cache.
        Assert.Equal("old", VtFileUtil.LoadText(Document.GlobalActiveFile));
        Assert.Equal((false, ""), (service.HasStaged, service.LastGlobalQueryHash));
        Assert.Contains("peer cache deleted", service.Calls);
    }

    [Fact]
    public void AFetchCutOffByClosingTheGameIsNoticedAtTheNextLaunch()
    {
        // The flag outlives the instance that set it, so a second service finds it still raised,
        // as after a game closed in mid-fetch.
        new Service().InProgress = true;
        var relaunched = new Service();
        relaunched.TryFetchConfigs();
        Assert.Equal(["interrupted", "fetch"], relaunched.Calls);
    }

    [Fact]
    public void ACancelledFetchLeavesTheFlagOfTheForcedOneAlone()
    {
        var service = new Service();
        service.TryFetchConfigs();
        // The first fetch waits until 1 and the forced one, begun at 0.5, until 1.5. At 1.25 the
        // first has noticed its cancellation while the second still runs, so the flag must still
        // be up.
        Host.Run(0.5);
        var forced = service.FetchConfigs();
        Host.Run(0.75);

        Assert.Contains("cancelled", service.Calls);
        Assert.True(service.InProgress);
        Complete(() => forced);
        Assert.False(service.InProgress);
    }

    /// <summary>
    /// GetFullPath resolves the dots, so a name that climbed out of the folder would lose the
    /// expected prefix.
    /// </summary>
    [Theory]
    [InlineData("..", "..")]
    [InlineData("/etc", "../..")]
    public void ExperimentNamesCannotLeaveTheExperimentsFolder(string experiment, string treatment) =>
        Assert.StartsWith(
            Roots.LocalExperimentsSource.ToString(),
            Path.GetFullPath(Document.GetLocalExperimentsSourceFile(experiment, treatment).ToString())
        );

    private sealed class Service() : VtRemoteConfigService(Roots, TimeSpan.FromMinutes(30))
    {
        public List<string> Calls { get; } = [];
        /// <summary>
        /// The answer given by OnWillPromote; false makes activation reject the staged files.
        /// </summary>
        public bool Accepts { get; init; } = true;

        protected override async Task<VtRemoteConfigFetchResponse> FetchConfigsAsync(
            CancellationToken ct,
            VtLogger logger
        )
        {
            Calls.Add("fetch");
            // The delay ignores the token, so a cancelled fetch ends late, after its successor has
            // started.
            await FrameLoop.Delay(1, CancellationToken.None);
            if (ct.IsCancellationRequested)
            {
                Calls.Add("cancelled");
                return new(FetchResult.Cancelled);
            }

            // The file is saved before the hash and the flag are set, so a save that throws leaves
            // neither behind.
            await SaveStageFileAsync(Document, ConfigFlavor.Global, "{}", ct, logger);
            SetLastHash("hash", ConfigFlavor.Global);
            HasStaged = true;
            return new(FetchResult.Success);
        }

        protected override void OnFetchInterrupted() => Calls.Add("interrupted");

        protected override Task<bool> OnWillPromote(VtLogger logger) => Task.FromResult(Accepts);

        protected override Task OnDidPromote(VtLogger logger) => Note("promoted");

        protected override Task DeletePeerServiceCacheAsync() => Note("peer cache deleted");

        private Task Note(string call)
        {
            Calls.Add(call);
            return Task.CompletedTask;
        }
    }
}
