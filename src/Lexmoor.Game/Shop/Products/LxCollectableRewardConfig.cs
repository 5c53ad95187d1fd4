/*
 * Describes one collectable of a bundle and decides whether the player can still receive it.
 * LxProductBundleConfig asks this for each entry, and pays the backup content for those that can't
 * be claimed.
 */
namespace LexmoorSolitaire;

/// <summary>A portrait or card back in a bundle, and what is given instead to a player who owns it.</summary>
[Synchronized]
public sealed class LxCollectableRewardConfig : VtConfig
{
    private static readonly VtLogger Logger = new(nameof(LxCollectableRewardConfig));

    [Synchronized, SerializeAs("collectableType")]
    public CollectionType CollectableType;

    [Synchronized, SerializeAs("collectableId")]
    public string CollectableId = "";

    [Synchronized, SerializeAs("backupContentType")]
    public string? BackupContentName;

    [Synchronized, SerializeAs("backupAmount")]
    public int BackupAmount;

    /// <summary>
    /// A missing or unknown name gives null, and then no backup is paid. Case matters: "Coins" is
    /// found, "coins" is not.
    /// </summary>
    public LxProductContent? BackupContentType =>
        Enum.TryParse(BackupContentName, out LxProductContent content) ? content : null;

    public bool IsRewardAbleToBeClaimed()
    {
        if (CollectableType == CollectionType.Portraits)
            return !LxConfigContext.Current.OwnsPortrait(new PortraitId(CollectableId));

        // Other collections count as not claimable, so their backup is paid if one is set.
        Logger.LogError($"Trying to check if reward is eligible for a unsupported CollectionType of {CollectableType}");
        return false;
    }
}
