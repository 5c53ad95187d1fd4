namespace Vantorra;

/// <summary>A scene that was loaded as content, by key.</summary>
public readonly record struct VtSceneInstance(Scene Scene);
