/*
 * Builds the two-picture listening game from a table of turns, each holding the word to be named
 * and a wrong picture. Build checks the table with Falhas, turns it into pictures and clips for
 * the tu1_l12 component, then creates the two buttons with their marks and wires them. The
 * component keeps the turns, the marks and both pictures, while the buttons are created once and
 * carry no turn's picture from here. The start control hands its panel to PnlOk.
 */
using App.Common.Language;
using App.Common.SceneKit;
using App.Games.Shared;
using Engine;
using Engine.UI;

namespace App.YoungChildren.LessonGames;

/// <summary>
/// The scene of volume 1, lesson 12 ("The party"): the start panel "pnlOk", the two picture
/// buttons "objPerg1" and "objPerg2" with their marks ("objPerg1Acerto", "objPerg1Erro", ...),
/// the replay control and the waiting panel "pnlEspera".
/// </summary>
public static class CenaTu1L12
{
    public const int Livro = 47, Licao = 12;
    public const string PainelInicio = "pnlOk", BotaoInicio = "BtnOk", Repete = "BtnTocarSom", Espera = "pnlEspera";
    public static readonly string[] Botoes = ["objPerg1", "objPerg2"];
    public static readonly Texto3 Instrucao = new("Ouça e toque na figura certa.", "Listen and tap the right picture.", "Escucha y toca la imagen correcta.");

    /// <summary>Each turn: the word named, the other picture.</summary>
    public static readonly (string Certa, string Errada)[] Turnos =
        [("cake", "ball"), ("balloon", "shoe"), ("candle", "tree"), ("gift", "chair")];

    public static void Build(SceneBuilder cena) => Build(cena, Turnos);

    public static void Build(SceneBuilder cena, IReadOnlyList<(string Certa, string Errada)> turnos)
    {
        ConteudoConferido.Exige(cena.Scene.Name, Falhas(turnos));
        var game = cena.Game;
        var nome = cena.Scene.Name;
        var m = CenaDaLicao.Monta(cena, Livro, Licao, Espera, Instrucao);
        var jogo = m.Controle.Add<tu1_l12>();
        jogo.audioSource = m.Fonte;
        jogo.audioAcerto = m.Acerto;
        jogo.audioErro = m.Erro;
        jogo.pnlEspera = m.Bloqueio;
        jogo.GravaDidaticos = m.Controle.Get<Recorder.gravaDidaticos>();
        // ToList makes the pictures and clips now, while the scene is built. For "cake" a turn
        // gets the cake and ball pictures, the word's clip and "depois_cake", which says "Yes, the
        // cake!".
        jogo.Turnos = turnos.Select(t => new tu1_l12.Turno(CenaDaLicao.Quadro(t.Certa), CenaDaLicao.Quadro(t.Errada),
            CenaDaLicao.Palavra(game, nome, t.Certa),
            CenaDaLicao.Clipe(game, nome, "depois_" + t.Certa, 1.0f, $"Yes, the {t.Certa}!"))).ToList();

        for (int i = 0; i < Botoes.Length; i++)
        {
            var botao = CenaDaLicao.BotaoDeFigura(m.Conteudo, Botoes[i], i == 0 ? -230 : 230, -10, 300);
            // Passes the tapped button's own object, so one handler serves both buttons and can
            // tell them apart.
            botao.OnClick.AddListener(jogo.CliqueBtn, botao.Owner, $"CliqueBtn({Botoes[i]})");
            // The marks are added in a fixed order, right then wrong for each button, so button i
            // has its right mark at index 2i and its wrong one at 2i + 1.
            jogo.ImagensAcertoErro.Add(FigurasDeJogo.Figura(m.Conteudo, Botoes[i] + "Acerto", i == 0 ? -230 : 230, 120, 90, 90, "✓",
                Paleta.Verde, ativa: false, forma: PlaceholderShape.Circle));
            jogo.ImagensAcertoErro.Add(FigurasDeJogo.Figura(m.Conteudo, Botoes[i] + "Erro", i == 0 ? -230 : 230, 120, 90, 90, "✗",
                Paleta.Vermelho, ativa: false, forma: PlaceholderShape.Circle));
        }
        // Found by name, so this must come after the loop that creates both buttons.
        jogo.objPerg1 = m.Conteudo.Find(Botoes[0])!.Get<RawImage>();
        jogo.objPerg2 = m.Conteudo.Find(Botoes[1])!.Get<RawImage>();

        var repete = m.Repete(Repete);
        repete.OnClick.AddListener(jogo.BtnTocarSom);

        var (painel, ok) = CenaDaLicao.Inicio(m, BotaoInicio, PainelInicio);
        ok.OnClick.AddListener(jogo.PnlOk, painel!, $"PnlOk({PainelInicio})");
    }

    /// <summary>What a turn table must hold for the game to be played through.</summary>
    public static IEnumerable<string> Falhas(IReadOnlyList<(string Certa, string Errada)> turnos)
    {
        if (turnos.Count == 0) yield return "there is no turn to play";
        for (int i = 0; i < turnos.Count; i++)
        {
            var (certa, errada) = turnos[i];
            // A turn with a blank name gets just this message, even when both names are blank and
            // therefore equal.
            if (string.IsNullOrWhiteSpace(certa) || string.IsNullOrWhiteSpace(errada)) yield return $"turn {i + 1} lacks a picture";
            else if (certa == errada) yield return $"turn {i + 1} shows \"{certa}\" twice, so either tap would be right";
        }
    }
}
