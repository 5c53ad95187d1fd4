namespace LexmoorSolitaire;

/// <summary>The layers of one feature. The catalogue finds every implementation by itself.</summary>
public interface ILayerSet
{
    IEnumerable<LayerBlueprint> Layers { get; }
}
