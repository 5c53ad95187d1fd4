namespace LexmoorSolitaire;

/// <summary>The panel of a dialog state: a layer with the two buttons that the state wires by itself.</summary>
public abstract class LxUILayerableDialog : LxDialog, IUILayerable
{
    public LxButton? CloseButton;
    public LxButton? OkButton;

    public abstract UILayerableId UILayerableId { get; }
}
