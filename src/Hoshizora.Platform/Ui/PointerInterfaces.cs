using System.Numerics;

namespace Hoshizora.Platform.Ui;

/// <summary>Something the pointer can hit. Hits are tested topmost first, in drawing order.</summary>
public interface IPointerTarget
{
    bool RaycastTarget { get; }
    bool HitTest(Vector2 canvasPoint);
}

/// <summary>Receives presses that hit its object or an object below it.</summary>
public interface IPointerHandler
{
    void OnPointerDown(Vector2 canvasPoint);
    void OnPointerUp(Vector2 canvasPoint, bool inside);
    /// <summary>The press was taken over by a drag.</summary>
    void OnPointerCancel();
}

public interface IDragHandler
{
    void OnBeginDrag(Vector2 canvasPoint);
    void OnDrag(Vector2 delta);
    void OnEndDrag();
}

public interface IScrollHandler
{
    void OnScroll(float wheelSteps);
}
