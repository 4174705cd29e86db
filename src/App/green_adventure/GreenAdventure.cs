using App.GreenAdventure.Games;
using App.GreenAdventure.Host;
using App.GreenAdventure.Progress;
using App.GreenAdventure.World;
using Engine;
using Engine.Audio;

namespace App.GreenAdventure;

/// <summary>
/// The Green Book's scenes: the video and loading screen, the world and the game host; the world's
/// sounds, each with its caption; and a stand-in game at every lesson whose real game is not
/// registered, so the registrar of the real games runs first.
/// </summary>
public static class GreenAdventure
{
    public const int Livro = 76;

    public static void Register(Game game)
    {
        var res = game.Resources;
        (string Caminho, float Segundos, string Legenda)[] sons =
        [
            (CenaAdventureGreenBook.Musica, 40f, "♪ Música do Livro Verde · Green Book music"),
            (GB_ControlePrincipal.ClickPainel, 0.3f, "• clique · click"),
            (GB_ControlePrincipal.Pulo, 0.8f, "♪ Hop! · Pulo!"),
            (GB_ControlePrincipal.Plataforma, 1.2f, "♪ The pad hums · A base zumbe"),
            (GB_ControlePrincipal.Plataforma2, 1.5f, "♪ The platform rises · A plataforma sobe"),
            (GB_ControlePrincipal.AudioNave3, 2f, "✈ Whoosh! · Vuuum!"),
            (GB_GameGenius.SomAcerto, 0.8f, "✓ Right! · Certo!"),
            (GB_GameGenius.SomErro, 0.8f, "✗ Try again · Tente de novo"),
            (GB_Variaveis.SomEncaixe, 0.5f, "♪ Click! It fits · Encaixou!"),
        ];
        foreach (var (caminho, segundos, legenda) in sons)
            if (!res.Has(caminho)) res.Register(caminho, AudioClip.Placeholder(caminho[(caminho.LastIndexOf('/') + 1)..], segundos, legenda));
        game.Scenes.Register(CenaVideoVerde.Name, CenaVideoVerde.Build);
        game.Scenes.Register(CenaAdventureGreenBook.Name, CenaAdventureGreenBook.Build);
        game.Scenes.Register(CenaDidaticos.Name, CenaDidaticos.Build);
        JogosVerdes.Registra(game);
        foreach (var tipo in new[] { GB_Infos.Challenge, GB_Infos.Dictation })
            for (int n = 1; n <= GB_Infos.Jogos; n++) ModeloSubstituto.Registra(game, tipo, n);
    }
}
