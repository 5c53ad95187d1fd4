/*
 * Holds the music track and the animation flags of one stay, and computes profile figures from the
 * player's save on each call, caching none. LxHomeResources creates it, so the flags start afresh
 * with each new set of resources; the home states read them to decide which animations to play.
 */
using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>What one stay on the home screen remembers, and the figures that the profile shows.</summary>
/// <param name="app">The app whose save the figures are read from.</param>
public sealed class LxHomeModel(LxApp app)
{
    private const int ShortestCountedWord = 2;
    private const int LongestCountedWord = 9;

    private LxMusicId? _currentMusic;

    public bool ShowedStatsAnimation { get; set; }
    public bool PlayerLibraryStatsUpdated { get; set; }
    public bool ShowedLibraryTabAnimation { get; set; }
    public bool ShowedTeamsTabAnimation { get; set; }
    public bool ShowedHomeTabAnimation { get; set; }
    public bool ShowedCompetitionsTabAnimation { get; set; }

    private LxPlayerDataController Player => app.PlayerData;
    private LxMainPathSaveController MainPath => Player.MainPath;
    private static bool HasLibrary => GameFeature.Library.IsEnabled();

    /// <summary>
    /// Asking for the track that is already current does nothing, so a state may call this on every
    /// start without restarting the music. The field begins as null, so the first request goes
    /// through.
    /// </summary>
    public void PlayMusic(LxMusicId music)
    {
        if (_currentMusic == music)
            return;
        _currentMusic = music;
        LxAudioLocator.Music.PlayMusicTrack(music);
    }

    /// <summary>
    /// The save holds Unix seconds, shown as a UTC date. The invariant culture keeps month names in
    /// English on every device.
    /// </summary>
    public string PlayerStatFirstPlayDateString() =>
        DateTimeOffset
            .FromUnixTimeSeconds(MainPath.FirstPlayTimeSecsUtc)
            .ToString("MMM d, yyyy", CultureInfo.InvariantCulture);

    public int PlayerStatBrilliance() => MainPath.Brilliance;

    /// <summary>
    /// The save counts levels from 0, the profile from 1: index 0 shows as level 1.
    /// PlayerStatBestLevel shifts its index likewise.
    /// </summary>
    public int PlayerStatCurrentLevel() => MainPath.UnlockedLevelIndex + 1;

    public int PlayerStatGoldPlatedLevels() => MainPath.NumLevelsGoldPlated;

    /// <summary>
    /// One more than the number collected, so the figure is 1 both for an empty collection and with
    /// the library disabled.
    /// </summary>
    public int PlayerStatMementosCollected() => HasLibrary ? Player.Locations.CollectedMementosCount + 1 : 1;

    /// <summary>
    /// Found words include those not yet collected: 3 waiting and 5 collected give 8 here, but 5 in
    /// PlayerStatLostWordsInscribed.
    /// </summary>
    public int PlayerStatLostWordsFound() =>
        HasLibrary ? Player.Library.NumWordsAwaitingCollection + Player.Library.NumWordsCollected : 0;

    public int PlayerStatLostWordsInscribed() => HasLibrary ? Player.Library.NumWordsCollected : 0;

    public int PlayerStatBooksUnlocked() => HasLibrary ? Player.Library.UnlockedBooks.Count : 0;

    public int PlayerStatBooksCompleted() =>
        Player.Library.UnlockedBooks.Count(book =>
            Player.Library.GetBookState(book.Id) == LxLostWordBookState.Complete
        );

    public int PlayerStatDailyWordsFound() => Player.DailyWordController.TotalDailyWordsFound;

    public int PlayerStatDailyChallengesCompleted() => Player.DailyChallengesController.ChallengesCompletedLifetime;

    public int PlayerStatPostersUnlocked() => Player.DailyChallengesController.UnlockedPosters?.Count ?? 0;

    public int PlayerStatBestLevel() => MainPath.HighestLevelScoreLevelIndex + 1;

    public int PlayerStatBestLevelScore() => MainPath.HighestLevelScore;

    /// <summary>
    /// A length with no entry yet gives 0.
    /// </summary>
    public int PlayerStatsTotalWordsForLength(int wordLength) =>
        MainPath.TotalNumWordsMade.GetValueOrDefault(wordLength);

    public int PlayerStatsMasteryDiplomasEarned() => Player.MasteryLevels.TotalLevelsComplete;

    public int PlayerStatsMasteryHighestLevel() => Player.MasteryLevels.HighestLevelsCompleted;

    /// <summary>
    /// Sums lengths 2 to 9, both included. With counts of 4 for length 1, 10 for length 2, 3 for
    /// length 9 and 2 for length 10, the total is 13.
    /// </summary>
    public int PlayerStatTotalWords() =>
        MainPath
            .TotalNumWordsMade.Where(made => made.Key is >= ShortestCountedWord and <= LongestCountedWord)
            .Sum(made => made.Value);
}
