using System.Numerics;
using Engine;

namespace App.Worlds.Adventure;

#pragma warning disable CS8981 // the scenes know the component by this name
/// <summary>
/// The walking world's character mover. For now only the flags through which the world, its games
/// and the main menu pause walking, and the walk target a tap hands over; the walk animation, the
/// facing and the camera follow come with the walking world itself.
/// </summary>
public sealed class movimentacao : Component
#pragma warning restore CS8981
{
    /// <summary>The character's collision rules are active.</summary>
    public static bool liberaMovimento = true;
    /// <summary>A stop-walking mark; nothing reads it.</summary>
    public static bool ParaCaminhada;
    /// <summary>The walk animation runs.</summary>
    public static bool animando;
    /// <summary>The shelf's side menu is open over the walking world; taps do not walk.</summary>
    public static bool menuAberto;

    /// <summary>The current walk target.</summary>
    public Vector3 pz;

    protected override void OnCreate() => menuAberto = false;

    /// <summary>A new walk target, handed over by the tap that started the walk.</summary>
    public void UpdateKV(Vector3 point)
    {
        pz = point;
        ParaCaminhada = false;
    }
}
