using System.Security.Cryptography;

namespace Lexmoor.Backend;

/// <summary>The key that signs every token, made on the first start.</summary>
public static class SigningKey
{
    public const string FileName = "signing-key.pem";

    public static RSA LoadOrCreate(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        var key = RSA.Create(2048);
        if (File.Exists(path))
            key.ImportFromPem(File.ReadAllText(path));
        else
            PrivateFile.WriteIfChanged(path, key.ExportPkcs8PrivateKeyPem());
        return key;
    }
}
