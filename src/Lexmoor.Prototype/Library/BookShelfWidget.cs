/*
 * Lays out one shelf of the library from book ids and unlocked places, with a null id standing for
 * a locked slot. The constructor only builds the widgets; Init has to follow to give the books a
 * view model. The library screen calls Init again at each refresh, before it reads the callout
 * properties, because those repeat flags that each book sets when it refreshes. Release comes
 * last, before the shelf's node is destroyed.
 */
namespace LexmoorPrototype;

/// <summary>One shelf: up to three book slots, or the mementos of the places unlocked.</summary>
public sealed class BookShelfWidget : Component
{
    private readonly List<BookWidget> _bookWidgets = [];
    private readonly List<MementoWidget> _mementoWidgets = [];
    private readonly Dictionary<MementoId, MementoWidget> _mementoWidgetLookup = [];
    private readonly List<string?> _bookIds;
    private LibraryLostWordsScreenViewModel? _parentViewModel;

    public BookShelfWidget(
        IEnumerable<string?> bookIds,
        IEnumerable<LocationId> mementos,
        LocationDisplayConfig display,
        Action<BookWidget> toolTip
    )
    {
        // Copied into a list because the ids are gone through here and read again by index in
        // Init. Three books fit the shelf: 3 x 280 plus two gaps of 30 make 900 of its 980.
        _bookIds = [.. bookIds];
        _bookWidgets.AddRange(_bookIds.Select(_ => new BookWidget(toolTip)));
        _mementoWidgets.AddRange(mementos.Select(place => new MementoWidget(place, display)));
        foreach (var memento in _mementoWidgets)
            _mementoWidgetLookup[memento.MementoId] = memento;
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

    /// <summary>Puts each slot's book on it the first time, and shows the books again afterwards.</summary>
    public void Init(LibraryLostWordsScreenViewModel model)
    {
        // Slot i takes the i-th id, so both lists must keep the same length and order. Only the
        // first call starts following words; later ones just redraw from the model given then.
        if (_parentViewModel is null)
            for (var i = 0; i < _bookWidgets.Count; i++)
                _bookWidgets[i].Bind(model, _bookIds[i]);
        else
            foreach (var book in _bookWidgets)
                book.Refresh();
        _parentViewModel = model;
    }

    public MementoWidget? GetMemento(MementoId id) => _mementoWidgetLookup.GetValueOrDefault(id);

    /// <summary>Puts every memento back in its resting pose.</summary>
    public void ResetMementos()
    {
        foreach (var memento in _mementoWidgets)
            memento.ResetAnim();
    }

    /// <summary>Lets go of the books' words before the shelf is dropped.</summary>
    public void Release()
    {
        foreach (var book in _bookWidgets)
            book.Release();
    }
}
