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

    [Command(
        "scroll-to TEXT [in LIST]",
        "drag a list a little at a time, towards its start and then its end, until TEXT shows in it; "
            + "LIST is #NODE or a text in the list, else the list at the middle of the screen"
    )]
    public static void ScrollTo(Flight flight, string argument)
    {
        var (wanted, list) = argument.Split(" in ") is [var text, var named] ? (text, named) : (argument, null);
        var view = ListOf(flight, list);
        // A list that is still coming in, or fading in, may already hold the text.
        if (flight.TryWait(() => Shows(view, wanted), seconds: 2))
            return;
        foreach (var towardsStart in (bool[])[true, false])
        {
            for (var drag = 0; drag < MostDrags && !Shows(view, wanted); drag++)
            {
                var before = view.Offset;
                DragAlong(flight, view, towardsStart);
                // At an end the list gives a little and springs back, to within a fraction of a point.
                if (Vector2.Distance(view.Offset, before) < 1)
                    break;
            }
        }
        if (!Shows(view, wanted))
            throw new PilotException($"'{wanted}' is nowhere in {view.Node.Path}");
    }

    // Enough for a list hundreds of screens long, as a player would give up long before.
    private const int MostDrags = 200;

    private static ScrollView ListOf(Flight flight, string? target)
    {
        var point = target is null ? Screen.Rect.Center : flight.Hand.Reach(target);
        for (var node = HitTest.Topmost(point); node is not null; node = node.Parent)
        {
            if (node.GetEnabled<ScrollView>() is { } view)
                return view;
        }
        throw new PilotException($"there is no list at {target ?? "the middle of the screen"}");
    }

    // Where the text can be tapped inside the list's visible part.
    private static bool Shows(ScrollView view, string text) =>
        Sight
            .Look()
            .Find(text)
            .Any(target =>
                target.Obstacle is null && target.Node.IsWithin(view.Node) && view.Node.WorldRect.Contains(target.Point)
            );

    // Two thirds of the list's visible length, held still at the end so that it stops where it was brought.
    private static void DragAlong(Flight flight, ScrollView view, bool towardsStart)
    {
        const int HoldFrames = 20;
        var (rect, screen) = (view.Node.WorldRect, Screen.Rect);
        var shown = Rect.FromMinMax(Vector2.Max(rect.Min, screen.Min), Vector2.Min(rect.Max, screen.Max));
        var length = (view.Vertical ? new Vector2(0, shown.Height) : new Vector2(shown.Width, 0)) * (2f / 3);
        // The start of a vertical list is its top, which comes into view as the content moves down.
        var travel = view.Vertical == towardsStart ? -length : length;
        var from = shown.Center - travel / 2;
        flight.Hand.Drag(from, from + travel, HoldFrames);
        var offset = view.Offset;
        flight.WaitUntil(
            () =>
            {
                var (now, was) = (view.Offset, offset);
                offset = now;
                return !view.IsDragging && view.Velocity == Vector2.Zero && Vector2.Distance(now, was) < 0.5f;
            },
            () => $"{view.Node.Path} is still moving"
        );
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
