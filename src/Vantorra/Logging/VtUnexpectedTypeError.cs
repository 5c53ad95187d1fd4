/*
 * Reports a type mismatch, with each constructor reducing its arguments to a found type and an
 * expected name for Describe to word.
 */
namespace Vantorra;

/// <summary>A value was not of the type that its place calls for.</summary>
public sealed class VtUnexpectedTypeError : Exception
{
    public VtUnexpectedTypeError(object? foundInstance, Type expectedType, string messagePostfix = "")
        : this(foundInstance, expectedType.FullName + messagePostfix) { }

    public VtUnexpectedTypeError(object? foundInstance, string expectedTypesMessage)
        : base(Describe(foundInstance?.GetType(), expectedTypesMessage)) { }

    public VtUnexpectedTypeError(Type? foundType, Type expectedType)
        : base(Describe(foundType, expectedType.FullName)) { }

    /// <summary>
    /// A null instance has no type, so its message reads "Found: , Expected: System.String" rather
    /// than failing.
    /// </summary>
    private static string Describe(Type? found, string? expected) =>
        $"Type mismatch! Found: {found?.FullName}, Expected: {expected}";
}
