using System.Reflection;
using Lexmoor.Services;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Corvane.Basework.Tests;

/// <summary>
/// The remote-config cache's files and the preferences kept off backups, written by an earlier build, are read and
/// written again through the reflection-only contracts byte for byte; what events carry is written as before.
/// </summary>
public sealed class StoredJsonTests
{
    private static readonly string Stored = Path.Combine(AppContext.BaseDirectory, "Config", "Stored");

    public StoredJsonTests() => PlainJson.Install();

    [Theory]
    [InlineData("query.json", typeof(CacheEntry))]
    [InlineData("config.json", typeof(CachedConfig))]
    [InlineData("ttl.json", typeof(CachedTtlModel))]
    [InlineData("no-backup.json", null)]
    public void AStoredFileIsWrittenAgainByteForByte(string file, Type? type)
    {
        type ??= typeof(NoBackupStorageHandle).GetNestedType("SerializableCache", BindingFlags.NonPublic)!;
        var text = File.ReadAllText(Path.Combine(Stored, file));
        var read = typeof(VerbatimJsonReader)
            .GetMethod(nameof(VerbatimJsonReader.Deserialize))!
            .MakeGenericMethod(type);

        Assert.Equal(text, JsonConvert.SerializeObject(read.Invoke(null, [text])));
    }

    [Theory]
    [InlineData("{\"ConfigKeysLastUpdated\":{}}", "Expected StartArray, got StartObject")]
    [InlineData("{\"ConfigKeysLastUpdated\":[5]}", "Expected StartObject, got Integer")]
    [InlineData("{\"ConfigKeysLastUpdated\":[{\"Value\":5}]}", "Missing Key")]
    [InlineData("{\"ConfigKeysLastUpdated\":[{\"Key\":" + Key + ",\"Age\":5}]}", "Unexpected property: Age")]
    [InlineData("{\"ConfigKeysLastUpdated\":[{\"Key\":" + Key + "}", "Unexpected end of input")]
    public void ABadListOfConfigTimesIsRefusedWithWhatIsWrong(string json, string error) =>
        Assert.StartsWith(
            error,
            Assert.Throws<JsonSerializationException>(() => JsonConvert.DeserializeObject<CachedTtlModel>(json)).Message
        );

    [Fact]
    public void ConfigTimesMayLackTheirValueAndRepeatAKeyOrBeNull()
    {
        var ttl = JsonConvert.DeserializeObject<CachedTtlModel>(
            "{\"ConfigKeysLastUpdated\":[{\"Key\":" + Key + "},{\"Key\":" + Key + ",\"Value\":7}]}"
        )!;
        Assert.Equal(7, Assert.Single(ttl.ConfigKeysLastUpdated).Value);
        Assert.Empty(
            JsonConvert.DeserializeObject<CachedTtlModel>("{\"ConfigKeysLastUpdated\":null}")!.ConfigKeysLastUpdated
        );
    }

    private const string Key = "{\"Bucket\":\"default\",\"ConfigId\":\"c\",\"VariantId\":\"v\",\"Hash\":\"h\"}";

    public sealed record Reward(string Label, int Amount, DateTime At);

    public sealed class Placement
    {
        public string Name { get; set; } = "home";
        public int? Slot { get; set; }
        public string Hidden { get; set; } = "x";

        public bool ShouldSerializeHidden() => Slot is not null;
    }

    public static TheoryData<object> Metadata() =>
        new()
        {
            new Reward("coins", 50, new DateTime(2030, 5, 6, 7, 8, 9, DateTimeKind.Utc)),
            new Placement(),
            new Placement { Slot = 2 },
            new
            {
                reason = "quit",
                at = 3.5,
                tags = new[] { "a", "b" },
            },
            new Dictionary<string, object?>
            {
                ["level"] = 11,
                ["won"] = true,
                ["none"] = null,
            },
        };

    [Theory]
    [MemberData(nameof(Metadata))]
    public void WhatAnEventCarriesIsWrittenAsThroughTheLibrarysOwnContracts(object metadata)
    {
        var library = new JsonSerializer
        {
            ContractResolver = new DefaultContractResolver(),
            DateFormatString = SerializationUtil.SerializerSettings.DateFormatString,
        };
        using var expected = new StringWriter();
        library.Serialize(expected, metadata);

        Assert.Equal(expected.ToString(), SerializationUtil.SerializeObject(metadata));
        var again = JsonConvert.DeserializeObject(
            expected.ToString(),
            metadata.GetType(),
            SerializationUtil.SerializerSettings
        );
        Assert.Equal(expected.ToString(), SerializationUtil.SerializeObject(again));
    }
}
