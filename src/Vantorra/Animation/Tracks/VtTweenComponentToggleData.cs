/*
 * Describes what a toggle clip does: the kind of component, the state to give it, the label for
 * both, and the lookup that turns the kind into a component on a node. The kind None means nothing
 * to switch, and the toggle mixer skips such clips.
 */
namespace Vantorra;

/// <summary>The component that a clip switches, and which way.</summary>
public sealed class VtTweenComponentToggleData(
    ComponentToggleType componentType = ComponentToggleType.None,
    bool enabledState = true
) : VtTweenData
{
    public ComponentToggleType ComponentType { get; set; } = componentType;
    public bool EnabledState { get; set; } = enabledState;
    public bool HasComponentType => ComponentType != ComponentToggleType.None;

    /// <summary>
    /// A new kind needs an arm here and in FindOn; without them it is labelled "None" and never
    /// found.
    /// </summary>
    public static string GetComponentTypeDisplayName(ComponentToggleType type) =>
        type switch
        {
            ComponentToggleType.Collider => "Collider",
            ComponentToggleType.Renderer => "Renderer",
            ComponentToggleType.RectMask2D => "Rect Mask 2D",
            ComponentToggleType.CanvasGroup => "Canvas Group",
            ComponentToggleType.VerticalLayoutGroup => "Vertical Layout Group",
            ComponentToggleType.HorizontalLayoutGroup => "Horizontal Layout Group",
            ComponentToggleType.GridLayoutGroup => "Grid Layout Group",
            ComponentToggleType.ContentSizeFitter => "Content Size Fitter",
            _ => "None",
        };

    /// <summary>
    /// Collider with EnabledState false gives "Disable Collider".
    /// </summary>
    public string GetDisplayName() =>
        HasComponentType
            ? $"{(EnabledState ? "Enable" : "Disable")} {GetComponentTypeDisplayName(ComponentType)}"
            : "No Component Selected";

    /// <summary>
    /// Kinds map to differently named types, such as VerticalLayoutGroup to ColumnLayout. The
    /// toggle mixer caches the result for the playback, null included, and with null it reads the
    /// state as disabled and writes nothing.
    /// </summary>
    internal static Component? FindOn(Node node, ComponentToggleType type) =>
        type switch
        {
            ComponentToggleType.Collider => node.Get<HitArea>(),
            ComponentToggleType.Renderer => node.Get<Graphic>(),
            ComponentToggleType.RectMask2D => node.Get<Mask>(),
            ComponentToggleType.CanvasGroup => node.Get<Group>(),
            ComponentToggleType.VerticalLayoutGroup => node.Get<ColumnLayout>(),
            ComponentToggleType.HorizontalLayoutGroup => node.Get<RowLayout>(),
            ComponentToggleType.GridLayoutGroup => node.Get<GridLayout>(),
            ComponentToggleType.ContentSizeFitter => node.Get<SizeFitter>(),
            _ => null,
        };
}
