namespace LexmoorSolitaire;

/// <summary>A panel that a <see cref="UILayerStack"/> shows, hides and locks under its id.</summary>
public interface IUILayerable
{
    UILayerableId UILayerableId { get; }

    VtPanel Panel => (VtPanel)this;

    /// <summary>True for a layer that is built with its view rather than on first use.</summary>
    bool DoNotOffloadDialogByDefault { get; }
}
