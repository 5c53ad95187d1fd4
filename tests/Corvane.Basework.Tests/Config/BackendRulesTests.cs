/*
 * Exercises the remote config rules of the backend: filters, overrides, experiments, segments,
 * traits and the debug calls that override them. A typical test logs a player in, replaces a rule
 * set by passing JSON to Define, then queries and compares the answer. Define takes effect for the
 * next query, and what the backend has stored about the player carries over between steps, so the
 * order of steps within a test matters.
 */
namespace Corvane.Basework.Tests;

public sealed class BackendRulesTests : RemoteConfigTest
{
    /// <summary>
    /// One experiment with two arms, for tests in which it does not matter which arm the player
    /// draws.
    /// </summary>
    private const string TwoArms =
        """[{ "id": "e", "treatmentGroups": [{ "id": "a" }, { "id": "b", "weight": 3 }] }]""";

    /// <summary>
    /// The casts reach the concrete services, and throw if the app is set up with other ones.
    /// </summary>
    private ExperimentsService Experiments => (ExperimentsService)Platform.App.Experiments;
    private SegmentsService Segments => (SegmentsService)Platform.App.Segments;

    [Fact]
    public void AVariantGoesToThoseWhomItsFiltersAdmit()
    {
        Platform.LogIn();
        (string Filters, bool Admits)[] cases =
        [
            ("""{ "appVersion": { "min": "1.2", "max": "1.2.3" } }""", true),
            ("""{ "appVersion": { "min": "1.10.0" } }""", false),
            ("""{ "platforms": ["abacus"] }""", false),
            ("""{ "variableFilter": "vars.level >= 12 and vars.country in [\"GB\", \"IE\"]" }""", true),
            ("""{ "variableFilter": "vars.level > 12 and vars.country == \"IE\"" }""", false),
            (
                """{ "variableFilter": "vars.level == 12.0 and vars.missing == null and vars.country != \"a and b\"" }""",
                true
            ),
            ("""{ "variableFilter": "vars.missing < 1" }""", false),
        ];
        // The cases turn on how values compare. Versions go number by number: as text, 1.10.0
        // would sort before 1.2 and the second case would admit. Level 12 equals 12.0 but is not
        // above 12. A missing variable equals null, yet is not below 1. The word "and" inside a
        // quoted string does not split the expression.
        foreach (var (filters, admits) in cases)
        {
            Define(
                "configs",
                $$"""[{ "id": "c", "data": "no", "variants": [{ "id": "v", "data": "yes", "filters": {{filters}} }] }]"""
            );
            // The filters stand on both sides of the comparison only so that a failure names its
            // case.
            Assert.Equal(
                (filters, admits ? "yes" : "no"),
                (filters, Text(Ask(new Query("q").WithVar("level", 12).WithVar("country", "IE")), "c"))
            );
        }
    }

    [Fact]
    public void ConfigsAreSelectedByBucketIdAndTagWithTheirOverridesMergedIn()
    {
        Platform.LogIn();
        Define("experiments", TwoArms);
        Define(
            "configs",
            """
            [{ "id": "a", "tags": { "kind": ["ads"] }, "data": { "x": { "y": 1, "z": [1, null] } },
               "overrides": [{ "id": "o", "filters": { "enrollments": ["e:a"] }, "data": { "x": { "y": 2 } } }] },
             { "id": "b", "data": 1 }, { "id": "c", "bucket": "other", "data": 1 }]
            """
        );

        // Config c is missing because it lies in another bucket. The three ids not defined above
        // are answered all the same, and the keys come in order of name.
        Assert.Equal(["a", "age_restriction", "b", "card_backs", "live_events"], Ask(new("q")).ConfigDict.Keys);
        // Naming c does not fetch it, since the query still looks in the default bucket.
        Assert.Equal(["b"], Ask(new Query("q").WithConfigIds("b", "c")).ConfigDict.Keys);
        // One matching value is enough: a is tagged ads but not shop.
        Assert.Equal(["a"], Ask(new Query("q").WithTag("kind", "ads", "shop")).ConfigDict.Keys);
        Assert.Empty(Ask(new Query("q").WithBucket("unknown")).ConfigDict);
        var overridden = Ask(new Query("q").WithEnrollments("e:a"));
        // The override is merged member by member: y goes from 1 to 2, while z, which the override
        // leaves out, stays whole with its null.
        Assert.Equal("""{"x":{"y":2,"z":[1,null]}}""", Text(overridden, "a"));
        Assert.Equal(["e:a"], overridden.ConfigDict["a"].Meta?.Filters?.Enrollments);

        var forApp = Platform.Await(
            Platform.App.RemoteConfig.QueryAppScopedConfigs(new(new Query("q").WithBucket("other")))
        );
        Assert.Equal(("lexmoor", "1"), (forApp.Identity, Text(forApp, "c")));
    }

