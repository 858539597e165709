namespace Hoshizora.Platform.Graphics;

/// <summary>
/// A picture made at run time. Its pixels are produced by the supplied painter the first time
/// anything asks for them (lazily, so start-up does not pay for art that is never shown), then kept
/// until a renderer that has its own copy lets them go. Pixels are premultiplied RGBA, 4 bytes a
/// pixel, rows top to bottom, in <see cref="PixelMemory"/> outside the managed heap.
/// </summary>
public sealed class Picture
{
    readonly Func<PixelMemory> _paint;
    readonly object _gate = new();
    PixelMemory? _pixels;

    public Picture(string name, int width, int height, Func<PixelMemory> paint)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a picture needs a positive size");
        Name = name;
        Width = width;
        Height = height;
        _paint = paint;
    }

    /// <summary>A picture whose painter hands over managed bytes (small pictures, tests); they are copied out.</summary>
    public Picture(string name, int width, int height, Func<byte[]> paint) : this(name, width, height, () => PixelMemory.Of(paint())) { }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Set by a renderer to hold its texture for this picture.</summary>
    public object? BackendHandle { get; set; }

    public bool IsPainted => Volatile.Read(ref _pixels) != null;

    /// <summary>Paints the pixels now, when they are not painted yet (on a worker, ahead of their first frame).</summary>
    public void Paint()
    {
        using var _ = ReadPixels();
    }

    /// <summary>The pixels, painted first if need be, held for the caller until the lease is disposed.</summary>
    public PixelLease ReadPixels()
    {
        lock (_gate)
        {
            if (_pixels == null)
            {
                var painted = _paint();
                if (painted.Length != Width * Height * 4)
                {
                    painted.Dispose();
                    throw new InvalidOperationException($"picture {Name} painted {painted.Length} bytes for {Width}x{Height}");
                }
                Volatile.Write(ref _pixels, painted);
            }
            return new PixelLease(_pixels);
        }
    }

    /// <summary>A managed copy of the pixels (checks and tools; the game reads them through <see cref="ReadPixels"/>).</summary>
    public byte[] CopyPixels()
    {
        using var pixels = ReadPixels();
        return pixels.Span.ToArray();
    }

    /// <summary>
    /// Lets go of the pixels once a renderer holds its own copy (a texture): their memory goes back as
    /// soon as no reader holds them. They are painted again if anything asks for them later.
    /// </summary>
    public void ReleasePixels()
    {
        PixelMemory? pixels;
        lock (_gate)
        {
            pixels = _pixels;
            Volatile.Write(ref _pixels, null);
        }
        pixels?.Dispose();
    }

    /// <summary>A picture of one flat colour, for panels and covers that need no art.</summary>
    public static Picture Solid(string name, Color color, int width = 4, int height = 4) =>
        new(name, width, height, () =>
        {
            var px = new PixelMemory(width * height * 4);
            byte r = (byte)(color.R * color.A * 255 + 0.5f), g = (byte)(color.G * color.A * 255 + 0.5f),
                 b = (byte)(color.B * color.A * 255 + 0.5f), a = (byte)(color.A * 255 + 0.5f);
            var span = px.Span;
            for (int i = 0; i < span.Length; i += 4) { span[i] = r; span[i + 1] = g; span[i + 2] = b; span[i + 3] = a; }
            return px;
        });

    public override string ToString() => $"{Name} {Width}x{Height}";
}
