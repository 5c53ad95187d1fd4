/*
 * Builds the bar above a page from a back element and two labels. The texts live in the labels
 * themselves, and the owner sets them anew when the page changes. A click on the back element only
 * raises BackButtonClicked, and the owner decides what it does.
 */
using Corvane.DebugPanels.Kit;

namespace Corvane.DebugPanels;

/// <summary>The back step, the name of the page below and the name of the page shown.</summary>
public sealed class NavigationDebugPageHeaderView : DebugElement
{
    private readonly DebugElement _backButton;
    private readonly DebugLabel _prevPageNameLabel;
    private readonly DebugLabel _pageNameLabel;

    public NavigationDebugPageHeaderView()
        : base("Header")
    {
        AddToClassList("debug-panel-navigation-page-header");
        _backButton = Add(new DebugElement("Back") { PickingIgnore = false });
        _backButton.AddToClassList("debug-panel-navigation-page-header-backbutton");
        // The event is read at the click, so a handler attached after construction is still
        // called.
        _backButton.RegisterClick(() => BackButtonClicked?.Invoke());
        _prevPageNameLabel = Add(new DebugLabel());
        _prevPageNameLabel.AddToClassList("debug-panel-navigation-page-header-prevpagename");
        _pageNameLabel = Add(new DebugLabel());
        _pageNameLabel.AddToClassList("debug-panel-navigation-page-header-pagename");
    }

    public event Action? BackButtonClicked;

    public string PageName
    {
        get => _pageNameLabel.Text;
        // An empty or null name also hides the label, while PrevPageName only blanks its text.
        set => (_pageNameLabel.Text, _pageNameLabel.Display) = (value ?? "", !string.IsNullOrEmpty(value));
    }

    public string PrevPageName
    {
        get => _prevPageNameLabel.Text;
        set => _prevPageNameLabel.Text = value ?? "";
    }

    public bool DisplayBackButton
    {
        set => _backButton.Display = value;
    }
}
