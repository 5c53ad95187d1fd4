namespace Corvane.DebugPanels.Common;

/// <summary>State of the overlay that a view mirrors; raised after every change the view must show.</summary>
public interface IViewModel
{
    event Action? ViewModelUpdated;
}
