using Engine;
using Engine.Audio;

namespace App.YoungChildren.Activities;

/// <summary>The earlier controller's one relay on question and answer objects alike: an answer object starts the answer, any other plays its question.</summary>
public sealed class SomClicarTrigger : Component
{
    public AudioClip? audio;

    public void DispararTrigger()
    {
        if (VarPadraoObj.ControleDe(Owner)?.Get<BaseCtrl>() is not { } ctrl) return;
        if (Name.Contains("Resposta")) StartRoutine(ctrl.RespostaToque(Owner));
        else if (ctrl.TocouPergunta(Owner) is { } clip) audio = clip;
    }
}
