namespace Vantorra;

/// <summary>Tweens a node's scale on both axes alike.</summary>
public sealed class VtTweenScaleXYTrack()
    : VtTweenFloatTrack<Node>(
        VtTweenAttribute.Scale,
        node => node.LocalScale.X,
        (node, value) => node.LocalScale = new Vector2(value)
    );
