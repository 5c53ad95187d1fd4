using Lexmoor.Services;

namespace LexmoorSolitaire.Tests;

/// <summary>The my-team tab: the order of its list, when a refresh sends it to the offline notice, and the one sound of a
/// tap on a member's points.</summary>
public sealed class MyTeamTabTests : AppTest
{
    [Theory]
    [InlineData(false, 0, "1 2 3")]
    [InlineData(false, 40, "O 1 2 3")]
    [InlineData(true, 0, "B 1 2 3")]
    [InlineData(true, 40, "B O 1 2 3")]
    [InlineData(true, -5, "B 1 2 3")]
    public void TheBannerHeadsTheListWhileATournamentRuns_ThenThePointsFormerMembersLeft_ThenTheRankedMembers(
        bool tournament,
        long orphaned,
        string expected
    )
    {
        var ranked = new[] { 90L, 50, 0 }.Select((score, i) => new LxTeamRankedMember(Member($"m{i}"), score)).ToList();

        var rows = LxMyTeamRow.Layout(tournament, orphaned, ranked);

        Assert.Equal(
            expected,
            string.Join(
                ' ',
                rows.Select(row =>
                    row.IsLeagueBanner ? "B"
                    : row.Member is null ? "O"
                    : row.Rank.ToString(System.Globalization.CultureInfo.InvariantCulture)
                )
            )
        );
        if (orphaned > 0)
            Assert.Equal(orphaned, rows.Single(row => row is { Member: null, IsLeagueBanner: false }).OrphanedPoints);
        Assert.Equal(ranked, rows.Where(row => row.Member is not null).Select(row => row.Member));
    }

    [Theory]
    // A cancelled refresh goes offline whether or not the spinner had time to show.
    [InlineData("cancelled", false, false, true)]
    [InlineData("cancelled", true, false, true)]
    // One that ends soon with nothing new (throttled, or failed and logged) keeps the team last fetched.
    [InlineData("done", false, false, false)]
    [InlineData("done", false, true, false)]
    // A slow one that then brought nothing leaves the player nothing to wait for.
    [InlineData("done", true, false, true)]
    [InlineData("done", true, true, false)]
    [InlineData("failed", true, false, true)]
    public void ARefreshEndsInTheOfflineNoticeWhenCancelled_OrWhenTheSpinnerShowedForNothing(
        string ended,
        bool shownSpinner,
        bool refreshed,
        bool offline
    )
    {
        var refresh = ended switch
        {
            "cancelled" => Task.FromCanceled(new CancellationToken(true)),
            "failed" => Task.FromException(new InvalidOperationException("no stats")),
            _ => Task.CompletedTask,
        };

        Assert.Equal(offline, LxStateTeamsMyTeamTab.EndsOffline(refresh, shownSpinner, refreshed));
    }

    [Theory]
    [InlineData(600, true)]
    // Yesterday's chest marks nobody today, also while the tab has not fetched today's yet.
    [InlineData(-1, false)]
    public void TheRowsMarkTheHelpersOfTheChestOfTheDayOnly(long endsIn, bool shown)
    {
        var now = Time.Provider.GetUtcNow().ToUnixTimeSeconds();
        var gift = new LxTeamGift(new TeamGift("team_daily_gift", 1, 5, now - 86400, now + endsIn, true, false, 0, []));

        Assert.Equal(shown ? gift : null, LxStateTeamsMyTeamTab.ShownGift(gift));
        Assert.Null(LxStateTeamsMyTeamTab.ShownGift(null));
    }

    [Fact]
    public void AMembersPointsSoundOnceAsAnInfoButton()
    {
        var heard = new List<LxSoundId>();
        var audio = LxAudioToolkitController.Create();
        LxAudioLocator.RegisterProvider(audio);
        audio.AddSoundListener(heard.Add);
        App.AddressablesManager = new LxAddressableManager(App, null!);
        App.AddressablesManager.InitPortraitAssets();
        var tapped = 0;
        var cell = new LxTeamMemberCellView(_ => { }, _ => tapped++);
        Stage.Root.AddChild(Kit.View(cell, out LxTeamMemberCellView _));
        cell.SetData(Member("m0"), true, 1, null);
        Host.Run(0.5f);

        Host.Tap(cell.PointsText.Node.Position);

        Assert.Equal(1, tapped);
        Assert.Equal([LxSoundId.TooltipClicked], heard);
    }

    private static TeamMember Member(string id) => new(new UserAccount(id, DisplayName: id), TeamRole.Member);
}
