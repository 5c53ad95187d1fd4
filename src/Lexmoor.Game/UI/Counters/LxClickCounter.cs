namespace LexmoorSolitaire;

/// <summary>Counts taps that follow each other within <paramref name="clickDelay"/> seconds.</summary>
public sealed class LxClickCounter(float clickDelay)
{
    private int _multiClicks;
    private float _lastClickTime;

    private static float Now => (float)Time.RealElapsed;

    private bool IsQuiet => Now - _lastClickTime >= clickDelay;

    public void Click()
    {
        _multiClicks = IsQuiet ? 1 : _multiClicks + 1;
        _lastClickTime = Now;
    }

    /// <summary>Gives the size of a burst of taps once, when it is over, and 0 at all other times.</summary>
    public int UpdateAndCheckClicks()
    {
        if (!IsQuiet)
            return 0;
        var clicks = _multiClicks;
        _multiClicks = 0;
        return clicks;
    }

    public void Reset() => (_multiClicks, _lastClickTime) = (0, 0);
}
