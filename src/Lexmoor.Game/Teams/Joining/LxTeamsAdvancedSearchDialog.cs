/*
 * Builds the advanced search dialog and exposes its controls; it holds no search values and
 * handles no presses itself. The constructor lays out the rows from top to bottom and assigns each
 * control's field through an out argument. LxStateTeamsAdvancedSearchDialog then writes the labels
 * and toggles each time it starts, so the texts shown come from there. RegisterAllInteractables
 * reads the same fields, and so relies on the constructor having run.
 */
using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>The advanced search: team size, who may join, what a team asks, whether the player must meet it, and the
/// order of the list.</summary>
public sealed class LxTeamsAdvancedSearchDialog : LxUILayerableDialog
{
    public readonly LxButton ResetButton;
    public readonly LxButton MemberMinDecreaseButton;
    public readonly LxButton MemberMinIncreaseButton;
    public readonly LxButton MemberMaxDecreaseButton;
    public readonly LxButton MemberMaxIncreaseButton;
    public readonly LxButton JoinTypeDecreaseButton;
    public readonly LxButton JoinTypeIncreaseButton;
    public readonly LxButton RequirementDecreaseButton;
    public readonly LxButton RequirementIncreaseButton;
    /// <summary>
    /// Level and Brilliance are the two kinds of requirement. Each has its own on state, so code
    /// that turns one on must turn the other off, as the starting values do.
    /// </summary>
    public readonly LxToggleButton RequirementTypeLevelButton;
    public readonly LxToggleButton RequirementTypeBrillianceButton;
    /// <summary>
    /// This label and the three below are built without text and show nothing useful until the
    /// state fills them.
    /// </summary>
    public readonly Label RequirementText;
    public readonly Label JoinTypeText;
    public readonly Label MemberMinText;
    public readonly Label MemberMaxText;
    /// <summary>
    /// The four sort tabs are separate toggles too, and the dialog opens with all of them off, so
    /// code that reads them must allow for no choice.
    /// </summary>
    public readonly LxToggleButton SortWeeklyTeamPointsButton;
    public readonly LxToggleButton SortGlobalTeamPointsButton;
    public readonly LxToggleButton SortTeamLevelButton;
    public readonly LxToggleButton SortTeamNameButton;
    public readonly LxToggle OnlyEligibleToggle;

    /// <summary>
    /// CloseButton and OkButton are inherited, and this layout assigns them: OkButton is the one
    /// labelled "Show Teams". Both number labels have a fixed width of 110, so the arrows beside
    /// them stay in place when a value goes from one digit to two, while the join type and
    /// requirement labels grow to fill their rows. A new control needs its field, its place here
    /// and, if it is a plain button, an entry in RegisterAllInteractables.
    /// </summary>
    public LxTeamsAdvancedSearchDialog() =>
        Layout(
            Kit.Dialog(
                "Advanced Search",
                out CloseButton,
                Kit.Text("Team size", TextStyle.Strong),
                Kit.Row(
                        Small(out MemberMinDecreaseButton, Glyph.Left, "MemberMinDown"),
                        Kit.Text(out MemberMinText, TextStyle.Heading).Sized(width: 110),
                        Small(out MemberMinIncreaseButton, Glyph.Right, "MemberMinUp"),
                        Kit.Text("to", TextStyle.Body).Sized(width: 80),
                        Small(out MemberMaxDecreaseButton, Glyph.Left, "MemberMaxDown"),
                        Kit.Text(out MemberMaxText, TextStyle.Heading).Sized(width: 110),
                        Small(out MemberMaxIncreaseButton, Glyph.Right, "MemberMaxUp")
                    )
                    .Spaced(Theme.SmallGap)
                    .Aligned(Anchor.Center),
                Kit.Text("Who can join", TextStyle.Strong),
                Kit.Row(
                        Small(out JoinTypeDecreaseButton, Glyph.Left, "JoinTypeDown"),
                        Kit.Text(out JoinTypeText, TextStyle.Heading).Growing(),
                        Small(out JoinTypeIncreaseButton, Glyph.Right, "JoinTypeUp")
                    )
                    .Spaced(Theme.SmallGap),
                Kit.Text("What they ask at least", TextStyle.Strong),
                Kit.TabBar(
                    Kit.Tab("Level", out RequirementTypeLevelButton),
                    Kit.Tab("Brilliance", out RequirementTypeBrillianceButton)
                ),
                Kit.Row(
                        Small(out RequirementDecreaseButton, Glyph.Left, "RequirementDown"),
                        Kit.Text(out RequirementText, TextStyle.Heading).Growing(),
                        Small(out RequirementIncreaseButton, Glyph.Right, "RequirementUp")
                    )
                    .Spaced(Theme.SmallGap),
                Kit.Checkbox("Only teams I can join", out OnlyEligibleToggle).Named("OnlyEligible"),
                Kit.Text("Sort by", TextStyle.Strong),
                Kit.TabBar(
                        Kit.Tab("Weekly", out SortWeeklyTeamPointsButton, clicks: true),
                        Kit.Tab("All Time", out SortGlobalTeamPointsButton, clicks: true),
                        Kit.Tab("Level", out SortTeamLevelButton, clicks: true),
                        Kit.Tab("Name", out SortTeamNameButton, clicks: true)
                    )
                    .Named("Sort"),
                Kit.Row(
                        Kit.Button("Reset", Tone.Blue, out ResetButton).Named("ResetFilter"),
                        Kit.Button("Show Teams", Tone.Green, out OkButton)
                    )
                    .Spaced(Theme.Gap)
            )
        );

    /// <summary>
    /// Makes one arrow button, so that all eight share tone and size. The out parameter passes
    /// straight through to a readonly field, so a call that fills one must stay in the constructor.
    /// The name tells apart buttons that look the same, such as "MemberMinDown" and
    /// "MemberMaxDown".
    /// </summary>
    private static Node Small(out LxButton button, Sprite glyph, string name) =>
        Kit.RoundButton(glyph, Tone.Blue, out button, 96).Named(name);

    public override void RegisterAllInteractables()
    {
        // The base class runs first for the controls it knows of; the list below adds Reset and
        // the eight arrows that this dialog creates.
        base.RegisterAllInteractables();
        RegisterInteractable(
            ResetButton,
            MemberMinDecreaseButton,
            MemberMinIncreaseButton,
            MemberMaxDecreaseButton,
            MemberMaxIncreaseButton,
            JoinTypeDecreaseButton,
            JoinTypeIncreaseButton,
            RequirementDecreaseButton,
            RequirementIncreaseButton
        );
    }
}
