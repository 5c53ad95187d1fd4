namespace Vantorra;

/// <summary>A toggle that tints an icon and a label by its state.</summary>
public sealed class VtIconToggle(Toggle peer, Image? icon = null, Label? label = null) : VtToggleWrapper(peer)
{
    public Color OnColor { get; init; } = Color.FromBytes(69, 137, 235);
    public Color OffColor { get; init; } = Color.FromBytes(135, 140, 153);

    public override void UpdateVisuals()
    {
        var tint = IsOn ? OnColor : OffColor;
        icon?.Color = tint;
        label?.Color = tint;
    }
}
