namespace LexmoorSolitaire;

/// <summary>The frame of an enchanted card's clone.</summary>
public sealed class LxGameTileEnchantedRackCard : VtPanel
{
    public LxGameTileEnchantedRackCard() =>
        Kit.Layout(this, Kit.Overlay(LxGameTilePanel.Mark(Art.Sparkles, 56)).On(BoardArt.EnchantedFrame));
}
