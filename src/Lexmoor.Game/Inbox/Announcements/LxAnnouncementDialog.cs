namespace LexmoorSolitaire;

/// <summary>A dialog that shows one popup announcement, and knows what each of its buttons does.</summary>
public abstract class LxAnnouncementDialog : LxUILayerableDialog
{
    /// <returns>False when the announcement has nothing to show in the game's language.</returns>
    public abstract bool ConfigureForAnnouncement(LxAnnouncement announcement);

    public abstract IReadOnlyList<LxAnnouncementButtonBehavior> GetButtonBehaviors(string buttonName);
}
