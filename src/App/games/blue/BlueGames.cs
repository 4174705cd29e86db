using App.Common.Language;
using App.Games.Shared;
using App.Worlds.Adventure;
using App.YoungChildren.Recorder;
using Engine;
using Engine.UI;

namespace App.Games.Blue;

/// <summary>
/// The Blue Book's twenty game scenes and what they share: a Challenge and a Dictation a lesson,
/// each scene named "&lt;KIND&gt;_71_&lt;lesson&gt;", the recorder on its "controle" object, the frame's
/// colour, the close control that takes the child back to the walking world, and the one end.
/// </summary>
public static class BlueGames
{
    public const int Livro = WalkingWorld.Livro;
    public const string SiglaLivro = "LVBB";

    public static readonly LivroDeJogos Jogos = new(Livro, new Color(0.35f, 0.60f, 0.95f), nameof(ChamaCena.TiraCena), LigaFechar);

    public static string Cena(TipoGame tipo, int licao) => WalkingWorld.CenaDoJogo(tipo, licao);

    private static readonly Action<SceneBuilder>[] Desafios =
    [
        CenaDesafio1.Build, CenaDesafio2.Build, CenaDesafio3.Build, CenaDesafio4.Build, CenaDesafio5.Build,
        CenaDesafio6.Build, CenaDesafio7.Build, CenaDesafio8.Build, CenaDesafio9.Build, CenaDesafio10.Build,
    ];

    private static readonly Action<SceneBuilder>[] Ditados =
    [
        CenaDitado1.Build, CenaDitado2.Build, CenaDitado3.Build, CenaDitado4.Build, CenaDitado5.Build,
        CenaDitado6.Build, CenaDitado7.Build, CenaDitado8.Build, CenaDitado9.Build, CenaDitado10.Build,
    ];

    public static void Register(Game game) =>
        JogosDoLivro.Registra(game, n => Cena(TipoGame.DICTATION, n), n => Cena(TipoGame.CHALLENGE, n), Ditados, Desafios);

    /// <summary>
    /// A won Blue game's one call to the world's end hook, however many answers race to the end;
    /// true for the call that ended it.
    /// </summary>
    public static bool Conclui(Component jogo, string? registro = null) =>
        Kit.Termina(jogo, () => EstaticosKV.AcabouGame(10), registro);

    /// <summary>
    /// The kit's frame in the Blue Book's colours, its controller object "controle" carrying the
    /// recorder of this lesson's game, so every won game queues its result.
    /// </summary>
    public static Moldura Moldura(SceneBuilder cena, TipoGame tipo, int licao, string bloqueio, Texto3 instrucao)
    {
        var m = MolduraDeJogo.Monta(cena, Jogos, gravaDidaticos.Objeto, bloqueio, instrucao);
        var grava = m.Controle.Add<gravaDidaticos>();
        grava.Game = licao;
        grava.tipoGame = tipo;
        grava.siglaLivro = SiglaLivro;
        return m;
    }

    private static void LigaFechar(Button botao)
    {
        var sai = botao.Owner.Add<ChamaCena>();
        botao.OnClick.AddListener(sai.TiraCena, nameof(ChamaCena.TiraCena));
    }
}
