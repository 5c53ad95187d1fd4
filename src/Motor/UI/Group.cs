namespace Motor;

/// <summary>Fades, locks or lets the pointer through a whole subtree.</summary>
public sealed class Group : Component
{
    /// <summary>Multiplies the alpha of every graphic below. An invisible group is still hit.</summary>
    public float Alpha
    {
        get;
        set => SetVisual(ref field, MathUtil.Clamp01(value));
    } = 1;

    /// <summary>When false, the controls below ignore the pointer, without looking disabled.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through everything below.</summary>
    public bool BlocksHits { get; set; } = true;

    /// <summary>Whether no group at or above <paramref name="node"/> locks it.</summary>
    public static bool AllowsInteraction(Node node) =>
        node.GetEnabled<Group>() is not { Interactable: false }
        && (node.Parent is null || AllowsInteraction(node.Parent));
}
