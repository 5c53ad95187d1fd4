using Motor;

namespace Lexmoor.Services;

/// <summary>Stands in for a header-bidding partner: it asks nobody, and answers "no bid" in the next frame.</summary>
public sealed class HeaderBiddingSdk
{
    private string? _appKey;

    /// <summary>The partner set up last in this process, or none before the first is.</summary>
    public static HeaderBiddingSdk? Api { get; private set; }

    public bool IsLogging { get; set; }
    public bool IsTesting { get; set; }

    /// <summary>Whether bids may be asked with the device's location; the game never gives it one.</summary>
    public bool IsLocationEnabled { get; set; }

    public void Initialize(string appKey)
    {
        _appKey = appKey;
        Api = this;
    }

    public void Load(BidRequest request, Action<BidResponse> onSuccess, Action<BidError> onFailure)
    {
        if (IsLogging)
            Log.Info($"Header bidding: {request}, testing: {IsTesting}");
        BidError error = _appKey is null ? new("RequestError", "not initialised") : new("NoFill", "no bid");
        MainThread.Post(() => onFailure(error));
    }
}
