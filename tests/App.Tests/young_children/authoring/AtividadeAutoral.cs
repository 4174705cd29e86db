using App.Main.Account;
using App.Tests.Common;
using App.Worlds.Shared;
using App.YoungChildren.Activities;
using App.YoungChildren.Authoring;
using Engine;
using Engine.Hosting;

namespace App.Tests.YoungChildren.Authoring;

/// <summary>An authored activity opened over an empty base, with stand-in albums and world to hand over to, and a child to play it.</summary>
internal sealed class AtividadeAutoral
{
    public const string Aluno = "9";
    /// <summary>The books' score scenes and volume 3's album page, stood in for.</summary>
    public static readonly string[] Albuns = ["GameScore", "GameScore2", "DICTATION_49_SCORE", "GameScore3"];

    public Playground P { get; } = new();
    public GameDriver Driver { get; }
    public string Cena { get; }
    public string? AlbumAberto { get; private set; }
    public int MundoAberto { get; private set; }

    /// <summary>Opens a shipped activity by its scene, or the given definition under its own scene name.</summary>
    public AtividadeAutoral(string cena, DefinicaoAtividade? definicao = null)
    {
        Cena = cena;
        Driver = new GameDriver(P.Host);
        var game = P.Game;
        game.Destroy(P.Controller); // the activity brings its own "controle"
        P.Host.Step();
        AtividadesTollivo.Register(game);
        if (definicao is not null)
            game.Scenes.Register(cena, s => ConstrutorDeAtividade.Build(s, definicao, Predefinicoes.DoApp(), PrefabsDatabase.Padrao()));
        foreach (var album in Albuns) game.Scenes.Register(album, _ => AlbumAberto = album);
        game.Scenes.Register("Adventure", _ => MundoAberto++);
        var partes = ConstrutorDeAtividade.Partes(cena)!.Value;
        game.Prefs.SetInt(AccountKeys.livroEscolhido, partes.Livro);
        game.Prefs.SetString(AccountKeys.CodAluno, Aluno);
        game.Prefs.SetString(ChavesDosMundos.CenaChamada, cena);
        game.Scenes.Load(cena, LoadMode.Additive);
        P.Host.Step();
    }

    public Game Game => P.Game;
    public bool Aberta => Game.Scenes.IsLoaded(Cena);
    public BaseCtrl Ctrl => Game.Find(VarPadraoObj.Objeto)!.Get<BaseCtrl>()!;
    public string Prefixo => ConstrutorDeAtividade.Partes(Cena)!.Value.Livro + Aluno;

    public void Espera(float segundos = 3) => Driver.Wait(segundos);

    public void Comeca()
    {
        Driver.Tap(ConstrutorDeAtividade.Comecar);
        Espera();
    }

    public void Toca(bool certa = true) => CriancaNaAtividade.Toca(Driver, certa);

    /// <summary>Plays the whole activity as a child who listens and taps what was said, one wrong try first.</summary>
    public void Joga(bool umErro = true) => CriancaNaAtividade.Joga(Driver, () => Aberta, umErro);
}
