using Engine;
using Engine.Audio;

namespace App.YoungChildren.Activities;

/// <summary>The relay on a question or answer object that turns a tap into a call on the activity's controller.</summary>
public sealed class BaseCtrlTrigger : Component
{
    public AudioClip? audio;

    private BaseCtrl? Ctrl => Find(VarPadraoObj.Objeto)?.Get<BaseCtrl>();

    public void DispararTrigger()
    {
        var ctrl = Ctrl;
        if (ctrl is null) return;
        int pos = Owner.Get<PosicaoPergResp>()?.posicaoPergResp ?? -1;
        var pool = ctrl.configPerguntas.ListaPerguntas;
        if (pos < 0 || pos >= pool.Count) return;
        audio = pool[pos].AudioPergunta;
        if (audio is not null && ctrl.configPerguntas.TocarSomNoObjPerg && Name.Contains("Pergunta")) ctrl.BtnTocarSom(Owner);
    }

    public void DispararTriggerResp()
    {
        var ctrl = Ctrl;
        if (ctrl is null || !Name.Contains("Resposta") || ctrl.configPadrao.TiposJogos != IVarPadrao.TipoJogos.SOMCLICAR) return;
        StartRoutine(ctrl.RespostaToque(Owner));
    }
}
