using App.Worlds.Yellow;
using Engine;

namespace App.Worlds.Shared;

#pragma warning disable CS8981 // the scenes know the component by this name
/// <summary>The developers' shortcut over a Yellow game: complete its station without playing, or close it.</summary>
public sealed class atvPF77 : Component
#pragma warning restore CS8981
{
    public void completaAtvd() => principalAdventureLV.completouAtvLV();

    public void finalizaAtvLV() => controleGeralAdvLV.finalizaDidaticoLV();
}
