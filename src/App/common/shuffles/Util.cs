using System.Numerics;
using Engine;
using Engine.Audio;

namespace App.Common.Shuffles;

/// <summary>
/// List draws and a second way to end a game set up in its scene: a closing sound, points from
/// right and wrong answers, the best score kept, and the scene "score".
/// </summary>
public class Util : Component
{
    /// <summary>Points of the game just ended, for the score scene.</summary>
    public const string PontoFinal = "pontoFinalJogoQuenoto1";
    /// <summary>Player name whose text follows the game's name in its best-score key.</summary>
    public const string JogadorCarregado = "nomeJogador_qu1Carregado";
    public const string CenaScore = "score";

    // ---- List draws ----

    public static List<int> Embaralharlista(List<int> lista) => Embaralhamento.Sorteia(lista);

    public static List<string> Embaralharlista(List<string> lista) => Embaralhamento.Sorteia(lista);

    // ---- End of game ----

    /// <summary>Whole points: (right − wrong, never below 0) × 10 ÷ questions; no questions give 0.</summary>
    public static int Pontos(int acertos, int erros, int numeroQuestao) =>
        numeroQuestao == 0 ? 0 : Math.Max(acertos - erros, 0) * 10 / numeroQuestao;

    /// <summary>Plays the closing sound, waits for it, then ends the game with the points of the answers.</summary>
    public static IEnumerator<Wait> AcabouJogoGenerico(int acertos, int erros, int numeroQuestao, string nomePrefabs,
        AudioClip? somFinal, Vector3 posicao)
    {
        yield return Wait.Run(TocarSom(somFinal, posicao));
        passaScore(Pontos(acertos, erros, numeroQuestao), nomePrefabs);
    }

    public static void AcabouJogoGenerico(int acertos, int erros, int numeroQuestao, string nomePrefabs) =>
        passaScore(Pontos(acertos, erros, numeroQuestao), nomePrefabs);

    /// <summary>Plays the closing sound, waits for it, hides the wait panel and, when asked, ends the game.</summary>
    public static IEnumerator<Wait> AcabouJogoPersonalizado(int pontos, string nomePrefabs, AudioClip? somFinal, Vector3 posicao,
        bool finalizar, SceneObject? pnlEspera)
    {
        yield return Wait.Run(TocarSom(somFinal, posicao));
        if (pnlEspera is { IsAlive: true }) pnlEspera.SetActive(false);
        if (finalizar) passaScore(pontos, nomePrefabs);
    }

    public static void AcabouJogoPersonalizado(int pontos, string nomePrefabs) => passaScore(pontos, nomePrefabs);

    /// <summary>Keeps the best score of the game, hands the points to the score scene and opens it alone.</summary>
    internal static void passaScore(int pontos, string nomePrefabs)
    {
        var game = Game.Current;
        if (game is null) return;
        var prefs = game.Prefs;
        var chave = (nomePrefabs ?? "") + prefs.GetString(JogadorCarregado);
        if (prefs.GetInt(chave) < pontos) prefs.SetInt(chave, pontos);
        prefs.SetInt(PontoFinal, pontos);
        game.Scenes.Load(CenaScore);
    }

    public static IEnumerator<Wait> pausa(float tempo)
    {
        yield return Wait.Seconds(tempo);
    }

    /// <summary>Plays a clip once and waits for its length. Sounds here are not placed in space, so the point is not used.</summary>
    public static IEnumerator<Wait> TocarSom(AudioClip? som, Vector3 posicao)
    {
        if (som is null) yield break;
        Game.Current?.Audio.PlayOneShot(som);
        yield return Wait.Seconds(som.Length);
    }
}
