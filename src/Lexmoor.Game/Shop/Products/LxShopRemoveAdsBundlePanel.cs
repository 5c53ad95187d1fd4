namespace LexmoorSolitaire;

/// <summary>A bundle that holds ad removal among other things.</summary>
public sealed class LxShopRemoveAdsBundlePanel : LxShopBundlePanel
{
    private readonly AdFreeCountdown _countdown;

    public LxShopRemoveAdsBundlePanel()
        : base(LxShopProductBlueprint.AdBundle) => _countdown = new AdFreeCountdown(this, Till.Children[0]);

    public override LxShopProductPanel Copy() => new LxShopRemoveAdsBundlePanel();

    protected override void OnUpdate() => _countdown.Update();
}
