/*
 * Feeds the words found in the win to the dialog and empties that list when the news is cleared,
 * so they aren't presented again.
 */
using static LexmoorSolitaire.LxPuzzle;

namespace LexmoorSolitaire;

/// <summary>Presents the lost words of a won level, once.</summary>
public sealed class LxStatePuzzleWordsFoundDialog()
    : LxStateLibraryNewsDialog<LxWordsFoundDialog>(LxSoundId.Popup, LxSoundId.LostWordCollect, LxSoundId.SwishMedium)
{
    protected override int NewsCount => GameModel.WordsFound.Count;
    protected override bool MaySkip =>
        App.PlayerData.Metagame.LostWordsFoundViewed >= SkipConfig.LostWordsViewed || IsFullyUnlocked;

    protected override void ShowNews()
    {
        Dialog.Initialize(GameModel.WordsFound.ConvertAll(found => found.Word));
        // Runs once per showing, however many words are listed; MaySkip compares this count with
        // LostWordsViewed.
        App.PlayerData.Metagame.IncrementLostWordsFoundViewed();
    }

    protected override void ClearNews() => GameModel.WordsFound.Clear();
}
