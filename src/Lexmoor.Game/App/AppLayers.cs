/*
 * Declares the dialog layers of the app, tying each layer id to the view it belongs to and to the
 * way its dialog is made.
 */
using static LexmoorSolitaire.LayerBlueprint;

namespace LexmoorSolitaire;

internal sealed class AppLayers : ILayerSet
{
    /// <summary>
    /// Built anew on each read. The lambdas delay creating a dialog until its layer's factory is
    /// called; the last entry names only the dialog's type and supplies no factory.
    /// </summary>
    public IEnumerable<LayerBlueprint> Layers =>
        [
            Layer(UILayerableId.AssetLoadingFailedDialog, LayerViews.Home, () => new LxAssetLoadingFailedDialog()),
            Layer(UILayerableId.ForcedUpdateDialog, LayerViews.Home, () => new LxForcedUpdateDialog()),
            Layer(UILayerableId.WelcomeBackDialog, LayerViews.Home, () => new LxWelcomeBackDialog()),
            Layer<LxUpdateRequiredDialog>(UILayerableId.UpdateRequiredDialog, LayerViews.Update),
        ];
}
