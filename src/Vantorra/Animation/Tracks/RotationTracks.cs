namespace Vantorra;

/// <summary>Tweens a node's angles, in degrees; they are read within one turn.</summary>
public sealed class VtTweenRotationTrack()
    : VtTweenTrack<VtTweenVector3Data, Node>(
        VtTweenAttribute.Degrees,
        node =>
            (
                node.LocalAngles - Vector3.Round(node.LocalAngles / 360, MidpointRounding.ToNegativeInfinity) * 360
            ).AsVector4(),
        (node, value) => node.LocalAngles = value.AsVector3()
    );

/// <summary>Turns a node in the plane, in degrees; the angle is read within one turn.</summary>
public sealed class VtTweenRotationZTrack()
    : VtTweenFloatTrack<Node>(
        VtTweenAttribute.Degrees,
        node => MathUtil.Repeat(node.LocalRotation, 360),
        (node, value) => node.LocalRotation = value
    );
