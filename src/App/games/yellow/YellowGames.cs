using App.Common.Language;
using App.Games.Shared;
using App.YoungChildren.Recorder;
using Engine;
using Engine.UI;
using App.Worlds.Yellow;

namespace App.Games.Yellow;

/// <summary>
/// The Yellow Book's twenty game scenes and what they share: station 2N-1 opens Dictation N and
/// station 2N Challenge N, each scene named after its station; the frame's colour, and the close
/// control that hands the child back to the sea world.
/// </summary>
public static class YellowGames
{
    public const int Livro = YellowWorld.Livro;

    public static readonly LivroDeJogos Jogos = new(Livro, new Color(0.98f, 0.85f, 0.25f), "cenaSeFecha", LigaFechar);

    /// <summary>The scene a station opens: station 7 of the Yellow Book opens "atv7_livro69".</summary>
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
    /// A won Yellow game's one call to the world's completion hook, however many answers race to
    /// the end; true for the call that ended it.
    /// </summary>
    public static bool Conclui(Component jogo, string? registro = null) =>
        Kit.Termina(jogo, principalAdventureLV.completouAtvLV, registro);

    /// <summary>The kit's frame in the Yellow Book's colours.</summary>
    public static Moldura Moldura(SceneBuilder cena, string controle, string bloqueio, Texto3 instrucao) =>
        MolduraDeJogo.Monta(cena, Jogos, controle, bloqueio, instrucao);

    private static void LigaFechar(Button botao)
    {
        var fechar = botao.Owner.Add<tiraEleMesmo>();
        botao.OnClick.AddListener(fechar.cenaSeFecha, nameof(tiraEleMesmo.cenaSeFecha));
    }

}
