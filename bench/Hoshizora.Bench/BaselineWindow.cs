/*
 * Runs a bare MonoGame window whose per-frame cost can be set against the game's. LoadContent
 * builds the canvas texture and, when font bytes were given, the font; after that Update waits on
 * the pacer and Draw paints, then reports the frame through FrameMeasured. The pacer starts
 * disabled, so frames run unspaced until a caller enables it through Pacer.
 */
using FontStashSharp;
using Hoshizora.Desktop.Hosting;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hoshizora.Bench;

/// <summary>
/// The baselines, a minimal MonoGame game of the same window size: a textured quad of the 9:16
/// canvas letterboxed as the game does, and optionally about sixty Japanese strings drawn with
/// FontStashSharp over it. Frames are spaced by the same pacer as the game's when it is on.
/// </summary>
sealed class BaselineWindow : Microsoft.Xna.Framework.Game
{
    const int t_canvasW = 1080, t_canvasH = 1920;
    static readonly string[] t_lines =
    {
        "ほしぞらてまり", "おしごと", "ごはん", "プレゼント", "ミニクエ", "ボーナス獲得", "よろしく　おねがいします！",
        "ステージ　1/2", "コマンドを選択して下さい", "こうげき", "まほう", "ぼうぎょ", "攻撃力　4 ～ 6", "はじめから", "つづきから",
    };

    readonly GraphicsDeviceManager _g;
    readonly byte[]? _font;
    readonly System.Diagnostics.Stopwatch _clock = new();
    readonly FramePacer _pacer = new() { Enabled = false };
    SpriteBatch? _batch;
    Texture2D? _canvas;
    DynamicSpriteFont? _text;
    bool _first = true;

    public BaselineWindow(byte[]? font)
    {
        _font = font;
        _g = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = WindowHost.DefaultWidth,
            PreferredBackBufferHeight = WindowHost.DefaultHeight,
            SynchronizeWithVerticalRetrace = false,
        };
        // With a variable step each Update is paired with one Draw, so the pacer's wait in Update
        // happens once a frame.
        IsFixedTimeStep = false;
    }

    public FramePacer Pacer => _pacer;
    public Action<double, GraphicsMetrics>? FrameMeasured { get; set; }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        // A canvas-sized picture, as the game's backgrounds are.
        _canvas = new Texture2D(GraphicsDevice, t_canvasW, t_canvasH);
        var px = new Color[t_canvasW * t_canvasH];
        // The divisors keep the gradient within a byte: the last pixel (1079, 1919) comes to 74,
        // 69, 129.
        for (int y = 0; y < t_canvasH; y++)
            for (int x = 0; x < t_canvasW; x++)
                px[y * t_canvasW + x] = new Color(27 + y / 40, 34 + x / 30, 80 + (x + y) / 60);
        _canvas.SetData(px);
        // Without a font _text stays null, and Draw then skips its whole text pass.
        if (_font != null)
        {
            var fonts = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true, TextureWidth = 1024, TextureHeight = 1024 });
            fonts.AddFont(_font);
            _text = fonts.GetFont(24);
        }
    }

    protected override void Update(GameTime gameTime)
    {
        _pacer.WaitForFrame(WindowVisibility.Foreground, null);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        var pp = GraphicsDevice.PresentationParameters;
        // The smaller ratio wins, so the whole canvas fits and the bars fall on the other axis: a
        // 600 x 960 buffer gives 0.5, a 540 x 960 picture and 30 pixels of black on each side.
        float scale = MathF.Min(pp.BackBufferWidth / (float)t_canvasW, pp.BackBufferHeight / (float)t_canvasH);
        int w = (int)(t_canvasW * scale), h = (int)(t_canvasH * scale);
        GraphicsDevice.Clear(Color.Black);
        _batch!.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp);
        _batch.Draw(_canvas, new Rectangle((pp.BackBufferWidth - w) / 2, (pp.BackBufferHeight - h) / 2, w, h), Color.White);
        _batch.End();
        if (_text != null)
        {
            _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
            // Two columns at x 20 and 280, in back-buffer pixels and not scaled with the canvas;
            // the 15 strings come round four times, the last at y 928.5.
            for (int i = 0; i < 60; i++)
                _text.DrawText(_batch, t_lines[i % t_lines.Length], new Vector2(20 + (i % 2) * 260, 14 + i * 15.5f), Color.White);
            _batch.End();
        }
        base.Draw(gameTime);
        // The clock restarts only after the callback returns, so the listener's own work is left
        // out of the next frame's time. The first frame has none before it and reports 0.
        FrameMeasured?.Invoke(_first ? 0 : _clock.Elapsed.TotalSeconds, GraphicsDevice.Metrics);
        _first = false;
        _clock.Restart();
    }

    protected override void UnloadContent()
    {
        _canvas?.Dispose();
        _batch?.Dispose();
    }
}
