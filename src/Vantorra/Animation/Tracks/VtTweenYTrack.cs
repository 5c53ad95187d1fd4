namespace Vantorra;

/// <summary>Tweens a node's anchored y.</summary>
public sealed class VtTweenYTrack()
    : VtTweenFloatTrack<Node>(
        VtTweenAttribute.Y,
        node => node.AnchoredPosition.Y,
        (node, value) => node.AnchoredPosition = node.AnchoredPosition with { Y = value }
    );
