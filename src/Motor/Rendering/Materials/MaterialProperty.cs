namespace Motor;

/// <summary>The names of the properties that the effects read.</summary>
public static class MaterialProperty
{
    public const string ShineColor = "_FXColor";

    /// <summary>Where the band is at the start time; the image lies between -1 and 1.</summary>
    public const string ShineLocation = "_FXShineLocation";
    public const string ShineSpeed = "_FXSpeed";
    public const string ShineStartTime = "_FXStartTime";
    public const string ShineRotation = "_FXTexRotation";
    public const string ShineWidth = "_FXTexScale";

    /// <summary>From 0 to 1; the band is out of sight at both ends.</summary>
    public const string Progress = "_Progress";

    public const string AddedColor = "_ColorAdd";

    public const string DarkColor = "_Color1";
    public const string LightColor = "_Color2";

    /// <summary>Added to both of the two colours.</summary>
    public const string Tint = "_Tint";

    /// <summary>A picture that an image with the material draws in place of its own sprite.</summary>
    public const string MainTexture = "_MainTex";

    public const string Pattern = "_PatternTex";

    /// <summary>Repeats across the image in X and Y; offset, in tiles, in Z and W.</summary>
    public const string PatternTiling = "_PatternTex_ST";
    public const string PatternColor = "_Color";
    public const string PatternRotation = "_Rotation";
    public const string PatternSpeedX = "_PatternScrollU";
    public const string PatternSpeedY = "_PatternScrollV";

    public const string BlurRadius = "_BlurRadius";

    internal static Dictionary<string, Vector4> DefaultsOf(MaterialEffect effect) =>
        effect switch
        {
            MaterialEffect.Shine or MaterialEffect.ProgressShine => new()
            {
                [ShineColor] = Vector4.One,
                [ShineLocation] = new(-3),
                [ShineSpeed] = default,
                [ShineStartTime] = default,
                [ShineRotation] = new(135),
                [ShineWidth] = Vector4.One,
                [Progress] = default,
            },
            MaterialEffect.AddColor => new() { [AddedColor] = Vector4.UnitW },
            MaterialEffect.TwoColors => new()
            {
                [DarkColor] = Vector4.UnitW,
                [LightColor] = Vector4.One,
                [Tint] = Vector4.UnitW,
            },
            MaterialEffect.Pattern => new()
            {
                [PatternTiling] = new(1, 1, 0, 0),
                [PatternColor] = Vector4.One,
                [PatternRotation] = default,
                [PatternSpeedX] = default,
                [PatternSpeedY] = default,
            },
            MaterialEffect.Blur => new() { [BlurRadius] = new(16) },
            _ => [],
        };
}
