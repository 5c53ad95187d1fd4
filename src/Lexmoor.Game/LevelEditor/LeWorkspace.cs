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

    private readonly List<LeCard> _cards = [];
    private readonly List<LeCard> _movedCards = [];
    private bool _editingAltLayout;

    public bool SnapToGrid { get; set; } = true;
    public float GridIncrement { get; set; } = 0.5f;
    public bool MinOverlapIsError { get; set; } = MinOverlapIsErrorDefault;
    public bool AutoSortCards { get; set; } = true;
    public bool CustomizeStarScore { get; set; }
    public bool IsDocumentDirty { get; set; }

    public IEditorLevelManager EditorLevelManager { get; init; } = LeFolderLevelStore.Default();
    public LeWorkspaceSettings Settings { get; init; } = DefaultSettings;
    public LxLevelConfig? LoadedLevel { get; private set; }
    public IReadOnlyList<LeCard> Cards => _cards;
    public int CardCount => _cards.Count;
    public LeCard? Selected { get; private set; }

    /// <summary>Empty while the layout is valid; otherwise the rule it breaks.</summary>
    public string StatusMessage { get; private set; } = "";

    public event Action? Changed;

    public Vector2 Size => (Settings.designSpaceSize + Vector2.One) * Settings.CardSize;

    public static LeWorkspace Create()
    {
        var workspace = new Node("[Workspace]").Add(new LeWorkspace());
        workspace.Node.Size = workspace.Size;
        workspace.Node.Add(new Image { Color = new Color(0.09f, 0.07f, 0.18f, 1) });
        workspace.LoadEditorSettings();
        return workspace;
    }

    public bool EditingAltLayout
    {
        get => _editingAltLayout;
        set
        {
            if (LoadedLevel is null || value == _editingAltLayout)
                return;
            UpdateLevelLayoutFromWorkspace();
            _editingAltLayout = value;
            BuildLayout(value ? LoadedLevel.AltLayout ?? [] : LoadedLevel.Layout);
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

    public bool LoadLevel(string levelLayoutId)
    {
        ClearWorkspace(null);
        if (string.IsNullOrWhiteSpace(levelLayoutId) || EditorLevelManager.LoadLevel(levelLayoutId) is not { } level)
            return false;
        LoadLevel(level);
        return true;
    }

    public void ClearWorkspace(string? newLevelId)
    {
        ClearCards();
        LoadedLevel = null;
        _editingAltLayout = false;
        if (!string.IsNullOrWhiteSpace(newLevelId))
            IsDocumentDirty = false;
        Node.Name = WorkspaceName(newLevelId);
    }

    public void ClearCards()
    {
        foreach (var card in _cards)
            card.Node.Destroy();
        _cards.Clear();
        Selected = null;
    }

    public void BuildLayout(IEnumerable<LxLayoutTileConfig> layout)
    {
        ClearCards();
        foreach (var tile in layout)
        {
            var card = LeCard.Create(this, ToTile(tile));
            card.Node.SetParent(Node);
            _cards.Add(card);
        }
        Refresh();
    }

    /// <summary>Sorts the cards by layer, measures how each is covered and checks the layout.</summary>
    public void Refresh()
    {
        if (AutoSortCards)
            _cards.Sort((a, b) => a.Layer.CompareTo(b.Layer));
        for (var i = 0; i < _cards.Count; i++)
            _cards[i].Node.SiblingIndex = i + 1;
        var validator = new LxLevelValidator(_cards.Select(card => card.Tile))
        {
            DesignSpaceSize = Settings.designSpaceSize,
            MinOverlapIsError = MinOverlapIsError,
            HasAltLayout = LoadedLevel?.AltLayout is not null,
            AltLayoutTriggers = LoadedLevel?.AltLayoutTriggers,
            CustomStarScore = LoadedLevel?.LevelInfo.CustomStarScore ?? false,
            CustomizeStarScore = CustomizeStarScore,
        };
        for (var i = 0; i < _cards.Count; i++)
            _cards[i].ShowMeasure(validator.Cards[i].CoveredDepth, validator.Cards[i].Overlap);
        StatusMessage = validator.LevelValid();
        Node.Name = WorkspaceName(LoadedLevel?.Id);
        Changed?.Invoke();
    }

    public void UpdateLevelLayoutFromWorkspace()
    {
        if (LoadedLevel is null)
            return;
        var layout = _cards.Select(card => ToConfig(card.Tile)).ToList();
        if (_editingAltLayout)
            LoadedLevel.AltLayout = layout;
        else
            LoadedLevel.Layout = layout;
    }

    public void SaveLevel()
    {
        if (LoadedLevel is null)
            return;
        UpdateLevelLayoutFromWorkspace();
        LoadedLevel.LevelInfo.CustomStarScore = CustomizeStarScore;
        EditorLevelManager.SaveLevel(LoadedLevel);
        IsDocumentDirty = false;
        Node.Name = WorkspaceName(LoadedLevel.Id);
    }

    public bool IsUniqueLevelName(string newLevelName) =>
        !EditorLevelManager
            .GetLevelsNames()
            .Any(id => string.Equals(id, newLevelName, StringComparison.InvariantCultureIgnoreCase));

    /// <summary>Saves the level under its new id first and only then deletes the old file, so a failed save loses nothing.</summary>
    public void RenameLoadedLevel(string newName)
    {
        if (LoadedLevel is null)
            return;
        var oldId = LoadedLevel.Id;
        UpdateLevelLayoutFromWorkspace();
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
        SetLastLoadedLevelId(newName);
        Node.Name = WorkspaceName(newName);
    }

    public void CreateAltLayout()
    {
        if (LoadedLevel is null)
            return;
        UpdateLevelLayoutFromWorkspace();
        LoadedLevel.AltLayout = LoadedLevel.Layout.Select(tile => ToConfig(ToTile(tile))).ToList();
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
            BuildLayout(LoadedLevel.Layout);
        IsDocumentDirty = true;
        Refresh();
    }

    public void CardMoved(LeCard card)
    {
        if (!_movedCards.Contains(card))
            _movedCards.Add(card);
    }

    public void HandleCardDrop()
    {
        if (SnapToGrid)
        {
            foreach (var card in _movedCards)
                card.MoveTo(Snap(card.Tile.X, GridIncrement), Snap(card.Tile.Y, GridIncrement));
            _movedCards.Clear();
        }
        IsDocumentDirty = true;
        Refresh();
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
    public Vector2 ToLocal(float x, float y) => (new Vector2(x, y) - Settings.designSpaceSize / 2) * Settings.CardSize;

    public (float X, float Y) ToCardUnits(Vector2 local)
    {
        var units = local / Settings.CardSize + Settings.designSpaceSize / 2;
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
