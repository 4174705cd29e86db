using App.Common.Language;
using App.Games.Shared;
using App.Worlds.Red;
using App.Worlds.Yellow;
using App.YoungChildren.Recorder;
using Engine;
using Engine.UI;

namespace App.Games.Red;

/// <summary>
/// The Red Book's twenty game scenes and what they share: station 2N-1 opens Dictation N and
/// station 2N Challenge N, each scene named after its station; the start time every Red game
/// notes, the frame's colour, the close control back to the park and the one end.
/// </summary>
public static class RedGames
{
    public const int Livro = adventureRedBook.Livro;

    public static readonly LivroDeJogos Jogos = new(Livro, new Color(0.92f, 0.35f, 0.30f), nameof(fechaDidatico.fecharAtividade), LigaFechar);

    /// <summary>The scene a station opens: station 7 of the Red Book opens "atv7_livro74".</summary>
    public static string Cena(int estacao) => cliqueAtv.CenaDoJogo(estacao, Livro);

    public static int EstacaoDoDitado(int n) => cliqueAtv.EstacaoDoJogo(TipoGame.DICTATION, n);
    public static int EstacaoDoDesafio(int n) => cliqueAtv.EstacaoDoJogo(TipoGame.CHALLENGE, n);

    private static readonly Action<SceneBuilder>[] Ditados =
    [
        CenaDitado1.Build, CenaDitado2.Build, CenaDitado3.Build, CenaDitado4.Build, CenaDitado5.Build,
        CenaDitado6.Build, CenaDitado7.Build, CenaDitado8.Build, CenaDitado9.Build, CenaDitado10.Build,
    ];

    private static readonly Action<SceneBuilder>[] Desafios =
    [
        CenaDesafio1.Build, CenaDesafio2.Build, CenaDesafio3.Build, CenaDesafio4.Build, CenaDesafio5.Build,
        CenaDesafio6.Build, CenaDesafio7.Build, CenaDesafio8.Build, CenaDesafio9.Build, CenaDesafio10.Build,
    ];

    public static void Register(Game game) =>
        JogosDoLivro.Registra(game, n => Cena(EstacaoDoDitado(n)), n => Cena(EstacaoDoDesafio(n)), Ditados, Desafios);

    /// <summary>
    /// A won Red game's one call to the park's completion hook, however many answers race to the
    /// end; true for the call that ended it.
    /// </summary>
    public static bool Conclui(Component jogo, string? registro = null) =>
        Kit.Termina(jogo, adventureRedBook.completouAtvLVRedBook, registro);

    /// <summary>
    /// The kit's frame in the Red Book's colours; its controller object notes the game's start time
    /// when the game first becomes active, as every Red game does, so no game can forget it.
    /// </summary>
    public static Moldura Moldura(SceneBuilder cena, string controle, string bloqueio, Texto3 instrucao)
    {
        var m = MolduraDeJogo.Monta(cena, Jogos, controle, bloqueio, instrucao);
        m.Controle.Add<InicioDoJogoRed>();
        return m;
    }

    private static void LigaFechar(Button botao)
    {
        var fechar = botao.Owner.Add<fechaDidatico>();
        botao.OnClick.AddListener(fechar.fecharAtividade, nameof(fechaDidatico.fecharAtividade));
    }
}
