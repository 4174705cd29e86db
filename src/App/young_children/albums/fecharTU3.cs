using App.YoungChildren.Recorder;
using Engine;

namespace App.YoungChildren.Albums;

/// <summary>A volume-3 close control: the scene on top goes and the child is back in the world.</summary>
public sealed class fecharTU3 : Component
{
    public void fechar() => ChamaCena.Sai(Game);
}
