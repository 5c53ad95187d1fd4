namespace Vantorra.Tests;

[Synchronized]
public class Reward
{
    [Synchronized, SerializeAs("amount")]
    public int Amount;

    [Synchronized]
    public string? Name;

    // Two record types that refer to each other must not send the schema builder round in circles.
    [Synchronized]
    public Economy? Source;
}
