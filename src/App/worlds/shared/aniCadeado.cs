using System.Numerics;
using Engine;

namespace App.Worlds.Shared;

/// <summary>Lifts its object 0.2 world units once at start (a padlock settling into place).</summary>
public sealed class aniCadeado : Component
{
    public Vector3 posIni;

    protected override void OnStart()
    {
        posIni = Owner.LocalPosition;
        var p = Owner.Position;
        Owner.Position = new Vector3(p.X, p.Y + 0.2f, 0);
    }
}
