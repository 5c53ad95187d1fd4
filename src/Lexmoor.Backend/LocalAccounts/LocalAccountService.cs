using System.Security.Cryptography;

namespace Lexmoor.Backend;

/// <summary>The stand-in for a social provider: accounts of a name and a password, which hand out a credential to link with.</summary>
internal sealed class LocalAccountService(BackendContext context) : IBackendService
{
    private const int MinNameLength = 3;
    private const int MaxNameLength = 32;
    private const int MinPasswordLength = 8;
    private const int MaxPasswordLength = 128;
    private const int Iterations = 210_000;

    // Long enough for a player to think over a conflict between two saves.
    private static readonly TimeSpan CredentialLifetime = TimeSpan.FromDays(1);

    public void MapRoutes(Routes routes)
    {
        var accounts = routes.Under("local-accounts/v1");
        accounts.Post<Credentials>("register", Access.App, Register);
        accounts.Post<Credentials>("sign-in", Access.App, SignIn);
    }

    // The refusals below are shown to the player as they stand.
    private SignInReply Register(Call call, Credentials request)
    {
        var name = Normalise(request.Name);
        if (name.Length is < MinNameLength or > MaxNameLength || name.Any(char.IsControl))
            throw ApiException.InvalidPayload($"Choose a name of {MinNameLength} to {MaxNameLength} characters.");
        if (request.Password.Length is < MinPasswordLength or > MaxPasswordLength)
            throw ApiException.InvalidPayload(
                $"Choose a password of {MinPasswordLength} to {MaxPasswordLength} characters."
            );
        if (Find(call.Db, name) is not null)
            throw ApiException.Conflict("That name is taken.");

        var salt = RandomNumberGenerator.GetBytes(16);
        var account = new LocalAccount(
            Guid.NewGuid().ToString(),
            name,
            salt,
            Iterations,
            Hash(request.Password, salt, Iterations)
        );
        call.Db.Execute("INSERT INTO local_accounts VALUES (@Id, @Name, @Salt, @Iterations, @PasswordHash)", account);
        return CredentialFor(account);
    }

    private SignInReply SignIn(Call call, Credentials request) =>
        Find(call.Db, Normalise(request.Name)) is { } account
        && CryptographicOperations.FixedTimeEquals(
            account.PasswordHash,
            Hash(request.Password, account.Salt, (int)account.Iterations)
        )
            ? CredentialFor(account)
            : throw ApiException.Forbidden("Wrong name or password.");

    private SignInReply CredentialFor(LocalAccount account) =>
        new(account.Id, context.Tokens.Issue(TokenKinds.LocalAccount, account.Id, CredentialLifetime));

    private static LocalAccount? Find(Transaction db, string name) =>
        db.Find<LocalAccount>(
            "SELECT id, name, salt, iterations, password_hash FROM local_accounts WHERE name = @name",
            new { name }
        );

    private static string Normalise(string name) => name.Trim().ToLowerInvariant();

    private static byte[] Hash(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA512, 32);

    private sealed record Credentials(string Name, string Password);

    private sealed record SignInReply(string UserId, string AccessToken);

    private sealed record LocalAccount(string Id, string Name, byte[] Salt, long Iterations, byte[] PasswordHash);
}
