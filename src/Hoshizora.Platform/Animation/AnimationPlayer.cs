/*
 * Drives the animation offsets, scale, rotation, alpha and visibility of scene objects from named
 * clips. Clips are registered first, then Play or CrossFade picks one and each Update moves the
 * clocks on and calls Apply. Apply samples the current clip, blends in the previous one while a
 * fade runs, and writes the result to the objects the tracks name. A non-null previous clip is
 * what marks a fade as running.
 */
using System.Numerics;
using Hoshizora.Platform.Core;

namespace Hoshizora.Platform.Animation;

/// <summary>
/// Plays named states on its subtree (layer 0). A state starts at once or cross-fades from the
/// current pose over a part of its length. The current state's name, length and time can be read
/// at any moment; the state reported during a cross-fade is the one being faded to.
/// </summary>
public sealed class AnimationPlayer : Component
{
    readonly Dictionary<string, AnimationClip> _states = new(StringComparer.Ordinal);
    /// <summary>
    /// Objects found by track path; a missing or destroyed one is looked up again on the next use,
    /// so objects added later are picked up.
    /// </summary>
    readonly Dictionary<string, SceneObject?> _targets = new(StringComparer.Ordinal);
    AnimationClip? _current, _previous;
    float _time, _previousTime, _fade, _fadeLength;

    public string? DefaultState { get; set; }
    public float Speed { get; set; } = 1f;

    public void AddState(AnimationClip clip) => _states[clip.Name] = clip;

    public bool HasState(string name) => _states.ContainsKey(name);

    public string? CurrentStateName => _current?.Name;
    public float CurrentStateLength => _current?.Length ?? 0;
    public float CurrentStateTime => _time;

    /// <summary>Time of the current state as a fraction of its length (loops count up past 1).</summary>
    public float NormalizedTime => _current == null || _current.Length <= 0 ? 1 : _time / _current.Length;

    public bool IsPlaying(string name) => _current?.Name == name;

    protected internal override void Start()
    {
        // A state played before Start takes precedence over the default.
        if (_current == null && DefaultState != null) Play(DefaultState);
    }

    public void Play(string name)
    {
        // An unknown name changes nothing: the current state plays on.
        if (!_states.TryGetValue(name, out var clip)) return;
        _current = clip;
        _previous = null;
        _time = 0;
        _fade = _fadeLength = 0;
        // Writes the first pose now rather than at the next Update.
        Apply();
    }

    public void CrossFade(string name, float normalizedDuration)
    {
        if (!_states.TryGetValue(name, out var clip)) return;
        if (_current == null || normalizedDuration <= 0) { Play(name); return; }
        _previous = _current;
        _previousTime = _time;
        _current = clip;
        _time = 0;
        // The fade is a fraction of the new clip's length: 0.25 of a 2 s clip lasts 0.5 s. The
        // lower bounds keep Apply from dividing by zero.
        _fadeLength = MathF.Max(0.0001f, normalizedDuration * MathF.Max(clip.Length, 0.0001f));
        _fade = 0;
        Apply();
    }

    protected internal override void Update(float dt)
    {
        if (_current == null) return;
        dt *= Speed;
        // Not wrapped or clamped here, so a 2 s clip played for 3 s has a NormalizedTime of 1.5;
        // Sample fits the time to the clip.
        _time += dt;
        if (_previous != null)
        {
            _previousTime += dt;
            _fade += dt;
            if (_fade >= _fadeLength) _previous = null;
        }
        Apply();
    }

    static float Sample(AnimationClip clip, float t)
    {
        if (clip.Length <= 0) return 0;
        // At 2.5 s, a 2 s clip is read at 0.5 s when looping and otherwise holds at 2 s.
        return clip.Loop ? t % clip.Length : MathF.Min(t, clip.Length);
    }

    SceneObject? Target(string path)
    {
        if (!_targets.TryGetValue(path, out var o) || o == null || o.IsDestroyed)
        {
            o = path.Length == 0 ? Owner : Owner.Find(path);
            _targets[path] = o;
        }
        return o;
    }

    void Apply()
    {
        if (_current == null) return;
        float t = Sample(_current, _time);
        float w = _previous == null ? 1 : Math.Clamp(_fade / _fadeLength, 0, 1);
        // Only the current clip's tracks are written, so a property that just the previous clip
        // moved keeps its last value.
        foreach (var track in _current.Tracks)
        {
            var o = Target(track.Path);
            if (o == null) continue;
            float v = track.Evaluate(t);
            // Visibility is not blended; it follows the new clip from the start of the fade.
            if (_previous != null && track.Property != AnimProperty.Visible)
            {
                float from = Current(o, track.Property, _previous, Sample(_previous, _previousTime), track.Path);
                v = from + (v - from) * w;
            }
            Write(o, track.Property, v);
        }
    }

    static float Current(SceneObject o, AnimProperty p, AnimationClip previous, float t, string path)
    {
        foreach (var track in previous.Tracks)
            if (track.Path == path && track.Property == p) return track.Evaluate(t);
        // Without a matching track in the previous clip, the blend starts from the value the
        // object holds now.
        return p switch
        {
            AnimProperty.OffsetX => o.AnimOffset.X,
            AnimProperty.OffsetY => o.AnimOffset.Y,
            AnimProperty.Scale or AnimProperty.ScaleX => o.AnimScale.X,
            AnimProperty.ScaleY => o.AnimScale.Y,
            AnimProperty.Rotation => o.AnimRotation,
            AnimProperty.Alpha => o.AnimAlpha,
            _ => o.AnimVisible ? 1 : 0,
        };
    }

    static void Write(SceneObject o, AnimProperty p, float v)
    {
        switch (p)
        {
            case AnimProperty.OffsetX: o.AnimOffset = new Vector2(v, o.AnimOffset.Y); break;
            case AnimProperty.OffsetY: o.AnimOffset = new Vector2(o.AnimOffset.X, v); break;
            case AnimProperty.Scale: o.AnimScale = new Vector2(v, v); break;
            case AnimProperty.ScaleX: o.AnimScale = new Vector2(v, o.AnimScale.Y); break;
            case AnimProperty.ScaleY: o.AnimScale = new Vector2(o.AnimScale.X, v); break;
            case AnimProperty.Rotation: o.AnimRotation = v; break;
            case AnimProperty.Alpha: o.AnimAlpha = v; break;
            case AnimProperty.Visible: o.AnimVisible = v >= 0.5f; break;
        }
    }
}
