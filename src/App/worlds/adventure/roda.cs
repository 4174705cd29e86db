using System.Numerics;
using Engine;

namespace App.Worlds.Adventure;

#pragma warning disable CS8981 // the scenes know the component by this name
/// <summary>A decoration that keeps turning about its vertical axis, 60° a second of game time whatever the frame rate.</summary>
public sealed class roda : Component
#pragma warning restore CS8981
{
    public const float GrausPorSegundo = 60f;

    protected override void OnUpdate()
    {
        var a = Owner.LocalEulerAngles;
        Owner.LocalEulerAngles = a with { Y = (a.Y + GrausPorSegundo * Clock.DeltaTime) % 360f };
    }
}
