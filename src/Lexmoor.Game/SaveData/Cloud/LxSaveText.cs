using System.Text;

namespace LexmoorSolitaire;

/// <summary>
/// A save's text copied out of the buffer it was written through, so that it can be taken on the main thread at the
/// moment of saving and made a string only where it is first read, as on the upload's pool thread.
/// </summary>
public sealed class LxSaveText
{
    private readonly Lock _gate = new();
    private readonly Spare _spare;
    private readonly int _length;
    private char[]? _chars;
    private string? _text;

    private LxSaveText(char[] chars, int length, Spare spare) => (_chars, _length, _spare) = (chars, length, spare);

    /// <summary>The text. The first read makes it, on whichever thread reads it, and leaves the copy for the next save.</summary>
    public string Text
    {
        get
        {
            lock (_gate)
            {
                if (_text is null)
                {
                    _text = new string(_chars!, 0, _length);
                    Volatile.Write(ref _spare.Chars, _chars);
                    _chars = null;
                }
                return _text;
            }
        }
    }

    /// <summary>Copies the text, into the array that an earlier copy left if it is large enough.</summary>
    public static LxSaveText CopyOf(StringBuilder text, Spare spare)
    {
        var chars = Interlocked.Exchange(ref spare.Chars, null);
        // A save grows slowly, so a copy has room for some growth before it needs a larger array.
        if (chars is null || chars.Length < text.Length)
            chars = new char[text.Length + text.Length / 4];
        text.CopyTo(0, chars, text.Length);
        return new LxSaveText(chars, text.Length, spare);
    }

    /// <summary>The array that copies of one writer's saves share, one at a time.</summary>
    public sealed class Spare
    {
        internal char[]? Chars;
    }
}
