/*
 * Runs the teams dialogs as modal states over the home screen's layers and checks what they show,
 * what they hand back to the state below and when they decline to open. The constructor starts the
 * machine on a DialogOpener, and the tests get their dialog states from that state. Open and Close
 * carry the join error through its whole life, each running the host for a second so that pushes
 * and transitions can finish. Messages logged during a test gather in one list, which the tests on
 * team points count. Other tests call the dialogs' static functions and need no screen.
 */
using Lexmoor.Services;
using static LexmoorSolitaire.LxStateTeamsJoinErrorDialog;

namespace LexmoorSolitaire.Tests;

/// <summary>The join error and what it shows over, what the teams dialogs answer, the join requests' count line, and a
/// member's team points.</summary>
public sealed class TeamDialogsTests : AppTest
{
    private readonly VtStateMachine _machine = new();
    private readonly UILayerStack _layers = new(LayerViews.Home);
    private readonly List<LogMessage> _log = [];

    public TeamDialogsTests()
    {
        // The service and the layers are set up before the machine starts, so that states opened
        // later find both in place.
        App.TeamsService = new LxTeamsService(App);
        Stage.Root.AddChild(_layers.Node);
        Log.Received += _log.Add;
        _machine.Start<DialogOpener>();
        Host.Step();
    }

    public override void Dispose()
    {
        // Until it is removed, the handler keeps this test's list reachable and goes on adding
        // messages to it.
        Log.Received -= _log.Add;
        base.Dispose();
    }

    [Fact]
    public void TheChestsLockLeavesItsUnlockButtonLive_AndAsTheChestsStateSetIt()
    {
        var dialog = new LxTeamsChestDialog();
        dialog.RegisterAllInteractables();

        dialog.Interactable(false);
        // A lock may show as deafness or as a button that is not interactable, so either will do
        // for the help button, whereas the unlock button must show neither.
        Assert.True(dialog.HelpButton.Deaf || !dialog.HelpButton.Interactable);
        Assert.True(dialog.UnlockButton.Interactable && !dialog.UnlockButton.Deaf);

        // Helped already: the button is off, and the end of a lock does not turn it on again.
        dialog.UnlockButton.Interactable = false;
        dialog.Interactable(true);
        Assert.False(dialog.UnlockButton.Interactable);
    }

    /// <summary>
    /// The wording is matched with its case, so "group is full." is only a generic error.
    /// AlreadyJoined is told apart as a state but reads to the player like any other failure.
    /// </summary>
    [Theory]
    [InlineData("Group is full.", JoinErrorState.TeamFull)]
    [InlineData("Player is already part of a team", JoinErrorState.AlreadyJoined)]
    // A full team wins over the rest of the message.
    [InlineData("already part of a team; Group is full.", JoinErrorState.TeamFull)]
    [InlineData("group is full.", JoinErrorState.GenericError)]
    [InlineData("The request timed out", JoinErrorState.GenericError)]
    public void AJoinFailureIsReadFromItsMessage_AndOnlyAFullTeamHasAWordOfItsOwn(string message, JoinErrorState state)
    {
        var payload = GetPayloadFromException(new InvalidOperationException(message));

        Assert.Equal(state, payload.ErrorState);
        Assert.Equal(
            state == JoinErrorState.TeamFull
                ? "Looks like that team just filled up. Let's find another."
                : "There was an error joining that team. Please try again later.",
            BodyOf(payload.ErrorState)
        );
    }

    [Fact]
    public void TheJoinErrorShowsOverTheLayersOfTheDialogThatJoined_Undimmed_OrOverTheDarkeningAlone()
    {
        // The layers handed over become the base and the error's own dialog is added at the end.
        // They already include the darkening, so it is not added a second time, and the prompt
        // stays visible below the error.
        UILayerableId[] prompt = [UILayerableId.DarkeningLayer, UILayerableId.JoinTeamFtueDialog];
        var overPrompt = GetPayloadFromException(new Exception("Group is full."), prompt);
        var alone = GetPayloadFromException(new Exception("Group is full."));

        Open(overPrompt);
        Assert.Equal([.. prompt, UILayerableId.BasicInfoDialog], overPrompt.DisplayState);
        Assert.Equal([.. prompt, UILayerableId.BasicInfoDialog], _layers.TopState);
        var dialog = _layers.Get<LxBasicInfoDialog>(UILayerableId.BasicInfoDialog);
        // Hidden labels are left out, so a text that exists in the dialog but is not active would
        // not satisfy the checks below.
        var texts = dialog.Node.GetAllInChildren<Label>(includeInactive: false).Select(label => label.PlainText);
        Assert.Contains(HeaderText, texts);
        Assert.Contains("Looks like that team just filled up. Let's find another.", texts);
        Close(dialog);

        Open(alone);
        Assert.Equal([UILayerableId.DarkeningLayer, UILayerableId.BasicInfoDialog], _layers.TopState);
        // Uses the dialog found during the first opening, and so relies on the stack handing out
        // the same instance for an id each time.
        Close(dialog);
    }

