/*
 * Checks how much progress a submitted word brings to each kind of daily task, and how tier data
 * is looked up. Logic builds the counting object from a save entry, and Spell plays the word in a
 * real game to get its stats, which are then handed to WordSubmitted. The lookup test stands apart
 * and reads its errors from the log.
 */
namespace LexmoorSolitaire.Tests;

public sealed class DailyTaskLogicTests
{
    /// <summary>
    /// Each row gives the kind, its metadata, the word and the progress expected. "eerie" holds
    /// three E's but only one "EE". Spell makes the cards in upper case, which is why the metadata
    /// "e" finds nothing.
    /// </summary>
    public static TheoryData<LxDailyTask, string?, string, int> Words =>
        new()
        {
            { LxDailyTask.SubmitNLetters, "E", "eerie", 3 },
            { LxDailyTask.SubmitNLetters, "EE", "eerie", 1 }, // matches do not overlap
            { LxDailyTask.SubmitNLetters, "e", "eerie", 0 }, // letters are compared as they are written
            { LxDailyTask.SubmitNLetters, "*", "*at", 1 },
            { LxDailyTask.WordStartsWithN, "E", "eerie", 1 },
            { LxDailyTask.WordStartsWithN, "R", "eerie", 0 },
            { LxDailyTask.WordStartsWithN, "*", "*at", 1 }, // whatever letter the wild stood for
            { LxDailyTask.WordStartsWithN, "*", "ca*", 0 },
            { LxDailyTask.WordEndsWithN, "E", "eerie", 1 },
            { LxDailyTask.WordEndsWithN, "*", "ca*", 1 },
            { LxDailyTask.WordEndsWithN, null, "eerie", 1 }, // the missing letter becomes E
            { LxDailyTask.WordLength, "5", "eerie", 1 },
            { LxDailyTask.WordLength, "6", "eerie", 0 },
            { LxDailyTask.WordLength, "long", "cat", 1 }, // unreadable: words of 3 tiles or more
            { LxDailyTask.NumWordsSubmitted, "", "cat", 1 },
            { LxDailyTask.OvercomeXEnchantedBottles, "", "cat", 0 },
        };

    [Theory]
    [MemberData(nameof(Words))]
    public void AWordAddsWhatItsTaskCounts(LxDailyTask kind, string? letter, string word, int expected)
    {
        // The bottle task passes this cast as well: it accepts the word but counts nothing. A kind
        // whose logic lacks the interface would throw here.
        var logic = Logic(kind, letter);
        ((ILxWordSubmittedLogic)logic).WordSubmitted(new LxDailyChallengeWordSubmittedData(Spell(word)));
        Assert.Equal(expected, logic.PendingProgress);
        // A word that adds nothing must not mark the task as progressed.
        Assert.Equal(expected > 0, logic.RecentlyProgressed);
    }

    /// <summary>
    /// The wild is shown by a sprite tag, while Q stays a plain letter.
    /// </summary>
    [Theory]
    [InlineData("*", "<sprite=4>")]
    [InlineData("Q", "Q")]
    public void ALetterTaskNamesItsLetterOrTheWildsIcon(string letter, string descriptor) =>
        Assert.Equal(descriptor, Logic(LxDailyTask.WordStartsWithN, letter).MetadataDescriptor);

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(1, 0, true)]
    [InlineData(2, 0, false)] // only two player tiers
    [InlineData(0, 2, false)] // only two challenges in the tier
    [InlineData(-1, 0, false)]
    public void TypedTaskDataHandsOutATiersChallengeOrReportsTheBadIndex(int tier, int challenge, bool found)
    {
        // Gives neighbouring numbers, 10 and 11 or 20 and 21, so the value found tells which tier
        // and challenge it came from: tier 1, challenge 0 is 20.
        static LxDailyTaskTierInfo Tier(int first) =>
            new() { ChallengeInfos = [new() { PointRequirement = first }, new() { PointRequirement = first + 1 }] };
        var data = new LxDailyTaskData { TierData = [Tier(10), Tier(20)] };
        var errors = new List<string>();
        void Record(LogMessage message)
        {
            if (message.Kind == LogKind.Error)
                errors.Add(message.Text);
        }
        // Log.Received is static, so the handler is removed in the finally block; otherwise a
        // failed assert would leave it listening during other tests.
        Log.Received += Record;
        try
        {
            // A bad tier gives null and ends the chain, so the challenge is not looked up and just
            // one error is logged.
            var info = data.GetTierData(tier)?.GetChallengeInfo(challenge);
            Assert.Equal(found ? 10 * (tier + 1) + challenge : null, info?.PointRequirement);
            // Both lookups use the same wording, so only the number shows which index was bad: 2
            // for tier 2, and also 2 for challenge 2 in a valid tier.
            Assert.Equal(
                found ? [] : [$"Invalid tier {(tier is < 0 or >= 2 ? tier : challenge)} for task data"],
                errors
            );
        }
        finally
        {
            Log.Received -= Record;
        }
    }

    /// <summary>
    /// Null metadata becomes an empty string here, so the row with null tests an empty letter.
    /// </summary>
    private static LxDailyTaskLogicBase Logic(LxDailyTask kind, string? metadata) =>
        LxDailyTaskModel.GetLogicForTask(new LxDailyTaskSaveData { TaskType = kind, Metadata = metadata ?? "" });

    /// <summary>The word, played from a row of cards; a "*" is a wild card from the booster.</summary>
    private static LxWordStats Spell(string word)
    {
        // Wild cards come from the booster and not from the row, so "ca*" lays out only "C A".
        var letters = word.Replace("*", "", StringComparison.Ordinal).ToUpperInvariant();
        var table = new Table(Table.Level(string.Join(' ', letters.Select(letter => letter.ToString()))));
        foreach (var letter in word)
        {
            // The wild is granted and taken at its own place in the word, which keeps the order of
            // the letters.
            if (letter == '*')
                table.Take(table.Game.GrantWildCardBooster());
            else
                table.Lay(letter.ToString());
        }
        // Empties the commands left from laying the cards before the same list is passed to
        // SubmitWord.
        table.Commands.Clear();
        // The game judges the word itself, so a new row needs a word that it accepts; a refusal
        // fails with the word named.
        Assert.True(table.Game.SubmitWord(force: false, out var stats, table.Commands), $"{word} was refused");
        return stats;
    }
}
