/*
 * Covers the way from spreadsheet to typed config. `ConfigSheetDataReader` turns titled sheets
 * into one JSON document, choosing the layout by the title's prefix, and `ConfigReader` reads such
 * a document into a config class and replaces ids with the entries they name. The private classes
 * at the end are the target of that second step and show the kinds of property it fills.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire.Tests;

public sealed class SheetReaderTests
{
    /// <summary>
    /// In `kv_` and `map_` sheets a 0 or false cell counts as empty and is left out, but inside a
    /// comma list 0 becomes null to keep its place. A grid keeps 0 and false and drops only blank
    /// cells and rows. Numbers are normalised, 007 to 7, while 1e5 stays text.
    /// </summary>
    [Theory]
    [InlineData(
        "kv_s",
        "max|007;names|a|0|b;off|false;names|c|TRUE",
        "{ s: { max: 7, names: ['a', 'b', 'c', true] } }"
    )]
    [InlineData("grid", "0||false|1e5;;1.5", "{ grid: [[0, false, '1e5'], [1.5]] }")]
    [InlineData(
        "map_r",
        "Id|list_t|p.coins|p.gem.n;r1|1, 0, x|5|2|extra;|skipped;0|,",
        "{ r: [{ Id: 'r1', t: [1, null, 'x'], p: { coins: 5, gem: { n: 2 } } }, {}] }"
    )]
    [InlineData(
        "all_mm",
        "Map:|a;Id|n;x|1;id|&m;y|2;map:|b;Id;z",
        "{ a: [{ Id: 'x', n: 1 }, { id: 'y', m: [2] }], b: [{ Id: 'z' }] }"
    )]
    public void A_sheet_is_read_by_the_layout_that_its_title_names(string title, string rows, string expected)
    {
        var document = JObject.Parse(ConfigSheetDataReader.ReadDataAsJSON([Sheet(title, rows)], "r1"));

        // `Metadata` must be present, but its content is not compared, so it is removed first.
        Assert.True(document.Remove("Metadata"));
        Assert.Equal(JObject.Parse(expected).ToString(), document.ToString());
    }

    [Fact]
    public void Every_failed_sheet_is_reported()
    {
        var error = Assert.Throws<AggregateException>(() =>
            ConfigSheetDataReader.ReadDataAsJSON([Sheet("kv_a", "lonely"), new SheetData("map_b", [])], "r1")
        );

        Assert.Equal(
            ["kv_a has incorect amount of values", "map_b has no header row"],
            error.InnerExceptions.Select(inner => inner.Message)
        );
    }

    [Fact]
    public void References_resolve_whatever_their_order_in_the_document()
    {
        // Offers and prices come before the items they name, so ids can only be resolved once
        // everything is read. Validation is on, yet the unknown key `ignored` raises no error.
        var shop = new ConfigReader(true).ReadConfig<Shop>(
            """
            { Metadata: { executionTime: 1.5, revision: 'r1', date: 1000 },
              Offers: [{ Id: 'o', Item: 'b', Extras: ['a', 'best'], BySlot: { left: 'a' }, Tags: ['t2'] }],
              Prices: [{ Name: 'x', Item: 'a' }, { Name: 'x', Item: 'b' }],
              grid_1: [['a'], ['b', 'a']],
              lvl_one_x: [{ Id: 'inner', Item: 'a' }],
              Items: [{ Id: 'a' }, { Id: 'b' }], Best: { Id: 'renamed' }, Tags: [{ Id: 't1' }, { Id: 't2' }], ignored: 1 }
            """
        );

        var (offer, a, b) = (shop.Offers[0], shop.Items[0], shop.Items[1]);
        // `Best` is found under the id from its attribute, not under 'renamed'.
        Assert.Equal([b, a, shop.Best, a], [offer.Item, .. offer.Extras, offer.BySlot["left"]]);
        // A tag's bit is its position in the list: t2 is second, so its value is 1 << 1 = 2.
        Assert.Equal(2UL, (ulong)offer.Tags);
        // Both prices share the name x and the later one wins.
        Assert.Same(b, shop.Prices["x"].Item);
        Assert.Same(b, shop.TryGetEntry<TableEntry<Entry>>("grid_1")?[1, 0]);
        // Aggregated lists are looked up without prefix and suffix, so `lvl_one_x` becomes "one";
        // a grid keeps its full key.
        Assert.Same(a, shop.TryGetEntry<ListEntry<Offer>>("one")?[0].Item);
        Assert.Equal(("r1", DateTime.UnixEpoch.AddSeconds(1)), (shop.Metadata.Revision, shop.Metadata.Date));
    }

    [Fact]
    public void Bad_data_is_skipped_and_with_validation_listed()
    {
        // The same text is read twice: without validation bad values are skipped, and a lost
        // reference leaves null in the list; with validation all the problems arrive in one
        // exception.
        const string Json =
            "{ Tags: [], Offers: [{ Id: 'o', Count: 'many', Item: 'gone', Extras: ['gone'], Tags: ['t'] }], grid_1: [['gone']] }";

        var offer = new ConfigReader(false).ReadConfig<Shop>(Json).Offers[0];
        var log = Assert.Throws<InvalidDataException>(() => new ConfigReader(true).ReadConfig<Shop>(Json)).Message;

        Assert.Equal([null, null], [offer.Item, .. offer.Extras]);
        Assert.StartsWith("ConfigReader Error in Offers[0].Count, entity o with original message: ", log);
        Assert.Contains("ConfigReader Error in Offers.o.Item: Can't find reference to entry gone", log);
        Assert.Contains("ConfigReader Error in Offers.o.Tags: Tag name not found: t", log);
        Assert.Contains("ConfigReader Error in 0.unknown.: Can't find reference to entry gone", log);
    }

    [Fact]
    public void Tags_past_the_32nd_have_bits_of_their_own()
    {
        var tags = string.Join(',', Enumerable.Range(0, 64).Select(i => $"{{ Id: 't{i}' }}"));

        var shop = new ConfigReader(true).ReadConfig<Shop>(
            $"{{ Tags: [{tags}], Offers: [{{ Tags: ['t32', 't63'] }}] }}"
        );

        // The masks need 64-bit shifts: in C# an int `1 << 32` wraps round to 1, which would be
        // the bit of t0.
        Assert.Equal(1UL << 32 | 1UL << 63, (ulong)shop.Offers[0].Tags);
    }

    /// <summary>
    /// Semicolons separate rows and bars separate cells. A blank row becomes an empty array,
    /// because `Split` would give it one empty cell.
    /// </summary>
    private static SheetData Sheet(string title, string rows) =>
        new(title, [.. rows.Split(';').Select(row => row == "" ? [] : row.Split('|'))]);

    private sealed class Shop : BaseConfig
    {
        [ConfigOriginalProperty]
        public List<Entry> Items { get; set; } = [];

        [ConfigOriginalProperty]
        public List<Entry> Tags { get; set; } = [];

        [ConfigOriginalProperty]
        public List<Offer> Offers { get; private set; } = [];

        [ConfigOriginalProperty, IDProperty("best")]
        public Entry? Best { get; set; }

        [MapProperty("grid_")]
        public List<TableEntry<Entry>> Grids { get; } = [];

        [AggregatorProperty("lvl_", "_x")]
        public List<ListEntry<Offer>> Levels { get; } = [];

        /// <summary>
        /// The dictionary is built from a JSON list, with each element's `Name` as its key, so
        /// `Price` needs no such property.
        /// </summary>
        [JsonConverter(typeof(PlainDictionaryConverter<string, Price>), "Name")]
        public Dictionary<string, Price> Prices { get; set; } = [];
    }

    private sealed class Offer : Entry
    {
        public int Count { get; set; }
        public Entry? Item { get; set; }
        public List<Entry?> Extras { get; set; } = [];
        public Dictionary<string, Entry> BySlot { get; set; } = [];
        public TagsMask Tags { get; set; }
    }

    private sealed class Price
    {
        public Entry? Item { get; set; }
    }
}
