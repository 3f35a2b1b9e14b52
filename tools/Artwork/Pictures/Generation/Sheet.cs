namespace Pictures.Generation;

/// <summary>Sizes of the artwork files.</summary>
public static class Sheet
{
    public const int WIDTH = 1024;
    public const int HEIGHT = 768;
    public const int PIXELS = WIDTH * HEIGHT;
    public const int MINI_WIDTH = 490;
    public const int MINI_HEIGHT = 276;
    public const int MINI_SCALED_HEIGHT = 367;
    /// <summary>First file row (top-down) of the scaled outline kept in the preview: bottom-up rows 46..321.</summary>
    public const int MINI_TOP_ROW = MINI_SCALED_HEIGHT - 1 - 321;
    public const int MIN_AREA = 80;
    /// <summary>Outline ink: very dark rather than pure black, so it reads softer on a white card.</summary>
    public const byte INK = 20;
}
