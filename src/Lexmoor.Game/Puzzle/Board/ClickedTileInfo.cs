namespace LexmoorSolitaire;

/// <summary>The card that was pressed last, and when.</summary>
public sealed class ClickedTileInfo
{
    private DateTime _clickTime;

    public LxTileModel? Tile { get; private set; }

    /// <summary>Seconds since the press.</summary>
    public float ClickedTime => (float)(Time.UtcNow - _clickTime).TotalSeconds;

    public void SetClickedTile(LxTileModel tile) => (Tile, _clickTime) = (tile, Time.UtcNow);

    public void Reset() => Tile = null;
}
