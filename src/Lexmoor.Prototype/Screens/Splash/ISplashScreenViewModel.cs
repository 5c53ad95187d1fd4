namespace LexmoorPrototype;

/// <summary>What the splash's loading bar shows.</summary>
public interface ISplashScreenViewModel
{
    float LoadingBarFillPct { get; }
}
