/*
 * Checks the parts of the profile dialog that need no running game: the name check with its
 * messages, the text a player shares and the average word length. Each test calls the code
 * directly with plain values and compares the result. Number formats follow the current culture,
 * so the test that changes the culture puts it back.
 */
using System.Globalization;

namespace LexmoorSolitaire.Tests;

public sealed class ProfileDialogRulesTests
{
    // Lengths count the text as typed, blanks around it included; the name is trimmed only as it is saved.
    [Theory]
    [InlineData("Wren", InputError.None)]
    [InlineData("abc", InputError.None)]
    [InlineData("ab", InputError.LengthMin)]
    [InlineData("ab ", InputError.None)]
    [InlineData(" x ", InputError.None)]
    [InlineData("   ", InputError.LengthMin)]
    [InlineData("", InputError.LengthMin)]
    [InlineData(null, InputError.LengthMin)]
    [InlineData("  Wren  ", InputError.None)]
    [InlineData("abcdefghijklmnopqrst", InputError.None)]
    [InlineData("abcdefghijklmnopqrstu", InputError.LengthMax)]
    [InlineData("abcdefghijklmnopqrst ", InputError.LengthMax)]
    [InlineData("<b>Wren</b> #1/2", InputError.None)]
    [InlineData("Zoë", InputError.SpecialCharacter)]
    [InlineData("Wren 🦉", InputError.SpecialCharacter)]
    [InlineData("Enter nickname", InputError.DefaultName)]
    [InlineData(" Enter nickname", InputError.None)]
    public void ANameIsCheckedAsTyped(string? name, InputError error) =>
        Assert.Equal(error, LxPlayerNameCheck.Check(name));

    /// <summary>
    /// The messages agree with the limits checked above: 3 characters are the fewest that pass and
    /// 20 the most. A filtered name and the default name share one message, so the player is not
    /// told which of the two applied.
    /// </summary>
    [Theory]
    [InlineData(InputError.LengthMin, "Player Name must be more than 2 characters")]
    [InlineData(InputError.LengthMax, "Player Name cannot be more than 20 characters")]
    [InlineData(InputError.SpecialCharacter, "Player Name cannot use special characters")]
    [InlineData(InputError.Filtered, "Player Name cannot be used")]
    [InlineData(InputError.DefaultName, "Player Name cannot be used")]
    public void EachRefusalGivesItsReason(InputError error, string message) =>
        Assert.Equal(message, LxPlayerNameCheck.Message(error));

    [Fact]
    public void TheShareTextLeavesOutSectionsThePlayerHasNotOpened()
    {
        // The arguments are positional: the first is shown as Brilliance, 4.5 is the average word
        // length and the last is the number of diplomas.
        var stats = new LxProfileStats(12345, 40, 3, 7, 2, 5, 310, 1820, 4.5f, 2);
        var text = stats.StatsString(withLibrary: false, withMastery: false, "https://example.com/get");
        var lines = text.Split('\n');
        // Without the two optional sections the text has ten lines, with the average at index 8
        // and the link last, at index 9.
        Assert.Equal(10, lines.Length);
        Assert.Equal("☀️ Brilliance: 12,345", lines[1]);
        Assert.Equal("📊 Avg. Word Length: 4.50", lines[8]);
        Assert.Equal("Link to Download: https://example.com/get", lines[^1]);

        // The library and mastery sections together add two lines, 10 + 2 = 12.
        var all = stats.StatsString(withLibrary: true, withMastery: true, "x").Split('\n');
        Assert.Equal(12, all.Length);
        Assert.Contains("🎓 Mastery Diplomas Earned: 2", all);

        // An installation that names no download page still ends on the line, with nothing after it.
        var unlinked = stats.StatsString(withLibrary: false, withMastery: false, "");
        Assert.EndsWith("📊 Avg. Word Length: 4.50\nLink to Download: ", unlinked);
    }

    [Fact]
    public void TheShareTextsAverageTakesTheCulturesDefaultDecimals()
    {
        var stats = new LxProfileStats(1, 1, 0, 0, 0, 0, 0, 0, 1234.5f, 0);
        // InvariantCulture itself is read-only, so a clone is changed. Three decimals differ from
        // its usual two, which shows that the format leaves the number of decimals to the culture:
        // 1234.5 becomes 1,234.500.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalDigits = 3;
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = culture;
        try
        {
            var lines = stats.StatsString(withLibrary: false, withMastery: false, "x").Split('\n');
            Assert.Equal("📊 Avg. Word Length: 1,234.500", lines[8]);
        }
        finally
        {
            // The culture belongs to the running thread and would otherwise stay changed for code
            // that runs on it later.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void TheAverageWordLengthCountsEveryLengthAndIsZeroBeforeTheFirstWord()
    {
        // With no words there is nothing to divide by, and the result must be 0 rather than NaN.
        Assert.Equal(0, LxProfileStats.CalcAverageWordLength(new Dictionary<int, int>()));
        // Keys are word lengths and values are how many words were made: (3 × 1 + 10 × 1 + 5 × 2)
        // / 4 = 23 / 4 = 5.75. The last argument is the number of decimals compared.
        Assert.Equal(
            5.75f,
            LxProfileStats.CalcAverageWordLength(
                new Dictionary<int, int>
                {
                    [3] = 1,
                    [10] = 1,
                    [5] = 2,
                }
            ),
            3
        );
    }
}
