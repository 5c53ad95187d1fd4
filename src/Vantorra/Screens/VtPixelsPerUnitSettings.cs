namespace Vantorra;

/// <summary>How many layout units make one unit of the world, shared by every layout that names it.</summary>
public sealed record VtPixelsPerUnitSettings
{
    public static readonly VtPixelsPerUnitSettings Default = new();

    public float PixelsPerUnit
    {
        get;
        init => field = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "Cannot be <= 0");
    } = Screen.UnitsPerWorldUnit;

    public float Value => PixelsPerUnit;
}
