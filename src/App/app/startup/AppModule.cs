using App.Common.Language;
using App.Main.AudioPlayer;
using App.Main.Books;
using App.YoungChildren.FrolimChallenges;
using App.Main.BookVideos;
using App.Main.ListeningQuiz;
using App.Main.Login;
using App.Main.Login.OlderLogin;
using App.Main.MainMenu;
using App.Main.Modules;
using App.Main.Placeholders;
using App.Main.Service;
using App.Main.VideoLessons;
using App.Lab;
using App.GreenAdventure;
using App.Worlds.Adventure;
using App.Worlds.Frolim;
using App.Worlds.Red;
using App.MessagesReports;
using App.Worlds.Yellow;
using App.YoungChildren.Authoring;
using App.Games.Yellow;
using App.Games.Blue;
using App.Games.Red;
using App.YoungChildren.Albums;
using App.YoungChildren.LessonGames;
using Engine;
using Engine.Config;
using Engine.Hosting;

namespace App.Main.Startup;

/// <summary>
/// The app as the host sees it: the game's services, each subsystem's scenes and resources
/// through that subsystem's registrar, and the scene it starts with.
/// </summary>
public sealed class AppModule : IGameModule
{
    /// <summary>The settings of the running app (service base, full screen...).</summary>
    public static AppSettings? Settings { get; private set; }

    public string FirstScene => AberturaScene.Name;

    public void Register(Game game, AppSettings settings)
    {
        Settings = settings;
        game.Services.Set(settings);
        game.Services.Set(new ServiceClient(game, settings));
        game.Services.Set(new Livros(settings, game.Log));
        DLgs.idioma = DLgs.IDIOMA.PADRAO;
        Dialogo.RegistraModelo(game.Resources);

        StartupScreens.Register(game);
        LoginScreens.Register(game);
        OlderLoginScreens.Register(game);
        MessagesReportsScreens.Register(game);
        MainMenuScreens.Register(game);
        ModuleScreens.Register(game);
        AudioPlayerScreens.Register(game);
        VideoLessonScreens.Register(game);
        BookVideoScreens.Register(game);
        ListeningQuizScreens.Register(game);
        YellowGames.Register(game);
        YellowWorld.Register(game);
        RedGames.Register(game);
        RedWorld.Register(game);
        BlueGames.Register(game);
        WalkingWorld.Register(game, settings.DeveloperTools);
        AtividadesTollivo.Register(game);
        // After the authored activities: a hand-made lesson game takes its station over.
        JogosDaLicao.Register(game);
        Albuns.Register(game);
        FrolimWorld.Register(game);
        JogosFrolim.Registra(game);

        GreenAdventure.GreenAdventure.Register(game);
        LabScreens.Register(game);

        // Scenes still to be built stand in as plain screens; keep this last so real ones are never replaced.
        PlaceholderScreens.Register(game);
    }
}
