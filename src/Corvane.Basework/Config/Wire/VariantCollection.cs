namespace Corvane.Basework;

/// <summary>The variants of a config by their ids; the client uses the first.</summary>
public sealed class VariantCollection : OrderedDictionary<string, VariantEntry?>;
