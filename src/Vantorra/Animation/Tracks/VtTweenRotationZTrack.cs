namespace Vantorra;

/// <summary>Turns a node in the plane, in degrees; the angle is read within one turn.</summary>
public sealed class VtTweenRotationZTrack()
    : VtTweenFloatTrack<Node>(
        VtTweenAttribute.Degrees,
        node => MathUtil.Repeat(node.LocalRotation, 360),
        (node, value) => node.LocalRotation = value
    );
