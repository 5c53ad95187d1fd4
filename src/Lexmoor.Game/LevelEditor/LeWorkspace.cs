using System.Globalization;

namespace LexmoorSolitaire.LevelEditor;

/// <summary>
/// Lays out one level's cards, keeps them and the level record in step, checks the layout after every change and
/// saves it to the editor's store.
/// </summary>
public sealed class LeWorkspace : Component
{
    public const string PrefStoreLevelEditorLastLoadedLevelId = "PrefStoreLevelEditorLastLoadedLevelId";
    public const string PrefStoreLevelEditorSnapToGrid = "PrefStoreLevelEditorSnapToGrid";
    public const string PrefStoreAutoSortCards = "PrefStoreAutoSortCards";
    public const string PrefStoreLevelEditorGridIncrement = "PrefStoreLevelEditorGridIncrement";
    public const float GridSnapIncrement = 0.03125f;
    public const bool MinOverlapIsErrorDefault = true;

    public static readonly LeWorkspaceSettings DefaultSettings = new();

    /// <summary>The share of the card art's size at which the editor draws a card, so that the design space fits the overlay.</summary>
    public const float DisplayScale = 0.7f;

    private static readonly VtLogger Logger = new("LeWorkspace");

    private readonly List<LeCard> _cards = [];
    private readonly HashSet<LeCard> _capturedCards = [];
    private readonly List<LeCard> _movedCards = [];
    private bool _dirty = true;
    private bool _documentDirty;
    private bool _editingAltLayout;
    private IReadOnlyList<string>? _levelIds;

    public bool SnapToGrid { get; set; } = true;
    public float GridIncrement { get; set; } = 0.5f;
    public bool MinOverlapIsError { get; set; } = MinOverlapIsErrorDefault;
    public bool AutoSortCards { get; set; } = true;
    public bool CustomizeStarScore { get; set; }

    /// <summary>True while the layout differs from the stored level.</summary>
    public bool IsDocumentDirty
    {
        get => _documentDirty;
        set
        {
            _documentDirty = value;
            Rename();
        }
    }

    public IEditorLevelManager EditorLevelManager { get; init; } = LeFolderLevelStore.Default();
    public LeWorkspaceSettings Settings { get; init; } = DefaultSettings;
    public LeWorkspaceSettings WorkspaceSettings => Settings;

    /// <summary>The settings part of the game data; set while the game data is loaded.</summary>
    public GameSettingsInfo? GameSettings { get; private set; }
    public TarnwickGameConfig? GameConfig { get; private set; }
    public bool IsConfigLoaded => GameSettings is not null;

    /// <summary>The ids of the stored levels, asked of the store once and kept until something changes them.</summary>
    public IReadOnlyList<string> LevelIds =>
        _levelIds is { Count: > 0 } ids ? ids : _levelIds = EditorLevelManager.GetLevelsNames();
    public LxLevelConfig? LoadedLevel { get; private set; }
    public IReadOnlyList<LeCard> Cards => _cards;
    public int CardCount => _cards.Count;
    public LeCard? Selected { get; private set; }

    /// <summary>Empty while the layout is valid, otherwise the rule it breaks; null until the layout is first checked.</summary>
    public string? StatusMessage { get; private set; }

    public event Action? Changed;

    public Vector2 Size => (Settings.designSpaceSize + Vector2.One) * CardUnit;

    /// <summary>One card unit on screen: the card back's proportions, at the editor's scale.</summary>
    public Vector2 CardUnit => Settings.CardSize * DisplayScale;

    public static LeWorkspace Create()
    {
        var workspace = new Node("[Workspace]").Add(new LeWorkspace());
        workspace.Node.Size = workspace.Size;
        workspace.Node.Add(new Image { Color = new Color(0.09f, 0.07f, 0.18f, 1) });
        workspace.LoadEditorSettings();
        return workspace;
    }

    /// <summary>Loads the game data and the level that was open last.</summary>
    public void Init()
    {
        if (Settings is null)
            return;
        Node.Name = WorkspaceName(null);
        InitialLoad();
    }

    public void InitialLoad()
    {
        if (GameSettings is null)
            LoadConfig();
        LoadLevel(GetLastLoadedLevelId() ?? "");
    }

    public void ReloadConfig()
    {
        ClearWorkspace(null);
        (GameConfig, GameSettings, _levelIds) = (null, null, null);
        InitialLoad();
    }

    public void UnloadConfig() => (_levelIds, GameSettings) = (null, null);

    private void LoadConfig()
    {
        var config = TarnwickGameConfigReader.Deserialize(LeConfigManager.LoadGameData());
        (GameConfig, GameSettings, _levelIds) = (config, config.GameSettingsInfo, null);
        _ = LevelIds;
        Logger.Log("Game configs loaded");
    }

