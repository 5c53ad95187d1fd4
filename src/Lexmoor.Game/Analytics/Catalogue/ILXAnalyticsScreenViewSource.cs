namespace LexmoorSolitaire;

/// <summary>A state that the screen views which follow it name as their previous screen.</summary>
public interface ILXAnalyticsScreenViewSource
{
    (string Name, string Category) AnalyticsScreenNameAndCategory { get; }
}
