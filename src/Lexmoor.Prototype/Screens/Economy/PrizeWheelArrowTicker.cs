using System.Globalization;

namespace LexmoorPrototype;

/// <summary>
/// Follows the prize wheel's turn frame by frame and tells when the arrow passes from one wedge into the next, and how
/// fast: a slow wheel flicks the arrow more gently. The wheel turns towards lower angles.
/// </summary>
public sealed class PrizeWheelArrowTicker
{
    public const float StopEpsilon = 0.002f;
    public const string Tick = "Tick";
    public const string TickSlow = "TickSlow";
    public const string TickSuperSlow = "TickSuperSlow";

    private readonly float _step;
    private readonly float _half;
    private bool _checked;

    public PrizeWheelArrowTicker(int wedges, float rotation)
    {
        _step = 360f / Math.Max(1, wedges);
        _half = _step * 0.5f;
        Angle = Normalise(rotation);
        NextThreshold = Threshold(Angle);
    }

    public float Angle { get; private set; }
    public float LastAngle { get; private set; } = 1e9f;
    public float NextThreshold { get; private set; }
    public float LastTickSpeed { get; private set; }

    /// <summary>The wheel has come to rest: it moved less than a trace since the frame before.</summary>
    public bool Stopped { get; private set; }

    /// <summary>Takes this frame's rotation; returns the arrow's flick when it passed into another wedge.</summary>
    /// <summary>The ticker's angles for a developer's eye, beside the wheel's raw rotation.</summary>
    public string DebugText(float rotation) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"Angle: {Angle:0.00}\nNext:{NextThreshold:0.00}\nEuler:{rotation:0.00}\nLastTickSpeed:{LastTickSpeed:0.00}"
        );

    public string? Advance(float rotation)
    {
        if (_checked)
        {
            LastAngle = Angle;
            Angle = Normalise(rotation);
        }
        _checked = true;
        string? tick = null;
        if (Angle < NextThreshold || Angle > LastAngle)
        {
            LastTickSpeed = Math.Abs(Angle - LastAngle);
            tick = TickState(LastTickSpeed);
            NextThreshold = Threshold(Angle);
        }
        Stopped = Math.Abs(Angle - LastAngle) < StopEpsilon;
        return tick;
    }

    public static string TickState(float speed) =>
        speed < 0.7f || speed > 359.3f ? TickSuperSlow
        : speed < 1.68f || speed > 358.32f ? TickSlow
        : Tick;

    // An angle within one turn, with the wedge under the arrow at the start between minus and plus half a wedge.
    private float Normalise(float rotation)
    {
        var angle = Utilities.ModWithNegative(rotation, 360);
        while (angle > _half)
            angle -= 360;
        return angle;
    }

    private float Threshold(float angle)
    {
        var threshold = MathF.Floor(angle / _step) * _step - _half;
        while (threshold < -360)
            threshold += 360;
        return threshold;
    }
}
