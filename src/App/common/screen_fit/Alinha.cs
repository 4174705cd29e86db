using Engine;

namespace App.Common.ScreenFit;

/// <summary>Puts its object's top edge at the top of the screen.</summary>
public sealed class Alinha : Component
{
    protected override void OnCreate()
    {
        var p = Owner.Position;
        Owner.Position = p with { Y = Game.Device.ScreenHeight };
        var l = Owner.LocalPosition;
        Owner.LocalPosition = l with { Y = l.Y - Owner.Size.Y / 2 };
    }
}
