/*
 * Drives the two home prompts for enabling notifications, and the switch on a reward dialog,
 * against a fake of the phone's notification system. The constructor puts that fake behind the
 * game's notification manager, starts a state machine and leaves the game's own setting off. A
 * test then sets what the fake will answer, opens the prompt or turns the switch, and taps buttons
 * found through the layer stack. The outcome is read from the player's setting, the fake's
 * counters, the modal states left open and the reported screen events.
 */
using Corvane.Basework;

namespace LexmoorSolitaire.Tests;

public sealed class NotificationPromptsTests : AppTest
{
    private readonly VtStateMachine _machine = new();
    private readonly UILayerStack _layers = new(LayerViews.Home);
    private readonly FakeSystem _system = new();

    /// <summary>
    /// The manager must take the fake before a prompt opens, and the opener state must be running
    /// before OpenPrompt can ask the machine's game state for the dialog. The setting starts off,
    /// so a later true proves that the tap changed it.
    /// </summary>
    public NotificationPromptsTests()
    {
        App.LocalNotificationsManager = new LxLocalNotificationsManager(App.Configs, Player, _system);
        Player.AppSettings.NotificationsEnabledClient = false;
        Stage.Root.AddChild(_layers.Node);
        _machine.Start<DialogOpener>();
        Host.Step();
    }

    /// <summary>
    /// Looked up in the layer stack at each use, so read it once OpenPrompt has brought the dialog
    /// up.
    /// </summary>
    private LxHomeEnableNotificationsDialog Prompt =>
        _layers.Get<LxHomeEnableNotificationsDialog>(UILayerableId.HomeEnableNotificationsPrompt);

