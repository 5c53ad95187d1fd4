/*
 * Writes the install time, the account's creation time, the older of the two and the install id
 * into a query's client variables. Values set by the caller under these names are replaced, or
 * removed when there is nothing to send.
 */
namespace Corvane.Basework;

/// <summary>Tells the server how old the install and the account are, since age rules often spare older ones.</summary>
internal sealed class VariableInjector(IIdentityService identityService, IJwtService jwtService) : IVariableInjector
{
    public void InjectQueryVars(QueryParams queryParams)
    {
        var installedAt = UnixSeconds(identityService.InstallIdInfo.CreatedAtTimestamp);
        // Null without an access token or a creation date in it.
        long? playerCreatedAt = jwtService.AccessToken?.PlayerCreatedAt is { } createdAt
            ? UnixSeconds(createdAt)
            : null;
        var installId = string.IsNullOrEmpty(identityService.InstallId) ? null : identityService.InstallId;

        // An install at 1000 and an account from 400 give 400; without an account the install time
        // stands.
        InjectQueryVar(queryParams, "clientOldestTimestamp", Math.Min(installedAt, playerCreatedAt ?? installedAt));
        InjectQueryVar(queryParams, "installedAtTimestamp", installedAt);
        InjectQueryVar(queryParams, "playerCreatedAtTimestamp", playerCreatedAt);
        InjectQueryVar(queryParams, "installId", installId);
    }

    /// <summary>
    /// Drops fractions of a second. The subtraction ignores the kind of the DateTime, so a local
    /// time would shift the result.
    /// </summary>
    private static long UnixSeconds(DateTime utc) => (utc - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>A null value removes the variable.</summary>
    private static void InjectQueryVar(QueryParams queryParams, string name, object? value)
    {
        var variables = queryParams.Query.ClientVars;
        if (variables.ContainsKey(name))
            AgeLog.LogError($"QueryParams already contains '{name}' variable. Overriding with value: {value}");
        else if (value is not null)
            AgeLog.Log($"Automatically injected '{name}' variable with value: {value}");

        if (value is null)
            variables.Remove(name);
        else
            variables[name] = value;
    }
}
