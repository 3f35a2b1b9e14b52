/*
 * Assigns palette indexes to the parts of a scene. From sets aside a sun, a red and a light
 * colour, sorts the rest from dark to light, and shares those out among land, plants and vehicle.
 * Values are indexes, not colours, and several roles may share one.
 */
namespace Pictures.Drawing;

/// <summary>
/// Which palette colour each part of a scene takes. <see cref="From"/> reads the intent from the
/// palette itself (light sky, yellow sun, dark red emblem, earth tones by lightness); a scene
/// overrides single roles with <c>with</c> where its own look needs it.
/// </summary>
public sealed record Roles
{
    public int Sky { get; init; }
    public int Sun { get; init; }
    public int Cloud { get; init; }
    public int Emblem { get; init; }
    public int FarHill { get; init; }
    public int NearHill { get; init; }
    public int Ground { get; init; }
    public int Leaf { get; init; }
    public int Trunk { get; init; }
    public int Petal { get; init; }
    public int Hull { get; init; }
    public int Turret { get; init; }
    public int Track { get; init; }
    public int Wheel { get; init; }
    public int Hub { get; init; }
    public int Gun { get; init; }
    public int Detail { get; init; }

    public static Roles From(Palette palette)
    {
        var c = palette.Colours;
        // The sun is the colour nearest pure yellow (255, 255, 0); index 0 is left out because it
        // is the sky.
        int sun = Enumerable.Range(1, 7).OrderBy(i => Math.Abs(255 - c[i].Red) + Math.Abs(255 - c[i].Green) + c[i].Blue).First();
        // -1 means that no colour is red enough; the emblem and petals then take the sun's colour.
        int red = Enumerable.Range(1, 7).Where(i => c[i].Red > 0x50 && c[i].Green < 0x30 && c[i].Blue < 0x30).DefaultIfEmpty(-1).First();
        var rest = Enumerable.Range(1, 7).Where(i => i != sun && i != red).ToList();
        int light = rest.Where(i => Palette.Lightness(c[i]) > 170).DefaultIfEmpty(-1).First();
        // At most three of the seven are set aside, so earth has at least four entries.
        var earth = rest.Where(i => i != light).OrderBy(i => Palette.Lightness(c[i])).ToArray();
        // The margin of 8 keeps near-greys out of both greens and browns.
        int[] greens = [.. earth.Where(i => c[i].Green > c[i].Red + 8)];
        int[] browns = [.. earth.Where(i => c[i].Red > c[i].Green + 8)];
        // Negative k counts from the end, so -1 is the lightest. Positions outside the list are
        // clamped, and an empty list gives the fallback.
        int Pick(int[] from, int k, int fallback) => from.Length == 0 ? fallback : from[Math.Clamp(k < 0 ? from.Length + k : k, 0, from.Length - 1)];
        int n = earth.Length;
        int ground = Pick(greens, greens.Length / 2, earth[n / 2]);
        int leaf = Pick(greens, -1, earth[n - 1]);
        // Skips the darkest colour, which goes to the tracks, and the ground and leaf colours, so
        // that the hull stands out from them.
        var vehicle = earth.Skip(1).Where(i => i != ground && i != leaf).ToArray();
        int hull = vehicle.Length > 0 ? vehicle[^1] : earth[n - 1];
        return new Roles
        {
            Sky = 0,
            Sun = sun,
            Cloud = light >= 0 ? light : 0,
            Emblem = red >= 0 ? red : sun,
            Petal = red >= 0 ? red : sun,
            Track = earth[0],
            Wheel = earth[Math.Min(1, n - 1)],
            Hub = earth[n - 1],
            Hull = hull,
            Turret = hull,
            Gun = hull,
            Detail = Pick(browns, browns.Length / 2, earth[Math.Min(1, n - 1)]),
            Trunk = Pick(browns, browns.Length / 2, earth[Math.Min(1, n - 1)]),
            Leaf = leaf,
            Ground = ground,
            FarHill = leaf,
            NearHill = Pick(greens, 0, Pick(browns, -1, earth[n / 2])),
        };
    }
}
