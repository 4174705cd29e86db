/*
 * Eases a camera towards its target plus a lead along x. OnStart records the z gap and detaches
 * the object; OnUpdate then picks the lead from how far the target moved since its last recorded
 * position, smoothing x and y but setting z directly. Without a living target, FindPlayer runs
 * instead and following resumes on a later update.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace App.Worlds.Shared;

#pragma warning disable CS8981 // the scenes know the component by this name
/// <summary>
/// A camera that follows its target with damping and looks ahead along x the way the target
/// moves; it stands still while the target is outside the world's stretch along x.
/// </summary>
public sealed class cameraFollow : Component
#pragma warning restore CS8981
{
    public const float XMinimo = -0.969f, XMaximo = 22.5f;
    public const float Procura = 0.5f;

    public SceneObject? target;
    public float damping = 1;
    public float lookAheadFactor = 3;
    public float lookAheadReturnSpeed = 0.5f;
    public float lookAheadMoveThreshold = 0.1f;
    public float yPosRestriction = -1;

    public float offsetZ;
    public Vector3 lastTargetPosition;
    public Vector3 currentVelocity;
    public Vector3 lookAheadPos;
    public float nextTimeToSearch;

    protected override void OnStart()
    {
        if (target is { IsAlive: true } alvo)
        {
            lastTargetPosition = alvo.Position;
            offsetZ = Owner.Position.Z - alvo.Position.Z;
        }
        Owner.SetParent(null, keepWorldPosition: true);
    }

    protected override void OnUpdate()
    {
        if (target is not { IsAlive: true })
        {
            FindPlayer();
            return;
        }
        var alvo = target.Position;
        if (alvo.X < XMinimo || alvo.X > XMaximo) return;

        float dx = alvo.X - lastTargetPosition.X;
        // The threshold is distance per update, not speed: at 60 updates a second, 0.1 means 6
        // units a second. Below it, a lead of 3 shrinks by 0.5 a second, gone in 6 seconds.
        if (MathF.Abs(dx) > lookAheadMoveThreshold)
            lookAheadPos = new Vector3(lookAheadFactor * MathF.Sign(dx), 0, 0);
        else
            lookAheadPos = MoveTowards(lookAheadPos, Vector3.Zero, Clock.DeltaTime * lookAheadReturnSpeed);

        var mira = alvo + lookAheadPos + new Vector3(0, 0, offsetZ);
        var aqui = Owner.Position;
        var v2 = new Vector2(currentVelocity.X, currentVelocity.Y);
        var novo = Smoothing.SmoothDamp(new Vector2(aqui.X, aqui.Y), new Vector2(mira.X, mira.Y), ref v2, damping, Clock.DeltaTime);
        // Kept for the next update, since the smoothing would otherwise restart from rest each
        // time.
        currentVelocity = new Vector3(v2, 0);
        Owner.Position = new Vector3(novo.X, MathF.Max(novo.Y, yPosRestriction), mira.Z);
        lastTargetPosition = alvo;
    }

    /// <summary>At most every half second, the object tagged "Player" becomes the target.</summary>
    public void FindPlayer()
    {
        if (nextTimeToSearch > Clock.Time) return;
        target = Game.FindWithTag("Player");
        nextTimeToSearch = Clock.Time + Procura;
        // Resets the reference point so the new target's first dx is not read as a jump.
        if (target != null) lastTargetPosition = target.Position;
    }

    private static Vector3 MoveTowards(Vector3 de, Vector3 para, float passo)
    {
        var d = para - de;
        float len = d.Length();
        // Within one step it lands exactly on the goal, so it cannot overshoot.
        return len <= passo || len == 0 ? para : de + d / len * passo;
    }
}
