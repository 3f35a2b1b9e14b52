namespace Platform.UI;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum ScrollMovementType
{
    /// <summary>Moves past the ends against a growing pull and springs back.</summary>
    Elastic,

    /// <summary>Stops at the ends.</summary>
    Clamped,

    Unrestricted,
}
