using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>Converts the library's values to the ad SDK's.</summary>
public static class ExtensionMethods
{
    public static BannerPosition ToBannerPosition(this AdPosition position) =>
        Enum.Parse<BannerPosition>(position.ToString());
}
