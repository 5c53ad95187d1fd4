namespace LexmoorSolitaire;

/// <summary>The scene of the shop tab, which lies behind the home scene's nav bar.</summary>
public sealed class LxShopView : VtView
{
    public readonly LxShopPanel ShopPanel;

    public LxShopView()
    {
        Kit.Layout(this, Kit.Overlay(Kit.View(new LxShopPanel(isTab: true), out ShopPanel)).With(new VtSafeArea()));
        SetVisible(false);
    }

    public void SetVisible(bool visible) => ShopPanel.Show(visible);
}
