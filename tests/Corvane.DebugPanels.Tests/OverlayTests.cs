/*
 * Drives the whole overlay without a window. The constructor builds a DebugComposer, hooks its
 * OnTick to FrameLoop.Update and runs the host briefly so that the overlay is set up. A test then
 * changes a view model or queues keys, pointer presses, text or touches, runs the host so that
 * frames handle them, and only then checks the result. View finds a visible element by type and
 * class, and Click presses it where the layout has put it.
 */
using Corvane.DebugPanels.Kit;

namespace Corvane.DebugPanels.Tests;

public sealed class OverlayTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly DebugComposer _composer;

    public OverlayTests()
    {
        Utils.SyncContextHelper.Record();
        _composer = new DebugComposer(DebugUiView.Blueprint) { TogglePanelKey = Key.Backquote };
        FrameLoop.Update += _composer.OnTick;
        _host.Run(0.1);
    }

    public void Dispose()
    {
        // The handler comes off first, so that no later frame ticks a composer that has been
        // disposed.
        FrameLoop.Update -= _composer.OnTick;
        _composer.Dispose();
        _host.Dispose();
    }

    private T View<T>(string? className = null)
        where T : DebugElement
    {
        // Sync brings the elements up to date with the view models before the search. Elements on
        // hidden pages are also in the document, so only active ones count, and First throws if
        // there is none.
        _composer.DebugUiView.Sync();
        return _composer.DebugUiView.Document.Query<T>(className: className).First(v => v.Node.ActiveInHierarchy);
    }

    private void Click(DebugElement element)
    {
        // Without the flush the position could be stale and the press would miss. Down and up at
        // the same point make the click, which the following frames deliver.
        LayoutSystem.Flush();
        var point = element.Node.Position;
        InputQueue.PointerDown(point);
        InputQueue.PointerUp(point);
        _host.Run(0.1);
    }

    [Fact]
    public void ANewOverlayHasThePagesPanelAndTheToasts_WithTheConsoleSelectedAndHidden()
    {
        Assert.Equal(2, _composer.DebugUi.Panels.Count);
        Assert.IsType<PagesDebugPanel>(_composer.DebugUi.Panels[0]);
        Assert.Same(_composer.ConsolePage, Assert.Single(_composer.PagesDebugPanel.Pages));
        Assert.Same(_composer.ConsolePage, _composer.PagesDebugPanel.SelectedPageViewModel);
        Assert.False(_composer.IsPagesPanelVisible);
    }

    [Fact]
    public void TheToggleKeyOpensAndClosesThePanel_AndItsCloseButtonHidesIt()
    {
        InputQueue.KeyDown(Key.Backquote);
        _host.Run(0.1);
        Assert.True(_composer.IsPagesPanelVisible);
        Click(View<DebugButton>("debug-panel-close-button"));
        Assert.False(_composer.IsPagesPanelVisible);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void ThreeFingersOnTheScreenOpenThePanel(int fingers, bool opens)
    {
        // All the fingers go down before a frame runs, so the last case is seen as four fingers
        // and does not pass through three on the way.
        for (var finger = 0ul; finger < (ulong)fingers; finger++)
            Touch.FingerDown(1, finger);
        _host.Run(0.1);
        Assert.Equal(opens, _composer.IsPagesPanelVisible);
        // Touch state is shared, so fingers left down would be counted in the next test.
        for (var finger = 0ul; finger < (ulong)fingers; finger++)
            Touch.FingerUp(1, finger);
    }

    [Fact]
    public void FingersOnlyOpenThePanel_AndTheKeyStillClosesItBetweenTouches()
    {
        foreach (var finger in new ulong[] { 7, 8, 9 })
            Touch.FingerDown(1, finger);
        _host.Run(0.1);
        // Three fingers have opened the panel, and lifting one ends that gesture. The key can then
        // close it, and the two fingers still down do not open it again.
        Touch.FingerUp(1, 9);
        InputQueue.KeyDown(Key.Backquote);
        _host.Run(0.1);
        Assert.Equal((2, false), (Touch.Count, _composer.IsPagesPanelVisible));
        Touch.FingerUp(1, 7);
        Touch.FingerUp(1, 8);
    }

    [Fact]
    public void TheConsoleListsEntriesAndOpensOneInTheDetails()
    {
        _composer.ShowPanel();
        Log.Warning("A warning\nwith a second line");
        Log.Info("Later");
        _host.Run(0.1);
        var console = View<ConsoleDebugPageView>();
        // Rows that are not displayed are left out, so that the click goes to one that is on the
        // screen.
        var rows = console.Rows.Where(r => r.MyPanelElement.Display).Cast<ConsoleDebugEntryView>().ToList();
        Assert.Contains(rows, row => row.Text == "A warning");

        Click(rows.First(row => row.Text == "A warning"));
        // The message, then the stack of the call that logged it.
        var details = _composer.ConsolePage!.EntryDetails?.Entry.Text;
        // The first frame after the message is in this class, so the frames of the logging code
        // itself are not part of the shown stack.
        Assert.StartsWith("A warning\nwith a second line\n   at " + GetType().FullName, details);
        Assert.Contains(nameof(TheConsoleListsEntriesAndOpensOneInTheDetails), details);
        Assert.StartsWith("A warning\nwith a second line", console.Details!.Text);
        // The whole text shows in a field that selects and copies but takes no typing.
        Assert.True(console.Details.TextField.IsReadOnly);
        Assert.StartsWith("A warning\nwith a second line", console.Details.TextField.Node.Require<Label>().Text);
    }

    [Fact]
    public void AnErrorPopsUpAToastForTwoSeconds()
    {
        Log.Error("Broken");
        _host.Run(0.1);
        var toast = _composer.NotificationDebugPanel!;
        Assert.Equal((true, "Broken"), (toast.IsVisible, toast.Text));
        // Slightly over two seconds, so that the toast has run out whatever the exact frame on
        // which it was shown.
        _host.Run(2.1);
        Assert.False(toast.IsVisible);
    }

    [Fact]
    public void ToggleInsideAGroupDoesNotFoldIt_ButItsTitleDoes()
    {
        var value = false;
        // AddBoolInput returns the group it was called on, so the variable holds the Switches
        // group and its Foldout can be checked.
        var group = _composer.Page("Tools").Group("Switches").AddBoolInput("Flag", () => value, v => value = v);
        _composer.PagesDebugPanel.SelectPage(_composer.PagesDebugPanel.GetPageByName("Tools"));
        _composer.ShowPanel();
        _host.Run(0.1);

        // The toggle lies inside the foldout. Its click must change the value and go no further,
        // or the group would fold as well.
        Click(View<BoolInputMenuDebugControlView>().Toggle);
        Assert.Equal((true, true), (value, group.Foldout));

        Click(View<DebugFoldout>().Query<DebugElement>(className: "debug-foldout-header").First());
        Assert.False(group.Foldout);
    }

    [Fact]
    public void ATextThatAnIntInputCannotTakeIsUndone()
    {
        var value = 7;
        _composer.Page("Tools").Group("Numbers").AddIntInput("Count", () => value, v => value = v);
        _composer.PagesDebugPanel.SelectPage(_composer.PagesDebugPanel.GetPageByName("Tools"));
        _composer.ShowPanel();
        _host.Run(0.1);
        var field = View<StringInputMenuDebugControlView>().Field;

        // The "2" lands after the 7 and makes 72, which is stored. The "x" then makes a text that
        // does not parse, so the field returns to "72" and the value stays. Running the host in
        // between has each input handled on its own.
        field.Input.Focus();
        InputQueue.Text("2");
        _host.Run(0.1);
        InputQueue.Text("x");
        _host.Run(0.1);

        Assert.Equal((72, "72"), (value, field.Value));
    }

    [Fact]
    public void AMessageDialogLiesOverTheSafeAreaOnly_ClearOfANotchAtTheTop()
    {
        // The notch takes 192 of the screen's height of 1920, a tenth. Anchors count upwards from
        // the bottom, so the top margin lowers AnchorMax.Y to 0.9 and leaves AnchorMin.Y at 0.
        Screen.SafeMargins = new Insets(0, 192, 0, 0);
        var nested = _composer.DebugUiView.Document.Add(new DebugElement("Outer")).Add(new DebugElement("Inner"));
        var dialog = nested.ShowMessageDialog("Saved");
        _host.Run(0.1);
        LayoutSystem.Flush();

        // The dialog was asked for on the inner element but hangs from the document, so the
        // nesting does not limit its area.
        Assert.Same(_composer.DebugUiView.Document, dialog.ParentElement);
        Assert.Equal(0, dialog.Node.AnchorMin.Y, 3);
        Assert.Equal(0.9f, dialog.Node.AnchorMax.Y, 3);
        Assert.Equal((0f, 1f), (dialog.Node.AnchorMin.X, dialog.Node.AnchorMax.X));
        // On the 1080 by 1920 screen, 108 and 192 are 10 percent from the left and top, and 864 by
        // 1536 is 80 percent each way.
        Assert.Equal((10f, 10f, 80f, 80f), MessageDialog.SafeAreaPercent(new Rect(108, 192, 864, 1536), Screen.Size));
    }

    [Fact]
    public void AClosedMessageDialogLeavesTheScreenAtOnce_AndCanBeShownAgain()
    {
        var document = _composer.DebugUiView.Document;
        var dialog = document.ShowMessageDialog("Saved");
        _host.Run(0.1);

        dialog.Close();
        // No frame has run since Close, so it detaches the dialog itself and does not leave that
        // to the next update.
        Assert.Null(dialog.ParentElement);
        _host.Run(0.1);
        document.Add(dialog);
        Assert.Same(document, dialog.ParentElement);
    }

    [Fact]
    public void AMessageDialogsBoxIsThreeQuartersWideAndThreeTenthsHigh_ItsButtonsSpreadEvenly()
    {
        var dialog = _composer.DebugUiView.Document.ShowMessageDialog("Saved", null, "OK", null, "Back");
        _host.Run(0.1);
        LayoutSystem.Flush();

        var box = dialog.Q<DebugElement>("Box")!.Node.WorldRect;
        Assert.Equal(0.75f * Screen.Size.X, box.Width, 0.01f);
        Assert.Equal(0.3f * Screen.Size.Y, box.Height, 0.01f);
        // World coordinates have their origin in the middle of the screen, so a centred box has a
        // centre of length zero.
        Assert.Equal(0, box.Center.Length(), 0.01f);
        var area = dialog.Q<DebugElement>("Buttons")!.Node;
        var buttons = area.Children.Select(child => child.Get<DebugButton>()!).ToList();
        // "OK" is passed first but stands on the right: the buttons run from left to right in the
        // reverse order of the arguments.
        Assert.Equal(["Back", "OK"], buttons.Select(button => button.Text));
        var (left, right, row) = (buttons[0].Node.WorldRect, buttons[1].Node.WorldRect, area.WorldRect);
        var edge = left.X - row.X;
        Assert.True(edge > 0);
        // Each button has the same space on both sides, so the gap between the two is twice the
        // gap at either edge.
        Assert.Equal(2 * edge, right.X - left.XMax, 1);
        Assert.Equal(edge, row.XMax - right.XMax, 1);
    }
}
