using System.Numerics;
using App.Common.Shuffles;
using Engine;
using Engine.Audio;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>
/// Challenge 6's ordering part: the child swaps cards until every card group stands in its place;
/// the part cannot be failed. The solution is the arrangement itself, each group at its own spot,
/// so no sum of coordinates can be met by a wrong order, and the start is never already solved.
/// </summary>
public sealed class Game6_pt11 : ParteDaCadeia
{
    /// <summary>How often the start may be shuffled before two groups are simply swapped.</summary>
    public const int Embaralhadas = 20;
    public const float Folga = 1f;

    public AudioClip? somAcerto;
    public AudioClip? somErro;
    public AudioSource? tocaAudio;
    public SceneObject? btStart;
    public string guardaResp = "";
    public SceneObject?[] grupos = new SceneObject?[4];
    public SceneObject? proximoGame;
    public SceneObject? gameAtual;
    public SceneObject? fundoEspera;
    public bool audioTocando;
    public int acerto;
    public int erro;
    /// <summary>Where each group stands when the arrangement is solved, in its parent's space.</summary>
    public Vector3[] Arranjo = [];

    public override SceneObject? Proxima { get => proximoGame; set => proximoGame = value; }
    public override SceneObject? Espera { get => fundoEspera; set => fundoEspera = value; }

    protected override void OnStart()
    {
        base.OnStart();
        testaAcertoInicio();
    }

    public bool Resolvido =>
        Arranjo.Length == grupos.Length && grupos.Select((g, i) => g is { } o && Vector3.Distance(o.LocalPosition, Arranjo[i]) < Folga).All(b => b);

    public void testaAcerto()
    {
        Log.Info("===== " + string.Join(",", grupos.Select(g => g?.LocalPosition.X)));
        if (Concluida || !Resolvido) return;
        Log.Info("ACERTOU");
        acerto++;
        StartRoutine(Confirmacao.Toca(fundoEspera, tocaAudio, somAcerto, tiraPainel: false));
        Conclui(true, Wait.Seconds(3));
    }

    public void testaAcertoInicio()
    {
        var objs = grupos.Where(g => g != null).Select(g => g!).ToArray();
        for (int i = 0; i < Embaralhadas && Resolvido; i++) Randomizar.randomizaGO(objs);
        if (Resolvido && objs.Length >= 2) (objs[0].Position, objs[1].Position) = (objs[1].Position, objs[0].Position);
    }
}
