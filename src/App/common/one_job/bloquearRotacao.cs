using System.Numerics;
using Engine;

namespace App.Common.OneJob;

/// <summary>Keeps its object upright whatever its parents do.</summary>
public sealed class bloquearRotacao : Component
{
    protected override void OnUpdate()
    {
        Owner.LocalEulerAngles = Vector3.Zero;
        Owner.EulerZ = 0;
    }
}
