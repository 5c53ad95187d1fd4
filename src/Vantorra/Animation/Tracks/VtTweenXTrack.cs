namespace Vantorra;

/// <summary>Tweens a node's anchored x.</summary>
public sealed class VtTweenXTrack()
    : VtTweenFloatTrack<Node>(
        VtTweenAttribute.X,
        node => node.AnchoredPosition.X,
        (node, value) => node.AnchoredPosition = node.AnchoredPosition with { X = value }
    );
