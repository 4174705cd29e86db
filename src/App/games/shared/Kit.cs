using System.Globalization;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.Games.Shared;

/// <summary>
/// What every didactic game of every book does the same way: the blocker, clips and their waits,
/// reading the numbers that slot and button names carry, and the one finish. A fault mended here
/// is mended in every game.
/// </summary>
public static class Kit
{
    /// <summary>
    /// Raises or drops a game's blocker; the repeat control, when the game has one, can be pressed
    /// exactly while the blocker is down.
    /// </summary>
    public static void Bloqueia(SceneObject? bloqueio, bool ligado, SceneObject? repete = null)
    {
        if (bloqueio is { IsAlive: true }) bloqueio.SetActive(ligado);
        if (repete is { IsAlive: true } && repete.Get<Button>() is { } botao) botao.Interactable = !ligado;
    }

    /// <summary>A one-shot on the game's source: a new clip never cuts one that still sounds.</summary>
    public static void Toca(AudioSource? fonte, AudioClip? clip, float volume = 1f)
    {
        if (fonte is { IsAlive: true } && clip != null) fonte.PlayOneShot(clip, volume);
    }

    /// <summary>A clip's length and a little more, as the games wait after each clip; no clip waits only the extra.</summary>
    public static Wait Espera(AudioClip? clip, float extra = 0f) => Wait.Seconds((clip?.Length ?? 0f) + extra);

    /// <summary>Plays a clip and returns the wait for its end (plus <paramref name="extra"/>).</summary>
    public static Wait TocaEEspera(AudioSource? fonte, AudioClip? clip, float extra = 0f, float volume = 1f)
    {
        Toca(fonte, clip, volume);
        return Espera(clip, extra);
    }

    /// <summary>
    /// The number a name carries once every <paramref name="prefixo"/> is taken out ("colisor4" → 4).
    /// A name that carries no number is a miss that the log names; it never throws.
    /// </summary>
    public static int? Numero(Game game, string? nome, string prefixo)
    {
        var resto = (nome ?? "").Replace(prefixo, "", StringComparison.Ordinal);
        if (int.TryParse(resto, NumberStyles.None, CultureInfo.InvariantCulture, out var n)) return n;
        game.Log.Info($"jogo: \"{nome}\" não traz o número depois de \"{prefixo}\"");
        return null;
    }

    /// <summary>The digit a name ends in ("som_barco3" → 3); a name that ends in no digit is a logged miss.</summary>
    public static int? DigitoFinal(Game game, string? nome)
    {
        if (nome is { Length: > 0 } && char.IsAsciiDigit(nome[^1])) return nome[^1] - '0';
        game.Log.Info($"jogo: \"{nome}\" não termina num algarismo");
        return null;
    }

    /// <summary>
    /// The digit a name carries <paramref name="doFim"/> characters from its end (1 is the last:
    /// "resposta3_7" → 3 at 3, 7 at 1); a name too short or with no digit there is a logged miss.
    /// </summary>
    public static int? DigitoDoFim(Game game, string? nome, int doFim)
    {
        if (nome is { } n && doFim >= 1 && n.Length >= doFim && char.IsAsciiDigit(n[^doFim])) return n[^doFim] - '0';
        game.Log.Info($"jogo: \"{nome}\" não traz um algarismo na posição {doFim} a contar do fim");
        return null;
    }

    /// <summary>
    /// The one finish of a game: the book's completion hook runs the first time a game of this
    /// scene gets here and never again, however many answers race to the end.
    /// </summary>
    public static bool Termina(Component jogo, Action gancho, string? registro = null)
    {
        if (!FimUnico.Marca(jogo)) return false;
        if (registro != null) jogo.Log.Info(registro);
        gancho();
        return true;
    }

    /// <summary>Whether this scene's game has already ended.</summary>
    public static bool Terminou(Component jogo) => FimUnico.JaMarcado(jogo);
}
