namespace Lexmoor.Services;

/// <summary>What the player entered, and whether it is for a new account.</summary>
public sealed record SignInEntry(string Name, string Password, bool CreateAccount)
{
    public override string ToString() => Name;
}
