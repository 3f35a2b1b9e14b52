namespace Audio.Synth;

/// <summary>
/// Periodic shapes of one cycle. Phase is counted in cycles, so any real number is valid.
/// Only +, −, × and floor are used: the same bytes come out on every machine, which a library
/// sine does not promise.
/// </summary>
public static class Waves
{
    private const double TWO_PI = 2.0 * Math.PI;

    public static double Sine(double phase)
    {
        double x = phase - Math.Floor(phase);
        double sign = 1.0;
        if (x >= 0.5)
        {
            x -= 0.5;
            sign = -1.0;
        }
        // Fold onto the first quarter, where the series below is accurate to 1e-7.
        if (x > 0.25)
        {
            x = 0.5 - x;
        }
        double r = x * TWO_PI;
        double r2 = r * r;
        double series = 1.0 - r2 / 6.0 * (1.0 - r2 / 20.0 * (1.0 - r2 / 42.0 * (1.0 - r2 / 72.0 * (1.0 - r2 / 110.0 * (1.0 - r2 / 156.0)))));
        return sign * r * series;
    }

    public static double Triangle(double phase)
    {
        double x = phase - Math.Floor(phase);
        if (x < 0.25)
        {
            return 4.0 * x;
        }
        return x < 0.75 ? 2.0 - 4.0 * x : 4.0 * x - 4.0;
    }

    /// <summary>A square with rounded edges: few high partials, so it stays mellow.</summary>
    public static double SoftSquare(double phase)
    {
        double s = Math.Clamp(3.0 * Sine(phase), -1.0, 1.0);
        return 1.5 * s - 0.5 * s * s * s;
    }
}
