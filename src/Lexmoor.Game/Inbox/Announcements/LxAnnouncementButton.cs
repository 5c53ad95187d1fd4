namespace LexmoorSolitaire;

/// <summary>A button of a popup, with what it does when pressed.</summary>
public sealed class LxAnnouncementButton
{
    public string? TextKey { get; set; }
    public List<LxAnnouncementButtonBehavior>? Behaviors { get; set; }
}
