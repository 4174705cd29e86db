using System.Numerics;
using Engine;

namespace App.GreenAdventure.World;

/// <summary>The world camera: each frame it closes on whatever it follows, faster the farther it is, in x and y only.</summary>
public sealed class GB_CameraPlayer : Component
{
    public float InterpVelocity;
    public float MinDistance;
    public float FollowDistance;
    public SceneObject? Target;
    public Vector3 Offset;
    public Vector3 targetPos;

    protected override void OnStart() => targetPos = Owner.Position;

    protected override void OnLateUpdate() => Segue(Clock.DeltaTime);

    public void Segue(float dt)
    {
        if (Target is not { IsAlive: true } alvo) return;
        var aqui = Owner.Position;
        var d = alvo.Position - new Vector3(aqui.X, aqui.Y, alvo.Position.Z);
        InterpVelocity = d.Length() * 5;
        var direcao = d.LengthSquared() > 0 ? Vector3.Normalize(d) : Vector3.Zero;
        targetPos = aqui + direcao * InterpVelocity * dt;
        Owner.Position = Vector3.Lerp(aqui, targetPos + Offset, 0.25f);
    }
}
