/*
 * Finds the two keys around a time and joins them with a cubic that meets both values and slopes.
 * Line and Through derive the slopes, then the constructor sorts the keys by time. Evaluate relies
 * on that order and leaves the blending to Interpolate.
 */
namespace Motor;

/// <summary>A value over time, interpolated smoothly between keys and held flat outside them.</summary>
public sealed class Curve(params CurveKey[] keys)
{
    /// <summary>The straight line from (0, 0) to (1, 1).</summary>
    public static readonly Curve Linear = Line(0, 0, 1, 1);

    /// <summary>Leaves 0 and reaches 1 gently.</summary>
    public static readonly Curve EaseInOut = new(new CurveKey(0, 0), new CurveKey(1, 1));

    private readonly CurveKey[] _keys = [.. keys.OrderBy(key => key.Time)];

    public IReadOnlyList<CurveKey> Keys => _keys;

    /// <summary>The time of the last key.</summary>
    public float Duration => _keys.Length == 0 ? 0 : _keys[^1].Time;

    public static Curve Line(float startTime, float startValue, float endTime, float endValue)
    {
        // Equal times would divide by zero, so they get a flat slope.
        var slope = startTime == endTime ? 0 : (endValue - startValue) / (endTime - startTime);
        return new Curve(
            new CurveKey(startTime, startValue, slope, slope),
            new CurveKey(endTime, endValue, slope, slope)
        );
    }

    /// <summary>A smooth curve through points given in time order.</summary>
    public static Curve Through(params (float Time, float Value)[] points) =>
        new([
            .. points.Select(
                (point, i) =>
                {
                    // An end point stands in for its missing neighbour: (0, 0), (1, 2), (2, 2) get
                    // slopes 2, 1 and 0.
                    var before = points[Math.Max(i - 1, 0)];
                    var after = points[Math.Min(i + 1, points.Length - 1)];
                    var slope =
                        after.Time == before.Time ? 0 : (after.Value - before.Value) / (after.Time - before.Time);
                    return new CurveKey(point.Time, point.Value, slope, slope);
                }
            ),
        ]);

    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0;
        if (time <= _keys[0].Time)
            return _keys[0].Value;

        for (var i = 1; i < _keys.Length; i++)
        {
            // Being strict, this skips pairs that share a time, so Interpolate never divides by a
            // zero span.
            if (time < _keys[i].Time)
                return Interpolate(_keys[i - 1], _keys[i], time);
        }
        return _keys[^1].Value;
    }

    private static float Interpolate(CurveKey from, CurveKey to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rest = 1 - t;
        // Slopes are per unit of time, hence the factor span; the term vanishes at both keys. From
        // (0, 0) to (1, 1) with slopes 1, t = 0.25 gives 0.15625 + 0.09375 = 0.25.
        var slopes = span * t * rest * (from.OutSlope * rest - to.InSlope * t);
        return from.Value + (to.Value - from.Value) * t * t * (3 - 2 * t) + slopes;
    }
}
