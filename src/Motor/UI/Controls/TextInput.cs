using System.Globalization;

namespace Motor;

/// <summary>A one-line text field with a caret, a selection and the clipboard. It draws its text into a given label.</summary>
/// <remarks>
/// Put the label, stretched, inside a masked child of this node: it slides to keep the caret in view. Tab moves
/// the focus to the next field on the stage that takes input, and Shift+Tab to the one before.
/// </remarks>
public class TextInput : Control, IKeyboardTarget, IDragHandler
{
    private const float BlinkSeconds = 0.55f;
    private const float CaretWidth = 4;

    private readonly Label _label;
    private readonly Image _marker;
    private string _text = "";
    private int _caret;
    private int _anchor;
    private double _lastActivity;

    // The label's room when the caret was last placed: a field focused before it is laid out places it again after.
    private Rect _placedIn;

    public TextInput(Label label)
    {
        _label = label;
        (label.Literal, label.Wrap, label.MinFontSize, label.Alignment) = (true, false, null, TextAlign.Left);
        _marker = label.Node.AddChild("Caret").Hidden().Add<Image>();
    }

    public event Action<string>? Changed;

    /// <summary>Raised by the Enter key, before <see cref="EditEnded"/>.</summary>
    public event Action<string>? Submitted;

    public event Action<string>? EditEnded;

    public string Text
    {
        get => _text;
        set
        {
            var before = _text;
            SetWithoutNotify(value);
            if (_text != before)
                Changed?.Invoke(_text);
        }
    }

    /// <summary>Shown while the field is empty.</summary>
    public Node? Placeholder { get; set; }

    /// <summary>The most characters that the player can enter; zero means no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Shows dots in place of the text and refuses to copy it.</summary>
    public bool IsPassword { get; set; }

    /// <summary>Lets the text be selected and copied, but not changed by typing, cutting or pasting.</summary>
    public bool IsReadOnly { get; set; }

    public bool IsFocused => ReferenceEquals(Keyboard.Focus, this);

    public string Selection => _text[Selected];

    private Range Selected => Math.Min(_anchor, _caret)..Math.Max(_anchor, _caret);

    public void SetWithoutNotify(string text)
    {
        _text = text;
        MoveCaret(text.Length, extend: false);
    }

    public void Focus()
    {
        Keyboard.Focus = this;
        Show();
    }

    public void Unfocus()
    {
        if (IsFocused)
            Keyboard.Focus = null;
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (!IsListening)
            return;
        Focus();
        MoveCaret(IndexAt(pointer), extend: false);
    }

    public bool WantsDrag(PointerEvent pointer) => IsFocused;

    public void OnDrag(PointerEvent pointer) => MoveCaret(IndexAt(pointer), extend: true);

    public void OnText(string text)
    {
        if (!IsListening || IsReadOnly)
            return;
        var (before, after) = (_text[..Selected.Start], _text[Selected.End..]);
        foreach (var rune in text.EnumerateRunes().Where(rune => !System.Text.Rune.IsControl(rune)))
        {
            if (CharacterLimit > 0 && before.Length + rune.Utf16SequenceLength + after.Length > CharacterLimit)
                break;
            before += rune;
        }

        var changed = _text != before + after;
        _text = before + after;
        MoveCaret(before.Length, extend: false);
        if (changed)
            Changed?.Invoke(_text);
    }

    public void OnKey(Key key, KeyModifiers modifiers)
    {
        var extend = modifiers.HasFlag(KeyModifiers.Shift);
        if (modifiers.HasFlag(KeyModifiers.Control))
            RunShortcut(key);
        else if (key is Key.Left or Key.Right or Key.Home or Key.End)
            MoveCaret(Destination(key), extend);
        else if (key is Key.Backspace or Key.Delete)
            Erase(key == Key.Backspace ? Key.Left : Key.Right);
        else if (key == Key.Tab)
            FocusNeighbour(backwards: extend);
        else if (key is Key.Enter or Key.Escape)
        {
            if (key == Key.Enter && IsListening)
                Submitted?.Invoke(_text);
            Unfocus();
            if (key == Key.Escape)
                Keyboard.NoteFieldLeft(key);
        }
    }

