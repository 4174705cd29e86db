using App.Common;
using Engine;
using Engine.Config;
using Engine.Hosting;
using App.Main.Modules;
using App.Main.BookVideos;
using App.Main.ListeningQuiz;
using App.Main.MainMenu;
using App.Main.VideoLessons;
using App.Main.AudioPlayer;
using App.Common.Language;
using App.Main.Login;
using App.Main.Login.OlderLogin;
using App.Main.Service;
using App.Main.Placeholders;
using App.Main.Books;

namespace App.Main.Startup;

/// <summary>The app as the host sees it: every scene it has, its resources, and the scene it starts with.</summary>
public sealed class AppModule : IGameModule
{
    /// <summary>The settings of the running app (service base, full screen...).</summary>
    public static AppSettings? Settings { get; private set; }

    public string FirstScene => AberturaScene.Name;

    public void Register(Game game, AppSettings settings)
    {
        Settings = settings;
        game.Services.Set(new ServiceClient(game, settings));
        game.Services.Set(new Livros(settings, game.Log));
        DLgs.idioma = DLgs.IDIOMA.PADRAO;

        game.Scenes.Register(AberturaScene.Name, AberturaScene.Build);
        game.Scenes.Register(MenuScene.Name, MenuScene.Build);
        game.Scenes.Register(CenaMenuLogado.Name, CenaMenuLogado.Build);
        game.Scenes.Register(CenaModulos.Name, CenaModulos.Build);
        game.Scenes.Register(CenaSincronia.Name, CenaSincronia.Build);
        game.Scenes.Register(CenaLogin.Name, CenaLogin.Build);
        game.Scenes.Register(CenaPrincipal.Name, CenaPrincipal.Build);
        game.Scenes.Register(CenaTeste.Name, CenaTeste.Build);
        game.Scenes.Register(CenaVideoPlayer.Name, CenaVideoPlayer.Build);
        game.Scenes.Register(CenaPlayer.Name, CenaPlayer.Build);
        game.Scenes.Register(CenaAberturaRedBook.Name, CenaAberturaRedBook.Build);
        game.Scenes.Register(CenaFinalRedBook.Name, CenaFinalRedBook.Build);

        Dialogo.RegistraModelo(game.Resources);
        game.Resources.Register(MenuScene.SomClique, Engine.Audio.AudioClip.Placeholder("clique", 0.12f, "(clique)"));
        ArteMenu.Registra(game);
        TelasLaterais.Registra(game.Resources);
        CenaVideoPlayer.Registra(game.Resources);
        CenaPlayer.Registra(game.Resources);

        // Scenes still to be built stand in as plain screens; keep this last so real ones are never replaced.
        CenaMundoProvisorio.RegistraOndeFaltar(game);
    }
}
