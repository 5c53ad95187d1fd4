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

    /// <summary>Shows the amount as it stands in the bundle, whatever the content.</summary>
    public void InitializeFromConfig(LxProductRewardConfig reward) => ContentCounter.Text = $"{reward.Amount}";
}
