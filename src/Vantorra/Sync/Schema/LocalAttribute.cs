namespace Vantorra;

/// <summary>Marks a field that is kept on this device only.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LocalAttribute : Attribute;
