/*
 * Holds an editable error, blank or copied from a CachedError, and turns it into a real exception.
 */
namespace Corvane.Basework;

/// <summary>An error that a tester composes.</summary>
public sealed class MockError()
{
    public MockError(CachedError error)
        : this() => (Type, Message, ErrorCode) = (error.Type, error.Message, error.ErrorCode);

    public CachedError.ErrorType Type { get; set; }
    public string Message { get; set; } = CachedError.DefaultMessage;
    public int ErrorCode { get; set; }

    /// <summary>
    /// ErrorCode matters only to AgeSignalsException, which also puts the code and its name into
    /// the message; a type not listed becomes a plain Exception.
    /// </summary>
    public Exception CreateException() =>
        Type switch
        {
            CachedError.ErrorType.PlatformNotSupportedException => new PlatformNotSupportedException(Message),
            CachedError.ErrorType.InvalidOperationException => new InvalidOperationException(Message),
            CachedError.ErrorType.AgeSignalsException => new AgeSignalsException(ErrorCode, Message),
            _ => new Exception(Message),
        };
}
