using System.Runtime.InteropServices;
using System.Text;
using FontStashSharp;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Color = Hoshizora.Platform.Graphics.Color;
using DrawLook = Hoshizora.Platform.Graphics.DrawLook;
using DrawMemo = Hoshizora.Platform.Graphics.DrawMemo;
using IRenderer = Hoshizora.Platform.Graphics.IRenderer;
using ITextMeasurer = Hoshizora.Platform.Graphics.ITextMeasurer;
using Matrix3x2 = System.Numerics.Matrix3x2;
using NVector2 = System.Numerics.Vector2;
using Picture = Hoshizora.Platform.Graphics.Picture;
using PictureDensity = Hoshizora.Platform.Graphics.PictureDensity;
using PixelLease = Hoshizora.Platform.Graphics.PixelLease;

namespace Hoshizora.Desktop.Rendering;

/// <summary>
/// Draws the canvas as sprites scaled into a viewport. Pictures become textures the first time
/// they are drawn, the small ones inside the atlas the glyphs share; text is rasterised by
/// FontStashSharp at the size it appears on screen, so it stays sharp at any window size. A frame's
/// sprites are queued and drawn at its end, the still ones on the window from a <see cref="StillLayer"/>.
/// </summary>
public sealed class MonoGameRenderer : IRenderer, IDisposable
{
    readonly GraphicsDevice _device;
    readonly SpriteDrawer _drawer;
    SpriteQueue _queue, _afreshQueue;
    readonly StillLayer _still;
    bool[] _held = [];
    Color _clear;
    readonly PictureAtlas _atlas;
    readonly TextureUpload _upload = new();
    readonly FontTextMeasurer _text;
    readonly FontSystem _fonts;
    readonly Dictionary<int, DynamicSpriteFont> _screenFonts = new();
    readonly StringBuilder _chars = new();
    readonly HashSet<(int Pixels, string Text)> _prepared = new(new PreparedComparer());
    readonly UnseenText _unseen;
    sealed class TextureEntry(Picture picture, Texture2D texture, int bytes, bool opaque, Point offset, int atlasGeneration, in PixelLease pixels)
    {
        public Picture Picture { get; } = picture;
        /// <summary>Texels per picture unit in the texture, and the picture's texels across and down.</summary>
        public float Density { get; } = pixels.Density;
        public Point Texels { get; } = new(pixels.Width, pixels.Height);
        public Texture2D Texture { get; } = texture;
        public int Bytes { get; } = bytes;
        public bool Opaque { get; } = opaque;
        /// <summary>Where the picture's pixels start in the texture.</summary>
        public Point Offset { get; } = offset;
        /// <summary>The atlas generation it was packed in, or -1 for a texture of its own.</summary>
        public int AtlasGeneration { get; } = atlasGeneration;
        public long LastUsed;
    }

    /// <summary>Textures beyond this many bytes that have not been drawn for a while are let go.</summary>
    public const long TextureBudgetBytes = 32L * 1024 * 1024;
    const int t_evictCheckFrames = 120, t_unusedFrames = 300;

    readonly List<TextureEntry> _textures = new();
    long _frame;
    Matrix _view;
    float _viewScale = 1;
    Rectangle _viewport;

    /// <param name="fonts">Made with <see cref="PictureAtlas.FontSettings"/> of the same atlas, so glyphs share its texture.</param>
    public MonoGameRenderer(GraphicsDevice device, FontSystem fonts, PictureAtlas atlas)
    {
        _device = device;
        _drawer = new SpriteDrawer(device);
        _queue = new SpriteQueue(device);
        _afreshQueue = new SpriteQueue(device);
        _still = new StillLayer(device);
        _atlas = atlas;
        _unseen = new UnseenText(device);
        _fonts = fonts;
        _text = new FontTextMeasurer(fonts);
        _repaints = new PictureRepaints(DensityOf);
    }

    readonly PictureRepaints _repaints;

    public ITextMeasurer Text => _text;

