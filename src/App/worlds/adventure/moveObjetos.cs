using System.Numerics;
using Engine;

namespace App.Worlds.Adventure;

#pragma warning disable CS8981 // the scenes know the component by this name
/// <summary>Keeps its object at one fixed point, out of the way.</summary>
public sealed class moveObjetos : Component
#pragma warning restore CS8981
{
    public static readonly Vector3 Ponto = new(1200, 300, 0);

    protected override void OnUpdate() => transformar(0);

    /// <summary>Puts the object at the fixed point; the number is not used.</summary>
    public void transformar(float n) => Owner.Position = Ponto;
}
