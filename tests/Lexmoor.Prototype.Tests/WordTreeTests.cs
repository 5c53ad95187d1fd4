/*
 * Checks word lookup from the packed bytes up to the searches built on it. Most tests pack a
 * handful of words with their classes through Dictionary, load the bytes into a fresh
 * WordDictionary and compare what CheckWord or a search returns. Rank overrides lie over the
 * packed classes and are replaced as a whole by the next load. The last tests cover wild cards and
 * the lazy walk over letter orders, and one reads the real tree file from disk.
 */
using Lexmoor.Content;

namespace LexmoorPrototype.Tests;

public sealed class WordTreeTests
{
    /// <summary>
    /// Goes through the real packer and loader, so a test fails if the two disagree about the byte
    /// layout. The number beside a word is the class that CheckWord gives back.
    /// </summary>
    private static WordDictionary Dictionary(params (string, int)[] words)
    {
        var dictionary = new WordDictionary();
        dictionary.LoadBytes(WordTreePacker.Pack(words));
        return dictionary;
    }

    [Fact]
    public void Packed_words_are_found_in_either_case_with_their_class()
    {
        var dictionary = Dictionary(("cat", 1), ("cart", 5), ("at", 2), ("extraordinarily", 1));
        Assert.Equal(1, dictionary.CheckWord("CAT"));
        Assert.Equal(1, dictionary.CheckWord("cat"));
        Assert.Equal(5, dictionary.CheckWord("Cart"));
        Assert.Equal(2, dictionary.CheckWord("at"));
        Assert.Equal(1, dictionary.CheckWord("extraordinarily"));
        // A path through the tree is not yet a word: "ca" and "c" are mere beginnings of "cat",
        // and "cats" runs past its end, so all three give 0.
        Assert.Equal(0, dictionary.CheckWord("ca"));
        Assert.Equal(0, dictionary.CheckWord("cats"));
        Assert.Equal(0, dictionary.CheckWord("c"));
    }

    [Fact]
    public void Rank_overrides_apply_at_any_length_and_rank_seven_forbids_a_word()
    {
        var dictionary = Dictionary(("cat", 1));
        // Ranks are not classes: 7 becomes -1, 1 stays 1 and 4 becomes 6. Neither "q" nor the
        // sixteen-letter word is in the tree, so their overrides must count without a packed
        // entry.
        dictionary.LoadWordRankOverridesText("""{ "CAT": 7, "q": 1, "abcdefghijklmnop": 4 }""");
        Assert.Equal(-1, dictionary.CheckWord("cat"));
        Assert.Equal(1, dictionary.CheckWord("q"));
        Assert.Equal(6, dictionary.CheckWord("abcdefghijklmnop"));
        // An empty text clears the earlier overrides, so "cat" falls back from -1 to its packed
        // class 1.
        dictionary.LoadWordRankOverridesText("");
        Assert.Equal(1, dictionary.CheckWord("cat"));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData(" \n\t ", true)]
    [InlineData("{}", true)]
    [InlineData("""{ "cat": 3 }""", true)]
    public void Only_an_empty_rank_text_goes_unlogged(string json, bool logged)
    {
        // Log.Received is shared by the whole process, and tests of other classes may log from
        // their own threads at the same time. Keeping this thread's lines alone stops them from
        // turning up here.
        var thread = Environment.CurrentManagedThreadId;
        var lines = new List<string>();
        void Record(Motor.LogMessage message)
        {
            if (Environment.CurrentManagedThreadId == thread)
                lines.Add(message.Text);
        }
        Motor.Log.Received += Record;
        try
        {
            Dictionary(("cat", 1)).LoadWordRankOverridesText(json);
        }
        finally
        {
            Motor.Log.Received -= Record;
        }
        Assert.Equal(logged, lines.Contains("Word rank overrides loaded!"));
    }

