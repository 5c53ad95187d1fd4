namespace Vantorra;

/// <summary>Tweens a node's scale.</summary>
public sealed class VtTweenScaleTrack()
    : VtTweenTrack<VtTweenVector3Data, Node>(
        VtTweenAttribute.Scale,
        node => node.LocalScale.AsVector4(),
        (node, value) => node.LocalScale = value.AsVector2()
    );
