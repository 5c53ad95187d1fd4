namespace LexmoorSolitaire;

/// <summary>The blueprints of all the game's layers.</summary>
public static class LayerCatalog
{
    /// <summary>
    /// Every set of layers, written out: the splash's stack is the first to ask for its layers, and finding the sets
    /// among the assembly's types would load every type there is, a tenth of a second of the launch's first frame.
    /// </summary>
    internal static IReadOnlyList<ILayerSet> Sets { get; } =
    [
        new AccountLayers(),
        new AgeGateLayers(),
        new AppLayers(),
        new BoosterLayers(),
        new CardSaverLayers(),
        new CommonLayers(),
        new DailyLayers(),
        new EconomyLayers(),
        new HomeLayers(),
        new InboxLayers(),
        new LeagueLayers(),
        new LevelDialogLayers(),
        new LibraryLayers(),
        new MasteryLayers(),
        new ProfileLayers(),
        new PvBLayers(),
        new ShopLayers(),
        new TeamsLayers(),
    ];

    public static IReadOnlyList<LayerBlueprint> All { get; } =
    [.. Sets.SelectMany(set => set.Layers).OrderBy(layer => layer.Id)];

    private static readonly Dictionary<Type, UILayerableId[]> _idsByType = All.GroupBy(layer => layer.PanelType)
        .ToDictionary(group => group.Key, group => group.Select(layer => layer.Id).ToArray());

    public static IEnumerable<LayerBlueprint> For(LayerViews view) => All.Where(layer => (layer.Views & view) != 0);

    /// <summary>The id of the one layer whose panel is a <typeparamref name="T"/>.</summary>
    public static UILayerableId IdOf<T>() => IdOf(typeof(T));

    /// <summary>The id of the one layer whose panel is a <paramref name="panelType"/>. A panel class that serves several
    /// layers has no id of its own: the panel and its state then name theirs.</summary>
    public static UILayerableId IdOf(Type panelType) =>
        _idsByType.TryGetValue(panelType, out var ids)
            ? ids.Length == 1
                ? ids[0]
                : throw new InvalidOperationException(
                    $"{panelType.Name} is the panel of several layers ({string.Join(", ", ids)}); name the one meant."
                )
            : throw new InvalidOperationException($"No layer set lists a {panelType.Name}.");
}
