using Corvane.Basework;

namespace LexmoorPrototype.Tests;

/// <summary>The library rules over a real save, loaded from an empty folder.</summary>
public sealed class LostWordsManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _errors = [];
    private readonly LostWordsManager _manager;

    public LostWordsManagerTests()
    {
        Log.Received += Record;
        VtIo.Initialize();
        VtAsyncEnvironment.Initialize();
        App.Configs = LxConfigManager.Load();
        App.Analytics = new SilentReporter();
        App.InternetConnectivityService = new LxInternetConnectivityService();
        App.PlayerData = new LxPlayerDataController();
        var load = Player.InitializeAsync(App.Configs, new LxNoopPlayerDataSyncService());
        _host.RunUntil(() => load.IsCompleted);
        load.GetAwaiter().GetResult();
        Player.Metagame.EnableFeature(GameFeature.Library);
        _manager = new LostWordsManager(
            Player.Metagame,
            Player.Library,
            Player.Inventory,
            LxPrototypeConfig.Load().GameConfig
        );
    }

    private static LxApp App => LxApp.Instance;
    private static LxPlayerDataController Player => App.PlayerData;

    public void Dispose()
    {
        Log.Received -= Record;
        var folder = Folders.Data;
        _host.Dispose();
        TemporaryFolder.Remove(folder);
    }

    private void Record(LogMessage message)
    {
        if (message.IsError)
            _errors.Add(message.Text);
    }

    [Fact]
    public void A_book_unlocks_at_its_level_with_its_words_lost_and_findable()
    {
        Assert.Empty(_manager.UnlockBooksForLevel(6));
        Assert.False(_manager.IsLostWord("cow", true));

        var books = _manager.UnlockBooksForLevel(7);

        Assert.Equal(["lb_farm"], books.Select(book => book.Id));
        Assert.Equal(LxLostWordBookState.Unlocked, _manager.GetBookState("lb_farm"));
        Assert.All(_manager.GetBook("lb_farm").Words, word => Assert.Equal(LxLostWordState.Lost, word.State));
        Assert.True(_manager.IsLostWord(" COWS ", true));
        Assert.Empty(_manager.UnlockBooksForLevel(7));
    }

    [Fact]
    public void A_found_word_waits_in_its_book_and_pays_once_when_inscribed()
    {
        _manager.UnlockBooksForLevel(13);
        var found = _manager.TryMarkWordsFound([new("PEA", 4), new("RED", 6), new("PEA", 4), new("CAT", 8)], true);
        Assert.Equal(["lw_pea", "lw_red"], found.Select(word => word.Id));
        Assert.Equal(LxLostWordState.AwaitingCollection, Player.Library.GetWordState("lw_pea"));
        Assert.True(_manager.BookHasWordToCollect("lb_veggies"));

        var coins = Player.Inventory.Coins.Current;
        _manager.CollectLostWord("lw_pea", false);
        _manager.CollectLostWord("lw_pea", false);

        Assert.Equal(coins + LostWordsManager.CoinsEarnedOnWordCompleted, Player.Inventory.Coins.Current);
        Assert.Equal(LxLostWordState.Collected, Player.Library.GetWordState("lw_pea"));
        Assert.False(_manager.BookHasWordToCollect("lb_veggies"));
        Assert.Contains(_errors, error => error.StartsWith("Cannot collect word 'lw_pea'", StringComparison.Ordinal));
    }

    private sealed class SilentReporter : ILxAnalyticsReporter
    {
        public string Track(AnalyticEvent? analyticEvent) => "";

        public void ApplicationInteractive(VtLogger? logger = null) { }

        public void TrackMilestone(string name, bool preReadyStateOnly, VtLogger? logger = null) { }

        public void LevelComplete(int levelNum) { }

        public void AnyLevelComplete() { }
    }
}
