namespace LexmoorPrototype;

/// <summary>A power-up button on the board, with how many free uses the player holds or its price in coins.</summary>
public sealed class PowerUpWidget : Component
{
    public readonly LxButton Button;
    private readonly Label _count;

    public PowerUpWidget(Sprite icon, string name) =>
        Kit.Layout(
            this,
            Kit.Column(
                    Kit.RoundButton(icon, Tone.Blue, out Button, 112).Named(name),
                    Kit.Text(out _count, TextStyle.LightCaption with { Size = 28 }).Sized(140, 36)
                )
                .Spaced(4)
        );

    public void Show(int freeUses, int price, bool enabled)
    {
        _count.Text = freeUses > 0 ? $"{freeUses} free" : $"<sprite=0>{price}";
        Button.Interactable = enabled;
    }
}
