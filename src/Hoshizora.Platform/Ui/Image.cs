using System.Numerics;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;

namespace Hoshizora.Platform.Ui;

/// <summary>
/// A picture filling its rectangle, tinted by <see cref="Color"/>. With a slice border the corners
/// keep their size and the edges stretch (panels and buttons). Without a picture it is a flat colour.
/// </summary>
public sealed class Image : Component, ILookDrawable, IPointerTarget
{
    // Raised by every change the drawing follows from, so an unchanged image's drawing can be repeated.
    int _version;
    Picture? _picture;
    Color _color = Color.White;
    int _sliceBorder;
    float _sliceScale = 1f, _fillAmount = 1f;
    bool _preserveAspect;

    public Picture? Picture { get => _picture; set { if (!ReferenceEquals(_picture, value)) { _picture = value; _version++; } } }
    public Color Color { get => _color; set { if (_color != value) { _color = value; _version++; } } }
    public bool RaycastTarget { get; set; }

    /// <summary>Border of the picture in its own pixels that does not stretch; 0 draws it whole.</summary>
    public int SliceBorder { get => _sliceBorder; set { if (_sliceBorder != value) { _sliceBorder = value; _version++; } } }
    /// <summary>Canvas pixels per picture pixel for the slice border.</summary>
    public float SliceScale { get => _sliceScale; set { if (_sliceScale != value) { _sliceScale = value; _version++; } } }

    /// <summary>Horizontal fill from the left, 0..1 (gauges).</summary>
    public float FillAmount { get => _fillAmount; set { if (_fillAmount != value) { _fillAmount = value; _version++; } } }
    public bool PreserveAspect { get => _preserveAspect; set { if (_preserveAspect != value) { _preserveAspect = value; _version++; } } }

    public DrawLook Look => new(_version, Owner.WorldMatrix, Owner.Size, Owner.WorldAlpha);

    public DrawMemo Memo { get; } = new();

    /// <summary>
    /// Pictures this image may come to show (a kitten's faces): readied by the renderer with the image's
    /// first drawing, so a later change of picture draws from what is already made.
    /// </summary>
    public IReadOnlyList<Picture?>? PicturesAhead
    {
        get => _ahead;
        set { if (!ReferenceEquals(_ahead, value)) { _ahead = value; _aheadReady = false; _version++; } }
    }
    IReadOnlyList<Picture?>? _ahead;
    bool _aheadReady;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    public void SetNativeSize()
    {
        if (Picture == null) return;
        Owner.SizeDelta = new Vector2(Picture.Width, Picture.Height) - (Owner.AnchorMax - Owner.AnchorMin) * (Owner.Parent?.Size ?? Vector2.Zero);
    }

    public bool HitTest(Vector2 canvasPoint) => Owner.ContainsCanvasPoint(canvasPoint);

    public void Draw(IRenderer renderer)
    {
        var tint = Color with { A = Color.A * Owner.WorldAlpha };
        if (tint.A <= 0.001f) return;
        if (!_aheadReady && _ahead != null)
        {
            _aheadReady = true;
            for (int i = 0; i < _ahead.Count; i++)
                if (_ahead[i] is { } ahead) renderer.PreparePicture(ahead);
        }
        var size = Owner.Size;
        var world = Owner.WorldMatrix;
        if (Picture == null)
        {
            renderer.FillRect(world, new RectF(0, 0, size.X * Math.Clamp(FillAmount, 0, 1), size.Y), tint);
            return;
        }
        float pw = Picture.Width, ph = Picture.Height;
        if (FillAmount < 1f)
        {
            float f = Math.Clamp(FillAmount, 0, 1);
            if (f <= 0) return;
            if (SliceBorder > 0) { DrawSliced(renderer, world, new RectF(0, 0, size.X * f, size.Y), tint); return; }
            renderer.DrawPicture(Picture, world, new RectF(0, 0, size.X * f, size.Y), new RectF(0, 0, pw * f, ph), tint);
            return;
        }
        if (SliceBorder > 0) { DrawSliced(renderer, world, new RectF(0, 0, size.X, size.Y), tint); return; }
        var dest = new RectF(0, 0, size.X, size.Y);
        if (PreserveAspect && size.X > 0 && size.Y > 0)
        {
            float s = MathF.Min(size.X / pw, size.Y / ph);
            float w = pw * s, h = ph * s;
            dest = new RectF((size.X - w) / 2, (size.Y - h) / 2, w, h);
        }
        renderer.DrawPicture(Picture, world, dest, new RectF(0, 0, pw, ph), tint);
    }

    void DrawSliced(IRenderer r, in Matrix3x2 world, RectF dest, Color tint)
    {
        var p = Picture!;
        float b = SliceBorder, pw = p.Width, ph = p.Height;
        float bd = MathF.Min(b * SliceScale, MathF.Min(dest.Width / 2, dest.Height / 2));
        // On the stack: this runs for every panel and button of every frame.
        Span<float> sx = [0, b, pw - b, pw], sy = [0, b, ph - b, ph];
        Span<float> dx = [dest.X, dest.X + bd, dest.Right - bd, dest.Right], dy = [dest.Y, dest.Y + bd, dest.Bottom - bd, dest.Bottom];
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                float w = dx[i + 1] - dx[i], h = dy[j + 1] - dy[j];
                if (w <= 0 || h <= 0) continue;
                r.DrawPicture(p, world, new RectF(dx[i], dy[j], w, h), new RectF(sx[i], sy[j], sx[i + 1] - sx[i], sy[j + 1] - sy[j]), tint);
            }
    }
}
