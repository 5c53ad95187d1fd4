namespace Vantorra;

/// <summary>Something whose input can be switched on and off.</summary>
public interface IVtInteractable
{
    void Interactable(bool interactable);
}
