/*
 * Checks the word lists, the search over them and the tiles that spell words, with the shipped
 * lists of Table.Config as test data and as a subject of their own. The search tests compare the
 * game's answer with a simpler way to the same result: CanSpell tries word after word, and a plain
 * List stands beside VtFoundWordList. Other tests build small lists through FromPlainWords,
 * SetToList or Parse, which treat repeats and bad lines differently. Table.Config is shared, so a
 * test that changes a list or a rack makes its own first.
 */
using CsCheck;

namespace LexmoorSolitaire.Tests;

public sealed class WordSearchTests
{
    private static LxWordListComponents Words => Table.Config.Words;

    [Fact]
    public void TheFinderAgreesWithBruteForce()
    {
        // Common words come first and human words after them. The finder must return its words in
        // this same order, so swapping the two would fail the test.
        var all = Words.CommonWords.Concat(Words.HumanWords).ToList();
        // Each entry is one tile face. Qu and the wild stand twice among the 26 faces, so each
        // comes up about once in 13 draws.
        var faces = "A E I O U A E I S T R N L D B C G H M P Y Z Qu Qu * *".Split(' ');
        var letter = Gen.Int[0, faces.Length - 1].Select(index => faces[index]);
        Gen.Select(letter.Array[1, 12], letter.Array[0, 2])
            .Sample(
                (free, laid) =>
                {
                    // The rack is filled below, so each sample needs a game of its own.
                    var game = new Table(Table.Level("X")).Game;
                    var tiles = free.Select(Tile).ToList();
                    Array.ForEach(laid, text => game.TileRack.AddTile(Tile(text)));
                    // Wilds alone must find nothing: with * * * free and no tile laid, hasLetter
                    // is false and expected stays empty.
                    var hasLetter = free.Concat(laid).Any(text => text != "*");
                    var (prefix, stock) = (Graphemes(laid), Graphemes(free));
                    var expected = all.Where(word => hasLetter && CanSpell(word, prefix, stock)).ToList();

                    var found = game.Analysis.FindAll(
                        tiles,
                        game.TileRack,
                        VtWordPuzzleAnalysisSortType.Alphabetical,
                        VtWordSearchType.All
                    );
                    Assert.Equal(expected, found.Words);
                    // A tile used for two letters of a word would be counted once by Distinct and
                    // leave the count short.
                    Assert.All(
                        found.Words.Take(20),
                        word => Assert.Equal(word.GraphemeCount, found.TilesForWord(word).Distinct().Count())
                    );
                    game.Analysis.FindAny(tiles, game.TileRack, VtWordSearchType.All, out var any);
                    Assert.Equal(expected.FirstOrDefault(), any);
                    // FindShortest is given no rack, so its answer can be compared only when no
                    // tile is laid.
                    if (laid.Length > 0)
                        return;
                    game.Analysis.FindShortest(tiles, 3, out var shortest, VtWordSearchType.All);
                    // OrderBy is stable, so among words of the shortest length the first in list
                    // order is expected, a common word before a human one.
                    Assert.Equal(
                        expected
                            .Where(word => word.GraphemeCount >= 3)
                            .OrderBy(word => word.GraphemeCount)
                            .FirstOrDefault(),
                        shortest
                    );

                    LxTileModel Tile(string text) =>
                        game.TileFactory.CreateTile(text, LxTileType.none, LxCardLocation.Tableau);
                },
                iter: 200
            );
    }

    [Fact]
    public void AnUnknownSortTypeIsRefusedWhenAWordIsAskedFor()
    {
        var game = new Table(Table.Level("X")).Game;
        var tiles = "E A T"
            .Split(' ')
            .Select(text => game.TileFactory.CreateTile(text, LxTileType.none, LxCardLocation.Tableau))
            .ToList();

        // The cast gets 7 past the compiler. FindAll and HasNextWord must accept it; the exception
        // comes only when NextWord needs the order.
        var found = game.Analysis.FindAll(tiles, null, (VtWordPuzzleAnalysisSortType)7, VtWordSearchType.All);

        Assert.True(found.HasNextWord());
        Assert.Throws<ArgumentOutOfRangeException>(() => found.NextWord());
    }

