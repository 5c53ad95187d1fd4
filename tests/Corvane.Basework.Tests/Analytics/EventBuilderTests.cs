/*
 * Builds events through their builders and compares the outcome, often as exact JSON, so key order
 * and the absence of unset members count as part of the result. The tests start no client or
 * backend; each makes its own builder or event and checks what is kept, replaced or refused.
 * Refusal takes two forms: the level builder returns null from Build, while the transaction
 * builder throws as soon as a bad amount is handed over.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Basework.Tests;

public sealed class EventBuilderTests
{
    [Fact]
    public void ParametersNeverReplaceAKeyAndMetadataTravelsAsText()
    {
        // The first value of a key wins: eventName stays "x" and a stays 1 although 2 comes later.
        // The metadata object is serialized on its own and stored as a string, hence the escaped
        // quotes.
        var built = CustomEventBuilder
            .Create("x")
            .WithEventParams(new AnalyticDataDict { ["eventName"] = "y", ["a"] = 1 })
            .WithEventParams(new AnalyticDataDict { ["a"] = 2 })
            .WithMetadata(new { b = 3 })
            .Build();

        Assert.Equal("""{"eventName":"x","a":1,"metadata":"{\"b\":3}"}""", built.ToJson());
    }

    [Theory]
    [InlineData(null, "notchecked")]
    [InlineData("", "notchecked")]
    [InlineData("blocked", "blocked")]
    public void AnAgeStatusOnceKnownIsReplacedOnlyByAnother(string? written, string kept)
    {
        var consent = ConsentEventBuilder
            .Create(ConsentAction.started, ConsentStep.ageverification)
            .WithAgeVerificationStatus(AgeVerificationStatusV2.NotChecked)
            .Build();
        // The setter ignores null and the empty string, so a known status cannot be wiped by an
        // assignment.
        consent.ageVerificationStatus = written;

        Assert.Equal(kept, consent.ageVerificationStatus);
    }

    /// <summary>
    /// The state is compared without regard to case: "Start" with a blank track is refused although
    /// its level 7 would do. A resume with level 0 is refused too, while "progress" needs neither
    /// value.
    /// </summary>
    [Theory]
    [InlineData("start", "main", 1, true)]
    [InlineData("Start", " ", 7, false)]
    [InlineData("resume", "main", 0, false)]
    [InlineData("progress", null, 0, true)]
    public void OnlyAStartOrResumeNeedsATrackAndALevel(string state, string? track, long level, bool builds) =>
        Assert.Equal(
            builds,
            GameLevelEventBuilder.Create(state).WithTrackName(track).WithLevelId(level).Build() is not null
        );

    /// <summary>
    /// A source must be above zero and a sink must not be positive, and the key must match a
    /// balance key exactly, so "Coins" does not match "coins".
    /// </summary>
    [Theory]
    [InlineData(true, "coins", 0, "Source value for key 'coins' should be positive")]
    [InlineData(true, "Coins", 5, "Source key 'Coins' should have a corresponding balance key")]
    [InlineData(false, "coins", 4, "Sink value for key 'coins' should be negative")]
    [InlineData(false, "gems", -1, "Sink key 'gems' should have a corresponding balance key")]
    public void ATransactionRefusesAmountsThatDoNotAddUp(bool isSource, string key, long amount, string message)
    {
        // The balances are set first because the checks of sources and sinks look up their keys
        // there.
        var builder = ResourceTransactionEventBuilder.Create("shop").WithBalances([new ResourceKeyValue("coins", 120)]);
        ResourceKeyValue[] change = [new(key, amount)];

        var error = Assert.Throws<ArgumentException>(() =>
            isSource ? builder.WithSources(change) : builder.WithSinks(change)
        );

        Assert.Equal(message, error.Message);
        // The refused change has left no trace: the builder still works and holds only its
        // balances.
        Assert.Equal(
            """{"eventName":"resourceTransaction","context":"shop","balances":[{"key":"coins","value":120}]}""",
            builder.Build().ToJson()
        );
    }

    /// <summary>
    /// A processor name that is not empty wins outright. Otherwise the first hardware line counts,
    /// whatever its case, and a later one is ignored. A hardware line without a value gives an
    /// empty name and does not fall back to the model name.
    /// </summary>
    [Theory]
    [InlineData("X64", "Hardware\t: BCM2835\n", "X64")]
    [InlineData(
        "",
        "processor\t: 0\nHardware\t: Qualcomm Technologies, Inc SM8250\nhardware\t: later\n",
        "Qualcomm Technologies, Inc SM8250"
    )]
    [InlineData("", "HARDWARE: BCM2711\n", "BCM2711")]
    [InlineData("", "Hardware\t: \nmodel name\t: Cortex-A72\n", "")]
    [InlineData("", null, "")]
    public void TheChipIsNamedByTheProcessorOrElseByTheKernelsHardwareLine(
        string processor,
        string? cpuInfo,
        string chip
    )
    {
        var file = Path.Combine(Path.GetTempPath(), $"cpuinfo-{Guid.NewGuid():N}");
        if (cpuInfo is not null)
            File.WriteAllText(file, cpuInfo);
        try
        {
            Assert.Equal(chip, DeviceInfoEventBuilder.SystemOnChipName(processor, file));
        }
        finally
        {
            // Delete does not complain about a missing file, so the case that never wrote one
            // passes through here too.
            File.Delete(file);
        }
    }

    [Fact]
    public void AnEventIsWrittenMemberByMemberWithTheDataThatNoMemberWrote()
    {
        var built = CustomEventBuilder.Create("probe").WithEventParams(new AnalyticDataDict { ["a"] = 1 }).Build();
        built.EventData.Add("gone", AnalyticData.Null);
        var serializer = JsonSerializer.CreateDefault();
        using var text = new StringWriter();
        // The writer is disposed before the text is read, so that everything it holds has been
        // flushed.
        using (var writer = new JsonTextWriter(text))
            EventParametersJsonConverter.WriteJsonUsingReflection(writer, built, serializer);

        var written = JObject.Parse(text.ToString());
        Assert.Equal("probe", (string?)written["eventName"]);
        Assert.Equal(1, (int?)written["a"]);
        Assert.False(written.ContainsKey("gone"));
        // The flat form of an event has no such key, so its presence shows that the members were
        // written by reflection.
        Assert.True(written.ContainsKey(nameof(AnalyticEvent.EventData)));
        // Once done, events inside other objects are written as their data again.
        Assert.Equal("""{"e":{"eventName":"probe","a":1}}""", JsonConvert.SerializeObject(new { e = built }));
    }

    [Fact]
    public void ALaterIdentityReplacesTheOneOfItsType()
    {
        // The old entry of type "a" is removed and the new one goes to the end, so "kept" comes
        // first.
        var built = IdentitySnapshotEventBuilder
            .Create("test")
            .WithIdentity("a", "old", default)
            .WithIdentity("b", "kept", default)
            .WithIdentity("a", "new", default)
            .Build();

        Assert.Equal(["kept", "new"], built.identities!.Select(identity => identity.idValue));
    }

    [Fact]
    public void ARemoteConfigEventCarriesNoEmptyList()
    {
        // An empty list leaves no "buckets" key at all, and "result" reads "success" without being
        // set here.
        var built = RemoteConfigEventBuilder
            .Create(RemoteConfigEvent.ActionName.query)
            .WithBuckets([])
            .WithSegments([new() { segmentId = "s" }])
            .Build();

        Assert.Equal(
            """{"eventName":"remoteConfig","action":"query","result":"success","segments":[{"segmentId":"s"}]}""",
            built.ToJson()
        );
    }
}
