/*
 * Assembles a lesson's game scene from a game type and a lesson number. One controller object
 * holds the recorder, the win component and the closing component, and the card's two buttons call
 * the latter two. The same type and lesson feed the recorder, the canvas name and the card's
 * texts, so these agree.
 */
using App.Common.SceneKit;
using App.Worlds.Yellow;
using App.YoungChildren.Recorder;
using Engine;
using Engine.UI;

namespace App.Worlds.Adventure;

/// <summary>
/// The stand-in scene of a lesson's game "CHALLENGE_71_&lt;n&gt;" / "DICTATION_71_&lt;n&gt;": a card
/// naming the game with a "win" control and a close control; its "controle" carries the recorder.
/// </summary>
public static class CenaJogoKVSubstituto
{
    public const string Ganhar = "BtnGanhar";
    public const string Fechar = "BtnFechar";

    public static void Build(SceneBuilder scene, TipoGame tipo, int licao)
    {
        var controle = scene.Object(gravaDidaticos.Objeto);
        // The recorder gets its lesson, type and book code here, before any button can be pressed.
        var grava = controle.Add<gravaDidaticos>();
        grava.Game = licao;
        grava.tipoGame = tipo;
        grava.siglaLivro = "LVBB";
        var jogo = controle.Add<JogoKVSubstituto>();
        var fechar = controle.Add<tiraEleMesmo>();

        var camera = scene.Object("CameraJogo");
        camera.Tag = "MainCamera";
        camera.Add<Camera>().BackgroundColor = new Color(0.18f, 0.32f, 0.62f);

        // The title table uses its own enum; any type other than DICTATION is titled as a
        // CHALLENGE.
        var kind = tipo == TipoGame.DICTATION ? Didatico.Tipo.DICTATION : Didatico.Tipo.CHALLENGE;
        var canvas = scene.Canvas("CanvasJogo" + WalkingWorld.CenaDoJogo(tipo, licao), sortOrder: 20);
        // Alpha 1 keeps the backdrop opaque: ChamaDidaticos loads a game additively and leaves the
        // world loaded for another 1.5 s.
        var fundo = canvas.Panel("FundoJogo", new Color(0.10f, 0.22f, 0.45f, 1f));
        var cartao = fundo.Cartao("CartaoJogo", 760, 380, Paleta.Cartao);
        cartao.Label("TituloJogo", "Blue " + TitulosDasLicoes.Titulo(kind, licao, 1), 40, Paleta.AzulMarinho).At(0, 120, 720, 60).Style = FontStyle.Bold;
        cartao.Label("CenaJogo", WalkingWorld.CenaDoJogo(tipo, licao), 24, Paleta.TextoApagado).At(0, 60, 720, 40);

        var ganhar = cartao.Button(Ganhar, "★ Win", color: Paleta.Verde, fontSize: 30);
        ganhar.At(-150, -80, 240, 80);
        ganhar.OnClick.AddListener(jogo.Ganhar, nameof(JogoKVSubstituto.Ganhar));
        var sair = cartao.Button(Fechar, "✕ Close", color: Paleta.Cinza, fontSize: 30);
        sair.At(150, -80, 240, 80);
        sair.OnClick.AddListener(fechar.cenaSeFecha, nameof(tiraEleMesmo.cenaSeFecha));
    }
}
