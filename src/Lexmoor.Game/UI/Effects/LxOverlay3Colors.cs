namespace LexmoorSolitaire;

/// <summary>
/// Paints an image's darks and lights in two colours and adds a tint, on a copy of the material that the image draws
/// with, while the component is on.
/// </summary>
public sealed class LxOverlay3Colors : Component
{
    // What an image without a material of its own is overlaid with.
    private static readonly Material OverlayDefault = new(MaterialEffect.TwoColors);

    private Material? _cachedMaterial;

    public Color Color1
    {
        get;
        set
        {
            field = value;
            SetMaterialSettings();
        }
    } = Color.Black;

    public Color Color2
    {
        get;
        set
        {
            field = value;
            SetMaterialSettings();
        }
    } = Color.Black;

    public Color Tint
    {
        get;
        set
        {
            field = value;
            SetMaterialSettings();
        }
    } = Color.Black;

    /// <summary>Has the image's material made again with the current colours.</summary>
    public void SetMaterialSettings()
    {
        if (IsAttached)
            Node.Get<Image>()?.SetMaterialDirty();
    }

    /// <summary>The image's material, kept with all its properties, with the three colours set on a copy of it.</summary>
    public Material ModifyMaterial(Material? baseMaterial)
    {
        var source = baseMaterial ?? OverlayDefault;
        if (_cachedMaterial is null)
            _cachedMaterial = source.Copy();
        else
            _cachedMaterial.CopyPropertiesFrom(source);
        _cachedMaterial.SetColor(MaterialProperty.DarkColor, Color1);
        _cachedMaterial.SetColor(MaterialProperty.LightColor, Color2);
        _cachedMaterial.SetColor(MaterialProperty.Tint, Tint);
        return _cachedMaterial;
    }

    protected override void OnEnable() => Node.Get<Image>()?.MaterialModifier = ModifyMaterial;

    protected override void OnDisable()
    {
        if (Node.Get<Image>() is { } image && image.MaterialModifier == ModifyMaterial)
            image.MaterialModifier = null;
    }
}
