namespace Corvane.Basework;

/// <summary>Makes the exceptions for failures that arise on the client.</summary>
public static class BwClientExceptions
{
    public static BwException From(string name, string message, Exception? innerException = null) =>
        new(name, message, innerException);

    public static BwException FromException(Exception exception) =>
        new(exception.GetType().Name, exception.Message, exception);

    public static BwException ArgumentException(string message) => FromException(new ArgumentException(message));

    /// <summary>
    /// The error that callers know by the name "NotImplementedException": a call that a service refuses by design, such
    /// as the player's token asked of the app-only config service, or a result that no request can end with. The
    /// refusal itself is a <see cref="NotSupportedException"/>, which is what it is; only the name is the platform's.
    /// </summary>
    public static BwException NotImplementedException(string message) =>
        From(nameof(NotImplementedException), message, new NotSupportedException(message));
}
