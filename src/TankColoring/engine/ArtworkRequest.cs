using System.Collections;
using Platform.Core;
using Platform.Graphics;
using Platform.Storage;

namespace TankColoring.Engine;

/// <summary>
/// One file request of a picture load, polled once per frame, and the image it decodes to. With a
/// <paramref name="limit"/>, a file longer than its bytes is not read and one whose header claims
/// another size is not decoded.
/// </summary>
internal sealed class ArtworkRequest(string address, Texture2D? reuse = null, (int Width, int Height, int MaxBytes)? limit = null)
{
    public string? Error { get; private set; }
    public byte[]? Bytes { get; private set; }
    public Texture2D? Image { get; private set; }
    public bool Succeeded => Image != null;

    /// <summary>Waits for the bytes; <see cref="Error"/> is set when there are none.</summary>
    public IEnumerator Poll()
    {
        var request = FileRequest.Get(address, limit?.MaxBytes ?? long.MaxValue);
        while (!request.IsDone)
            yield return null;
        Error = request.Error;
        Bytes = request.Bytes;
    }

    /// <summary>Waits for the bytes and decodes them; a failure is logged, address first.</summary>
    public IEnumerator Run()
    {
        yield return Poll();
        if (!HasBytes())
            yield break;
        var image = reuse ?? new Texture2D(1, 1);
        string? decodeError;
        var decoded = limit is var (width, height, maxBytes)
            ? image.TryLoadImage(Bytes!, width, height, maxBytes, out decodeError)
            : image.TryLoadImage(Bytes!, out decodeError);
        if (Decoded(decoded, decodeError))
            Image = image;
    }

    /// <summary>
    /// Decodes the bytes read into <paramref name="pixels"/>, or into a new array when its size
    /// is not the image's; a failure is logged, address first, and leaves the array as it was.
    /// </summary>
    public bool TryDecode(ref Rgba32[] pixels, out int width, out int height)
    {
        width = height = 0;
        return HasBytes() && Decoded(PngCodec.TryDecode(Bytes!, ref pixels, out width, out height, out var decodeError), decodeError);
    }

    /// <summary>
    /// Decodes the bytes read into a draw-only image, <paramref name="reuse"/> when given, by way of
    /// <paramref name="buffer"/>, which the caller keeps: the image is uploaded at once and holds no
    /// pixels. Null when there are no bytes or they are not a PNG of the limit's size (logged).
    /// </summary>
    public Texture2D? DecodeDrawOnly(ref Rgba32[] buffer, Texture2D? reuse, IRenderer? renderer)
    {
        if (!HasBytes())
            return null;
        int width = 0, height = 0;
        var decodeError = limit is var (w, h, _) ? PngCodec.SizeProblem(Bytes!, w, h) : null;
        if (!Decoded(decodeError == null && PngCodec.TryDecode(Bytes!, ref buffer, out width, out height, out decodeError), decodeError))
            return null;
        var image = reuse ?? new Texture2D(1, 1);
        image.UploadOnce(renderer, buffer, width, height);
        return image;
    }

    private bool HasBytes()
    {
        if (Error != null)
            LogFailure(address, Error);
        return Error == null;
    }

    private bool Decoded(bool decoded, string? decodeError)
    {
        if (!decoded)
            LogFailure(address, "The file is not a readable PNG: " + decodeError);
        return decoded;
    }

    public static void LogFailure(string address, string error)
    {
        Debug.LogError(address);
        Debug.LogError(error);
    }
}
