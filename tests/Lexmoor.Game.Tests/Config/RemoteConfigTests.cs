/*
 * Drives the remote config service through its two steps: a fetch writes the global and experiment
 * layers to a stage, and a promotion makes the staged files active. The test class is itself both
 * the service's source and its host, so the fields below decide what the server answers and record
 * what the service sends. Tests change these fields, call `Fetch` and `Promote`, and read the
 * outcome through `Bank`, the folders or the log.
 */
using System.Text.RegularExpressions;
using static Vantorra.VtRemoteConfigFetchResponse;

namespace LexmoorSolitaire.Tests;

public sealed class RemoteConfigTests : ConfigFixture, ILxRemoteConfigSource, ILxRemoteConfigHost
{
    private readonly LxRemoteConfigService _service;
    private readonly Dictionary<string, LxRemoteDocument?> _global = [];
    private readonly Dictionary<string, LxRemoteDocument?> _experiments = [];
    private readonly List<LxServerConfigs> _sent = [];
    /// <summary>
    /// Tells the service whether a layer has changed since it was last taken. Editing a dictionary
    /// alone does not mark its layer as updated; the hash must change as well.
    /// </summary>
    private (string Global, string Experiments) _hashes = ("g1", "e1");
    private bool _serverAnswers = true;
    private int _cacheClears;

    public RemoteConfigTests() => _service = new(TimeSpan.Zero, "test", this, this);

    public IReadOnlyList<string> Enrollments { get; private set; } = [];

    private LxPiggyBankConfig Bank => Configs.GetPiggyBankConfig();

    [Fact]
    public void Layers_take_effect_on_promotion_and_an_unchanged_one_survives_the_next()
    {
        // The part after the dash does not belong to the type: this document still feeds the piggy
        // bank config.
        _global["piggy_bank-winter"] = Document("{ MaximumCoins: 1 }");
        _global["age_restriction"] = _global["mystery"] = Document("{}");
        // An experiment document without enrolment filters is ignored, so its 2 never overrides
        // the global 1.
        _experiments["piggy_bank"] = Document("{ MaximumCoins: 2 }") with { HasEnrollmentFilters = false };
        Fetch();
        Assert.NotEqual(1, Bank.MaximumCoins);
        Promote();
        Assert.Equal(1, Bank.MaximumCoins);
        Assert.Contains("Invalid typeId mystery", Assert.Single(Errors));

        // Both hashes are the same as before, so there is nothing to stage.
        Fetch();
        Assert.False(_service.HasStaged);

        _experiments["piggy_bank"] = Document("{ CoinsPerLevel: 2 }");
        _hashes.Experiments = "e2";
        Fetch();
        Promote();
        // The new experiment sets only `CoinsPerLevel`. `MaximumCoins` remains 1 because the
        // unchanged global layer is staged again beside it; otherwise the promotion would lose it.
        Assert.Equal((1, 2), (Bank.MaximumCoins, Bank.CoinsPerLevel));
    }

    [Theory]
    [InlineData("piggy_bank", "[]")]
    [InlineData("locations", "{ locations: 5 }")]
    [InlineData("dupe_prevention", "{ DuplicatePreventionTileCountToOddsToExclude: { A: [1] } }")]
    [InlineData("products", "{ productList: [{ bundleId: 'twin' }, { bundleId: 'twin' }] }")]
    public void A_layer_that_would_not_load_is_never_promoted(string key, string json)
    {
        _global[key] = Document(json);
        Fetch();
        Promote();

        Assert.Empty(LxRemoteConfigService.Folders.GlobalActive.GetAllFiles());
        // The hash stays empty, so the next fetch will treat the layer as new instead of skipping
        // it, and the source's cache has been cleared once.
        Assert.Equal((false, "", 1), (_service.HasStaged, _service.LastGlobalQueryHash, _cacheClears));
    }

    [Fact]
    public void An_update_is_not_lost_when_staging_the_other_layer_fails()
    {
        Fetch();
        Promote();
        _global["piggy_bank"] = Document("{ MaximumCoins: 1 }");
        _hashes.Global = "g2";
        // A blank document makes staging fail. Although the experiment hash is still e1, this
        // layer is staged again because the global one changed.
        _experiments["bot"] = Document(" ");
        Fetch();
        Assert.False(_service.HasStaged);

        _experiments.Clear();
        // The hash g2 was not recorded by the failed fetch, so the global layer counts as updated
        // once more.
        Fetch();
        Promote();

        Assert.Equal(1, Bank.MaximumCoins);
    }

    /// <summary>
    /// The first fetch copies the shipped treatment to the stage and then fails on the blank
    /// document. The second has no enrolment, yet it leaves the staged copy in place, and the
    /// promotion applies it.
    /// </summary>
    [Fact]
    public void A_treatment_staged_by_a_failed_fetch_waits_in_the_stage_for_the_next_promotion()
    {
        Write(LxPiggyBankConfig.FileRef.GetLocalExperimentsSourceFile("bank", "big"), "{ MaximumCoins: 1 }");
        Enrollments = ["bank:big"];
        _experiments["bot"] = Document(" ");
        Fetch();

        _experiments.Clear();
        Enrollments = [];
        Fetch();
        Promote();

        Assert.Equal(1, Bank.MaximumCoins);
    }

