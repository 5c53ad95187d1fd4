/*
 * Opens the inbox message dialog on a bench with its own state machine and layers, once the game
 * is online, and checks the two ways it can fail to show a message. With no message it closes and
 * hands its opener an exception; with an unknown layout it logs a warning and puts an error dialog
 * on top. Log lines are gathered from the end of the setup onwards.
 */
namespace LexmoorSolitaire.Tests;

/// <summary>The message dialog, online, over a bare opener in the place of the inbox's Messages tab.</summary>
public sealed class InboxMessageDialogTests : ServerTest
{
    private readonly DialogBench _bench = new();
    private readonly List<LogMessage> _lines = [];

    public InboxMessageDialogTests()
    {
        App.InternetConnectivityService.BeginInternetConnectionCheck();
        Assert.True(Host.RunUntil(App.InternetConnectivityService.Connected), "The game did not come online.");
        _bench.Start(Host);
        Log.Received += _lines.Add;
    }

    public override void Dispose()
    {
        // Log.Received outlives the test, so a handler left on it would go on collecting. It comes
        // off before the base shuts the game down, which keeps those lines out.
        Log.Received -= _lines.Add;
        base.Dispose();
    }

    [Fact]
    public void WithoutAMessageItClosesAtOnce_AndLeavesTheReportToTheTab()
    {
        Open(message: null);

        // The failure travels as the result the opener resumes with; the dialog itself logs no
        // error.
        var missing = Assert.IsType<ArgumentException>(Opener.ResumedWith);
        Assert.Equal("payload", missing.ParamName);
        Assert.StartsWith(
            "StateInboxMessageDialog attempted to launch without a valid message payload",
            missing.Message
        );
        Assert.Empty(_bench.Machine.ModalStates);
        Assert.Empty(Errors);
    }

    [Fact]
    public void AMessageOfAnUnknownLayoutIsReported_AndTheErrorShowsOverIt()
    {
        var message = new LxInboxItem
        {
            ItemType = "MESSAGE",
            NotificationId = "n-7",
            Data = new()
            {
                Message = new() { Title = "Hello", MessageBlueprint = "Scroll" },
            },
        };

        Open(message);

        // Looked for among the raw log lines, since it is logged as a warning.
        var warning = Assert.Single(_lines, line => line.Kind == LogKind.Warning && line.Text.Contains("blueprint"));
        Assert.EndsWith("Failed to find blueprint for inbox item: " + message, warning.Text);
        Assert.IsType<LxStateInboxMessageErrorDialog>(_bench.Machine.GetActiveState()!.State);
        Assert.Equal(
            [UILayerableId.InboxMessageDialog, UILayerableId.DarkeningLayer, UILayerableId.BasicInfoDialog],
            _bench.Layers.TopState
        );
        // A message that could not be shown stays unread.
        Assert.False(message.HasBeenRead);
    }

    private DialogOpener Opener => (DialogOpener)_bench.Opener;

    /// <summary>
    /// The payload is set before the push, so that it is there when the dialog starts; a null
    /// message is passed on the same way.
    /// </summary>
    private void Open(LxInboxItem? message)
    {
        _bench.Machine.SetPayload(message);
        _bench.Machine.PushModal(_bench.Opener.Get<LxStateInboxMessageDialog>());
        Host.Run(2);
    }
}
