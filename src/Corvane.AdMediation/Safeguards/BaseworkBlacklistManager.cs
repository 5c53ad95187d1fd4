/*
 * Combines the remote document's blacklist with items added and removed at run time. Add, Remove
 * and a remote change each update their own input and then rebuild the whole list through the base
 * class's Replace, so run-time edits outlast a new document.
 */
namespace Corvane.AdMediation;

/// <summary>The blocked creatives of the remote document, with additions and removals made at run time.</summary>
public sealed class BaseworkBlacklistManager : BlacklistManager
{
    private readonly IRemoteConfigProvider _remoteConfigProvider;
    private readonly HashSet<IBlacklistManager.BlacklistItem> _addedItems = [];
    private readonly HashSet<IBlacklistManager.BlacklistItem> _removedItems = [];
    private IRemoteConfigProvider.Config<BlacklistManagerConfig> _config = new("blackListManagerConfig");

    public BaseworkBlacklistManager(IRemoteConfigProvider remoteConfigProvider)
    {
        _remoteConfigProvider = remoteConfigProvider;
        remoteConfigProvider.ConfigsChanged += HandleConfigsChanged;
        // Picks up a document that is already there, as the event tells only of later changes.
        HandleConfigsChanged();
    }

    public override void Add(IBlacklistManager.BlacklistItem item)
    {
        // An item sits in at most one of the two sets, so the last call wins.
        _removedItems.Remove(item);
        _addedItems.Add(item);
        RecalculateBlacklist();
    }

    public override void Remove(IBlacklistManager.BlacklistItem item)
    {
        _addedItems.Remove(item);
        _removedItems.Add(item);
        RecalculateBlacklist();
    }

    private void HandleConfigsChanged()
    {
        if (!_remoteConfigProvider.TryGetConfig(_config, out var newer))
            return;
        _config = newer;
        RecalculateBlacklist();
    }

    /// <summary>
    /// Remote A and B with C added and B removed gives C and A. A missing document or list counts
    /// as empty.
    /// </summary>
    private void RecalculateBlacklist() =>
        Replace([.. _addedItems, .. (_config.Value?.Blacklist ?? []).Except(_removedItems)]);

    /// <summary>The remote document.</summary>
    public sealed record BlacklistManagerConfig(IBlacklistManager.BlacklistItem[]? Blacklist);
}
