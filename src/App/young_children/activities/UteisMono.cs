using Engine;
using Engine.Audio;

namespace App.YoungChildren.Activities;

/// <summary>The start cover of an activity: keeps it silent until the child closes the cover.</summary>
public sealed class UteisMono : Component
{
    public const string FundoEspera = "fundoEspera_comeco";

    public BaseCtrl? scriptBase;
    public SceneObject? btnSom;
    public AudioSource? sourceTocador;
    public bool tocandoAudio;

    protected override void OnStart()
    {
        scriptBase = Find(VarPadraoObj.Objeto)?.Get<BaseCtrl>();
        btnSom = Find("BtnSom");
        sourceTocador = Find("tocador")?.Get<AudioSource>();
        if (sourceTocador is null) return;
        sourceTocador.Volume = 0;
        sourceTocador.Stop();
    }

    /// <summary>The cover's start button, with the cover itself as <paramref name="objAlvo"/>.</summary>
    public void FecharTelaBtnInicio(SceneObject objAlvo)
    {
        if (sourceTocador is not null)
        {
            sourceTocador.Stop();
            sourceTocador.Volume = 1;
        }
        if (scriptBase is not null && btnSom is not null) scriptBase.BtnTocarSom(btnSom);
        // The cover goes off below, which would end a routine of its own; the controller outlives it.
        Component dono = (Component?)scriptBase ?? this;
        dono.StartRoutine(Desbloqueia(scriptBase?.som?.Length ?? 0));
        objAlvo.SetActive(false);
    }

    private IEnumerator<Wait> Desbloqueia(float tempo)
    {
        yield return Wait.Seconds(tempo);
        Game.Find(FundoEspera)?.SetActive(false);
    }
}
