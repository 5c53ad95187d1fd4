namespace Corvane.Basework;

/// <summary>The app and the machine that log in.</summary>
public sealed record DeviceDetails(
    string? AppVersion,
    long? AppBuildNumber,
    string AppPlatform,
    string OsVersion,
    string DeviceModel
) : WireRecord;
