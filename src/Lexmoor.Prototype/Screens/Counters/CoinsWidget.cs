/*
 * Draws a coin pill as a button and raises Clicked on a tap; the owner supplies the amount as
 * text.
 */
namespace LexmoorPrototype;

/// <summary>A coin counter that can be tapped.</summary>
public sealed class CoinsWidget : Component
{
    private readonly Label Amount;
    private readonly LxButton _button;

    public CoinsWidget()
    {
        Kit.Layout(this, Kit.Pressable(Kit.Pill("0", Art.Coin, 96), out _button).As(out Amount));
        _button.Clicked += OnClicked;
    }

    public event Action? Clicked;

    public string CoinAmountTxt
    {
        get => Amount.Text;
        set => Amount.Text = value;
    }

    /// <summary>
    /// With no subscriber a tap does nothing.
    /// </summary>
    public void OnClicked() => Clicked?.Invoke();
}
