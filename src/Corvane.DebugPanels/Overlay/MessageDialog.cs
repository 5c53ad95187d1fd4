using Corvane.DebugPanels.Kit;
using Motor;

namespace Corvane.DebugPanels;

/// <summary>A modal box for developer tools: a title, a message, links and up to two buttons over a dimmed screen.</summary>
public class MessageDialog : DebugElement
{
    protected readonly DebugElement _contentArea;
    private (float, float, float, float)? _placement;

    public MessageDialog(
        string message,
        string? titleText = null,
        string? okButtonText = null,
        Action? okButtonClicked = null,
        string? otherButtonText = null,
        Action? otherButtonClicked = null
    )
        : base("Message Dialog")
    {
        PickingIgnore = false;
        AddToClassList("debug-message-dialog");
        GeometryChanged += OnGeometryChangedEvent;
        var box = Add(CreateOverlayContainer());
        box.Add(CreateTitleBar(titleText));
        _contentArea = box.Add(CreateContentArea(message));
        var buttons = box.Add(CreateButtonArea());
        if (otherButtonText is not null)
            buttons.Add(CreateButton(otherButtonText, otherButtonClicked));
        if (okButtonText is not null)
            buttons.Add(CreateButton(okButtonText, okButtonClicked));
    }

    public void AddLink(string url, string displayText)
    {
        var link = _contentArea.Add(new DebugLabel(displayText) { PickingIgnore = false });
        link.AddToClassList("debug-message-dialog-link");
        link.RegisterClick(() => Application.OpenUrl(url));
    }

    /// <summary>Takes the dialog off the screen at once, so a second click in the same frame meets nothing; it can be shown again.</summary>
    public void Close() => RemoveFromHierarchy();

    /// <summary>
    /// Where the dialog lies over the screen's safe area, in percent of the screen: left, top, width and height. The
    /// safe area has its origin at the bottom left of the screen.
    /// </summary>
    public static (float Left, float Top, float Width, float Height) SafeAreaPercent(Rect safeArea, Vector2 screen) =>
        (
            safeArea.X / screen.X * 100,
            (screen.Y - (safeArea.Y + safeArea.Height)) / screen.Y * 100,
            safeArea.Width / screen.X * 100,
            safeArea.Height / screen.Y * 100
        );

    // Keeps the dimmed layer over the safe area only, clear of a notch or a system bar, from the first layout on.
    private void OnGeometryChangedEvent()
    {
        var safeArea = Screen.SafeArea;
        var bottomLeft = new Rect(safeArea.Min + Screen.Size / 2, safeArea.Size);
        var placement = SafeAreaPercent(bottomLeft, Screen.Size);
        if (placement == _placement)
            return;
        _placement = placement;
        var (left, top, width, height) = placement;
        Style.Set(
            new DebugStyle
            {
                Left = Length.Percent(left),
                Bottom = Length.Percent(100 - top - height),
                Width = Length.Percent(width),
                Height = Length.Percent(height),
            }
        );
    }

    private static DebugElement CreateOverlayContainer()
    {
        var box = new DebugElement("Box") { PickingIgnore = false };
        box.AddToClassList("debug-message-dialog-box");
        return box;
    }

    private static DebugElement CreateTitleBar(string? titleText)
    {
        var bar = new DebugElement("Title");
        bar.AddToClassList("debug-message-dialog-title");
        bar.Add(new DebugLabel(titleText ?? "Notice"));
        return bar;
    }

    private static DebugElement CreateContentArea(string message)
    {
        var content = new DebugElement("Content");
        content.AddToClassList("debug-message-dialog-content");
        content.Add(new DebugLabel(message)).AddToClassList("debug-message-dialog-message");
        return content;
    }

    private static DebugElement CreateButtonArea()
    {
        var area = new DebugElement("Buttons");
        area.AddToClassList("debug-message-dialog-buttons");
        return area;
    }

    private DebugButton CreateButton(string buttonText, Action? clicked) =>
        new(
            buttonText,
            () =>
            {
                clicked?.Invoke();
                Close();
            }
        );
}
