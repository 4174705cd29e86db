/*
 * Turns the two virtual axes into a force on the body found at start, each physics step, while
 * that body is alive.
 */
using System.Numerics;
using Engine;
using Engine.Physics;

namespace App.Worlds.Shared;

/// <summary>Pushes its body with the virtual axes, harder while "Boost" is held.</summary>
public sealed class FloatingPlayer2DController : Component
{
    public float moveForce = 5;
    public float boostMultiplier = 2;
    public Rigidbody2D? myBody;

    protected override void OnStart() => myBody = Owner.Get<Rigidbody2D>();

    protected override void OnFixedUpdate()
    {
        if (myBody is not { IsAlive: true } corpo) return;
        var input = Game.Input;
        // The vector is not normalised: both axes at 1 give about 7.07, not 5.
        var forca = new Vector2(input.GetAxis("Horizontal"), input.GetAxis("Vertical")) * moveForce;
        if (input.GetButton("Boost")) forca *= boostMultiplier;
        corpo.AddForce(forca);
    }
}
