using System.Numerics;
using Engine;
using Engine.Physics;

namespace App.Games.Blue;

/// <summary>
/// A falling pillow of Dictation 4: when it reaches the floor it goes back to the top of its parent
/// and falls again. It starts each lap at rest, so the pillows never fall faster and faster lap after
/// lap until no child can tap them.
/// </summary>
public sealed class Game4Anima : Component
{
    /// <summary>The height, in the parent's space, a pillow starts each lap from.</summary>
    public const float Topo = 295f;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        Log.Info("colidiu");
        var p = Owner.LocalPosition;
        Owner.LocalPosition = new Vector3(p.X, Topo, p.Z);
        if (Owner.Get<Rigidbody2D>() is { } corpo) corpo.Velocity = Vector2.Zero;
    }
}
