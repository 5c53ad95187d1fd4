namespace Vantorra;

/// <summary>A type has neither a schema nor a JSON value form.</summary>
public sealed class VtUnsupportedTypeException(Type? type, string detail = "")
    : Exception($"Unsupported type: {type.ToLogString()}; {detail}");
