namespace Vantorra;

/// <summary>Tweens a node's vertical scale.</summary>
public sealed class VtTweenScaleYTrack()
    : VtTweenFloatTrack<Node>(
        VtTweenAttribute.ScaleY,
        node => node.LocalScale.Y,
        (node, value) => node.LocalScale = node.LocalScale with { Y = value }
    );
