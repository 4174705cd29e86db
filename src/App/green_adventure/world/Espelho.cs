using System.Numerics;
using Engine;

namespace App.GreenAdventure.World;

/// <summary>A side-view figure turned about the vertical axis: facing away (90° to 270°) draws it mirrored.</summary>
public static class Espelho
{
    public static void Vira(SceneObject o, float graus)
    {
        var s = o.LocalScale;
        float x = MathF.Abs(s.X) * (MathF.Cos(graus * MathF.PI / 180f) < 0 ? -1 : 1);
        o.LocalScale = new Vector3(x, s.Y, s.Z);
    }
}
