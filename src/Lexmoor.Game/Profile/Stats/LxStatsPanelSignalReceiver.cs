/*
 * Turns the intro clips' signals into calls on the stats panel, with one parameterless method for
 * each widget type. While the panel builds its clips, Intro asks SignalFor for the method that
 * matches each widget, and the clip later calls it when that widget's turn comes. A new widget
 * type needs both a method and an arm in SignalFor: without the arm, building the panel throws as
 * soon as Intro meets such a widget.
 */
namespace LexmoorSolitaire;

/// <summary>Where the intro's timelines say that a widget's turn has come.</summary>
public sealed class LxStatsPanelSignalReceiver(LxProfileStatsTab statsTab)
{
    /// <summary>
    /// Like its siblings it takes no arguments, because a clip's signal is a plain Action; the type
    /// is fixed in the body.
    /// </summary>
    public void TriggerBrillianceTimeElapsed() => Reached(LxHomeStatsPanelWidgetType.Brilliance);

    public void TriggerCurrentLevelTimeElapsed() => Reached(LxHomeStatsPanelWidgetType.CurrentLevel);

    public void TriggerGoldPlatedLevelsTimeElapsed() => Reached(LxHomeStatsPanelWidgetType.GoldPlatedLevels);

    public void TriggerMasteryLevelsTimeElapsed() => Reached(LxHomeStatsPanelWidgetType.MasteryLevels);

    public void TriggerLostWordsFoundTimeElapsed() => Reached(LxHomeStatsPanelWidgetType.LostWordsFound);

    /// <summary>
    /// Despite "Found" at the end of its name, this one reaches the inscribed words; found words
    /// have their own method above.
    /// </summary>
    public void TriggerLostWordsInscribedFoundTimeElapsed() => Reached(LxHomeStatsPanelWidgetType.LostWordsInscribed);

    public void TriggerDailyWordsFoundTimeElapsed() => Reached(LxHomeStatsPanelWidgetType.DailyWordsFound);

    public void TriggerMementosCollectedTimeElapsed() => Reached(LxHomeStatsPanelWidgetType.MementosCollected);

    /// <summary>
    /// The type whose tooltip reports the books unlocked.
    /// </summary>
    public void TriggerBooksFoundTimeElapsed() => Reached(LxHomeStatsPanelWidgetType.BooksFound);

    public void TriggerBooksCompletedTimeElapsed() => Reached(LxHomeStatsPanelWidgetType.BooksCompleted);

    /// <summary>
    /// One turn covers two figures, the best score and the level it belongs to.
    /// </summary>
    public void TriggerBestScoreTimeElapsed() => Reached(LxHomeStatsPanelWidgetType.BestScore);

    public void TriggerTotalWordsMadeTimeElapsed() => Reached(LxHomeStatsPanelWidgetType.TotalWordsMade);

    public void TriggerWordLengthTimeElapsed() => Reached(LxHomeStatsPanelWidgetType.WordLength);

    /// <summary>
    /// The share button takes a turn like any figure.
    /// </summary>
    public void TriggerShareStatsButtonTimeElapsed() => Reached(LxHomeStatsPanelWidgetType.ShareButton);

    /// <summary>
    /// "Button" in this name and the next does not mean the share button: both reach ordinary
    /// figures.
    /// </summary>
    public void TriggerDailyChallengesCompletedButtonTimeElapsed() =>
        Reached(LxHomeStatsPanelWidgetType.DailyChallengesCompleted);

    public void TriggerPostersCollectedButtonTimeElapsed() => Reached(LxHomeStatsPanelWidgetType.PostersCollected);

    /// <summary>The signal that a timeline sends when it reaches a widget of this type.</summary>
    public Action SignalFor(LxHomeStatsPanelWidgetType type) =>
        type switch
        {
            LxHomeStatsPanelWidgetType.Brilliance => TriggerBrillianceTimeElapsed,
            LxHomeStatsPanelWidgetType.CurrentLevel => TriggerCurrentLevelTimeElapsed,
            LxHomeStatsPanelWidgetType.GoldPlatedLevels => TriggerGoldPlatedLevelsTimeElapsed,
            LxHomeStatsPanelWidgetType.MasteryLevels => TriggerMasteryLevelsTimeElapsed,
            LxHomeStatsPanelWidgetType.LostWordsFound => TriggerLostWordsFoundTimeElapsed,
            LxHomeStatsPanelWidgetType.LostWordsInscribed => TriggerLostWordsInscribedFoundTimeElapsed,
            LxHomeStatsPanelWidgetType.DailyWordsFound => TriggerDailyWordsFoundTimeElapsed,
            LxHomeStatsPanelWidgetType.MementosCollected => TriggerMementosCollectedTimeElapsed,
            LxHomeStatsPanelWidgetType.BooksFound => TriggerBooksFoundTimeElapsed,
            LxHomeStatsPanelWidgetType.BooksCompleted => TriggerBooksCompletedTimeElapsed,
            LxHomeStatsPanelWidgetType.BestScore => TriggerBestScoreTimeElapsed,
            LxHomeStatsPanelWidgetType.TotalWordsMade => TriggerTotalWordsMadeTimeElapsed,
            LxHomeStatsPanelWidgetType.WordLength => TriggerWordLengthTimeElapsed,
            LxHomeStatsPanelWidgetType.ShareButton => TriggerShareStatsButtonTimeElapsed,
            LxHomeStatsPanelWidgetType.DailyChallengesCompleted => TriggerDailyChallengesCompletedButtonTimeElapsed,
            LxHomeStatsPanelWidgetType.PostersCollected => TriggerPostersCollectedButtonTimeElapsed,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };

    /// <summary>
    /// Only tells the panel that the time has come. A widget still out of view is marked as seen
    /// separately, by CheckOnScreen.
    /// </summary>
    private void Reached(LxHomeStatsPanelWidgetType type) => statsTab.SetWidgetEnoughTimeElapsedToDisplay(type);
}
