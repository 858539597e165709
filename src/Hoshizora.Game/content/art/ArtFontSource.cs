using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using SkiaSharp;

namespace Hoshizora.Game.Content.Art;

/// <summary>
/// The Japanese face the art letters its pictures in (banners, the title logo, the splash), with
/// the pictures lettered in it. The program offers its runtime one made from the checked bytes of
/// the face it found (the one font search is the program's); a runtime offered none letters in
/// Skia's default face. Pictures are kept per face, so games that letter in different faces never
/// see each other's pictures, and games in one face share them.
/// </summary>
public sealed class ArtFontSource
{
    /// <summary>Skia's default face, for a runtime that was offered none.</summary>
    public static readonly ArtFontSource Fallback = new(null);

    readonly Lazy<SKTypeface> _face;
    readonly ConcurrentDictionary<string, Picture> _pictures = new();
    // The program's checked bytes, only until the face is made: from then on Skia holds them.
    byte[]? _fontData;

    public ArtFontSource(byte[]? fontData)
    {
        _fontData = fontData;
        _face = new Lazy<SKTypeface>(() =>
        {
            var face = Load(_fontData);
            _fontData = null;
            return face;
        }, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>The face the runtime's art letters in.</summary>
    public static ArtFontSource Of(Runtime runtime) => runtime.Resolver.GetOrAdd(() => Fallback);

    public SKTypeface Typeface => _face.Value;

    /// <summary>The picture of that name lettered in this face, painted when first drawn and then kept.</summary>
    public Picture Paint(string name, int width, int height, Action<SKCanvas, SKTypeface> draw) =>
        _pictures.GetOrAdd(name, _ => ArtCanvas.Paint(name, width, height, c => draw(c, Typeface)));

    static SKTypeface Load(byte[]? bytes)
    {
        if (bytes != null)
        {
            // Skia reads the face from the program's own bytes, pinned for as long as it keeps them,
            // not from a copy: the window's text holds the same array, and a Japanese face is megabytes.
            var pin = GCHandle.Alloc(bytes, GCHandleType.Pinned);
            using var data = SKData.Create(pin.AddrOfPinnedObject(), bytes.Length, static (_, context) => ((GCHandle)context!).Free(), pin);
            if (SKTypeface.FromData(data) is { } face) return face;
        }
        return SKTypeface.Default;
    }
}
