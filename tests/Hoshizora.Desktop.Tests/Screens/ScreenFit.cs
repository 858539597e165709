using System.Numerics;
using Hoshizora.Game.Core;
using Hoshizora.Game.Scenes;
using Hoshizora.Game.State;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Text;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Desktop.Tests.Screens;

/// <summary>
/// What a player would call broken on a screen as last drawn: a one-line label that needs a second
/// line, text that leaves its box, a gauge whose drawn fill does not show its value, a pop-up number
/// cut by the screen's edge or lying over the kitten panel's text.
/// </summary>
static class ScreenFit
{
    const float Slack = 1.5f;

    public static List<string> Faults(Runtime rt, ITextMeasurer measurer)
    {
        var faults = new List<string>();
        var labels = new List<(Label Label, RectF Text)>();
        foreach (var item in rt.DrawList.Items)
        {
            if (item.Component is not Label label || label.Text.Length == 0 || !item.Object.IsShown || item.Object.WorldAlpha < 0.05f) continue;
            var bounds = item.Object.CanvasBounds();
            // A row scrolled out of its list is not on screen.
            if (item.Clip is { } clip && !Overlaps(clip, bounds)) continue;
            var box = item.Object.Size;
            // A closing line break draws nothing: the letters are what must fit.
            var text = label.Text.TrimEnd('\n');
            var layout = new TextLayout();
            layout.Build(text, label.FontSize, box, label.Alignment, label.LineSpacing, label.Overflow, measurer, label.RichText);
            int written = label.PlainText.TrimEnd('\n').Split('\n').Length;
            float line = measurer.LineHeight(label.FontSize) * label.LineSpacing;
            string what = $"\"{label.PlainText.Replace("\n", "\\n")}\" ({item.Object.Path})";
            if (layout.LineCount > written && box.Y < 2 * line)
                faults.Add($"{what} needs {layout.LineCount} lines in a one-line box {box.X:0}x{box.Y:0}");
            if (layout.Extent.X > box.X + Slack || layout.Extent.Y > box.Y + Slack)
                faults.Add($"{what} is {layout.Extent.X:0}x{layout.Extent.Y:0}, its box {box.X:0}x{box.Y:0}");
            var drawn = TextBounds(item.Object, layout);
            if (Panel(item.Object) is { } panel && !Inside(drawn, panel.CanvasBounds()))
                faults.Add($"{what} spills out of {panel.Path}");
            labels.Add((label, drawn));
        }
        GaugeFaults(rt, faults);
        MarkerFaults(rt, faults);
        NumberFaults(rt, labels, faults);
        return faults;
    }

    /// <summary>The nearest framed plate, panel or button around the object: its text belongs inside it.</summary>
    static SceneObject? Panel(SceneObject o)
    {
        for (var p = o.Parent; p != null; p = p.Parent)
            if (p.GetComponent<Image>() is { Picture: not null, SliceBorder: > 0 }) return p;
        return null;
    }

    static bool Inside(RectF inner, RectF outer) =>
        inner.Width <= 0 || (inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack && inner.Right <= outer.Right + Slack && inner.Bottom <= outer.Bottom + Slack);

