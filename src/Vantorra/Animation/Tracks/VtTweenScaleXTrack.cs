namespace Vantorra;

/// <summary>Tweens a node's horizontal scale.</summary>
public sealed class VtTweenScaleXTrack()
    : VtTweenFloatTrack<Node>(
        VtTweenAttribute.ScaleX,
        node => node.LocalScale.X,
        (node, value) => node.LocalScale = node.LocalScale with { X = value }
    );
