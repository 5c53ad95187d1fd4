namespace LexmoorPrototype;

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