    public bool EditingAltLayout
    {
        get => _editingAltLayout;
        set
        {
            if (LoadedLevel is null || value == _editingAltLayout)
                return;
            UpdateLevelLayoutFromWorkspace();
            ClearCards();
            _editingAltLayout = value;
            BuildLayout(value ? LoadedLevel.AltLayout ?? [] : LoadedLevel.Layout);
            Rename();
        }
    }

    public void LoadEditorSettings()
    {
        SnapToGrid = Preferences.GetInt(PrefStoreLevelEditorSnapToGrid, 1) == 1;
        GridIncrement = Preferences.GetFloat(PrefStoreLevelEditorGridIncrement, GridSnapIncrement);
        AutoSortCards = Preferences.GetInt(PrefStoreAutoSortCards, 1) == 1;
    }

    public void SaveEditorSettings()
    {
        Preferences.SetInt(PrefStoreLevelEditorSnapToGrid, SnapToGrid ? 1 : 0);
        Preferences.SetFloat(PrefStoreLevelEditorGridIncrement, GridIncrement);
        Preferences.SetInt(PrefStoreAutoSortCards, AutoSortCards ? 1 : 0);
    }

    public static string? GetLastLoadedLevelId() =>
        Preferences.Has(PrefStoreLevelEditorLastLoadedLevelId)
            ? Preferences.GetString(PrefStoreLevelEditorLastLoadedLevelId)
            : null;

    public static void SetLastLoadedLevelId(string? levelId)
    {
        if (levelId is null)
            Preferences.Delete(PrefStoreLevelEditorLastLoadedLevelId);
        else
            Preferences.SetString(PrefStoreLevelEditorLastLoadedLevelId, levelId);
    }

    /// <summary>Edits a level: one from the store, or a copy of another that the caller hands over.</summary>
    public void LoadLevel(LxLevelConfig level)
    {
        ClearWorkspace(null);
        LoadedLevel = level;
        IsDocumentDirty = false;
        CustomizeStarScore = level.LevelInfo.CustomStarScore;
        BuildLayout(level.Layout);
        SetLastLoadedLevelId(level.Id);
    }

    /// <summary>Opens a stored level; an id the store lacks leaves the workspace empty and forgets the last level.</summary>
    public bool LoadLevel(string levelLayoutId)
    {
        ClearWorkspace(null);
        if (string.IsNullOrWhiteSpace(levelLayoutId))
            return false;
        IsDocumentDirty = false;
        if (EditorLevelManager.LoadLevel(levelLayoutId) is { } level)
        {
            LoadLevel(level);
            return true;
        }
        Node.Name = WorkspaceName(null);
        SetLastLoadedLevelId(null);
        MarkDirty();
        return false;
    }

    public void ClearWorkspace(string? newLevelId)
    {
        ClearCards();
        LoadedLevel = null;
        _levelIds = null;
        MarkDirty();
        if (!string.IsNullOrWhiteSpace(newLevelId))
            _documentDirty = false;
        _editingAltLayout = false;
        Node.Name = WorkspaceName(newLevelId);
    }

    /// <summary>Destroys every card at once, the last first.</summary>
    public void ClearCards()
    {
        for (var i = Node.Children.Count - 1; i >= 0; i--)
            Node.Children[i].DestroyNow();
        _cards.Clear();
        _capturedCards.Clear();
        _movedCards.Clear();
        Selected = null;
    }

    /// <summary>Adds a card per tile after those already there; the next refresh sorts and checks them.</summary>
    public void BuildLayout(IEnumerable<LxLayoutTileConfig> layout)
    {
        foreach (var tile in layout)
            Register(LeCard.Create(this, ToTile(tile)));
        MarkDirty();
    }

    /// <summary>
    /// Brings the card list in line with the workspace's children after cards were added or removed beside it: a child
    /// without a card becomes one, and cards that left the workspace are let go.
    /// </summary>
    public void Sync()
    {
        var changed = false;
        for (var i = _cards.Count - 1; i >= 0; i--)
        {
            if (!_cards[i].Node.IsDestroyed && ReferenceEquals(_cards[i].Node.Parent, Node))
                continue;
            _movedCards.Remove(_cards[i]);
            _cards.RemoveAt(i);
            changed = true;
        }
        _capturedCards.Clear();
        _capturedCards.UnionWith(_cards);
        foreach (var child in Node.Children.ToList())
        {
            var card = child.Get<LeCard>();
            if (card is not null && _capturedCards.Contains(card))
                continue;
            Register(card ?? child.Add(new LeCard()));
            changed = true;
        }
        if (Selected is { } selected && !_capturedCards.Contains(selected))
            Selected = null;
        if (changed)
            Refresh();
    }

