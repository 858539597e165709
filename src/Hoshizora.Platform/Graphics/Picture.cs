namespace Hoshizora.Platform.Graphics;

/// <summary>
/// A picture made at run time. Its pixels are produced by the supplied painter the first time
/// anything asks for them (lazily, so start-up does not pay for art that is never shown), then kept
/// until a renderer that has its own copy lets them go. Pixels are premultiplied RGBA, 4 bytes a
/// pixel, rows top to bottom, in <see cref="PixelMemory"/> outside the managed heap.
/// <para>
/// <see cref="Width"/> and <see cref="Height"/> are canvas units, what layout works in. A painter
/// that can scale paints at a density too (texels per canvas unit, at most 1): a window smaller
/// than the canvas shows a big picture at its own pixels, and the texels it could not show would
/// only be memory. Readers that ask for no density get the picture at its full size, as ever.
/// </para>
/// </summary>
public sealed class Picture
{
    readonly Func<float, PixelMemory> _paint;
    readonly object _gate = new();
    PixelMemory? _pixels;
    float _pixelsDensity;

    /// <summary>A picture whose painter paints at any density it is handed (ceil(W·d) × ceil(H·d) texels).</summary>
    public Picture(string name, int width, int height, Func<float, PixelMemory> paintAt) : this(name, width, height, paintAt, scalable: true) { }

    /// <summary>A picture painted at its full size only (decoded images, flat colours).</summary>
    public Picture(string name, int width, int height, Func<PixelMemory> paint) : this(name, width, height, _ => paint(), scalable: false) { }

    /// <summary>A picture whose painter hands over managed bytes (small pictures, tests); they are copied out.</summary>
    public Picture(string name, int width, int height, Func<byte[]> paint) : this(name, width, height, () => PixelMemory.Of(paint())) { }

    Picture(string name, int width, int height, Func<float, PixelMemory> paint, bool scalable)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a picture needs a positive size");
        Name = name;
        Width = width;
        Height = height;
        Scalable = scalable;
        _paint = paint;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Whether its painter can paint at less than the full size.</summary>
    public bool Scalable { get; }

    /// <summary>Set by a renderer to hold its texture for this picture.</summary>
    public object? BackendHandle { get; set; }

    public bool IsPainted => Volatile.Read(ref _pixels) != null;

    /// <summary>The density the kept pixels were painted at, or 0 when none are kept.</summary>
    /// <remarks>Read without waiting for a painting under way on another thread (a frame asks it).</remarks>
    public float PaintedDensity => Volatile.Read(ref _pixels) == null ? 0 : Volatile.Read(ref _pixelsDensity);

    /// <summary>The density this picture is really painted at when asked for <paramref name="density"/>.</summary>
    public float DensityFor(float density) => Scalable ? PictureDensity.Clamp(density) : 1;

    /// <summary>Texels across and down at a density (the full size for a picture that does not scale).</summary>
    public int TexelWidth(float density) => PictureDensity.Texels(Width, DensityFor(density));
    public int TexelHeight(float density) => PictureDensity.Texels(Height, DensityFor(density));

    /// <summary>Paints the pixels now, when they are not painted at this density yet (on a worker, ahead of their first frame).</summary>
    public void Paint(float density = 1)
    {
        using var _ = ReadPixels(density);
    }

    /// <summary>
    /// The pixels at a density (the full size unless told otherwise), painted first if need be, held
    /// for the caller until the lease is disposed. Pixels kept at another density give way to these.
    /// </summary>
    public PixelLease ReadPixels(float density = 1)
    {
        density = DensityFor(density);
        PixelMemory? replaced = null;
        try
        {
            lock (_gate)
            {
                if (_pixels == null || _pixelsDensity != density)
                {
                    var painted = _paint(density);
                    int w = TexelWidth(density), h = TexelHeight(density);
                    if (painted.Length != w * h * 4)
                    {
                        painted.Dispose();
                        throw new InvalidOperationException($"picture {Name} painted {painted.Length} bytes for {w}x{h}");
                    }
                    replaced = _pixels;
                    _pixelsDensity = density;
                    Volatile.Write(ref _pixels, painted);
                }
                return new PixelLease(_pixels, TexelWidth(density), TexelHeight(density), density);
            }
        }
        finally { replaced?.Dispose(); }
    }

    /// <summary>A managed copy of the pixels at full size (checks and tools; the game reads them through <see cref="ReadPixels"/>).</summary>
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
