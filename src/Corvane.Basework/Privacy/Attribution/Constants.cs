namespace Corvane.Basework;

/// <summary>Which of the packages that the extension needs are in this build.</summary>
internal static class Constants
{
    public static bool HasMaxAdsPackage => true;
    public static bool HasAdjustPackage => true;
}
