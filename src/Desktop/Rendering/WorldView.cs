using System.Numerics;
using Engine;

namespace Desktop.Rendering;

/// <summary>
/// What a world draw pass needs of the camera being drawn: where world points land in the window
/// (pixels from the top-left corner, as Raylib draws) and how many pixels one world unit spans.
/// </summary>
public readonly record struct WorldView(Camera Camera, Matrix3x2 WorldToScreen, float PixelsPerUnit, int WindowHeight)
{
    /// <summary>A world point in window pixels (y down).</summary>
    public Vector2 ToWindow(Vector2 world)
    {
        var s = Vector2.Transform(world, WorldToScreen);
        return new Vector2(s.X, WindowHeight - s.Y);
    }
}
