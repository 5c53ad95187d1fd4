namespace LexmoorSolitaire;

internal sealed class EconomyLayers : ILayerSet
{
    public IEnumerable<LayerBlueprint> Layers =>
        [new(UILayerableId.HeartsRefillDialog, LayerViews.Home | LayerViews.Puzzle, () => new LxHeartsRefillDialog())];
}
