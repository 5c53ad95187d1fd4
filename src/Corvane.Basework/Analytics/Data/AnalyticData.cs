/*
 * Wraps a single value of event data together with its runtime type, which decides how it is
 * compared, copied and printed. The implicit conversions fix that type when the value is stored.
 * DeepClone and DeepEquals recurse through nested dictionaries and lists, while the plain equality
 * members stop at the wrapped object. The default struct holds null and stands for an empty value.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>One loosely typed value of an analytics event; an int 5 and a long 5 are different values.</summary>
[JsonConverter(typeof(AnalyticDataJsonConverter))]
public readonly struct AnalyticData : IEquatable<AnalyticData>
{
    /// <summary>
    /// Accepts any object without checking its type. Outside this assembly, values can only be made
    /// through the conversions below, which limits them to the supported kinds.
    /// </summary>
    internal AnalyticData(object? value) => Value = value;

    public static AnalyticData Null => default;

    public object? Value { get; }

    public static implicit operator AnalyticData(string? value) => new(value);

    public static implicit operator AnalyticData(int value) => new(Boxes.Int(value));

    public static implicit operator AnalyticData(long value) => new(value);

    public static implicit operator AnalyticData(float value) => new(value);

    public static implicit operator AnalyticData(double value) => new(value);

    public static implicit operator AnalyticData(bool value) => new(Boxes.Bool(value));

    public static implicit operator AnalyticData(DateTime value) => new(value);

    /// <summary>
    /// Stored as the member's name, which AnalyticDataExtensions.GetEnum parses back. A null enum
    /// becomes an empty value.
    /// </summary>
    public static implicit operator AnalyticData(Enum? value) => new(value?.ToString());

    /// <summary>
    /// The dictionary is kept by reference, so later changes to it show up in the event; use
    /// DeepClone to separate them.
    /// </summary>
    public static implicit operator AnalyticData(AnalyticDataDict? value) => new(value);

    public static implicit operator AnalyticData(List<AnalyticData>? value) => new(value);

    public static bool operator ==(AnalyticData left, AnalyticData right) => left.Equals(right);

    public static bool operator !=(AnalyticData left, AnalyticData right) => !left.Equals(right);

    /// <summary>
    /// Only dictionaries and lists are copied, at every depth. The other supported kinds are
    /// immutable, so the same box can be shared.
    /// </summary>
    public AnalyticData DeepClone() =>
        Value switch
        {
            AnalyticDataDict dict => dict.DeepClone(),
            List<AnalyticData> list => list.ConvertAll(item => item.DeepClone()),
            _ => this,
        };

    /// <summary>Compares dictionaries and lists by content, where <c>Equals</c> compares them by identity.</summary>
    public bool DeepEquals(AnalyticData other) =>
        Value switch
        {
            AnalyticDataDict dict => dict.DeepEquals(other.Value as AnalyticDataDict),
            List<AnalyticData> list => other.Value is List<AnalyticData> others
                && list.Count == others.Count
                && list.Zip(others).All(pair => pair.First.DeepEquals(pair.Second)),
            _ => Equals(other),
        };

    public bool Equals(AnalyticData other) => Equals(Value, other.Value);

    public bool Equals(string? other) => Value is string text && text == other;

    /// <summary>
    /// True only for a boxed int: a stored long 5 does not equal the int 5. The numeric overloads
    /// below are just as strict, with no widening.
    /// </summary>
    public bool Equals(int other) => other.Equals(Value);

    public bool Equals(long other) => other.Equals(Value);

    public bool Equals(float other) => other.Equals(Value);

    public bool Equals(double other) => other.Equals(Value);

    public bool Equals(bool other) => other.Equals(Value);

    public bool Equals(DateTime other) => other.Equals(Value);

    public bool Equals(Enum? other) => Equals(other?.ToString());

    public override bool Equals(object? obj) => obj is AnalyticData other && Equals(other);

    public override int GetHashCode() => Value?.GetHashCode() ?? 0;

    /// <summary>
    /// The invariant culture makes 1.5 print as "1.5" whatever the device's language. An empty
    /// value prints as "".
    /// </summary>
    public override string ToString() => Convert.ToString(Value, CultureInfo.InvariantCulture) ?? "";
}
