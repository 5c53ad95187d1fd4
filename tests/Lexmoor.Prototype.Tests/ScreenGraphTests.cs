/*
 * Checks the screen manager against small state graphs: which screens each transition shows, keeps
 * and hides, in what order they stack, and which graphs are refused. Manager builds one from a
 * graph text with TestScreens that count their binds and transitions, and Shown finds a built
 * screen under the shared root. Later tests read the prototype's shipped graph and follow its
 * edges as data, without showing its screens. Log messages are gathered for each test, because
 * refused requests are reported there and not thrown.
 */
using Corvane.Trellis;
using Newtonsoft.Json;

namespace LexmoorPrototype.Tests;

public sealed class ScreenGraphTests : IDisposable
{
    // Start shows nothing; A shows the backdrop and the menu; B keeps the menu and adds a popup over it; C keeps both
    // and adds the popup on top.
    private const string Graph = """
        {
          "InitialState": "Start",
          "States": [
            { "Id": "Start", "Screens": [], "Transitions": [ { "Transition": "MainMenu", "State": "A" } ] },
            { "Id": "A", "Screens": ["SceneBackground", "MainMenu"],
              "Transitions": [ { "Transition": "BasicInfoPopup", "State": "B" }, { "Transition": "MainMenu", "State": "A" },
                { "Transition": "InsufficientCoins", "State": "C" } ] },
            { "Id": "B", "Screens": ["MainMenu", "BasicInfoPopup"], "Context": { "GameBoardPaused": true },
              "Transitions": [ { "Transition": "Back", "State": "A" } ] },
            { "Id": "C", "Screens": ["SceneBackground", "MainMenu", "BasicInfoPopup"],
              "Transitions": [ { "Transition": "Back", "State": "A" } ] }
          ]
        }
        """;

    private readonly HeadlessHost _host = new();
    private readonly Node _root = new("UIRoot");
    /// <summary>
    /// Filled by Record; tests check these for what a request logged, or that it logged nothing.
    /// </summary>
    private readonly List<string> _errors = [];
    private readonly List<string> _warnings = [];

    public ScreenGraphTests()
    {
        // Subscribed before the rest, so that messages from the set-up are kept too.
        Log.Received += Record;
        VtAsyncEnvironment.Initialize();
        Stage.Persistent.AddChild(_root);
    }

    public void Dispose()
    {
        // The log is static and outlives the test, so the handler must come off or later tests
        // would write into this one's lists. The screens go before the host that runs them.
        Log.Received -= Record;
        _root.DestroyNow();
        _host.Dispose();
        VtAsyncEnvironment.Dispose();
    }

    private void Record(LogMessage message)
    {
        if (message.IsError)
            _errors.Add(message.Text);
        if (message.Kind == LogKind.Warning)
            _warnings.Add(message.Text);
    }

    /// <summary>
    /// The three screens that Graph names. Each gets an entry that can build it and, unless a test
    /// says otherwise, a registered handle.
    /// </summary>
    private static readonly ScreenId[] TestIds = [ScreenId.SceneBackground, ScreenId.MainMenu, ScreenId.BasicInfoPopup];

    /// <summary>
    /// Entries always cover TestIds, while the handles follow the registered argument. That lets a
    /// test register a screen that has no entry and see it refused.
    /// </summary>
    private TrellisManager Manager(string graph = Graph, ScreenId[]? registered = null, bool fades = false) =>
        new(
            _root,
            UIStatesConfig.Parse(graph),
            TestIds.ToDictionary(
                id => id,
                id => new UIScreenConfig(id.Value, () => new TestScreen(id.Value, fades).Node)
            ),
            handles =>
            {
                foreach (var id in registered ?? TestIds)
                    handles.AddNull<TestScreen, IViewModel>(id);
            }
        );

    /// <summary>
    /// Single throws when the screen was not built or was built twice, so each use also checks that
    /// there is one instance.
    /// </summary>
    private TestScreen Shown(string name) =>
        _root.Children.Select(node => node.Get<TestScreen>()!).Single(screen => screen.Name == name);

    [Fact]
    public void Ids_are_one_instance_per_name_and_never_equal_across_kinds()
    {
        Assert.Same(ScreenId.Game, ScreenId.Get("Game"));
        // Names are matched by case, and an unknown one throws instead of making a new id.
        Assert.Throws<KeyNotFoundException>(() => ScreenId.Get("game"));
        Assert.False(ScreenId.MainMenu.Equals(TransitionCode.MainMenu));
        Assert.False(ScreenId.Game.Equals(null));
        Assert.Equal("Back", TransitionCode.Back.ToString());
    }

