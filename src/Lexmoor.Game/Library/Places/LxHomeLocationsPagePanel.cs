namespace LexmoorSolitaire;

/// <summary>One page of places: its locations' cards in a list that scrolls.</summary>
public sealed class LxHomeLocationsPagePanel : VtPanel
{
    private readonly LxHomeLocationsList _list;
    private IReadOnlyList<LxHomeLocationsNodeData> _locations = [];
    private LxApp? _app;
    private LxLocationAssets? _assets;
    private int _startLocationsIndex;

    public LxHomeLocationsPagePanel()
    {
        var rows = new Node("Rows").Band(Anchor.Top, 0);
        _list = new LxHomeLocationsList(rows);
        Kit.Layout(this, new Node("List", rows).With(new Mask()).With(_list).Growing().Stretched());
        _list.Spacing = 10;
        _list.TopPadding = 20;
        _list.BottomPadding = 40;
        _list.Row(() => new LxLocationNode(), BindLocationNode, height: LxLocationNode.Height);
    }

    public event Action<LxLocationNode>? LocationNodeClicked;

    public void Init(
        LxApp app,
        LxLocationAssets assets,
        IReadOnlyList<LxHomeLocationsNodeData> locations,
        int startLocationsIndex,
        int locationsCount
    )
    {
        (_app, _assets, _locations, _startLocationsIndex) = (app, assets, locations, startLocationsIndex);
        _list.Items = [.. Enumerable.Range(startLocationsIndex, locationsCount)];
    }

    public void Refresh() => _list.Reload();

    /// <summary>Brings a location of the page to the middle of the view.</summary>
    public void JumpToLocation(int locationIndex)
    {
        LayoutSystem.Rebuild(Node);
        _list.ScrollToCentre(Math.Clamp(locationIndex - _startLocationsIndex, 0, Math.Max(_list.Items.Count - 1, 0)));
    }

    private void BindLocationNode(int locationIndex, LxLocationNode node)
    {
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
        node.ButtonClicked -= OnNodeClicked;
        node.ButtonClicked += OnNodeClicked;
        RegisterInteractable(node.Button);
    }

    private void OnNodeClicked(LxLocationNode node) => LocationNodeClicked?.Invoke(node);
}
