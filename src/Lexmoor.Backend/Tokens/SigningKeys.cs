using System.Security.Cryptography;

namespace Lexmoor.Backend;

/// <summary>The keys that sign every token, each made on the first start and kept where only the backend's user can read it.</summary>
public sealed record SigningKeys(RSA Rsa, ECDsa Ecdsa)
{
    /// <summary>Signs the tokens that the game's platform library reads, which must be RS256.</summary>
    public const string RsaFileName = "signing-key.pem";

    /// <summary>Signs all other tokens: P-256 signs nearly thirty times faster.</summary>
    public const string EcdsaFileName = "signing-key-p256.pem";

    public static SigningKeys LoadOrCreate(string dataFolder) =>
        new(
            Load(dataFolder, RsaFileName, () => RSA.Create(2048)),
            Load(dataFolder, EcdsaFileName, () => ECDsa.Create(ECCurve.NamedCurves.nistP256))
        );

    private static T Load<T>(string dataFolder, string fileName, Func<T> create)
        where T : AsymmetricAlgorithm
    {
        var path = Path.Combine(dataFolder, fileName);
        var key = create();
        if (File.Exists(path))
            key.ImportFromPem(File.ReadAllText(path));
        else
            PrivateFile.WriteIfChanged(path, key.ExportPkcs8PrivateKeyPem());
        return key;
    }
}
