/*
 * Judges each tap by comparing the picture number last stored by setaIdImg with the marker number
 * read from the shown screen, so setaIdImg must run before testarAcerto. A right answer waits for
 * its clip, then trocaRodadas swaps screens and reads the new marker. The counters rodadas and
 * rodadas2 track the place within the two stages, while idAudios picks the question separately.
 */
using App.Common.Shuffles;
using App.Games.Shared;
using Engine;
using Engine.Audio;

namespace App.Games.Yellow;

/// <summary>
/// Dictation 3: as Dictation 2 in two stages of two screens; the questions come in the order of
/// <see cref="acPerg"/>, whatever screen is shown.
/// </summary>
public sealed class Game3DIC_Principal : Component
{
    public const int Acertos = 4;

    /// <summary>The first stage's screens, in <see cref="rod1"/>.</summary>
    public SceneObject[] exercicios1 = [];
    /// <summary>The second stage's screens, in <see cref="rod2"/>.</summary>
    public SceneObject[] exercicios2 = [];
    public SceneObject[] ex1 = [];
    public SceneObject[] ex2 = [];
    public SceneObject? rod1;
    public SceneObject? rod2;
    public SceneObject? fundoEspera;
    public AudioClip? acAcerto;
    public AudioClip? acErro;
    /// <summary>The questions in asking order.</summary>
    public AudioClip[] acPerg = [];
    public AudioSource? tocador;
    public Game2DIC_SetaID? scriptId;
    public int contagemAudio;
    public int acertos;
    public int erros;
    public int idImg;
    public int idRodadas;
    /// <summary>The question clip to play next.</summary>
    public int idAudios;
    /// <summary>0, then 1 after the first right answer.</summary>
    public int rodadas;
    /// <summary>Second-stage screens shown.</summary>
    public int rodadas2;
    public int pontos;

    protected override void OnStart()
    {
        Randomizar.randomizaQualquerArray(exercicios1);
        Randomizar.randomizaQualquerArray(exercicios2);
        // Comes after the shuffle, which decides the screen at place 0, and before LeMarcador,
        // which finds active markers only.
        Mostra(exercicios1, 0, true);
        StartRoutine(ExercicioMarcado.PausaDeTela(fundoEspera));
        idRodadas = ExercicioMarcado.LeMarcador(this);
    }

    public void tocarPergunta() =>
        StartRoutine(ExercicioMarcado.Pergunta(this, fundoEspera, null, tocador,
            ExercicioMarcado.Clipe(this, acPerg, idAudios), () => contagemAudio++));

    public void setaIdImg(int id) => idImg = id;

    public void testarAcerto()
    {
        if (idImg == idRodadas)
        {
            Log.Info("ACERTOU");
            acertos++;
            StartRoutine(Acertou());
        }
        else
        {
            Log.Info("ERROU");
            StartRoutine(Errou());
        }
    }

    public void acabaJogo() => YellowGames.Conclui(this, "ACABOU");

    private IEnumerator<Wait> Acertou()
    {
        var espera = Kit.TocaEEspera(tocador, acAcerto);
        // Moves on only after a right answer, so a wrong one leaves the same question to be asked
        // again.
        idAudios++;
        Kit.Bloqueia(fundoEspera, true);
        yield return espera;
        Kit.Bloqueia(fundoEspera, false);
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
        Log.Info("RODADAS É: " + rodadas);
        // With rodadas at 0 the first right answer shows first-stage screen 1 and makes it 1;
        // later answers skip this branch.
        if (rodadas != 1)
        {
            StartRoutine(ExercicioMarcado.PausaDeTela(fundoEspera));
            rodadas++;
            Mostra(exercicios1, 1, true);
            Mostra(exercicios1, 0, false);
            idRodadas = ExercicioMarcado.LeMarcador(this);
            return;
        }
        rod1?.SetActive(false);
        rod2?.SetActive(true);
        StartRoutine(ExercicioMarcado.PausaDeTela(fundoEspera));
        // Right answer 2 arrives with rodadas2 at 0 and has nothing to hide; answer 3 finds 1 and
        // hides screen 0.
        if (rodadas2 == 1) Mostra(exercicios2, 0, false);
        Log.Info("AQUI TA CHEGANDO");
        // Tested before another screen is shown: answers 2 and 3 open second-stage screens 0 and
        // 1, and answer 4 ends the game.
        if (acertos == Acertos)
        {
            acabaJogo();
            return;
        }
        Mostra(exercicios2, rodadas2, true);
        rodadas2++;
        // Read after the swap, since the first active marker found becomes the right answer.
        idRodadas = ExercicioMarcado.LeMarcador(this);
    }

    /// <summary>
    /// A place outside the array, or an empty one, is passed over silently.
    /// </summary>
    private static void Mostra(SceneObject[] telas, int tela, bool visivel)
    {
        if (tela >= 0 && tela < telas.Length) telas[tela]?.SetActive(visivel);
    }
}
