/*
 * Loads the log settings from the build artifacts resource on first use and keeps them in a static
 * field. If no asset loads, an instance with default values and an empty list takes its place.
 */
namespace Vantorra;

/// <summary>A record of the log settings that the application was built with.</summary>
public sealed class VtAppSettings
{
    public const string FileName = "AppSettings";
    private static readonly VtStaticField<VtAppSettings> _instance = new();

    /// <summary>
    /// The fallback is cached too, so a later read does not try the load again while the field
    /// holds it.
    /// </summary>
    public static VtAppSettings Instance =>
        _instance.Value ??=
            VtFileUtil.LoadAsset<VtAppSettings>((VtMotorFolders.Resources + "BuildArtifacts").AddFile(FileName))
            ?? CreateInstance();

    public VtStackTraceMode DefaultLogType { get; private init; }
    public IReadOnlyList<VtMotorLogSettings> LogSettings { get; private init; } = [];

    public static VtAppSettings CreateInstance() => new();

    public static VtAppSettings CreateInstance(
        VtStackTraceMode defaultLogType,
        IReadOnlyList<VtMotorLogSettings> logSettings
    ) => new() { DefaultLogType = defaultLogType, LogSettings = logSettings };
}
