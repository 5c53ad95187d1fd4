using System.Security.Cryptography;

namespace Lexmoor.Backend;

/// <summary>The keys that sign every token, each made on the first start and kept where only the backend's user can read it.</summary>
public sealed record SigningKeys(RSA Rsa, ECDsa Ecdsa)
{
    /// <summary>Signs the tokens that the game's platform library reads, which must be RS256.</summary>
    public const string RsaFileName = "signing-key.pem";

    /// <summary>Signs all other tokens: P-256 signs some twenty times faster.</summary>
    public const string EcdsaFileName = "signing-key-p256.pem";

    public static SigningKeys LoadOrCreate(string dataFolder) =>
        new(
            Load(dataFolder, RsaFileName, () => RSA.Create(2048)),
            Load(dataFolder, EcdsaFileName, () => ECDsa.Create(ECCurve.NamedCurves.nistP256))
        );

    /// <summary>
    /// On a shared database server, the keys kept there, so that a token of one instance holds on every other; the
    /// first instance puts those of its data folder there, or new ones. The embedded file keeps them in the folder.
    /// </summary>
    public static SigningKeys LoadOrCreate(string dataFolder, Database database) =>
        database.Engine == DatabaseEngine.Sqlite
            ? LoadOrCreate(dataFolder)
            : new(
                Shared(database, dataFolder, RsaFileName, () => RSA.Create(2048)),
                Shared(database, dataFolder, EcdsaFileName, () => ECDsa.Create(ECCurve.NamedCurves.nistP256))
            );

    private static T Shared<T>(Database database, string dataFolder, string fileName, Func<T> create)
        where T : AsymmetricAlgorithm
    {
        var path = Path.Combine(dataFolder, fileName);
        var pem = SharedKeys.LoadOrAdd(
            database,
            fileName,
            () =>
            {
                if (File.Exists(path))
                {
                    PrivateFile.Restrict(path);
                    return File.ReadAllText(path);
                }
                using var made = create();
                return made.ExportPkcs8PrivateKeyPem();
            }
        );
        var key = create();
        key.ImportFromPem(pem);
        return key;
    }

    private static T Load<T>(string dataFolder, string fileName, Func<T> create)
        where T : AsymmetricAlgorithm
    {
        var path = Path.Combine(dataFolder, fileName);
        var key = create();
        if (File.Exists(path))
        {
            // A key copied in by hand, or left by an older build, may be open to others: it is closed before use.
            PrivateFile.Restrict(path);
            key.ImportFromPem(File.ReadAllText(path));
        }
        else
            PrivateFile.WriteIfChanged(path, key.ExportPkcs8PrivateKeyPem());
        return key;
    }
}
