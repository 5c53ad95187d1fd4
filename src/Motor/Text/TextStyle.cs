namespace Motor;

/// <summary>How one character is set. A missing colour or alignment means the label's own.</summary>
internal readonly record struct TextStyle(
    float Size,
    bool Bold = false,
    bool Italic = false,
    float Rise = 0,
    Color? Color = null,
    TextAlign? Alignment = null,
    string? Link = null
);
