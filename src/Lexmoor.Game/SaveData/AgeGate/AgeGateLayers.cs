using static LexmoorSolitaire.LayerBlueprint;

namespace LexmoorSolitaire;

/// <summary>The age gate can close on any screen.</summary>
internal sealed class AgeGateLayers : ILayerSet
{
    public IEnumerable<LayerBlueprint> Layers =>
        [Layer(UILayerableId.AgeVerificationDialog, LayerViews.All, () => new LxAgeVerificationDialog())];
}
