namespace Lexmoor.Services;

/// <summary>The moderation's answer on a text: "ALLOW", "REJECT" or "REPLACE" with the text to use instead.</summary>
public sealed record ModerationVerdict(string ContentAction = "", string? Replacement = null)
{
    public bool IsBlocked => !ContentAction.Equals("ALLOW", StringComparison.OrdinalIgnoreCase);
}
