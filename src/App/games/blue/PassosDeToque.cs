using App.Games.Shared;
using Engine;
using Engine.Audio;

namespace App.Games.Blue;

/// <summary>
/// The steps the Blue games that judge a tap or a button share: a question said behind the blocker,
/// and an answer's clip behind the blocker whose wait the game chooses. What comes after an answer
/// (the next question, a changed screen, the end) is each game's own.
/// </summary>
public static class PassosDeToque
{
    /// <summary>Blocker up, the question, its length (plus <paramref name="folga"/>), blocker down.</summary>
    public static IEnumerator<Wait> Pergunta(SceneObject? bloqueio, AudioSource? fonte, AudioClip? clip, float folga = 0f)
    {
        Kit.Bloqueia(bloqueio, true);
        yield return Kit.TocaEEspera(fonte, clip, folga);
        Kit.Bloqueia(bloqueio, false);
    }

    /// <summary>
    /// Blocker up and the answer's clip; then the clip's length plus <paramref name="folga"/>, or
    /// <paramref name="segundos"/> when the game waits a fixed time. The blocker stays up: the game
    /// drops it or moves on.
    /// </summary>
    public static IEnumerator<Wait> Resposta(SceneObject? bloqueio, AudioSource? fonte, AudioClip? clip, float? segundos = null, float folga = 0f)
    {
        Kit.Bloqueia(bloqueio, true);
        Kit.Toca(fonte, clip);
        yield return segundos is { } s ? Wait.Seconds(s) : Kit.Espera(clip, folga);
    }

    /// <summary>The answer's clip and wait as <see cref="Resposta"/>, then the blocker down: a wrong answer keeps the round.</summary>
    public static IEnumerator<Wait> Erro(SceneObject? bloqueio, AudioSource? fonte, AudioClip? clip, float? segundos = null, float folga = 0f)
    {
        yield return Wait.Run(Resposta(bloqueio, fonte, clip, segundos, folga));
        Kit.Bloqueia(bloqueio, false);
    }
}
