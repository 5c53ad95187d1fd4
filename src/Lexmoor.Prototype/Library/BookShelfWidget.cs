namespace LexmoorPrototype;

/// <summary>One shelf: up to three book slots, or the mementos of the places unlocked.</summary>
public sealed class BookShelfWidget : Component
{
    private readonly List<BookWidget> _bookWidgets = [];
    private readonly List<MementoWidget> _mementoWidgets = [];

    public BookShelfWidget(
        IEnumerable<string?> bookIds,
        IEnumerable<LocationId> mementos,
        LocationDisplayConfig display,
        Action<BookWidget> toolTip
    )
    {
        _bookWidgets.AddRange(bookIds.Select(id => new BookWidget(id, toolTip)));
        _mementoWidgets.AddRange(mementos.Select(place => new MementoWidget(place, display)));
        Kit.Layout(
            this,
            Kit.Box(
                980,
                340,
                Kit.Picture(Sprite.Load("library/shelf"), 980, 340).At(Anchor.Center),
                Kit.Row([.. _bookWidgets.Select(book => book.Node), .. _mementoWidgets.Select(m => m.Node)])
                    .Spaced(30)
                    .At(Anchor.Bottom, y: 185)
            )
        );
    }

    public IReadOnlyList<BookWidget> Books => _bookWidgets;
    public IReadOnlyList<MementoWidget> Mementos => _mementoWidgets;
    public bool HasCallout => _bookWidgets.Any(book => book.HasWordToCollectCallout || book.HasNewBookCallout);
    public Node? FirstCalloutTarget =>
        _bookWidgets.FirstOrDefault(book => book.HasWordToCollectCallout || book.HasNewBookCallout)?.Node;

    public void Init(LibraryLostWordsScreenViewModel model)
    {
        foreach (var book in _bookWidgets)
            book.Bind(model);
    }
}
