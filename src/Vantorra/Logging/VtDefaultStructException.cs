namespace Vantorra;

/// <summary>A struct was used that had never been given a value.</summary>
public sealed class VtDefaultStructException : Exception
{
    public VtDefaultStructException() { }

    public VtDefaultStructException(Type type)
        : base($"Instance of {type.FullName} must not be == default.") { }

    public VtDefaultStructException(Type type, string message)
        : base($"Instance of {type.FullName} must not be == default; {message}") { }
}
