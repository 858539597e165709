using System.Numerics;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

public sealed partial class DrawNumber
{
    /// <summary>
    /// One digit or sign of a number and its pop. Positions count upward as on paper; the canvas
    /// runs down, so y is flipped when written. A turn about the vertical axis shows as a squeeze.
    /// </summary>
    public sealed class NumController
    {
        public enum State { Idle = 0, Init = 1, Main = 2 }

        public const float PopJump = 96f;

        public SceneObject? _rect;
        public Image? _image;
        public Vector3 _pos;
        public Vector3 _offsetPos;
        public Vector3 _angle;
        public Vector3 _scale = Vector3.One;
        public AnimationType _animType = AnimationType.RightPop;
        public State _state = State.Idle;
        public int _step;
        public float _timer;
        public float _popWaitTime;
        /// <summary>Fade in where the digit would otherwise spin and bounce, over the same time.</summary>
        public bool _reducedMotion;

        public void SetRect(SceneObject rect) => _rect = rect;

        public void SetImage(Image image)
        {
            _image = image;
            image.RaycastTarget = false;
        }

        public void SetImageSprite(Picture? sprite)
        {
            if (_image == null) return;
            _image.Picture = sprite;
            if (sprite != null && _rect != null) _rect.SizeDelta = new Vector2(sprite.Width, sprite.Height);
        }

        public void SetEnableDraw(bool draw) => _rect?.SetActive(draw);

        public void SetAlpha(float alpha)
        {
            if (_image != null) _image.Alpha = alpha;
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
            if (_animType is AnimationType.Pop or AnimationType.RightPop) _angle.Y = 90;
            if (_reducedMotion)
            {
                _angle.Y = 0;
                SetAlpha(0);
            }
        }

        void UpdateMain(float dt)
        {
            if (_animType is AnimationType.Pop or AnimationType.RightPop) UpdatePop(dt);
            if (_rect == null) return;
            var p = _pos + _offsetPos;
            _rect.AnchoredPosition = new Vector2(p.X, -p.Y);
            float squeeze = MathF.Cos(_angle.Y * (MathF.PI / 180f));
            _rect.LocalScale = new Vector2(_scale.X * squeeze, _scale.Y);
            _rect.Rotation = -_angle.Z;
        }

        void UpdatePop(float dt)
        {
            switch (_step)
            {
                case 0:
                    _popWaitTime -= dt;
                    if (_popWaitTime >= 0) return;
                    _step = 1;
                    goto case 1;
                case 1:
                    _timer += dt;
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
