using LexmoorSolitaire;
using static Lexmoor.Content.Problems;

namespace Lexmoor.Content;

/// <summary>
/// Every book that a level can unlock can be completed and pays a reward, and its lost words are common words that
/// levels can deal. Books gated past the last level belong to the earlier prototype, which has rules of its own.
/// </summary>
internal static class LibraryCheck
{
    public static IEnumerable<string> Find(LxConfigManager configs)
    {
        var game = configs.Prototype.GameConfig;
        var lastLevel = configs.GetLocationList().EocLevelIndex + 1;
        var books = game.LibraryBooks.Where(book => book.UnlockLevel <= lastLevel).ToList();
        var words = game.LostWords.Where(word => word.Book is { } book && books.Contains(book)).ToList();
        var common = configs.GetCommonWordList();
        var map = configs.GetGraphemeMap();
        return
        [
            .. books
                .Where(book => words.Count(word => word.Book == book) is 0 or > LxLibraryBookOpenDialog.WordSlots)
                .Select(book => $"the book {book.Id} has no words, or more than an open book shows"),
            .. books
                .Where(book => book.CompletionReward is not { Value: > 0 } reward || !reward.Type.HasInventoryId())
                .Select(book => $"the book {book.Id} pays no reward that the inventory holds"),
            .. words
                .Where(word => !common.Contains(new VtWord(LxGraphemeMap.EncodeWithQuTile(word.Word), map)))
                .Select(word => $"the lost word {word.Word} is not in the common list"),
            .. Unless(
                game.LostWords.DistinctBy(word => word.Id).Count() == game.LostWords.Count,
                "a lost word id is listed twice"
            ),
        ];
    }
}
