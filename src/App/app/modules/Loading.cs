using System.Numerics;
using App.Common;
using Engine;
using Engine.Tweening;
using App.Common.TweenHelper;

namespace App.Main.Modules;

/// <summary>The shelf's loading panel: a 4 s animation, then the module menu over the base scene.</summary>
public sealed class Loading : Component
{
    public const string CenaModulos = "Modulos";
    public const float Duracao = 4f;

    public SceneObject? LogoNuvex;
    public List<SceneObject> ListaNuvens = new();
    public SceneObject? LoadBorda;
    public SceneObject? LoadBarra;
    /// <summary>Objects of the base scene hidden once the module menu opens.</summary>
    public List<SceneObject> desabilitaEmGame = new();
    /// <summary>The base scene's camera, removed once the module menu opens.</summary>
    public SceneObject? cameraMenuLogado;
    public IQormTween? IQormTween;

    private bool _carregando;

    protected override void OnCreate() => IQormTween = Owner.Get<IQormTween>();

    public void IniciarLoading()
    {
        if (_carregando) return;
        _carregando = true;
        StartRoutine(Carrega());
    }

    private IEnumerator<Wait> Carrega()
    {
        if (IQormTween is { } t)
        {
            t.IniciarTweenEscala(LogoNuvex, 2, 0, Vector3.One, Ease.BackOut);
            var destinos = new[] { new Vector3(487, 288, 1), new Vector3(-717, 221, 1), new Vector3(375, -309, 1), new Vector3(-544, -175, 1) };
            for (int i = 0; i < destinos.Length && i < ListaNuvens.Count; i++)
                t.IniciarTweenPosition(ListaNuvens[i], 0.5f, 0, destinos[i], Ease.Linear);
            t.IniciarTweenAlpha(LoadBorda, 0.15f, 2.1f, 1, false, 0, false, false);
            t.IniciarTweenEscala(LoadBarra, 2, 2.1f, Vector3.One, Ease.Linear);
            t.IniciarTweenAlpha(LoadBorda, 0.2f, 4.1f, 0, true, 0, true, false);
        }
        yield return Wait.Seconds(Duracao);
        foreach (var o in desabilitaEmGame) if (o is { IsAlive: true }) o.SetActive(false);
        Game.Scenes.Load(CenaModulos, LoadMode.Additive);
        Destroy(cameraMenuLogado);
        _carregando = false;
        Owner.SetActive(false);
    }

    /// <summary>Reloads the active scene as the only one.</summary>
    public void VoltaGame()
    {
        if (Game.Scenes.Active is { } cena) Game.Scenes.Load(cena.Name);
    }
}
