namespace Corvane.Basework;

/// <summary>An event with a free name, whose content is its parameters and metadata.</summary>
public sealed class CustomEvent(string? eventName) : AnalyticEvent(eventName);
