namespace Corvane.Basework.DebugPanels;

/// <summary>One page class found for the platform's tab.</summary>
public sealed record CachedDebugPage(BaseworkDebugPageAttribute DebugAttribute, Type DebugClass);
