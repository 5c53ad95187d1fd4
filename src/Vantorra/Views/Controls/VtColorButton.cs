/*
 * Paints the wrapped button's background and label with one of two colour pairs, chosen by
 * whichever of SetAsPrimary and SetAsSecondary ran last.
 */
namespace Vantorra;

/// <summary>A text button with a primary and a secondary colour scheme.</summary>
public class VtColorButton(Button peer, Label text, Image background) : VtControlWrapper<Button>(peer)
{
    private static readonly Color Blue = Color.FromBytes(72, 131, 230);

    public event Action Clicked
    {
        add => Peer.Clicked += value;
        remove => Peer.Clicked -= value;
    }

    public Image Background { get; } = background;
    public Color PrimaryTextColor { get; init; } = Color.White;
    public Color PrimaryBackgroundColor { get; init; } = Blue;
    /// <summary>
    /// The default secondary pair is the primary one swapped: blue text on white instead of white
    /// text on blue.
    /// </summary>
    public Color SecondaryTextColor { get; init; } = Blue;
    public Color SecondaryBackgroundColor { get; init; } = Color.White;

    public string Text
    {
        get => text.Text;
        set => text.Text = value;
    }

    public void SetAsPrimary()
    {
        (Background.Color, text.Color) = (PrimaryBackgroundColor, PrimaryTextColor);
        OnSetAsPrimary();
    }

    public void SetAsSecondary()
    {
        (Background.Color, text.Color) = (SecondaryBackgroundColor, SecondaryTextColor);
        OnSetAsSecondary();
    }

    /// <summary>
    /// Called after the primary colours are applied, so what an override sets on Background or Text
    /// stays.
    /// </summary>
    protected virtual void OnSetAsPrimary() { }

    protected virtual void OnSetAsSecondary() { }
}
