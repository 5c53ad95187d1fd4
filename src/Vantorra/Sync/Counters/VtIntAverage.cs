namespace Vantorra;

/// <summary>An average of integers.</summary>
public sealed class VtIntAverage : VtAverageBase<int>;
