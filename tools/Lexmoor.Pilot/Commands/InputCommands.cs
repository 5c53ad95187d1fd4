namespace Lexmoor.Pilot;

/// <summary>The commands that work the mouse and the keyboard.</summary>
internal static class InputCommands
{
    [Command("tap TEXT|#NODE|@X,Y", "wait until it can be tapped, and tap it")]
    public static void Tap(Flight flight, string argument)
    {
        var (target, seconds) = Arguments.WithPatience(argument);
        flight.Hand.Tap(target, seconds);
    }

    [Command("tap-now TEXT|#NODE|@X,Y", "tap it as soon as it can be seen, even if it does not listen yet")]
    public static void TapNow(Flight flight, string argument)
    {
        var (target, seconds) = Arguments.WithPatience(argument);
        flight.Hand.Tap(flight.Hand.Reach(target, seconds));
    }

    [Command("drag FROM to TO", "drag between two targets; \"FROM by X,Y\" drags by a distance")]
    public static void Drag(Flight flight, string argument)
    {
        if (argument.Split(" by ") is [var held, var offset] && Arguments.Point("@" + offset) is { } distance)
        {
            var start = flight.Hand.Reach(held);
            flight.Hand.Drag(start, start + distance);
        }
        else if (argument.Split(" to ") is [var from, var to])
            flight.Hand.Drag(flight.Hand.Reach(from), flight.Hand.Reach(to));
        else
            throw new PilotException("usage: drag FROM to TO, or drag FROM by X,Y");
    }

    [Command("type TEXT", "type into the field that has the focus")]
    public static void Type(Flight flight, string text)
    {
        flight.WaitUntil(() => Keyboard.Focus is not null, () => "no text field has the focus", seconds: 2);
        flight.Hand.Type(text);
    }

    [Command("refocus", "minimise the game and come back to it")]
    public static void Refocus(Flight flight)
    {
        Application.SetMinimized(true);
        Application.SetMinimized(false);
    }

    [Command("key NAME", "press a key: Escape, Enter, Backspace, Control+V ...")]
    public static void PressKey(Flight flight, string name)
    {
        var parts = name.Split('+');
        var modifiers = parts[..^1].Aggregate(KeyModifiers.None, (all, part) => all | Parse<KeyModifiers>(part));
        flight.Hand.Press(Parse<Key>(parts[^1]), modifiers);

        static T Parse<T>(string name)
            where T : struct, Enum =>
            Enum.TryParse(name, ignoreCase: true, out T value) && Enum.IsDefined(value)
                ? value
                : throw new PilotException($"'{name}' is none of {string.Join(", ", Enum.GetNames<T>())}");
    }
}
