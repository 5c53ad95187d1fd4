/*
 * Lays out the edit form for an existing team, with a waiting cover in the same overlay. The
 * constructor builds the whole tree and fills the public controls; LxStateTeamsEditTeamDialog puts
 * the team into them, hears them, and shows or hides the cover around its filter and server calls.
 */
using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>A team's name, motto, crest, who may join and what they need, as its leaders may change them.</summary>
public sealed class LxTeamsEditTeamDialog : LxUILayerableDialog
{
    public readonly TextInput TeamNameInput;
    public readonly TextInput TeamMottoInput;
    public readonly LxButton CrestBrowseButton;
    public readonly LxTeamCrestIcon CrestImage;
    public readonly LxButton JoinTypeLeftButton;
    public readonly LxButton JoinTypeRightButton;
    public readonly Label JoinTypeText;
    public readonly LxToggleButton RequirementTypeLevelButton;
    public readonly LxToggleButton RequirementTypeBrillianceButton;
    public readonly LxButton RequirementLeftButton;
    public readonly LxButton RequirementRightButton;
    public readonly Label RequirementText;
    /// <summary>
    /// Hidden at first. UpdatePanel in the state shows it while the trimmed name is too short, so
    /// it follows the typing.
    /// </summary>
    public readonly Label NameWarningText;
    public readonly LxButton EditButton;
    /// <summary>
    /// Made by its initializer, which runs before the constructor body, so _wait.Node exists when
    /// Layout puts it in the overlay.
    /// </summary>
    private readonly LxTeamsWaitCover _wait = new();

    /// <summary>
    /// Both steppers call their arrows Previous and Next; the outer names JoinType and Requirement
    /// tell them apart.
    /// </summary>
    public LxTeamsEditTeamDialog() =>
        Layout(
            Kit.Overlay(
                Kit.Dialog(
                    "Edit Team",
                    out CloseButton,
                    Kit.Row(
                            Kit.Pressable(Kit.View(new LxTeamCrestIcon(180), out CrestImage), out CrestBrowseButton)
                                .Named("EditCrest"),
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
                    LxTeamsCreatePanel
                        .Stepper(out JoinTypeLeftButton, out JoinTypeText, out JoinTypeRightButton)
                        .Named("JoinType"),
                    Kit.Text("What they need", TextStyle.Strong),
                    Kit.TabBar(
                        Kit.Tab("Level", out RequirementTypeLevelButton, clicks: true),
                        Kit.Tab("Brilliance", out RequirementTypeBrillianceButton, clicks: true)
                    ),
                    LxTeamsCreatePanel
                        .Stepper(out RequirementLeftButton, out RequirementText, out RequirementRightButton)
                        .Named("Requirement"),
                    Kit.Button("Save", Tone.Green, out EditButton).Named("SaveTeam")
                ),
                _wait.Node
            )
        );

    /// <summary>
    /// The state awaits this before it calls the filter, so Show has finished before the slow work
    /// starts.
    /// </summary>
    public Task ShowWaitingSpinner(string text) => _wait.Show(text);

    /// <summary>
    /// Awaited before an error dialog is pushed or this dialog closes, so the cover has been told
    /// to go by then.
    /// </summary>
    public Task HideWaitingSpinner() => _wait.Hide();

    public override void RegisterAllInteractables()
    {
        // CloseButton is filled by this constructor but belongs to the base class, and the list
        // below names only the controls declared here, so keep the base call.
        base.RegisterAllInteractables();
        RegisterInteractable(
            TeamNameInput,
            TeamMottoInput,
            CrestBrowseButton,
            JoinTypeLeftButton,
            JoinTypeRightButton,
            RequirementTypeLevelButton.Button,
            RequirementTypeBrillianceButton.Button,
            RequirementLeftButton,
            RequirementRightButton,
            EditButton
        );
    }
}
