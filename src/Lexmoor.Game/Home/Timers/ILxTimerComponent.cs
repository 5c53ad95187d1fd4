namespace LexmoorSolitaire;

/// <summary>A widget that shows a countdown.</summary>
public interface ILxTimerComponent
{
    /// <summary>The last call of a countdown has zero or less.</summary>
    void UpdateTimer(TimeSpan timeRemaining);
}
