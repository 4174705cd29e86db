using System.Numerics;

namespace Engine.UI;

/// <summary>A component that decides whether a tap at a screen point may hit its object's graphic.</summary>
public interface IRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint);
}
