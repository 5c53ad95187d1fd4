namespace LexmoorPrototype;

/// <summary>A heart counter with the time until the hearts are full, that can be tapped.</summary>
public sealed class OldLivesWidget : Component
{
    private const float PillHeight = 96;

    private readonly Label _amount;
    private readonly Label _time;
    private readonly LxButton _button;

    public OldLivesWidget()
    {
        Kit.Layout(
            this,
            // The time until full sits inside the pill, after the count, as on the game's own heart counter.
            Kit.Pressable(
                Kit.Row(
                        Kit.Icon(Art.Heart, PillHeight * 0.72f),
                        Kit.Text("5", TextStyle.LightStrong with { Size = PillHeight * 0.53f }).As(out _amount),
                        Kit.Text("FULL", TextStyle.LightStrong.Left with { Size = 34 }).Sized(150, 60).As(out _time)
                    )
                    .On(Skin.RimmedPill)
                    .Padded(PillHeight * 0.36f, 0)
                    .Spaced(PillHeight * 0.16f)
                    .Sized(height: PillHeight)
                    .Hugging(PillHeight * 2),
                out _button
            )
        );
        _button.Clicked += OnClicked;
    }

    public event Action? Clicked;

    public string AmountText => _amount.Text;
    public string TimeText => _time.Text;

    public void OnClicked() => Clicked?.Invoke();

    public void UpdateHearts(int amount) => _amount.Text = Utilities.FormatNumber(amount);

    public void UpdateTimeTillFull(float secs) => _time.Text = secs <= 0 ? "FULL" : Utilities.FormatTimePretty(secs);
}
