/*
 * Lays out the settings as toggle rows, buttons, an account line and a version row that can be
 * pressed. The constructor builds the tree once and fills the public fields, through which other
 * code attaches handlers and sets texts; no press is handled here. The account line starts hidden
 * until ShowAccount receives a name.
 */
namespace LexmoorSolitaire;

/// <summary>The player's switches, the ways to help and to the account, and the version.</summary>
public sealed class LxHomeSettingsDialog : LxUILayerableDialog
{
    public readonly LxButton TipsButton;
    /// <summary>
    /// Built hidden, so it has to be shown before the player can press it.
    /// </summary>
    public readonly LxButton FacebookButton;
    public readonly LxButton PrivacyButton;
    public readonly LxButton SaveYourProgressButton;
    public readonly LxButton DeleteAccountButton;
    /// <summary>
    /// Wraps the version text and the copy icon together, so that a press on either counts. The row
    /// takes the minimum control height, since its caption alone uses the smallest text size.
    /// </summary>
    public readonly LxButton PlayerIdButton;
    public readonly LxToggleWidget MusicButton;
    public readonly LxToggleWidget SoundButton;
    public readonly LxToggleWidget HapticsButton;
    public readonly LxToggleWidget NotificationsButton;
    /// <summary>
    /// The whole haptics row, caption included, so that it can be shown or hidden as one;
    /// HapticsButton is only the toggle within it.
    /// </summary>
    public readonly Node HapticsUIPanel;
    /// <summary>
    /// Gets no text here, so it must be filled from outside; it does not wrap.
    /// </summary>
    public readonly Label VersionText;
    public readonly Label AccountText;

    /// <summary>
    /// The fields are readonly and assigned through out arguments, so a control that leaves the
    /// tree needs its field removed too, or the constructor no longer assigns it.
    /// </summary>
    public LxHomeSettingsDialog() =>
        Layout(
            Kit.Dialog(
                "Settings",
                out CloseButton,
                Kit.Column(
                        Kit.ToggleRow(Glyph.Music, "Music", out MusicButton).Named("Music"),
                        Kit.ToggleRow(Glyph.Sound, "Sound", out SoundButton).Named("Sound"),
                        Kit.ToggleRow(Glyph.Haptics, "Haptics", out HapticsButton)
                            .Named("Haptics")
                            .As(out HapticsUIPanel),
                        Kit.ToggleRow(Glyph.Bell, "Notifications", out NotificationsButton).Named("Notifications")
                    )
                    .Spaced(Theme.SmallGap),
                Kit.Button(Glyph.Cloud, "Save Your Progress", Tone.Green, out SaveYourProgressButton),
                Kit.Text(out AccountText, TextStyle.Caption).Hidden(),
                Kit.Button(Glyph.Link, "Follow Us", Tone.Blue, out FacebookButton).Hidden(),
                Kit.Row(
                    Kit.Button(Glyph.Help, "Help", Tone.Blue, out TipsButton, ButtonSize.Small).Growing(),
                    Kit.Button(Glyph.Shield, "Privacy", Tone.Blue, out PrivacyButton, ButtonSize.Small).Growing()
                ),
                Kit.Column(
                        Kit.TextButton(
                            "Delete Account",
                            out DeleteAccountButton,
                            TextStyle.Strong with
                            {
                                Color = Theme.Negative,
                            }
                        ),
                        Kit.Pressable(
                            Kit.Row(
                                    Kit.Text(
                                        out VersionText,
                                        TextStyle.Caption with
                                        {
                                            Size = Theme.MinTextSize,
                                            Wrap = false,
                                        }
                                    ),
                                    Kit.Icon(Glyph.Copy, 44).Tinted(Theme.FadedInk)
                                )
                                .Sized(height: Theme.MinControlSize)
                                .Named("PlayerId"),
                            out PlayerIdButton
                        )
                    )
                    .Spaced(0)
            )
        );

    /// <summary>Says whose account the progress is saved to; an empty name hides the line.</summary>
    public void ShowAccount(string name)
    {
        AccountText.Literal = true;
        // The name "Ann" gives "Signed in as Ann". A later empty name clears the text as well as
        // hiding the line, so no former name lingers. Null is not accepted, because the length is
        // read.
        AccountText.Text = name.Length > 0 ? $"Signed in as {name}" : "";
        AccountText.SetActiveObj(name.Length > 0);
    }
}
