/*
 * Drives the team card's state through a real state machine and layer stack, against teams created
 * on a server. The constructor wires up sound, layers and the opener state; each test then opens a
 * card through OpenCard, or through OpenOwnCard when it needs the buttons to answer. Server
 * answers arrive over later frames, so the tests wait on a condition before they tap or compare.
 * The number of modal states tells when a dialog has opened or closed.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire.Tests;

/// <summary>A team's card, on a real server: what it lists while another team's roster loads, what the player's own
/// card reads before it answers, and the league perks it opens over itself.</summary>
public sealed class TeamCardTests : ServerTest
{
    /// <summary>
    /// Metadata given to each team that StrangersTeam creates.
    /// </summary>
    private const string Open = """{"min_entry":0,"entry_type":0}""";

    private readonly UILayerStack _layers = new(LayerViews.Home);
    private readonly VtStateMachine _machine = new();
    private readonly LxAudioToolkitController _audio = LxAudioToolkitController.Create();
    private readonly List<LxSoundId> _heard = [];

    public TeamCardTests()
    {
        LxAudioLocator.RegisterProvider(_audio);
        _audio.AddSoundListener(_heard.Add);
        Stage.Root.AddChild(_layers.Node);
        _machine.Start<DialogOpener>();
        // One step lets the opener start before a test asks GameState for a dialog.
        Host.Step();
    }

    private LxTeamsMyTeamInfoDialog Card => _layers.Get<LxTeamsMyTeamInfoDialog>(UILayerableId.TeamsMyTeamInfoDialog);

    [Fact]
    public void AnotherTeamsCardListsNobodyUntilItsRosterIsIn_NotTheTeamShownBefore_AndAMemberTappedClicksAndClosesIt()
    {
        App.TeamsService = new LxTeamsService(App);
        var wrens = StrangersTeam("Wrens", "Wren Founder");
        var larks = StrangersTeam("Larks", "Lark Founder");

        var card = OpenCard(wrens);
        Assert.True(Host.RunUntil(() => Card.Members.Items.Count == 1), "The roster did not load.");
        Host.Run(1);
        Host.Tap(Card.CloseButton!.Node.Position);
        Assert.True(Host.RunUntil(() => _machine.ModalStates.Count == 0), "The card did not close.");

        // The same state object is pushed again with the other team. OpenCard runs a single step,
        // so the list is read before the new roster has come in, and a row left over from Wrens
        // would show up here.
        OpenCard(larks, card);
        Assert.Empty(Card.Members.Items);
        Assert.True(Host.RunUntil(() => Card.Members.Items.Count == 1), "The roster did not load.");
        Assert.Equal("Lark Founder", Card.Members.Items[0].Member!.User.User.DisplayName);

        Host.Run(1);
        // The list still holds the sounds of the first card's closing, so it is emptied just
        // before the tap.
        _heard.Clear();
        Host.Tap(Card.Node.GetInChildren<LxTeamMemberCellView>()!.PlayerNameText.Node.Position);
        Assert.True(Host.RunUntil(() => _machine.ModalStates.Count == 0), "The card did not close.");
        Assert.Equal([LxSoundId.ButtonClick, LxSoundId.CloseScreen], _heard);
        Assert.IsType<LxTeamShowProfileCommand>(((DialogOpener)_machine.GameState!).ResumedWith);
    }

    [Fact]
    public void TheOwnTeamsCardReadsTheTeamsBoardBeforeItsButtonsAnswer()
    {
        // The Leave button serves as the probe: its dialog opens only if the card answers after
        // the board has been read.
        OpenOwnCard();
        Host.Tap(Card.LeaveButton.Node.Position);

        Assert.True(Host.RunUntil(() => _machine.ModalStates.Any(state => state is LxStateTeamsLeaveDialog)));
    }

    [Fact]
    public void TheLeaguePerksLieOverTheOwnTeamsCardUndimmed_AndShowAloneElsewhere()
    {
        var card = OpenOwnCard();

        Host.Tap(Card.TierPerksContainer.TierPerksButton.Node.Position);
        Assert.True(Host.RunUntil(() => _machine.ModalStates.Count == 2), "The perks did not open.");
        // The order runs from bottom to top. The one darkening layer lies beneath the card and
        // none lies between card and perks, which is what keeps the card undimmed.
        UILayerableId[] overCard =
        [
            UILayerableId.DarkeningLayer,
            UILayerableId.TeamsMyTeamInfoDialog,
            UILayerableId.TeamsTierPerksPanel,
        ];
        Assert.Equal(overCard, _layers.TopState);
        var perks = Assert.Single(_machine.ModalStates.OfType<LxStateTeamTierPerksPanel>());
        // Back is given to the perks first and to the card second, as they were stacked; the modal
        // count goes from 2 to 1 to 0.
        Host.Run(1);
        ((ILxBackButtonConsumer)perks).OnBackButtonPressed();
        Assert.True(Host.RunUntil(() => _machine.ModalStates.Count == 1), "The perks did not close.");
        Host.Run(1);
        ((ILxBackButtonConsumer)card).OnBackButtonPressed();
        Assert.True(Host.RunUntil(() => _machine.ModalStates.Count == 0), "The card did not close.");

        // Pushed straight from the opener with no card below, the same panel stands alone, without
        // even the darkening layer.
        _machine.PushModal(_machine.GameState!.Get<LxStateTeamTierPerksPanel>());
        Host.Step();
        Assert.Equal([UILayerableId.TeamsTierPerksPanel], _layers.TopState);
    }

    /// <summary>Founds a team and opens its card, once the card has read the team's board and its buttons answer.</summary>
    private LxStateTeamsMyTeamInfo OpenOwnCard()
    {
        var team = FoundTeam("Ravens");
        App.EventLeaderboardsService = new LxHiroEventLeaderboardsService(App, Config);
        var card = OpenCard(team);
        Assert.True(Host.RunUntil(() => card.TeamEventLeaderboard is not null), "The team's board was not read.");
        Host.Run(1);
        return card;
    }

    /// <summary>
    /// Without a card a new state is taken from the opener; passing one reuses it, along with
    /// whatever it kept. The team is set before the push, and only one step runs, so callers see
    /// the card before its server answers.
    /// </summary>
    private LxStateTeamsMyTeamInfo OpenCard(Team team, LxStateTeamsMyTeamInfo? card = null)
    {
        card ??= _machine.GameState!.Get<LxStateTeamsMyTeamInfo>();
        card.ThisTeam = team;
        _machine.PushModal(card);
        Host.Step();
        return card;
    }

    /// <summary>
    /// The founder acts through a client and session of their own, so the player isn't a member.
    /// The display name is set before the team is created, as the roster test expects to read it
    /// there.
    /// </summary>
    private Team StrangersTeam(string name, string founderName)
    {
        var founder = Stranger();
        Await(founder.Client.UpdateAccountAsync(founder.Session, founderName, null));
        var server = new ServerSystem(founder.Client, () => Task.FromResult<ServerSession?>(founder.Session));
        Await(server.RefreshAsync());
        return Await(new TeamsSystem(server).CreateAsync(name, "", true, "3", "en", Open));
    }
}
