namespace Vantorra;

/// <summary>Tweens a node's anchored position.</summary>
public sealed class VtTweenPositionXYTrack()
    : VtTweenTrack<VtTweenPositionXYData, Node>(
        VtTweenAttribute.Position,
        node => node.AnchoredPosition.AsVector4(),
        (node, value) => node.AnchoredPosition = value.AsVector2()
    );
