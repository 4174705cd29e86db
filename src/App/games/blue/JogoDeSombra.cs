using System.Globalization;
using App.Common.Shuffles;
using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.Games.Blue;

/// <summary>
/// The asked shadow-drop games (Challenge 9, Dictation 10): a clip names one of six pieces, the
/// child drops it on its shadow. The blocker covers only the question clips, so the child may drag
/// again while a right or wrong clip sounds; 2 s after each answer the question is asked (the next
/// one after a right answer, the same after a wrong one), and six right answers end the game 3 s
/// after the last. Each game says only what its right drop shows.
/// </summary>
public abstract class JogoDeSombra<TPeca> : Component where TPeca : PecaDeSombra
{
    public const int Rodadas = 6;

    /// <summary>Influences nothing.</summary>
    public int NumJogo = 9;
    /// <summary>Right answers so far: the place of the current question in <see cref="Numeros"/>.</summary>
    public int index;
    public int[] Numeros = Enumerable.Range(0, Rodadas).ToArray();
    public AudioClip[] Audios = [];
    public AudioSource Tocador = null!;
    public Image FundoEspera = null!;
    /// <summary>[0] right, [1] wrong.</summary>
    public AudioClip[] certoErrado = [];
    public SceneObject? BtnRepete;

    // The one wait before the next question: a later answer replaces it, so two answers close
    // together ask once, and none asks past the last round.
    private Routine? _proxima;

    public bool Acabou => index >= Numeros.Length;

    protected override void OnStart()
    {
        FundoEspera.Color = new Color(1, 1, 1, 0.1f);
        Randomizar.randomizaNumero(Numeros);
        AntesDaPrimeira();
        IniciaRodada();
    }

    /// <summary>What the game does to its pieces before the first question.</summary>
    protected virtual void AntesDaPrimeira() { }

    /// <summary>Asks the current question again (the repeat control).</summary>
    public void IniciaRodada()
    {
        if (!Acabou) StartRoutine(Pergunta());
    }

    private IEnumerator<Wait> Pergunta()
    {
        Bloqueia(true);
        yield return Kit.TocaEEspera(Tocador, Audios[Numeros[index]]);
        Bloqueia(false);
    }

    public void Checa(TPeca btn, SceneObject sombra)
    {
        string esperado = Acabou ? "" : Numeros[index].ToString(CultureInfo.InvariantCulture);
        Log.Info($"peça {btn.id}, esperado {esperado}");
        if (!Acabou && btn.id == esperado && btn.id == sombra.Name)
        {
            Acertou(btn, Numeros[index]);
            Kit.Toca(Tocador, certoErrado[0]);
            index++;
        }
        else
        {
            Kit.Toca(Tocador, certoErrado[1]);
            btn.VoltaPos();
            btn.podArrastar = true;
        }
        StopRoutine(_proxima);
        _proxima = StartRoutine(Depois());
    }

    /// <summary>What a right drop of the piece of <paramref name="numero"/> shows.</summary>
    protected abstract void Acertou(TPeca btn, int numero);

    private IEnumerator<Wait> Depois()
    {
        if (!Acabou)
        {
            yield return Wait.Seconds(2);
            IniciaRodada();
            yield break;
        }
        yield return Wait.Seconds(3);
        BlueGames.Conclui(this, "ACABOUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUU");
    }

    private void Bloqueia(bool ligado) => Kit.Bloqueia(FundoEspera?.Owner, ligado, BtnRepete);
}
