using System.Numerics;
using Hoshizora.Game.Settings;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;

namespace Hoshizora.Game.Ui;

/// <summary>
/// A number drawn from digit pictures: its elements pop up, it stays for a while, then floats up
/// while fading and ends. Numbers handed out by <see cref="NumEffectManager"/> go back to its pool
/// instead of being destroyed, so a steady screen makes no garbage. The number draws its digits
/// itself, each placed as a centred child rectangle would be, so a pop is one object, not seventeen.
/// </summary>
public sealed partial class DrawNumber : Component, IDrawable
{
    public enum NumType { NUM_0, NUM_1, NUM_2, NUM_3, NUM_4, NUM_5, NUM_6, NUM_7, NUM_8, NUM_9, NUM_PLUS, NUM_MINUS, NUM_COMBO, MAX }
    public enum State { Main = 0, Out = 1 }
    public enum AnimationType { Pop = 0, RightPop = 1 }
    public enum SignType { None = 0, Plus = 1, Minus = 2, Combo = 3 }

    public const float RightPopInterval = 0.075f;
    public const float FadeOutRise = 32f;

    DrawNumberView _view = new(Array.Empty<Picture?>());
    NumController?[]? _numParams;
    float _drawTime;
    State _state = State.Main;
    float _timer;

    /// <summary>Set by the manager that pools this number; without it the number destroys itself when done.</summary>
    internal Action<DrawNumber>? _release;
    bool _running;
    bool _reducedMotion;
    readonly long[] _digits = new long[20];

    public bool IsRunning => _running;

    /// <summary>Hands over how the number is drawn; done by its layout before it wakes.</summary>
    public void Bind(DrawNumberView view) => _view = view;

    public DrawNumberView View => _view;

    /// <summary>The digits and signs, ones first.</summary>
    public IReadOnlyList<NumController?> Digits => _numParams ?? (IReadOnlyList<NumController?>)Array.Empty<NumController?>();

    public State CurrentState => _state;

    protected override void Awake()
    {
        _numParams = new NumController?[_view.MaxDigit + 1];
        for (int i = 0; i < _view.MaxDigit; i++)
        {
            var c = new NumController { _size = new Vector2(_view.OneNumWidth, _view.OneNumWidth) };
            c.SetEnableDraw(false);
            _numParams[i] = c;
        }
    }

    public void Draw(IRenderer renderer)
    {
        if (_numParams == null) return;
        var parentSize = Owner.Size;
        var world = Owner.WorldMatrix;
        float alpha = Owner.WorldAlpha;
        foreach (var c in _numParams) c?.Draw(renderer, parentSize, world, alpha);
    }

    /// <summary>The decimal digits of a number, least significant first (0 gives one digit).</summary>
    public static long[] IntToArray(long num)
    {
        var buf = new long[20];
        int n = FillDigits(num, buf);
        return buf[..n];
    }

    static int FillDigits(long num, long[] into)
    {
        // The magnitude of long.MinValue does not fit a long; count it in unsigned.
        ulong v = num < 0 ? (ulong)(-(num + 1)) + 1 : (ulong)num;
        int n = 0;
        do { into[n++] = (long)(v % 10); v /= 10; } while (v != 0 && n < into.Length);
        return n;
    }

    public void StartNumber(long num, AnimationType type, float drawTime, SignType signType)
    {
        if (_numParams == null) return;
        _reducedMotion = Runtime.Resolve<DesktopSettingsManager>()?.ReducedMotion == true;
        foreach (var c in _numParams) c?.Reset();
        int length = FillDigits(num, _digits);
        int count = signType != SignType.None ? length + 1 : length;
        int x = (length - 1) * _view.OneNumWidth / 2;
        float wait = 0;
        for (int i = 0; i < count && i < _numParams.Length; i++)
        {
            var c = _numParams[i];
            if (c == null) continue;
            int sprite;
            if (signType != SignType.None && i == count - 1)
            {
                sprite = (int)signType + 9;
                if (signType == SignType.Combo) x += _view.ComboWidth;
                else x -= _view.OneNumWidth;
            }
            else sprite = (int)_digits[i];
            if (sprite < _view.Sprites.Count) c.SetImageSprite(_view.Sprites[sprite]);
            c.AnimationStart(type, new Vector3(x, 0, 0), wait, _reducedMotion);
            x -= _view.OneNumWidth;
            if (type == AnimationType.RightPop) wait += RightPopInterval;
        }
        _drawTime = drawTime;
        _state = State.Main;
        _timer = 0;
        _running = true;
    }

    public void SetScale(Vector3 scale) => Owner.LocalScale = new Vector2(scale.X, scale.Y);

    protected override void Update(float dt)
    {
        if (!_running || _numParams == null) return;
        if (_state == State.Main)
        {
            foreach (var c in _numParams) c?.Update(dt);
            _drawTime -= dt;
            if (_drawTime < 0) { _state = State.Out; _timer = 0; }
            return;
        }
        _timer += dt;
        float f = 2 * _timer;
        if (f >= 1) { End(); return; }
        foreach (var c in _numParams)
        {
            if (c == null) continue;
            c.SetLocalPosY(_reducedMotion ? 0 : FadeOutRise * f);
            c.SetAlpha(1 - f);
            c.Update(dt);
        }
    }

    void End()
    {
        _running = false;
        if (_release != null) _release(this);
        else Owner.Destroy();
    }
}
