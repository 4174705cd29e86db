using App.Common.Shuffles;
using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.YoungChildren.LessonGames;

#pragma warning disable CS8981 // the scene knows the controller by this name
/// <summary>
/// Volume 2, Challenge 7: three pictures a round in shuffled places; a clip names the one that
/// <c>itens[0]</c> shows and the child taps it. A wrong tap keeps the round; the seventh right
/// answer hands sticker 7 to volume 2's album.
/// </summary>
public sealed class tu2_cha_ScriptPrincipal_g7 : JogoDaLicao
#pragma warning restore CS8981
{
    public const int Figurinha = 7, Rodadas = 7;
    public const string Certo = "certo";

    /// <summary>A round: the picture named, the two others, and the clip that names it.</summary>
    public sealed record imgsRodadas(Texture imgCerta, Texture imgErrada1, Texture imgErrada2, AudioClip audioLicao);

    public SceneObject? btStart, fundoEspera;
    public SceneObject[] itens = [];
    public AudioClip? somAcerto, somErro, somPergunta;
    public Recorder.gravaDidaticos? gravaD;
    public SceneObject? fundoCerto, fundoErrado, fundoErrado2;
    public int rodadaAtual, Acertos;
    public imgsRodadas[] imagensRodadas = [];
    public AudioSource? fonte;

    /// <summary>The start button: the waiting panel and the button go, the first round is placed.</summary>
    public void ComecaJogo()
    {
        if (Terminou || btStart is not { ActiveSelf: true }) return;
        fundoEspera?.SetActive(false);
        btStart.SetActive(false);
        colocaPergunta();
    }

    /// <summary>The replay control: the round's word again.</summary>
    public void tocarSom()
    {
        if (!AceitaResposta) return;
        StartRoutine(LiberaAcao("BotaoTocaSom"));
    }

    public void BtnVoltar() => Volta();

    /// <summary>Bound to the answer buttons: <see cref="Certo"/> from the right picture's, any other text from the others.</summary>
    public void testaAcerto(string recebeRespostas)
    {
        if (!AceitaResposta) return;
        StartRoutine(LiberaAcao(recebeRespostas == Certo ? "Acerto" : "Erro"));
    }

    public void colocaPergunta()
    {
        if (rodadaAtual >= imagensRodadas.Length)
        {
            Log.Info($"tu2_cha_ScriptPrincipal_g7: no round {rodadaAtual + 1}; the rounds end at {imagensRodadas.Length}");
            return;
        }
        var rodada = imagensRodadas[rodadaAtual];
        Randomizar.randomizaGO(itens);
        somPergunta = rodada.audioLicao;
        StartRoutine(LiberaAcao("BotaoTocaSom"));
        Texture[] figuras = [rodada.imgCerta, rodada.imgErrada1, rodada.imgErrada2];
        for (int i = 0; i < itens.Length && i < figuras.Length; i++)
        {
            itens[i].SetActive(false);
            itens[i].SetActive(true);
            if (itens[i].Get<RawImage>() is { } figura) figura.Texture = figuras[i];
        }
    }

    public IEnumerator<Wait> LiberaAcao(string qualAcao)
    {
        using (Segura())
        {
            Kit.Bloqueia(fundoEspera, true);
            switch (qualAcao)
            {
                case "Acerto":
                    yield return Kit.TocaEEspera(fonte, somAcerto);
                    fundoCerto?.SetActive(false);
                    Acertos++;
                    if (Acertos >= Rodadas)
                    {
                        // The waiting panel stays up while the album takes over.
                        Entrega(Figurinha);
                        yield break;
                    }
                    rodadaAtual++;
                    // Still held: the next round's word is said before any tap counts.
                    colocaPergunta();
                    break;
                case "Erro":
                    yield return Kit.TocaEEspera(fonte, somErro);
                    fundoErrado?.SetActive(false);
                    fundoErrado2?.SetActive(false);
                    Kit.Bloqueia(fundoEspera, false);
                    break;
                default:
                    yield return Kit.TocaEEspera(fonte, somPergunta);
                    if (!Terminou) Kit.Bloqueia(fundoEspera, false);
                    break;
            }
        }
    }
}
