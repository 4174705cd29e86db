using Engine;

namespace App.YoungChildren.Activities;

/// <summary>The relay on a dot of the line-joining mode: a tap (or a line dragged onto it) chooses the dot.</summary>
public sealed class LigarTrigger : Component
{
    public void DispararTrigger(SceneObject pini)
    {
        if (VarPadraoObj.ControleDe(Owner)?.Get<LigarCtrl>() is { } ligar) ligar.Clicou(pini);
        else Log.Info($"LigarTrigger on {Name}: no line-joining component on \"{VarPadraoObj.Objeto}\"");
    }
}
