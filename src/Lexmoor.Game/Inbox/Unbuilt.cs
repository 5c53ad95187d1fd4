namespace LexmoorSolitaire;

/// <summary>The inbox screen.</summary>
public sealed class LxInboxDialog : VtPanel
{
    public LxInboxDialog() => Kit.Layout(this, new Node());
}

/// <summary>Shows the inbox.</summary>
public sealed class LxStateInboxMessages : IdleScreenState;

/// <summary>The panel of a piece of news.</summary>
public sealed class LxBasicAnnouncementV1Dialog;

/// <summary>Shows a piece of news.</summary>
public sealed class LxStateViewAnnouncementDialog<T> : IdleDialogState
{
    public void OnWillStart(UILayerableId dialogId, LxAnnouncement announcement) { }
}

/// <summary>The milestone event.</summary>
public sealed class LxStateHomeMilestoneEventDialog : IdleDialogState
{
    public readonly record struct EnterPayload(bool ShowIntroAnimation);

    public readonly record struct ExitPayload(bool SelectedLevelPlay, CardBackId? CardBackIdForFTUE);
}

/// <summary>The last rewards of a milestone event.</summary>
public sealed class LxStateHomeMilestoneEventFinishedDialog : IdleDialogState;
