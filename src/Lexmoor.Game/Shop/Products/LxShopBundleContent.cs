namespace LexmoorSolitaire;

/// <summary>The icon and amount of one content of a bundle.</summary>
public sealed class LxShopBundleContent : VtPanel
{
    public readonly Image ContentIcon;
    public readonly Label ContentCounter;

    public LxShopBundleContent(LxProductContent contentType)
    {
        ContentType = contentType;
        var icon = contentType.IsCurrency() ? Art.Of(contentType.ConvertToRewardType()) : Art.NoAds;
        Kit.Layout(this, Kit.RewardSlot(icon, "", 112).AsIcon(out ContentIcon).As(out ContentCounter));
    }

    public LxProductContent ContentType { get; }

    /// <param name="reward">Null when the bundle lacks this content, which hides the icon.</param>
    public void InitializeFromConfig(LxProductRewardConfig? reward)
    {
        Node.SetActive(reward is not null);
        if (reward is not null)
            ContentCounter.Text = ContentType.IsCurrency() ? new InventoryItem(reward).AmountText : "No Ads";
    }
}