    static bool Overlaps(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    /// <summary>Where the label's letters are drawn on the canvas.</summary>
    static RectF TextBounds(SceneObject o, TextLayout layout)
    {
        if (layout.Runs.Count == 0) return default;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        float lineH = layout.Extent.Y / Math.Max(1, layout.LineCount);
        foreach (var run in layout.Runs)
        {
            x0 = MathF.Min(x0, run.Position.X);
            y0 = MathF.Min(y0, run.Position.Y);
            y1 = MathF.Max(y1, run.Position.Y + lineH);
        }
        // Each line is centred or aligned as a whole: its width spans from its first run.
        x1 = x0 + layout.Extent.X;
        var a = Vector2.Transform(new Vector2(x0, y0), o.WorldMatrix);
        var b = Vector2.Transform(new Vector2(x1, y1), o.WorldMatrix);
        return new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    /// <summary>The battle's target arrow points at its foe from below the status bar, never over its figures.</summary>
    static void MarkerFaults(Runtime rt, List<string> faults)
    {
        if (rt.Find("MiniqueScene/StatusBar") is not { } bar) return;
        foreach (var marker in rt.FindComponents<Hoshizora.Game.Minique.MiniqueMarkerLift>())
            if (marker.Arrow is { IsShown: true } arrow && arrow.CanvasBounds().Y < bar.CanvasBounds().Bottom - Slack)
                faults.Add($"the target arrow at {arrow.CanvasBounds().Y:0} (scale {arrow.LocalScale.X:0.00}, {arrow.CanvasBounds().Height:0} high) reaches into the status bar (bottom {bar.CanvasBounds().Bottom:0})");
    }

    /// <summary>The drawn share of a bar inside its frame, against the value it shows.</summary>
    static void GaugeFaults(Runtime rt, List<string> faults)
    {
        foreach (var g in rt.FindComponents<Gauge>())
            if (g.Owner.IsShown && g.Bar is { } fill && g.MaxParam > 0 && g.Param <= g.MaxParam)
                Compare(fill, g.Param / g.MaxParam, g.Owner.Path, faults);
        if (SingletonComponent<HomeScene>.InstanceOrNull is { } home && SingletonComponent<DearManager>.InstanceOrNull is { } dear
            && SingletonComponent<MealManager>.InstanceOrNull is { } meal)
        {
            if (home.View.Status.DearGauge is { } d && dear.TargetDearPoint > 0)
                Compare(d, Math.Min(1.0, (double)dear.DearPoint / dear.TargetDearPoint), "home affection gauge", faults);
            if (home.View.Status.HungerGauge is { } h && meal.MaxHunger > 0)
                Compare(h, (double)meal.Hunger / meal.MaxHunger, "home hunger gauge", faults);
        }
    }

    static void Compare(SceneObject fill, double expected, string what, List<string> faults)
    {
        var frame = fill.Parent!;
        float inset = fill.AnchoredPosition.X;
        float full = frame.Size.X - 2 * inset;
        double drawn = fill.Size.X / full;
        if (Math.Abs(drawn - expected) > 0.01) faults.Add($"{what} draws {drawn:P1} of its frame for {expected:P1}");
    }

    /// <summary>Pop-up numbers stay on the canvas and off the figures of the kitten's panels.</summary>
    static void NumberFaults(Runtime rt, List<(Label Label, RectF Text)> labels, List<string> faults)
    {
        var canvas = new RectF(0, 0, Runtime.CanvasWidth, Runtime.CanvasHeight);
        // The plates whose words a number must leave readable: the kitten's battle panel, the battle's call, the home status.
        var panels = new[] { rt.Find("MiniqueScene/Player"), rt.Find("MiniqueScene/CenterText"), rt.Find("HomeScene/UI/Status") }
            .OfType<SceneObject>().ToArray();
        foreach (var number in rt.FindComponents<DrawNumber>())
        {
            if (!number.Owner.IsShown) continue;
            RectF? union = null;
            foreach (var image in number.Owner.GetComponentsInChildren<Image>())
            {
                if (!image.Owner.IsShown || image.Picture == null) continue;
                var b = image.Owner.CanvasBounds();
                union = union is { } u ? Union(u, b) : b;
            }
            if (union is not { } n) continue;
            string what = $"the number at {n.X:0},{n.Y:0} {n.Width:0}x{n.Height:0} ({number.Owner.Path})";
            if (n.X < -Slack || n.Y < -Slack || n.Right > canvas.Right + Slack || n.Bottom > canvas.Bottom + Slack)
                faults.Add(what + " leaves the screen");
            foreach (var (label, text) in labels)
                if (panels.Any(label.Owner.IsDescendantOf) && Overlaps(Shrunk(n), text))
                    faults.Add($"{what} covers \"{label.PlainText}\"");
        }
    }

    // A digit picture has a soft margin round its glyph.
    static RectF Shrunk(RectF r) => new(r.X + r.Width * 0.04f, r.Y + r.Height * 0.12f, r.Width * 0.92f, r.Height * 0.76f);

    static RectF Union(RectF a, RectF b)
    {
        float x = MathF.Min(a.X, b.X), y = MathF.Min(a.Y, b.Y);
        return new RectF(x, y, MathF.Max(a.Right, b.Right) - x, MathF.Max(a.Bottom, b.Bottom) - y);
    }
}
