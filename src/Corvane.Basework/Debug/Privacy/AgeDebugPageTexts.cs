namespace Corvane.Basework.Privacy.DebugPanels;

/// <summary>The names of an age page's groups, its request button and its info row.</summary>
public sealed record AgeDebugPageTexts(string DebugGroup, string CacheGroup, string Request, string Info);
