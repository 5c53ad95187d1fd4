namespace Corvane.Basework;

/// <summary>Which maker's system the game runs on.</summary>
public static class OS
{
    public static bool IsAmazonDevice() => false;
}
