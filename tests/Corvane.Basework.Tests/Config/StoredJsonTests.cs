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

    [JsonConverter(typeof(Newtonsoft.Json.Converters.StringEnumConverter))]
    public enum Suit
    {
        Hearts,
        Spades,
    }

    public static TheoryData<Type, object?> FrameworkValues() =>
        new()
        {
            {
                typeof(List<string>),
                new List<string> { "a", "b" }
            },
            {
                typeof(List<int?>),
                new List<int?> { 1, null }
            },
            {
                typeof(HashSet<Suit>),
                new HashSet<Suit> { Suit.Spades }
            },
            {
                typeof(Dictionary<string, long>),
                new Dictionary<string, long> { ["x"] = 5 }
            },
            {
                typeof(Dictionary<string, object>),
                new Dictionary<string, object> { ["y"] = "z" }
            },
            { typeof(string), "text" },
            { typeof(int), 7 },
            { typeof(double?), null },
            { typeof(Suit), Suit.Spades },
            { typeof(Suit?), Suit.Hearts },
            { typeof(byte[]), new byte[] { 1, 2 } },
            { typeof(DBNull), null },
            { typeof(DateTime), new DateTime(2030, 5, 6, 7, 8, 9, DateTimeKind.Utc) },
        };

    [Theory]
    [MemberData(nameof(FrameworkValues))]
    public void TheFrameworksContractsAreTheLibrarysOwn(Type type, object? value)
    {
        var library = new DefaultContractResolver().ResolveContract(type);
        var ours = new ReflectionContractResolver().ResolveContract(type);

        Assert.Equal(library.GetType(), ours.GetType());
        Assert.Equal(library.CreatedType, ours.CreatedType);
        Assert.Equal(library.Converter?.GetType(), ours.Converter?.GetType());
        Assert.Equal(library.InternalConverter?.GetType(), ours.InternalConverter?.GetType());
        Assert.Equal(library.IsReference, ours.IsReference);
        Assert.Equal(library.DefaultCreator is null, ours.DefaultCreator is null);
        Assert.Equal(library.DefaultCreatorNonPublic, ours.DefaultCreatorNonPublic);
        Assert.Equal(
            [
                library.OnSerializingCallbacks.Count,
                library.OnDeserializedCallbacks.Count,
                library.OnErrorCallbacks.Count,
            ],
            [ours.OnSerializingCallbacks.Count, ours.OnDeserializedCallbacks.Count, ours.OnErrorCallbacks.Count]
        );
        if (library is JsonDictionaryContract dictionary)
            Assert.Equal(
                dictionary.DictionaryKeyResolver!("Key"),
                ((JsonDictionaryContract)ours).DictionaryKeyResolver!("Key")
            );
        if (ours.DefaultCreator is { } create)
            Assert.IsType(Nullable.GetUnderlyingType(type) ?? type, create());

        var text = JsonConvert.SerializeObject(
            value,
            new JsonSerializerSettings { ContractResolver = new DefaultContractResolver() }
        );
        var again = JsonConvert.DeserializeObject(
            text,
            type,
            new JsonSerializerSettings { ContractResolver = new ReflectionContractResolver() }
        );
        Assert.Equal(
            text,
            JsonConvert.SerializeObject(
                again,
                new JsonSerializerSettings { ContractResolver = new ReflectionContractResolver() }
            )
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
