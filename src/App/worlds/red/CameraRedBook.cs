using System.Numerics;
using Engine;

namespace App.Worlds.Red;

/// <summary>Keeps its camera where it stood from the character when it started, after every frame's moves.</summary>
public sealed class CameraRedBook : Component
{
    public SceneObject? player;
    public Vector3 offset;

    protected override void OnStart()
    {
        if (player is { IsAlive: true } p) offset = Owner.Position - p.Position;
    }

    protected override void OnLateUpdate()
    {
        if (player is { IsAlive: true } p) Owner.Position = p.Position + offset;
    }
}
