/*
 * Adds its name to a shared list, marked "+" on enter and "-" on exit.
 */
namespace Motor.Tests;

internal sealed class Hover(string name, List<string> heard) : Component, IHoverHandler
{
    public void OnPointerEnter(PointerEvent pointer) => heard.Add("+" + name);

    public void OnPointerExit(PointerEvent pointer) => heard.Add("-" + name);
}
