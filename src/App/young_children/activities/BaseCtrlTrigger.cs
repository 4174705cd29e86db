using Engine;
using Engine.Audio;

namespace App.YoungChildren.Activities;

/// <summary>The relay on a question or answer object that turns a tap into a call on the activity's controller.</summary>
public sealed class BaseCtrlTrigger : Component
{
    public AudioClip? audio;

    private BaseCtrl? Ctrl => VarPadraoObj.ControleDe(Owner)?.Get<BaseCtrl>();

    public void DispararTrigger()
    {
        if (Ctrl is { } ctrl && ctrl.TocouPergunta(Owner) is { } clip) audio = clip;
    }

    public void DispararTriggerResp()
    {
        var ctrl = Ctrl;
        if (ctrl is null || !Name.Contains("Resposta") || ctrl.Modo != IVarPadrao.TipoJogos.SOMCLICAR) return;
        StartRoutine(ctrl.RespostaToque(Owner));
    }
}
