namespace Motor;

/// <summary>Receives presses on its node and on descendants that have no such handler of their own.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer) { }

    /// <summary>The press ended, wherever the pointer is, or turned into another node's drag.</summary>
    void OnPointerUp(PointerEvent pointer) { }

    /// <summary>The press ended over the same handler, and was no other node's drag.</summary>
    void OnClick(PointerEvent pointer) { }
}
