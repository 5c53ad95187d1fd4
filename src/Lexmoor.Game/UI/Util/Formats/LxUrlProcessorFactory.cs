/*
 * Pairs each token with a function that reads the live value. The processor passes the link
 * through the placeholders in array order, so a later one also sees text that an earlier one put
 * in.
 */
namespace LexmoorSolitaire;

/// <summary>The game's placeholders, in the order in which they are applied.</summary>
public static class LxUrlProcessorFactory
{
    public static LxUrlProcessor AllBehaviorProcessor => new(AllBehaviors());

    private static LxPlayerDataController Player => LxApp.Instance.PlayerData;

    /// <summary>
    /// Cut to midnight UTC, so days are counted by date: a first play at 23:00 is one day ago by
    /// 01:00.
    /// </summary>
    private static DateTime FirstPlayDay => DateTime.UnixEpoch.AddSeconds(Player.MainPath.FirstPlayTimeSecsUtc).Date;

    public static ILxUrlProcessorBehavior[] AllBehaviors() =>
        [
            new Placeholder("{{playerId}}", () => LxApp.Instance.PlayerId),
            new Placeholder("{{platform}}", () => Device.OsName),
            new Placeholder("{{appVersion}}", () => VtAppVersion.Instance.Version),
            new Placeholder("{{daysSinceFirstRun}}", () => (Time.UtcNow - FirstPlayDay).Days),
            new Placeholder("{{highestLevelReached}}", () => Player.MainPath.HighestCompletedLevelIndex),
            new Placeholder("{{lostBooks}}", () => Player.Library.UnlockedBooks.Count),
            new Placeholder(
                "{{lostWords}}",
                () => Player.Library.NumWordsCollected + Player.Library.NumWordsAwaitingCollection
            ),
        ];

    /// <summary>
    /// Value is a function so that player data is read while a link is processed, not when the
    /// array is built.
    /// </summary>
    private sealed record Placeholder(string Token, Func<object> Value) : ILxUrlProcessorBehavior
    {
        /// <summary>
        /// The check keeps Value from running for a token the link lacks.
        /// </summary>
        public string Process(string input) => input.Contains(Token) ? input.Replace(Token, $"{Value()}") : input;
    }
}
