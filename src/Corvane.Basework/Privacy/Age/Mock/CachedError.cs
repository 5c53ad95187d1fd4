namespace Corvane.Basework;

/// <summary>An error of an age request, in a form that can be stored.</summary>
public sealed record CachedError
{
    internal const string DefaultMessage = "[Mock] An error occurred";

    public CachedError() { }

    public CachedError(Exception error)
    {
        Message = error.Message;
        (Type, ErrorCode) = error switch
        {
            PlatformNotSupportedException => (ErrorType.PlatformNotSupportedException, 0),
            InvalidOperationException => (ErrorType.InvalidOperationException, 0),
            AgeSignalsException signals => (ErrorType.AgeSignalsException, signals.ErrorCode),
            _ => (ErrorType.GeneralException, 0),
        };
    }

    /// <summary>The kinds of exception that can be raised again; only age signals know the last.</summary>
    public enum ErrorType
    {
        GeneralException,
        PlatformNotSupportedException,
        InvalidOperationException,
        AgeSignalsException,
    }

    public int ErrorCode { get; init; }
    public ErrorType Type { get; init; }
    public string Message { get; init; } = DefaultMessage;
}