    [Fact]
    public void AFaultyEditIsLoggedAndTheLastSoundRulesStay()
    {
        Platform.LogIn();
        // In turn: broken JSON, a null entry, a repeated id, the unknown member "filter", a
        // segment that is not defined, and an "or", which the expressions do not accept.
        string[] edits =
        [
            "[{",
            "[null]",
            """[{ "id": "c", "data": 2 }, { "id": "c", "data": 3 }]""",
            """[{ "id": "c", "variants": [{ "id": "v", "data": 2, "filter": {} }] }]""",
            """[{ "id": "c", "variants": [{ "id": "v", "data": 2, "filters": { "segments": ["nobody:true"] } }] }]""",
            """[{ "id": "c", "variants": [{ "id": "v", "data": 2, "filters": { "variableFilter": "vars.a == 1 or vars.b == 2" } }] }]""",
        ];
        Define("configs", """[{ "id": "c", "data": 1 }]""");
        var hash = Ask(new("q")).QueryHash;
        foreach (var edit in edits)
        {
            Define("configs", edit);
            // An equal hash means that the answer has not changed, so the data 1 from the sound
            // rules is still being served.
            Assert.Equal((edit, hash), (edit, Ask(new("q")).QueryHash));
        }
        // Expects one logged line for each refused edit, and none for the sound rules.
        Assert.Equal(edits.Length, Platform.Logged.Count(line => line.Text.Contains("were not taken")));
    }

    [Fact]
    public void EnrolmentIsWeightedAndSticksUntilTheExperimentStops()
    {
        Platform.LogIn();
        static string Rules(int a, int b, string status) =>
            $$"""[{ "id": "e", "scope": "teamId", "status": "{{status}}", "enrollmentPercent": 50, "treatmentGroups": [{ "id": "a", "weight": {{a}} }, { "id": "b", "weight": {{b}} }] }]""";
        List<string> Enroll(int teams) =>
            [
                .. Enumerable
                    .Range(0, teams)
                    .Select(team => Describe(Platform.Await(Experiments.Enroll(new(Scope.AllScopes($"team{team}")))))),
            ];

        // Of 160 teams, 50 percent should enrol, about 80, split 1 to 3 into some 20 for a and 60
        // for b. The ranges below leave room for chance around those numbers.
        Define("experiments", Rules(1, 3, "ready"));
        var first = Enroll(160);
        Assert.InRange(first.Count(arm => arm == "e:a"), 10, 30);
        Assert.InRange(first.Count(arm => arm == "e:b"), 45, 75);
        // The experiment goes by teamId and no team is given here, so the player is in no arm.
        Assert.Empty(Run().QueryResult.Experiments!);

        // Closes the experiment and turns the weights round, so that a fresh draw would put nearly
        // every enrolled team in a. The restart shows that the enrolments do not live in memory
        // alone.
        Define("experiments", Rules(100, 1, "closed"));
        Platform.StartBackend();
        // The first 20 include teams left out by the draw; they must stay out as well.
        Assert.Equal(first[..20], Enroll(20));
        Define("experiments", Rules(1, 3, "stopped"));
        Assert.All(Enroll(20), Assert.Empty);
    }

    [Fact]
    public void APlayerBackFromALapseIsInTheRewardPeriodForAWeek()
    {
        (int DaysAway, bool Rewarded)[] visits = [(0, false), (13, false), (14, true), (6, true), (1, false)];
        // The days add up on one clock, so the visits depend on their order. Thirteen days away is
        // too short and fourteen brings the reward. Six days later it still holds, and one more
        // day makes seven since the return, which ends it.
        foreach (var (daysAway, rewarded) in visits)
        {
            // The client stops before the clock moves, so the days pass while the player is away.
            Platform.StopClient();
            Platform.Clock.Advance(TimeSpan.FromDays(daysAway));
            Platform.LogIn();
            Assert.Equal(
                rewarded ? """{"UserIsInRewardPeriod":true}""" : null,
                Text(Run().QueryResult, "welcome_back")
            );
            Assert.Equal(rewarded, Platform.App.Segments.Segments is [{ SegmentId: "returned" }]);
        }
    }

