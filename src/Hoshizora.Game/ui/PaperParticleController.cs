/*
 * Flies one confetti piece through a small state machine held in _step: 0 idle, 1 waiting, 2
 * bursting, 3 falling. StartMove begins a launch, and Update runs the handler of the current step,
 * which moves on to the next. The end of the fall deactivates the owner, which is how
 * ParticleManager finds pieces free to launch again.
 */
using System.Numerics;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>
/// One piece of victory confetti: waits, bursts upward, slows, then flutters down for ten seconds
/// and goes idle. Velocity counts upward as on paper (the canvas runs down). The spin about the
/// two screen axes shows as the piece flipping; about the third as it turning.
/// </summary>
public sealed class PaperParticleController : Component
{
    public const float BurstEndSpeed = 180f;
    public const float FallTime = 10f;
    public const float MaxFallSpeed = 300f;

    Image? _image;
    int _step;
    float _timer;
    float _waitTime;
    Vector3 _move;
    Vector3 _rot;
    Vector3 _angle;

    public int Step => _step;
    public Vector3 Velocity => _move;

    protected override void Awake()
    {
        var rng = Runtime.Services.Random;
        _image ??= GetComponent<Image>();
        if (_image != null)
        {
            float a = _image.Color.A;
            _image.Color = new Color(rng.Range(0.5f, 1f), rng.Range(0.5f, 1f), rng.Range(0.5f, 1f), a);
            _image.Enabled = false;
        }
        // Spin in degrees per second, drawn here once and kept for later launches, like the
        // colour.
        _rot = new Vector3(rng.Range(-720f, 720f), rng.Range(-720f, 720f), rng.Range(-720f, 720f));
    }

    public void StartMove(float waitTime)
    {
        Owner.SetActive(true);
        // The owner must be active for the wait to count down, so only the image is hidden until
        // the burst.
        if (_image != null) _image.Enabled = false;
        _waitTime = waitTime;
        _timer = 0;
        _step = 1;
    }

    protected override void Update(float dt)
    {
        switch (_step)
        {
            case 1: UpdateWait(dt); break;
            case 2: UpdateBurst(dt); break;
            case 3: UpdateFall(dt); break;
        }
    }

    void UpdateWait(float dt)
    {
        _timer += dt;
        if (_timer <= _waitTime) return;
        var rng = Runtime.Services.Random;
        float a = rng.Range(0f, 1500f);
        float b = rng.Range(-600f, 600f);
        _move = new Vector3(b, a + 600, 0);
        if (_image != null) _image.Enabled = true;
        _step = 2;
        // The burst leaves _timer alone, so this zero is where FallTime starts counting.
        _timer = 0;
    }

    void UpdateBurst(float dt)
    {
        // Drag of 110% per second: launch speeds of 600 to about 2180 drop below BurstEndSpeed
        // after roughly 1.1 to 2.3 seconds.
        _move *= 1 - 1.1f * dt;
        if (_move.Length() < BurstEndSpeed) _step = 3;
        Moving(dt);
    }

    void UpdateFall(float dt)
    {
        // Only Y changes, so sideways drift lasts the whole fall. From at most 180 upward, the
        // -300 limit is reached within 4 seconds.
        _move.Y = MathF.Max(_move.Y - 120 * dt, -MaxFallSpeed);
        _timer += dt;
        if (_timer > FallTime)
        {
            _step = 0;
            Owner.SetActive(false);
        }
        Moving(dt);
    }

    void Moving(float dt)
    {
        Owner.AnchoredPosition += new Vector2(_move.X * dt, -_move.Y * dt);
        _angle += _rot * dt;
        const float toRad = MathF.PI / 180f;
        // The cosine fakes a flip by scaling: 90 degrees gives 0, edge-on, and 180 gives -1,
        // mirrored.
        Owner.LocalScale = new Vector2(MathF.Cos(_angle.Y * toRad), MathF.Cos(_angle.X * toRad));
        Owner.Rotation = _angle.Z;
    }
}
