using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>How one fill ended: with an ad, or aborted.</summary>
public sealed class FillAdResultMax
{
    public FillAdResultMax(AdNetworkAd? maxAdInfo) => MaxAdInfo = maxAdInfo;

    public FillAdResultMax(FillAdResultAbortReason abortReason) => AbortReason = abortReason;

    public AdNetworkAd? MaxAdInfo { get; }
    public FillAdResultAbortReason? AbortReason { get; }
    public bool Aborted => AbortReason is not null;
}