    /// <summary>
    /// The number and the null are dropped from the list. A list that is itself null stays null and
    /// does not become empty, which matters as the manager refuses the one and takes the other.
    /// </summary>
    [Theory]
    [InlineData("""["Game", 7, null, "CoinHud"]""", "Game CoinHud")]
    [InlineData("[]", "")]
    [InlineData("null", null)]
    public void A_state_reads_only_the_texts_among_its_screens(string screens, string? expected)
    {
        var state = JsonConvert.DeserializeObject<UIStateConfig>($$"""{ "Id": "S", "Screens": {{screens}} }""")!;
        Assert.Equal(expected, state.Screens is null ? null : string.Join(' ', state.Screens.Select(id => id.Value)));
    }

    [Fact]
    public void A_transition_keeps_shared_screens_and_orders_the_target_bottom_first()
    {
        var manager = Manager();
        // Start leads to A, whose two screens are numbered from 100 upwards, the first listed
        // lowest.
        manager.Transition(TransitionCode.MainMenu);
        _host.Run(0.1);
        var background = Shown("SceneBackground");
        var menu = Shown("MainMenu");
        Assert.True(background.Showing && menu.Showing);
        Assert.Equal((100, 101), (background.SortOrder, menu.SortOrder));

        manager.Transition(TransitionCode.BasicInfoPopup);
        _host.Run(0.1);
        Assert.Equal("B", manager.CurrentStateId);
        Assert.False(manager.IsTransitioning);
        // B does not list the backdrop, so it is hidden, while the menu is in both states and
        // stays up without a second bind.
        Assert.False(background.Showing);
        Assert.Same(menu, Shown("MainMenu"));
        Assert.Equal(1, menu.Binds);
        // The menu was told false when it first came up and true when it was kept.
        Assert.Equal([false, true], menu.Transitions);
        // A kept screen takes its place in the new list, whatever it had before.
        Assert.Equal((100, 101), (menu.SortOrder, Shown("BasicInfoPopup").SortOrder));
        Assert.Equal(ScreenId.BasicInfoPopup, manager.TopScreen);

        // Screens built before come back at once.
        manager.Transition(TransitionCode.Back);
        // Checked before a frame has run: there is nothing left to build, so the change is
        // finished within the call.
        Assert.False(manager.IsTransitioning);
        Assert.True(background.Showing);
        // The backdrop was hidden in between, so coming back binds it a second time, unlike the
        // menu that was kept.
        Assert.Equal(2, background.Binds);
        Assert.False(Shown("BasicInfoPopup").Showing);
    }

    [Fact]
    public void A_request_right_after_a_screen_is_first_built_is_taken_as_the_screen_is_up_already()
    {
        var manager = Manager();
        manager.Transition(TransitionCode.MainMenu);
        // No frames run in this test, so both changes must finish inside their calls for the
        // second to be accepted.
        Assert.False(manager.IsTransitioning);
        Assert.True(Shown("MainMenu").Showing);

        manager.Transition(TransitionCode.BasicInfoPopup);
        Assert.False(manager.IsTransitioning);
        Assert.Equal("B", manager.CurrentStateId);
        Assert.True(Shown("BasicInfoPopup").Showing);
        Assert.Equal([], _warnings);
        Assert.Equal([], _errors);
    }

    /// <summary>
    /// Each row gives the code that brings the popup up and the order of the nodes, bottom first,
    /// while it fades out on the way back to A. From B it was second and slips under the menu; from
    /// C it was third and stays on top.
    /// </summary>
    [Theory]
    [InlineData("BasicInfoPopup", "SceneBackground BasicInfoPopup MainMenu")]
    [InlineData("InsufficientCoins", "SceneBackground MainMenu BasicInfoPopup")]
    public void A_leaving_screen_fades_in_its_old_place_and_then_goes_to_the_bottom(string code, string fading)
    {
        var manager = Manager(fades: true);
        manager.Transition(TransitionCode.MainMenu);
        _host.Run(0.1);
        manager.Transition(TransitionCode.Get(code));
        _host.Run(1);

        // The popup had the second place in B and the third in C: it fades under the target's screens from there up.
        manager.Transition(TransitionCode.Back);
        var popup = Shown("BasicInfoPopup");
        // Read before the next frame, while the fade is still running and the old place still
        // counts.
        Assert.True(popup.TransitioningOut);
        Assert.Equal(fading, string.Join(' ', _root.Children.Select(node => node.Get<TestScreen>()!.Name)));
        _host.Run(1);
        Assert.False(popup.TransitioningOut);
        // Once faded, the popup becomes the first child with order 0, below whatever the state
        // shows.
        Assert.Same(popup.Node, _root.Children[0]);
        Assert.Equal(0, popup.SortOrder);
    }

