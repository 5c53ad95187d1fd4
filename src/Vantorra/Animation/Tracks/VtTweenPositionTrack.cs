namespace Vantorra;

/// <summary>Tweens a node's local position.</summary>
public sealed class VtTweenPositionTrack()
    : VtTweenTrack<VtTweenVector3Data, Node>(
        VtTweenAttribute.Position,
        node => node.LocalPosition.AsVector4(),
        (node, value) => node.LocalPosition = value.AsVector2()
    );
