using System.Globalization;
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
                ParseVersion(json.GetString(nameof(Version))),
                (uint)json[nameof(BuildNumber)].AsInt()
            );
        }
        catch (Exception)
        {
            Logger.Create(nameof(LoadSingleton)).LogError("Error parsing file");
            return new VtAppVersion();
        }
    }

    /// <summary>
    /// Two to four components, each only decimal digits, between full stops. The run time's own parse also takes
    /// blanks and signs, so that "1. 2" or "+1.2" would read as a version where they are a broken resource.
    /// </summary>
    private static Version ParseVersion(string? text)
    {
        var parts = (text ?? "").Split('.');
        if (parts.Length is < 2 or > 4 || !parts.All(part => part.Length > 0 && part.All(char.IsAsciiDigit)))
            throw new FormatException($"Not a version: {text.ToLogString()}");
        var numbers = parts.Select(part => int.Parse(part, NumberStyles.None, CultureInfo.InvariantCulture)).ToArray();
        return numbers.Length switch
        {
            2 => new Version(numbers[0], numbers[1]),
            3 => new Version(numbers[0], numbers[1], numbers[2]),
            _ => new Version(numbers[0], numbers[1], numbers[2], numbers[3]),
        };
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
