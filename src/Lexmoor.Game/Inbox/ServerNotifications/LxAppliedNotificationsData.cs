namespace LexmoorSolitaire;

/// <summary>The gifts and team rewards already applied whose notifications the server may still list.</summary>
public sealed class LxAppliedNotificationsData : ISaveModel
{
    public List<string> AppliedIds { get; set; } = [];
}
