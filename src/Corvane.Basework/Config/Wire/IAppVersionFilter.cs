namespace Corvane.Basework;

/// <summary>The read-only view of an <see cref="AppVersionFilter"/>.</summary>
public interface IAppVersionFilter
{
    string? Min { get; }
    string? Max { get; }
}
