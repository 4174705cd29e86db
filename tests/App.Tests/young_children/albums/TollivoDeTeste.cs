using App.Main.Account;
using App.Tests.Common;
using App.Worlds.Shared;
using App.YoungChildren.Albums;
using App.YoungChildren.Recorder;
using Engine;
using Engine.Hosting;

namespace App.Tests.YoungChildren.Albums;

/// <summary>
/// A headless Tollivo student over a stand-in world, with the albums and bonus scenes registered
/// and a small lesson game that plays as a hand-made one does: recorder on "controle", a win that
/// hands over to the album, a close control back to the world.
/// </summary>
public sealed class TollivoDeTeste
{
    public const string Mundo = "Adventure";
    public const string Cod = "1001";

    public Playground P { get; } = new();
    public GameDriver Driver { get; }
    public List<string> Carregadas { get; } = new();

    public TollivoDeTeste(int livro = 47)
    {
        P.Game.Destroy(P.Controller); // the games bring their own "controle"
        Driver = new GameDriver(P.Host);
        Albuns.Register(P.Game);
        P.Game.Scenes.Register(Mundo, s => s.Object("MundoDeTeste"));
        P.Game.Scenes.Register(App.Main.MainMenu.CenaMenuLogado.Name, s => s.Object("MenuDeTeste"));
        P.Game.Scenes.SceneLoaded += (s, _) => Carregadas.Add(s.Name);
        Prefs.SetInt(AccountKeys.livroEscolhido, livro);
        Prefs.SetString(AccountKeys.CodAluno, Cod);
        P.Game.Scenes.Load(Mundo, LoadMode.Additive);
        P.Host.Step();
    }

    public Game Game => P.Game;
    public Engine.Storage.IPreferenceStore Prefs => P.Game.Prefs;
    public int Livro => Prefs.GetInt(AccountKeys.livroEscolhido);
    public string Prefixo => Livro + Cod;

    /// <summary>"CHALLENGE_&lt;book&gt;_&lt;lesson&gt;", opened over the world as a station opens it.</summary>
    public LicaoDeTeste AbreLicao(int licao = 3, TipoGame tipo = TipoGame.CHALLENGE)
    {
        var cena = ChavesDidaticos.Nome(tipo) + "_" + Livro + "_" + licao;
        P.Game.Scenes.Register(cena, s =>
        {
            var controle = s.Object(gravaDidaticos.Objeto);
            var gravador = controle.Add<gravaDidaticos>();
            gravador.Game = licao;
            gravador.tipoGame = tipo;
            gravador.siglaLivro = "TU";
            controle.Add<LicaoDeTeste>();
        });
        Prefs.SetString(ChavesDosMundos.CenaChamada, cena);
        P.Game.Scenes.Load(cena, LoadMode.Additive);
        P.Host.Step();
        return Licao!;
    }

    public LicaoDeTeste? Licao => P.Game.Find(gravaDidaticos.Objeto)?.Get<LicaoDeTeste>();

    /// <summary>Loads a scene over the world as the one on top, as a game hands over to it.</summary>
    public void AbreEmCima(string cena)
    {
        Prefs.SetString(ChavesDosMundos.CenaChamada, cena);
        P.Game.Scenes.Load(cena, LoadMode.Additive);
        P.Host.Step();
    }

    public string[] Cenas => P.Game.Scenes.Loaded.Select(s => s.Name).ToArray();
    public bool Aberta(string cena) => P.Game.Scenes.IsLoaded(cena);
    public string Fila(TipoGame tipo = TipoGame.CHALLENGE) => Prefs.GetString(ChavesDidaticos.Fila(Livro, Cod, tipo));
    public int Melhor(int licao, TipoGame tipo = TipoGame.CHALLENGE) => Prefs.GetInt(ChavesDidaticos.Conclusao(Livro, Cod, tipo, licao));

    public void Espera(float segundos) => P.RunUntilTime(P.Game.Clock.Time + segundos);

    public Score Album => P.Game.Find(Score.Controle)!.Get<Score>()!;
}

/// <summary>The lesson game of the fixture: won or left by the child's last action, as a hand-made game ends.</summary>
public sealed class LicaoDeTeste : Component
{
    public void Vence(int figurinha) => Albuns.Entrega(this, figurinha);

    public void Fecha() => ChamaCena.Sai(Game);
}
