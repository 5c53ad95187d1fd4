using System.Net;

namespace LexmoorSolitaire;

/// <summary>What a callback learns about its request; there is no response when sending failed.</summary>
public readonly record struct HttpResponseSummary(
    HttpRequestResult Result,
    HttpResponseMessage? Response = null,
    Exception? Exception = null
)
{
    /// <summary>The body before it was transformed, for a callback that takes text.</summary>
    public string? RawContentString { get; init; }
    public HttpStatusCode StatusCode => Response?.StatusCode ?? 0;

    public override string ToString() =>
        $"HttpResponseSummary: {Result} Response: {StatusCode} Exception: {Exception?.Message}";
}
