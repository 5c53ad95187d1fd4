namespace Corvane.Basework;

/// <summary>The configs of an answer by their ids, in the order they came.</summary>
public sealed class ConfigEntryCollection : OrderedDictionary<string, ConfigEntry?>;
