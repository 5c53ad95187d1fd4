using LexmoorSolitaire;
using static Lexmoor.Content.Problems;

namespace Lexmoor.Content;

/// <summary>Hints and the bot offer no word of the public offensive list, and nearly every word that people say.</summary>
internal static class OfferedWordsCheck
{
    public static IEnumerable<string> Find(LxConfigManager _)
    {
        var words = OfferedWords.FromShippedLists();
        return
        [
            .. words.Offensive.Select(word => $"\"{word}\" is offered, but the public offensive list has it"),
            .. Unless(
                words.SpokenShare >= OfferedWords.LeastSpokenShare,
                $"only {words.SpokenShare:P2} of the most spoken real words are offered"
            ),
        ];
    }
}
