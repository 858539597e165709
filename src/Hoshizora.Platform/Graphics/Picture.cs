namespace Hoshizora.Platform.Graphics;

/// <summary>
/// A picture made at run time. Its pixels are produced by the supplied painter the first time
/// anything asks for them (lazily, so start-up does not pay for art that is never shown), then kept.
/// Pixels are premultiplied RGBA, 4 bytes a pixel, rows top to bottom.
/// </summary>
public sealed class Picture
{
    readonly Func<byte[]> _paint;
    readonly object _gate = new();
    byte[]? _pixels;

    public Picture(string name, int width, int height, Func<byte[]> paint)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a picture needs a positive size");
        Name = name;
        Width = width;
        Height = height;
        _paint = paint;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Set by a renderer to hold its texture for this picture.</summary>
    public object? BackendHandle { get; set; }

    public bool IsPainted => Volatile.Read(ref _pixels) != null;

    public byte[] Pixels
    {
        get
        {
            var p = Volatile.Read(ref _pixels);
            if (p != null) return p;
            lock (_gate)
            {
                if (_pixels == null)
                {
                    var painted = _paint();
                    if (painted.Length != Width * Height * 4)
                        throw new InvalidOperationException($"picture {Name} painted {painted.Length} bytes for {Width}x{Height}");
                    Volatile.Write(ref _pixels, painted);
                }
                return _pixels;
            }
        }
    }

    /// <summary>
    /// Lets go of the pixels once a renderer holds its own copy (a texture); they are painted again
    /// if anything asks for them later.
    /// </summary>
    public void ReleasePixels()
    {
        lock (_gate) Volatile.Write(ref _pixels, null);
    }

    /// <summary>A picture of one flat colour, for panels and covers that need no art.</summary>
    public static Picture Solid(string name, Color color, int width = 4, int height = 4) =>
        new(name, width, height, () =>
        {
            var px = new byte[width * height * 4];
            byte r = (byte)(color.R * color.A * 255 + 0.5f), g = (byte)(color.G * color.A * 255 + 0.5f),
                 b = (byte)(color.B * color.A * 255 + 0.5f), a = (byte)(color.A * 255 + 0.5f);
            for (int i = 0; i < px.Length; i += 4) { px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = a; }
            return px;
        });

    public override string ToString() => $"{Name} {Width}x{Height}";
}