    /// <summary>Adds a card in the middle of the design space, on the top layer in use.</summary>
    public LeCard AddCard(string letter = "?")
    {
        var top = _cards.Count == 0 ? 0 : _cards.Max(card => card.Layer);
        var centre = Settings.designSpaceSize / 2;
        var card = LeCard.Create(
            this,
            new LxLevelTile
            {
                X = centre.X,
                Y = centre.Y,
                Level = Math.Min(top + 1, LeCard.LayerMax),
                Tile = letter,
            }
        );
        Sync();
        IsDocumentDirty = true;
        return card;
    }

    public void OnCardDestroyed(LeCard card)
    {
        _movedCards.Remove(card);
        _cards.Remove(card);
        _capturedCards.Remove(card);
        if (ReferenceEquals(Selected, card))
            Selected = null;
    }

    private void Register(LeCard card)
    {
        card.Init(Settings.cardFront, Settings.cardBack);
        _capturedCards.Add(card);
        _cards.Add(card);
        MarkDirty();
    }

    private void MarkDirty() => _dirty = true;

    /// <summary>Refreshes happen as edits are made, so a queued refresh has nothing left to do.</summary>
    public void QueueRefresh() { }

    public void Refresh()
    {
        MarkDirty();
        RefreshIfDirty();
    }

    /// <summary>Sorts the cards by layer, measures how each is covered and checks the layout.</summary>
    public void RefreshIfDirty()
    {
        if (!_dirty)
            return;
        SortAndUpdateCards();
        var validator = Validator();
        for (var i = 0; i < _cards.Count; i++)
            _cards[i].ShowMeasure(validator.Cards[i].CoveredDepth, validator.Cards[i].Overlap);
        StatusMessage = validator.LevelValid();
        // The tints stay as the last validation left them when this one stopped before reaching the cards.
        if (validator.Tints is { } tints)
            for (var i = 0; i < _cards.Count; i++)
                _cards[i].ShowTint(tints[i]);
        _dirty = false;
        Rename();
        Changed?.Invoke();
    }

    /// <summary>Empty while the layout is valid; otherwise the rule it breaks.</summary>
    public string LevelValid() => Validator().LevelValid();

    public Dictionary<string, int> GetCardCounts() => Validator().GetCardCounts();

    public (Dictionary<LxKeyLockType, int> Keys, Dictionary<LxKeyLockType, int> Locks) GetKeyAndLockCounts() =>
        Validator().GetKeyAndLockCounts();

    private LxLevelValidator Validator() =>
        new(_cards.Select(card => card.Tile))
        {
            DesignSpaceSize = Settings.designSpaceSize,
            MinOverlapIsError = MinOverlapIsError,
            HasAltLayout = LoadedLevel?.AltLayout is not null,
            AltLayoutTriggers = LoadedLevel?.AltLayoutTriggers,
            CustomStarScore = LoadedLevel?.LevelInfo.CustomStarScore ?? false,
            CustomizeStarScore = CustomizeStarScore,
        };

    // By layer, or by the order of the children; equal keys keep their order. Later children are drawn on top.
    private void SortAndUpdateCards()
    {
        var sorted = AutoSortCards
            ? _cards.OrderBy(card => card.Layer).ToList()
            : [.. _cards.OrderBy(card => card.Node.SiblingIndex)];
        _cards.Clear();
        _cards.AddRange(sorted);
        for (var i = 0; i < _cards.Count; i++)
        {
            _cards[i].Node.SiblingIndex = i;
            _cards[i].UpdateCard();
        }
    }

    public void UpdateLevelLayoutFromWorkspace()
    {
        if (LoadedLevel is null)
            return;
        var layout = _cards.Select(card => ToConfig(card.Tile)).ToList();
        // A level without an alternate layout is shown an empty one to edit; left empty, it still has none.
        if (_editingAltLayout)
            LoadedLevel.AltLayout = LoadedLevel.AltLayout is null && layout.Count == 0 ? null : layout;
        else
            LoadedLevel.Layout = layout;
    }

    public void SaveLevel()
    {
        if (LoadedLevel is null)
            return;
        UpdateLevelLayoutFromWorkspace();
        EditorLevelManager.SaveLevel(LoadedLevel);
        _levelIds = null;
        IsDocumentDirty = false;
        if (Settings.autoReloadGameOnSave && LxApp.Instance is { } app)
            app.Cheats.RequestPuzzleRestart();
    }

    public bool IsUniqueLevelName(string newLevelName) =>
        !EditorLevelManager
            .GetLevelsNames()
            .Any(id => string.Equals(id, newLevelName, StringComparison.InvariantCultureIgnoreCase));

