/*
 * Finds every public static method marked as a command by reflection, keyed by name, so that Run
 * can look up a script line's first word and invoke its method.
 */
using System.Reflection;

namespace Lexmoor.Pilot;

/// <summary>Finds and runs the commands.</summary>
internal static class CommandTable
{
    /// <summary>
    /// Two commands with the same name make ToDictionary throw.
    /// </summary>
    private static readonly Dictionary<string, (CommandAttribute Info, MethodInfo Method)> Commands = (
        from type in typeof(CommandTable).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Public | BindingFlags.Static)
        let info = method.GetCustomAttribute<CommandAttribute>()
        where info is not null
        select (info, method)
    ).ToDictionary(command => command.info.Name);

    public static string Help =>
        string.Join(
            '\n',
            Commands.Values.Select(command => $"  {command.Info.Usage, -28} {command.Info.Summary}").Order()
        );

    public static void Run(Flight flight, string line)
    {
        // Splits at the first space only: "a b c" gives "a" and "b c".
        var words = line.Split(' ', 2, StringSplitOptions.TrimEntries);
        if (!Commands.TryGetValue(words[0], out var command))
            throw new PilotException("there is no such command");
        // The flight parameter balances the command's name in words, so the counts match directly.
        if (command.Method.GetParameters().Length != words.Length)
            throw new PilotException($"usage: {command.Info.Usage}");
        // Unwrapped, a PilotException reaches Script.Run as itself, which then prints just its
        // message.
        command.Method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [flight, .. words[1..]], null);
    }
}