    /// <summary>How much of the atlas's picture half the shelves have used, 0..1 (for the benchmark's figures).</summary>
    public float AtlasFilled => _atlas.Filled;

    /// <summary>Bytes of the atlas's texture (for the benchmark's figures).</summary>
    public long AtlasBytes => _atlas.Bytes;

    /// <summary>Pages the glyphs take: the atlas's right half first, then textures of their own.</summary>
    public int GlyphPages => _fonts.Atlases.Count();

    public float PixelsPerUnit => _viewScale;

    /// <summary>Texels per canvas unit pictures are painted at (those that can be painted smaller).</summary>
    public float Density { get; private set; } = PictureDensity.Full;

    /// <summary>
    /// Paints pictures from now on at the density the window shows the canvas at. Those already
    /// made at less are painted again on a worker as they are drawn, the old texture standing in
    /// meanwhile; a density lower than before changes only pictures made from now on.
    /// </summary>
    public void SetDensity(float density) => Density = PictureDensity.Clamp(density);

    float DensityOf(Picture p) => p.DensityFor(Density);

    public int TexturesCreated { get; private set; }
    public int TexturesLive => _textures.Count;
    public long TextureBytesLive { get; private set; }

    /// <summary>Bytes of every texture made so far.</summary>
    public long TextureBytes { get; private set; }

    /// <summary>Where the canvas goes in the current render target, in its pixels.</summary>
    public void SetViewport(Rectangle viewport)
    {
        _viewport = viewport;
        float scale = viewport.Height / Runtime.CanvasHeight;
        // Text is made at the size it covers on screen: at another scale every piece is drawn afresh.
        if (scale != _viewScale) _contents++;
        _viewScale = scale;
        _view = Matrix.CreateScale(_viewScale, _viewScale, 1) * Matrix.CreateTranslation(viewport.X, viewport.Y, 0);
    }

    /// <summary>Sprites of the last frame drawn to the window that came from the still layer.</summary>
    public int StillSprites => _still.HeldCount;

    public void Begin(Color clearColor)
    {
        _clear = clearColor;
        _queue.Clear();
        if (_atlas.Generation != _contentsGeneration) { _contentsGeneration = _atlas.Generation; _contents++; }
        if (++_frame % t_evictCheckFrames == 0 && TextureBytesLive > TextureBudgetBytes) EvictUnused();
        // A while into a new scene, the last scene's big pictures it has not drawn are let go,
        // whatever the budget: the home screen's room and kitten need not sit under a battle.
        if (_sceneFrame >= 0 && _frame == _sceneFrame + t_sceneSettleFrames) EvictSince(_sceneFrame);
        if (!_painted.IsEmpty) UploadPainted();
        SwapRepainted();
    }

    public void End()
    {
        var sprites = _queue.Sprites;
        var clear = ToXna(_clear);
        bool layered = false;
        // Only the window keeps a still layer; a screenshot's target is drawn whole.
        if (_device.RenderTargetCount == 0)
        {
            if (_held.Length < sprites.Count) _held = new bool[Math.Max(sprites.Count, _held.Length * 2)];
            var pp = _device.PresentationParameters;
            var setting = new StillSetting(pp.BackBufferWidth, pp.BackBufferHeight, _viewScale, _viewport.Location, clear, _atlas.Generation);
            layered = _still.Start(sprites, _queue.Previous, _held, setting, _drawer, _view);
        }
        if (!layered) _device.Clear(clear);
        _drawer.Draw(sprites, layered ? _held : null, _view);
    }

    /// <summary>Sprites the last frame queued, still or moving.</summary>
    public int QueuedSprites => _queue.Sprites.Count;

