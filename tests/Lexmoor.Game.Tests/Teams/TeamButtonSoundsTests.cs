/*
 * Taps dialog buttons through the host and compares the exact list of sounds heard, using a bench
 * that holds the state machine, the layers and the sound list. Each test pushes a dialog, lets it
 * settle and clears the list before the tap, so sounds from the opening don't count. Where the tap
 * closes the dialog, the test waits until no modal is left and then reads from the opener what it
 * was resumed with.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire.Tests;

/// <summary>What a press sounds on the teams' buttons that close their dialog for another, or show a tooltip, on a real
/// server: each clicks once, and a dialog that closes then plays its close sound.</summary>
public sealed class TeamButtonSoundsTests : ServerTest
{
    private readonly DialogBench _bench = new();
    private readonly LxToolTipLayer _tooltips = new();

    public TeamButtonSoundsTests()
    {
        Stage.Root.AddChild(_tooltips.Node);
        _bench.Start(Host);
    }

    /// <summary>
    /// What a closed dialog hands back is kept in ResumedWith, which the cast makes reachable.
    /// </summary>
    private DialogOpener Opener => (DialogOpener)_bench.Opener;

    [Theory]
    [InlineData(TeamTab.Search)]
    [InlineData(TeamTab.Create)]
    public void TheJoinPromptsFindAndCreateClickAndCloseItForTheirPage(TeamTab page)
    {
        var teams = App.TeamsService = new LxTeamsService(App);
        Await(teams.LxRefreshAsync(true));
        _bench.Machine.PushModal(_bench.Opener.Get<LxStateHomeJoinTeamFtueDialog>());
        Host.Run(1);
        var prompt = _bench.Layers.Get<LxJoinTeamFTUEDialog>(UILayerableId.JoinTeamFtueDialog);
        _bench.Heard.Clear();

        // The page under test picks the button and is also the value expected back: Search taps
        // FindTeamButton and must resume the opener with Search.
        Host.Tap((page == TeamTab.Search ? prompt.FindTeamButton : prompt.CreateTeamButton).Node.Position);
        Assert.True(Host.RunUntil(() => _bench.Machine.ModalStates.Count == 0), "The prompt did not close.");

        Assert.Equal([LxSoundId.ButtonClick, LxSoundId.CloseScreen], _bench.Heard);
        Assert.Equal(page, Opener.ResumedWith);
    }

    [Fact]
    public void TheTeamLevelsInfoOnTheTeamsCardClicksOnceAndShowsItsTooltip()
    {
        var team = FoundTeam("Ravens");
        App.EventLeaderboardsService = new LxHiroEventLeaderboardsService(App, Config);
        var card = _bench.Opener.Get<LxStateTeamsMyTeamInfo>();
        card.ThisTeam = team;
        _bench.Machine.PushModal(card);
        // The board is read asynchronously and the card's buttons answer only afterwards, so a tap
        // before this wait could go unheard.
        Assert.True(Host.RunUntil(() => card.TeamEventLeaderboard is not null), "The team's board was not read.");
        Host.Run(1);
        _bench.Heard.Clear();

        var info = _bench.Layers.Get<LxTeamsMyTeamInfoDialog>(UILayerableId.TeamsMyTeamInfoDialog).TeamLevelInfoButton;
        Host.Tap(info.Node.Position);
        Host.Run(1);

        Assert.Equal([LxSoundId.ButtonClick], _bench.Heard);
        Assert.True(_tooltips.Node.ActiveSelf);
        // Only active labels are searched, so a text left in a hidden part of the tooltip can't
        // pass for a shown one.
        Assert.Contains(
            _tooltips.Node.GetAllInChildren<Label>(includeInactive: false),
            label => label.PlainText.Contains("to level up your team")
        );
    }

    [Fact]
    public void AMembersCardLeadsToTheTeamsCardWithAClickAndTheCloseSound()
    {
        App.AddressablesManager = new LxAddressableManager(App, null!);
        App.AddressablesManager.InitPortraitAssets();
        var team = FoundTeam("Owls");
        var me = App.TeamsService!.MyTeamUser!;
        // The payload carries the team and member to the dialog, so it is set before the push.
        _bench.Machine.SetPayload(
            new LxTeamShowProfileCommand(LxTeamShowProfileCommand.CommandType.MemberProfile, team, me)
        );
        _bench.Machine.PushModal(_bench.Opener.Get<LxStateTeamsMemberProfileDialog>());
        Host.Run(1);
        _bench.Heard.Clear();

        var teamInfo = _bench
            .Layers.Get<LxTeamsMemberProfileDialog>(UILayerableId.TeamsMemberProfileDialog)
            .TeamInfoButton;
        Host.Tap(teamInfo.Node.Position);
        Assert.True(Host.RunUntil(() => _bench.Machine.ModalStates.Count == 0), "The member's card did not close.");

        Assert.Equal([LxSoundId.ButtonClick, LxSoundId.CloseScreen], _bench.Heard);
        var command = Assert.IsType<LxTeamShowProfileCommand>(Opener.ResumedWith);
        Assert.Equal(LxTeamShowProfileCommand.CommandType.TeamProfile, command.Type);
    }
}
