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

    public bool IsLogging { get; set; }
    public bool IsTesting { get; set; }

    public void Initialize(string appKey) => _appKey = appKey;

    public void Load(BidRequest request, Action<BidResponse> onSuccess, Action<BidError> onFailure)
    {
        if (IsLogging)
            Log.Info($"Header bidding: {request}, testing: {IsTesting}");
        BidError error = _appKey is null ? new("RequestError", "not initialised") : new("NoFill", "no bid");
        MainThread.Post(() => onFailure(error));
    }
}