    /// <summary>
    /// Draws the last frame again from the runtime's drawing order, every sprite made afresh (no
    /// piece copied from the frame before) and drawn whole, without the still layer, as a check of
    /// both. Returns how many of the frame's sprites differ from those made afresh.
    /// </summary>
    internal int DrawLastFrameAfresh(Runtime runtime)
    {
        var shown = _queue;
        (_queue, _afreshQueue) = (_afreshQueue, _queue);
        _queue.Clear();
        _afresh = true;
        try { runtime.DrawList.Render(this); }
        finally
        {
            _afresh = false;
            (_queue, _afreshQueue) = (shown, _queue);
        }
        var afresh = _afreshQueue.Sprites;
        var sprites = _queue.Sprites;
        int unlike = Math.Abs(afresh.Count - sprites.Count);
        for (int i = 0; i < Math.Min(afresh.Count, sprites.Count); i++)
            if (!afresh[i].Equals(sprites[i])) unlike++;
        _device.Clear(ToXna(_clear));
        _drawer.Draw(afresh, null, _view);
        return unlike;
    }

    static Microsoft.Xna.Framework.Color ToXna(Color c)
    {
        float a = Math.Clamp(c.A, 0, 1);
        return new Microsoft.Xna.Framework.Color(Math.Clamp(c.R, 0, 1) * a, Math.Clamp(c.G, 0, 1) * a, Math.Clamp(c.B, 0, 1) * a, a);
    }

    public void PreparePicture(Picture picture) => TextureOf(picture);

    // Raised whenever a sprite made before may no longer show what it showed: a texture let go,
    // the atlas emptied, the view's scale changed. A piece made under another count is drawn afresh.
    int _contents, _contentsGeneration;
    // The texture of its own the open piece draws from (kept from being let go while the piece is
    // copied), and whether it drew from more than one, which leaves it to be drawn every frame.
    TextureEntry? _pieceTexture;
    bool _pieceOpen, _pieceTextures;
    bool _afresh;

    public bool Repeat(DrawMemo memo, in DrawLook look)
    {
        if (_afresh || !_queue.Repeat(memo, look, _contents)) return false;
        if (memo.Uses is TextureEntry e) e.LastUsed = _frame;
        return true;
    }

    public void BeginPiece(DrawMemo memo)
    {
        if (_afresh) return;
        _queue.BeginPiece(memo);
        _pieceOpen = true;
        _pieceTexture = null;
        _pieceTextures = false;
    }

    public void EndPiece(DrawMemo memo, in DrawLook look)
    {
        if (!_pieceOpen) return;
        _pieceOpen = false;
        if (!_pieceTextures) _queue.EndPiece(memo, look, _contents, _pieceTexture);
        _pieceTexture = null;
    }

    void UsedInPiece(TextureEntry e)
    {
        if (!_pieceOpen || e.AtlasGeneration >= 0 || e == _pieceTexture) return;
        if (_pieceTexture != null) _pieceTextures = true;
        _pieceTexture = e;
    }

    TextureEntry TextureOf(Picture p)
    {
        if (p.BackendHandle is TextureEntry e && (e.AtlasGeneration < 0 ? !e.Texture.IsDisposed : e.AtlasGeneration == _atlas.Generation))
        {
            e.LastUsed = _frame;
            UsedInPiece(e);
            if (e.Density < DensityOf(p)) _repaints.Ask(p);
            return e;
        }
        // Pixels painted ahead serve at whatever density they were painted: coarser ones are
        // painted again on a worker at the next drawing, rather than now, in this frame.
        float density = p.PaintedDensity is > 0 and var painted ? painted : DensityOf(p);
        TextureEntry entry;
        using (var pixels = p.ReadPixels(density))
            entry = Upload(p, pixels);
        p.BackendHandle = entry;
        UsedInPiece(entry);
        // The texture is the copy that matters now; keeping both would double the art's memory.
        p.ReleasePixels();
        return entry;
    }

