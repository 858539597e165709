/*
 * Drives a running app from a list of text lines, acting through the same input object and draw
 * list the runtime uses. The caller calls BeforeFrame ahead of every frame until IsFinished; it
 * splits the current line, hands it to Execute, and the returned Step decides whether to run the
 * next line now, after a frame, or to retry this one. Lines that wait keep their progress in
 * fields between calls. Text lookups and dumps read a freshly rebuilt draw list, and a
 * ScriptFailure thrown anywhere below BeforeFrame ends the run with a message in Failure.
 */
using System.Globalization;
using System.Numerics;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Input;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Platform.Automation;

/// <summary>
/// Plays a script of player actions against a runtime, one step per frame, in game time. Lines:
/// click PATH, click-text TEXT, wait SECONDS, wait-until TEXT [SECONDS], frames N, key [shift+][ctrl+]NAME,
/// type TEXT, screenshot FILE, dump FILE, quit. Blank lines and lines starting with # are skipped.
/// A line that finds nothing fails the script.
/// </summary>
public sealed class ScriptRunner
{
    public const float DefaultWaitUntil = 30f;

    readonly string[] _lines;
    readonly Func<string, string?> _screenshot;
    int _index;
    float _waitLeft;
    int _framesLeft;
    /// <summary>
    /// True while the current line is a wait that has already read its argument. All three waiting
    /// commands share it, so each must clear it on leaving, or the next wait would carry on with an
    /// old count instead of its own.
    /// </summary>
    bool _waiting;

    /// <param name="screenshot">Writes a PNG of the canvas to the path; returns an error text or null.</param>
    public ScriptRunner(IEnumerable<string> lines, Func<string, string?> screenshot)
    {
        _lines = lines.ToArray();
        _screenshot = screenshot;
    }

    /// <summary>
    /// Also true after a failure, so a caller must read Failure to tell whether the script
    /// succeeded.
    /// </summary>
    public bool IsFinished { get; private set; }
    public bool QuitRequested { get; private set; }
    public string? Failure { get; private set; }
    /// <summary>
    /// Counted from 1. It stays on the line that failed or quit, and is one past the last line once
    /// the script has run out.
    /// </summary>
    public int CurrentLine => _index + 1;

    /// <summary>Runs the script up to its next wait; call once before every frame.</summary>
    public void BeforeFrame(Runtime runtime)
    {
        while (!IsFinished)
        {
            if (_index >= _lines.Length) { IsFinished = true; return; }
            var line = _lines[_index].Trim();
            if (line.Length == 0 || line.StartsWith('#')) { _index++; continue; }
            var (cmd, arg) = Split(line);
            Step step;
            try
            {
                step = Execute(runtime, cmd, arg);
            }
            catch (ScriptFailure f)
            {
                Fail($"line {_index + 1} '{line}': {f.Message}");
                return;
            }
            // The index stays put, so the same line is executed again before the next frame.
            if (step == Step.Wait) return;
            _index++;
            if (step == Step.NextFrame) return;
        }
    }

    enum Step { Next, NextFrame, Wait }

    void Fail(string message)
    {
        Failure = message;
        IsFinished = true;
    }

    static (string, string) Split(string line)
    {
        // Only the command is lowercased; the argument keeps its case because text on screen is
        // matched case-sensitively.
        int sp = line.IndexOf(' ');
        return sp < 0 ? (line.ToLowerInvariant(), "") : (line[..sp].ToLowerInvariant(), line[(sp + 1)..].Trim());
    }

    sealed class ScriptFailure(string message) : Exception(message);

