namespace LexmoorSolitaire;

/// <summary>The spot from which bought wild cards fly to a rack, and to which they return.</summary>
public sealed class LxWildPile : LxCardHolderPanel
{
    private const float SpawnScale = 0.4f;

    public LxWildPile() => Kit.Layout(this, new Node());

    public LxGameTilePanel CreateWildCard(LxTileModel card) =>
        Tiles.Create("Wild Booster", card, Node, Vector2.Zero, SpawnScale);

    public void DestroyCard(LxTileModel card, bool throwIfNotFound) => Tiles.Destroy(card, throwIfNotFound);
}
