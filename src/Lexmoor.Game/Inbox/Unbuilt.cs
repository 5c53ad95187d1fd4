namespace LexmoorSolitaire;

/// <summary>The panel of a piece of news.</summary>
public sealed class LxBasicAnnouncementV1Dialog;

/// <summary>Shows a piece of news.</summary>
public sealed class LxStateViewAnnouncementDialog<T> : IdleDialogState
{
    public void OnWillStart(UILayerableId dialogId, LxAnnouncement announcement) { }
}
