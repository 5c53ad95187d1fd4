using System.Net;

namespace Lexmoor.Backend;

/// <summary>Where a request comes from.</summary>
public static class ClientAddress
{
    /// <summary>Behind a proxy on this machine, as the docs ask for, the address that the proxy saw.</summary>
    public static string Of(HttpContext http)
    {
        var remote = http.Connection.RemoteIpAddress;
        if (
            remote is not null
            && IPAddress.IsLoopback(remote)
            && http.Request.Headers["X-Forwarded-For"].ToString() is { Length: > 0 } forwarded
        )
            return forwarded.Split(',')[^1].Trim();
        return remote?.ToString() ?? "";
    }
}
