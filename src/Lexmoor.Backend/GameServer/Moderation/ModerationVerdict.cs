namespace Lexmoor.Backend;

/// <summary>What the moderation answers of a text: "ALLOW" or "REJECT".</summary>
internal sealed record ModerationVerdict(string ContentAction);
