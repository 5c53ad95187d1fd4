namespace LexmoorSolitaire;

/// <summary>Shows the cloud save that was found, to keep it or to compare it with the device's.</summary>
public sealed class LxHomePlayerSaveFoundDialog : LxUILayerableDialog
{
    public readonly LxButton CompareSavesButton;

    private readonly SaveSummaryPanel _cloud;
    private readonly Node _customerSupportBanner;

    public LxHomePlayerSaveFoundDialog() =>
        Layout(
            Kit.Dialog(
                "Save Found!",
                out CloseButton,
                Kit.Text("This account already has progress. Do you want to continue with it?"),
                Kit.Inset(Kit.View(new SaveSummaryPanel(Art.Cloud), out _cloud)),
                SaveSummaryPanel.SupportBanner(out _customerSupportBanner),
                Kit.Button("Use Cloud Save", Tone.Green, out OkButton),
                Kit.Button("Compare Saves", Tone.Blue, out CompareSavesButton)
            )
        );

    public void Present(SaveSummary cloud, PlayerSaveConflictType type)
    {
        _cloud.Show(SaveSummaryPanel.CloudTitle(type), cloud, withDiplomas: cloud.Diplomas > 0);
        _customerSupportBanner.SetActive(type == PlayerSaveConflictType.CustomerSupport);

        // Only a sign-in can be called off; any other conflict has to be settled.
        CloseButton?.SetActiveObj(type == PlayerSaveConflictType.SocialLoginContention);
    }
}
