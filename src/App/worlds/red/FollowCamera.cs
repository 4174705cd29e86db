using System.Numerics;
using Engine;

namespace App.Worlds.Red;

/// <summary>
/// The park's camera: each physics step it blends a quarter of the way towards a point ahead of
/// it on the way to the character, plus <see cref="offset"/>, which keeps the camera that far
/// ahead once it has caught up. It stands still while the character is up on the high ground.
/// </summary>
public sealed class FollowCamera : Component
{
    /// <summary>Above this height the character is on the high ground, which the camera does not follow.</summary>
    public const float AlturaMaxima = -1.333f;
    public const float Ganho = 5f, Mistura = 0.25f;

    public SceneObject? target;
    public Vector3 offset;
    public Vector3 targetPos;
    public float interpVelocity;

    protected override void OnStart() => targetPos = Owner.Position;

    protected override void OnFixedUpdate()
    {
        if (target is not { IsAlive: true } alvo || alvo.Position.Y > AlturaMaxima) return;
        var aqui = Owner.Position;
        var d = alvo.Position - new Vector3(aqui.X, aqui.Y, alvo.Position.Z);
        float distancia = d.Length();
        interpVelocity = distancia * Ganho;
        var direcao = distancia > 0 ? d / distancia : Vector3.Zero;
        targetPos = aqui + direcao * interpVelocity * Clock.FixedDeltaTime;
        Owner.Position = Vector3.Lerp(aqui, targetPos + offset, Mistura);
    }
}
