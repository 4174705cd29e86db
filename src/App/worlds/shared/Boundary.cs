namespace App.Worlds.Shared;

/// <summary>A rectangle a moving body is kept in.</summary>
public sealed class Boundary
{
    public float xMin, xMax, yMin, yMax;
}
