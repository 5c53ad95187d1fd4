/*
 * Declares the dialog layers for conflicting saves, signing in and account deletion, each as a
 * blueprint made of a layer id, the views it belongs to and a factory. The three save dialogs use
 * ConflictViews, which adds the splash view to the home view; the others belong to the home view
 * alone.
 */
using static LexmoorSolitaire.LayerBlueprint;

namespace LexmoorSolitaire;

internal sealed class AccountLayers : ILayerSet
{
    // A conflict can also be found at start-up.
    private const LayerViews ConflictViews = LayerViews.Home | LayerViews.Splash;

    /// <summary>
    /// Each read builds a new list of blueprints, but the dialogs sit behind lambdas, so listing
    /// the layers constructs none of them.
    /// </summary>
    public IEnumerable<LayerBlueprint> Layers =>
        [
            Layer(UILayerableId.HomeLoginSaveFoundDialog, ConflictViews, () => new LxHomePlayerSaveFoundDialog()),
            Layer(
                UILayerableId.HomeLoginSaveComparisonDialog,
                ConflictViews,
                () => new LxHomePlayerSaveComparisonDialog()
            ),
            Layer(UILayerableId.HomeLoginSaveConfirmDialog, ConflictViews, () => new LxHomePlayerSaveConfirmDialog()),
            Layer(UILayerableId.SignInOptionsDialog, LayerViews.Home, () => new LxHomeChooseSignInDialog()),
            Layer(UILayerableId.SignInPromptDialog, LayerViews.Home, () => new LxSignInPromptDialog()),
            Layer(UILayerableId.AccountDeletionOptOutDialog, LayerViews.Home, () => new LxDeleteAccountOptOutDialog()),
            Layer(
                UILayerableId.AccountDeletionRequestDialog,
                LayerViews.Home,
                () => new LxDeleteAccountRequestDialog()
            ),
            Layer(
                UILayerableId.AccountDeletionSuccessDialog,
                LayerViews.Home,
                () => new LxDeleteAccountSuccessDialog()
            ),
            Layer(UILayerableId.AccountDeletionErrorDialog, LayerViews.Home, () => new LxDeleteAccountErrorDialog()),
        ];
}
