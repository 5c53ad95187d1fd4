using SkiaSharp;

namespace Motor;

/// <summary>Layouts of the pixels of a picture; not all of them can be drawn into.</summary>
public enum PixelFormat
{
    R8G8B8A8_UNorm,
    B8G8R8A8_UNorm,
    R16G16B16A16_SFloat,
    R5G6B5_UNormPack16,
    R32G32B32A32_SFloat,
    D32_SFloat,
}
