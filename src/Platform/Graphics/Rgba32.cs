/*
 * Holds a colour as four bytes in memory order R, G, B, A without padding, which lets PngCodec
 * view pixel arrays as raw RGBA bytes without converting them.
 */
using System.Runtime.InteropServices;

namespace Platform.Graphics;

/// <summary>An 8-bit red, green, blue, alpha colour; equal when all four bytes are equal.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public readonly struct Rgba32 : IEquatable<Rgba32>
{
    /// <summary>
    /// The order of these four fields is the byte order PngCodec encodes and decodes; reordering
    /// them would swap channels.
    /// </summary>
    public readonly byte R;
    public readonly byte G;
    public readonly byte B;
    public readonly byte A;

    public Rgba32(byte r, byte g, byte b, byte a)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    public static Rgba32 White => new(255, 255, 255, 255);
    public static Rgba32 Black => new(0, 0, 0, 255);
    public static Rgba32 Transparent => new(0, 0, 0, 0);

    public bool Equals(Rgba32 other) => R == other.R && G == other.G && B == other.B && A == other.A;
    public override bool Equals(object? obj) => obj is Rgba32 other && Equals(other);
    /// <summary>
    /// Shifts bind tighter than the ors, so each byte gets its own eight bits and different colours
    /// never share a hash.
    /// </summary>
    public override int GetHashCode() => R | G << 8 | B << 16 | A << 24;
    public static bool operator ==(Rgba32 a, Rgba32 b) => a.Equals(b);
    public static bool operator !=(Rgba32 a, Rgba32 b) => !a.Equals(b);
    public override string ToString() => $"RGBA({R}, {G}, {B}, {A})";
}
