/*
 * Checks reading and writing records as JSON. Read and Write each use a new serializer, so no
 * state passes between calls. The tests separate three outcomes for odd input: it is converted
 * silently, it is logged while the rest is still read, or it throws. The Errors list and the log
 * tell these apart.
 */
namespace Vantorra.Tests;

public sealed class SerializerTests : FrameworkTest
{
    private const VtSerializeOptions AllFields =
        VtSerializeOptions.ReadonlyFields | VtSerializeOptions.WritableFields | VtSerializeOptions.LocalFields;

    [Fact]
    public void ADocumentReadsBackAsItWasWritten()
    {
        // Null members such as BySuit and a reward's Name do not appear in the output, but a null
        // item in Chest does, since dropping it would shift the others.
        const string json =
            """{"Coins":5,"Suit":"spades","Refill":"01:30:00","Costs":[],"Letters":{"z":1,"b":2},"Daily":{"amount":3},"""
            + """ "Chest":[{"amount":1,"Name":"x"},null],"Seen":4,"_secret":9}""";

        // Removes the one space where the two literals join, as the output is compact.
        Assert.Equal(json.Replace(" ", ""), Write(Read(json), AllFields));
    }

    [Fact]
    public void ReadOnlyAndLocalFieldsAreWrittenOnlyOnRequest()
    {
        // Neither of the other two flags is given, so the local and the inherited readonly field
        // stay out.
        var json = Write(new Economy(), VtSerializeOptions.WritableFields);
        Assert.DoesNotContain("Seen", json);
        Assert.DoesNotContain("_secret", json);
    }

    [Fact]
    public void ReadingIsLenientAboutTheFormOfValues()
    {
        // Covers a number given as text, an enum given as its number, an unknown key, and a record
        // given as a string of JSON whose key differs in case.
        var economy = Read(
            """
            { "Coins": "12", "Suit": 1, "Unknown": true, "daily": "{\"Amount\": 7}", "Odds": { "A": [0.5] },
              "BySuit": { "HEARTS": { "amount": 1 }, "hearts": { "amount": 2 } } }
            """
        );

        Assert.Equal(
            (12, Suit.Hearts, 7, 0.5f),
            (economy.Coins, economy.Suit, economy.Daily!.Amount, economy.Odds!["A"][0])
        );
        // "HEARTS" and "hearts" are the same enum key, so one entry remains and the later amount,
        // 2, wins.
        Assert.Equal(2, Assert.Single(economy.BySuit!).Value.Amount);
        // Costs is missing from the document and keeps its initial list.
        Assert.Equal([100, 200, 300], economy.Costs);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Coins comes after the bad value in each document, so reading 1 proves that the reader went
    /// on. An object or array shows up in the message as an empty value.
    /// </summary>
    [Theory]
    [InlineData("""{"Suit": "clubs", "Coins": 1}""", "Invalid enum value \"clubs\"")]
    [InlineData("""{"Refill": 90, "Coins": 1}""", "DeserializeTimeSpan > Could not parse value \"90\"")]
    [InlineData("""{"Refill": {"hours": 1}, "Coins": 1}""", "DeserializeTimeSpan > Could not parse value \"\" > ")]
    [InlineData("""{"Refill": [1, 30], "Coins": 1}""", "DeserializeTimeSpan > Could not parse value \"\" > ")]
    [InlineData("""{"BySuit": {"clubs": {}}, "Coins": 1}""", "Invalid enum dict key: \"clubs\"")]
    public void ABadValueIsLoggedAndTheRestIsStillRead(string json, string error)
    {
        Assert.Equal(1, Read(json).Coins);
        Assert.Contains(error, Assert.Single(Errors));
    }

    /// <summary>
    /// Numbers round to the nearest integer and a half goes to the even one, so 2.5 gives 2. Text
    /// must itself be an integer, and 1e12 does not fit in an int. Coins starts at 900, so a 0
    /// shows that the field was written, not skipped.
    /// </summary>
    [Theory]
    [InlineData("true", 1)]
    [InlineData("false", 0)]
    [InlineData("2.7", 3)]
    [InlineData("2.5", 2)]
    [InlineData("\"12\"", 12)]
    [InlineData("\"2.7\"", 0)]
    [InlineData("\"abc\"", 0)]
    [InlineData("null", 0)]
    [InlineData("{}", 0)]
    [InlineData("1e12", 0)]
    public void ANumberFieldTakesTheNodeLibrarysConversionAndZeroWhereThereIsNone(string coins, int read)
    {
        Assert.Equal(read, Read($$"""{"Coins": {{coins}}}""").Coins);
        Assert.Empty(Errors);
    }

    [Fact]
    public void AValueOfAKindThatCannotBeWrittenIsNamedByItsOwnType()
    {
        // The field is declared as object, so the unsupported type is known only from the value it
        // holds.
        var loose = new VtSerializableData(new Loose { Anything = new Uri("https://example.org/") });
        var error = Assert.Throws<VtUnsupportedTypeException>(() =>
            new VtJsonSerializer().SerializeToJsonString(loose, AllFields, compact: true)
        );
        Assert.StartsWith("Unsupported type: System.Uri; ", error.Message);
    }

    [Fact]
    public void AWrongShapeFailsAndTheLogSaysWhere()
    {
        // A number where a list belongs stops the whole read, unlike a bad enum or time span. The
        // logged path names record types on the way down, Reward and Economy, not the keys "daily"
        // and "Source".
        Assert.Throws<VtUnexpectedTypeError>(() => Read("""{"daily": {"Source": {"Costs": 3}}}"""));
        AssertLogged("Error deserializing Economy.Reward.Economy.Costs");
    }

    private static Economy Read(string json) => new VtJsonSerializer().Deserialize<Economy>(json);

    private static string Write(Economy economy, VtSerializeOptions options) =>
        new VtJsonSerializer().SerializeToJsonString(new VtSerializableData(economy), options, compact: true);

    [Synchronized]
    public sealed class Loose
    {
        [Synchronized]
        public object? Anything;
    }
}
