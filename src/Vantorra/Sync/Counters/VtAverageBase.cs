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
