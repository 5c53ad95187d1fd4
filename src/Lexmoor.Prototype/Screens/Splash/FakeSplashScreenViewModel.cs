namespace LexmoorPrototype;

/// <summary>A loading bar driven by the clock: full once the splash has been up for its shortest stay.</summary>
public sealed class FakeSplashScreenViewModel(float minWaitSeconds) : ISplashScreenViewModel
{
    private readonly Func<double> _realTime = () => Time.RealElapsed;

    internal FakeSplashScreenViewModel(float minWaitSeconds, Func<double> realTime)
        : this(minWaitSeconds) => _realTime = realTime;

    /// <summary>Real seconds since the start over the shortest stay; the bar keeps it within 0 and 1.</summary>
    public float LoadingBarFillPct => (float)(_realTime() / minWaitSeconds);
}
