namespace LexmoorSolitaire;

/// <summary>Paints an image's darks and lights in two colours and adds a tint.</summary>
public sealed class LxOverlay3Colors : MaterialDriver
{
    public LxOverlay3Colors()
        : base(MaterialEffect.TwoColors) => Color1 = Color2 = Tint = Color.Black;

    public Color Color1
    {
        get => Material.GetColor(MaterialProperty.DarkColor);
        set => Material.SetColor(MaterialProperty.DarkColor, value);
    }

    public Color Color2
    {
        get => Material.GetColor(MaterialProperty.LightColor);
        set => Material.SetColor(MaterialProperty.LightColor, value);
    }

    public Color Tint
    {
        get => Material.GetColor(MaterialProperty.Tint);
        set => Material.SetColor(MaterialProperty.Tint, value);
    }
}
