namespace Motor;

/// <summary>What a material does to its image; <see cref="MaterialProperty"/> names what each one reads.</summary>
public enum MaterialEffect
{
    None,

    /// <summary>A band of light that crosses the image by itself once it has been given a speed.</summary>
    Shine,

    /// <summary>A band of light at a given progress across the image.</summary>
    ProgressShine,

    /// <summary>A colour added to the image, as for a flash.</summary>
    AddColor,

    /// <summary>The image's darks in one colour and its lights in another.</summary>
    TwoColors,

    /// <summary>A scrolling pattern in the shape of the image.</summary>
    Pattern,
    Blur,
}
