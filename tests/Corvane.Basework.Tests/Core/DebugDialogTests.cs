using System.Numerics;
using Corvane.Basework.DebugPanels;
using Corvane.DebugPanels;
using Corvane.DebugPanels.Kit;
using Motor;

namespace Corvane.Basework.Tests;

/// <summary>The platform's own question and alert over the overlay's panel, pressed as a tester would.</summary>
public sealed class DebugDialogTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<LogMessage> _log = [];
    private DebugComposer? _composer;
    private readonly List<string> _called = [];

    public DebugDialogTests() => Log.Received += _log.Add;

    public void Dispose()
    {
        BwDebugPanelDialog.CloseCurrentDialog();
        Log.Received -= _log.Add;
        if (_composer is not null)
        {
            FrameLoop.Update -= _composer.OnTick;
            _composer.Dispose();
        }
        _host.Dispose();
    }

    private void OpenPanel()
    {
        _composer = new DebugComposer(DebugUiView.Blueprint);
        FrameLoop.Update += _composer.OnTick;
        _host.Run(0.1);
        _composer.ShowPanel();
        _host.Run(0.1);
        _composer.DebugUiView.Sync();
    }

    private void Ask() =>
        BwDebugPanelDialog.ShowConfirmation(
            "Delete?",
            "Everything goes.",
            () => _called.Add("yes"),
            () => _called.Add("no")
        );

    private DebugElement Dialog(string className) =>
        BwDebugPanelDialog.CurrentDialog!.Element.Query<DebugElement>(className: className).First();

    private void Press(Vector2 point)
    {
        LayoutSystem.Flush();
        InputQueue.PointerDown(point);
        InputQueue.PointerUp(point);
        _host.Run(0.1);
    }

    private bool Warned(string text) => _log.Any(line => line.Kind == LogKind.Warning && line.Text.Contains(text));

    [Fact]
    public void WithNoPanelOnScreenNothingIsShown_AndTheMissingPanelIsLogged()
    {
        Ask();
        Assert.False(BwDebugPanelDialog.IsDialogOpen);
        Assert.True(Warned("BwDebugPanelDialogService: Could not find .debug-panel element to attach dialog"));
    }

    [Fact]
    public void ASecondQuestionWhileAnAlertIsOpenIsRefused_AndTheAlertStays()
    {
        OpenPanel();
        BwDebugPanelDialog.ShowAlert("Note", "First");
        var alert = BwDebugPanelDialog.CurrentDialog;
        Ask();
        Assert.Same(alert, BwDebugPanelDialog.CurrentDialog);
        Assert.True(alert!.IsOpen);
        Assert.True(Warned("BwDebugPanelDialogService: Cannot show dialog - another dialog is already active"));
    }

    [Theory]
    [InlineData("yes", "yes")]
    [InlineData("no", "no")]
    [InlineData("inside", null)]
    [InlineData("around", "")]
    [InlineData("close", "")]
    public void APressEndsTheQuestionOnlyWhereItShould(string where, string? outcome)
    {
        OpenPanel();
        Ask();
        var dialog = BwDebugPanelDialog.CurrentDialog!;
        var options = dialog.Element.Query<DebugButton>(className: "bw-dialog-option-button").ToList();
        Assert.Equal(["Yes", "No"], options.Select(button => button.Text));
        LayoutSystem.Flush();
        var box = Dialog("bw-dialog-container").Node.WorldRect;
        var dim = dialog.Element.Node.WorldRect;
        var point = where switch
        {
            "yes" => options[0].Node.Position,
            "no" => options[1].Node.Position,
            "inside" => Dialog("bw-dialog-content").Node.Position,
            "close" => Dialog("bw-dialog-close-button").Node.Position,
            // The dim area between the box and the panel's edge.
            _ => new Vector2(box.Center.X, (dim.Y + box.Y) / 2),
        };
        Press(point);
        if (outcome is null)
        {
            Assert.True(dialog.IsOpen);
            Assert.Same(dialog, BwDebugPanelDialog.CurrentDialog);
            Assert.Empty(_called);
            return;
        }
        Assert.False(dialog.IsOpen);
        Assert.False(BwDebugPanelDialog.IsDialogOpen);
        Assert.Equal(outcome == "" ? [] : [outcome], _called);
        // The slot is free again: the next question is shown.
        Ask();
        Assert.True(BwDebugPanelDialog.IsDialogOpen);
    }
}
