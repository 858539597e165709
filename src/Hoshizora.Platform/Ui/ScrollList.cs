/*
 * Holds a scroll position and turns it into layout. Pointer, wheel and scroll calls change
 * _offset, and Arrange then restacks the rows, measures them, clamps the offset and shifts Content
 * up by it. A drag also leaves a speed in _velocity, which Update spends as a fading glide once
 * the drag ends. Awake has to run before Arrange, since it makes sure Content exists and pins it
 * to the top edge.
 */
using System.Numerics;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;

namespace Hoshizora.Platform.Ui;

/// <summary>
/// A vertical list: the children of <see cref="Content"/> are stacked top to bottom, the view is
/// clipped to this object's rectangle and scrolls with the wheel or by dragging.
/// </summary>
public sealed class ScrollList : Component, IPointerTarget, IPointerHandler, IDragHandler, IScrollHandler, IClipper
{
    /// <summary>
    /// Distance the content is shifted up; handlers may push it out of range, and Arrange brings it
    /// back to 0..MaxOffset.
    /// </summary>
    float _offset;
    /// <summary>
    /// In the list's own units per second; positive moves towards the end of the list.
    /// </summary>
    float _velocity;
    bool _dragging;

    public SceneObject Content { get; set; } = null!;
    public float Spacing { get; set; } = 12;
    public float PaddingTop { get; set; } = 12;
    public float PaddingBottom { get; set; } = 12;
    public float WheelStep { get; set; } = 120;
    public bool RaycastTarget => true;
    public bool ClipsChildren => true;

    public float ContentHeight { get; private set; }
    public float Offset => _offset;
    /// <summary>
    /// Uses the height measured by the last Arrange. Content of 900 in a view of 600 gives 300;
    /// content shorter than the view gives 0.
    /// </summary>
    public float MaxOffset => MathF.Max(0, ContentHeight - Owner.Size.Y);

    protected internal override void Awake()
    {
        if (Content == null) Content = Owner.Find("Content") ?? Owner.AddChild("Content");
        Content.SetRect(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(0, 0));
    }

    public void ScrollToTop() { _offset = 0; _velocity = 0; Arrange(); }

    public void ScrollTo(float offset) { _offset = Math.Clamp(offset, 0, MaxOffset); _velocity = 0; Arrange(); }

    /// <summary>Scrolls by one view's height, less a little so the edge row stays in sight.</summary>
    public void ScrollPage(int direction) => ScrollTo(_offset + direction * MathF.Max(WheelStep, Owner.Size.Y - WheelStep / 2));

    /// <summary>Scrolls just enough that the row holding the object (a descendant of the content) is in view.</summary>
    public void ScrollIntoView(SceneObject o)
    {
        // Climbs from the object to its ancestor directly under Content; an object outside the
        // content ends at a root and is ignored.
        var row = o;
        while (row.Parent != null && row.Parent != Content) row = row.Parent;
        if (row.Parent != Content) return;
        float scale = Owner.WorldMatrix.M22 != 0 ? Owner.WorldMatrix.M22 : 1;
        var view = Owner.CanvasBounds();
        var b = row.CanvasBounds();
        // Canvas distances are divided by the scale to get list units. Below the view, the smaller
        // distance wins: with a view of 0..600, a row at 550..650 scrolls by 50, but a tall one at
        // 100..900 scrolls by 100, not 300, so its top stays visible.
        if (b.Y < view.Y) ScrollTo(_offset - (view.Y - b.Y) / scale);
        else if (b.Bottom > view.Bottom) ScrollTo(_offset + MathF.Min(b.Bottom - view.Bottom, b.Y - view.Y) / scale);
    }

    protected internal override void Update(float dt)
    {
        if (!_dragging && MathF.Abs(_velocity) > 1)
        {
            _offset += _velocity * dt;
            // Raising to dt makes the decay independent of frame rate: 2% of the speed is left
            // after one second, however many frames it took.
            _velocity *= MathF.Pow(0.02f, dt);
        }
        Arrange();
    }

    /// <summary>Stacks the content's visible children and applies the offset.</summary>
    public void Arrange()
    {
        // With the default padding and spacing of 12, rows of 100 and 50 start at 12 and 124, and
        // ContentHeight becomes 174 + 12 = 186.
        float y = PaddingTop;
        bool first = true;
        foreach (var child in Content.Children)
        {
            if (!child.ActiveSelf || child.IsDestroyed) continue;
            if (!first) y += Spacing;
            first = false;
            float h = child.SizeDelta.Y;
            child.AnchorMin = new Vector2(child.AnchorMin.X, 0);
            child.AnchorMax = new Vector2(child.AnchorMax.X, 0);
            child.Pivot = new Vector2(child.Pivot.X, 0);
            child.AnchoredPosition = new Vector2(child.AnchoredPosition.X, y);
            y += h;
        }
        ContentHeight = y + PaddingBottom;
        Content.SizeDelta = new Vector2(0, ContentHeight);
        // Has to follow the new ContentHeight, which MaxOffset reads; a list that got shorter
        // pulls the offset back here.
        _offset = Math.Clamp(_offset, 0, MaxOffset);
        Content.AnchoredPosition = new Vector2(0, -_offset);
    }

    public bool HitTest(Vector2 canvasPoint) => Owner.ContainsCanvasPoint(canvasPoint);

    public void OnPointerDown(Vector2 canvasPoint) => _velocity = 0;
    public void OnPointerUp(Vector2 canvasPoint, bool inside) { }
    public void OnPointerCancel() { }

    public void OnBeginDrag(Vector2 canvasPoint) { _dragging = true; _velocity = 0; }

    public void OnDrag(Vector2 delta)
    {
        // Screen-space delta into the list's own scale.
        float scale = Owner.WorldMatrix.M22 != 0 ? Owner.WorldMatrix.M22 : 1;
        float dy = delta.Y / scale;
        _offset -= dy;
        // A frame time of zero would divide by zero below, so a sixtieth of a second stands in.
        float dt = Runtime.DeltaTime > 0 ? Runtime.DeltaTime : 1 / 60f;
        _velocity = -dy / dt;
        Arrange();
    }

    public void OnEndDrag() => _dragging = false;

    public void OnScroll(float wheelSteps)
    {
        _velocity = 0;
        _offset -= wheelSteps * WheelStep;
        Arrange();
    }
}
