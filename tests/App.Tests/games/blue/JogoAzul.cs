using App.Games.Blue;
using App.Tests.Worlds.Adventure;
using App.Worlds.Adventure;
using App.YoungChildren.Recorder;
using Engine.Storage;

namespace App.Tests.Games.Blue;

/// <summary>Ways into a Blue game from its station of the walking world, and what a child sees afterwards.</summary>
internal static class JogoAzul
{
    public const string B = MundoAzulJogo.B;

    /// <summary>
    /// The walking world as the demo student, then the lesson's station; waits until the launcher has
    /// put the game alone over the base, as a child sees it.
    /// </summary>
    public static TestGame NaLicao(TipoGame tipo, int licao, Action<IPreferenceStore>? prepara = null)
    {
        var game = MundoAzulJogo.NoMundo(prepara, substitutos: false);
        // The station may lie off the screen until the child walks there; its tap is what opens the game.
        var kind = tipo == TipoGame.DICTATION ? Didatico.Tipo.DICTATION : Didatico.Tipo.CHALLENGE;
        game.Estacao(kind, licao).Toca();
        var cena = BlueGames.Cena(tipo, licao);
        game.WaitUntil(() => game.Cenas().SequenceEqual(["menuLogado", cena]), 5, cena + " alone over the base");
        game.Wait(0.05f);
        return game;
    }

    public static TestGame NoDesafio(int licao, Action<IPreferenceStore>? prepara = null) => NaLicao(TipoGame.CHALLENGE, licao, prepara);
    public static TestGame NoDitado(int licao, Action<IPreferenceStore>? prepara = null) => NaLicao(TipoGame.DICTATION, licao, prepara);

    /// <summary>The walking world is back alone over the base: the game has gone.</summary>
    public static bool DeVoltaAoMundo(this TestGame game) => game.Cenas().SequenceEqual(["menuLogado", AdventureScene.Name]);

    /// <summary>The student's own completion key of the lesson's game.</summary>
    public static int Conclusao(this TestGame game, TipoGame tipo, int licao) =>
        game.Prefs.GetInt(B + ChavesDidaticos.Nome(tipo) + "_Comp" + licao.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The result records queued for upload for this kind of game.</summary>
    public static string Fila(this TestGame game, TipoGame tipo) => game.Prefs.GetString(B + ChavesDidaticos.Nome(tipo) + "_Rel");
}
