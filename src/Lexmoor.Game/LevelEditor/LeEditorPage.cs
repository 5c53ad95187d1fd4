/*
 * Builds one page of the debug overlay for editing levels, with its controls bound by delegates to
 * a shared workspace. AddPage loads the game data and the draft names first, then lays out the
 * groups; from then on the getters read the workspace's current state, and the setters act on
 * whichever card is selected at that moment. Levels come in either from the shipped ramp or from
 * the draft store, and saving writes to that store, then refreshes the draft list and the preview
 * from it. Buttons report their refusals and most outcomes through Say, which feeds the "Last"
 * label.
 */
using System.Globalization;
using Corvane.Basework.DebugPanels;
using Corvane.DebugPanels;
using Corvane.DebugPanels.Common;
using Corvane.DebugPanels.Kit;

namespace LexmoorSolitaire.LevelEditor;

/// <summary>The level editor's page of the overlay: open a level, drag its cards, see the rule it breaks, save it.</summary>
public sealed class LeEditorPage
{
    public const string PageName = "Levels";

    private readonly LeWorkspace _workspace = LeWorkspace.Create();
    private readonly List<string> _drafts = [];
    private readonly Tools.LxLevelPreviewWorkspace _preview = Tools.LxLevelPreviewWorkspace.Create();
    /// <summary>
    /// Must stay declared above TileTypes: static initialisers run in textual order, and the next
    /// one reads this array.
    /// </summary>
    private static readonly LxTileType[] TileTypeValues = Enum.GetValues<LxTileType>();
    /// <summary>
    /// Runs parallel to TileTypeValues, so an index found here gives the card kind there. Sorting
    /// or filtering one without the other would make the "Type" list set the wrong kind.
    /// </summary>
    private static readonly string[] TileTypes = [.. TileTypeValues.Select(TileTypeName)];
    private static readonly string[] KeyLockTypes = Enum.GetNames<LxKeyLockType>();

    /// <summary>
    /// Counts from 1, as the designer types it; OpenShipped turns it into the ramp's index from 0.
    /// </summary>
    private int _levelNumber = 1;
    /// <summary>
    /// The id that Rename will use. Opening a shipped level fills it in; Save ignores it and writes
    /// under the loaded level's own id.
    /// </summary>
    private string _saveId = "";
    private string _draft = "";
    private string _notice = "";

    public LeWorkspace Workspace => _workspace;

