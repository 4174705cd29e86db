using System.Numerics;
using App.Common.Shuffles;
using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.Tweening;
using Engine.UI;

namespace App.Games.Blue;

/// <summary>
/// Dictation 9: two picture holders grow onto the screen, the word is heard, the pictures appear;
/// the right one is <c>bts[0]</c>, wherever its holder has been shuffled to. A right answer shrinks
/// the holders away before the next round.
/// </summary>
public sealed class Game9Dic : Component
{
    public const int Questoes = 5;
    public const float AntesDeCrescer = 1f, Crescer = 0.5f, FolgaDaPergunta = 0.5f, AntesDeLiberar = 0.2f, AntesDeLiberarNaRepeticao = 1f;
    public const float DepoisDoAcerto = 2f, FolgaDoErro = 0.5f, AntesDaProxima = 0.6f, AntesDoFim = 2f;

    /// <summary>One question: [0] the right picture, [1] the other; its clip.</summary>
    [Serializable]
    public sealed class Questao
    {
        public List<Texture> animacoes = new();
        public AudioClip? som;
    }

    /// <summary>Right answers so far.</summary>
    public int rodadas;
    public SceneObject? telaBloqueio;
    /// <summary>[0] the right clip, [1] the wrong clip.</summary>
    public AudioClip[] audios = [];
    /// <summary>The two picture holders.</summary>
    public SceneObject[] imgs = [];
    public int[] sorteiaRodada = Enumerable.Range(0, Questoes).ToArray();
    /// <summary>The two answer pictures; [0] is the right one.</summary>
    public List<RawImage> bts = new();
    public List<Questao> questoes = new();
    /// <summary>What the pictures show between rounds.</summary>
    public Texture? limpa;

    private AudioSource? Fonte => Owner.Get<AudioSource>();

    private Questao? Atual => rodadas < Questoes ? questoes.ElementAtOrDefault(sorteiaRodada.ElementAtOrDefault(rodadas)) : null;

    protected override void OnStart()
    {
        Randomizar2.randomizaNumero(sorteiaRodada);
        Rodada();
    }

    private void Rodada()
    {
        // Until the pictures are shown nothing on the screen may be answered.
        Kit.Bloqueia(telaBloqueio, true);
        Randomizar2.randomizaTransf(imgs);
        StartRoutine(Cresce());
    }

    private IEnumerator<Wait> Cresce()
    {
        yield return Wait.Seconds(AntesDeCrescer);
        for (int i = 0; i < imgs.Length; i++)
        {
            var tween = imgs[i].TweenLocalScale(Vector3.One, Crescer).SetEase(Ease.BounceOut);
            if (i == 0) tween.OnComplete(() => StartRoutine(Pergunta(repeticao: false)));
        }
    }

    private IEnumerator<Wait> Pergunta(bool repeticao)
    {
        var questao = Atual;
        Kit.Bloqueia(telaBloqueio, true);
        yield return Kit.TocaEEspera(Fonte, questao?.som, FolgaDaPergunta);
        if (!repeticao && questao != null)
        {
            for (int i = 0; i < bts.Count; i++) bts[i].Texture = questao.animacoes.ElementAtOrDefault(i);
        }
        yield return Wait.Seconds(repeticao ? AntesDeLiberarNaRepeticao : AntesDeLiberar);
        Kit.Bloqueia(telaBloqueio, false);
    }

    /// <summary>Says the word again; the pictures stay.</summary>
    public void Repetir() => StartRoutine(Pergunta(repeticao: true));

    /// <summary>Bound to the two pictures: 0 is right, anything else wrong.</summary>
    public void TestaAcerto(int id) => StartRoutine(Testa(id));

    private IEnumerator<Wait> Testa(int id)
    {
        if (id != 0)
        {
            yield return Wait.Run(PassosDeToque.Erro(telaBloqueio, Fonte, audios.ElementAtOrDefault(1), folga: FolgaDoErro));
            yield break;
        }
        yield return Wait.Run(PassosDeToque.Resposta(telaBloqueio, Fonte, audios.ElementAtOrDefault(0), folga: DepoisDoAcerto));
        foreach (var holder in imgs) holder.TweenLocalScale(Vector3.Zero, Crescer).SetEase(Ease.BounceIn);
        rodadas++;
        if (rodadas >= Questoes)
        {
            yield return Wait.Seconds(AntesDoFim);
            BlueGames.Conclui(this);
            yield break;
        }
        yield return Wait.Seconds(AntesDaProxima);
        foreach (var b in bts) b.Texture = limpa;
        Rodada();
    }
}