    [Theory]
    [InlineData("g2", "e1", "Global Updated, Experiment unchanged, Experiment Force")]
    [InlineData("g1", "e2", "Global unchanged, Experiment Updated, Global Force")]
    [InlineData("g2", "e2", "Global Updated, Experiment Updated")]
    [InlineData("g1", "e1", "Global unchanged, Experiment unchanged")]
    public void Each_layer_is_processed_in_turn_and_an_unchanged_one_is_staged_again_last(
        string global,
        string experiments,
        string expected
    )
    {
        // Makes g1 and e1 the known hashes, so that the second fetch differs only where the row
        // says so. When just one layer changed, the other is forced into the stage at the end;
        // when neither did, nothing is forced.
        Fetch();
        Promote();
        List<string> steps = [];
        void Note(LogMessage message)
        {
            var step = Regex.Match(message.Text, "> (Global|Experiment) > (Updated|unchanged|Force)");
            if (step.Success)
                steps.Add($"{step.Groups[1]} {step.Groups[2]}");
        }
        _hashes = (global, experiments);

        Log.Received += Note;
        Fetch();
        Log.Received -= Note;

        Assert.Equal(expected, string.Join(", ", steps));
    }

    [Fact]
    public void The_documents_are_listed_in_the_order_they_were_registered()
    {
        string? table = null;
        void Note(LogMessage message) => table ??= message.Text.Contains("File Ref Table") ? message.Text : null;

        Log.Received += Note;
        // The table is logged by the constructor, and `_service` was built before a handler could
        // listen, so a second service is needed.
        _ = new LxRemoteConfigService(TimeSpan.Zero, "test", this, this);
        Log.Received -= Note;

        // Drops the heading and the last piece after the final line break, leaving one line per
        // document. Registering another document changes the count and may change the ends of the
        // list.
        var lines = table!.Split('\n')[1..^1];
        Assert.Equal(41, lines.Length);
        Assert.Equal(
            ["TypeId: meta", "TypeId: ads_service", "TypeId: locations", "TypeId: welcome_back"],
            lines[..3].Append(lines[^1]).Select(line => line.Split(',')[0])
        );
    }

    /// <summary>
    /// Exactly two plain names around one colon are accepted, with outer spaces trimmed. Names made
    /// of dots or holding a slash select nothing.
    /// </summary>
    [Theory]
    [InlineData(" bank : big ", true)]
    [InlineData("bank:", false)]
    [InlineData("bank:big:x", false)]
    [InlineData("..:Config", false)]
    [InlineData(".:bank/big", false)]
    public void Only_plain_enrolments_select_a_shipped_treatment(string enrollment, bool staged)
    {
        // The file exists in each case, so a refusal comes from the enrolment text and not from a
        // missing treatment.
        Write(LxPiggyBankConfig.FileRef.GetLocalExperimentsSourceFile("bank", "big"), "{}");
        Enrollments = [enrollment];

        Fetch();

        Assert.Equal(staged, LxPiggyBankConfig.FileRef.LocalExperimentsStageFile.Exists());
    }

    [Fact]
    public void Server_documents_are_sent_after_a_successful_fetch_and_never_staged()
    {
        // The contents are not JSON: these documents go to the server as plain text and are not
        // parsed as configs.
        _global[LxServerConfigs.HiroLeaderboardConfigId] = Document("solo");
        _experiments[LxServerConfigs.HiroTeamLeaderboardConfigId] = Document("team") with { VariantId = "b" };
        _serverAnswers = false;
        Assert.Equal(FetchResult.Error, Finish(_service.FetchConfigs()).Result);
        Assert.False(Finish(_service.SendServerConfigsAsync()));

        _serverAnswers = true;
        Fetch();

        // A single entry also shows that the failed attempt sent nothing. A document without a
        // variant is reported with an empty one.
        var (global, experiment, soloVariant, teamVariant) = Assert.Single(_sent);
        Assert.Equal(
            ("solo", "team", "", "b"),
            (global.Values.Single(), experiment.Values.Single(), soloVariant, teamVariant)
        );
        Assert.Empty(LxRemoteConfigService.Folders.GlobalStage.GetAllFiles());
    }

    /// <summary>
    /// `Enroll` tells the two layers apart, and only the experiment query can be made to fail. The
    /// dictionaries are handed over as they are, so edits between fetches reach the service.
    /// </summary>
    Task<LxRemoteQueryResult> ILxRemoteConfigSource.QueryAsync(LxRemoteQuery query, CancellationToken ct) =>
        Task.FromResult<LxRemoteQueryResult>(
            query.Enroll ? new(_serverAnswers, _hashes.Experiments, _experiments) : new(true, _hashes.Global, _global)
        );

    Task ILxRemoteConfigSource.ClearCacheAsync() => Task.FromResult(++_cacheClears);

    void ILxRemoteConfigHost.UpdateQueryParams(Dictionary<string, object> queryParams, VtLogger logger) { }

    Task ILxRemoteConfigHost.OnDidPromoteRemoteConfigs()
    {
        // Without this, `Bank` could go on returning the config that was read before the
        // promotion.
        Configs.ClearCache();
        return Task.CompletedTask;
    }

    Task<bool> ILxRemoteConfigHost.UpdatePlayerConfigDataAsync(LxServerConfigs configs)
    {
        _sent.Add(configs);
        return Task.FromResult(true);
    }

    private static LxRemoteDocument Document(string json) =>
        new(_ => Task.FromResult<string?>(json), HasEnrollmentFilters: true);

    /// <summary>
    /// `TryFetchConfigs` only starts the work, so the loop has to run until the service is idle
    /// before anything is asserted.
    /// </summary>
    private void Fetch()
    {
        _service.TryFetchConfigs();
        RunUntil(() => !_service.InProgress);
    }

    private void Promote() => Finish(_service.TryActivateConfigsAsync());
}
