/*
 * Builds just enough of the game without a screen to run the collection simulators, then prints a
 * summary and writes CSV files for each portrait collection. Run sets up the host, the configs,
 * the clock and the player data in that order, and waits for the save to load before it creates
 * the collections service. Report then runs the simulators on one model after another, all on the
 * same app and save.
 */
using LexmoorSolitaire;
using Motor;
using Vantorra;

namespace Lexmoor.Content;

/// <summary>Opens a portrait collection's boxes thousands of times on a throwaway save and reports the odds.</summary>
public static class SimulateCollectionsCommand
{
    private const int DefaultIterations = 2000;

    /// <summary>The event cards a player clears in a won level, for turning boxes into levels.</summary>
    private const double DefaultTokensPerLevel = 4;

    /// <summary>
    /// Takes the number of iterations and then the tokens per level, both optional. An argument
    /// that does not parse falls back to its default without a message.
    /// </summary>
    public static int Run(string[] args)
    {
        var iterations = args.Length > 0 && int.TryParse(args[0], out var given) ? given : DefaultIterations;
        var tokensPerLevel =
            args.Length > 1 && double.TryParse(args[1], out var tokens) ? tokens : DefaultTokensPerLevel;
        // The host's data folder is a new temporary one, so no player's progress is touched.
        using var host = new HeadlessHost();
        var app = LxApp.Instance;
        VtIo.Initialize();
        VtAsyncEnvironment.Initialize();
        app.Configs = LxConfigManager.Load();
        app.ServerTime = new DeviceClock();
        app.PlayerData = new LxPlayerDataController(app);
        var loading = app.PlayerData.InitializeAsync(app.Configs, new LxNoopPlayerDataSyncService());
        // The load is driven by the host's loop, so this pumps it until the task ends, whether
        // well or badly. GetResult then rethrows a failure, so no simulation starts on a
        // half-loaded save.
        host.RunUntil(() => loading.IsCompleted);
        loading.GetAwaiter().GetResult();

        var service = LxCollectionsService.Create(app);
        var folder = Path.Combine(Repository.Root, "reports", "collections");
        Directory.CreateDirectory(folder);
        foreach (var model in service.GetCollectionsByType(CollectionType.Portraits))
            Report(app, model, iterations, tokensPerLevel, folder);
        Console.WriteLine($"The reports are in {Path.GetRelativePath(Environment.CurrentDirectory, folder)}.");
        return 0;
    }

    private static void Report(
        LxApp app,
        ILxCollectionModel model,
        int iterations,
        double tokensPerLevel,
        string folder
    )
    {
        var tokens = app.Configs.GetCollectionsConfig().BaseTierGiftBox.TokensRequired;
        var completion = LxCollectionSimulatorSetCompletion.Simulate(app, model, iterations);
        Console.WriteLine(
            $"{model.CollectionName} ({model.RegularCollectionItems.Count} items, {tokens} tokens a box, {tokensPerLevel} tokens a won level):"
        );
        // The median and percentile are read by index, which holds only if each array is sorted in
        // ascending order: of 2000 entries, 1000 is the median and 1800 the 90th percentile.
        foreach (var (name, boxes) in completion.BoxesPerCase)
            Console.WriteLine(
                $"  {name, -10} {Levels(boxes.Average()), 6:F0} levels (median {Levels(boxes[boxes.Length / 2]):F0}, 90th percentile {Levels(boxes[boxes.Length * 9 / 10]):F0}), {boxes.Average():F1} boxes"
            );

        // The same run feeds the console lines and this file, so their figures agree.
        Write("set-completion", completion);
        Write("gift-box-pieces", LxCollectionSimulatorGiftBoxDropWeights.Simulate(app, model, iterations));
        Write("regular-box", LxCollectionSimulatorItemsOdds.SimulatePureRegularGiftBox(model, iterations));
        Write("prestige-box", LxCollectionSimulatorItemsOdds.SimulatePurePrestigeGiftBox(model, iterations));
        // Runs a tenth of the iterations: 200 for the default 2000.
        Write("integration", LxCollectionSimulatorItemsOdds.SimulateIntegration(model, 0, 30, iterations / 10));
        Write("luck-new-item", LxCollectionSimulatorLuckSystemNewItem.Simulate(app, model, iterations));
        Write("rarities", LxCollectionSimulatorRarityDropWeights.Simulate(app, model, iterations));
        // The next collection uses the same save, so this model's progress is dropped first.
        model.ClearProgress();

        // Turns boxes into won levels: at 20 tokens a box and 4 a level, 10 boxes take 50 levels.
        double Levels(double boxes) => boxes * tokens / tokensPerLevel;

        // The collection id keeps the files of different collections apart; a later run overwrites
        // them.
        void Write(string name, LxCollectionSimulatorReport report) =>
            File.WriteAllText(Path.Combine(folder, $"{model.CollectionId}-{name}.csv"), report.ToCsv());
    }

    /// <summary>
    /// Reports time as available from the start, so nothing has to wait for a server. UtcNow is
    /// never null here, and there are no settings to update.
    /// </summary>
    private sealed class DeviceClock : ILxServerTime
    {
        public bool IsEnabled => false;
        public bool IsServerTimeAvailable => true;
        public DateTime? UtcNow => Time.UtcNow;
        public DateTime UtcNowAlwaysAvailable => Time.UtcNow;

        public void UpdateFromConfigs() { }
    }
}
