using App.Common.SceneKit;
using App.YoungChildren.Recorder;
using Engine;
using Engine.UI;

namespace App.Worlds.Yellow;

/// <summary>
/// The stand-in scene of a station's game "atv&lt;n&gt;_livro69": a card naming the game, a "win"
/// control and a close control, over a dimmed world.
/// </summary>
public static class CenaJogoSubstituto
{
    public const string Ganhar = "BtnGanhar";
    public const string Fechar = "BtnFechar";

    public static void Build(SceneBuilder scene, int estacao)
    {
        var (tipo, licao) = cliqueAtv.JogoDaEstacao(estacao);
        var titulo = $"Yellow {(tipo == TipoGame.DICTATION ? "Dictation" : "Challenge")} {licao}";

        var controle = scene.Object("controle");
        var jogo = controle.Add<JogoSubstituto>();
        var fechar = controle.Add<tiraEleMesmo>();

        var canvas = scene.Canvas("CanvasJogo" + estacao, sortOrder: 20);
        var fundo = canvas.Panel("FundoJogo", new Color(0.05f, 0.15f, 0.3f, 0.75f));
        var cartao = fundo.Cartao("CartaoJogo", 720, 360, Paleta.Cartao);
        cartao.Label("TituloJogo", titulo, 44, Paleta.AzulMarinho).At(0, 110, 680, 60).Style = FontStyle.Bold;
        cartao.Label("CenaJogo", cliqueAtv.CenaDoJogo(estacao, 69) + "  (station " + estacao + ")", 24, Paleta.TextoApagado).At(0, 50, 680, 40);

        var ganhar = cartao.Button(Ganhar, "★ Win", color: Paleta.Verde, fontSize: 30);
        ganhar.At(-150, -80, 240, 80);
        ganhar.OnClick.AddListener(jogo.Ganhar, nameof(JogoSubstituto.Ganhar));
        var sair = cartao.Button(Fechar, "✕ Close", color: Paleta.Cinza, fontSize: 30);
        sair.At(150, -80, 240, 80);
        sair.OnClick.AddListener(fechar.cenaSeFecha, nameof(tiraEleMesmo.cenaSeFecha));
    }
}
