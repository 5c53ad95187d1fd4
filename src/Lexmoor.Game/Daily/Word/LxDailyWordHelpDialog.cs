namespace LexmoorSolitaire;

/// <summary>How the daily word works.</summary>
public sealed class LxDailyWordHelpDialog()
    : LxStepsHelpDialog(
        "Daily Word",
        (Art.DailyWord, "Every day has its own word. It is in the letters of every level you play."),
        (Art.Letters, "Spell it in a level you win, and it is found for the day."),
        (Art.Flame, "Find it day after day to grow your streak, and claim a reward for each day."),
        (Art.Chest, "The seventh day of a streak pays a chest!")
    );