    [Fact]
    public void FoundWordsHeldAsPlacesReadShuffleAndSortAsTheWordsWould()
    {
        var group = new VtWordListGroup<LxTileModel>(Words.CommonWords, Words.HumanWords);
        var found = new VtFoundWordList();
        // The last rack reuses the blocks that the first filled.
        foreach (var rack in new[] { "rstlneaiou**", "cat", "dpmhgbsteo**" })
        {
            var set = new VtWord(rack, Words.GraphemeMap).GraphemeSet;
            List<VtWord> expected = [];
            group.FindAllStartingWith(default, set, expected, VtWordSearchType.All);
            // The list is reused from rack to rack, so without this call the words of the rack
            // before would still be in it.
            found.Clear();
            group.FindAllStartingWith(default, set, found, VtWordSearchType.All);
            Assert.Equal(expected, found);
            // Only the two racks of twelve must find more than 4096 words, so that the list needs
            // a second block. The rack cat tests a short result after a long one.
            Assert.True(rack.Length < 12 || expected.Count > 4096, $"{expected.Count} words fill one block");

            Vantorra.VtListExtensions.Shuffle(expected, new Random(rack.Length));
            // Both generators start from the same seed, so the orders match only if both shuffles
            // draw and swap in the same way.
            found.Shuffle(new Random(rack.Length));
            Assert.Equal(expected, found);

            // Both lists are still shuffled here. OrderByDescending leaves words of equal length
            // in that order, so SortByDescending must be stable as well.
            found.SortByDescending(word => word.GraphemeCount);
            Assert.Equal(expected.OrderByDescending(word => word.GraphemeCount), found);
        }
    }

    [Theory]
    [InlineData("C * T", "CAT")]
    [InlineData("* Y N *", "LYNX")]
    [InlineData("* * * Z", "QUIZ")]
    [InlineData("* * *", "CAT")]
    [InlineData("* U I Z", "QUIZ")]
    [InlineData("X * X", null)]
    public void WildsReadAsTheFirstWordThatFits(string cards, string? word)
    {
        // cut is given before cat, yet * * * must read CAT: the first word is the first in word
        // order, not in the order given.
        var list = VtWordList.FromPlainWords(Words.GraphemeMap, ["cut", "cat", "lynx", "quiz"]);
        var rack = new VtTileSequence<LxTileModel>(Words.GraphemeMap, 9);
        foreach (var tile in new Table(Table.Level(cards)).Game.Tableau.Tiles)
            rack.AddTile(tile);

        Assert.Equal(word is not null, rack.IsInList(list));
        // IsInList must run before this, because it is what gives the rack the list to read its
        // wilds from. Without a match the wilds stay in the text, as in X*X.
        Assert.Equal(word ?? cards.Replace(" ", ""), rack.ToString());
    }

    /// <summary>
    /// Lines end at \n alone, so the \r of a Windows line ending counts as part of the word and is
    /// refused. A wild is refused too, as a listed word needs definite letters.
    /// </summary>
    [Theory]
    [InlineData("ab\r\n", "Invalid encoded grapheme: \"\r\"")]
    [InlineData("*ab\n", "Invalid grapheme: \"Any\"")]
    public void ABrokenListFailsToLoad(string text, string message) =>
        Assert.Equal(
            message,
            Assert.Throws<ArgumentException>(() => new VtWordList(Words.GraphemeMap).Parse(text)).Message
        );

    [Theory]
    [InlineData("word without a map", "map")]
    [InlineData("word without a text", "word")]
    [InlineData("word over graphemes without a map", "map")]
    [InlineData("builder", "map")]
    [InlineData("list", "map")]
    [InlineData("group without common words", "common")]
    [InlineData("group without human words", "human")]
    [InlineData("dictionary without lost words", "lostWords")]
    [InlineData("tile sequence", "map")]
    [InlineData("pair of a grapheme", "map")]
    [InlineData("pair of a display text", "map")]
    public void TheWordTypesRefuseAMissingPart(string made, string part)
    {
        var (map, list) = (Words.GraphemeMap, Words.CommonWords);
        // Each arm only wraps a constructor call, so that the exception is thrown inside
        // Assert.Throws. The casts on null choose between overloads. The last arm serves the tile
        // sequence, and a new case without an arm of its own would end there too.
        Action make = made switch
        {
            "word without a map" => () => _ = new VtWord("cat", (VtGraphemeMap)null!),
            "word without a text" => () => _ = new VtWord((string)null!, map),
            "word over graphemes without a map" => () => _ = new VtWord(new VtGrapheme[] { VtGrapheme.Any }, null!),
            "builder" => () => _ = new VtWordBuilder(null!),
            "list" => () => _ = new VtWordList(null!),
            "group without common words" => () => _ = new VtWordListGroup<LxTileModel>(null!, list),
            "group without human words" => () => _ = new VtWordListGroup<LxTileModel>(list, null!),
            "dictionary without lost words" => () => _ = new LxWordList(list, list, null!, null),
            "pair of a grapheme" => () => _ = new VtGraphemePair(VtGrapheme.Any, (VtGraphemeMap)null!),
            "pair of a display text" => () => _ = new VtGraphemePair("a", (VtGraphemeMap)null!),
            _ => () => _ = new VtTileSequence<LxTileModel>(null!, 9),
        };
        Assert.Equal(part, Assert.Throws<ArgumentNullException>(make).ParamName);
    }

