using Corvane.DebugPanels.Kit;
using Corvane.DebugPanels.Utils;
using Motor;

namespace Corvane.DebugPanels;

/// <summary>The overlay's root: it lays the safe area over the screen and keeps one view per panel.</summary>
public sealed class DebugUiView : FixtureView<IDebugUi>
{
    // Above every layer of the game, dialogs and toasts included.
    public const int OverlaySortOrder = 30000;

    private readonly DictionarySyncer<IDebugPanel, DebugElement> _panelsSyncer = new();
    private readonly Dictionary<IDebugPanel, DebugElement> _panels = [];
    private IDebugPanelViewFactory _panelViewFactory = new DebugPanelViewFactory();
    private DebugElement? _document;
    private SafeAreaWidget? _safeArea;

    /// <summary>The root element; the pointer passes through it where no panel is hit.</summary>
    public DebugElement Document =>
        _document ?? throw new InvalidOperationException("The overlay has no document yet.");

    public SafeAreaWidget SafeArea =>
        _safeArea ?? throw new InvalidOperationException("The overlay has no document yet.");

    /// <summary>Builds the overlay's root node, detached; the composer puts it on the stage.</summary>
    public static DebugUiView Blueprint()
    {
        var node = new Node("DebugOverlay").Stretched();
        node.SortOrder = OverlaySortOrder;
        return node.Add(new DebugUiView());
    }

    public void Construct(IDebugPanelViewFactory panelViewFactory) => _panelViewFactory = panelViewFactory;

    public void Sync()
    {
        if (ViewModel is null)
            return;
        _panelsSyncer.Sync(_panels, ViewModel.Panels, CreatePanelView, (_, view) => SafeArea.Remove(view));
    }

    /// <summary>The panel views, for a host that looks one up.</summary>
    public IEnumerable<DebugElement> PanelViews => _panels.Values;

    protected override void OnAttach()
    {
        _document = new DebugElement("Document") { PickingIgnore = true };
        _document.Node.Stretched().SetParent(Node);
        _safeArea = _document.Add(new SafeAreaWidget());
    }

    protected override void OnUpdate()
    {
        Sync();
        foreach (var (panel, view) in _panels)
        {
            if (panel.IsVisible && view is ITickable tickable)
                tickable.OnTick();
        }
    }

    protected override void OnDestroy()
    {
        foreach (var view in _panels.Values)
            (view as IDisposable)?.Dispose();
    }

    private DebugElement CreatePanelView(IDebugPanel panel)
    {
        var view = _panelViewFactory.Create(panel);
        SafeArea.Add(view);
        return view;
    }
}
