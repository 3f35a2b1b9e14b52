namespace Platform.UI;

/// <summary>How an image fills its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>A 9-slice: the corners keep their size, edges and middle stretch.</summary>
    Sliced,
}
