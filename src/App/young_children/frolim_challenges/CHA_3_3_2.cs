/*
 * Matches a sound id against an object id. setaIdSom stores the sound and plays its question,
 * setaIdObj stores the object, and testaAcerto compares the two, so it has to be called after
 * both. Each answer then runs as a routine, Acerto or Erro, which turns fundoEspera on until its
 * clip has been waited out. The answer that reaches a limit also starts DepoisDoFim, which ends in
 * Passa.
 */
using System.Numerics;
using App.Common.Shuffles;
using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>
/// Hear a sound, tap the object it names: the magnifying glass moves onto it, a right object is shown
/// enlarged and its sound button goes quiet, a wrong one stays broken until it is found. Eight right
/// or three wrong answers end the part two seconds later; it counts nothing in the chain.
/// </summary>
public sealed class CHA_3_3_2 : ParteDaCadeia
{
    public const string PrefixoDoSom = "btSomCG2";
    public const int AcertosParaAcabar = 8, ErrosParaAcabar = 3;

    public int idObj, idSom, acertos, erros;
    public SceneObject? clickIni;
    public AudioSource? tocador;
    public AudioClip? acAcerto, acErro;
    public SceneObject? proxJogo;
    public AudioClip?[] acExercicio = [];
    public SceneObject? lupa;
    public SceneObject?[] btsSom = [];
    public SceneObject?[] imgs = [];
    public SceneObject?[] imgsQuebrada = [];
    public SceneObject?[] imgsAmpliadas = [];
    public SceneObject? fundoEspera;
    public Vector3 posIni;

    /// <summary>
    /// Set by the answer that reaches a limit. From then on testaAcerto returns at once, so neither
    /// count moves during the two-second wait and Passa is scheduled only once.
    /// </summary>
    private bool _acabando;

    public override SceneObject? Proxima { get => proxJogo; set => proxJogo = value; }
    public override SceneObject? Espera { get => fundoEspera; set => fundoEspera = value; }

    protected override void OnStart()
    {
        base.OnStart();
        // Taken before any answer moves the glass, because Acerto puts it back here.
        if (lupa is { IsAlive: true }) posIni = lupa.Position;
        // OfType drops the empty slots and ToArray makes a new array, so btsSom itself keeps its
        // order.
        Randomizar.randomizaGO(btsSom.OfType<SceneObject>().ToArray());
    }

    public void setaIdSom(int id)
    {
        idSom = id;
        SomEFigura.Liga(clickIni, false);
        tocaPergunta();
    }

    public void tocaPergunta() => StartRoutine(Pergunta());

    public void setaIdObj(int id) => idObj = id;

    public void testaAcerto()
    {
        if (_acabando) return;
        if (idObj == idSom)
        {
            // The id travels as an argument, so a later setaIdObj cannot change which object the
            // routine tidies up after its clip.
            StartRoutine(Acerto(idObj));
            if (++acertos == AcertosParaAcabar) Acaba();
        }
        else
        {
            StartRoutine(Erro(idObj));
            if (++erros == ErrosParaAcabar) Acaba();
        }
    }

    private void Acaba()
    {
        _acabando = true;
        StartRoutine(DepoisDoFim());
    }

    private IEnumerator<Wait> DepoisDoFim()
    {
        yield return Wait.Seconds(2f);
        Passa();
    }

    private IEnumerator<Wait> Acerto(int id)
    {
        SomEFigura.Liga(fundoEspera, true);
        LupaEm(id);
        SomEFigura.Liga(Item(imgsAmpliadas, id), true);
        SomEFigura.Liga(Item(imgsQuebrada, id), false);
        yield return Kit.TocaEEspera(tocador, acAcerto);
        // The button is looked up by name: id 3 looks for "btSomCG23". If none is found, the
        // remaining steps still run.
        if (Raiz.FindDeep(PrefixoDoSom + id)?.Get<Button>() is { } b) b.Interactable = false;
        SomEFigura.Liga(Item(imgsAmpliadas, id), false);
        if (lupa is { IsAlive: true }) lupa.Position = posIni;
        SomEFigura.Liga(fundoEspera, false);
    }

    /// <summary>
    /// Unlike Acerto, this leaves the glass where it went and the broken picture on; only a right
    /// answer for the same id switches that picture off.
    /// </summary>
    private IEnumerator<Wait> Erro(int id)
    {
        SomEFigura.Liga(fundoEspera, true);
        LupaEm(id);
        SomEFigura.Liga(Item(imgsQuebrada, id), true);
        yield return Kit.TocaEEspera(tocador, acErro);
        SomEFigura.Liga(fundoEspera, false);
    }

    private IEnumerator<Wait> Pergunta()
    {
        SomEFigura.Liga(fundoEspera, true);
        var clip = idSom >= 0 && idSom < acExercicio.Length ? acExercicio[idSom] : null;
        if (clip is null) Log.Info($"{nameof(CHA_3_3_2)}: no question clip {idSom}");
        yield return Kit.TocaEEspera(tocador, clip);
        SomEFigura.Liga(fundoEspera, false);
    }

    private void LupaEm(int id)
    {
        if (lupa is { IsAlive: true } && Item(imgs, id) is { } alvo) lupa.Position = alvo.Position;
    }

    /// <summary>
    /// An id outside the list is logged and gives null, so a scene with fewer pictures than ids
    /// does not throw here.
    /// </summary>
    private SceneObject? Item(SceneObject?[] lista, int id)
    {
        if (id >= 0 && id < lista.Length) return lista[id];
        Log.Info($"{nameof(CHA_3_3_2)}: no object {id} in the scene");
        return null;
    }
}
