/*
 * Registers accounts and signs them in, answering both with the account's id and a credential that
 * lasts a day. Each request runs in two stages: an async one that normalises the name, applies the
 * attempt limits and does the slow hashing, then a returned function that is given the call and
 * builds the reply. Registration writes its row in that second stage, while sign-in has already
 * read and checked the account in a transaction of its own.
 */
using System.Security.Cryptography;

namespace Lexmoor.Backend;

/// <summary>The stand-in for a social provider: accounts of a name and a password, which hand out a credential to link with.</summary>
/// <remarks>
/// A password is hashed outside the database's turn, by a few requests at once, and each address and each account has
/// only so many attempts, so that nobody can guess passwords quickly or keep the server from everyone else.
/// </remarks>
internal sealed class LocalAccountService(BackendContext context) : IBackendService
{
    private const int MinNameLength = 3;
    private const int MaxNameLength = 32;
    private const int MinPasswordLength = 8;
    private const int MaxPasswordLength = 128;
    /// <summary>
    /// Stored with each new account, so raising it leaves existing passwords verifiable at their
    /// old count.
    /// </summary>
    private const int Iterations = 210_000;

    // Long enough for a player to think over a conflict between two saves.
    private static readonly TimeSpan CredentialLifetime = TimeSpan.FromDays(1);

    private readonly AttemptLimit _byAddress = new(
        20,
        TimeSpan.FromMinutes(1),
        context.Time,
        "Too many sign-in attempts from here. Wait a minute, then try again.",
        context.Database,
        "sign-in-by-address"
    );

    private readonly AttemptLimit _failuresByAccount = new(
        10,
        TimeSpan.FromMinutes(15),
        context.Time,
        "Too many wrong passwords for this name. Wait a quarter of an hour, then try again.",
        context.Database,
        "wrong-passwords-by-account"
    );

    public void MapRoutes(Routes routes)
    {
        var accounts = routes.Under("local-accounts/v1");
        accounts.PostPrepared<Credentials>("register", Access.App, RegisterAsync);
        accounts.PostPrepared<Credentials>("sign-in", Access.App, SignInAsync);
    }

    // The refusals below are shown to the player as they stand.
    private async ValueTask<Func<Call, object>> RegisterAsync(Request request, Credentials credentials)
    {
        // Length is judged after trimming, so "  Al  " counts as 2 characters and is refused. The
        // password is taken exactly as typed.
        var name = Normalise(credentials.Name);
        if (name.Length is < MinNameLength or > MaxNameLength || name.Any(char.IsControl))
            throw ApiException.InvalidPayload($"Choose a name of {MinNameLength} to {MaxNameLength} characters.");
        if (credentials.Password.Length is < MinPasswordLength or > MaxPasswordLength)
            throw ApiException.InvalidPayload(
                $"Choose a password of {MinPasswordLength} to {MaxPasswordLength} characters."
            );
        await _byAddress.AdmitAsync(ClientAddress.Of(request.Http));

        var salt = RandomNumberGenerator.GetBytes(16);
        var hash = await HashAsync(credentials.Password, salt, Iterations);
        var account = new LocalAccount(Guid.NewGuid().ToString(), name, salt, Iterations, hash);
        return call =>
        {
            // Looked up only here, in the same transaction as the insert, because another request
            // may take the name while this one is hashing.
            if (Find(call.Db, name) is not null)
                throw ApiException.Conflict("That name is taken.");
            // The statement names no columns, so the values must keep the order of the table's
            // columns.
            call.Db.Execute(
                "INSERT INTO local_accounts VALUES (@Id, @Name, @Salt, @Iterations, @PasswordHash)",
                account
            );
            return CredentialFor(account);
        };
    }

    private async ValueTask<Func<Call, object>> SignInAsync(Request request, Credentials credentials)
    {
        var name = Normalise(credentials.Name);
        // Checked before the account is read or anything is hashed, so a name over its limit costs
        // neither.
        await _failuresByAccount.CheckAsync(name);
        await _byAddress.AdmitAsync(ClientAddress.Of(request.Http));

        var account = await context.Database.TransactAsync(db => Find(db, name));
        // Uses the salt and count stored with the account, not the current constant.
        var hash = account is null
            ? null
            : await HashAsync(credentials.Password, account.Salt, (int)account.Iterations);
        // An unknown name has no hash and stops at the null test. It counts as a failure and gets
        // the same message as a wrong password.
        if (account is null || !CryptographicOperations.FixedTimeEquals(account.PasswordHash, hash))
        {
            await _failuresByAccount.CountAsync(name);
            throw ApiException.Forbidden("Wrong name or password.");
        }
        return _ => CredentialFor(account);
    }

    /// <summary>
    /// The algorithm and the 32-byte length are not stored with the account, so changing either
    /// would make every existing password fail.
    /// </summary>
    private ValueTask<byte[]> HashAsync(string password, byte[] salt, int iterations) =>
        context.Limits.PasswordHashes.RunAsync(() =>
            Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA512, 32)
        );

    private SignInReply CredentialFor(LocalAccount account) =>
        new(account.Id, context.Tokens.Prepare(TokenKinds.LocalAccount, account.Id, CredentialLifetime));

    private static LocalAccount? Find(Transaction db, string name) =>
        db.Find<LocalAccount>(
            "SELECT id, name, salt, iterations, password_hash FROM local_accounts WHERE name = @name",
            new { name }
        );

    /// <summary>
    /// Registration, lookup and the failure count all key on this form: " Anna " and "ANNA" are
    /// both "anna".
    /// </summary>
    private static string Normalise(string name) => name.Trim().ToLowerInvariant();

    private sealed record Credentials(string Name, string Password);

    private sealed record SignInReply(string UserId, PendingToken AccessToken);

    private sealed record LocalAccount(string Id, string Name, byte[] Salt, long Iterations, byte[] PasswordHash);
}
