using Motor;

namespace Lexmoor.Services;

/// <summary>What a bid is wanted for.</summary>
public enum BidKind
{
    Banner,
    Video,
}

/// <summary>Names the mediator that a bid will be handed to.</summary>
public sealed record BidNetworkInfo(string Mediator);

/// <summary>A request for a bid on one slot.</summary>
public sealed record BidRequest(BidKind Kind, int Width, int Height, string SlotId, BidNetworkInfo? NetworkInfo);

/// <summary>A bid, which the mediator weighs against its own demand.</summary>
public sealed record BidResponse(string SlotId, double Cpm);

/// <summary>Why there is no bid.</summary>
public sealed record BidError(string Code, string Message);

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
