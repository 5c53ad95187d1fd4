namespace LexmoorSolitaire;

/// <summary>The clock that decides which scheduled items run, in Unix seconds.</summary>
public interface ITimeProvider
{
    long GetCurrentTime();
}
