/*
 * Lays out the pause menu and exposes its controls, but gives them no behaviour.
 * LxStatePuzzleMenuDialog fills in the version text, sets the toggles to the saved settings and
 * attaches the handlers. The read-only fields are filled as out arguments while the constructor
 * builds the layout.
 */
namespace LexmoorSolitaire;

/// <summary>The menu of a paused level.</summary>
public sealed class LxPuzzleMenuDialog : LxUILayerableDialog
{
    public readonly LxButton ResumeButton;
    public readonly LxButton ExitButton;
    public readonly LxButton HowToPlayButton;
    public readonly LxButton RestartLevelButton;
    public readonly LxToggleWidget SoundToggle;
    public readonly LxToggleWidget MusicToggle;
    public readonly LxToggleWidget HapticsToggle;
    /// <summary>
    /// Holds the whole haptics row, so that hiding it removes the label and the toggle together.
    /// </summary>
    public readonly Node HapticsUIPanel;
    public readonly Label VersionText;
    /// <summary>
    /// Wraps VersionText, so a tap on that text is a press of this button, which the menu state
    /// answers by copying the player's id.
    /// </summary>
    public readonly LxButton PlayerIdButton;

    public LxPuzzleMenuDialog()
    {
        Layout(
            Kit.Dialog(
                "Paused",
                Kit.Column(
                        Kit.ToggleRow(Glyph.Music, "Music", out MusicToggle).Named("Music"),
                        Kit.ToggleRow(Glyph.Sound, "Sound", out SoundToggle).Named("Sound"),
                        Kit.ToggleRow(Glyph.Haptics, "Haptics", out HapticsToggle).As(out HapticsUIPanel)
                    )
                    .Spaced(Theme.SmallGap),
                Kit.Button(Glyph.Help, "How to Play", Tone.Blue, out HowToPlayButton, ButtonSize.Small).Sized(744),
                Kit.Row(
                    Kit.Button(Glyph.Refresh, "Restart", Tone.Blue, out RestartLevelButton, ButtonSize.Small)
                        .Sized(360),
                    Kit.Button(Glyph.Exit, "Exit", Tone.Red, out ExitButton, ButtonSize.Small).Sized(360)
                ),
                Kit.Button("Resume", Tone.Green, out ResumeButton),
                Kit.Pressable(
                    Kit.Text(out VersionText, TextStyle.Caption with { Size = Theme.MinTextSize })
                        .Sized(height: Theme.MinControlSize),
                    out PlayerIdButton
                )
            )
        );
        // Silences the button's own click sound.
        PlayerIdButton.ClickSoundId = LxSoundId.None;
    }
}
