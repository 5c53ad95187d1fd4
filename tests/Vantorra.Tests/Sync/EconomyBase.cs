/*
 * Gives the sample record an inherited readonly field, which is written only on request.
 */
namespace Vantorra.Tests;

[Synchronized]
public class EconomyBase : VtConfig
{
    [Synchronized]
    private readonly int _secret = 1;

    public int Secret => _secret;
}
