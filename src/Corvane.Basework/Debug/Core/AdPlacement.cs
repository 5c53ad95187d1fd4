namespace Corvane.Basework.DebugPanels;

/// <summary>Where banner ads sit, and so which edges of the overlay keep clear of them.</summary>
public enum AdPlacement
{
    None = 0,
    Top = 1,
    Bottom = 2,
    TopAndBottom = 3,
}
