using LexmoorSolitaire;
using static Lexmoor.Content.Problems;

namespace Lexmoor.Content;

/// <summary>Every book can be completed and pays a reward, and every lost word is a common word that levels can deal.</summary>
internal static class LibraryCheck
{
    public static IEnumerable<string> Find(LxConfigManager configs)
    {
        var game = configs.Prototype.GameConfig;
        var common = configs.GetCommonWordList();
        var map = configs.GetGraphemeMap();
        return
        [
            .. game
                .LibraryBooks.Where(book =>
                    game.LostWords.Count(word => word.Book == book) is 0 or > LxLibraryBookOpenDialog.WordSlots
                )
                .Select(book => $"the book {book.Id} has no words, or more than an open book shows"),
            .. game
                .LibraryBooks.Where(book =>
                    book.CompletionReward is not { Value: > 0 } reward || !reward.Type.HasInventoryId()
                )
                .Select(book => $"the book {book.Id} pays no reward that the inventory holds"),
            .. game
                .LostWords.Where(word => !common.Contains(new VtWord(LxGraphemeMap.EncodeWithQuTile(word.Word), map)))
                .Select(word => $"the lost word {word.Word} is not in the common list"),
            .. Unless(
                game.LostWords.DistinctBy(word => word.Id).Count() == game.LostWords.Count,
                "a lost word id is listed twice"
            ),
        ];
    }
}