    /// <summary>
    /// Stores the level record as it stands under a new id. It is saved under the new id before the old file is
    /// deleted, so a failed save loses nothing; the cards' unsaved edits stay on the workspace for the next save.
    /// </summary>
    public void RenameLoadedLevel(string newName)
    {
        _levelIds = null;
        if (LoadedLevel is null)
            return;
        var oldId = LoadedLevel.Id;
        LoadedLevel.Id = newName;
        try
        {
            EditorLevelManager.SaveLevel(LoadedLevel);
        }
        catch
        {
            LoadedLevel.Id = oldId;
            throw;
        }
        if (!string.Equals(oldId, newName, StringComparison.Ordinal) && EditorLevelManager.LoadLevel(oldId) is { } old)
            EditorLevelManager.DeleteLevel(old);
        Rename();
    }

    /// <summary>Copies the level's main layout as it is in the record; the cards go on showing the main layout.</summary>
    public void CreateAltLayout()
    {
        if (LoadedLevel is null)
            return;
        LoadedLevel.AltLayout = LoadedLevel.Layout.ConvertAll(tile => tile.ShallowCopy());
        IsDocumentDirty = true;
        Refresh();
    }

    public void ClearAltLayout()
    {
        if (LoadedLevel is null)
            return;
        var wasEditing = _editingAltLayout;
        (LoadedLevel.AltLayout, LoadedLevel.AltLayoutTriggers, _editingAltLayout) = (null, null, false);
        if (wasEditing)
        {
            ClearCards();
            BuildLayout(LoadedLevel.Layout);
        }
        IsDocumentDirty = true;
        Refresh();
    }

    public void CardMoved(LeCard card)
    {
        if (!_movedCards.Contains(card))
            _movedCards.Add(card);
    }

    /// <summary>
    /// Snaps every card moved since the last snap to the grid; with snapping off nothing happens, and the cards wait
    /// for the next drop with snapping on.
    /// </summary>
    public void HandleCardDrop()
    {
        if (!SnapToGrid)
            return;
        foreach (var card in _movedCards.ToList())
            card.MoveTo(Snap(card.Tile.X, GridIncrement), Snap(card.Tile.Y, GridIncrement));
        _movedCards.Clear();
    }

    public void CardChanged(LeCard card)
    {
        IsDocumentDirty = true;
        Refresh();
    }

    public void Select(LeCard card)
    {
        Selected = card;
        Changed?.Invoke();
    }

    public static float Snap(float value, float snapInterval) =>
        (float)(Math.Round(value / snapInterval, MidpointRounding.ToEven) * snapInterval);

    /// <summary>Where a place in card units lies in the workspace, whose origin is its centre.</summary>
    public Vector2 ToLocal(float x, float y) => (new Vector2(x, y) - Settings.designSpaceSize / 2) * CardUnit;

    public (float X, float Y) ToCardUnits(Vector2 local)
    {
        var units = local / CardUnit + Settings.designSpaceSize / 2;
        return (units.X, units.Y);
    }

    public static LxLevelTile ToTile(LxLayoutTileConfig tile) =>
        new()
        {
            X = tile.X,
            Y = tile.Y,
            Level = tile.Level,
            Tile = tile.Tile,
            TileType = tile.TileType,
            KeyLockType = tile.KeyLockType,
            Arg = tile.Arg,
            Arg1 = tile.Arg1,
            Arg2 = tile.Arg2,
            Angle = tile.Angle,
        };

    public static LxLayoutTileConfig ToConfig(LxLevelTile tile) =>
        new()
        {
            X = tile.X,
            Y = tile.Y,
            Level = tile.Level,
            Tile = string.IsNullOrEmpty(tile.Tile) ? "?" : tile.Tile,
            TileType = tile.TileType,
            KeyLockType = tile.KeyLockType,
            Arg = tile.Arg,
            Arg1 = tile.Arg1,
            Arg2 = tile.Arg2,
            Angle = tile.Angle,
        };

    /// <summary>A shipped level as the editor's record, to edit and save as a draft.</summary>
    public static LxLevelConfig FromLevel(LxLevel level) =>
        new()
        {
            Id = level.Id,
            Guid = level.Guid,
            Layout = level.Layout.Select(ToConfig).ToList(),
            AltLayout = level.AltLayout?.Select(ToConfig).ToList(),
            AltLayoutTriggers = level.AltLayoutTriggers?.ToList(),
        };

    private void Rename() => Node.Name = WorkspaceName(LoadedLevel?.Id);

    private string WorkspaceName(string? id) =>
        string.IsNullOrEmpty(id)
            ? "[Workspace]"
            : "[Workspace] Level ID: "
                + id
                + " "
                + (_editingAltLayout ? "[ALT LAYOUT] " : "")
                + (IsDocumentDirty ? "[*** modified ***] " : "");

    internal string Describe(LeCard card) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0} at ({1:0.###}, {2:0.###}) layer {3}",
            card.Letter,
            card.Tile.X,
            card.Tile.Y,
            card.Layer
        );
}
