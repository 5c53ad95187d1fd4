namespace Vantorra;

/// <summary>An average of real numbers.</summary>
public sealed class VtDoubleAverage : VtAverageBase<double>;
