using App.Common.SceneKit;
using App.YoungChildren.Recorder;
using Engine;
using Engine.UI;

namespace App.Worlds.Yellow;

/// <summary>
/// The stand-in scene of a station's game "atv&lt;n&gt;_livro69": a card naming the game, a "win"
/// control and a close control, over a dimmed world. The Red world's stand-ins share the card.
/// </summary>
public static class CenaJogoSubstituto
{
    public const string Ganhar = "BtnGanhar";
    public const string Fechar = "BtnFechar";

    public static void Build(SceneBuilder scene, int estacao)
    {
        var (tipo, licao) = cliqueAtv.JogoDaEstacao(estacao);
        var controle = scene.Object("controle");
        var jogo = controle.Add<JogoSubstituto>();
        var fechar = controle.Add<tiraEleMesmo>();
        Cartao(scene, estacao, $"Yellow {Nome(tipo)} {licao}", cliqueAtv.CenaDoJogo(estacao, YellowWorld.Livro),
            jogo.Ganhar, nameof(JogoSubstituto.Ganhar), fechar.cenaSeFecha, nameof(tiraEleMesmo.cenaSeFecha));
    }

    public static string Nome(TipoGame tipo) => tipo == TipoGame.DICTATION ? "Dictation" : "Challenge";

    /// <summary>The stand-in's card of a series world's station: its game's title and scene, a "win" and a close control.</summary>
    public static void Cartao(SceneBuilder scene, int estacao, string titulo, string cena, Action ganhar, string nomeGanhar,
        Action fechar, string nomeFechar)
    {
        var canvas = scene.Canvas("CanvasJogo" + estacao, sortOrder: 20);
        var fundo = canvas.Panel("FundoJogo", new Color(0.05f, 0.15f, 0.3f, 0.75f));
        var cartao = fundo.Cartao("CartaoJogo", 720, 360, Paleta.Cartao);
        cartao.Label("TituloJogo", titulo, 44, Paleta.AzulMarinho).At(0, 110, 680, 60).Style = FontStyle.Bold;
        cartao.Label("CenaJogo", cena + "  (station " + estacao + ")", 24, Paleta.TextoApagado).At(0, 50, 680, 40);

        var botaoGanhar = cartao.Button(Ganhar, "★ Win", color: Paleta.Verde, fontSize: 30);
        botaoGanhar.At(-150, -80, 240, 80);
        botaoGanhar.OnClick.AddListener(ganhar, nomeGanhar);
        var sair = cartao.Button(Fechar, "✕ Close", color: Paleta.Cinza, fontSize: 30);
        sair.At(150, -80, 240, 80);
        sair.OnClick.AddListener(fechar, nomeFechar);
    }
}
