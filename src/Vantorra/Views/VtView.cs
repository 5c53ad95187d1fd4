namespace Vantorra;

/// <summary>The main panel of a scene; it sits on the scene's top node, where the scene finds it by type.</summary>
public abstract class VtView : VtPanel;
