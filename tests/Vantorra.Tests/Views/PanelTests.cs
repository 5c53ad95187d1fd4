/*
 * Checks panels, fixtures, choice dialogs and toggle wrappers on a live stage. The small private
 * classes at the end are the least code that makes each base class usable: a panel that registers
 * what it is given, a fixture that fails its check, and dialogs that supply a toggle blueprint.
 * Tests build nodes under Stage.Root, act on them, then read the state of the controls.
 */
namespace Vantorra.Tests;

public sealed class PanelTests : FrameworkTest
{
    /// <summary>
    /// VerySlow has two words, so the dialog test can see that labels are split.
    /// </summary>
    private enum Speed
    {
        VerySlow,
        Normal,
        Fast,
    }

    [Fact]
    public void SwitchingAPanelOffReachesNestedControls_AndGreysOutOnlyThoseThatAskForIt()
    {
        var (plain, greyed, nested) = (new Button(), new Button(), new Button());
        var panel = new Panel([plain, greyed], new Panel([nested]));
        panel.SetVisuallyDisableMetadata(greyed, true);
        // Has to come before Interactable, since this is where the panel learns of its controls.
        // It is called on the outer panel alone, yet the nested button is reached too.
        panel.RegisterAllInteractables();

        panel.Interactable(false);
        // Each pair is (Deaf, Interactable). A plain button stops responding but keeps its look;
        // the marked one turns non-interactable instead and is not deaf.
        Assert.Equal(
            [(true, true), (false, false), (true, true)],
            new[] { plain, greyed, nested }.Select(b => (b.Deaf, b.Interactable))
        );

        panel.Interactable(true);
        Assert.All([plain, greyed, nested], button => Assert.True(button.Interactable && !button.Deaf));
    }

    [Fact]
    public void AFailedCheckIsLoggedAndTheComponentStillWakes()
    {
        // The new node has no children, so DoValidate throws. The error is logged, and DoAwake
        // still runs.
        var fixture = Stage.Root.AddChild("Broken").Add<BrokenFixture>();
        Assert.True(fixture.IsAwake);
        Assert.Contains("BrokenFixture > Collection must not be empty", Assert.Single(Errors));
    }

    [Fact]
    public void AChoiceDialogListsTheMembersAndReportsOnlyThePlayersChoice()
    {
        var column = Stage.Root.AddChild("Dialog").Add<ColumnLayout>();
        var dialog = column.Node.Add(
            new SpeedDialog(column) { SeparatorBlueprint = () => new Node("-"), ToggleGroup = new ToggleGroup() }
        );
        List<Speed> chosen = [];
        // Set before Show, so a report of the initial Normal would land in the list and fail the
        // last assertion.
        dialog.SetToggleSelectedDelegate(chosen.Add);

        dialog.Show(Speed.Normal);
        // The last child is the toggle for Fast, as each separator comes before its toggle.
        column.Node.Children[^1].Require<Toggle>().OnClick(default);

        // Separators carry no label, so their node name "-" stands in for the text.
        Assert.Equal(
            ["-", "Very Slow", "-", "Normal", "-", "Fast"],
            column.Node.Children.Select(node => node.Get<Label>()?.Text ?? node.Name)
        );
        Assert.Equal([Speed.Fast], chosen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AChoiceDialogPutsItsTogglesInItsGroupAndLeavesThemInTheBlueprintsWithoutOne(bool dialogHasGroup)
    {
        var blueprintGroup = new ToggleGroup();
        var dialogGroup = dialogHasGroup ? new ToggleGroup() : null;
        var column = Stage.Root.AddChild("Dialog").Add<ColumnLayout>();
        var dialog = column.Node.Add(new GroupedSpeedDialog(column, blueprintGroup) { ToggleGroup = dialogGroup });

        dialog.Show(Speed.Normal);

        // The dialog's own group wins when there is one; otherwise the toggles keep the group
        // their blueprint gave them.
        Assert.All(
            column.Node.Children,
            node => Assert.Same(dialogGroup ?? blueprintGroup, node.Require<Toggle>().Group)
        );
    }

    [Fact]
    public void AToggleWrapperChangesItsLookOnlyWhenAskedTo()
    {
        var (on, off) = (new Node("On"), new Node("Off"));
        var toggle = new Toggle { IsOn = true };
        var swap = Stage.Root.AddChild(new Node("Swap", on, off)).With(toggle).Add(new VtSwapToggle(toggle, on, off));
        Host.Step();
        // The toggle is on, yet both nodes are still active: the wrapper has not touched them.
        Assert.Equal((true, true), (on.ActiveSelf, off.ActiveSelf));

        // The handler makes the request, so the next change of value hides one node and leaves the
        // other showing.
        swap.ValueChanged += _ => swap.UpdateVisuals();
        swap.IsOn = false;
        Assert.Equal((false, true), (on.ActiveSelf, off.ActiveSelf));
    }

    private sealed class Panel(Control[] controls, params IVtInteractable[] children) : VtPanel
    {
        public override void RegisterAllInteractables()
        {
            RegisterInteractable(controls);
            RegisterInteractable(children);
        }
    }

    /// <summary>
    /// Fails its check on a node without children and records whether it was woken all the same.
    /// </summary>
    private sealed class BrokenFixture : VtFixture
    {
        public bool IsAwake { get; private set; }

        protected override void DoValidate() => VtDebug.ThrowIfNullOrEmpty(Node.Children);

        protected override void DoAwake() => IsAwake = true;
    }

    /// <summary>
    /// The blueprint puts each toggle in a group from the start, which shows whether the dialog
    /// replaces it.
    /// </summary>
    private sealed class GroupedSpeedDialog(ColumnLayout column, ToggleGroup group)
        : VtToggleChoiceDialog<Speed>(
            column.Node,
            column,
            () => new Node().With(new Toggle { Group = group }).With(new Label())
        );

    private sealed class SpeedDialog(ColumnLayout column)
        : VtToggleChoiceDialog<Speed>(column.Node, column, () => new Node().With(new Toggle()).With(new Label()));
}
