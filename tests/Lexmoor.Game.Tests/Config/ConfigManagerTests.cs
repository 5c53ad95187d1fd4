namespace LexmoorSolitaire.Tests;

public sealed class ConfigManagerTests : ConfigFixture
{
    private static VtConfigFileRef Piggy => LxPiggyBankConfig.FileRef;

    [Fact]
    public void Start_up_loads_the_shipped_documents_without_an_error()
    {
        Assert.Throws<InvalidOperationException>(() => Configs.App);
        Assert.Null(Configs.GetLetterTileInfo("?"));

        Finish(Configs.TryInitializeAsync());
        Finish(Configs.PreloadConfigs());

        Assert.Equal([29, 49, 79, 119], Configs.App.WordAttaboyScoreThresholds);
        Assert.Equal("Qu", Configs.GetLetterTileInfo("Qu")?.Letters);
        Assert.True(Configs.GetLocationListAsync().IsCompletedSuccessfully);
        Assert.Equal(499, Configs.GetLocationList().EocLevelIndex);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Each_layer_overrides_only_the_fields_that_it_names()
    {
        Write(Piggy.LocalFile, "{ PurchaseMinimumCoins: 1, MaximumCoins: 1, CoinsPerLevel: 1 }");
        Write(Piggy.GlobalActiveFile, "{ MaximumCoins: 2, CoinsPerLevel: 2 }");
        Write(Piggy.ExperimentsActiveFile, "{ CoinsPerLevel: 3 }");

        var bank = Configs.GetPiggyBankConfig();

        Assert.Equal((1, 2, 3), (bank.PurchaseMinimumCoins, bank.MaximumCoins, bank.CoinsPerLevel));
    }

    [Fact]
    public void A_local_experiment_replaces_the_shipped_file_only_while_the_build_ships_treatments()
    {
        Write(Piggy.LocalExperimentsActiveFile, "{ CoinsPerLevel: 7 }");
        Write(Piggy.GetLocalExperimentsSourceFile("e", "t"), "{}");
        Assert.Equal((7, 0), (Configs.GetPiggyBankConfig().CoinsPerLevel, Configs.GetPiggyBankConfig().MaximumCoins));

        Piggy.RootFolders.LocalExperimentsSource.Delete(recursive: true);
        Configs.ClearCache();

        Assert.NotEqual(0, Configs.GetPiggyBankConfig().MaximumCoins);
        Assert.False(Piggy.LocalExperimentsActiveFile.Exists());
    }

    [Fact]
    public void A_promoted_forced_update_is_served_at_once()
    {
        Assert.Equal(new Version(0, 0, 0), Configs.ForcedUpdate.MinVersion);
        Write(LxForcedUpdateConfig.FileRef.GlobalActiveFile, "{ MinVersion: '2.0.0' }");
        Assert.Equal(new Version(2, 0, 0), Configs.ForcedUpdate.MinVersion);
    }

    [Fact]
    public void Callers_share_one_load_which_a_clear_must_wait_for()
    {
        using var gate = new ManualResetEventSlim();
        var slow = new GatedHandler(gate);

        var load = slow.GetAsync();
        Assert.Same(load, slow.GetAsync());
        Assert.Throws<InvalidOperationException>(slow.Clear);
        var clear = slow.ClearAsync();
        Assert.Throws<InvalidOperationException>(slow.Get);
        gate.Set();
        Finish(clear);

        Assert.True(load.IsCompletedSuccessfully);
        Assert.False(slow.TryGetCached(out _));
    }

    [Fact]
    public void Clearing_the_word_lists_makes_the_next_reader_load_them_afresh()
    {
        var lists = LxConfigManager.WordList.Get();

        LxConfigManager.ClearWordListsEditorOnly();

        Assert.False(LxConfigManager.WordList.TryGetCached(out _));
        Assert.NotSame(lists, LxConfigManager.WordList.Get());
    }

    [Fact]
    public void A_failed_load_is_forgotten()
    {
        Write(Piggy.GlobalActiveFile, "not json");
        Assert.Throws<LxConfigException>(() => Finish(Configs.GetPiggyBankAsync()));
        Configs.ClearCache();

        Assert.Throws<LxConfigException>(() => Finish(Configs.GetPiggyBankAsync()));
        Write(Piggy.GlobalActiveFile, "{ CoinsPerLevel: 9 }");
        Assert.Equal(9, Finish(Configs.GetPiggyBankAsync()).CoinsPerLevel);
    }

    [Theory]
    [InlineData("Config/locations.json", "{ locations: [")]
    [InlineData("Config/locations.json", "{ locations: 5 }")]
    [InlineData("Config/leagues_generated_names.json", null)]
    [InlineData("Resources/bonus_goals.json", null)]
    [InlineData("FromResources/GameData.json", "{ LostWords: [{ Book: 'nowhere' }] }")]
    [InlineData("FromResources/reward_data.json", null)]
    [InlineData("leagues_ghost_data.json", "")]
    public void A_missing_or_malformed_file_fails_the_preload_by_name(string path, string? text)
    {
        var file = VtMotorFolders.StreamingAssets.AddFile(path);
        if (text is null)
            VtFileUtil.Delete(file);
        else
            Write(file, text);

        var error = Assert.ThrowsAny<Exception>(() => Finish(Configs.PreloadConfigs()));

        Assert.Contains(file.GetFileNameWithoutExtension(), error.Message);
    }

    private sealed class GatedHandler(ManualResetEventSlim gate) : LxConfigHandlerThreadedBase<LxPiggyBankConfig, bool>
    {
        protected override string GetTimerName() => "gated";

        protected override LxPiggyBankConfig SyncGetInternal(bool preloaded)
        {
            gate.Wait();
            return new();
        }
    }
}
