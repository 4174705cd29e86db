using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.Games.Yellow;

/// <summary>
/// What the marked exercise-screen dictations share: the marker that tells the shown screen's right
/// picture, the pause a new screen opens under, and the question the child taps for.
/// </summary>
public static class ExercicioMarcado
{
    public const string Marcador = "rodadaID";
    /// <summary>The question control; its button waits while the question sounds.</summary>
    public const string ControleDaPergunta = "repeteAudio";
    public const string PrefixoDaFigura = "pc";
    public const float PausaDaTela = 2f;

    /// <summary>
    /// The right picture's number on the screen shown; -1, which no picture carries, when no screen
    /// shows a marker, so every tap is judged wrong and the log says why.
    /// </summary>
    public static int LeMarcador(Component jogo)
    {
        if (Ativo(jogo, Marcador)?.Get<Game2DIC_SetaID>() is { } marca) return marca.idDaRodada;
        jogo.Log.Info($"{jogo.GetType().Name}: no screen shows a \"{Marcador}\" marker");
        return -1;
    }

    /// <summary>The first active object of that name in the game's own scene (never one of the world behind it).</summary>
    public static SceneObject? Ativo(Component jogo, string nome) =>
        jogo.Owner.Scene.AllObjects().FirstOrDefault(o => o.Name == nome && o.ActiveInHierarchy);

    /// <summary>A new screen opens under the blocker, so a tap meant for the last one lands on nothing.</summary>
    public static IEnumerator<Wait> PausaDeTela(SceneObject? bloqueio)
    {
        Kit.Bloqueia(bloqueio, true);
        yield return Wait.Seconds(PausaDaTela);
        Kit.Bloqueia(bloqueio, false);
    }

    /// <summary>
    /// The question: blocker up and the question controls idle while the clip sounds, then
    /// <paramref name="ouvida"/> counts the play.
    /// </summary>
    public static IEnumerator<Wait> Pergunta(Component jogo, SceneObject? bloqueio, SceneObject? btnRepete,
        AudioSource? fonte, AudioClip? clip, Action ouvida)
    {
        Kit.Bloqueia(bloqueio, true, btnRepete);
        var espera = Kit.TocaEEspera(fonte, clip);
        var controle = Ativo(jogo, ControleDaPergunta)?.Get<Button>();
        if (controle != null) controle.Interactable = false;
        yield return espera;
        if (controle is { IsAlive: true }) controle.Interactable = true;
        ouvida();
        Kit.Bloqueia(bloqueio, false, btnRepete);
    }

    /// <summary>The question clip at <paramref name="indice"/>; none, logged, when the scene has no such clip.</summary>
    public static AudioClip? Clipe(Component jogo, AudioClip[] perguntas, int indice)
    {
        if (indice >= 0 && indice < perguntas.Length) return perguntas[indice];
        jogo.Log.Info($"{jogo.GetType().Name}: no question clip {indice} (the scene has {perguntas.Length})");
        return null;
    }
}