    /// <summary>Puts the pixels into the atlas when they fit there, else into a texture of their own.</summary>
    TextureEntry Upload(Picture p, in PixelLease pixels)
    {
        int bytes = pixels.Width * pixels.Height * 4;
        bool opaque = IsOpaque(pixels.Span);
        TexturesCreated++;
        TextureBytes += bytes;
        if (PictureAtlas.Fits(p.Width, p.Height) && _atlas.Add(pixels.Span, pixels.Width, pixels.Height) is { } at)
            return new TextureEntry(p, _atlas.Texture, bytes, opaque, at, _atlas.Generation, pixels) { LastUsed = _frame };
        var tex = new Texture2D(_device, pixels.Width, pixels.Height, false, SurfaceFormat.Color);
        _upload.Copy(tex, pixels.Span, pixels.Width, pixels.Height);
        var entry = new TextureEntry(p, tex, bytes, opaque, Point.Zero, -1, pixels) { LastUsed = _frame };
        _textures.Add(entry);
        TextureBytesLive += bytes;
        return entry;
    }

    /// <summary>
    /// Puts in the texture of one picture the worker has painted again at a finer density, in place
    /// of the coarser one, which goes at once (a place in the atlas stays taken until the atlas is
    /// next emptied). One a frame: each can be a big upload.
    /// </summary>
    void SwapRepainted()
    {
        while (_repaints.TryTake(out var p, out float density))
        {
            var old = p.BackendHandle as TextureEntry;
            bool current = old != null && (old.AtlasGeneration < 0 ? !old.Texture.IsDisposed : old.AtlasGeneration == _atlas.Generation);
            if (!current || old!.Density >= density || p.PaintedDensity != density)
            {
                // Let go meanwhile, or made afresh some other way: these pixels are not wanted now.
                if (!current || p.PaintedDensity == density) p.ReleasePixels();
                continue;
            }
            using (var pixels = p.ReadPixels(density))
            {
                var entry = Upload(p, pixels);
                entry.LastUsed = old.LastUsed;
                p.BackendHandle = entry;
            }
            int at = _textures.IndexOf(old);
            if (at >= 0)
            {
                LetGo(at);
                _textures.RemoveAt(at);
            }
            else _contents++;
            p.ReleasePixels();
            return;
        }
    }

    /// <summary>
    /// Lets go of the textures no screen has drawn for a while, oldest first, until the rest fit the
    /// budget; a picture let go is painted again if it comes back (behind a scene fade, usually).
    /// </summary>
    void EvictUnused()
    {
        _textures.Sort(static (a, b) => a.LastUsed.CompareTo(b.LastUsed));
        for (int i = 0; i < _textures.Count && TextureBytesLive > TextureBudgetBytes; i++)
        {
            if (_frame - _textures[i].LastUsed < t_unusedFrames) break;
            LetGo(i);
        }
        _textures.RemoveAll(static e => e == null);
    }

    /// <summary>
    /// The last scene's own textures that no image of the new one shows go at once, before the new
    /// scene's pictures come in on top of them (both at once are the highest the memory gets); those
    /// drawn otherwise go a while later, when it turns out the new scene has not drawn them.
    /// </summary>
    void LetGoPicturesNotIn(HashSet<Picture> pictures)
    {
        int before = _textures.Count;
        for (int i = 0; i < _textures.Count; i++)
            if (!pictures.Contains(_textures[i].Picture)) LetGo(i);
        _textures.RemoveAll(static e => e == null);
        if (_textures.Count < before) Platform.NativeHeap.Trim();
    }

    /// <summary>Disposes a texture and leaves a null in its place in the list.</summary>
    void LetGo(int i)
    {
        _contents++;
        var e = _textures[i];
        e.Texture.Dispose();
        if (ReferenceEquals(e.Picture.BackendHandle, e)) e.Picture.BackendHandle = null;
        TextureBytesLive -= e.Bytes;
        _textures[i] = null!;
    }

