namespace LexmoorSolitaire;

internal sealed class AccountLayers : ILayerSet
{
    // A conflict can also be found at start-up.
    private const LayerViews ConflictViews = LayerViews.Home | LayerViews.Splash;

    public IEnumerable<LayerBlueprint> Layers =>
        [
            new(UILayerableId.HomeLoginSaveFoundDialog, ConflictViews, () => new LxHomePlayerSaveFoundDialog()),
            new(
                UILayerableId.HomeLoginSaveComparisonDialog,
                ConflictViews,
                () => new LxHomePlayerSaveComparisonDialog()
            ),
            new(UILayerableId.HomeLoginSaveConfirmDialog, ConflictViews, () => new LxHomePlayerSaveConfirmDialog()),
            new(UILayerableId.SignInOptionsDialog, LayerViews.Home, () => new LxHomeChooseSignInDialog()),
            new(UILayerableId.SignInPromptDialog, LayerViews.Home, () => new LxSignInPromptDialog()),
            new(UILayerableId.AccountDeletionOptOutDialog, LayerViews.Home, () => new LxDeleteAccountOptOutDialog()),
            new(UILayerableId.AccountDeletionRequestDialog, LayerViews.Home, () => new LxDeleteAccountRequestDialog()),
            new(UILayerableId.AccountDeletionSuccessDialog, LayerViews.Home, () => new LxDeleteAccountSuccessDialog()),
            new(UILayerableId.AccountDeletionErrorDialog, LayerViews.Home, () => new LxDeleteAccountErrorDialog()),
        ];
}
