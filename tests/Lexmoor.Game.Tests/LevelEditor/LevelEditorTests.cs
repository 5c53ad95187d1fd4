using LexmoorSolitaire.LevelEditor;

namespace LexmoorSolitaire.Tests;

public sealed class LevelEditorTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("level-editor-").FullName;

    public void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        _host.Dispose();
    }

    private LeWorkspace Workspace(IEditorLevelManager? store = null)
    {
        var workspace = new Node("host")
            .AddChild(new Node())
            .Add(new LeWorkspace { EditorLevelManager = store ?? new LeFolderLevelStore(_folder) });
        Stage.Root.AddChild(workspace.Node.Parent!);
        return workspace;
    }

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
        Assert.Equal("", workspace.StatusMessage);

        workspace.Cards.First(card => card.Letter == "b").MoveTo(3.2f, 2);
        Assert.StartsWith("LEVEL INVALID: ", workspace.StatusMessage);

        workspace.SaveLevel();
        var saved = new LeFolderLevelStore(_folder).LoadLevel("draft-1")!;
        Assert.Equal(3.2f, saved.Layout.Single(tile => tile.Tile == "b").X);
    }

    [Fact]
    public void RenamingSavesTheNewCopyBeforeDeletingTheOld_SoAFailedSaveLosesNothing()
    {
        var store = new FailingStore(new LeFolderLevelStore(_folder));
        var workspace = Workspace(store);
        workspace.LoadLevel(Level("old"));
        workspace.SaveLevel();

        store.Fails = true;
        Assert.Throws<IOException>(() => workspace.RenameLoadedLevel("new"));
        Assert.Equal(["old"], store.GetLevelsNames());
        Assert.Equal("old", workspace.LoadedLevel!.Id);

        store.Fails = false;
        workspace.RenameLoadedLevel("new");
        Assert.Equal(["new"], store.GetLevelsNames());
    }

    [Theory]
    [InlineData("level_001", true)]
    [InlineData("../escape", false)]
    [InlineData("a/b", false)]
    [InlineData(" padded", false)]
    [InlineData("..", false)]
    public void ALevelIdNamesOnlyAFileInTheFolder(string id, bool safe) =>
        Assert.Equal(safe, LeFolderLevelStore.IsSafeId(id));

    [Theory]
    [InlineData(0.04f, 0.03125f)]
    [InlineData(1.015625f, 1f)]
    [InlineData(-0.05f, -0.0625f)]
    public void DroppedCardsSnapToTheGrid(float value, float snapped) =>
        Assert.Equal(snapped, LeWorkspace.Snap(value, LeWorkspace.GridSnapIncrement));

    private sealed class FailingStore(IEditorLevelManager inner) : IEditorLevelManager
    {
        public bool Fails { get; set; }

        public void DeleteLevel(LxLevelConfig levelConfig) => inner.DeleteLevel(levelConfig);

        public void SaveLevel(LxLevelConfig levelConfig)
        {
            if (Fails)
                throw new IOException("disk full");
            inner.SaveLevel(levelConfig);
        }

        public LxLevelConfig? LoadLevel(string levlId) => inner.LoadLevel(levlId);

        public IReadOnlyList<string> GetLevelsNames() => inner.GetLevelsNames();
    }
}
