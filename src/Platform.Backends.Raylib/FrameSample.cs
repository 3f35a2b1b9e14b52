namespace Platform.Backends.Raylib;

/// <summary>
/// One frame's figures in milliseconds: our own work before drawing (input and every phase but
/// the render), the render phase handing draws to the backend, presenting (the backend drawing
/// and swapping), the interval since the previous frame; and the textures uploaded and the glyph atlases rasterised in the frame.
/// </summary>
internal readonly record struct FrameSample(double Work, double Render, double Present, double Interval, int Uploads, int Atlases = 0);
