namespace Vantorra;

/// <summary>The kinds of component that a timeline can switch.</summary>
public enum ComponentToggleType
{
    None,
    Collider,
    Renderer,
    RectMask2D,
    CanvasGroup,
    VerticalLayoutGroup,
    HorizontalLayoutGroup,
    GridLayoutGroup,
    ContentSizeFitter,
}
