using App.Main.Account;
using App.Worlds.Shared;
using App.YoungChildren.Activities;
using Engine;
using Engine.Platform;

namespace App.YoungChildren.Recorder;

#pragma warning disable CS8981 // the game scenes know the component by this name
/// <summary>
/// The game recorder on a game scene's "controle" object: it notes when the game started and, when
/// the scene closes for whatever reason, raises the lesson's best points and queues one result
/// record for the main menu's upload. Only a game that was won counts: one lost or left early
/// queues nothing and marks nothing, so the uploads and the station marks tell the truth.
/// </summary>
public sealed class gravaDidaticos : Component
#pragma warning restore CS8981
{
    public const string Objeto = "controle";
    /// <summary>What a hand-made lesson game sets in <see cref="Pontos"/> when it is won.</summary>
    public const int PontosDeVitoria = 10;

    /// <summary>The question/answer controller when the game is built on it; found on "controle" when not set.</summary>
    public BaseCtrl? scriptBase;
    /// <summary>The game number, that is its lesson within its kind (the scenes' name; the engine's game is the owner's).</summary>
    public new int Game;
    public TipoGame tipoGame;
    public int Pontos;
    public string siglaLivro = "";
    public string HoraIni = "";

    private bool _gravou;

    protected override void OnStart()
    {
        scriptBase ??= Owner.Get<BaseCtrl>();
        var prefs = Owner.Game.Prefs;
        HoraIni = InvariantFormat.Time(DateTime.Now);
        prefs.SetInt(JogoSelecionado(prefs.GetInt(AccountKeys.livroEscolhido), prefs.GetString(AccountKeys.CodAluno), siglaLivro), Game);
        prefs.SetInt(ChavesDosMundos.totalJogo, 0);
        prefs.Save();
        Log.Info("+++++++++++++++++++++GRAVA ENTRADA DO " + ChavesDidaticos.Nome(tipoGame) + " " + InvariantFormat.Number(Game) + "+++++++++++++++++++++++");
    }

    protected override void OnDestroy()
    {
        if (_gravou) return;
        _gravou = true;
        int livro = Owner.Game.Prefs.GetInt(AccountKeys.livroEscolhido);
        Pontos = PontosDoJogo(livro);
        if (Pontos <= 0)
        {
            Log.Info($"gravaDidaticos: {ChavesDidaticos.Nome(tipoGame)} {InvariantFormat.Number(Game)} closed without a win; nothing queued");
            return;
        }
        gravaDadosRel();
        Log.Info("PONTOS PASSADO  É: " + InvariantFormat.Number(Pontos));
    }

    /// <summary>The books whose games count only a win, as 100 points, through their recorder: the Tollivo volumes.</summary>
    public static bool ContaSoVitoria(int livro) => livro is 47 or 48 or 49;

    /// <summary>
    /// A hand-made game's win: every recorder of its scene counts it won, so the record and the
    /// lesson's completion are written by the recorder as the scene goes. Returns how many were marked.
    /// </summary>
    public static int MarcaVitoria(Scene cena)
    {
        int marcados = 0;
        foreach (var gravador in cena.AllObjects().Select(o => o.Get<gravaDidaticos>()).OfType<gravaDidaticos>())
        {
            gravador.Pontos = PontosDeVitoria;
            marcados++;
        }
        return marcados;
    }

    /// <summary>"&lt;B&gt;&lt;C&gt;&lt;sigla&gt;_jogoSelecionado": the last game started in the book.</summary>
    public static string JogoSelecionado(int livro, string codAluno, string sigla) =>
        InvariantFormat.Number(livro) + codAluno + sigla + "_jogoSelecionado";

    /// <summary>
    /// The points of the game as it closes. The Tollivo volumes count 100 for a won game and 0
    /// otherwise: a question/answer activity is won when all its turns were completed (not on its
    /// error limit), a hand-made lesson game when it set its points on its win. The other books
    /// count what their end hook left in "totalJogo".
    /// </summary>
    public int PontosDoJogo(int livro)
    {
        if (!ContaSoVitoria(livro)) return Owner.Game.Prefs.GetInt(ChavesDosMundos.totalJogo);
        bool venceu = scriptBase is { } atividade ? atividade.Venceu : Pontos > 0;
        return venceu ? 100 : 0;
    }

    /// <summary>Keeps the best points and appends one record with the points as they are now.</summary>
    public void gravaDadosRel()
    {
        var prefs = Owner.Game.Prefs;
        int livro = prefs.GetInt(AccountKeys.livroEscolhido);
        var cod = prefs.GetString(AccountKeys.CodAluno);
        Log.Info("++++++++++++++GRAVA SAIDA DO " + ChavesDidaticos.Nome(tipoGame) + " " + InvariantFormat.Number(Game) + " ++++++++++++++++++++++");
        var conclusao = ChavesDidaticos.Conclusao(livro, cod, tipoGame, Game);
        if (prefs.GetInt(conclusao) < Pontos) prefs.SetInt(conclusao, Pontos);
        var fila = ChavesDidaticos.Fila(livro, cod, tipoGame);
        ChavesDidaticos.Anexa(prefs, fila, ChavesDidaticos.Registro(livro, Game, Pontos, DateTime.Now, HoraIni));
        prefs.Save();
        Log.Info(prefs.GetString(fila));
    }
}
