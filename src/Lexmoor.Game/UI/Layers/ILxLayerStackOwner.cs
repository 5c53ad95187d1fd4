namespace LexmoorSolitaire;

/// <summary>A state that owns a screen's layer stack and tooltip layer, or lends its owner's, to the dialogs that it
/// opens.</summary>
public interface ILxLayerStackOwner
{
    UILayerStack Layers { get; }

    /// <summary>Where the tooltips of the screen and its dialogs show, over everything else; null on a screen that has
    /// none.</summary>
    LxToolTipLayer? Tooltips { get; }
}
