namespace Platform.Animation;

/// <summary>The easing curves, each mapping a segment's progress 0..1 to its blend 0..1.</summary>
public static class Easing
{
    private const float BACK = 1.70158f;

    /// <summary>The blend at progress <paramref name="u"/> along a segment.</summary>
    public static float Apply(Ease ease, float u) => ease switch
    {
        Ease.EaseIn => u * u,
        Ease.EaseOut => 1f - (1f - u) * (1f - u),
        Ease.EaseInOut => u * u * (3f - 2f * u),
        Ease.OutBack => 1f + (BACK + 1f) * Cube(u - 1f) + BACK * (u - 1f) * (u - 1f),
        Ease.Constant => u >= 1f ? 1f : 0f,
        _ => u,
    };

    private static float Cube(float x) => x * x * x;
}
