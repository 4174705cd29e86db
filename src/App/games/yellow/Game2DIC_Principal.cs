using App.Games.Shared;
using App.Main.ListeningQuiz;
using Engine;
using Engine.Audio;

namespace App.Games.Yellow;

/// <summary>
/// Dictation 2: eight exercise screens in random order; the child taps to hear the question, then
/// taps the picture it names. A found picture disappears and the next screen comes.
/// </summary>
public sealed class Game2DIC_Principal : Component
{
    public const int Telas = 8;

    /// <summary>The exercise screens, hidden at start.</summary>
    public SceneObject[] exercicios = [];
    public SceneObject[] ex1 = [];
    public SceneObject[] exerciciosErrados = [];
    public SceneObject? fundoEspera;
    /// <summary>The question button.</summary>
    public SceneObject? BtnRepete;
    public AudioClip? acAcerto;
    public AudioClip? acErro;
    /// <summary>The question clip of each marker number.</summary>
    public AudioClip[] acPerg = [];
    public AudioSource? tocador;
    /// <summary>The screens' questions as quiz records; the rounds come from the screens.</summary>
    public List<testeLista> PreencheLista = new();
    public Game2DIC_SetaID? scriptId;
    public int contagemAudio;
    public int acertos;
    public int erros;
    public int pontos;
    /// <summary>The number of the picture last tapped.</summary>
    public int idImg;
    /// <summary>The marker number of the screen shown.</summary>
    public int idRodadas;
    /// <summary>Screens completed.</summary>
    public int rodadas;

    protected override void OnStart()
    {
        App.Common.Shuffles.Randomizar.randomizaQualquerArray(exercicios);
        Mostra(0, true);
        StartRoutine(ExercicioMarcado.PausaDeTela(fundoEspera));
        LeMarcador();
    }

    public void tocarPergunta() =>
        StartRoutine(ExercicioMarcado.Pergunta(this, fundoEspera, BtnRepete, tocador,
            ExercicioMarcado.Clipe(this, acPerg, idRodadas), () => contagemAudio++));

    public void setaIdImg(int id)
    {
        idImg = id;
        Log.Info("idImg é: " + id);
    }

    public void testarAcerto()
    {
        Log.Info($"testarAcerto: idImg {idImg}, idRodadas {idRodadas}");
        if (idImg == idRodadas)
        {
            Log.Info("ACERTOU");
            acertos++;
            StartRoutine(Acertou(idImg));
        }
        else
        {
            Log.Info("ERROU");
            StartRoutine(Errou());
        }
    }

    public void acabaJogo() => YellowGames.Conclui(this, "ACABOU");

    private IEnumerator<Wait> Acertou(int figura)
    {
        var espera = Kit.TocaEEspera(tocador, acAcerto);
        Kit.Bloqueia(fundoEspera, true);
        yield return espera;
        Kit.Bloqueia(fundoEspera, false);
        rodadas++;
        ExercicioMarcado.Ativo(this, ExercicioMarcado.PrefixoDaFigura + figura)?.SetActive(false);
        trocaRodadas();
    }

    private IEnumerator<Wait> Errou()
    {
        Kit.Bloqueia(fundoEspera, true);
        yield return Kit.TocaEEspera(tocador, acErro);
        Kit.Bloqueia(fundoEspera, false);
    }

    private void trocaRodadas()
    {
        if (rodadas == Telas)
        {
            acabaJogo();
            return;
        }
        StartRoutine(ExercicioMarcado.PausaDeTela(fundoEspera));
        Mostra(rodadas, true);
        Mostra(rodadas - 1, false);
        LeMarcador();
    }

    private void LeMarcador()
    {
        idRodadas = ExercicioMarcado.LeMarcador(this);
        Log.Info("ID RODADAS É " + idRodadas);
    }

    private void Mostra(int tela, bool visivel)
    {
        if (tela >= 0 && tela < exercicios.Length) exercicios[tela]?.SetActive(visivel);
    }
}
