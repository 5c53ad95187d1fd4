namespace Vantorra;

/// <summary>How a fetch of remote configs ended.</summary>
public sealed record VtRemoteConfigFetchResponse(
    VtRemoteConfigFetchResponse.FetchResult Result,
    string? ErrorMessage = null
)
{
    public enum FetchResult
    {
        Error,
        Success,
        Cancelled,
    }
}
