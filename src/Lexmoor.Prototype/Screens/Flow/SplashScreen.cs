namespace LexmoorPrototype;

/// <summary>What the splash's loading bar shows.</summary>
public interface ISplashScreenViewModel
{
    float LoadingBarFillPct { get; }
}

/// <summary>A loading bar driven by the clock: full once the splash has been up for its shortest stay.</summary>
public sealed class FakeSplashScreenViewModel(float minWaitSeconds) : ISplashScreenViewModel
{
    private readonly Func<double> _realTime = () => Time.RealElapsed;

    internal FakeSplashScreenViewModel(float minWaitSeconds, Func<double> realTime)
        : this(minWaitSeconds) => _realTime = realTime;

    /// <summary>Real seconds since the start over the shortest stay; the bar keeps it within 0 and 1.</summary>
    public float LoadingBarFillPct => (float)(_realTime() / minWaitSeconds);
}

/// <summary>The splash's loading bar, which fills as the prototype loads.</summary>
public sealed class SplashScreen : UIScreen<ISplashScreenViewModel>
{
    public readonly FillBar LoadingBar;

    public SplashScreen(ISplashScreenViewModel viewModel)
    {
        Kit.Layout(this, Kit.View(new FillBar(560, Tone.Gold, 44), out LoadingBar));
        Bind(viewModel);
    }

    protected override void OnBind() => Refresh();

    public void Refresh()
    {
        LoadingBar.Progress = 0;
        LoadingBar.SetFillBar();
    }

    protected override void OnLateUpdate()
    {
        if (ViewModel is { } model)
            LoadingBar.Progress = model.LoadingBarFillPct;
    }
}
