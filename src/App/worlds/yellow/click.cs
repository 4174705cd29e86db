/*
 * Removes the object it sits on when that object is tapped, through a method other code can call
 * too.
 */
using Engine;

namespace App.Worlds.Yellow;

#pragma warning disable CS8981 // the scenes know the component by this name
/// <summary>A figure that goes when tapped.</summary>
public sealed class click : Component
#pragma warning restore CS8981
{
    protected override void OnMouseDown() => remover();

    public void remover() => Destroy(Owner);
}