    [Fact]
    public void WhileTraitsAreOverridden_ATraitLeftOutHasNoValue()
    {
        Platform.LogIn();
        Define(
            "traits",
            """[{ "id": "level", "sourceType": "variable" }, { "id": "ratio", "sourceType": "variable", "valueType": "double" }]"""
        );
        Define(
            "segments",
            """[{ "id": "tier", "values": [{ "value": "high", "filters": { "variableFilter": "traits.ratio > 1" } }, { "value": "low" }] }]"""
        );
        Assert.Equal(
            "high",
            Assert.Single(Run(new() { Parameters = { ["level"] = 3, ["ratio"] = 2 } }).QueryResult.Segments!).Value
        );

        Platform.Await(Segments.DebugTraitsCopy(true));
        // Sets level alone. Ratio was 2 in the query above, but under the override it has no
        // value, so "traits.ratio > 1" is false and the tier falls to low.
        Platform.Await(Segments.DebugUpdatePlayerTraits(new Dictionary<string, object?> { ["level"] = 10 }));

        Assert.Equal("low", Assert.Single(Platform.Await(Segments.FetchPlayerSegments())).Value);
    }

    [Fact]
    public void WhatTheDebugRoutesSetShowsInLaterQueries()
    {
        Platform.LogIn();
        Define("experiments", TwoArms);
        Define(
            "traits",
            """[{ "id": "level", "sourceType": "variable" }, { "id": "ratio", "sourceType": "variable", "valueType": "double" }]"""
        );
        Define(
            "segments",
            """[{ "id": "tier", "values": [{ "value": "high", "filters": { "variableFilter": "traits.level > 9" } }, { "value": "low" }] }]"""
        );
        var real = Run(new() { Parameters = { ["level"] = 3, ["ratio"] = 2 } }).QueryResult;
        Assert.Equal([new IntTrait("level", 3), new DoubleTrait("ratio", 2)], real.Traits!);
        // The value is too large for an int trait, so the stored 3 stays, and so does ratio, which
        // this query leaves out.
        Assert.Equal(real.Traits, Run(new() { Parameters = { ["level"] = long.MaxValue } }).QueryResult.Traits);

        Platform.Await(Segments.DebugTraitsCopy(true));
        Platform.Await(Segments.DebugUpdatePlayerTraits(new Dictionary<string, object?> { ["level"] = 10 }));
        var lookup = Platform.Await(Segments.DebugTraitsLookup());
        // The traits that were not set are still listed, but with no value.
        Assert.Equal(
            (true, "level=10 ratio= daysSinceLapse="),
            (lookup.Copy, string.Join(' ', lookup.Traits!.Select(t => $"{t.Id}={t.Value}")))
        );
        // Level 10 is above 9, where the player's real level of 3 gave low.
        Assert.Equal("high", Assert.Single(Platform.Await(Segments.FetchPlayerSegments())).Value);
        // Ends the override, so the real level of 3 counts again.
        Platform.Await(Segments.DebugTraitsCopy(false));
        Assert.Equal("low", Assert.Single(Run().QueryResult.Segments!).Value);

        Assert.Equal(["high", "low"], Platform.Await(Segments.DebugGetSegments()).Segments![0].Values);
        // An empty list is an override too: it puts the player in no segment, which the zero
        // length below confirms.
        Platform.Await(Segments.DebugUpdatePlayerSegments([]));
        // Takes the arm the player did not draw, so the forced enrolment cannot pass by luck.
        var other = Assert
            .Single(Platform.Await(Experiments.DebugList()))
            .TreatmentGroups!.Single(group => group.Id != real.Experiments![0].TreatmentId);
        Platform.Await(Experiments.DebugEnroll([new("e", other.Id, null, EnrollmentScope.PlayerId, null)]));
        // Logs in again to show that the overrides outlast the session in which they were set.
        Platform.LogIn();
        var forced = Run().QueryResult;
        Assert.Equal(("e:" + other.Id, 0), (Describe(forced.Experiments), forced.Segments?.Length));

        Platform.Await(Platform.App.Identity.PlayerForget());
        // A table name cannot be bound as an SQL parameter, so it is joined to the text.
        Assert.All(
            ["enrollments", "last_seen", "reported_traits", "debug_overrides"],
            table => Assert.Equal(0, Platform.InDatabase(db => db.Find<int>("SELECT count(*) FROM " + table)))
        );
    }
}
