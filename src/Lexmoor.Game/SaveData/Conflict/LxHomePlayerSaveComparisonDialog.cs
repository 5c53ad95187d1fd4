/*
 * Shows the two saves side by side and holds which one is picked. Present fills both panels and
 * clears the pick; the owning state then sets IsCloudChosen when a side is clicked. That setter
 * keeps the highlights, the check boxes and the OK button in step with the pick, so it is the one
 * place to change when a pick should affect something else.
 */
namespace LexmoorSolitaire;

/// <summary>Shows the device's save beside the cloud's, and lets the player pick one.</summary>
public sealed class LxHomePlayerSaveComparisonDialog : LxUILayerableDialog
{
    public readonly LxButton CurrentButton;
    public readonly LxButton CloudButton;

    private readonly SaveSummaryPanel _current;
    private readonly SaveSummaryPanel _cloud;
    private readonly Image _currentCheckBox;
    private readonly Image _cloudCheckBox;
    private readonly Node _customerSupportBanner;

    public LxHomePlayerSaveComparisonDialog() =>
        Layout(
            Kit.Dialog(
                DialogStyle.Wide,
                "Choose a Save",
                out CloseButton,
                Kit.Text("Click the progress that you want to keep."),
                Kit.Row(
                    Side(Art.Device, out _current, out _currentCheckBox, out CurrentButton),
                    Side(Art.Cloud, out _cloud, out _cloudCheckBox, out CloudButton)
                ),
                SaveSummaryPanel.SupportBanner(out _customerSupportBanner),
                Kit.Button("Keep This Save", Tone.Green, out OkButton)
            )
        );

    /// <summary>Null until a side has been picked.</summary>
    public bool? IsCloudChosen
    {
        get;
        set
        {
            // With null, both comparisons below are false, so neither side is marked and OK is
            // disabled. With false, the device's side is marked; with true, the cloud's.
            field = value;
            Mark(CurrentButton, _currentCheckBox, value == false);
            Mark(CloudButton, _cloudCheckBox, value == true);
            OkButton?.Interactable = value is not null;
        }
    }

    public void Present(SaveSummary device, SaveSummary cloud, PlayerSaveConflictType type)
    {
        // Both panels show the diplomas if either save has some, so that the rows line up: with 0
        // and 3, the device shows 0 rather than no row.
        var withDiplomas = device.Diplomas > 0 || cloud.Diplomas > 0;
        _current.Show("This Device", device, withDiplomas);
        _cloud.Show(SaveSummaryPanel.CloudTitle(type), cloud, withDiplomas);
        _customerSupportBanner.SetActive(type == PlayerSaveConflictType.CustomerSupport);
        // Drops a pick left from an earlier showing, and disables OK through the setter.
        IsCloudChosen = null;
    }

    public override void Interactable(bool interactable)
    {
        base.Interactable(interactable);
        // Comes after the base call, so that enabling the dialog as a whole does not enable OK
        // before a side is picked.
        OkButton?.Interactable = IsCloudChosen is not null;
    }

    private static Node Side(Sprite icon, out SaveSummaryPanel summary, out Image checkBox, out LxButton button) =>
        Kit.Pressable(
            Kit.Inset(
                    Kit.View(new SaveSummaryPanel(icon), out summary),
                    // The box keeps its place while the tick is hidden, so both sides stay the same height.
                    Kit.Box(80, 80, Kit.Icon(Skin.CheckboxOn, 80).As(out checkBox))
                )
                .Sized(416),
            out button
        );

    /// <summary>Only the chosen side shows its check box and its highlight; before a choice, neither does.</summary>
    private static void Mark(LxButton side, Image checkBox, bool chosen)
    {
        side.Node.As(out Image surface);
        surface.Sprite = chosen ? Skin.Highlight : Skin.Inset;
        checkBox.Node.SetActive(chosen);
    }
}
