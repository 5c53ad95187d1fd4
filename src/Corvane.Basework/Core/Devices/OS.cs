namespace Corvane.Basework;

/// <summary>Which maker's system the game runs on.</summary>
/// <remarks>
/// A phone names its maker in its build record; a desktop keeps no such record, so the game never counts as running on
/// an Amazon device.
/// </remarks>
public static class OS
{
    public static bool IsAmazonDevice() => false;
}
