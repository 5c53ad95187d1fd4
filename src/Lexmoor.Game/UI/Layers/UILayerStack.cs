namespace LexmoorSolitaire;

/// <summary>Owns the dialogs, HUDs and overlays of one view, and shows those that its top display state names.</summary>
public sealed class UILayerStack : Component
{
    private static readonly VtLogger Logger = new(nameof(UILayerStack));

    private readonly List<IUILayerable> _layers = [];
    private readonly Dictionary<UILayerableId, IUILayerable> _layersById = [];
    private readonly List<UILayerableId[]> _states = [];
    private bool _hasRegisteredLayers;

    /// <summary>A stack that offers every layer that the catalogue lists for <paramref name="view"/>.</summary>
    public UILayerStack(LayerViews view)
        : this(LayerCatalog.For(view)) { }

    public UILayerStack(IEnumerable<LayerBlueprint> blueprints)
    {
        OffLoadedPanels = [.. blueprints];
        new Node("Layers").Stretched().Add(this);
    }

    /// <summary>The layers that are built on first use.</summary>
    public List<LayerBlueprint> OffLoadedPanels { get; }

    /// <summary>The one parent of all layers, so that the order of a display state is the draw order.</summary>
    public Node LayerParentGO => Node;

    /// <summary>The coins HUD, built on first use; nothing when this view has none.</summary>
    public LxCoinsHudDialog? CoinsHud => GetLayerable(UILayerableId.CoinsWidgetHud) as LxCoinsHudDialog;

    /// <summary>The hearts HUD, built on first use; nothing when this view has none.</summary>
    public LxHeartsHudDialog? HeartsHud => GetLayerable(UILayerableId.HeartsWidgetHud) as LxHeartsHudDialog;

    /// <summary>The coins counter, for a caller that cannot do without it.</summary>
    public LxCoinsWidget CoinsWidget => Get<LxCoinsHudDialog>(UILayerableId.CoinsWidgetHud).CoinsWidget;

    /// <summary>The hearts counter, for a caller that cannot do without it.</summary>
    public LxHeartsWidget HeartsWidget => Get<LxHeartsHudDialog>(UILayerableId.HeartsWidgetHud).HeartsWidget;

    public IReadOnlyList<UILayerableId> TopState => _states.Count > 0 ? _states[^1] : [];

    /// <summary>Raised once the layers of a new top state are shown, for what lies outside the stack and must follow.</summary>
    public event Action? DisplayChanged;

    /// <summary>The layer of an id, built now if need be; null when this view has no such layer.</summary>
    public IUILayerable? GetLayerable(UILayerableId id)
    {
        EnsureRegisteredLayerables();
        if (_layersById.TryGetValue(id, out var layer))
            return layer;
        if (GetLayerableAssetRefById(id) is { } blueprint)
            return RegisterLayerable(blueprint.Build().Panel.Node);

        Logger.LogError($"Failed to find AssetRef for UILayerableId: {id}. Cannot instantiate.");
        return null;
    }

    /// <summary>Like <see cref="GetLayerable"/>, for a layer that the caller cannot do without.</summary>
    public T Get<T>(UILayerableId id) =>
        (T)(GetLayerable(id) ?? throw new InvalidOperationException($"This view has no layer {id}."));

    public void PushDisplayState(params UILayerableId[] layerIds)
    {
        EnsureRegisteredLayerables();
        foreach (var id in layerIds)
            GetLayerable(id);
        _states.Add(layerIds);
        UpdateDisplay();
        Logger.Log($"Pushed UI stack. {_states.Count} Top stack is now: {string.Join(", ", TopState)}");
    }

    public void PopState()
    {
        if (_states.Count > 0)
            _states.RemoveAt(_states.Count - 1);
        UpdateDisplay();
        Logger.Log($"Popped UI stack. {_states.Count} Top stack is now: {string.Join(",", TopState)}");
    }

    /// <summary>Replaces the whole stack by one state, or none. It builds no layer that is missing.</summary>
    public void SetDisplayStack(params UILayerableId[]? layerIds)
    {
        _states.Clear();
        if (layerIds is { Length: > 0 })
            _states.Add(layerIds);
        UpdateDisplay();
        Logger.Log($"Set UI stack. {_states.Count} UI stack[0] is now: {string.Join(",", TopState)}");
    }

    /// <summary>Adopts a node built elsewhere, and registers the first layer in it whose id is free.</summary>
    public IUILayerable? RegisterLayerable(Node instance)
    {
        EnsureRegisteredLayerables();
        // Registering hides the layer; doing so first keeps it from being enabled for an instant.
        var layer = RegisterSingleLayerable(instance);
        instance.SetParent(LayerParentGO);
        return layer;
    }

    public void UnregisterLayerable(UILayerableId id)
    {
        if (!_layersById.Remove(id, out var layer))
            return;
        _layers.Remove(layer);
        if (layer.Panel != null)
            layer.Panel.Node.Destroy();
    }

    protected override void OnStart() => EnsureRegisteredLayerables();

    private void EnsureRegisteredLayerables()
    {
        if (_hasRegisteredLayers)
            return;
        _hasRegisteredLayers = true;
        foreach (var layer in Node.GetAllInChildren<IUILayerable>().ToList())
            TryRegister(layer);
    }

    private IUILayerable? RegisterSingleLayerable(Node instance) =>
        instance.GetAllInChildren<IUILayerable>().FirstOrDefault(TryRegister);

    private bool TryRegister(IUILayerable layer)
    {
        var (id, panel) = (layer.UILayerableId, layer.Panel);
        if (!_layersById.TryAdd(id, layer))
        {
            Logger.LogError($"Cannot register two UILayerables with same id: '{id}' ('{panel.Node.Name}').");
            return false;
        }

        _layers.Add(layer);
        panel.Node.SetActive(false);
        panel.Interactable(false);
        panel.RegisterAllInteractables();
        return true;
    }

    private LayerBlueprint? GetLayerableAssetRefById(UILayerableId id)
    {
        var blueprint = OffLoadedPanels.Find(entry => entry.Id == id);
        if (blueprint is null)
            Logger.LogError($"UILayerableId '{id}' not found in OffLoadedPanels.");
        return blueprint;
    }

    private void UpdateDisplay()
    {
        EnsureRegisteredLayerables();
        var state = TopState;
        // By index, because a layer may ask for another as it is enabled.
        for (var i = 0; i < _layers.Count; i++)
        {
            var isShown = state.Contains(_layers[i].UILayerableId);
            _layers[i].Panel.Node.SetActive(isShown);
            _layers[i].Panel.Interactable(isShown);
        }

        // From the top down, so that a layer named twice keeps the place of its last mention.
        foreach (var id in state.Reverse().Distinct())
            _layersById.GetValueOrDefault(id)?.Panel.Node.MoveToBack();
        DisplayChanged?.Invoke();
    }
}
