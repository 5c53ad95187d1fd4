using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>The ad SDK with an initialisation that any number of callers can await.</summary>
public interface IMaxApiAdapter : IMaxApi
{
    bool WasSelectiveInitUsed { get; }
    IReadOnlyList<string>? SelectiveInitAdUnitIds { get; }

    /// <summary>Cancelling ends only this caller's wait.</summary>
    Task<AdNetworkConfiguration> InitializeSdk(
        CancellationToken cancellationToken,
        IReadOnlyList<string>? selectiveInitAdUnitIds
    );
}
