using App.Common.Shuffles;
using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.Games.Blue;

/// <summary>
/// Dictation 5: a word is heard and two pictures are offered, the right one on picture <see cref="A"/>;
/// which side it stands on changes from round to round. The child may answer while the word sounds.
/// </summary>
public sealed class Game5Dic : Component
{
    public const int Itens = 5;
    public const float EsperaDaResposta = 2f;
    public static readonly Color Fundo = new(0, 0, 0, 0.1f);

    /// <summary>The pictures of one item.</summary>
    [Serializable]
    public sealed class Apoio5Dic
    {
        public string palavra = "";
        /// <summary>The right picture.</summary>
        public Sprite? img1;
        /// <summary>The other picture.</summary>
        public Sprite? img2;
    }

    /// <summary>The word of each item.</summary>
    public List<AudioClip> audios = new();
    public int[] sortRodada = Enumerable.Range(0, Itens).ToArray();
    /// <summary>The picture button of the right answer (bound with 0).</summary>
    public SceneObject? A;
    /// <summary>The picture button of the other answer (bound with 1).</summary>
    public SceneObject? B;
    public SceneObject? tocador;
    public SceneObject[] botoes = [];
    /// <summary>An odd number for a round puts the pictures on the other sides.</summary>
    public int[] sortObject = Enumerable.Range(0, 2 * Itens).ToArray();
    public Apoio5Dic[] apoio = [];
    /// <summary>Right answers so far; the place of the current round.</summary>
    public int index;
    public AudioClip? acerto, erro;
    public int NumJogo = 15;
    public Image? FundoEspera;
    public float[] fundo = [0, 0, 0, 0];
    /// <summary>Give both pictures their sprites' own size.</summary>
    public bool AjustaTam;

    private AudioSource? Fonte => tocador?.Get<AudioSource>();
    private SceneObject? Bloqueio => FundoEspera?.Owner;

    protected override void OnStart()
    {
        Randomizar.randomizaNumero(sortRodada);
        Randomizar.randomizaNumero(sortObject);
        if (FundoEspera != null)
        {
            FundoEspera.Color = Fundo;
            fundo = [Fundo.R, Fundo.G, Fundo.B, Fundo.A];
        }
        StartRoutine(Rodada());
    }

    public static bool NumeroPar(int numero) => numero % 2 == 0;

    private IEnumerator<Wait> Rodada()
    {
        int rodada = index;
        int k = sortRodada.ElementAtOrDefault(rodada);
        Log.Info("Rodada " + k);
        if (!NumeroPar(sortObject.ElementAtOrDefault(rodada)) && A != null && B != null) (A.Position, B.Position) = (B.Position, A.Position);
        Kit.Bloqueia(Bloqueio, false);
        var palavra = audios.ElementAtOrDefault(k);
        Kit.Toca(Fonte, palavra);
        MostraFiguras(k);
        yield return Kit.Espera(palavra);
        // An answer given while the word sounded may have moved the game on: the pictures are then
        // the next round's, and this round must leave them alone.
        if (index != rodada || Kit.Terminou(this)) yield break;
        MostraFiguras(k);
        if (AjustaTam)
        {
            A?.Get<Image>()?.SetNativeSize();
            B?.Get<Image>()?.SetNativeSize();
        }
    }

    private void MostraFiguras(int k)
    {
        if (apoio.ElementAtOrDefault(k) is not { } item) return;
        if (A?.Get<Image>() is { } a) a.Sprite = item.img1;
        if (B?.Get<Image>() is { } b) b.Sprite = item.img2;
    }

    /// <summary>Says the word again, the blocker staying down.</summary>
    public void ChamaTocaSom() => Kit.Toca(Fonte, audios.ElementAtOrDefault(sortRodada.ElementAtOrDefault(index)));

    /// <summary>Bound to the pictures: <see cref="A"/> passes 0 (right), <see cref="B"/> 1.</summary>
    public void checa(int id) => StartRoutine(Checa(id));

    private IEnumerator<Wait> Checa(int id)
    {
        if (id == 0)
        {
            Log.Info("Acertouu");
            yield return Wait.Run(PassosDeToque.Resposta(Bloqueio, Fonte, acerto, EsperaDaResposta));
            index++;
            if (index >= Itens)
            {
                BlueGames.Conclui(this, "ACABOUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUU");
                yield break;
            }
            StartRoutine(Rodada());
        }
        else
        {
            Log.Info("errouu");
            yield return Wait.Run(PassosDeToque.Erro(Bloqueio, Fonte, erro, EsperaDaResposta));
        }
    }
}
