using System.Numerics;
using Engine;
using Engine.Physics;

namespace App.Worlds.Shared;

#pragma warning disable CS8981 // the scenes know the component by this name
/// <summary>
/// Drives a body from the virtual axes inside <see cref="boundary"/>, tilting it with its speed.
/// It keeps the body on its own line (y 0), since rising with the vertical axis would carry it out
/// of any scene; what it is for is left open by the scenes that could use it.
/// </summary>
public sealed class camera2 : Component
#pragma warning restore CS8981
{
    public float speed = 1;
    public float tilt;
    public Rigidbody2D? stiffBody;
    public Boundary boundary = new();

    protected override void OnFixedUpdate()
    {
        if (stiffBody is not { IsAlive: true } corpo) return;
        float h = Game.Input.GetAxis("Horizontal");
        corpo.Velocity = new Vector2(h * speed, 5 * speed);
        var p = corpo.Owner.Position;
        corpo.Owner.Position = new Vector3(Math.Clamp(p.X, boundary.xMin, boundary.xMax), 0, p.Z);
        corpo.Owner.LocalEulerAngles = new Vector3(0, 90, -tilt * corpo.Velocity.X);
    }
}