    /// <summary>
    /// The two calls at the top come before any control is built: a failed load of the game data
    /// ends in a notice and the page still appears, and the draft drop-down receives a list that
    /// already has an entry.
    /// </summary>
    public void AddPage(IDebugComposer composer)
    {
        InitWorkspace();
        RefreshDrafts();
        var page = composer.Page(PageName, DebugIcons.Book);
        // What a designer needs most stays at the top: the level, what is wrong with it, and saving it.
        page.Group("Level")
            .AddLabel("Level", () => _workspace.LoadedLevel?.Id ?? "(none)")
            .AddLabel(
                "Validity",
                () =>
                    _workspace.LoadedLevel is null ? ""
                    : _workspace.StatusMessage is "" ? "Valid"
                    : _workspace.StatusMessage ?? "Not checked yet"
            )
            .AddButton("Open shipped level", () => _ = OpenShipped(_levelNumber))
            .AddButton("Save", Save)
            .AddLabel("Last", () => _notice);
        // With no card selected the getters fall back to neutral values and the setters do
        // nothing. X, Y and Angle write to the card's tile directly. Letter, layer, type, key or
        // lock and the arguments go through the Card properties, which hold the value while the
        // game data is not loaded; their getters read the held value, so the field keeps showing
        // what was typed.
        page.Group("Layout")
            .AddControl(new BwGenericPanelElementDebugControl("Workspace", new DebugNodeElement(_workspace.Node)))
            .AddLabel("Selected", () => _workspace.Selected is { } card ? _workspace.Describe(card) : "(click a card)")
            .AddFloatInput(
                "X",
                () => _workspace.Selected?.Tile.X ?? 0,
                x => _workspace.Selected?.MoveTo(x, _workspace.Selected.Tile.Y)
            )
            .AddFloatInput(
                "Y",
                () => _workspace.Selected?.Tile.Y ?? 0,
                y => _workspace.Selected?.MoveTo(_workspace.Selected.Tile.X, y)
            )
            .AddIntInput(
                "Layer",
                () => _workspace.Selected?.CardLayer ?? 0,
                layer =>
                {
                    // CardLayer clamps as well, so a layer of 30 would end as 25 even without the
                    // input's own limits.
                    if (_workspace.Selected is { } card)
                        card.CardLayer = layer;
                },
                LeCard.LayerMin,
                LeCard.LayerMax
            )
            .AddStringInput(
                "Letter",
                () => _workspace.Selected?.CardLetter ?? "",
                letter =>
                {
                    if (_workspace.Selected is { } card)
                        card.CardLetter = letter;
                }
            )
            .AddFloatInput(
                "Angle",
                () => _workspace.Selected?.Angle ?? 0,
                angle =>
                {
                    if (_workspace.Selected is { } card)
                        card.Angle = angle;
                }
            )
            .AddDropDown(
                "Type",
                TileTypes,
                name =>
                {
                    // The name goes back through TileTypeNamed rather than an enum parse, because
                    // "Enchanted" in the list stands for enchantedClone. The lookup is
                    // case-sensitive, which keeps it apart from "enchanted".
                    if (_workspace.Selected is { } card && TileTypeNamed(name) is { } type)
                    {
                        card.CardType = type;
                        // Has to follow the new type, since the check reads CardType. That
                        // includes a type still held back, so choosing inflation empties the
                        // arguments even before the card takes the edit.
                        card.EditorCheckForInflationDeflation();
                    }
                },
                () => TileTypeName(_workspace.Selected?.CardType ?? LxTileType.none)
            )
            .AddDropDown(
                "Key or lock",
                KeyLockTypes,
                Choose<LxKeyLockType>((card, colour) => card.CardKeyLockType = colour),
                () => (_workspace.Selected?.CardKeyLockType ?? LxKeyLockType.old_deprecated).ToString()
            )
            .AddLabel("Takes", () => _workspace.Selected is { } card ? ArgumentsOf(card) : "")
            .AddVerticalLabel("What they mean", () => _workspace.Selected is { } card ? ArgumentHelp(card) : "")
            .AddStringInput("Arg 0", () => _workspace.Selected?.CardArg0 ?? "", arg => SetArg(arg, 0))
            .AddStringInput("Arg 1", () => _workspace.Selected?.CardArg1 ?? "", arg => SetArg(arg, 1))
            .AddStringInput("Arg 2", () => _workspace.Selected?.CardArg2 ?? "", arg => SetArg(arg, 2))
            .AddButton("Add a card", AddCard)
            .AddButton("Remove the card", RemoveSelected)
            .AddBoolInput(
                "Snap to grid",
                () => _workspace.SnapToGrid,
                on =>
                {
                    _workspace.SnapToGrid = on;
                    _workspace.SaveEditorSettings();
                }
            );
        page.Group("Alternate layout")
            .AddLabel("Showing", () => _workspace.EditingAltLayout ? "the alternate layout" : "the main layout")
            .AddLabel(
                "Alternate",
                () =>
                    _workspace.LoadedLevel is null ? ""
                    : _workspace.LoadedLevel.AltLayout is null ? "none"
                    : _workspace.LoadedLevel.AltLayout.Count.ToString(CultureInfo.InvariantCulture) + " cards"
            )
            .AddButton("Create from the main layout", () => WithLevel(_workspace.CreateAltLayout))
            .AddButton(
                "Switch layout",
                () =>
                    WithLevel(() =>
                    {
                        // The preview is not rebuilt here; PreviewSaved reads this flag the next
                        // time it runs.
                        _workspace.EditingAltLayout = !_workspace.EditingAltLayout;
                        _workspace.RefreshIfDirty();
                    })
            )
            .AddButton("Remove the alternate layout", () => WithLevel(_workspace.ClearAltLayout));
        page.Group("Preview")
            .AddControl(new BwGenericPanelElementDebugControl("Saved layout", new DebugNodeElement(_preview.Node)))
            .AddButton("Preview the saved draft", PreviewSaved);
        page.Group("Open")
            .AddIntInput("Shipped level", () => _levelNumber, value => _levelNumber = value, 1)
            .AddDropDown("Draft", _drafts, name => _draft = name, () => _draft)
            .AddButton(
                "Open draft",
                () =>
                {
                    // When no drafts exist, _draft is the placeholder "(none)" and is looked up
                    // like any other name; a false result becomes the "no draft" notice.
                    var opened = _workspace.LoadLevel(_draft);
                    _workspace.RefreshIfDirty();
                    Say(opened ? "Opened the draft " + _draft : "There is no draft " + _draft);
                }
            )
            .AddLabel(
                "Game data",
                () => _workspace.IsConfigLoaded ? "loaded" : "not loaded: cards wait for it to take edits"
            )
            .AddButton("Reload the game data", ReloadConfig);
        page.Group("Save as")
            .AddStringInput("Level id", () => _saveId, id => _saveId = id)
            .AddButton("Rename to level id", Rename)
            .AddLabel("Folder", () => (_workspace.EditorLevelManager as LeFolderLevelStore)?.Folder ?? "");
    }