    [Fact]
    public void AListThatFailsToLoadHoldsTheWordsBeforeTheBadLine()
    {
        var list = new VtWordList(Words.GraphemeMap);
        list.SetToList(["old"]);

        // The third line fails on its \r. By then the old content has been replaced, and gh, which
        // follows the bad line, must not be in the list.
        Assert.Throws<ArgumentException>(() => list.Parse("ab\ncd\nef\r\ngh\n"));

        Assert.Equal(["ab", "cd"], list.Select(word => word.ToString().ToLowerInvariant()));
        Assert.True(list.Contains(new VtWord("cd", list.Map)));
    }

    [Fact]
    public void APrefixOpeningWithNoLetterIsRefused()
    {
        var list = VtWordList.FromPlainWords(Words.GraphemeMap, ["cat", "cut"]);
        var prefix = new VtWord(new VtGrapheme[] { VtGrapheme.None, VtGrapheme.Any }, list.Map);
        var tiles = new VtWord("cat**", list.Map).GraphemeSet;
        // Both FindAnyStartingWith overloads and FindAllStartingWith must refuse the prefix with
        // the same message, rather than report that no word fits.
        Action[] searches =
        [
            () => list.FindAnyStartingWith(prefix, out _, 3),
            () => list.FindAnyStartingWith(prefix, tiles, out _),
            () => list.FindAllStartingWith(prefix, tiles, new List<VtWord>()),
        ];
        Assert.All(
            searches,
            search => Assert.Equal("Invalid grapheme: \"None\"", Assert.Throws<ArgumentException>(search).Message)
        );

        // Three wilds are matched as a pattern, which reads the first tile as a prefix.
        var rack = new VtTileSequence<Face>(list.Map, 4);
        foreach (var grapheme in new[] { VtGrapheme.None, VtGrapheme.Any, VtGrapheme.Any, VtGrapheme.Any })
            rack.AddTile(new Face(grapheme));
        Assert.Throws<ArgumentException>(() => rack.IsInList(list));
    }

    [Fact]
    public void AListOfPlainWordsHoldsEachSpellingOnceInWordOrder()
    {
        var map = Words.GraphemeMap;
        string[] few = ["Quiz", "quiz", "tea", "at", "Tea", "equip", "qi"];
        string[] many = [.. Words.CommonWords.Where((_, index) => index % 37 == 0).Select(word => $"{word}")];
        foreach (var words in new[] { few, many, [] })
        {
            // A word with qu can be laid with separate Q and U tiles or with one Qu tile, and the
            // list must hold both spellings. Quiz and quiz give the same lower-case spelling,
            // which Distinct keeps once.
            var spellings = words
                .SelectMany(word => new[] { word.ToLowerInvariant(), LxGraphemeMap.EncodeWithQuTile(word) })
                .Distinct()
                .OrderBy(spelling => new VtWord(spelling, map));
            var expected = new VtWordList(map);
            expected.SetToList(spellings);

            var list = VtWordList.FromPlainWords(map, words);
            // Comparing graphemes and not text keeps the two spellings of quiz apart: four
            // graphemes letter by letter, three with Qu.
            Assert.Equal(
                expected.Select(word => word.Graphemes.ToArray()),
                list.Select(word => word.Graphemes.ToArray())
            );
        }
    }

    [Fact]
    public void RemovedWordsAreNoLongerFound()
    {
        var list = VtWordList.FromPlainWords(Words.GraphemeMap, ["at", "ate", "tea"]);
        // zoo is not in the list. Asking to remove it must neither throw nor disturb the other
        // words.
        list.SafeRemoveFromList(["at", "zoo"]);
        List<VtWord> found = [];
        list.FindAll(new VtWord("eat", list.Map).GraphemeSet, found);
        Assert.Equal(["ATE", "TEA"], found.Select(word => $"{word}"));
    }

    [Fact]
    public void RepeatedAndUnorderedEntriesAreAllFoundInWordOrder()
    {
        var list = new VtWordList(Words.GraphemeMap);
        // SetToList keeps repeats, unlike FromPlainWords, so at is found twice. The order given
        // does not matter, as the search returns word order.
        list.SetToList(["tea", "at", "ate", "at", "eta"]);
        List<VtWord> found = [];
        list.FindAll(new VtWord("eat", list.Map).GraphemeSet, found);
        Assert.Equal(["AT", "AT", "ATE", "ETA", "TEA"], found.Select(word => $"{word}"));
    }

