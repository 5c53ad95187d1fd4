namespace LexmoorSolitaire;

/// <summary>An on/off switch that only shows a state; its owner listens to <see cref="Button"/>, flips it and plays
/// whatever the switch sounds.</summary>
public sealed class LxToggleWidget : VtFixture
{
    public readonly Button Button;

    private readonly Node _onImage;
    private readonly Node _offImage;

    public LxToggleWidget() =>
        Kit.Layout(
            this,
            Kit.Tappable(
                Kit.Box(
                    150,
                    Theme.MinControlSize,
                    Kit.Picture(Skin.ToggleOn, 150, 84).As(out _onImage).Hidden(),
                    Kit.Picture(Skin.ToggleOff, 150, 84).As(out _offImage)
                ),
                out Button
            )
        );

    public bool On
    {
        get;
        set
        {
            field = value;
            _onImage.SetActive(value);
            _offImage.SetActive(!value);
        }
    }

    public void Toggle() => On = !On;

    public void SetOn(bool on) => On = on;
}
