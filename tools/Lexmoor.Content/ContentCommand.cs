namespace Lexmoor.Content;

/// <summary>A row of the tool's command table; <c>Run</c> takes the arguments after the name and returns the exit code.</summary>
internal sealed record ContentCommand(string Name, string Arguments, string Summary, Func<string[], int> Run);
