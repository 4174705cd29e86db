using System.Globalization;
using App.Common.Shuffles;
using App.Games.Shared;
using Engine;
using Engine.Audio;

namespace App.Games.Red;

/// <summary>
/// Challenge 4: a clip names an item; the child drags the matching colour piece onto that item's
/// outline, which then shows its coloured picture. A wrong drop sounds the wrong clip and the same
/// item is asked again; five right drops win. The blocker stands from every drop until the next
/// question has sounded.
/// </summary>
public sealed class Game4ChaRed : Component
{
    public const int Itens = 5;
    public const float EsperaDoErro = 1.5f, EsperaDaPergunta = 2f, EsperaDoFim = 3f;
    public const string Acertou = "Acertou", Errou = "Errou";

    /// <summary>Influences nothing.</summary>
    private int NumJogo = 9;
    private int index;
    private readonly int[] Numeros = Enumerable.Range(0, Itens).ToArray();
    /// <summary>The colour pieces.</summary>
    public SceneObject[] Cores = [];
    /// <summary>Influences nothing.</summary>
    public SceneObject[] Imagens = [];
    /// <summary>Each item's question clip, by item number.</summary>
    public AudioClip[] Audios = [];
    public AudioSource Tocador = null!;
    public SceneObject FundoEspera = null!;
    /// <summary>[0] right, [1] wrong.</summary>
    public AudioClip[] certoErrado = [];
    /// <summary>The replay control, pressable exactly while the blocker is down.</summary>
    public SceneObject? BtnRepete;

    /// <summary>Right drops so far: the place of the item being asked.</summary>
    public int Indice => index;
    public bool Acabou => index >= Numeros.Length;
    /// <summary>The item being asked; -1 once all five are answered.</summary>
    public int Pedido => Acabou ? -1 : Numeros[index];

    protected override void OnStart()
    {
        Log.Info($"{nameof(Game4ChaRed)} {NumJogo}");
        Randomizar.randomizaNumero(Numeros);
        Randomizar.randomizaGO(Cores);
        StartRoutine(TocaSom());
    }

    public IEnumerator<Wait> TocaSom()
    {
        if (Acabou) yield break;
        Bloqueia(true);
        yield return Kit.TocaEEspera(Tocador, Audios.ElementAtOrDefault(Pedido));
        Bloqueia(false);
    }

    /// <summary>The replay control: the item being asked, again.</summary>
    public void IniciaRodada() => StartRoutine(TocaSom());

    /// <summary>Judges a piece let go over an outline; the piece itself calls it.</summary>
    public void Checa(Apoio4ChaRed btn, SceneObject sombra)
    {
        if (Kit.Terminou(this)) return;
        Bloqueia(true);
        var esperado = Acabou ? "" : Pedido.ToString(CultureInfo.InvariantCulture);
        Log.Info($"{btn.id} id ||  index {esperado}");
        bool certo = !Acabou && btn.id == esperado && btn.id == sombra.Name;
        if (certo) btn.VoltaPos();
        StartRoutine(QualSom(certo ? Acertou : Errou, btn));
        StartRoutine(ChecaPonto());
    }

    /// <summary>
    /// The feedback. A right answer moves on before its clip sounds, so however long the clip, the
    /// next question asked is the next item's.
    /// </summary>
    public IEnumerator<Wait> QualSom(string a, Apoio4ChaRed btn)
    {
        if (a == Acertou)
        {
            btn.Colori();
            index += 1;
            yield return Kit.TocaEEspera(Tocador, certoErrado.ElementAtOrDefault(0));
            yield break;
        }
        Kit.Toca(Tocador, certoErrado.ElementAtOrDefault(1));
        yield return Wait.Seconds(EsperaDoErro);
        btn.VoltaPos();
        btn.podArrastar = true;
    }

    /// <summary>After the fifth right drop the end, with the blocker still up; else the question of the item asked by then.</summary>
    public IEnumerator<Wait> ChecaPonto()
    {
        if (Acabou)
        {
            yield return Wait.Seconds(EsperaDoFim);
            fimJogo();
            yield break;
        }
        yield return Wait.Seconds(EsperaDaPergunta);
        StartRoutine(TocaSom());
    }

    public void fimJogo() => RedGames.Conclui(this, nameof(Game4ChaRed) + ": five colours placed");

    private void Bloqueia(bool ligado) => Kit.Bloqueia(FundoEspera, ligado, BtnRepete);
}
