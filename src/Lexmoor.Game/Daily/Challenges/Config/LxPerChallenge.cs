namespace LexmoorSolitaire;

/// <summary>One entry for each of the day's three challenges; the fourth, the video task, shares the second's.</summary>
[Synchronized]
public abstract class LxPerChallenge<T> : VtConfig
    where T : class
{
    [Synchronized]
    public T? Challenge1;

    [Synchronized]
    public T? Challenge2;

    [Synchronized]
    public T? Challenge3;

    protected T? For(int challengeTier) =>
        challengeTier switch
        {
            1 => Challenge1,
            2 or 4 => Challenge2,
            3 => Challenge3,
            _ => null,
        };
}
