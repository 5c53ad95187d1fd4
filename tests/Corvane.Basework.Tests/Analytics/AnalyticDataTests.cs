/*
 * Pins down how analytic values are boxed, compared, cloned, viewed as lists and turned into JSON
 * and back. The tests call the dictionary, the converters and the list views directly, with no
 * host or client. Each one builds its own values, so they share no state and can run in any order.
 * Expected JSON is compared as exact text, so key order, spacing and number format all count.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Basework.Tests;

public sealed class AnalyticDataTests
{
    /// <summary>
    /// The time has 345.9 ms and is written as .345, so the fraction is cut off, not rounded. An
    /// empty dictionary becomes null, while one whose sole entry is Null becomes {}, because the
    /// dictionary drops Null entries. A list keeps its Null, as dropping it would shift the later
    /// elements.
    /// </summary>
    [Fact]
    public void EachKindOfValueHasItsWireForm()
    {
        (AnalyticData Value, string Json)[] cases =
        [
            ("é\"\n", "\"é\\\"\\n\""),
            (-3, "-3"),
            (7L, "7"),
            (2.0, "2.0"),
            (0.1f, "0.1"),
            (double.NaN, "\"NaN\""),
            (true, "true"),
            (RemoteConfigEvent.ActionName.@using, "\"using\""),
            (new DateTime(2024, 5, 1, 9, 30, 12).AddTicks(3_459_000), "\"2024-05-01 09:30:12.345\""),
            (new AnalyticDataDict(), "null"),
            (new AnalyticDataDict { ["a"] = AnalyticData.Null }, "{}"),
            (new List<AnalyticData> { 1, AnalyticData.Null, "z" }, """[1,null,"z"]"""),
        ];
        Assert.All(
            cases,
            c => Assert.Equal($$"""{"v":{{c.Json}}}""", new AnalyticDataDict { ["v"] = c.Value }.ToJson())
        );
    }

    /// <summary>
    /// The cases sit on both edges of the shared range: 0 and 255 give the same object twice, -1
    /// and 256 a new box per call. Values outside the range must still come back intact and as int.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(255, true)]
    [InlineData(-1, false)]
    [InlineData(256, false)]
    [InlineData(int.MinValue, false)]
    public void SmallCountsShareTheirBoxes_AndEveryCountKeepsItsValueAndType(int value, bool shared)
    {
        var (first, second) = (Boxes.Int(value), Boxes.Int(value));
        Assert.Equal(shared, ReferenceEquals(first, second));
        Assert.IsType<int>(first);
        Assert.Equal(value, (int)first);
        Assert.Equal(value, ((AnalyticData)value).Value);
        Assert.Equal([true, false], new[] { Boxes.Bool(true), Boxes.Bool(false) });
    }

    /// <summary>
    /// The writes go to the clone, so the protection itself must be copied along with the values.
    /// "name" ignores the new text and the removal. "count" goes from 0 to 7, ignores the null, and
    /// keeps 7 through Clear rather than falling back to 0; only "free" disappears.
    /// </summary>
    [Fact]
    public void ProtectedKeysSurviveEveryKindOfWriteAndAClone()
    {
        var source = new AnalyticDataDict { ["free"] = 1 };
        source.AddReadOnly("name", "x");
        source.AddNonNullable("count", 0);

        var data = source.DeepClone();
        data.SetString("name", "y");
        data.SetInt("count", 7);
        data.SetInt("count", null);
        Assert.False(data.Remove("name"));
        data.Clear();

        Assert.Equal("""{"name":"x","count":7}""", data.ToJson());
    }

    [Fact]
    public void KindsAreNeverConverted()
    {
        var data = new AnalyticDataDict { ["n"] = 5L, ["state"] = "start" };

        Assert.Throws<InvalidCastException>(() => data.GetInt("n"));
        // The type argument turns the literal into an AnalyticData holding an int, so this
        // compares int 5 with long 5 and finds them different.
        Assert.NotEqual<AnalyticData>(5, data["n"]);
        Assert.Null(data.GetEnum<LevelStates>("n"));
        Assert.Null(data.GetEnum<LevelStates>("state"));
    }

    /// <summary>
    /// A view checks an element when it is read, not when the view is made, so one list can back
    /// both views. Null reads as null among strings but throws among ints, with a different
    /// exception from the one for a wrong kind.
    /// </summary>
    [Fact]
    public void ListViewsReadEachElementAsTheirOwnKindOnly()
    {
        List<AnalyticData> list = ["a", AnalyticData.Null, 3];
        var texts = list.AsListOfStrings();
        var counts = list.AsListOfInts();

        Assert.Equal("a", texts[0]);
        Assert.Null(texts[1]);
        Assert.Throws<InvalidCastException>(() => texts[2]);
        Assert.Throws<InvalidCastException>(() => counts[0]);
        Assert.Throws<InvalidOperationException>(() => counts[1]);
        Assert.Equal(3, counts[2]);

        // Writing through the view must reach the list behind it, so both counts go from 3 to 4.
        counts.Add(4);
        Assert.Equal(4, list.Count);
        Assert.Equal(list.Count, counts.Count);
    }

    [Fact]
    public void ACloneSharesNothingWithItsEvent()
    {
        var source = IdentitySnapshotEventBuilder.Create("test").WithIdentity("a", "1", default).Build();
        var clone = (IdentitySnapshotEvent)source.Clone();
        Assert.True(clone.HasPiiData && clone.EventData.DeepEquals(source.EventData));

        // Clearing the list in place shows whether it is shared; assigning a new list to the clone
        // would leave the source intact either way.
        clone.identities!.Clear();

        Assert.Single(source.identities!);
    }

    [Fact]
    public void ReadingMergesIntoWhatIsThereAndGoesOnAfterANull()
    {
        var holder = new Holder();
        holder.Data.AddReadOnly("name", "x");
        holder.Data["list"] = new List<AnalyticData> { 1, 2, 3 };

        // The null comes first on purpose: a reader left at the wrong token after it would spoil
        // everything read into Data. Lists merge by index, so [5] over [1,2,3] gives [5,2,3], and
        // the read-only name keeps "x".
        JsonConvert.PopulateObject("""{"Other":null,"Data":{"name":"y","list":[5],"new":{"c":[true,2.5]}}}""", holder);

        Assert.Equal("""{"name":"x","list":[5,2,3],"new":{"c":[true,2.5]}}""", holder.Data.ToJson());
        Assert.Throws<JsonSerializationException>(() => JsonConvert.DeserializeObject<AnalyticDataDict>("[1]"));
    }

    [Fact]
    public void ValuesBuiltInCodeKeepTheirKindAndASingleFloatIsRefused()
    {
        // The cast to object keeps the 3 a boxed int; without it the compiler would pick the long
        // constructor and the int case would go untested.
        var reader = new JObject
        {
            ["i"] = new JValue((object)3),
            ["l"] = new JValue(3L),
            ["d"] = new JValue(2.5),
        }.CreateReader();
        var read = new AnalyticDataDict();

        // The converter expects a reader already standing on the value's first token, so the test
        // advances it by hand.
        reader.Read();
        AnalyticDataDictJsonConverter.PopulateFromJson(reader, read);

        Assert.Equal<object?>([3, 3L, 2.5], [read["i"].Value, read["l"].Value, read["d"].Value]);
        Assert.Equal(3, read.GetInt("i"));
        // A float and a double both arrive as a Float token, so the refusal rests on the value's
        // type. That is why the message lists Float as expected and also reports it as found.
        var single = new JValue(2.5f).CreateReader();
        single.Read();
        var error = Assert.Throws<JsonSerializationException>(() => AnalyticDataJsonConverter.ReadJson(single, null));
        Assert.Equal(
            "Unexpected token when reading AData, expected StartObject, StartArray, Boolean, Float, Integer or String, "
                + "was Float.",
            error.Message
        );
    }

    [Theory]
    [InlineData((short)4, "System.Int16")]
    [InlineData('c', "System.Char")]
    [InlineData(4u, "System.UInt32")]
    public void AValueOfAnotherTypeIsRefusedByItsFullName(object value, string name)
    {
        var error = Assert.Throws<NotSupportedException>(() =>
            AnalyticDataJsonConverter.WriteJson(new JTokenWriter(), value)
        );
        Assert.Equal($"Type {name} is not supported in the AData serializer.", error.Message);
    }

    /// <summary>
    /// Each case also leaves the later parts null, which fixes the order of the checks: with all
    /// three missing, the list is the one named.
    /// </summary>
    [Theory]
    [InlineData(0, "innerList")]
    [InlineData(1, "getter")]
    [InlineData(2, "setter")]
    public void AListViewNamesTheFirstPartItLacks(int missing, string name)
    {
        IList<AnalyticData>? list = missing == 0 ? null : [];
        Func<AnalyticData, int>? getter = missing <= 1 ? null : item => (int)item.Value!;
        Func<int, AnalyticData>? setter = missing <= 2 ? null : item => item;

        var error = Assert.Throws<ArgumentNullException>(() => list!.AsListOf(getter!, setter!));

        Assert.Equal(name, error.ParamName);
    }

    /// <summary>
    /// Both properties start as live dictionaries, which gives the reader something to merge into.
    /// </summary>
    private sealed class Holder
    {
        public AnalyticDataDict Other { get; set; } = [];
        public AnalyticDataDict Data { get; set; } = [];
    }
}
