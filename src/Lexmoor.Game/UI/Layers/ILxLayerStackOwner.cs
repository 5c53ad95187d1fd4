namespace LexmoorSolitaire;

/// <summary>A state that owns a screen's layer stack, or lends its owner's, to the dialogs that it opens.</summary>
public interface ILxLayerStackOwner
{
    UILayerStack Layers { get; }
}
