namespace Corvane.AdMediation;

/// <summary>One ad unit: empty, filling or filled, and switched on or off.</summary>
public interface IAdInstance
{
    AdType AdType { get; }
    AdPosition AdPosition { get; }
    bool AdEnabled { get; }
    bool IsFilling { get; }

    /// <summary>Enabled, with a loaded ad that the SDK still has ready.</summary>
    bool IsFilled { get; }
    bool HasAdDetails { get; }

    void FillStarted();
    float GetCPM();
    AdDetails? GetAdDetails();
}
