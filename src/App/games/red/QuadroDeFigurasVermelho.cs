using System.Numerics;
using App.Common.Shuffles;
using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.Games.Red;

/// <summary>
/// The Red dictations with a picture board: a clip names three pictures, the child puts three on
/// the board one after the other and presses OK; the three are judged together in the order they
/// were placed. All right moves on to the next board; anything else sends every picture back to
/// the tray and asks the same board again. Three boards win. Each game says when a placement is
/// right and how a placed picture is scaled.
/// </summary>
public abstract class QuadroDeFigurasVermelho : Component
{
    public const int Quadros = 3;
    public const int PorQuadro = 3;
    public const float Margem = 0.5f;

    public List<SceneObject> imagensArrastar = new();
    /// <summary>Pictures placed on the current board, in the order of placement.</summary>
    public List<SceneObject> encaixados = new();
    /// <summary>Each picture's tray position, in the order of <see cref="imagensArrastar"/>, taken after the shuffle.</summary>
    public List<Vector3> posInicial = new();
    /// <summary>The tray: parent of the pictures not on the board.</summary>
    public SceneObject guardaImagens = null!;
    public SceneObject telaBloqueio = null!;
    public Button btOk = null!;
    public int contEncaixados;
    public int numtela;
    public int contaAcertos;
    /// <summary>Each board's clip, by board.</summary>
    public List<AudioClip> audios = new();
    /// <summary>[0] right, [1] wrong.</summary>
    public List<AudioClip> sons = new();
    public AudioClip? somEncaixe;

    protected AudioSource? Fonte => Owner.Get<AudioSource>();

    protected override void OnStart()
    {
        Randomizar.randomizaList(imagensArrastar);
        foreach (var img in imagensArrastar) posInicial.Add(img.Position);
        // The first board is asked like every later one: no picture can move while its clip sounds.
        Bloqueia(true);
        StartRoutine(tocaSom());
    }

    public IEnumerator<Wait> tocaSom()
    {
        yield return Kit.TocaEEspera(Fonte, Som(audios, numtela), Margem);
        if (!Kit.Terminou(this)) Bloqueia(false);
    }

    /// <summary>The replay control.</summary>
    public void chamaTocaSom()
    {
        Bloqueia(true);
        StartRoutine(tocaSom());
    }

    /// <summary>Bound to each picture's drop event, with the picture: it goes on the board at once.</summary>
    public void colocaNoQuadro(SceneObject bt)
    {
        // A picture reports one drop a release; one the board already holds is never counted twice.
        if (encaixados.Contains(bt) || Kit.Terminou(this)) return;
        if (bt.Get<DragAndDrop2>() is not { colisor: { IsAlive: true } quadro } arrasto)
        {
            Log.Info($"{GetType().Name}: \"{bt.Name}\" was dropped on no board");
            return;
        }
        // The board's layout lays its pictures out in the order they came.
        bt.SetParent(quadro);
        if (EscalaNoQuadro is { } escala) bt.LocalScale = escala;
        arrasto.Enabled = false;
        encaixados.Add(bt);
        contEncaixados += 1;
        Kit.Toca(Fonte, somEncaixe);
        if (contEncaixados > PorQuadro - 1) btOk.Interactable = true;
    }

    /// <summary>Bound to OK.</summary>
    public void chamaTestaAcerto() => StartRoutine(testaAcerto());

    private IEnumerator<Wait> testaAcerto()
    {
        if (Kit.Terminou(this)) yield break;
        for (int i = 0; i < PorQuadro && i < encaixados.Count; i++)
            if (Certa(encaixados[i], i)) contaAcertos += 1;
        Bloqueia(true);
        btOk.Interactable = false;
        bool passou = contaAcertos == PorQuadro;
        yield return Kit.TocaEEspera(Fonte, Som(sons, passou ? 0 : 1), Margem);
        if (passou)
        {
            numtela += 1;
            if (numtela > Quadros - 1)
            {
                RedGames.Conclui(this, GetType().Name + ": won");
                yield break;
            }
        }
        reiniciaTela();
    }

    /// <summary>Whether picture <paramref name="img"/>, placed <paramref name="i"/>-th, is right on the current board.</summary>
    protected abstract bool Certa(SceneObject img, int i);

    /// <summary>The scale of a placed picture; none keeps it.</summary>
    protected virtual Vector3? EscalaNoQuadro => null;

    /// <summary>
    /// The board empty and asked again. The pictures leave the board's area as they go back, and
    /// their drag behaviour counts no exit it did not cause by a release, so none is placed anew.
    /// </summary>
    private void reiniciaTela()
    {
        for (int i = 0; i < imagensArrastar.Count; i++)
        {
            var img = imagensArrastar[i];
            img.SetParent(guardaImagens);
            img.LocalScale = Vector3.One;
            if (i < posInicial.Count) img.Position = posInicial[i];
            if (img.Get<DragAndDrop2>() is { } arrasto) arrasto.Enabled = true;
        }
        contaAcertos = 0;
        contEncaixados = 0;
        encaixados.Clear();
        btOk.Interactable = false;
        StartRoutine(tocaSom());
    }

    /// <summary>The digit a name carries <paramref name="doFim"/> characters from its end (1: the last); none is a logged miss.</summary>
    protected int? Digito(SceneObject img, int doFim) => Kit.DigitoDoFim(Game, img.Name, doFim);

    private void Bloqueia(bool ligado) => Kit.Bloqueia(telaBloqueio, ligado);

    private static AudioClip? Som(List<AudioClip> clips, int i) => i >= 0 && i < clips.Count ? clips[i] : null;
}
