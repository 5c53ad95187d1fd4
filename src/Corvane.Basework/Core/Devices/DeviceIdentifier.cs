using System.Security.Cryptography;
using System.Text;
using Motor;

namespace Corvane.Basework;

/// <summary>The random id by which this device logs in. It lies outside the player's folder, so a reinstall finds the account again.</summary>
internal static class DeviceIdentifier
{
    private const string FileName = "device-id";
    private const string SettingKey = "deviceId";

    public static string LoadOrCreate()
    {
        if (Settings.Get(SettingKey).Trim() is { Length: > 0 } chosen)
            return chosen;
        var path = Path.Combine(Folders.Data, FileName);
        if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } stored)
            return stored;

        var id = RandomNumberGenerator.GetHexString(32, lowercase: true);
        AtomicFile.Write(path, Encoding.UTF8.GetBytes(id), ownerOnly: true);
        return id;
    }
}