    /// <summary>
    /// A new scene is coming in under its fade: the atlas lets go of the last scene's pictures, and
    /// the new scene's small pictures (those on screen first, then its popups and balloons) are
    /// painted on a worker and put into the atlas between frames, so nothing the scene shows
    /// later stalls a frame to paint it.
    /// </summary>
    public void SceneChanged(Runtime runtime)
    {
        _atlas.ClearPictures();
        _sceneFrame = _frame;
        var wanted = new List<Picture>();
        var seen = new HashSet<Picture>();
        foreach (bool shown in new[] { true, false })
            foreach (var image in runtime.FindComponents<Image>())
                if (image.Picture is { } p && image.Owner.ActiveInHierarchy == shown && seen.Add(p)
                    && PictureAtlas.Fits(p.Width, p.Height) && p.BackendHandle == null) wanted.Add(p);
        LetGoPicturesNotIn(seen);
        if (wanted.Count == 0) return;
        int generation = ++_preloadGeneration;
        Task.Run(() =>
        {
            foreach (var p in wanted)
            {
                // A later scene change makes this list stale; its own list takes over.
                if (Volatile.Read(ref _preloadGeneration) != generation) return;
                p.Paint(DensityOf(p));
                _painted.Enqueue(p);
            }
        });
    }

    int _preloadGeneration;
    readonly System.Collections.Concurrent.ConcurrentQueue<Picture> _painted = new();
    const int t_uploadsPerFrame = 8;

    /// <summary>Moves pictures a worker painted ahead into the atlas, a few a frame.</summary>
    void UploadPainted()
    {
        for (int i = 0; i < t_uploadsPerFrame && _painted.TryDequeue(out var p); i++)
        {
            if (p.BackendHandle != null || !p.IsPainted) continue;
            // Only into the atlas: a picture that may never be shown is not worth a texture of its own.
            float density = p.PaintedDensity;
            if (density > 0 && _atlas.HasRoom(p.TexelWidth(density), p.TexelHeight(density))) TextureOf(p);
            else p.ReleasePixels();
        }
    }

    long _sceneFrame = -1;

    const int t_sceneSettleFrames = 90;

    void EvictSince(long frame)
    {
        int before = _textures.Count;
        for (int i = 0; i < _textures.Count; i++)
            if (_textures[i].LastUsed <= frame) LetGo(i);
        _textures.RemoveAll(static e => e == null);
        if (_textures.Count < before) Platform.NativeHeap.Trim();
    }

    static bool IsOpaque(ReadOnlySpan<byte> rgba)
    {
        for (int i = 3; i < rgba.Length; i += 4) if (rgba[i] != 255) return false;
        return true;
    }

    static void Decompose(in Matrix3x2 m, out float rotation, out NVector2 scale)
    {
        float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        rotation = MathF.Atan2(m.M12, m.M11);
        float det = m.M11 * m.M22 - m.M12 * m.M21;
        scale = new NVector2(sx, sx == 0 ? 0 : det / sx);
    }

    public void DrawPicture(Picture picture, in Matrix3x2 world, RectF dest, RectF source, Color tint)
    {
        if (dest.Width <= 0 || dest.Height <= 0 || source.Width <= 0 || source.Height <= 0) return;
        var entry = TextureOf(picture);
        var tex = entry.Texture;
        Decompose(world, out float rot, out var s);
        var pos = NVector2.Transform(new NVector2(dest.X, dest.Y), world);
        var texels = TexelSource.Of(source, entry.Density, picture.Width, picture.Height, entry.Texels.X, entry.Texels.Y);
        var src = new Rectangle(entry.Offset.X + texels.X, entry.Offset.Y + texels.Y, texels.Width, texels.Height);
        var scale = new Vector2(dest.Width / src.Width * s.X, dest.Height / src.Height * s.Y);
        // An opaque picture drawn whole needs no blending.
        _queue.Add(tex, new Vector2(pos.X, pos.Y), src, ToXna(tint), rot, scale, tint.A >= 0.999f && entry.Opaque);
    }

