using System.Numerics;

namespace Engine.UI;

/// <summary>One corner of a drawn triangle: a position, a colour and a texture coordinate (0..1, v up).</summary>
public readonly record struct MeshVertex(Vector2 Position, Color Color, Vector2 Uv);