    /// <summary>
    /// The button discards the returned task, so an exception leaving this method would go unseen;
    /// for that reason everything is caught here and shown as a notice.
    /// </summary>
    public async Task OpenShipped(int number)
    {
        try
        {
            var ramp = LxApp.Instance.RampManager.GetMainPathRamp();
            // Clamping before subtracting keeps the index in range: of 50 levels, 0 gives index 0
            // and 80 gives index 49. With no levels at all Math.Clamp throws, which ends in the
            // notice below.
            var level = await ramp.GetLevelAsync(Math.Clamp(number, 1, ramp.NumLevels) - 1);
            // The workspace edits a clone, not the level object that the ramp handed out.
            _workspace.LoadLevel(LeWorkspace.FromLevel(level.Clone()));
            _workspace.RefreshIfDirty();
            (_saveId, _levelNumber) = (level.Id, number);
            Say("Opened level " + number.ToString(CultureInfo.InvariantCulture) + ": " + level.Id);
        }
        catch (Exception error)
        {
            Say("Could not open level " + number.ToString(CultureInfo.InvariantCulture) + ": " + error.Message);
        }
    }

    private void Save()
    {
        if (_workspace.LoadedLevel is null)
        {
            Say("Open a level first.");
            return;
        }
        // Checked up front because the folder store throws for an id that cannot name a file.
        if (!LeFolderLevelStore.IsSafeId(_workspace.LoadedLevel.Id))
        {
            Say("The level id cannot name a file; rename it first.");
            return;
        }
        // Saving comes first, as the two calls after it read the store: one lists its names, the
        // other loads this draft back.
        _workspace.SaveLevel();
        RefreshDrafts();
        PreviewSaved();
        Say("Saved " + _workspace.LoadedLevel.Id);
    }

    // The preview reads the draft back from the folder, so it shows what was saved rather than what is on screen.
    private void PreviewSaved()
    {
        // With no level open, or none stored under its id, the previous preview stays as it is.
        if (_workspace.LoadedLevel?.Id is not { } id || _workspace.EditorLevelManager.LoadLevel(id) is not { } saved)
            return;
        _preview.ClearCards();
        // When the alternate layout is being edited but the saved draft has none, the preview is
        // left empty.
        _preview.BuildLayout(_workspace.EditingAltLayout ? saved.AltLayout ?? [] : saved.Layout);
    }

    /// <summary>
    /// A missing file arrives as an IOException. After a failure the page remains usable, and
    /// "Reload the game data" can try again.
    /// </summary>
    private void InitWorkspace()
    {
        try
        {
            _workspace.Init();
            _workspace.RefreshIfDirty();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException)
        {
            Say("Could not load the game data: " + error.Message);
        }
        catch (Exception error) when (error is Newtonsoft.Json.JsonException)
        {
            Say("Could not read the game data: " + error.Message);
        }
    }

    /// <summary>
    /// Once a reload succeeds, cards take the edits they were holding at their next update. A
    /// failure skips the remaining steps, so the draft list is not reread.
    /// </summary>
    private void ReloadConfig()
    {
        try
        {
            _workspace.ReloadConfig();
            _workspace.RefreshIfDirty();
            RefreshDrafts();
            Say("Reloaded the game data");
        }
        catch (Exception error) when (error is IOException or Newtonsoft.Json.JsonException)
        {
            Say("Could not load the game data: " + error.Message);
        }
    }

    /// <summary>
    /// Guards the layout buttons that need an open level. Nothing is reported when the action runs,
    /// so the last notice stays.
    /// </summary>
    private void WithLevel(Action action)
    {
        if (_workspace.LoadedLevel is null)
            Say("Open a level first.");
        else
            action();
    }

