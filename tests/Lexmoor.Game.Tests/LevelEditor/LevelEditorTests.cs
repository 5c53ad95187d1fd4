/*
 * Runs the level editor's workspace on a headless host, with levels kept as JSON files in a
 * temporary folder. A test gets its workspace from the Workspace helper, loads the three-card
 * level that Level builds, edits cards or calls the workspace, then checks the cards, the status
 * message or the saved files. Saved levels are often read back through a second store on the same
 * folder, so the check rests on the file and not on objects in memory. The later tests call static
 * helpers of the editor and the preview workspace without a loaded level.
 */
using LexmoorSolitaire.LevelEditor;

namespace LexmoorSolitaire.Tests;

public sealed class LevelEditorTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each gets a folder of its own and
    /// equal ids in different tests cannot meet.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("level-editor-").FullName;

    public void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        _host.Dispose();
    }

    // With the game data loaded, as the editor has it once it starts, unless a test wants it otherwise.
    private LeWorkspace Workspace(IEditorLevelManager? store = null, bool gameData = true)
    {
        // AddChild hands back the child and Add the component, so the workspace sits on the inner
        // node and its parent is the "host" node, which then goes on the stage.
        var workspace = new Node("host")
            .AddChild(new Node())
            .Add(new LeWorkspace { EditorLevelManager = store ?? new LeFolderLevelStore(_folder) });
        Stage.Root.AddChild(workspace.Node.Parent!);
        // Tests that pass false call Init or InitialLoad themselves, after preparing what those
        // should find.
        if (gameData)
            workspace.Init();
        return workspace;
    }

    /// <summary>
    /// Builds a layout that passes validation: a and b lie side by side one unit apart on layer 0,
    /// and c covers part of both from layer 1. The record is new on each call, so tests may change
    /// it freely.
    /// </summary>
    private static LxLevelConfig Level(string id) =>
        new()
        {
            Id = id,
            Layout =
            [
                new()
                {
                    X = 3,
                    Y = 2,
                    Level = 0,
                    Tile = "a",
                },
                new()
                {
                    X = 4,
                    Y = 2,
                    Level = 0,
                    Tile = "b",
                },
                new()
                {
                    X = 3.5f,
                    Y = 2.2f,
                    Level = 1,
                    Tile = "c",
                },
            ],
        };

    [Fact]
    public void AMovedCardShowsTheRuleItBreaks_AndTheLayoutIsSavedAsItStands()
    {
        var workspace = Workspace();
        workspace.LoadLevel(Level("draft-1"));
        // Null means nothing has been checked yet; an empty string means a check ran and found
        // nothing.
        Assert.Null(workspace.StatusMessage);
        workspace.RefreshIfDirty();
        Assert.Equal("", workspace.StatusMessage);

        // This leaves b only 0.2 units from a on the same layer, which counts as overlapping. The
        // message changes without a call to RefreshIfDirty.
        workspace.Cards.First(card => card.Letter == "b").MoveTo(3.2f, 2);
        Assert.StartsWith("LEVEL INVALID: ", workspace.StatusMessage);

        // An invalid layout is still written, and 3.2 is stored as it is although it is no
        // multiple of the grid step.
        workspace.SaveLevel();
        var saved = new LeFolderLevelStore(_folder).LoadLevel("draft-1")!;
        Assert.Equal(3.2f, saved.Layout.Single(tile => tile.Tile == "b").X);
    }

    [Fact]
    public void RenamingSavesTheNewCopyBeforeDeletingTheOld_SoAFailedSaveLosesNothing()
    {
        // The wrapper works normally until Fails is set, so the first save really puts "old" in
        // the folder.
        var store = new FailingStore(new LeFolderLevelStore(_folder));
        var workspace = Workspace(store);
        workspace.LoadLevel(Level("old"));
        workspace.SaveLevel();

        store.Fails = true;
        // The save of the new copy throws before the delete is reached, so the old file is still
        // listed and the loaded record keeps its old id.
        Assert.Throws<IOException>(() => workspace.RenameLoadedLevel("new"));
        Assert.Equal(["old"], store.GetLevelsNames());
        Assert.Equal("old", workspace.LoadedLevel!.Id);

        store.Fails = false;
        // Changes the card only; nothing writes it back to the record before the rename.
        workspace.Cards[0].Letter = "m";
        workspace.RenameLoadedLevel("new");
        Assert.Equal(["new"], store.GetLevelsNames());
        // The record goes as it stands, without the cards' unsaved edits, and the level opened last stays the old one.
        Assert.Equal("a", store.LoadLevel("new")!.Layout[0].Tile);
        Assert.Equal("m", workspace.Cards[0].Letter);
        Assert.Equal("old", LeWorkspace.GetLastLoadedLevelId());
    }

    [Fact]
    public void SavingWritesTheCardsBack_ButLeavesTheLevelsOwnStarScoreSetting()
    {
        var workspace = Workspace();
        workspace.LoadLevel(Level("stars"));
        // Set on the workspace and not on the level's own LevelInfo, so the saved flag below must
        // stay false.
        workspace.CustomizeStarScore = true;
        workspace.Cards[1].Letter = "x";
        workspace.SaveLevel();

        var saved = new LeFolderLevelStore(_folder).LoadLevel("stars")!;
        Assert.False(saved.LevelInfo.CustomStarScore);
        Assert.Equal("x", saved.Layout[1].Tile);
        // The letter change above counts as an edit, and a finished save must leave none pending.
        Assert.False(workspace.IsDocumentDirty);
    }

    [Fact]
    public void ALayoutBuildAddsItsCardsToThoseThere_AndTheNextRefreshChecksThem()
    {
        var workspace = Workspace();
        workspace.LoadLevel(Level("twice"));
        workspace.RefreshIfDirty();
        Assert.Equal("", workspace.StatusMessage);

        // Three loaded cards and three built ones make six, each new card exactly on top of its
        // twin. BuildLayout does not validate, so the message stays empty until RefreshIfDirty
        // runs.
        workspace.BuildLayout(Level("twice").Layout);
        Assert.Equal(6, workspace.CardCount);
        Assert.Equal("", workspace.StatusMessage);
        workspace.RefreshIfDirty();
        Assert.StartsWith("LEVEL INVALID: ", workspace.StatusMessage);
    }

    [Fact]
    public void ASavedLevelInfoHoldsOnlyItsOwnFields()
    {
        var level = Level("keys");
        level.LevelInfo.Goals = [new() { Type = LxLevelGoalType.word_count, Arg = 4 }];
        new LeFolderLevelStore(_folder).SaveLevel(level);

        // The store names the file after the level id, so "keys" becomes keys.json.
        var info = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(_folder, "keys.json")))[
            "LevelInfo"
        ]!;
        // The sequence comparison covers order as well as names, so a field that is added, dropped
        // or moved in the saved record fails here.
        Assert.Equal(
            [
                "PrimaryGoal",
                "Goals",
                "ShuffleCards",
                "UseSeededRandom",
                "PointsForEachStar",
                "Difficulty",
                "Hand",
                "CustomStarScore",
            ],
            ((Newtonsoft.Json.Linq.JObject)info).Properties().Select(property => property.Name)
        );
    }

    /// <summary>
    /// The store turns an id into a file name, so separators, a parent step and a leading space
    /// must be refused.
    /// </summary>
    [Theory]
    [InlineData("level_001", true)]
    [InlineData("../escape", false)]
    [InlineData("a/b", false)]
    [InlineData(" padded", false)]
    [InlineData("..", false)]
    public void ALevelIdNamesOnlyAFileInTheFolder(string id, bool safe) =>
        Assert.Equal(safe, LeFolderLevelStore.IsSafeId(id));

    /// <summary>
    /// The step is 0.03125. 0.04 is 1.28 steps and goes to 1; 1.015625 is 32.5 steps, a tie that
    /// goes to the even 32 and so to 1; -0.05 is -1.6 steps and goes to -2.
    /// </summary>
    [Theory]
    [InlineData(0.04f, 0.03125f)]
    [InlineData(1.015625f, 1f)]
    [InlineData(-0.05f, -0.0625f)]
    public void DroppedCardsSnapToTheGrid(float value, float snapped) =>
        Assert.Equal(snapped, LeWorkspace.Snap(value, LeWorkspace.GridSnapIncrement));

    [Fact]
    public void InitLoadsTheGameDataAndTheLastLevel_AndAnIdTheStoreLacksLeavesItEmptyAndForgotten()
    {
        // The level and the remembered id must both be in place before Init, which lists the
        // store's levels and reopens the last one.
        new LeFolderLevelStore(_folder).SaveLevel(Level("kept"));
        LeWorkspace.SetLastLoadedLevelId("kept");
        var workspace = Workspace(gameData: false);
        workspace.Init();
        Assert.True(workspace.IsConfigLoaded);
        Assert.NotNull(workspace.GameConfig);
        Assert.Equal("kept", workspace.LoadedLevel?.Id);
        Assert.Equal(["kept"], workspace.LevelIds);
        // The name ends in a space here; the marks for the alternate layout and for unsaved
        // changes come after it.
        Assert.Equal("[Workspace] Level ID: kept ", workspace.Node.Name);

        // A failed load does not keep the previous level: record, cards, node name and remembered
        // id are all cleared, so a later Init has no missing id to try again.
        Assert.False(workspace.LoadLevel("gone"));
        Assert.Null(workspace.LoadedLevel);
        Assert.Empty(workspace.Cards);
        Assert.Equal("[Workspace]", workspace.Node.Name);
        Assert.Null(LeWorkspace.GetLastLoadedLevelId());

        workspace.UnloadConfig();
        Assert.False(workspace.IsConfigLoaded);
    }

    [Fact]
    public void WithoutTheGameDataTheEditorsCopiesWait_ButACardsOwnValuesApplyAtOnce()
    {
        var workspace = Workspace(gameData: false);
        workspace.LoadLevel(Level("held"));
        var (held, set) = (workspace.Cards[0], workspace.Cards[1]);
        // CardLetter, CardType and CardArg0 are the editor's copies of a card's values, while
        // Letter and Arg0 are the values themselves. The first card is changed through its copies,
        // the second directly.
        held.CardLetter = "q";
        held.CardType = LxTileType.bomb;
        held.CardArg0 = "4";
        set.Letter = "r";
        set.Arg0 = "7";
        _host.Run(0.1);

        // Without game data the copy "q" is held and the tile stays "a". A direct change reaches
        // the tile and its copy together.
        Assert.Equal(("a", LxTileType.none, "q"), (held.Letter, held.TileType, held.CardLetter));
        Assert.Equal(("r", "r", "7", "7"), (set.Letter, set.CardLetter, set.Arg0, set.CardArg0));
        // Writing back takes the tiles' values, so the waiting "q" does not get into the record
        // but "r" does.
        workspace.UpdateLevelLayoutFromWorkspace();
        Assert.Equal(["a", "r", "c"], workspace.LoadedLevel!.Layout.Select(tile => tile.Tile));

        workspace.InitialLoad();
        workspace.LoadLevel(Level("held"));
        // The same edit now reaches the tile once the host has run, because the game data is
        // loaded.
        workspace.Cards[0].CardLetter = "q";
        _host.Run(0.1);
        Assert.Equal("q", workspace.Cards[0].Letter);
    }

    [Fact]
    public void AGridUnitIsTheCardBacksOwnSize()
    {
        // Tile positions are counted in card widths and heights, so a card back of another size
        // would change the spacing of layouts on screen.
        var settings = new LeWorkspaceSettings();
        Assert.Equal(Sprite.Load(settings.cardBack).Size, settings.CardSize);
        Assert.Equal(new Vector2(136, 180), settings.CardSize);
    }

    [Fact]
    public void EditsInBothLayoutsSurviveSwitching_AndClearingTheAlternateDiscardsItsCards()
    {
        var workspace = Workspace();
        workspace.LoadLevel(Level("alt"));
        // Left in the card only, to show below that CreateAltLayout copies the record and that
        // switching layouts still keeps this edit.
        workspace.Cards[1].Letter = "n";
        workspace.CreateAltLayout();
        // The copy is of the layout in the record: the edit not yet written back stays on the main layout alone.
        Assert.Equal(["a", "b", "c"], workspace.LoadedLevel!.AltLayout!.Select(tile => tile.Tile));
        Assert.False(workspace.EditingAltLayout);
        workspace.Cards[0].Letter = "m";

        // Switching puts the main layout's edits aside and rebuilds the cards from the alternate
        // one, hence "a" again and not "m".
        workspace.EditingAltLayout = true;
        Assert.StartsWith("[Workspace] Level ID: alt [ALT LAYOUT] [*** modified ***]", workspace.Node.Name);
        Assert.Equal("a", workspace.Cards[0].Letter);
        workspace.Cards[0].Letter = "z";
        workspace.EditingAltLayout = false;
        Assert.Equal(["m", "n", "c"], workspace.Cards.Select(card => card.Letter));
        workspace.EditingAltLayout = true;
        Assert.Equal("z", workspace.Cards[0].Letter);

        // Called while the alternate layout is open, so it must also return to the main one. The
        // "z" goes with the discarded cards, and "m" comes back.
        workspace.ClearAltLayout();
        Assert.False(workspace.EditingAltLayout);
        Assert.Null(workspace.LoadedLevel!.AltLayout);
        Assert.Equal("m", workspace.Cards[0].Letter);
    }

    [Fact]
    public void ALevelWithoutAnAlternateLayoutStillHasNoneAfterAVisitToAnEmptyOne()
    {
        var workspace = Workspace();
        workspace.LoadLevel(Level("no-alt"));
        workspace.EditingAltLayout = true;
        Assert.Empty(workspace.Cards);
        // Leaving must not store the empty card list as a layout. Null and an empty list differ:
        // the validator asks for triggers when the list is there but empty.
        workspace.EditingAltLayout = false;
        Assert.Null(workspace.LoadedLevel!.AltLayout);
        Assert.Equal(3, workspace.CardCount);
    }

    [Fact]
    public void TheAlternateLayoutIsCreatedAsACopyOfEachTileAsItStands()
    {
        var workspace = Workspace();
        var level = Level("copy");
        // An empty letter must come through the copy as empty, not replaced by a letter or a
        // placeholder.
        level.Layout[1].Tile = "";
        workspace.LoadLevel(level);
        workspace.CreateAltLayout();

        var (main, alt) = (workspace.LoadedLevel!.Layout, workspace.LoadedLevel.AltLayout!);
        Assert.Equal(["a", "", "c"], alt.Select(tile => tile.Tile));
        // If both layouts shared a tile object, an edit in one would show up in the other.
        Assert.All(alt, (tile, i) => Assert.NotSame(main[i], tile));
    }

    [Fact]
    public void SyncTakesOnCardsAddedBesideTheListAndLetsGoOfThoseThatLeft()
    {
        var workspace = Workspace();
        workspace.LoadLevel(Level("sync"));
        // A bare node with no card on it, which Sync has to take on as a card because it lies
        // under the workspace.
        var stray = new Node("stray");
        stray.SetParent(workspace.Node);
        // One card is detached but still exists, the other is destroyed at once; Sync must drop
        // both. Of three cards only c remains, and the stray makes two.
        workspace.Cards[0].Node.SetParent(null);
        workspace.Cards[1].Node.DestroyNow();

        workspace.Sync();
        Assert.Equal(2, workspace.CardCount);
        Assert.Contains(workspace.Cards, card => ReferenceEquals(card.Node, stray));
        Assert.All(workspace.Cards, card => Assert.Same(workspace.Node, card.Node.Parent));
    }

    [Fact]
    public void SnappingOffLeavesDropsWhereTheyFell_AndTheNextSnapTakesEveryCardMovedSince()
    {
        var workspace = Workspace();
        workspace.LoadLevel(Level("snap"));
        workspace.GridIncrement = 0.25f;
        workspace.SnapToGrid = false;
        var (a, b) = (workspace.Cards[0], workspace.Cards[1]);
        // The card is reported as moved without having changed place, so the drop must not mark
        // the document as modified.
        workspace.CardMoved(a);
        workspace.HandleCardDrop();
        Assert.False(workspace.IsDocumentDirty);
        // With snapping off the drop leaves these values alone, but the card is still remembered
        // as moved.
        a.MoveTo(1.13f, 0.37f);
        workspace.CardMoved(a);
        workspace.HandleCardDrop();
        Assert.Equal((1.13f, 0.37f), (a.Tile.X, a.Tile.Y));

        // Only b is dropped now, yet a snaps too. At a step of 0.25, 1.13 is 4.52 steps and
        // becomes 1.25, 0.37 is 1.48 steps and becomes 0.25, 0.125 is a tie that goes to 0, and
        // 2.4 is 9.6 steps and becomes 2.5.
        workspace.SnapToGrid = true;
        b.MoveTo(0.125f, 2.4f);
        workspace.CardMoved(b);
        workspace.HandleCardDrop();
        Assert.Equal((1.25f, 0.25f), (a.Tile.X, a.Tile.Y));
        Assert.Equal((0f, 2.5f), (b.Tile.X, b.Tile.Y));
    }

    [Fact]
    public void CardsOnOneLayerKeepTheirOrderWhenSortedByLayer()
    {
        var workspace = Workspace();
        workspace.LoadLevel(Level("sort"));
        Assert.Equal(["a", "b", "c"], workspace.Cards.Select(card => card.Letter));
        // All three cards are now on layer 0, so the order must come from where they stood before.
        // List.Sort does not promise that for equal items; a stable sort does.
        workspace.Cards[2].Layer = 0;
        Assert.Equal(["a", "b", "c"], workspace.Cards.Select(card => card.Letter));
        // Setting Layer sorts at once: a goes to the end, and the nodes' sibling order follows the
        // list.
        workspace.Cards[0].Layer = 3;
        Assert.Equal(["b", "c", "a"], workspace.Cards.Select(card => card.Letter));
        Assert.Equal([0, 1, 2], workspace.Cards.Select(card => card.Node.SiblingIndex));
    }

    /// <summary>
    /// The argument appears only for a kind that has one: "5" is ignored for none, and an empty one
    /// leaves out the colon. A keylock shows its colour, in lower case in the name and in capitals
    /// on the face.
    /// </summary>
    [Theory]
    [InlineData(LxTileType.none, "5", "[Card 003] 1.50, 2.00, 1 A 0", "A|")]
    [InlineData(
        LxTileType.enchantedClone,
        "",
        "[Card 003] 1.50, 2.00, 1 A 0 (enchantedClone)",
        "A|<size=50%>enchantedClone</size>"
    )]
    [InlineData(LxTileType.bomb, "5", "[Card 003] 1.50, 2.00, 1 A 0 (bomb: 5)", "A|<size=50%>bomb: 5</size>")]
    [InlineData(
        LxTileType.keylock,
        "",
        "[Card 003] 1.50, 2.00, 1 A 0 (keylock red)",
        "A|<size=50%>keylock|<color=black>RED</color></size>"
    )]
    public void ACardIsNamedAndLabelledByWhatItIs(LxTileType type, string arg, string name, string face)
    {
        var tile = new LxLevelTile
        {
            X = 1.5f,
            Y = 2,
            Level = 1,
            Tile = "A",
            TileType = type,
            KeyLockType = LxKeyLockType.red,
            Arg = arg,
        };
        Assert.Equal(name, LeLayoutCard.ObjectName(3, tile, 0));
        // The bar in the test data stands for the line break between the letter and the smaller
        // second line.
        Assert.Equal(face.Replace("|", "\n"), LeLayoutCard.FaceText(tile));
    }

    /// <summary>
    /// "Enchanted" and "enchanted" name different kinds and differ only in case, so the lookup from
    /// name to type has to respect case.
    /// </summary>
    [Theory]
    [InlineData(LxTileType.enchantedClone, "Enchanted")]
    [InlineData(LxTileType.enchanted, "enchanted")]
    [InlineData(LxTileType.lockUnlock, "lockUnlock")]
    public void TheTypeListShowsEachKindByItsFileName_ButTheEnchantedClone(LxTileType type, string shown)
    {
        Assert.Equal(shown, LeEditorPage.TileTypeName(type));
        Assert.Equal(type, LeEditorPage.TileTypeNamed(shown));
    }

    /// <summary>
    /// The clone is listed as "Enchanted", so its own enum name must give null and not fall back to
    /// parsing the enum.
    /// </summary>
    [Fact]
    public void TheTypeListHasNoNameForAKindItDoesNotShow() =>
        Assert.Null(LeEditorPage.TileTypeNamed("enchantedClone"));

    [Fact]
    public void APreviewIsCompleteWhenBuilt_TurnedAgainstItsAngles_AndABuildAddsToWhatIsThere()
    {
        var preview = LexmoorSolitaire.Tools.LxLevelPreviewWorkspace.Create();
        Stage.Root.AddChild(preview.Node);
        preview.BuildLayout([]);
        Assert.Empty(preview.Node.Children);

        // The second tile has an empty letter, for which the preview shows a question mark.
        List<LxLayoutTileConfig> layout = [new() { Tile = "q", Angle = 30 }, new() { Tile = "", Level = 1 }];
        preview.BuildLayout(layout);
        // Read straight after BuildLayout with no host frame between, so the cards must be
        // finished when it returns.
        var cards = preview
            .Node.Children.Select(node => node.Get<LexmoorSolitaire.Tools.LxLevelPreviewCard>()!)
            .ToList();
        // The node turns by the negated tile angle, and card numbers start at 000, so the second
        // card is 001.
        Assert.Equal(-30, cards[0].Node.LocalRotation);
        Assert.StartsWith("[Card 001]", cards[1].Node.Name);
        Assert.Equal("?", cards[1].Node.GetInChildren<Label>()!.Text.TrimEnd());
        // The letter stands as the level has it, in black.
        Assert.Equal(
            ("q", Color.Black),
            (cards[0].Node.GetInChildren<Label>()!.Text.TrimEnd(), cards[0].Node.GetInChildren<Label>()!.Color)
        );

        preview.BuildLayout(layout);
        Assert.Equal(4, preview.Node.Children.Count);
        preview.ClearCards();
        Assert.Empty(preview.Node.Children);
    }

    [Fact]
    public void APreviewStandsItsCardsOnTheEditorsGrid_DrawingThemAt019WhereTheEditorDraws019525()
    {
        var preview = LexmoorSolitaire.Tools.LxLevelPreviewWorkspace.Create();
        Stage.Root.AddChild(preview.Node);
        preview.BuildLayout([new() { Tile = "a", X = 2 }, new() { Tile = "b", X = 3 }]);
        var cards = preview.Node.Children;
        // The distance between neighbouring cards is the full card size at display scale. The card
        // drawn in it is smaller: 0.92 × 0.19 / 0.19525, or about 0.895 of a unit each way.
        var unit = LeWorkspace.DefaultSettings.CardSize * LeWorkspace.DisplayScale;

        Assert.Equal(unit.X, cards[1].LocalPosition.X - cards[0].LocalPosition.X, 3);
        Assert.Equal(unit.X * 0.92f * 0.19f / 0.19525f, cards[0].Size.X, 3);
        Assert.Equal(unit.Y * 0.92f * 0.19f / 0.19525f, cards[0].Size.Y, 3);
    }

    /// <summary>
    /// Passes calls on to the inner store and can make only saving fail. Deleting keeps working, so
    /// a rename that deleted first would really lose the old level and the test would notice.
    /// </summary>
    private sealed class FailingStore(IEditorLevelManager inner) : IEditorLevelManager
    {
        public bool Fails { get; set; }

        public void DeleteLevel(LxLevelConfig levelConfig) => inner.DeleteLevel(levelConfig);

        public void SaveLevel(LxLevelConfig levelConfig)
        {
            // Thrown before the inner store is called, so a failed save leaves nothing in the
            // folder.
            if (Fails)
                throw new IOException("disk full");
            inner.SaveLevel(levelConfig);
        }

        public LxLevelConfig? LoadLevel(string levlId) => inner.LoadLevel(levlId);

        public IReadOnlyList<string> GetLevelsNames() => inner.GetLevelsNames();
    }
}
