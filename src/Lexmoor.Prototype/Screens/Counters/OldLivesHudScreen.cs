namespace LexmoorPrototype;

/// <summary>The heart counter at the top of the menus, with the time until the hearts are full.</summary>
public sealed class OldLivesHudScreen : CounterHudScreen<LivesHudScreenViewModel>
{
    private readonly OldLivesWidget _livesWidget;
    private int _lastShownHearts;

    public OldLivesHudScreen()
    {
        Kit.Layout(this, Kit.Overlay(Kit.View(out _livesWidget).At(Anchor.TopLeft, 290, -96)));
        FadesOut = false;
        _livesWidget.Clicked += () => ViewModel?.OnHeartsDisplayClicked();
    }

    public OldLivesWidget LivesWidget => _livesWidget;

    protected override void OnBind()
    {
        if (ViewModel is { } model)
            _lastShownHearts = model.DisplayedHearts;
        base.OnBind();
    }

    protected override void Subscribe(LivesHudScreenViewModel model) => model.DisplayedHeartsChanged += RefreshHearts;

    protected override void Unsubscribe(LivesHudScreenViewModel model) => model.DisplayedHeartsChanged -= RefreshHearts;

    protected override void Refresh()
    {
        RefreshHearts();
        RefreshTimer();
    }

    // The count follows the hearts as they change; the time to the next one runs down every frame.
    protected override void OnUpdate()
    {
        if (ViewModel is not null && Showing)
            RefreshTimer();
    }

    // A heart that arrives while the counter shows chimes; one spent does not.
    private void RefreshHearts()
    {
        var hearts = ViewModel!.DisplayedHearts;
        _livesWidget.UpdateHearts(hearts);
        if (_lastShownHearts < hearts)
            GameBoard.PlaySound(LxSoundId.HeartFilled);
        _lastShownHearts = hearts;
    }

    private void RefreshTimer() => _livesWidget.UpdateTimeTillFull(ViewModel!.SecondsTillFull);
}
