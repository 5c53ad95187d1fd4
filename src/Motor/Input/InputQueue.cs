namespace Motor;

/// <summary>Where hosts put pointer and key events, to be dispatched at the start of the next frame.</summary>
/// <remarks>At most one press or release is let through in a frame, so polling never misses a quick click.</remarks>
public static class InputQueue
{
    private static readonly Queue<Entry> Entries = new();

    private enum Kind
    {
        Move,
        Down,
        Up,
        Wheel,
        Key,
        Text,
    }

    public static bool IsEmpty => Entries.Count == 0;

    /// <summary>Positions are on the stage: design units from the centre of the screen, y up.</summary>
    public static void PointerMove(Vector2 position) => Entries.Enqueue(new Entry(Kind.Move, position));

    public static void PointerDown(Vector2 position) => Entries.Enqueue(new Entry(Kind.Down, position));

    public static void PointerUp(Vector2 position) => Entries.Enqueue(new Entry(Kind.Up, position));

    /// <summary>Notches of the wheel; positive y is away from the user.</summary>
    public static void Wheel(Vector2 notches) => Entries.Enqueue(new Entry(Kind.Wheel, notches));

    public static void KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        Entries.Enqueue(new Entry(Kind.Key, Key: key, Modifiers: modifiers));

    public static void Text(string text) => Entries.Enqueue(new Entry(Kind.Text, Text: text));

    internal static void Dispatch()
    {
        Pointer.BeginFrame();
        Keyboard.BeginFrame();
        while (Entries.TryDequeue(out var entry))
        {
            Stage.NoteInput();
            Log.Guard(static e => Deliver(e), entry);
            if (entry.Kind is Kind.Down or Kind.Up or Kind.Key)
                break;
        }
    }

    internal static void Reset()
    {
        Entries.Clear();
        Pointer.Reset();
        Keyboard.Reset();
        Touch.Reset();
        ScrollView.Reset();
    }

    private static void Deliver(Entry entry)
    {
        switch (entry.Kind)
        {
            case Kind.Move:
                Pointer.MoveTo(entry.Vector);
                break;
            case Kind.Down:
                Pointer.Press(entry.Vector);
                break;
            case Kind.Up:
                Pointer.Release(entry.Vector);
                break;
            case Kind.Wheel:
                Pointer.Scroll(entry.Vector);
                break;
            case Kind.Key:
                Keyboard.Press(entry.Key, entry.Modifiers);
                break;
            case Kind.Text:
                Keyboard.Focus?.OnText(entry.Text);
                break;
        }
    }

    private readonly record struct Entry(
        Kind Kind,
        Vector2 Vector = default,
        Key Key = default,
        KeyModifiers Modifiers = default,
        string Text = ""
    );
}