    [Fact]
    public void AJoinErrorWithNothingToSayGoesAtOnce_ShowingNothing()
    {
        // With no payload set, the state has nothing to show and must remove itself within the
        // second that Open runs.
        Open(null);

        Assert.Empty(_machine.ModalStates);
        Assert.Empty(_layers.TopState);
    }

    [Fact]
    public void ALevelUpWithNothingToAnnounceGoesAtOnce_ShowingAndSoundingNothing()
    {
        // The listener is in place before the push, so that a sound made while the state opens
        // would be caught as well.
        var (audio, sounds) = (LxAudioToolkitController.Create(), new List<LxSoundId>());
        LxAudioLocator.RegisterProvider(audio);
        audio.AddSoundListener(sounds.Add);

        _machine.PushModal(_machine.GameState!.Get<LxStateTeamLevelUpDialog>());
        Host.Run(1);

        Assert.Empty(_machine.ModalStates);
        Assert.Empty(_layers.TopState);
        Assert.Empty(sounds);
    }

    [Fact]
    public void AnOpenTeamsErrorTakesTheTeamsEvents_AndGivesThemUpAsItCloses()
    {
        var teams = App.TeamsService!;

        Open(GetPayloadFromException(new Exception("Group is full.")));
        var error = Assert.Single(_machine.ModalStates);
        // While it is open, the error state itself is the service's delegate. Closing has to clear
        // that again, or the service would go on reporting to a state that has left.
        Assert.Same(error, teams.Delegate);

        Close(_layers.Get<LxBasicInfoDialog>(UILayerableId.BasicInfoDialog));
        Assert.Null(teams.Delegate);
    }

    /// <summary>
    /// Each entry keeps a function and not a state, because every dialog is opened twice: once
    /// closed by its button and once by the back key. Both ways have to give the state below the
    /// same type of answer.
    /// </summary>
    [Fact]
    public void TheTeamsDialogsThatTheStateBelowActsOnAnswerWhatTheyToldOf_HoweverTheyClose()
    {
        (Func<VtState> Open, object? Payload, Type Answer)[] dialogs =
        [
            (
                Get<LxStateTeamsJoinErrorDialog>,
                GetPayloadFromException(new Exception("Group is full.")),
                typeof(JoinFailed)
            ),
            (
                Get<LxStateTeamsLeaveErrorDialog>,
                new TeamConfirmationDialogPayload(null, null, [], LxStateTeamsLeaveDialog.LeaveActionToken),
                typeof(LxStateTeamsLeaveErrorDialog.LeaveFailed)
            ),
            (Get<LxStateTeamsHelpDialog>, null, typeof(LxStateTeamsHelpDialog.HelpSeen)),
        ];
        var opener = (DialogOpener)_machine.GameState!;
        foreach (var (open, payload, answer) in dialogs)
        foreach (var byBackKey in new[] { false, true })
        {
            // The payload is set again for each push and not once per dialog; the help dialog has
            // none and is pushed without.
            if (payload is not null)
                _machine.SetPayload(payload);
            _machine.PushModal(open());
            Host.Run(1);
            var state = Assert.Single(_machine.ModalStates);
            if (byBackKey)
                ((ILxBackButtonConsumer)state).OnBackButtonPressed();
            else
            {
                // Takes the last active dialog in the tree as the one on top and taps its OK
                // button, or its close button if it has no OK.
                var dialog = _layers.Node.GetAllInChildren<LxUILayerableDialog>(includeInactive: false).Last();
                Host.Tap((dialog.OkButton ?? dialog.CloseButton)!.Node.Position);
            }
            Host.Run(1);

            Assert.Empty(_machine.ModalStates);
            // IsType accepts only the exact type, so a general answer shared by several dialogs
            // would fail here.
            Assert.IsType(answer, opener.ResumedWith);
        }
    }

