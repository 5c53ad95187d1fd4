namespace Vantorra;

/// <summary>Tweens a node's local position.</summary>
public sealed class VtTweenPositionTrack()
    : VtTweenTrack<VtTweenVector3Data, Node>(
        VtTweenAttribute.Position,
        node => node.LocalPosition.AsVector4(),
        (node, value) => node.LocalPosition = value.AsVector2()
    );

/// <summary>Tweens a node's anchored position, on the axes that each clip switches on.</summary>
public sealed class VtTweenPositionRectTransformTrack()
    : VtTweenTrack<VtTweenVector3Data, Node>(
        VtTweenAttribute.Position,
        node => node.AnchoredPosition.AsVector4(),
        (node, value) => node.AnchoredPosition = value.AsVector2()
    );

/// <summary>Tweens a node's anchored position.</summary>
public sealed class VtTweenPositionXYTrack()
    : VtTweenTrack<VtTweenPositionXYData, Node>(
        VtTweenAttribute.Position,
        node => node.AnchoredPosition.AsVector4(),
        (node, value) => node.AnchoredPosition = value.AsVector2()
    );

/// <summary>Tweens a node's anchored x.</summary>
public sealed class VtTweenXTrack()
    : VtTweenFloatTrack<Node>(
        VtTweenAttribute.X,
        node => node.AnchoredPosition.X,
        (node, value) => node.AnchoredPosition = node.AnchoredPosition with { X = value }
    );

/// <summary>Tweens a node's anchored y.</summary>
public sealed class VtTweenYTrack()
    : VtTweenFloatTrack<Node>(
        VtTweenAttribute.Y,
        node => node.AnchoredPosition.Y,
        (node, value) => node.AnchoredPosition = node.AnchoredPosition with { Y = value }
    );