    private void AddCard()
    {
        if (_workspace.LoadedLevel is null)
        {
            Say("Open a level first.");
            return;
        }
        // Selecting the new card at once points the "Layout" fields at it.
        _workspace.Select(_workspace.AddCard());
    }

    private void RemoveSelected()
    {
        if (_workspace.Selected is not { } card)
        {
            Say("Click a card first.");
            return;
        }
        // Destroying the node makes the card report itself to the workspace through
        // OnCardDestroyed; the document is then marked dirty and refreshed without it.
        card.Node.DestroyNow();
        _workspace.IsDocumentDirty = true;
        _workspace.Refresh();
    }

    /// <summary>
    /// Any index other than 0 or 1 means the third argument. The value is stored whether or not the
    /// card's type uses it; the "Takes" label only informs.
    /// </summary>
    private void SetArg(string value, int index)
    {
        if (_workspace.Selected is not { } card)
            return;
        switch (index)
        {
            case 0:
                card.CardArg0 = value;
                break;
            case 1:
                card.CardArg1 = value;
                break;
            default:
                card.CardArg2 = value;
                break;
        }
    }

    // A drop-down's choice, read as the enum it names and given to the selected card.
    /// <summary>A card kind as the "Type" list shows it: the level files' name, but for the clone of an enchanted card.</summary>
    public static string TileTypeName(LxTileType type) =>
        type == LxTileType.enchantedClone ? "Enchanted" : type.ToString();

    /// <summary>The card kind that the "Type" list shows by this name, if any.</summary>
    public static LxTileType? TileTypeNamed(string name) =>
        Array.IndexOf(TileTypes, name) is var index and >= 0 ? TileTypeValues[index] : null;

    /// <summary>
    /// Builds a handler that looks up the selected card when a choice is made, not when the page is
    /// built. It suits lists that show the enum's own names; a name that does not parse changes
    /// nothing.
    /// </summary>
    private Action<string> Choose<TEnum>(Action<LeCard, TEnum> apply)
        where TEnum : struct, Enum =>
        name =>
        {
            if (_workspace.Selected is { } card && Enum.TryParse<TEnum>(name, out var value))
                apply(card, value);
        };

    /// <summary>
    /// Three cases are enough because only lockUnlock takes the second and third arguments, and it
    /// takes the first too: lockUnlock gives "Arg 0, 1 and 2", bomb gives "Arg 0". The answer
    /// follows the type on the card's tile, so a type still held back does not show here yet.
    /// </summary>
    private static string ArgumentsOf(LeCard card) =>
        (card.ShowCardArg0(), card.ShowCardArg1(), card.ShowCardArg2()) switch
        {
            (true, true, true) => "Arg 0, 1 and 2",
            (true, _, _) => "Arg 0",
            _ => "no arguments",
        };

    // The help of each argument the card's type takes, one after the other.
    internal static string ArgumentHelp(LeCard card) =>
        string.Join(
            "\n",
            new[]
            {
                card.ShowCardArg0() ? LeStrings.LeCardArg0 : null,
                card.ShowCardArg1() ? LeStrings.LeCardArg1 : null,
                card.ShowCardArg2() ? LeStrings.LeCardArg2 : null,
            }.OfType<string>()
        );

    /// <summary>
    /// The id must pass as a file name first, which refuses "a/b", ".." and " x", and must then be
    /// free, so that a rename does not take over another draft.
    /// </summary>
    private void Rename()
    {
        if (_workspace.LoadedLevel is null || !LeFolderLevelStore.IsSafeId(_saveId))
            Say("Give a level id that can name a file.");
        else if (!_workspace.IsUniqueLevelName(_saveId))
            Say("A draft named " + _saveId + " exists already.");
        else
        {
            _workspace.RenameLoadedLevel(_saveId);
            RefreshDrafts();
            Say("Saved as " + _saveId);
        }
    }

    // The drop-down holds this very list, so it shows new drafts as they are saved.
    private void RefreshDrafts()
    {
        _drafts.Clear();
        // The placeholder keeps the list from being empty, which the read of its first entry below
        // relies on.
        _drafts.AddRange(_workspace.EditorLevelManager.GetLevelsNames() is [_, ..] names ? names : ["(none)"]);
        // Keeps the current choice while it is still listed. At the start _draft is empty, so with
        // drafts "a" and "b" it becomes "a".
        if (!_drafts.Contains(_draft))
            _draft = _drafts[0];
    }

    private void Say(string text) => _notice = text;
}
