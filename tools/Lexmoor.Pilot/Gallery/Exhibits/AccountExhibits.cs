/*
 * Pictures the dialogs about saves and signing in, filled with made-up data instead of a real
 * account. Every entry is a registered layer, and its callback fills the dialog before the
 * in-transition plays.
 */
using Lexmoor.Services;
using LexmoorSolitaire;

namespace Lexmoor.Pilot;

internal sealed class AccountExhibits : IExhibitSet
{
    private static readonly SaveSummary Device = new(12, 840, 1250, 0);
    private static readonly SaveSummary Cloud = new(1480, 1_204_560, 86_400, 7);

    /// <summary>
    /// Skip(1) leaves out the first outcome, and each of the others gets an exhibit of the same
    /// basic info dialog. The variant goes into the name, which keeps these pictures apart although
    /// they share one layer id.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits =>
        [
            Exhibit.Layer<LxHomePlayerSaveFoundDialog>(
                UILayerableId.HomeLoginSaveFoundDialog,
                dialog => dialog.Present(Cloud, PlayerSaveConflictType.CustomerSupport)
            ),
            Exhibit.Layer<LxHomePlayerSaveComparisonDialog>(
                UILayerableId.HomeLoginSaveComparisonDialog,
                dialog =>
                {
                    // Presents both saves first and then chooses the cloud one, so the picture
                    // shows a choice already made.
                    dialog.Present(Device, Cloud, PlayerSaveConflictType.CustomerSupport);
                    dialog.IsCloudChosen = true;
                }
            ),
            .. Enum.GetValues<LxDamagedSaveOutcome>()
                .Skip(1)
                .Select(outcome =>
                    Exhibit.Layer<LxBasicInfoDialog>(
                        UILayerableId.BasicInfoDialog,
                        dialog =>
                        {
                            // The texts come from the state that handles damaged saves, so the
                            // gallery follows changes to its wording.
                            var (header, body) = LxStateDamagedSaveDialog.Texts(outcome);
                            dialog.SetDialog(header, body);
                        },
                        $"damaged-save-{outcome}"
                    )
                ),
            Exhibit.Layer<LxSignInPromptDialog>(
                UILayerableId.SignInPromptDialog,
                dialog => dialog.Present(new SignInRefusal("Hoot", "The name or the password is wrong."))
            ),
        ];
}
