using System.Security.Cryptography;
using System.Text;

namespace Lexmoor.Backend;

/// <summary>
/// The secret that opens the operator's console. It is <c>operatorKey</c> of settings.json when that is set, and
/// otherwise the text of <c>operator-key</c> in the data folder, made on the first start and readable by its owner only.
/// </summary>
internal sealed class OperatorKey
{
    public const string FileName = "operator-key";

    private readonly byte[] _key;

    private OperatorKey(string key) => _key = Encoding.UTF8.GetBytes(key);

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, FileName);

    public static OperatorKey LoadOrCreate(BackendOptions options, BackendSettings settings)
    {
        if (!string.IsNullOrWhiteSpace(settings.OperatorKey))
            return new OperatorKey(settings.OperatorKey.Trim());
        var path = PathIn(options.DataFolder);
        if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } stored)
        {
            PrivateFile.Restrict(path);
            return new OperatorKey(stored);
        }
        var made = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));
        PrivateFile.WriteIfChanged(path, made);
        return new OperatorKey(made);
    }

    /// <summary>Whether the text is the key; the time taken does not tell how much of it matched.</summary>
    public bool Matches(string? text) =>
        text is not null
        && CryptographicOperations.FixedTimeEquals(Digest(Encoding.UTF8.GetBytes(text.Trim())), Digest(_key));

    /// <summary>
    /// What the console's cookie holds once the key was given: derived from the key, so the key itself never travels
    /// again, and void as soon as the key changes.
    /// </summary>
    public string SessionValue => Convert.ToBase64String(HMACSHA256.HashData(_key, "console session"u8)).TrimEnd('=');

    public bool IsSession(string? cookie) =>
        cookie is not null
        && CryptographicOperations.FixedTimeEquals(
            Encoding.ASCII.GetBytes(cookie),
            Encoding.ASCII.GetBytes(SessionValue)
        );

    private static byte[] Digest(byte[] text) => SHA256.HashData(text);
}
