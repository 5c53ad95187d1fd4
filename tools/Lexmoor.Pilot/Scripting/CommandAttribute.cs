namespace Lexmoor.Pilot;

/// <summary>
/// Makes a static method a command of the script language. It takes the <see cref="Flight"/> and, if its usage shows
/// arguments, the rest of the line.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class CommandAttribute(string usage, string summary) : Attribute
{
    public string Name => usage.Split(' ')[0];
    public string Usage => usage;
    public string Summary => summary;
}
