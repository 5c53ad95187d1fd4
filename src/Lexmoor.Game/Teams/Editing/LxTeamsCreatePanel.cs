/*
 * Builds the form for a new team and holds its controls, but decides nothing itself. The
 * constructor lays out the tree once and fills the public fields through out parameters;
 * LxStateTeamsCreateTab then binds the clicks, sets the texts and reads the inputs. Stepper, the
 * value between two arrows, is also used by LxTeamsEditTeamDialog, so a change to it shows in both
 * forms.
 */
namespace LexmoorSolitaire;

/// <summary>A new team: its name, motto, crest, who may join and what they need.</summary>
public sealed class LxTeamsCreatePanel : LxTeamsPage
{
    public readonly TextInput TeamNameInput;
    public readonly TextInput TeamMottoInput;
    public readonly LxButton JoinTypeLeftButton;
    public readonly LxButton JoinTypeRightButton;
    public readonly Label JoinTypeText;
    public readonly LxButton RequirementLeftButton;
    public readonly LxButton RequirementRightButton;
    /// <summary>
    /// A toggle has an inner Button: the tab binds the click to Button and sets IsOn from the
    /// chosen type, so the lit tab follows the form's data.
    /// </summary>
    public readonly LxToggleButton RequirementTypeLevelButton;
    public readonly LxToggleButton RequirementTypeBrillianceButton;
    public readonly Label RequirementText;
    public readonly LxButton CrestBrowseButton;
    public readonly LxTeamCrestIcon CrestImage;
    public readonly LxButton CreateButton;
    /// <summary>
    /// Taken from the Create button by As, so the tab can write the cost into it.
    /// </summary>
    public readonly Label CreateButtonText;
    /// <summary>
    /// Starts hidden. Warn in the tab sets the text and shows the node, and the next press of
    /// Create hides it again before the checks run.
    /// </summary>
    public readonly Label NameWarningText;

    /// <summary>
    /// The fields are readonly, so the out arguments can fill them only here in the constructor.
    /// The limits of 16 characters for the name and 60 for the motto are repeated in
    /// LxTeamsEditTeamDialog; change them together, or a team made here may not fit the edit form.
    /// </summary>
    public LxTeamsCreatePanel() =>
        Kit.Layout(
            this,
            Kit.Scroll(
                    out _,
                    Kit.Card(
                            Kit.Row(
                                    Kit.Pressable(
                                        Kit.View(new LxTeamCrestIcon(200), out CrestImage),
                                        out CrestBrowseButton
                                    ),
                                    Kit.Column(
                                            Kit.Field("Team name", out TeamNameInput, characterLimit: 16),
                                            Kit.Field("Team motto", out TeamMottoInput, characterLimit: 60)
                                        )
                                        .Spaced(Theme.SmallGap)
                                        .Growing()
                                )
                                .Spaced(Theme.Gap),
                            Kit.Text(out NameWarningText, TextStyle.Caption with { Color = Tone.Red.Main }).Hidden(),
                            Kit.Text("Who can join", TextStyle.Strong),
                            Stepper(out JoinTypeLeftButton, out JoinTypeText, out JoinTypeRightButton)
                                .Named("JoinType"),
                            Kit.Text("What they need", TextStyle.Strong),
                            Kit.TabBar(
                                Kit.Tab("Level", out RequirementTypeLevelButton, clicks: true),
                                Kit.Tab("Brilliance", out RequirementTypeBrillianceButton, clicks: true)
                            ),
                            Stepper(out RequirementLeftButton, out RequirementText, out RequirementRightButton),
                            Kit.Button("Create", Tone.Green, out CreateButton, ButtonSize.Large)
                                .Named("CreateTeamButton")
                                .As(out CreateButtonText)
                        )
                        .Padded(Theme.LargeGap)
                        .Spaced(Theme.Gap)
                )
                .Stretched()
        );

    /// <summary>A value between two arrows, as both team forms show who may join and what they need.</summary>
    internal static Node Stepper(out LxButton left, out Label text, out LxButton right) =>
        Kit.Row(
                Kit.RoundButton(Glyph.Left, Tone.Blue, out left, 96).Named("Previous"),
                Kit.Text(out text, TextStyle.Heading).Growing(),
                Kit.RoundButton(Glyph.Right, Tone.Blue, out right, 96).Named("Next")
            )
            .Spaced(Theme.SmallGap);

    /// <summary>
    /// The controls are listed by hand, apart from the layout, so a new button has to be added in
    /// both places. The toggles go in by their inner Button, the same object the clicks are bound
    /// to.
    /// </summary>
    public override void RegisterAllInteractables() =>
        RegisterInteractable(
            TeamNameInput,
            TeamMottoInput,
            JoinTypeLeftButton,
            JoinTypeRightButton,
            RequirementLeftButton,
            RequirementRightButton,
            RequirementTypeLevelButton.Button,
            RequirementTypeBrillianceButton.Button,
            CrestBrowseButton,
            CreateButton
        );
}