    /// <summary>Next: the line is done and the next may run in this frame; NextFrame: done, the next runs after a frame; Wait: not done.</summary>
    Step Execute(Runtime rt, string cmd, string arg)
    {
        switch (cmd)
        {
            case "click":
            {
                var o = rt.Find(arg) ?? throw new ScriptFailure("no object at that path");
                if (!o.IsShown) throw new ScriptFailure("the object is not shown");
                ClickAt(rt, o);
                return Step.NextFrame;
            }
            case "click-text":
            {
                var b = FindButton(rt, arg) ?? throw new ScriptFailure("no interactable, visible button with that label");
                ClickAt(rt, b.Owner);
                return Step.NextFrame;
            }
            case "wait":
            {
                if (!_waiting)
                {
                    _waitLeft = ParseFloat(arg);
                    _waiting = true;
                }
                // With frames of 1/60 s, "wait 0.05" deducts three times and goes on at the fourth
                // call. The small tolerance keeps a rounding remainder from costing another frame,
                // and a delta of zero counts as 1/60 s so that the wait still ends.
                if (_waitLeft > 0.0001f) { _waitLeft -= rt.DeltaTime > 0 ? rt.DeltaTime : 1f / 60f; return Step.Wait; }
                _waiting = false;
                return Step.Next;
            }
            case "wait-until":
            {
                var (text, limit) = SplitTimeout(arg);
                if (!_waiting) { _waitLeft = limit; _waiting = true; }
                // Looked for before time is deducted, so even a limit of 0 gets one check.
                if (ScreenContains(rt, text)) { _waiting = false; return Step.Next; }
                _waitLeft -= rt.DeltaTime > 0 ? rt.DeltaTime : 1f / 60f;
                if (_waitLeft <= 0) { _waiting = false; throw new ScriptFailure($"'{text}' did not appear within {limit} s"); }
                return Step.Wait;
            }
            case "frames":
            {
                if (!_waiting) { _framesLeft = (int)ParseFloat(arg); _waiting = true; }
                // "frames 2" returns Wait at counts 2 and 1 and goes on at 0, so two frames run;
                // "frames 0" goes on at once.
                if (_framesLeft-- > 0) return Step.Wait;
                _waiting = false;
                return Step.Next;
            }
            case "key":
            {
                var (key, mods) = ParseKey(arg) ?? throw new ScriptFailure("unknown key");
                rt.Input.KeyDown(key, mods);
                return Step.NextFrame;
            }
            case "type":
                rt.Input.TypeText(arg);
                return Step.NextFrame;
            case "screenshot":
            {
                var error = _screenshot(arg);
                if (error != null) throw new ScriptFailure(error);
                return Step.Next;
            }
            case "dump":
                try { File.WriteAllLines(arg, Dump(rt)); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
                { throw new ScriptFailure("could not write the dump: " + e.Message); }
                return Step.Next;
            case "quit":
                // Wait leaves the index on this line, and IsFinished keeps later calls from
                // running it again.
                QuitRequested = true;
                IsFinished = true;
                return Step.Wait;
            default:
                throw new ScriptFailure("unknown command");
        }
    }

    /// <summary>A key name ("enter", "pagedown", "1") after any "shift+" and "ctrl+".</summary>
    public static (Key, KeyModifiers)? ParseKey(string name)
    {
        var mods = KeyModifiers.None;
        var parts = name.Split('+', StringSplitOptions.TrimEntries);
        for (int i = 0; i < parts.Length - 1; i++)
        {
            switch (parts[i].ToLowerInvariant())
            {
                case "shift": mods |= KeyModifiers.Shift; break;
                case "ctrl": case "control": mods |= KeyModifiers.Control; break;
                default: return null;
            }
        }
        var last = parts[^1];
        // Digit keys are looked up with a D in front: "shift+1" gives D1 with Shift. Other names
        // starting with a digit are refused, since Enum.TryParse would take "12" as a raw value.
        if (last.Length == 1 && char.IsAsciiDigit(last[0])) last = "D" + last;
        if (last.Length == 0 || char.IsAsciiDigit(last[0]) || !Enum.TryParse<Key>(last, ignoreCase: true, out var key) || key == Key.None) return null;
        return (key, mods);
    }

    static float ParseFloat(string s) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= 0 ? v : throw new ScriptFailure("expected a number");

    static (string, float) SplitTimeout(string arg)
    {
        // A number after the last space is taken as the limit: "Level 3" waits 3 s for "Level",
        // while "Level 3 10" waits 10 s for "Level 3".
        int sp = arg.LastIndexOf(' ');
        if (sp > 0 && float.TryParse(arg[(sp + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var t)) return (arg[..sp], t);
        return (arg, DefaultWaitUntil);
    }

    static void ClickAt(Runtime rt, SceneObject o)
    {
        // Input receives only this point, the middle of the object's box carried into world space,
        // and not the object itself.
        var center = Vector2.Transform(o.Size / 2, o.WorldMatrix);
        rt.Input.PointerMove(center);
        rt.Input.PointerDown(center);
        rt.Input.PointerUp(center);
    }

    static IEnumerable<(SceneObject Obj, Component Comp)> TopmostFirst(Runtime rt)
    {
        // Rebuilt so that changes made since the last draw are seen. As an iterator, this does so
        // anew for each enumeration, when the first item is asked for.
        rt.DrawList.Rebuild(rt.Canvas);
        var items = rt.DrawList.Items;
        for (int i = items.Count - 1; i >= 0; i--) yield return (items[i].Object, items[i].Component);
    }

    public static Button? FindButton(Runtime rt, string text)
    {
        // With several matches the topmost button wins; part of the label is enough.
        foreach (var b in VisibleButtons(rt))
            if (b.Interactable && (b.Label?.PlainText.Contains(text, StringComparison.Ordinal) ?? false)) return b;
        return null;
    }

    static IEnumerable<Button> VisibleButtons(Runtime rt)
    {
        // An object can have several drawn items, each leading to the same button; only its
        // topmost one counts.
        var seen = new HashSet<Button>();
        foreach (var (obj, _) in TopmostFirst(rt))
        {
            var b = obj.GetComponent<Button>();
            if (b != null && b.IsActiveAndEnabled && obj.IsShown && obj.WorldAlpha > 0.01f && seen.Add(b)) yield return b;
        }
    }

    static IEnumerable<Label> VisibleLabels(Runtime rt)
    {
        // Reversed back into drawing order, bottom first; Dump does the same with the buttons.
        foreach (var (obj, comp) in TopmostFirst(rt).Reverse())
            if (comp is Label l && l.IsActiveAndEnabled && obj.IsShown && obj.WorldAlpha > 0.01f) yield return l;
    }

    public static bool ScreenContains(Runtime rt, string text)
    {
        foreach (var l in VisibleLabels(rt)) if (l.PlainText.Contains(text, StringComparison.Ordinal)) return true;
        return FindButton(rt, text) != null;
    }

    /// <summary>Every visible label (path and text) and button (path, label, interactable), one per line.</summary>
    public static List<string> Dump(Runtime rt)
    {
        var lines = new List<string>();
        // Line breaks are escaped so that each record stays on one line.
        foreach (var l in VisibleLabels(rt))
            lines.Add($"label\t{l.Owner.Path}\t{l.PlainText.Replace("\n", "\\n")}");
        foreach (var b in VisibleButtons(rt).Reverse())
            lines.Add($"button\t{b.Owner.Path}\t{(b.Label?.PlainText ?? "").Replace("\n", "\\n")}\t{(b.Interactable ? "interactable" : "disabled")}");
        return lines;
    }
}
