/*
 * Wraps a plain scroll piece as an element and sends added children into its inner column.
 */
using Motor;

namespace Corvane.DebugPanels.Kit;

/// <summary>A column that scrolls.</summary>
public class DebugScrollView : DebugElement
{
    private readonly Node _content;

    public DebugScrollView(bool horizontal = false)
        : base(Motor.Plain.Scroll(out var scroll).Named("ScrollView"))
    {
        Scroll = scroll;
        Scroll.Horizontal = horizontal;
        _content = scroll.Content;
        var column = _content.Get<ColumnLayout>()!;
        column.Spacing = 6;
        AddToClassList("debug-scroll-view");
    }

    public ScrollView Scroll { get; }

    /// <summary>
    /// The base constructor runs before _content is assigned, so the outer node has to stand in
    /// until then.
    /// </summary>
    public override Node ContentNode => _content ?? base.ContentNode;

    protected internal override bool OwnsLayout => false;
}
