namespace Lexmoor.Services;

/// <summary>One heading of a support page and the text under it.</summary>
public sealed record SupportSection(string Heading, string Text);
