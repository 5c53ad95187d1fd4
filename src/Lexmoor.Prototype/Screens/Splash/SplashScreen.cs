namespace LexmoorPrototype;

/// <summary>
/// The loading screen: the owl and the game's name over the moor, and a loading bar that fills as the prototype loads.
/// It covers everything and takes every press until it is hidden, when it fades away.
/// </summary>
public sealed class SplashScreen : UIScreen<ISplashScreenViewModel>
{
    public readonly FillBar LoadingBar;

    public SplashScreen(ISplashScreenViewModel? viewModel = null)
    {
        Kit.Layout(
            this,
            Kit.Overlay(
                    Kit.Backdrop(Art.DefaultBackdrop),
                    Kit.Column(
                            new Owl().Node,
                            Kit.Text("Lexmoor Solitaire", TextStyle.Banner),
                            Kit.Text("The first sketch of the game", TextStyle.LightHeading),
                            Kit.View(new FillBar(560, Tone.Gold, 44), out LoadingBar)
                        )
                        .At(Anchor.Center)
                )
                .Blocking()
        );
        if (viewModel is not null)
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
