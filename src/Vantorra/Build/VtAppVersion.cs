using Newtonsoft.Json.Linq;

namespace Vantorra;

/// <summary>The version and build number of the application, read from the "AppVersion" resource.</summary>
public sealed class VtAppVersion(Version version, uint buildNumber)
{
    private const string ResourceName = "AppVersion";
    private static readonly VtStaticField<VtAppVersion> _instance = new();
    private static readonly VtLogger Logger = new(nameof(VtAppVersion));

    public VtAppVersion()
        : this(new Version(0, 0, 0), 0) { }

    public static VtAppVersion Instance => _instance.Value ??= LoadSingleton();

    public Version Version { get; } = version ?? throw new ArgumentNullException(nameof(version));
    public uint BuildNumber { get; } = buildNumber;

    public static VtAppVersion Reload() => _instance.Value = LoadSingleton();

    /// <summary>A missing or broken resource reads as 0.0.0, which every update check takes for outdated.</summary>
    public static VtAppVersion LoadSingleton()
    {
        try
        {
            var text = VtFileUtil.LoadResourceText(VtMotorFolders.Resources.AddFile(ResourceName));
            if (text is null || VtJsonUtil.Parse(text) is not JObject json)
                return new VtAppVersion();
            return new VtAppVersion(
                Version.Parse(json.GetString(nameof(Version)) ?? ""),
                (uint)json.GetInt(nameof(BuildNumber))
            );
        }
        catch (Exception)
        {
            Logger.Create(nameof(LoadSingleton)).LogError("Error parsing file");
            return new VtAppVersion();
        }
    }

    /// <summary>Writes the resource into the project; for release tooling.</summary>
    public static void SaveSingleton(VtAppVersion appVersion)
    {
        var json = new JObject
        {
            [nameof(Version)] = appVersion.Version.ToString(),
            [nameof(BuildNumber)] = appVersion.BuildNumber.ToString(),
        };
        VtFileUtil.WriteText(
            json.ToPrettyString(),
            VtMotorFolders.TopLevelResourceFolder.AddFile($"{ResourceName}.json")
        );
    }

    public string GetCommitMessage() => $"# Version {this}";

    public bool DeepEquals(VtAppVersion? other) =>
        other is not null && Version == other.Version && BuildNumber == other.BuildNumber;

    public override string ToString() => $"{Version} ({BuildNumber})";
}