    /// <summary>
    /// Goes through the current game state, so it works only once the constructor has started the
    /// machine.
    /// </summary>
    private T Get<T>()
        where T : VtState, new() => _machine.GameState!.Get<T>();

    [Theory]
    [InlineData(0, "All sorted! No pending join requests.")]
    [InlineData(1, "You have <color=#FBD761>1 players</color> waiting to join!")]
    [InlineData(3, "You have <color=#FBD761>3 players</color> waiting to join!")]
    public void TheJoinRequestsSayHowManyWait(int waiting, string text) =>
        Assert.Equal(text, LxStateTeamJoinRequestsDialog.SetTextForNumberOfRequests(waiting));

    [Fact]
    public void AMemberWithoutTeamPointsReadsNone_AndEachReadSaysSo()
    {
        var member = new LxPlayerMetadata(new UserAccount("u1"));

        Assert.Equal(
            (0L, 0L, 0L),
            (member.PlayerTeamPointsWeekly, member.PlayerTeamPointsExpiration, member.PlayerTeamPointsTotal)
        );
        // One warning for each of the three stats read above: a missing stat reads as 0, but not
        // silently.
        Assert.Equal(3, Warnings());
        // The framework's own line: no logger's name goes into it.
        Assert.DoesNotContain(_log, message => message.Text.Contains(nameof(LxPlayerMetadata)));
        // Emptied so that the next count covers the next call alone; otherwise it would include
        // the three warnings from above.
        _log.Clear();

        // Without the expiry the weekly points are not read at all.
        Assert.Equal(0, member.GetActivePlayerTeamPoints());
        Assert.Equal(1, Warnings());
    }

    /// <summary>
    /// With 0 the expiry written is now + 1, so the 120 points still count; with -1 it is now - 1,
    /// already past, and the same 120 points read as 0.
    /// </summary>
    [Theory]
    [InlineData(0, 120)]
    [InlineData(-1, 0)]
    public void WeeklyPointsCountUntilTheSecondTheyExpire(int expiresIn, long active)
    {
        var now = Time.Provider.GetUtcNow().ToUnixTimeSeconds();
        // The clock may tick between here and the read: give it a second to spare on the side that counts.
        var expiry = now + expiresIn + (expiresIn >= 0 ? 1 : 0);
        // With three dollar signs only triple braces are a placeholder, and the JSON's own braces
        // stay text. Of the five that close the last line, three end the placeholder and two end
        // the JSON objects.
        var stats = $$$"""
            {"playerTeamPointsWeekly":{"name":"playerTeamPointsWeekly","public":true,"value":120},
             "playerTeamPointsWeeklyExpireUnixTimestamp":{"name":"x","public":true,"value":{{{expiry}}}}}
            """;
        // The stats are JSON held as a string inside JSON. Serializing the dictionary does the
        // escaping that the inner quotes need.
        var metadata = System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string> { ["stats"] = stats });

        Assert.Equal(
            active,
            new LxPlayerMetadata(new UserAccount("u1", Metadata: metadata)).GetActivePlayerTeamPoints()
        );
    }

    /// <summary>
    /// The text searched for ends in the stats' common prefix, so weekly points, expiry and total
    /// are all counted.
    /// </summary>
    private int Warnings() =>
        _log.Count(message =>
            message.Kind == LogKind.Warning && message.Text.Contains("Failed to read player stat playerTeamPoints")
        );

    private void Open(LxJoinErrorDialogPayload? payload)
    {
        // Null means that no payload is set at all, which is the case of an error with nothing to
        // say.
        if (payload is not null)
            _machine.SetPayload(payload);
        _machine.PushModal(_machine.GameState!.Get<LxStateTeamsJoinErrorDialog>());
        Host.Run(1);
    }

    private void Close(LxBasicInfoDialog dialog)
    {
        Host.Tap(dialog.OkButton!.Node.Position);
        Host.Run(1);
        // Makes each use of this helper a check too: the button must really have closed the state,
        // not just taken the tap.
        Assert.Empty(_machine.ModalStates);
    }
}
