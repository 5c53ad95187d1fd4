using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>A screen as the transition handler drives it.</summary>
public interface IUIScreen : IScreen
{
    bool Showing { get; }

    /// <summary>Whether the screen is still playing its way out.</summary>
    bool TransitioningOut { get; }

    /// <summary>The screen's place in the drawing order among the screens beside it; higher draws above.</summary>
    int SortOrder { get; }

    void OnScreenLoaded(string id, bool forceDisable);
    void ShowScreen(bool displayed, bool animateOut);
    void SetSortOrder(int sortOrder);
}
