namespace Vantorra;

/// <summary>A merge rule was put on a type for which it has no meaning.</summary>
public sealed class VtMergeException(Type type, VtMergeRule rule) : Exception($"{rule} is not valid for type: {type}");
