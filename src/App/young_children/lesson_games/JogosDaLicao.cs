using System.Globalization;
using App.Games.Shared;
using App.YoungChildren.Recorder;
using Engine;
using Engine.UI;

namespace App.YoungChildren.LessonGames;

/// <summary>
/// The Tollivo hand-made lesson games: each is the scene "CHALLENGE_&lt;book&gt;_&lt;lesson&gt;" at its
/// lesson's station, built in code by its own builder. Registered after the authored activities,
/// so a hand-made game takes its station over from the activity that stood there.
/// </summary>
public static class JogosDaLicao
{
    public static string Cena(int livro, int licao) => ChavesDidaticos.Cena(TipoGame.CHALLENGE, livro, licao);

    public static void Register(Game game)
    {
        JogosDeEscolha.Register(game);
        JogosDeArrastarEMontar.Register(game);
    }

    /// <summary>Registers one lesson game's builder at its station.</summary>
    public static void Registra(Game game, int livro, int licao, Action<SceneBuilder> build) =>
        game.Scenes.Register(Cena(livro, licao), build);

    /// <summary>"TU1", "TU2", "TU3": the volume's letters in the recorder's keys.</summary>
    private static readonly Dictionary<int, LivroDeJogos> Livros = new()
    {
        [47] = new(47, new Color(0.30f, 0.55f, 0.85f), CenaDaLicao.Fechar, LigaFechar),
        [48] = new(48, new Color(0.30f, 0.62f, 0.40f), CenaDaLicao.Fechar, LigaFechar),
        [49] = new(49, new Color(0.55f, 0.38f, 0.78f), CenaDaLicao.Fechar, LigaFechar),
    };

    /// <summary>The frame of a volume's games: its album's colour, its close control back to the world.</summary>
    public static LivroDeJogos Livro(int livro) =>
        Livros.TryGetValue(livro, out var l) ? l : throw new ArgumentOutOfRangeException(nameof(livro), livro, "no Tollivo volume");

    private static void LigaFechar(Button botao)
    {
        var sai = botao.Owner.Add<ChamaCena>();
        botao.OnClick.AddListener(sai.TiraCena, nameof(ChamaCena.TiraCena));
    }
}
