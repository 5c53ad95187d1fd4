namespace LexmoorSolitaire;

/// <summary>The frame of a home tab for the shop, which brings a scene of its own and so puts nothing into it.</summary>
public sealed class LxHomeShopPanel : LxTabPanel;
