namespace Vantorra;

/// <summary>Tweens a node's angles, in degrees; they are read within one turn.</summary>
public sealed class VtTweenRotationTrack()
    : VtTweenTrack<VtTweenVector3Data, Node>(
        VtTweenAttribute.Degrees,
        node =>
            (
                node.LocalAngles - Vector3.Round(node.LocalAngles / 360, MidpointRounding.ToNegativeInfinity) * 360
            ).AsVector4(),
        (node, value) => node.LocalAngles = value.AsVector3(),
        // The axes a clip leaves alone keep their angles as they were set, outside one turn too.
        node => node.LocalAngles.AsVector4()
    );
