namespace LexmoorSolitaire;

internal sealed class AppLayers : ILayerSet
{
    public IEnumerable<LayerBlueprint> Layers =>
        [
            new(UILayerableId.AssetLoadingFailedDialog, LayerViews.Home, () => new LxAssetLoadingFailedDialog()),
            new(UILayerableId.ForcedUpdateDialog, LayerViews.Home, () => new LxForcedUpdateDialog()),
            new(UILayerableId.WelcomeBackDialog, LayerViews.Home, () => new LxWelcomeBackDialog()),
        ];
}
