using System.Globalization;
using App.Main.Account;
using App.Worlds.Shared;
using App.YoungChildren.Recorder;
using Engine;

namespace App.Worlds.Yellow;

/// <summary>
/// A station of a series world: a tap stores the station number, silences the world's music,
/// hides the tap-to-walk area and loads the station's game over the world, once. Station 2N-1
/// holds Yellow Dictation N and station 2N Yellow Challenge N; the scene is named after the station.
/// </summary>
public sealed class cliqueAtv : Component
{
    /// <summary>From this many loaded scenes a game is already open (base, world, game).</summary>
    public const int CenasComJogo = 3;

    public int numJogo;
    public SceneObject? areaClique;

    /// <summary>The game scene of a station of a book: "atv7_livro69".</summary>
    public static string CenaDoJogo(int estacao, int livro) =>
        "atv" + estacao.ToString(CultureInfo.InvariantCulture) + "_livro" + livro.ToString(CultureInfo.InvariantCulture);

    /// <summary>What a station holds: odd stations a Dictation, even ones a Challenge, lesson N at stations 2N-1 and 2N.</summary>
    public static (TipoGame Tipo, int Licao) JogoDaEstacao(int estacao) =>
        estacao % 2 == 1 ? (TipoGame.DICTATION, (estacao + 1) / 2) : (TipoGame.CHALLENGE, estacao / 2);

    /// <summary>The station that holds a game: the inverse of <see cref="JogoDaEstacao"/>.</summary>
    public static int EstacaoDoJogo(TipoGame tipo, int licao) => tipo == TipoGame.DICTATION ? 2 * licao - 1 : 2 * licao;

    protected override void OnMouseDown() => Lanca();

    public void Lanca()
    {
        var game = Game;
        Log.Info("Loaded scenes: " + game.Scenes.Count.ToString(CultureInfo.InvariantCulture));
        if (principalAdventureLV.menuAberto) return;
        var jogo = JogoDoMundo.Do(game);
        if (game.Scenes.Count >= CenasComJogo || jogo.Aberto)
        {
            Log.Info("Jogo Didatico Já aberto");
            return;
        }
        var prefs = game.Prefs;
        prefs.SetInt(ChavesDosMundos.atvJogadaLV + principalAdventureLV.nomeJogador(), numJogo);
        prefs.Save();
        controleGeralAdvLV.DesligaFundo(game);
        var cena = CenaDoJogo(numJogo, prefs.GetInt(AccountKeys.livroEscolhido));
        areaClique?.SetActive(false);
        if (!jogo.Lanca(cena))
        {
            // Nothing to play here: the world stays as it was.
            Log.Info($"cliqueAtv {numJogo}: scene '{cena}' could not be opened");
            areaClique?.SetActive(true);
            controleGeralAdvLV.LigaFundo(game);
        }
    }
}
