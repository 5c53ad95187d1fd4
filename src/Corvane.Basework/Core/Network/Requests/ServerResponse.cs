/*
 * Carries an attempt's status and headers with either a text or an error, depending on which
 * public constructor made it. Result and Response's Value both go through ThrowIfFailed, so look
 * at Error first where a failure must not throw.
 */
using System.Collections.ObjectModel;
using System.Runtime.ExceptionServices;

namespace Corvane.Basework;

/// <summary>The outcome of one attempt: the reply's text, or the network error.</summary>
public readonly struct ServerResponse
{
    private readonly string? _result;

    public ServerResponse(long statusCode, string result, IReadOnlyDictionary<string, string>? headers)
        : this(statusCode, headers) => _result = result;

    public ServerResponse(long statusCode, Exception error, IReadOnlyDictionary<string, string>? headers)
        : this(statusCode, headers) => Error = error;

    private ServerResponse(long statusCode, IReadOnlyDictionary<string, string>? headers)
    {
        StatusCode = statusCode;
        // Copied to make lookups ignore case, so "etag" finds "ETag"; names that differ only in
        // case would make the copy throw.
        Headers = headers is null
            ? ReadOnlyDictionary<string, string>.Empty
            : new Dictionary<string, string>(headers, StringComparer.OrdinalIgnoreCase);
    }

    public long StatusCode { get; }
    public IReadOnlyDictionary<string, string> Headers { get; }
    public Exception? Error { get; }

    /// <summary>The reply's text; throws the error of a failed attempt.</summary>
    public string Result
    {
        get
        {
            ThrowIfFailed();
            // A default struct runs no constructor, which leaves the text and Headers null; hence
            // the fallback here and the null check in GetHeader.
            return _result ?? "";
        }
    }

    public string? GetHeader(string key) => Headers?.GetValueOrDefault(key);

    internal void ThrowIfFailed()
    {
        // Rethrowing this way keeps the stack trace of the place where the error arose.
        if (Error is not null)
            ExceptionDispatchInfo.Throw(Error);
    }
}
