using System.Numerics;

namespace Engine.Input;

/// <summary>What a pointer callback is told.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>The object the pointer went down on (before bubbling to a handler).</summary>
    public SceneObject? PressedObject { get; internal set; }
    /// <summary>The object under the pointer now.</summary>
    public SceneObject? CurrentObject { get; internal set; }
    public bool Dragging { get; internal set; }
    public int ClickCount { get; internal set; } = 1;
}

public interface IPointerDownHandler { void OnPointerDown(PointerEvent e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEvent e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEvent e); }
public interface IPointerEnterHandler { void OnPointerEnter(PointerEvent e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEvent e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEvent e); }
public interface IDragHandler { void OnDrag(PointerEvent e); }
public interface IEndDragHandler { void OnEndDrag(PointerEvent e); }
public interface IDropHandler { void OnDrop(PointerEvent e); }
public interface IScrollHandler { void OnScroll(PointerEvent e, float delta); }

/// <summary>
/// A source of pointer hits besides the interface canvases (the 2D physics world registers one
/// for sprites with colliders). Canvases are always asked first, as overlay interfaces lie on top.
/// </summary>
public interface IPointerRaycaster
{
    /// <summary>Lower numbers are asked first.</summary>
    int Order { get; }
    SceneObject? Raycast(Vector2 screenPoint);
}
