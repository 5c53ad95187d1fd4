namespace LexmoorSolitaire;

/// <summary>The pictures and shelf templates that a layout chooses from by index.</summary>
public sealed record LxLibraryLayoutAssetsConfig(
    Sprite[] BookCoverSprites,
    Sprite[] BookWrapSprites,
    Vector2 BookFillerOffset,
    Sprite[] BookFillerSprites,
    Func<LxLibraryBookshelfPanel>[] BookshelfBlueprints
)
{
    // A long shelf holds five books; a short one two books and two mementos.
    private static readonly (int Anchors, int Mementos)[] Shelves = [(5, 0), (2, 2)];

    public static LxLibraryLayoutAssetsConfig Default { get; } =
        new(
            [.. Enumerable.Range(1, 6).Select(n => Sprite.Load($"library/cover-{n}"))],
            [.. Enumerable.Range(1, 3).Select(n => Sprite.Load($"library/wrap-{n}"))],
            new Vector2(0, -6),
            [
                Sprite.Load("library/filler-bookends"),
                Sprite.Load("library/filler-plant"),
                Sprite.Load("library/filler-candle"),
            ],
            [
                .. Shelves.Select(shelf =>
                    (Func<LxLibraryBookshelfPanel>)(() => new LxLibraryBookshelfPanel(shelf.Anchors, shelf.Mementos))
                ),
            ]
        );

    public static int MementosOn(int blueprint) => Shelves[Math.Clamp(blueprint, 0, Shelves.Length - 1)].Mementos;
}