    [Fact]
    public void TheShippedListsAreSortedAndFitTheRack()
    {
        foreach (
            var list in new[]
            {
                Words.CommonWords,
                Words.HumanWords,
                Words.BoardResolutionWords,
                Words.AiRestrictedWords,
            }
        )
        {
            // Each word is compared with its neighbour. The test for >= 0 catches equal words too,
            // so a list must be strictly ascending and without repeats.
            Assert.DoesNotContain(list.Zip(list.Skip(1)), pair => pair.First.CompareTo(pair.Second) >= 0);
            // The length is counted in graphemes, so Qu takes one place and not two.
            Assert.DoesNotContain(list, word => word.GraphemeCount is < 2 or > 9);
        }
        Assert.DoesNotContain(
            Words.BoardResolutionWords.Concat(Words.AiRestrictedWords),
            word => !Words.CommonWords.Contains(word)
        );

        // The game must be able to deal every letter of a word that it suggests.
        var letters = Words
            .CommonWords.SelectMany(word => word.Graphemes.ToArray())
            .Distinct()
            .Select(letter => Words.GraphemeMap.ToDisplayText(letter));
        // Except leaves just the letters that no tile has, so a failure names them.
        Assert.Empty(letters.Except(Table.Config.TileLookup.Keys));
    }

    /// <summary>
    /// Here a word is in one of the two lists or in neither. The spellings πeen and queen are
    /// separate entries: the first is common, the second human only.
    /// </summary>
    [Theory]
    [InlineData("geese colour color realise πeen πestioned cafe app", true, false)]
    [InlineData("aardwolf qi queen za shit", false, true)]
    [InlineData("gs ks xiv ii london nasa kb wop", false, false)]
    public void WordsAreSuggestedAcceptedOrRefused(string words, bool common, bool humanOnly) =>
        Assert.All(
            words.Split(' ').Select(word => new VtWord(word, Words.GraphemeMap)),
            word =>
                Assert.Equal((common, humanOnly), (Words.CommonWords.Contains(word), Words.HumanWords.Contains(word)))
        );

    /// <summary>
    /// A face is looked up as a whole, so Qu becomes one grapheme. The wild face becomes
    /// VtGrapheme.Any, which CanSpell tests for.
    /// </summary>
    private static VtGrapheme[] Graphemes(string[] letters) =>
        Array.ConvertAll(letters, Words.GraphemeMap.DisplayTextToGrapheme);

    [Fact]
    public void RecentWordsMatchAFoundWordAsItsTextWould()
    {
        var recent = new LxGameSimBoardResolutionWordTracker(3);
        Array.ForEach(["QUIZ", "cat", ""], recent.AddWord);
        foreach (var text in new[] { "quiz", "cat", "ca", "cats", "qui", "lynx" })
        {
            var word = new VtWord(text, Words.GraphemeMap);
            // This shows only that both overloads agree. The two assertions after the loop fix the
            // answers themselves: true for a whole word, false for its beginning.
            Assert.Equal(recent.Contains(word.ToString()), recent.Contains(word));
        }
        Assert.True(recent.Contains(new VtWord("quiz", Words.GraphemeMap)));
        Assert.False(recent.Contains(new VtWord("qui", Words.GraphemeMap)));
    }

    /// <summary>
    /// Decides by hand whether the laid prefix and the free tiles spell the word. The first letters
    /// must match the prefix place by place, with a laid wild matching any letter; the rest are
    /// taken from the free tiles, one tile a letter.
    /// </summary>
    private static bool CanSpell(VtWord word, VtGrapheme[] prefix, VtGrapheme[] tiles)
    {
        // The spread copies the tiles. Used ones are struck out below, and the caller passes the
        // same array for the next word.
        Span<VtGrapheme> left = [.. tiles];
        for (var i = 0; i < word.GraphemeCount; i++)
        {
            if (i < prefix.Length)
            {
                if (prefix[i] != VtGrapheme.Any && prefix[i] != word[i])
                    return false;
                continue;
            }
            // An exact tile goes before a wild, which is kept for a letter that has no tile. For
            // CAT from A * T, C takes the wild, then A and T take their own tiles.
            var tile = left.IndexOf(word[i]) is >= 0 and var exact ? exact : left.IndexOf(VtGrapheme.Any);
            if (tile < 0)
                return false;
            // None equals neither a letter nor Any, so a used tile is not found again.
            left[tile] = VtGrapheme.None;
        }
        // A word shorter than the prefix gets through the loop, but it cannot cover all the laid
        // tiles.
        return word.GraphemeCount >= prefix.Length;
    }

    /// <summary>
    /// A bare tile made straight from a grapheme, so that a rack can hold VtGrapheme.None without
    /// going through a game's tile factory.
    /// </summary>
    private sealed record Face(VtGrapheme Grapheme) : IVtWordTile
    {
        public bool IsWild() => Grapheme == VtGrapheme.Any;

        public VtGrapheme GetGrapheme() => Grapheme;
    }
}