    public void FillRect(in Matrix3x2 world, RectF dest, Color color)
    {
        if (dest.Width <= 0 || dest.Height <= 0) return;
        Decompose(world, out float rot, out var s);
        var pos = NVector2.Transform(new NVector2(dest.X, dest.Y), world);
        var white = _atlas.White;
        _queue.Add(_atlas.Texture, new Vector2(pos.X, pos.Y), white, ToXna(color), rot,
            new Vector2(dest.Width * s.X / white.Width, dest.Height * s.Y / white.Height), color.A >= 0.999f);
    }

    DynamicSpriteFont ScreenFont(int pixels)
    {
        if (!_screenFonts.TryGetValue(pixels, out var f)) _screenFonts[pixels] = f = _fonts.GetFont(pixels);
        return f;
    }

    /// <summary>The pixel size text of this size covers on screen: glyphs are made at it, then drawn scaled back.</summary>
    int ScreenPixels(float size, float scaleY) => Math.Max(4, (int)MathF.Round(size * scaleY * _viewScale));

    public void PrepareText(string text, float size, in Matrix3x2 world)
    {
        Decompose(world, out _, out var s);
        int pixels = ScreenPixels(size, s.Y);
        if (!_prepared.Add((pixels, text))) return;
        // Drawn through a renderer that puts nothing on screen: the font makes and keeps the glyphs and
        // their pairs' spacing as a real drawing would; the measurer's font does the same for layout.
        ScreenFont(pixels).DrawText(_unseen, text, Vector2.Zero, Microsoft.Xna.Framework.Color.White);
        _text.Measure(text, size);
    }

    public void DrawText(ReadOnlyMemory<char> text, float size, in Matrix3x2 world, NVector2 position, Color color)
    {
        Decompose(world, out float rot, out var s);
        int pixels = ScreenPixels(size, s.Y);
        var font = ScreenFont(pixels);
        float back = size / pixels * s.Y;
        var pos = NVector2.Transform(position, world);
        var at = new Vector2(pos.X, pos.Y);
        var scale = new Vector2(back * (s.X / MathF.Max(0.0001f, s.Y)), back);
        // A stretch of a string is drawn from the string itself; other characters through one kept builder.
        if (MemoryMarshal.TryGetString(text, out var whole, out int start, out int length))
            font.DrawText(_queue, new StringSegment(whole, start, length), at, ToXna(color), rot, Vector2.Zero, scale);
        else
            font.DrawText(_queue, _chars.Clear().Append(text.Span), at, ToXna(color), rot, Vector2.Zero, scale);
    }

    public void SetClip(RectF? canvasRect)
    {
        if (canvasRect is { } r)
        {
            int x = (int)MathF.Floor(_viewport.X + r.X * _viewScale), y = (int)MathF.Floor(_viewport.Y + r.Y * _viewScale);
            int right = (int)MathF.Ceiling(_viewport.X + r.Right * _viewScale), bottom = (int)MathF.Ceiling(_viewport.Y + r.Bottom * _viewScale);
            _queue.Clip(new Rectangle(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y)));
        }
        else _queue.Clip(null);
    }

    public void Dispose()
    {
        foreach (var t in _textures) t.Texture.Dispose();
        _atlas.Dispose();
        _drawer.Dispose();
        _still.Dispose();
    }

    /// <summary>Takes a font's drawing and shows none of it.</summary>
    sealed class UnseenText(GraphicsDevice device) : FontStashSharp.Interfaces.IFontStashRenderer
    {
        public GraphicsDevice GraphicsDevice { get; } = device;
        public void Draw(Texture2D texture, Vector2 pos, Rectangle? src, Microsoft.Xna.Framework.Color color, float rotation, Vector2 scale, float depth) { }
    }

    /// <summary>A text readied once per size: known by the string itself, not by comparing its letters each frame.</summary>
    sealed class PreparedComparer : IEqualityComparer<(int Pixels, string Text)>
    {
        public bool Equals((int Pixels, string Text) a, (int Pixels, string Text) b) => a.Pixels == b.Pixels && ReferenceEquals(a.Text, b.Text);
        public int GetHashCode((int Pixels, string Text) k) => HashCode.Combine(k.Pixels, System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(k.Text));
    }
}
