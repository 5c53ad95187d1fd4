namespace Vantorra;

/// <summary>Tweens a node's scale.</summary>
public sealed class VtTweenScaleTrack()
    : VtTweenTrack<VtTweenVector3Data, Node>(
        VtTweenAttribute.Scale,
        node => node.LocalScale.AsVector4(),
        (node, value) => node.LocalScale = value.AsVector2()
    );

/// <summary>Tweens a node's horizontal scale.</summary>
public sealed class VtTweenScaleXTrack()
    : VtTweenFloatTrack<Node>(
        VtTweenAttribute.ScaleX,
        node => node.LocalScale.X,
        (node, value) => node.LocalScale = node.LocalScale with { X = value }
    );

/// <summary>Tweens a node's vertical scale.</summary>
public sealed class VtTweenScaleYTrack()
    : VtTweenFloatTrack<Node>(
        VtTweenAttribute.ScaleY,
        node => node.LocalScale.Y,
        (node, value) => node.LocalScale = node.LocalScale with { Y = value }
    );

/// <summary>Tweens a node's scale on both axes alike.</summary>
public sealed class VtTweenScaleXYTrack()
    : VtTweenFloatTrack<Node>(
        VtTweenAttribute.Scale,
        node => node.LocalScale.X,
        (node, value) => node.LocalScale = new Vector2(value)
    );
