using System.Security.Cryptography;
using System.Text;

namespace LexmoorSolitaire;

/// <summary>The digest with which the definition service's requests are signed.</summary>
public static class CryptographyUtils
{
    /// <summary>32 lower-case hex digits over the text's ASCII bytes; a character outside ASCII counts as '?'.</summary>
    public static string MD5Hash(string input) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes(input)));
}
