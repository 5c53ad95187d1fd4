/*
 * Shows one page's slice of the full card list in a pooled list, which creates card nodes and
 * binds them to rows through the callbacks given in Init. Init must come before a jump or a
 * refresh, as it sets the fields that those callbacks read. A click on a bound card passes through
 * OnNodeClicked to LocationNodeClicked.
 */
namespace LexmoorSolitaire;

/// <summary>One page of places: its locations' cards in a list that scrolls.</summary>
public sealed class LxHomeLocationsPagePanel : VtPanel
{
    // A card and the gap below it.
    private const float RowHeight = LxLocationNode.Height + 10;

    /// <summary>
    /// The cards of all pages, not just this one, indexed by location; the start index and count
    /// below pick out this page's part.
    /// </summary>
    private IReadOnlyList<LxHomeLocationsNodeData> _locations = [];
    private LxApp? _app;
    private LxLocationAssets? _assets;
    private int _startLocationsIndex;
    private int _locationsCount;

    public LxHomeLocationsPagePanel()
    {
        var rows = new Node("Rows").Band(Anchor.Top, 0);
        ListScroll = new LxHomeLocationsList(rows);
        var list = new Node("List", rows).With(new Mask()).With(ListScroll).Growing().Stretched();
        Kit.Layout(this, list);
        ListWidget = list.Add(
            new LxPooledListWidget(ListScroll)
            {
                FixedEntryHeight = RowHeight,
                TopPadding = 20,
                BottomPadding = 30,
            }
        );
    }

    public event Action<LxLocationNode>? LocationNodeClicked;

    public LxPooledListWidget ListWidget { get; }
    public LxHomeLocationsList ListScroll { get; }

    public void Init(
        LxApp app,
        LxLocationAssets assets,
        IReadOnlyList<LxHomeLocationsNodeData> locations,
        int startLocationsIndex,
        int locationsCount
    )
    {
        (_app, _assets, _locations) = (app, assets, locations);
        (_startLocationsIndex, _locationsCount) = (startLocationsIndex, locationsCount);
        // The list is set up once. A later Init only swaps the fields, and the callbacks read the
        // new count and cards from them when next called.
        if (!ListWidget.IsInitialized)
            ListWidget.Init<LxLocationNode>(
                CreateLocationNode,
                BindLocationNode,
                UnbindLocationNode,
                () => _locationsCount
            );
    }

    /// <summary>Binds every card on show again.</summary>
    public void Refresh() => ListWidget.Rebind();

    /// <summary>Brings a location of the page to the middle of the view.</summary>
    public void JumpToLocation(int locationIndex)
    {
        // Layout is brought up to date first, so that the scroll works from current sizes.
        LayoutSystem.Rebuild(Node);
        ListWidget.ScrollToIndex(Math.Clamp(locationIndex - _startLocationsIndex, 0, _locationsCount));
    }

    private static LxLocationNode CreateLocationNode(Node parent)
    {
        var node = new LxLocationNode();
        parent.AddChild(node.Node);
        return node;
    }

    private void BindLocationNode(int index, LxLocationNode node)
    {
        // Turns a row into a location index: on a page that starts at location 12, row 3 is
        // location 15. The sprite handles use the same index, so they must cover every card.
        var locationIndex = _startLocationsIndex + index;
        if (_app is null || _assets is null || locationIndex >= _locations.Count)
            return;
        var card = _locations[locationIndex];
        node.Initialize(
            locationIndex,
            card.Config,
            _assets.LocationSpriteHandles[locationIndex],
            card.StartingLevelIndex + 1,
            card.IsLastNode,
            card.IsRightNode,
            _app
        );
        // Removing the handler first keeps a single subscription when a card is bound again
        // without an unbind, so one click raises one event.
        node.ButtonClicked -= OnNodeClicked;
        node.ButtonClicked += OnNodeClicked;
        RegisterInteractable(node.Button);
    }

    private void UnbindLocationNode(int index, LxLocationNode node)
    {
        // Undoes what binding added, so a pooled node takes no clicks while it has no row.
        node.ButtonClicked -= OnNodeClicked;
        DeregisterInteractable(node.Button);
    }

    private void OnNodeClicked(LxLocationNode node) => LocationNodeClicked?.Invoke(node);
}
