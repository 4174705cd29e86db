using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>
/// What plays the letter Dictation: it says the round's three words, offers "Check" once every
/// blank holds a letter, counts each word right once, when it is first checked right, and wrong at
/// each wrong check, gives a wrong try fresh boxes, and after the words are on their pictures moves
/// to the next round or the final score.
/// </summary>
public sealed class DitadoDeLetras : Component
{
    public const float PausaEntrePalavras = 0.4f;
    public const float PausaAntesDaRodada = 1f;

    public AbstrataDictation? Jogo;
    public AudioSource? Fonte;
    public AudioClip? somAcerto;
    public AudioClip? somErro;
    public SceneObject? BotaoCheck;
    public SceneObject? Bloqueio;
    /// <summary>How many rounds are played: the round order's entries, at most.</summary>
    public int Rodadas = 5;

    private readonly HashSet<(int Rodada, int Palavra)> _contadas = new();
    private readonly Dictionary<SceneObject, Vector3> _casas = new();
    private int _colocadas;
    private bool _conferindo;
    private bool _arrastando;

    protected override void OnStart()
    {
        if (Jogo is null) return;
        foreach (var b in Jogo.Box)
            if (b != null)
            {
                _casas[b] = b.Position;
                if (b.Get<DragAndDropDictation>() is { } arrasto)
                {
                    arrasto.ChamaTocarSomAcerto.AddListener(() => Colocou(arrasto), nameof(Colocou));
                    arrasto.ChamaTocarSomErro.AddListener(() => Toca(somErro), "TocaErro");
                }
            }
        Rodadas = Math.Min(Rodadas, Math.Min(Jogo.sortNumRodada.Length, Jogo.ListaFrases.Count));
        ComecaRodada(primeira: true);
    }

    protected override void OnUpdate()
    {
        if (Jogo is null || Jogo.Acabou) return;
        Jogo.Verifica(Jogo.Box);
        if (Jogo.Acabou) return;
        BotaoCheck?.SetActive(!_conferindo && !_arrastando && TudoPreenchido());
    }

    /// <summary>The control that says the round's words again.</summary>
    public void RepeteAudio()
    {
        if (Jogo is null || Jogo.Acabou || _conferindo) return;
        StopAllRoutines();
        StartRoutine(DizPalavras());
    }

    public void Confere()
    {
        if (Jogo is null || Jogo.Acabou || _conferindo || _arrastando || !TudoPreenchido()) return;
        int certas = Jogo.Check(Jogo.Box, Jogo.rodada);
        for (int i = 0; i < 3; i++)
        {
            var palavra = (Jogo.rodada, Jogo.sortFrase[i]);
            if (!Jogo.Bloqueia[i]) Jogo.errou++;
            else if (_contadas.Add(palavra)) Jogo.acertou++;
        }
        StopAllRoutines();
        StartRoutine(DepoisDaConferencia(certas));
    }

    private IEnumerator<Wait> DepoisDaConferencia(int certas)
    {
        _conferindo = true;
        Bloqueio?.SetActive(true);
        yield return Toca(certas == 3 ? somAcerto : somErro);
        Bloqueio?.SetActive(false);
        _conferindo = false;
        if (certas == 3)
        {
            _arrastando = true;
            _colocadas = 0;
            yield break;
        }
        // A wrong try gets fresh boxes; the words already counted right stay counted.
        Jogo!.LimpaBox(Jogo.Box);
        Fundos();
        yield return Wait.Run(DizPalavras());
    }

    private void Colocou(DragAndDropDictation arrasto)
    {
        if (!_arrastando || _colocadas >= 3 || Jogo is null || Jogo.Acabou) return;
        // A word on its picture stays there.
        arrasto.Enabled = false;
        Toca(somAcerto);
        // The round stays in its drag phase until the next one is laid out, so "Check" never shows in between.
        if (++_colocadas == 3) StartRoutine(ProximaRodada());
    }

    private IEnumerator<Wait> ProximaRodada()
    {
        yield return Wait.Seconds(PausaAntesDaRodada);
        if (Jogo is null || Jogo.Acabou) yield break;
        Jogo.rodada++;
        if (Jogo.rodada >= Rodadas)
        {
            Jogo.acabaJogo();
            yield break;
        }
        ComecaRodada(primeira: false);
    }

    private void ComecaRodada(bool primeira)
    {
        _arrastando = false;
        foreach (var (caixa, casa) in _casas) caixa.Position = casa;
        foreach (var alvo in Jogo!.FundoRespostas) alvo?.SetActive(false);
        foreach (var b in Jogo.Box)
            if (b?.Get<DragAndDropDictation>() is { } arrasto) arrasto.Enabled = false;
        if (primeira) Jogo.colocaTexto(Jogo.Box);
        else Jogo.LimpaBox(Jogo.Box);
        Fundos();
        StartRoutine(DizPalavras());
    }

    private void Fundos()
    {
        foreach (var b in Jogo!.Box)
            if (b?.Get<Image>() is { } fundo) fundo.Sprite = Jogo.InputNormal;
    }

    private IEnumerator<Wait> DizPalavras()
    {
        foreach (var clipe in Jogo!.GuardaAudios)
        {
            if (clipe is null) continue;
            yield return Toca(clipe);
            yield return Wait.Seconds(PausaEntrePalavras);
        }
    }

    private bool TudoPreenchido() => Jogo!.Box.Where(b => b != null).SelectMany(b => AbstrataDictation.Letras(b!))
        .Select(l => l.Get<InputField>()!).Where(c => c.Interactable).All(c => c.Text.Length > 0);

    private Wait Toca(AudioClip? clipe)
    {
        if (clipe is null || Fonte is null) return Wait.Seconds(0);
        Fonte.PlayOneShot(clipe);
        return Wait.Seconds(clipe.Length);
    }
}
