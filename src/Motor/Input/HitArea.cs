namespace Motor;

/// <summary>Makes its node's rectangle a target for the pointer, without drawing anything.</summary>
public class HitArea : Component
{
    /// <summary>How far outside the rectangle a hit still counts.</summary>
    public float Margin { get; set; }
}