    public void OnFocusLost()
    {
        MoveCaret(0, extend: false);
        EditEnded?.Invoke(_text);
    }

    protected internal override void OnUpdate()
    {
        if (IsFocused && _label.Node.Rect != _placedIn)
            Show();
        if (IsFocused && _anchor == _caret)
            _marker.Alpha = (int)((Time.UnscaledElapsed - _lastActivity) / BlinkSeconds) % 2 == 0 ? 1 : 0;
    }

    protected override void OnEnable() => Show();

    protected override void OnDisable()
    {
        base.OnDisable();
        Unfocus();
    }

    /// <summary>Gives the focus to the field after this one in the order of the stage, or before it, going round.</summary>
    public void FocusNeighbour(bool backwards = false)
    {
        var fields = new List<TextInput>();
        Collect(Stage.Root, fields);
        var here = fields.IndexOf(this);
        Unfocus();
        if (fields.Count == 0 || (here >= 0 && fields.Count == 1))
            return;
        var step = backwards ? -1 : 1;
        var next = here < 0 ? (backwards ? fields.Count - 1 : 0) : (here + step + fields.Count) % fields.Count;
        fields[next].Focus();
    }

    private static void Collect(Node node, List<TextInput> fields)
    {
        if (!node.ActiveInHierarchy)
            return;
        if (node.GetEnabled<TextInput>() is { IsListening: true } field)
            fields.Add(field);
        foreach (var child in node.Children)
            Collect(child, fields);
    }

    private int IndexAt(PointerEvent pointer) => _label.IndexAt(_label.Node.ToLocal(pointer.Position));

    private int Destination(Key key) =>
        key switch
        {
            Key.Left => StringInfo.ParseCombiningCharacters(_text).LastOrDefault(start => start < _caret),
            Key.Right => _caret + StringInfo.GetNextTextElementLength(_text, _caret),
            Key.Home => 0,
            _ => _text.Length,
        };

    private void Erase(Key direction)
    {
        if (IsReadOnly)
            return;
        if (_anchor == _caret)
            MoveCaret(Destination(direction), extend: true);
        OnText("");
    }

    private void RunShortcut(Key key)
    {
        switch (key)
        {
            case Key.A:
                _anchor = 0;
                MoveCaret(_text.Length, extend: true);
                break;
            case Key.C or Key.X when Selection.Length > 0 && !IsPassword:
                Clipboard.Text = Selection;
                if (key == Key.X)
                    OnText("");
                break;
            case Key.V:
                OnText(Clipboard.Text);
                break;
        }
    }

    private void MoveCaret(int index, bool extend)
    {
        _caret = MathUtil.Clamp(index, 0, _text.Length);
        if (!extend)
            _anchor = _caret;
        Show();
    }

    private void Show()
    {
        _label.Text = IsPassword ? new string('•', _text.Length) : _text;
        Placeholder?.SetActive(_text.Length == 0);
        _lastActivity = Time.UnscaledElapsed;

        _placedIn = _label.Node.Rect;
        var (caret, anchor) = (_label.CaretAt(_caret), _label.CaretAt(_anchor));
        var overhang = IsFocused ? Math.Max(0, caret.X + CaretWidth - _label.Node.Rect.XMax) : 0;
        _label.Node.AnchoredPosition = _label.Node.AnchoredPosition with { X = -overhang };

        var marked = caret.Union(anchor);
        _marker.Node.SetActive(IsFocused);
        _marker.Node.Size = new Vector2(Math.Max(marked.Width, CaretWidth), marked.Height);
        _marker.Node.LocalPosition = marked.Center + new Vector2(CaretWidth / 2, 0);
        _marker.Color = _label.Color.WithAlpha(_anchor == _caret ? 1 : 0.25f);
    }
}
