using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>The creatives that must never be shown.</summary>
public interface IBlacklistManager
{
    event Action? BlacklistModified;

    /// <summary>A copy of the entries.</summary>
    HashSet<BlacklistItem> Blacklist { get; }

    bool IsAdOnBlacklist(AdNetworkAd adInfo);
    void Add(BlacklistItem item);
    void Remove(BlacklistItem item);

    /// <summary>Blocks a network's creative of either id; "*" stands for any network or any creative.</summary>
    readonly record struct BlacklistItem(string? NetworkName, string? CreativeId, string? AdReviewCreativeId);
}
