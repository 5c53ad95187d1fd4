/*
 * Turns the text of the game data file into a TarnwickGameConfig. Deserialize parses the root
 * object, wraps the rows of each section and hands them to that section's reader. Rewards and
 * books go into one id map as they are read, and later rows resolve their references through it.
 * Row fills in defaults for absent or unreadable scalar cells, but an unknown reward type or
 * reference id ends the whole read with an exception.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire;

/// <summary>Reads "GameData.json", which is exported from a spreadsheet and so is lenient about the types of values.</summary>
public static class TarnwickGameConfigReader
{
    public static TarnwickGameConfig Read(VtFile file) => LxPlainJsonFile.Read(file, Deserialize);

    public static Task<TarnwickGameConfig> ReadAsync(VtFile file) => Background.Run(() => Read(file));

    public static TarnwickGameConfig Deserialize(string text)
    {
        var root = VtJsonUtil.ParseAsObject(text);

        // Books name rewards and words name books, so the sections are read in that order.
        Dictionary<string, Entry> entries = [];
        // Initializers run in written order and each spread runs its query at once, so the map
        // holds all rewards before the first book is read. Moving LibraryBooks above
        // CurrencyRewards, or LostWords above LibraryBooks, would make lookups fail.
        return new()
        {
            GameSettingsInfo = ReadGameSettingInfo(Section("GameSettings").FirstOrDefault() ?? new Row([])),
            CurrencyRewards = [.. Section("CurrencyRewards").Select(row => Register(ReadReward(row)))],
            LetterTiles = [.. Section("LetterTiles").Select(ReadLetterTile)],
            LibraryBooks = [.. Section("LibraryBooks").Select(row => Register(ReadBook(row, entries)))],
            LostWords = [.. Section("LostWords").Select(row => ReadLostWord(row, entries))],
        };

        // A section that is absent gives no rows; a row that is not an object fails the cast.
        IEnumerable<Row> Section(string name) => new Row(root).Array(name).Select(row => new Row((JObject)row));

        T Register<T>(T entry)
            where T : Entry
        {
            // Rewards and books share this map, so a later entry with the same id replaces the
            // earlier one for lookups, though both stay in their lists.
            entries[entry.Id] = entry;
            return entry;
        }
    }

    private static GameSettingsInfo ReadGameSettingInfo(Row row) =>
        new()
        {
            Id = row.Text("Id"),
            RevealCardsImmediately = row.Flag("RevealCardsImmediately"),
            LetterTileSet = row.Text("LetterTileSet"),
            Vowels = [.. row.Array("Vowels").Select(vowel => vowel.ToString())],
        };

    private static CurrencyRewardInfo ReadReward(Row row) =>
        new()
        {
            Id = row.Text("Id"),
            Type = RewardType(row.Text("Type")),
            Value = row.Integer("Value"),
        };

    // Only a member's own name, in its own letter case: a number or a list of names would read as some other reward.
    private static CurrencyRewardType RewardType(string name) =>
        Enum.GetNames<CurrencyRewardType>().Contains(name, StringComparer.Ordinal)
            ? Enum.Parse<CurrencyRewardType>(name)
            : throw new ArgumentException($"\"{name}\" is not a reward type.", nameof(name));

    private static LxLetterTileInfo ReadLetterTile(Row row) =>
        new()
        {
            Id = row.Text("Id"),
            Letters = row.Text("Letters"),
            TileSet = row.Text("TileSet"),
            Disabled = row.Flag("Disabled"),
            Score = (uint)row.Integer("Score"),
            Weight = (uint)row.Integer("Weight"),
            LowVowelWeight = (uint)row.Integer("LowVowelWeight"),
            NoVowelWeight = (uint)row.Integer("NoVowelWeight"),
            LowConsonantWeight = (uint)row.Integer("LowConsonantWeight"),
            NoConsonantWeight = (uint)row.Integer("NoConsonantWeight"),
            DrawCard_LowVowelWeight = (uint)row.Integer("DrawCard_LowVowelWeight"),
            DrawCard_NoVowelWeight = (uint)row.Integer("DrawCard_NoVowelWeight"),
            DrawCard_LowConsonantWeight = (uint)row.Integer("DrawCard_LowConsonantWeight"),
            DrawCard_NoConsonantWeight = (uint)row.Integer("DrawCard_NoConsonantWeight"),
            MaxPercent = row.Integer("MaxPercent"),
            MinPulls = row.Integer("MinPulls"),
            MaxPulls = row.Integer("MaxPulls"),
        };

    /// <summary>
    /// The cast leaves the reward null when the id belongs to another kind of entry, such as a book
    /// read earlier.
    /// </summary>
    private static LostWordBookInfo ReadBook(Row row, Dictionary<string, Entry> entries) =>
        new()
        {
            Id = row.Text("Id"),
            Title = row.Text("Title"),
            UnlockOrder = row.Integer("UnlockOrder"),
            UnlockLevel = row.Integer("UnlockLevel"),
            CompletionReward = row.Reference("CompletionReward", entries) as CurrencyRewardInfo,
        };

    private static LostWordInfo ReadLostWord(Row row, Dictionary<string, Entry> entries) =>
        new()
        {
            Id = row.Text("Id"),
            Word = row.Text("Word"),
            Book = row.Reference("Book", entries) as LostWordBookInfo,
        };

    private sealed class Row(JObject cells)
    {
        /// <summary>
        /// An absent key, a null, an object or an array gives empty text. The invariant culture
        /// writes a decimal point on every device, as Integer expects.
        /// </summary>
        public string Text(string key) => (cells[key] as JValue)?.ToString(CultureInfo.InvariantCulture) ?? "";

        /// <summary>
        /// Goes through double so that "12.0" and "1e3" are accepted, then cuts off the fraction:
        /// "2.9" gives 2. Text that is no number gives 0, and so does "1,000", since this style
        /// allows no group separators.
        /// </summary>
        public int Integer(string key) =>
            double.TryParse(Text(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
                ? (int)number
                : 0;

        // Any mark in the cell sets the flag, even the number 0.
        public bool Flag(string key) => bool.TryParse(Text(key), out var flag) ? flag : Text(key) != "";

        /// <summary>
        /// Only an absent key gives an empty array; any other kind of value, an explicit null
        /// included, fails the cast.
        /// </summary>
        public JArray Array(string key) => (JArray?)cells[key] ?? [];

        /// <summary>
        /// Null only for an absent or null cell; any other text must be a registered id, or the
        /// lookup throws.
        /// </summary>
        public Entry? Reference(string key, Dictionary<string, Entry> entries) =>
            cells[key] is null or { Type: JTokenType.Null } ? null : entries[Text(key)];
    }
}
