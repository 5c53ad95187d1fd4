namespace LexmoorSolitaire;

/// <summary>The best word and its cards in word order, if there is one.</summary>
public readonly record struct FindBestWordResult(bool Success, IReadOnlyList<LxTileModel> Tiles, string Word)
{
    public static FindBestWordResult None() => new(false, [], "");

    public static FindBestWordResult Create(IReadOnlyList<LxTileModel> tiles, string displayText) =>
        new(true, tiles, displayText);
}
