namespace Vantorra;

/// <summary>An average, stored as a sum and a count.</summary>
[Synchronized]
public class VtAverageBase<T>
    where T : struct
{
    [Synchronized, SerializeAs("T")]
    public T CumulativeSum;

    [Synchronized, SerializeAs("C")]
    public int Count;
}

/// <summary>An average of real numbers.</summary>
public sealed class VtDoubleAverage : VtAverageBase<double>;

/// <summary>An average of integers.</summary>
public sealed class VtIntAverage : VtAverageBase<int>;

/// <summary>An average of durations.</summary>
public sealed class VtTimeSpanAverage : VtAverageBase<TimeSpan>;
