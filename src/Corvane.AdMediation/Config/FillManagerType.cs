namespace Corvane.AdMediation;

/// <summary>Which fill-manager configuration the service uses.</summary>
public enum FillManagerType
{
    Default = 0,
    Custom = 1,
}
