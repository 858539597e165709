using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Hoshizora.Desktop.Rendering;

/// <summary>
/// Decides frame by frame which sprites a <see cref="StillLayer"/> holds: those that were the same
/// in the frame before, in this frame's order, leaving out any that a moving sprite drawn before it
/// reaches under (it would end up beneath that sprite). Later frames use the layer while it still
/// holds sprites of theirs, in order, with nothing moving under a held one.
/// </summary>
public sealed class StillChoice
{
    public enum Decision
    {
        /// <summary>The layer is of no use: every sprite is drawn.</summary>
        DrawWhole,
        /// <summary>The layer shows the flagged sprites; the others are drawn over it.</summary>
        CopyLayer,
        /// <summary>A new layer of the flagged sprites is to be drawn and kept.</summary>
        DrawLayer,
    }

    // A layer of fewer sprites than this saves less than it costs to keep.
    const int t_leastHeld = 2;
    // A layer that changes again within this many frames was not worth drawing; wait longer next time.
    const int t_shortLife = 12, t_mostPatience = 64;
    // With many moving sprites drawn over the layer, look this often whether they have come to rest.
    const int t_recheckFrames = 60, t_manyMoving = 16;

    readonly List<QueuedSprite> _held = new();
    // Where each held sprite reaches in the target, found once when the layer is drawn.
    readonly List<Rectangle> _heldBounds = new();
    readonly Dictionary<QueuedSprite, int> _seen = new();
    readonly List<Rectangle> _moving = new();
    bool[] _spare = [];
    StillSetting _setting;
    bool _valid;
    int _life, _unsettled, _patience = 2, _sinceCheck;

    /// <summary>Sprites the last frame took from the layer (for the benchmark's figures).</summary>
    public int HeldCount => _valid ? _held.Count : 0;

    /// <summary>
    /// Flags in <paramref name="held"/> the sprites the layer holds this frame and says what to
    /// do with it. After <see cref="Decision.DrawLayer"/> the flagged sprites are what the layer holds.
    /// </summary>
    /// <param name="previous">The sprites of the frame before.</param>
    public Decision Next(List<QueuedSprite> sprites, List<QueuedSprite> previous, bool[] held, in StillSetting setting)
    {
        var decision = Decision.DrawWhole;
        if (_valid && setting == _setting && Matches(sprites, held, setting))
        {
            _life++;
            bool grows = ++_sinceCheck >= t_recheckFrames && sprites.Count - _held.Count >= t_manyMoving && Grows(sprites, previous, held, setting);
            decision = grows ? Decision.DrawLayer : Decision.CopyLayer;
        }
        else
        {
            if (_valid)
            {
                // It lasted only a moment: something keeps changing, so let it rest longer before the next try.
                _patience = _life < t_shortLife ? Math.Min(_patience * 2, t_mostPatience) : 2;
                _valid = false;
                _unsettled = 0;
            }
            if (++_unsettled >= _patience && Choose(sprites, previous, held, setting) >= t_leastHeld) decision = Decision.DrawLayer;
        }
        if (decision == Decision.DrawLayer) Keep(sprites, held, setting);
        return decision;
    }

    /// <summary>Whether the held sprites are, in order, among this frame's and nothing moving reaches under a later held one.</summary>
    bool Matches(List<QueuedSprite> sprites, bool[] held, in StillSetting setting)
    {
        int next = 0;
        _moving.Clear();
        var reach = Rectangle.Empty;
        var frame = CollectionsMarshal.AsSpan(sprites);
        var layer = CollectionsMarshal.AsSpan(_held);
        for (int i = 0; i < frame.Length; i++)
        {
            ref readonly var s = ref frame[i];
            held[i] = next < layer.Length && s.Equals(layer[next]);
            if (held[i])
            {
                if (_moving.Count > 0 && Touches(_heldBounds[next], reach)) return false;
                next++;
            }
            else Move(s.Bounds(setting.ViewScale, setting.ViewOffset), ref reach);
        }
        return next == layer.Length;
    }

    /// <summary>
    /// Picks the sprites that were in the last frame too, in this frame's order, leaving out any
    /// that a moving sprite before it reaches under; returns how many were picked.
    /// </summary>
    int Choose(List<QueuedSprite> sprites, List<QueuedSprite> previous, bool[] held, in StillSetting setting)
    {
        _seen.Clear();
        foreach (var s in previous) _seen[s] = _seen.GetValueOrDefault(s) + 1;
        _moving.Clear();
        var reach = Rectangle.Empty;
        int count = 0;
        for (int i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            var bounds = s.Bounds(setting.ViewScale, setting.ViewOffset);
            held[i] = _seen.TryGetValue(s, out int left) && left > 0 && !(_moving.Count > 0 && Touches(bounds, reach));
            if (held[i])
            {
                _seen[s] = left - 1;
                count++;
            }
            else Move(bounds, ref reach);
        }
        return count;
    }

    /// <summary>Whether the sprites drawn over the layer have come to rest, so a new layer would hold more of them.</summary>
    bool Grows(List<QueuedSprite> sprites, List<QueuedSprite> previous, bool[] held, in StillSetting setting)
    {
        _sinceCheck = 0;
        if (_spare.Length < sprites.Count) _spare = new bool[held.Length];
        Array.Copy(held, _spare, sprites.Count);
        if (Choose(sprites, previous, held, setting) >= _held.Count + t_manyMoving) return true;
        Array.Copy(_spare, held, sprites.Count);
        return false;
    }

    void Move(Rectangle bounds, ref Rectangle reach)
    {
        _moving.Add(bounds);
        reach = _moving.Count == 1 ? bounds : Rectangle.Union(reach, bounds);
    }

    bool Touches(Rectangle bounds, Rectangle reach)
    {
        if (!bounds.Intersects(reach)) return false;
        foreach (var m in _moving) if (bounds.Intersects(m)) return true;
        return false;
    }

    void Keep(List<QueuedSprite> sprites, bool[] held, in StillSetting setting)
    {
        _held.Clear();
        _heldBounds.Clear();
        for (int i = 0; i < sprites.Count; i++)
            if (held[i])
            {
                _held.Add(sprites[i]);
                _heldBounds.Add(sprites[i].Bounds(setting.ViewScale, setting.ViewOffset));
            }
        _setting = setting;
        _valid = true;
        _life = 0;
        _sinceCheck = 0;
    }
}
