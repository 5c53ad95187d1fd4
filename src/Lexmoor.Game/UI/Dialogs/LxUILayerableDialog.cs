namespace LexmoorSolitaire;

/// <summary>The panel of a dialog state: a layer with the two buttons that the state wires by itself.</summary>
public abstract class LxUILayerableDialog : LxDialog, IUILayerable
{
    public LxButton? CloseButton;
    public LxButton? OkButton;

    /// <summary>The id that the layer sets list this panel class under; a class that serves several layers is given its
    /// own in its constructor.</summary>
    public virtual UILayerableId UILayerableId => LayerCatalog.IdOf(GetType());
}
