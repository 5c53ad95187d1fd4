namespace Motor;

/// <summary>Receives the mouse wheel over its node or a descendant.</summary>
public interface IWheelHandler
{
    void OnWheel(Vector2 notches);
}