    [Fact]
    public void A_code_that_the_state_does_not_take_changes_nothing()
    {
        var manager = Manager();
        manager.Transition(TransitionCode.MainMenu);
        _host.Run(0.1);
        // A has no edge for Back, so the request must leave the state alone and not leave the
        // manager stuck in a transition.
        manager.Transition(TransitionCode.Back);
        Assert.Equal("A", manager.CurrentStateId);
        Assert.False(manager.IsTransitioning);
        Assert.True(manager.HasTransition(TransitionCode.BasicInfoPopup));

        // Logged once, and not again whenever the failed transition is collected.
        manager.Transition(TransitionCode.BasicInfoPopup);
        // Forces finalizers to run, so an error reported a second time from a collected transition
        // would show up in the count below.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.Single(_errors, error => error.Contains("Invalid Transition 'Back' for current UI state: A"));
    }

    /// <summary>
    /// In order, the rows hold a repeated state id, an edge to an unknown state, an unknown initial
    /// state, a null list of screens and an absent list of transitions.
    /// </summary>
    [Theory]
    [InlineData(
        """{ "InitialState": "S", "States": [ { "Id": "S", "Screens": [], "Transitions": [] }, { "Id": "S", "Screens": [], "Transitions": [] } ] }"""
    )]
    [InlineData(
        """{ "InitialState": "S", "States": [ { "Id": "S", "Screens": [], "Transitions": [ { "Transition": "Back", "State": "Nowhere" } ] } ] }"""
    )]
    [InlineData("""{ "InitialState": "Nowhere", "States": [ { "Id": "S", "Screens": [], "Transitions": [] } ] }""")]
    [InlineData("""{ "InitialState": "S", "States": [ { "Id": "S", "Screens": null, "Transitions": [] } ] }""")]
    [InlineData("""{ "InitialState": "S", "States": [ { "Id": "S", "Screens": [] } ] }""")]
    public void A_graph_with_a_dangling_or_repeated_state_or_a_missing_list_is_refused(string graph) =>
        Assert.Throws<InvalidOperationException>(() => Manager(graph));

    [Fact]
    public void A_state_with_empty_lists_builds_and_a_screen_without_an_entry_is_refused()
    {
        var manager = Manager(
            """{ "InitialState": "S", "States": [ { "Id": "S", "Screens": [], "Transitions": [] } ] }"""
        );
        Assert.Equal("S", manager.CurrentStateId);
        Assert.Null(manager.TopScreen);
        Assert.False(manager.HasTransition(TransitionCode.Back));

        // Game gets a handle but has no entry to build it from. The error must name the screen, so
        // that the missing entry can be found.
        var error = Assert.Throws<InvalidOperationException>(() => Manager(registered: [ScreenId.Game]));
        Assert.Contains("Game", error.Message);
    }

    [Fact]
    public void The_shipped_graph_leads_somewhere_from_every_state()
    {
        var config = UIStatesConfig.Parse(
            File.ReadAllText(Path.Combine(Repository.Content, "Prototype", "ui_states_config.json"))
        );
        var ids = config.States.Select(state => state.Id).ToHashSet();
        // The initial state shows nothing, so no screen is needed before the first transition.
        Assert.Empty(config.GetState(config.InitialState).Screens!);
        // A state without an edge would trap the player, since a code it does not take changes
        // nothing.
        Assert.All(config.States, state => Assert.NotEmpty(state.Transitions!));
        Assert.All(config.States.SelectMany(state => state.Transitions!), edge => Assert.Contains(edge.State, ids));
        // Builds a manager on the shipped graph as well, so the checks made at construction run on
        // it too.
        Manager(File.ReadAllText(Path.Combine(Repository.Content, "Prototype", "ui_states_config.json")));
    }

    private static UIStatesConfig Shipped() =>
        UIStatesConfig.Parse(File.ReadAllText(Path.Combine(Repository.Content, "Prototype", "ui_states_config.json")));