    [Fact]
    public void Rank_files_are_read_by_path_and_a_missing_one_gives_no_ranks()
    {
        var file = Path.Combine(Path.GetTempPath(), $"ranks-{Guid.NewGuid():N}.json");
        File.WriteAllText(file, """{ "cat": 3 }""");
        try
        {
            var dictionary = Dictionary(("cat", 1));
            // The path is absolute and outside the assets folder, yet it is read as given. Rank 3
            // then lifts "cat" from class 1 to 5.
            dictionary.LoadWordRankOverridesText(WordDictionary.GetStreamingAssetsText(file));
            Assert.Equal(5, dictionary.CheckWord("cat"));
            // A missing file does not throw; it empties the overrides, and the packed class 1
            // shows again.
            dictionary.LoadWordRankOverrides("no_such_ranks.json");
            Assert.Empty(dictionary.CommonalityOverrides);
            Assert.Equal(1, dictionary.CheckWord("cat"));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void An_old_drop_table_row_without_pull_limits_has_none()
    {
        // The row leaves out both pull limits, so they must come from the type's own defaults of
        // -1, not the 0 that an int would otherwise hold.
        var row = Newtonsoft.Json.JsonConvert.DeserializeObject<DropTableEntry>(
            """{ "Letters": ["qu"], "Weight": 2 }"""
        )!;
        Assert.Equal((-1, -1, 2f), (row.MinPulls, row.MaxPulls, row.Weight));
    }

    [Fact]
    public void Sub_words_come_once_shortest_first_and_never_two_letters_long()
    {
        // Each word can be spelt from the letters of "tree", so what is missing from the result
        // was filtered out: "re" for its two letters, "eet" for its class 98 even under a limit of
        // 99. With a limit of 5, "ere" of class 5 goes too.
        var dictionary = Dictionary(("tee", 1), ("eet", 98), ("tree", 1), ("re", 1), ("ere", 5));
        var words = dictionary.FindAllWords("tree", 2, 0, 99);
        Assert.Equal(["tee", "ere", "tree"], words);
        Assert.Equal(["tee", "tree"], dictionary.FindAllWords("tree", 2, 0, 5));
    }

    [Theory]
    [InlineData(0, 0, "tee")]
    [InlineData(4, 0, "tee set")]
    [InlineData(3, 4, "tee set tees")]
    public void Extra_letters_keep_the_lengths_of_the_word_they_are_added_to(int min, int max, string expected)
    {
        // One added s makes "set" and "tees" possible. With both bounds 0 neither is found; with 4
        // and 0 the three-letter "set" comes in but "tees" does not; an upper bound of 4 admits
        // "tees" as well.
        var dictionary = Dictionary(("tee", 1), ("set", 1), ("tees", 1));
        Assert.Equal(expected, string.Join(' ', dictionary.FindAllWordsPlusMistakes("tee", 1, min, max, 99)));
    }

    /// <summary>
    /// The first text ends before its header's closing brace; the second closes the header but has
    /// just four bytes after it.
    /// </summary>
    [Theory]
    [InlineData("{\"dl\":[2],\"of\":[0]")]
    [InlineData("{\"dl\":[5],\"of\":[0]}\u0001\u0000\u0000\u0000")]
    public void A_broken_file_fails_to_load(string text)
    {
        var dictionary = new WordDictionary();
        // Latin1 turns each character into one byte, so the control characters reach the loader
        // unchanged. After the throw, Loaded must still be false.
        Assert.ThrowsAny<Exception>(() => dictionary.LoadBytes(System.Text.Encoding.Latin1.GetBytes(text)));
        Assert.False(dictionary.Loaded);
    }

    [Fact]
    public void The_shipped_tree_knows_common_words()
    {
        var dictionary = new WordDictionary();
        dictionary.LoadBytes(File.ReadAllBytes(WordTreeCommand.OutputFile));
        Assert.Equal(1, dictionary.CheckWord("garden"));
        Assert.True(dictionary.CheckWord("quiet") >= 1);
        Assert.Equal(0, dictionary.CheckWord("xqzt"));
        Assert.Equal(4, dictionary.GetRandomWord(4, 1, 1).Length);
    }

    /// <summary>
    /// Stars are filled with letters that rise from left to right: "*A*" gives "CAT" because C
    /// comes before T. Null means that no filling makes a word. A valid word without stars comes
    /// back exactly as typed, with its case and spaces.
    /// </summary>
    [Theory]
    [InlineData("C*T", "CAT")]
    [InlineData("*BB", "EBB")]
    [InlineData("*C*", "ACE")]
    [InlineData("**", "AT")]
    [InlineData("B**", null)]
    [InlineData("Z**", null)]
    [InlineData("*A*", "CAT")]
    [InlineData("Q*", null)]
    [InlineData("*", null)]
    [InlineData("a", null)]
    [InlineData(" cat ", " cat ")]
    public void Wild_cards_take_the_first_rising_filling_that_makes_a_word(string word, string? expected) =>
        Assert.Equal(expected, new SimFixture().Validator.ValidWord(word));

    /// <summary>
    /// Equal letters in the pool count as one choice, so "aab" gives "aa" once and three results
    /// instead of six. A length beyond the pool gives an empty sequence, not an error.
    /// </summary>
    [Theory]
    [InlineData("abc", 2, "ab ac ba bc ca cb")]
    [InlineData("aab", 2, "aa ab ba")]
    [InlineData("ab", 3, "")]
    public void Candidates_come_in_pool_order_without_repeats(string pool, int length, string expected) =>
        Assert.Equal(expected, string.Join(' ', Permutations.Of(pool, length)));

    [Fact]
    public void Candidates_are_made_lazily()
    {
        using var cancel = new CancellationTokenSource();
        // Seven letters out of sixteen can be ordered in 57,657,600 ways, so building the list
        // before taking the first would stall the test.
        var first = Permutations.Of("abcdefghijklmnop", 7, cancel.Token).First();
        Assert.Equal("abcdefg", first);
    }

    [Fact]
    public void A_cancelled_walk_stops_without_an_error()
    {
        using var cancel = new CancellationTokenSource();
        var made = 0;
        foreach (var _ in Permutations.Of("abcdef", 3, cancel.Token))
        {
            made++;
            // The token is cancelled while the walk stands at its first of 120 results; the next
            // step must end the loop quietly instead of throwing.
            cancel.Cancel();
        }
        Assert.Equal(1, made);
    }
}
