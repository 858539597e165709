/*
 * Runs the pop of one digit and draws it. AnimationStart only stores the request and sets Init;
 * the next Update sets the starting pose, then steps the pop, which changes _pos, _angle and
 * _scale. UpdateMain turns these into AnchoredPosition, LocalScale and Rotation, from which Draw
 * builds its matrix. A height given to SetLocalPosY therefore shows only after a further Update in
 * Main, while SetAlpha counts from the next Draw.
 */
using System.Numerics;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;

namespace Hoshizora.Game.Ui;

public sealed partial class DrawNumber
{
    /// <summary>
    /// One digit or sign of a number and its pop. Positions count upward as on paper; the canvas
    /// runs down, so y is flipped when written. A turn about the vertical axis shows as a squeeze.
    /// It keeps the rectangle a digit centred in its number would have, and draws itself there.
    /// </summary>
    public sealed class NumController
    {
        public enum State { Idle = 0, Init = 1, Main = 2 }

        public const float PopJump = 96f;

        internal Picture? _sprite;
        internal Vector2 _size;
        internal bool _shown;
        internal float _alpha = 1;
        /// <summary>The digit's place from the number's centre, in canvas units (y down).</summary>
        public Vector2 AnchoredPosition { get; private set; }
        public Vector2 LocalScale { get; private set; } = Vector2.One;
        public float Rotation { get; private set; }
        internal Vector3 _pos;
        internal Vector3 _offsetPos;
        internal Vector3 _angle;
        internal Vector3 _scale = Vector3.One;
        internal AnimationType _animType = AnimationType.RightPop;
        internal State _state = State.Idle;
        internal int _step;
        internal float _timer;
        internal float _popWaitTime;
        /// <summary>Fade in where the digit would otherwise spin and bounce, over the same time.</summary>
        internal bool _reducedMotion;

        public void SetImageSprite(Picture? sprite)
        {
            _sprite = sprite;
            // With null the old size stays, and Draw fills a plain rectangle of that size.
            if (sprite != null) _size = new Vector2(sprite.Width, sprite.Height);
        }

        public void SetEnableDraw(bool draw) => _shown = draw;

        public void SetAlpha(float alpha) => _alpha = alpha;

        /// <summary>Draws the digit as an image on a child rectangle anchored and pivoted at the number's centre would be.</summary>
        internal void Draw(IRenderer renderer, Vector2 parentSize, in Matrix3x2 parentWorld, float parentAlpha)
        {
            if (!_shown || parentAlpha <= 0.001f) return;
            float a = _alpha * parentAlpha;
            if (a <= 0.001f) return;
            var pivotPos = parentSize * 0.5f + AnchoredPosition;
            var scale = LocalScale;
            float cs = 1, sn = 0;
            if (Rotation != 0) { float rad = Rotation * (MathF.PI / 180f); cs = MathF.Cos(rad); sn = MathF.Sin(rad); }
            var o = new Vector2(0.5f) * _size;
            float m11 = scale.X * cs, m12 = scale.X * sn, m21 = -scale.Y * sn, m22 = scale.Y * cs;
            // The offset puts the picture's centre, not its corner, on pivotPos: unturned at scale
            // 1, a 40 by 60 picture with pivotPos (100, 50) starts at (80, 20).
            var local = new Matrix3x2(m11, m12, m21, m22, pivotPos.X - o.X * m11 - o.Y * m21, pivotPos.Y - o.X * m12 - o.Y * m22);
            var world = local * parentWorld;
            var tint = Color.White with { A = a };
            var dest = new RectF(0, 0, _size.X, _size.Y);
            if (_sprite == null) renderer.FillRect(world, dest, tint);
            else renderer.DrawPicture(_sprite, world, dest, new RectF(0, 0, _sprite.Width, _sprite.Height), tint);
        }

        public void SetLocalPosY(float y) => _pos.Y = y;

        public void AnimationStart(AnimationType type, Vector3 offsetPos, float popWaitTime, bool reducedMotion = false)
        {
            _reducedMotion = reducedMotion;
            _animType = type;
            _offsetPos = offsetPos;
            _popWaitTime = popWaitTime;
            _state = State.Init;
        }

        /// <summary>Back to unused and hidden (a reused number starts clean).</summary>
        internal void Reset()
        {
            // Idle makes Update do nothing, so digits the next number does not use stay hidden;
            // the old pose is left for InitAnimation to clear.
            _state = State.Idle;
            SetAlpha(1);
            SetEnableDraw(false);
        }

        public void Update(float dt)
        {
            switch (_state)
            {
                case State.Init:
                    InitAnimation();
                    _timer = 0;
                    _step = 0;
                    _state = State.Main;
                    // Stepping in the same call replaces the placement left by an earlier use
                    // before the digit is drawn again.
                    UpdateMain(dt);
                    break;
                case State.Main: UpdateMain(dt); break;
            }
        }

        void InitAnimation()
        {
            SetEnableDraw(true);
            _pos = Vector3.Zero;
            _angle = Vector3.Zero;
            _scale = Vector3.One;
            // Edge on, the squeeze is cos 90°, about 0, so a digit waiting its turn is enabled but
            // has no visible width.
            if (_animType is AnimationType.Pop or AnimationType.RightPop) _angle.Y = 90;
            if (_reducedMotion)
            {
                // Facing front, no squeeze hides the waiting digit, so zero alpha does until
                // UpdatePop fades it in.
                _angle.Y = 0;
                SetAlpha(0);
            }
        }

        void UpdateMain(float dt)
        {
            if (_animType is AnimationType.Pop or AnimationType.RightPop) UpdatePop(dt);
            var p = _pos + _offsetPos;
            AnchoredPosition = new Vector2(p.X, -p.Y);
            float squeeze = MathF.Cos(_angle.Y * (MathF.PI / 180f));
            LocalScale = new Vector2(_scale.X * squeeze, _scale.Y);
            Rotation = -_angle.Z;
        }

        void UpdatePop(float dt)
        {
            // Step 2 has no case: a finished digit is left alone here, so the height and alpha the
            // number sets while fading out are not overwritten.
            switch (_step)
            {
                case 0:
                    _popWaitTime -= dt;
                    // A wait of 0 ends with the first dt above 0, and that frame's whole dt
                    // already counts towards the pop.
                    if (_popWaitTime >= 0) return;
                    _step = 1;
                    goto case 1;
                case 1:
                    _timer += dt;
                    // Theta reaches pi after 1/6 second. Halfway, at 1/12 second, s is 1 and h
                    // about 0.71, so the scale is 1.5, the height 96 and the turn about 26
                    // degrees.
                    float theta = _timer * 3.1415927f * 6;
                    if (_reducedMotion)
                    {
                        SetAlpha(MathF.Min(1, theta / 3.1415927f));
                        if (theta / 3.1415927f > 1) _step = 2;
                        break;
                    }
                    float s = MathF.Sin(theta);
                    float h = MathF.Sin(theta * 0.5f);
                    float sc = theta / 3.1415927f + s;
                    _scale = new Vector3(sc, sc, sc);
                    _pos.Y = PopJump * s;
                    _angle.Y = (1 - h) * 90;
                    // The frame that passes pi has overshot, so the resting pose is set exactly;
                    // otherwise the digit would stay slightly off its size and line.
                    if (theta / 3.1415927f > 1)
                    {
                        _pos.Y = 0;
                        _angle.Y = 0;
                        _scale = Vector3.One;
                        _step = 2;
                    }
                    break;
            }
        }
    }
}
