/*
 * Stacks a clickable header above a content element and shows or hides that content as the open
 * state flips. Children added from outside land in the content through ContentNode, while the
 * header and the content themselves hang on the outer node. Changes made through Value reach the
 * value handlers, those made through SetValueWithoutNotify do not.
 */
using Motor;

namespace Corvane.DebugPanels.Kit;

/// <summary>A titled section that folds its content away; its own change reports the open state.</summary>
public class DebugFoldout : DebugElement
{
    private readonly DebugLabel _arrow;
    private readonly DebugElement _header;
    private readonly DebugLabel _title;
    private readonly DebugElement _content;
    private bool _open = true;

    public DebugFoldout()
        : base("Foldout")
    {
        var header = _header = new DebugElement("Header");
        header.Node.SetParent(Node);
        header.AddToClassList("debug-foldout-header");
        header.PickingIgnore = false;
        _arrow = header.Add(new DebugLabel("v"));
        _arrow.AddToClassList("debug-foldout-arrow");
        _title = header.Add(new DebugLabel());
        _title.AddToClassList("debug-foldout-title");
        header.RegisterClick(() => Value = !_open);
        _content = new DebugElement("Content");
        // ContentNode already answers with this new node here, so Add would try to parent the
        // content to itself.
        _content.Node.SetParent(Node);
        _content.AddToClassList("debug-foldout-content");
        AddToClassList("debug-foldout");
    }

    /// <summary>
    /// Until the constructor has assigned _content, the outer node stands in.
    /// </summary>
    public override Node ContentNode => _content?.Node ?? base.ContentNode;

    public string Text
    {
        get => _title.Text;
        set
        {
            _title.Text = value;
            // Named after its title, so that a script can open or close a group by name.
            _header.Name = "Fold " + value;
        }
    }

    public bool Value
    {
        get => _open;
        set
        {
            if (value == _open)
                return;
            var before = _open;
            SetValueWithoutNotify(value);
            SendValueChanged(before, value);
        }
    }

    public void SetValueWithoutNotify(bool open)
    {
        _open = open;
        _content.Display = open;
        _arrow.Text = open ? "v" : ">";
    }
}
