using App.Main.Account;
using App.Worlds.Shared;
using Engine;
using Engine.Platform;

namespace App.YoungChildren.Recorder;

#pragma warning disable CS8981 // the game scenes know the component by this name
/// <summary>
/// The game recorder on a game scene's "controle" object: it notes when the game started and, when
/// the scene closes, raises the lesson's completion score to the game's points and queues one
/// result record for the main menu's upload. A game left without points queues nothing.
/// </summary>
public sealed class gravaDidaticos : Component
#pragma warning restore CS8981
{
    public const string Objeto = "controle";

    /// <summary>The game number, that is its lesson within its kind (the scenes' name; the engine's game is the owner's).</summary>
    public new int Game;
    public TipoGame tipoGame;
    public int Pontos;
    public string siglaLivro = "";
    public string HoraIni = "";

    protected override void OnStart()
    {
        HoraIni = InvariantFormat.Time(DateTime.Now);
        Owner.Game.Prefs.SetInt(ChavesDosMundos.totalJogo, 0);
        Owner.Game.Prefs.Save();
    }

    protected override void OnDestroy() => Grava();

    /// <summary>
    /// The points of the game as it closes: the Tollivo volumes count 100 for a won game, the others
    /// what the game left in "totalJogo". A question/answer activity on this object is won only when
    /// all its turns were completed, so one lost on errors or left early records nothing; the
    /// hand-made games end only through their win, so they count as won.
    /// </summary>
    public int PontosDoJogo(int livro)
    {
        if (livro is not (47 or 48 or 49)) return Owner.Game.Prefs.GetInt(ChavesDosMundos.totalJogo);
        return Owner.Get<App.YoungChildren.Activities.BaseCtrl>() is { } atividade && !atividade.Venceu ? 0 : 100;
    }

    private void Grava()
    {
        var prefs = Owner.Game.Prefs;
        int livro = prefs.GetInt(AccountKeys.livroEscolhido);
        var cod = prefs.GetString(AccountKeys.CodAluno);
        Pontos = PontosDoJogo(livro);
        if (Pontos <= 0)
        {
            Log.Info($"gravaDidaticos: {ChavesDidaticos.Nome(tipoGame)} {Game} closed without points; nothing queued");
            return;
        }
        var conclusao = ChavesDidaticos.Conclusao(livro, cod, tipoGame, Game);
        if (Pontos > prefs.GetInt(conclusao)) prefs.SetInt(conclusao, Pontos);
        var fila = ChavesDidaticos.Fila(livro, cod, tipoGame);
        ChavesDidaticos.Anexa(prefs, fila, ChavesDidaticos.Registro(livro, Game, Pontos, DateTime.Now, HoraIni));
        prefs.Save();
        Log.Info($"gravaDidaticos: {ChavesDidaticos.Nome(tipoGame)} {Game} queued with {Pontos} points");
    }
}
