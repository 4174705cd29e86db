using System.Numerics;
using Engine;

namespace App.Worlds.Red;

#pragma warning disable CS8981 // the scenes know the component by this name
/// <summary>The Ferris wheel: it turns about its own z axis at a steady 6° a second of game time.</summary>
public sealed class rodaGiganteRedBook : Component
#pragma warning restore CS8981
{
    public const float GrausPorSegundo = 6f;

    /// <summary>Kept for the scenes; the turning speed is <see cref="GrausPorSegundo"/>.</summary>
    public float rotationSpeed = 0.1f;

    protected override void OnUpdate() =>
        Owner.LocalEulerAngles += new Vector3(0, 0, GrausPorSegundo * Clock.DeltaTime);
}
