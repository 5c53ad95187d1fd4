/*
 * Holds the set of blocked creatives and tells whether an ad is covered by it. Changes build a new
 * set and hand it to Replace, which swaps it in and raises BlacklistModified only if the contents
 * differ.
 */
using Corvane.Basework;
using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>A list of blocked creatives that holds only what is added at run time.</summary>
public class BlacklistManager : IBlacklistManager
{
    private const string Any = "*";

    private HashSet<IBlacklistManager.BlacklistItem> _blackList = [];

    public event Action? BlacklistModified;

    public HashSet<IBlacklistManager.BlacklistItem> Blacklist => [.. _blackList];

    /// <summary>
    /// The network must match, and either id may: ("*", "c1", "r1") covers creative "c1" or "r1"
    /// from any network.
    /// </summary>
    public static bool IsMatch(IBlacklistManager.BlacklistItem item, AdNetworkAd adInfo) =>
        Covers(item.NetworkName, adInfo.NetworkName)
        && (
            Covers(item.CreativeId, adInfo.CreativeIdentifier)
            || Covers(item.AdReviewCreativeId, adInfo.CreativeIdentifier)
        );

    public bool IsAdOnBlacklist(AdNetworkAd adInfo) => _blackList.Any(item => IsMatch(item, adInfo));

    public virtual void Add(IBlacklistManager.BlacklistItem item) => Replace([.. _blackList, item]);

    public virtual void Remove(IBlacklistManager.BlacklistItem item) => Replace([.. _blackList.Except([item])]);

    protected void Replace(HashSet<IBlacklistManager.BlacklistItem> items)
    {
        // Adding an item already present, or removing an absent one, ends here without an event.
        if (items.SetEquals(_blackList))
            return;
        // Swapped before the event, so handlers that read Blacklist see the new entries.
        _blackList = items;
        Shielded.InvokeEach(BlacklistModified, handler => handler());
    }

    private static bool Covers(string? pattern, string? value) => pattern == Any || pattern == value;
}
