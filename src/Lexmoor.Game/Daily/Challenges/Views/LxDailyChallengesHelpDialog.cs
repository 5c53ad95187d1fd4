namespace LexmoorSolitaire;

/// <summary>How the daily challenges work.</summary>
public sealed class LxDailyChallengesHelpDialog()
    : LxStepsHelpDialog(
        "How to Play",
        (Art.Tasks, "Three new challenges come every day, and a bonus one for watching a video."),
        (Art.Chest, "Finish a challenge in your levels, then claim its chest."),
        (Art.PuzzlePiece, "Every claim adds to a piece of the month's poster."),
        (Art.Poster, "Finish all twelve pieces to keep the poster in your library!")
    );
