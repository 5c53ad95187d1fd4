/*
 * Shows the coin balance in a widget and passes taps to the view model, while the base class
 * decides when to subscribe and refresh.
 */
namespace LexmoorPrototype;

/// <summary>The coin counter at the top of the menus; tapping it tells the balance.</summary>
public sealed class CoinHudScreen : CounterHudScreen<ICoinHudScreenViewModel>
{
    private readonly CoinsWidget _coinsWidget;

    public CoinHudScreen()
    {
        Kit.Layout(this, Kit.Overlay(Kit.View(out _coinsWidget).At(Anchor.TopRight, -200, -96)));
        FadesOut = false;
        // ViewModel is read at the tap, so a tap before binding does nothing and rebinding needs
        // no new handler.
        _coinsWidget.Clicked += () => ViewModel?.OnCoinDisplayClicked();
    }

    public CoinsWidget CoinsWidget => _coinsWidget;

    protected override void Subscribe(ICoinHudScreenViewModel model) => model.DisplayedCoinsChanged += Refresh;

    protected override void Unsubscribe(ICoinHudScreenViewModel model) => model.DisplayedCoinsChanged -= Refresh;

    protected override void Refresh() => _coinsWidget.CoinAmountTxt = $"{ViewModel!.DisplayedCoins}";
}
