namespace Corvane.Basework.Tests;

public sealed class EventBuilderTests
{
    [Fact]
    public void ParametersNeverReplaceAKeyAndMetadataTravelsAsText()
    {
        var built = CustomEventBuilder
            .Create("x")
            .WithEventParams(new AnalyticDataDict { ["eventName"] = "y", ["a"] = 1 })
            .WithEventParams(new AnalyticDataDict { ["a"] = 2 })
            .WithMetadata(new { b = 3 })
            .Build();

        Assert.Equal("""{"eventName":"x","a":1,"metadata":"{\"b\":3}"}""", built.ToJson());
    }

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

    [Theory]
    [InlineData(true, "coins", 0, "Source value for key 'coins' should be positive")]
    [InlineData(true, "Coins", 5, "Source key 'Coins' should have a corresponding balance key")]
    [InlineData(false, "coins", 4, "Sink value for key 'coins' should be negative")]
    [InlineData(false, "gems", -1, "Sink key 'gems' should have a corresponding balance key")]
    public void ATransactionRefusesAmountsThatDoNotAddUp(bool isSource, string key, long amount, string message)
    {
        var builder = ResourceTransactionEventBuilder.Create("shop").WithBalances([new ResourceKeyValue("coins", 120)]);
        ResourceKeyValue[] change = [new(key, amount)];

        var error = Assert.Throws<ArgumentException>(() =>
            isSource ? builder.WithSources(change) : builder.WithSinks(change)
        );

        Assert.Equal(message, error.Message);
        Assert.Equal(
            """{"eventName":"resourceTransaction","context":"shop","balances":[{"key":"coins","value":120}]}""",
            builder.Build().ToJson()
        );
    }

    [Fact]
    public void ALaterIdentityReplacesTheOneOfItsType()
    {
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