    /// <summary>
    /// Each row pairs a code with the screen that must be last, and so topmost, in the state it
    /// leads to. The rule holds for all states that take the code, so a new edge that leads
    /// elsewhere fails here.
    /// </summary>
    [Theory]
    [InlineData("Game", "Game")]
    [InlineData("GameMenu", "GameMenu")]
    [InlineData("ShowDictionary", "DictionaryScreen")]
    [InlineData("GameExplanation", "GameExplanation")]
    [InlineData("Loss", "GameLoss")]
    [InlineData("Victory", "GameVictoryRewardChestSequence")]
    [InlineData("RewardChestSequence", "GameVictoryRewardChestSequence")]
    [InlineData("PreGameScreen", "PreGameScreen")]
    [InlineData("PrizeWheel", "PrizeWheelScreen")]
    [InlineData("RewardDialog", "ClaimRewardDialog")]
    [InlineData("WildCardPowerUpConfirm", "WildCardPowerUpUseConfirmScreen")]
    [InlineData("ShuffleCardsPowerUpConfirm", "ShuffleCardsPowerUpUseConfirmScreen")]
    [InlineData("RemoveCardPowerUpConfirm", "RemoveCardPowerUpUseConfirmScreen")]
    [InlineData("InsufficientCoins", "BasicInfoPopup")]
    [InlineData("BasicInfoPopup", "BasicInfoPopup")]
    [InlineData("SaveVersionConflict", "BasicInfoPopup")]
    [InlineData("OpenBook", "LibraryBook")]
    [InlineData("NewBookUnlocks", "NewBookUnlocks")]
    [InlineData("NewWordsFound", "NewWordsFound")]
    [InlineData("PlaytestCompleted", "PlaytestCompletePopup")]
    [InlineData("HeartsRefill", "HeartsRefillPopup")]
    public void Every_state_that_takes_a_code_leads_it_to_the_screen_it_asks_for(string code, string screen)
    {
        var config = Shipped();
        var edges = config
            .States.SelectMany(state => state.Transitions!.Select(edge => (state, edge)))
            .Where(pair => pair.edge.Transition!.Value == code)
            .ToList();
        // Needed because a check over an empty list passes: a code that no state takes would
        // otherwise go unnoticed.
        Assert.NotEmpty(edges);
        // The state's id is put into both texts, so a failure tells which state holds the wrong
        // edge.
        Assert.All(
            edges,
            pair =>
                Assert.Equal(
                    $"{pair.state.Id}: {screen}",
                    $"{pair.state.Id}: {config.GetState(pair.edge.State).Screens![^1].Value}"
                )
        );
    }

    [Fact]
    public void The_hearts_popup_opens_over_whatever_asked_for_it()
    {
        var config = Shipped();
        // Leaves out the popup and the dark layer beneath it, so what remains is the stack that
        // has to be the same before and after, in the same order.
        string[] Under(UIStateConfig state) =>
            state.Screens!.Select(id => id.Value).Where(id => id is not ("Darken" or "HeartsRefillPopup")).ToArray();
        foreach (var state in config.States)
        foreach (var edge in state.Transitions!.Where(edge => edge.Transition == TransitionCode.HeartsRefill))
            Assert.Equal(Under(state), Under(config.GetState(edge.State)));
    }

    [Fact]
    public void The_old_state_view_reads_screens_and_edges_from_its_config()
    {
        var config = UIStatesConfig.Parse(Graph);
        var state = new OldUIManager.UIState(config.GetState("B"));

        Assert.Equal("B", state.Id);
        Assert.Equal([ScreenId.MainMenu, ScreenId.BasicInfoPopup], state.Screens!);
        Assert.True(state.ShowsScreen(ScreenId.BasicInfoPopup));
        Assert.False(state.ShowsScreen(ScreenId.SceneBackground));
        Assert.True(state.HasTransition(TransitionCode.Back));
        Assert.Equal("A", state.GetStateIdForTransition(TransitionCode.Back));
        Assert.False(state.HasTransition(TransitionCode.MainMenu));
        // A missing edge gives null here and not an exception, and an error naming the code is
        // left in the log.
        Assert.Null(state.GetStateIdForTransition(TransitionCode.MainMenu));
        Assert.Contains("No Transition named 'MainMenu' defined for current UI State", _errors);
        // A state with no screens still has a lookup, and it is empty.
        Assert.Empty(new OldUIManager.UIState(config.GetState("Start")).ScreensLookup);
    }

    /// <summary>A screen that counts what is done to it.</summary>
    private sealed class TestScreen : UIScreen<IViewModel>
    {
        public TestScreen(string name, bool fades = false)
        {
            Name = name;
            // Decides whether leaving takes time; without it a screen is gone at once, which the
            // tests that run no frames rely on.
            FadesOut = fades;
            Kit.Layout(this, Kit.Overlay());
        }

        public string Name { get; }
        public int Binds { get; private set; }
        public List<bool> Transitions { get; } = [];

        protected override void OnBind() => Binds++;

        /// <summary>
        /// Keeps each value in order, so a test can tell a first showing from a screen kept across
        /// a change.
        /// </summary>
        protected override void OnTransition(bool alreadyShowing) => Transitions.Add(alreadyShowing);
    }
}
