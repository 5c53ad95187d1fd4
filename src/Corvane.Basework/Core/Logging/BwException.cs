namespace Corvane.Basework;

/// <summary>A failure of the platform library, with a short stable name that callers can compare.</summary>
public class BwException(string name, string message, Exception? innerException = null)
    : Exception(message, innerException)
{
    public string Name { get; set; } = name;
}

/// <summary>The name and text of an error.</summary>
public interface IBwErrorMessage
{
    string Name { get; }
    string Message { get; }
}

/// <summary>The error record of the platform's REST replies.</summary>
public sealed record BwErrorMessage(
    [property: Newtonsoft.Json.JsonProperty("name")] string Name,
    [property: Newtonsoft.Json.JsonProperty("message")] string Message
) : IBwErrorMessage;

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
