namespace Vantorra;

/// <summary>Tweens a node's anchored position, on the axes that each clip switches on.</summary>
public sealed class VtTweenPositionRectTransformTrack()
    : VtTweenTrack<VtTweenVector3Data, Node>(
        VtTweenAttribute.Position,
        node => node.AnchoredPosition.AsVector4(),
        (node, value) => node.AnchoredPosition = value.AsVector2()
    );
