namespace LexmoorSolitaire;

/// <summary>Waits for the player in the shop tab.</summary>
public sealed class LxStateShopUserInput : LxStateShopTab, ILxTutorialState, ILxBackButtonConsumer, IVtUpdater
{
    private const float TourSeconds = 1.5f;

    protected override bool LeaguesSlideIn => true;

    public bool UpdateEnabled { get; set; }
    public Button? DefaultBackButton => View.NavBar.HomeButton;

    protected override bool IsTabScreen => true;

    private static LxTutorialManager Tutorials => App.Tutorials;

    public void Update()
    {
        if (Tutorials.TutorialRunning)
            Tutorials.Update(this, null, View.Layers, TutorialGroup.Home);
        UpdateEnabled = Tutorials.TutorialRunning;
    }

    protected override void OnStart(VtState? previous)
    {
        base.OnStart(previous);
        // A purchase that lands while the wheel lies over the tab leaves the tab locked until the wheel has gone.
        new ShopCheckout(App, Panel, on => EnableControls(on && IsOnTop)).BindProducts(Clicks);
        Clicks.Bind(Panel.DailySpinnerPanel.Button, OnSpinnerClicked);
        TransitionInAsync().Forget();
    }

    protected override void OnPause(VtState next)
    {
        base.OnPause(next);
        EnableControls(false);
    }

    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        EnableControls(true);
    }

    protected override void OnStop(VtState? next)
    {
        Resources.Shop.SetVisible(false);
        base.OnStop(next);
    }

    private async Task TransitionInAsync()
    {
        // Before a tutorial speaks, the list rolls from its end to its top, to show what there is.
        var list = Panel.ContentScrollRect;
        var hasTour = Tutorials.PeekNextTutorialStep(this, null, View.Layers, TutorialGroup.Home);
        if (hasTour)
        {
            LayoutSystem.Rebuild(Panel.Node);
            list.VerticalPosition = 0;
        }
        // The tab comes in first, and its products after it, one by one.
        await Panel.InTransition.TryPlayAsync();
        await Panel.AnimateProductPanels();
        if (hasTour)
            await Tween.To(() => list.VerticalPosition, position => list.VerticalPosition = position, 1, TourSeconds);

        Tutorials.CheckNextTutorialStep(this, null, View.Layers, TutorialGroup.Home);
        UpdateEnabled = Tutorials.TutorialRunning;
        EnableControls(true);
    }

    private void OnSpinnerClicked()
    {
        if (this.OnDailySpinnerButtonClicked(App, showShopUI: false) is { } dialog)
            PushModal(dialog);
    }
}