    private LxHomeEnableNotificationsNativeDialog SettingsPrompt =>
        _layers.Get<LxHomeEnableNotificationsNativeDialog>(UILayerableId.HomeEnableNotificationsNativePrompt);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnAFreshInstallOkayAsksTheSystemAndClosesWhateverTheAnswer(bool accepted)
    {
        _system.Accepts = accepted;
        OpenPrompt();
        // The offer is recorded as soon as the prompt opens, before any button is tapped.
        Assert.True(Player.AppSettings.NotificationsEnableOffered);

        Tap(Prompt.OkButton);

        Assert.Equal(1, _system.Requests);
        Assert.Equal(accepted, Player.AppSettings.NotificationsEnabledClient);
        Assert.Empty(_machine.ModalStates);
        Assert.Equal(["localNotificationTriggered", "localNotificationPopupConfirm"], Triggers());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AfterARefusalOkayOpensTheSystemsSettingsAndBothPromptsCloseOnTheWayBack(bool allowedThere)
    {
        // A system prompt that was shown while Allowed is still false stands for an earlier
        // refusal.
        _system.PromptShown = true;
        OpenPrompt();
        Tap(Prompt.OkButton);
        Assert.IsType<LxStateHomeEnableNotificationsNativeDialog>(_machine.GetActiveState().State);

        Tap(SettingsPrompt.OkButton);
        // Opening the settings closes nothing yet: the explanation and the first prompt under it
        // make the two modal states.
        Assert.Equal((1, 2), (_system.SettingsOpened, _machine.ModalStates.Count));
        // The answer has to change before the minimise and restore below, which play the trip to
        // the system's settings; the return is when the game reads it.
        _system.Allowed = allowedThere;
        Application.SetMinimized(true);
        Application.SetMinimized(false);
        Host.Run(1);

        Assert.Empty(_machine.ModalStates);
        Assert.Equal(0, _system.Requests);
        Assert.Equal(allowedThere, Player.AppSettings.NotificationsEnabledClient);
        // Two prompts shown and one confirm: neither prompt reports a close when they go away
        // together.
        Assert.Equal(
            ["localNotificationTriggered", "localNotificationTriggered", "localNotificationConfirm"],
            Triggers()
        );
    }

    [Fact]
    public void WithTheSystemsPermissionOkaySwitchesTheGamesOwnSettingOn()
    {
        (_system.PromptShown, _system.Allowed) = (true, true);
        OpenPrompt();

        Tap(Prompt.OkButton);

        Assert.True(Player.AppSettings.NotificationsEnabledClient);
        Assert.Equal((0, 0), (_system.Requests, _system.SettingsOpened));
        Assert.Empty(_machine.ModalStates);
    }

    [Fact]
    public void NotNowClosesThePromptAndChangesNothing()
    {
        OpenPrompt();

        Tap(Prompt.CloseButton);

        Assert.False(Player.AppSettings.NotificationsEnabledClient);
        Assert.Equal(0, _system.Requests);
        Assert.Empty(_machine.ModalStates);
        Assert.Equal(["localNotificationTriggered", "localNotificationPopupClose"], Triggers());
    }

    /// <summary>
    /// Not asked yet: one system request, and its answer decides. Already allowed: on with no
    /// request. Refused before: the explanation runs once and the switch stays off, since the
    /// callback here grants nothing.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, 1, 0)]
    [InlineData(true, true, true, 0, 0)]
    [InlineData(true, false, false, 0, 1)]
    public void TheSwitchOnARewardDialogTakesTheSameThreeWays(
        bool promptShown,
        bool allowed,
        bool on,
        int requests,
        int explained
    )
    {
        (_system.PromptShown, _system.Allowed, _system.Accepts) = (promptShown, allowed, true);
        var toggle = new LxNotificationToggleWidget();
        Stage.Root.AddChild(toggle.Node);
        toggle.SetInitialState();
        var explanations = 0;

        Await(
            toggle.TurnOnAsync(() =>
            {
                explanations++;
                return Task.CompletedTask;
            })
        );

        Assert.Equal((on, requests, explained), (toggle.ToggleWidget.On, _system.Requests, explanations));
        Assert.Equal(on, Player.AppSettings.NotificationsEnabledClient);
    }

    private void OpenPrompt()
    {
        _machine.PushModal(_machine.GameState!.Get<LxStateHomeEnableNotificationsDialog>());
        Host.Run(1);
    }

    /// <summary>
    /// Taps where the button's node stands, then runs the host on so that the closing or opening
    /// that follows has finished before the asserts.
    /// </summary>
    private void Tap(Button? button)
    {
        Host.Tap(button!.Node.Position);
        Host.Run(1);
    }

    /// <summary>
    /// Keeps the triggers of screens named localNotificationPopup and onwards, in the order
    /// reported, so other screens the host shows do not disturb the expected lists.
    /// </summary>
    private List<string?> Triggers() =>
        [
            .. Reporter
                .Events.OfType<ScreenViewEvent>()
                .Where(screen => screen.screenName!.StartsWith("localNotificationPopup", StringComparison.Ordinal))
                .Select(screen => screen.trigger),
        ];

    private sealed class FakeSystem : IMobileNotificationsPlatform
    {
        public bool Allowed { get; set; }
        public bool PromptShown { get; set; }
        public bool Accepts { get; set; }
        public int Requests { get; private set; }
        public int SettingsOpened { get; private set; }

        public bool NativePermissionsEnabled => Allowed;
        public bool NativeRequestPromptHasntShown => !PromptShown;
        public bool HasNativeSettingsPage => true;

        /// <summary>
        /// Counts the request and settles the state as an answered prompt would: shown from now on,
        /// and allowed or not as Accepts says. The task is already complete, so nothing has to be
        /// waited for.
        /// </summary>
        public Task<bool> RequestNotificationPermission()
        {
            (Requests, PromptShown, Allowed) = (Requests + 1, true, Accepts);
            return Task.FromResult(Accepts);
        }

        public void ScheduleNotification(IMobileNotification notification) { }

        public void CancelAll() { }

        /// <summary>
        /// Counts the visit and leaves Allowed alone; a test sets the player's choice there itself.
        /// </summary>
        public bool OpenNativeSettingsPage()
        {
            SettingsOpened++;
            return true;
        }
    }
}
