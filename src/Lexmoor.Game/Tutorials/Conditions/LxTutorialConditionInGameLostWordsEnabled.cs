namespace LexmoorSolitaire;

/// <summary>Lost words are shown in levels, or are not yet.</summary>
public sealed class LxTutorialConditionInGameLostWordsEnabled(bool expected)
    : LxTutorialPlayerCondition(() =>
        (
            App.Configs.GetInGameLostWordsConfig().BooksRequired is >= 0 and var books
            && Player.Library.UnlockedBooks.Count >= books
        ) == expected
    );
