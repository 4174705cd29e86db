/*
 * Builds a dictation scene in one pass and wires its pieces together. Monta registers the letter
 * template, has the shared frame built, then puts two components on the frame's control object:
 * AbstrataDictation, which holds the words, sprites, pictures and boxes, and DitadoDeLetras, which
 * holds the sounds and answers the buttons. Index i ties a row together, since picture i and word
 * box i share a height. The score panel comes last, and its pieces are handed to the game
 * component.
 */
using App.Common.Language;
using App.Common.SceneKit;
using App.Games.Shared;
using Engine;
using Engine.Physics;
using Engine.UI;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>
/// A Frolim letter Dictation scene, "DICTATION_&lt;book&gt;_&lt;n&gt;": three word boxes of letter boxes
/// on the left, the three pictures they are dragged onto on the right, the confirm and listen
/// controls, and the score panel.
/// </summary>
public static class CenaDitadoDeLetras
{
    public const string Letra = "Frolim/Ditado/Letra";
    public const string Bloqueio = "Bloqueio";
    public const string Repete = "RepeteAudio";
    public static readonly Texto3 Instrucao = new(
        "Ouça e complete as palavras. Depois arraste cada palavra até a sua figura.",
        "Listen and complete the words. Then drag each word to its picture.",
        "Escucha y completa las palabras. Luego arrastra cada palabra a su imagen.");

    /// <summary>
    /// Heights shared by the boxes and the pictures, 130 apart: pictures 110 high leave 20 between
    /// rows, boxes 100 high leave 30.
    /// </summary>
    private static readonly float[] Linhas = [150, 20, -110];

    /// <summary>
    /// livro picks the frame's settings, while volume and n pick the rounds of words.
    /// </summary>
    public static void Monta(SceneBuilder cena, int livro, int volume, int n)
    {
        var game = cena.Game;
        RegistraLetra(game);
        var m = MolduraDeJogo.Monta(cena, CenaDaCadeia.Jogos(livro), CenaDaCadeia.Controle, Bloqueio, Instrucao);
        m.Instrucao.FontSize = 24;
        var jogo = m.Controle.Add<AbstrataDictation>();
        jogo.PrefabInput = Letra;
        jogo.ListaFrases = PalavrasDosDitados.Rodadas(game, volume, n);
        jogo.InputNormal = Sprite.Placeholder("InputNormal", 560, 100, "", new Color(0.96f, 0.96f, 0.9f));
        jogo.InputArrastar = Sprite.Placeholder("InputArrastar", 560, 100, "", new Color(0.62f, 0.88f, 0.6f));
        jogo.Erro = Sprite.Placeholder("Erro", 560, 100, "", new Color(0.97f, 0.6f, 0.55f));

        // The pictures come first so that a word dragged over them is drawn on top.
        for (int i = 0; i < 3; i++)
        {
            // Names count from 1 and the arrays from 0: the picture at index 0 carries the suffix
            // 1.
            var alvo = m.Conteudo.Image(DragAndDropDictation.PrefixoDoAlvo + (i + 1), null, Color.White);
            alvo.Owner.At(340, Linhas[i], 240, 110);
            FigurasDeJogo.Area(alvo.Owner);
            jogo.FundoImagens[i] = alvo;
            jogo.FundoRespostas[i] = alvo.Owner;
            // Pictures start hidden, but are already stored in both arrays, so the game can reach
            // them without a search by name.
            alvo.Owner.SetActive(false);
        }
        for (int i = 0; i < 3; i++)
        {
            var caixa = m.Conteudo.Image(DragAndDropDictation.PrefixoDaCaixa + (i + 1), jogo.InputNormal, Color.White);
            caixa.Owner.At(-250, Linhas[i], 560, 100);
            // Lays the letters out in a centred row. At the template's width of 56 with gaps of 6,
            // nine letters take 552 of the box's 560; a tenth would need 614.
            var fila = caixa.Owner.Add<HorizontalLayoutGroup>();
            fila.ChildAlignment = TextAnchor.MiddleCenter;
            fila.Spacing = 6;
            caixa.Owner.Add<BoxCollider2D>().FitToRect();
            // Added switched off, so the box starts with its drag component disabled.
            caixa.Owner.Add<DragAndDropDictation>().Enabled = false;
            jogo.Box[i] = caixa.Owner;
        }

        // Created before the two buttons because their listeners are methods of this driver.
        var driver = m.Controle.Add<DitadoDeLetras>();
        (driver.Jogo, driver.Fonte, driver.somAcerto, driver.somErro, driver.Bloqueio) = (jogo, m.Fonte, m.Acerto, m.Erro, m.Bloqueio);

        var check = m.Conteudo.Button(AbstrataDictation.NomeDoCheck, "Check ✔", color: new Color(0.2f, 0.65f, 0.3f), fontSize: 34);
        check.Owner.At(0, -270, 260, 84);
        check.OnClick.AddListener(driver.Confere, nameof(DitadoDeLetras.Confere));
        // Starts hidden; the driver gets the object on the next line, whereas the listen button
        // stays visible from the start.
        check.Owner.SetActive(false);
        driver.BotaoCheck = check.Owner;

        var repete = m.Conteudo.Button(Repete, "♪", color: Paleta.AzulTitulo, fontSize: 44);
        repete.Owner.At(-500, -270, 96, 84);
        repete.OnClick.AddListener(driver.RepeteAudio, nameof(DitadoDeLetras.RepeteAudio));

        var p = PainelDoPlacar.Monta(m.Canvas);
        (jogo.painelScore, jogo.pcent, jogo.acertouX, jogo.errouX, jogo.congrat, jogo.tryagain) =
            (p.painelScore, p.pcent, p.acertouX, p.errouX, p.congrat, p.tryagain);
        // Has to follow the panel's creation: as last sibling the close control is drawn over the
        // panel and stays reachable.
        m.Fechar.Owner.SetAsLastSibling();
    }

    private static void RegistraLetra(Game game)
    {
        // The template belongs to the game's resources, not to the scene, so a second dictation
        // scene finds it already registered.
        if (game.Resources.HasTemplate(Letra)) return;
        game.Resources.RegisterTemplate(Letra, o =>
        {
            o.SetSize(56, 76);
            var fundo = o.Add<Image>();
            fundo.Color = Color.White;
            var campo = o.Add<InputField>();
            campo.TargetGraphic = fundo;
            // One character per field, so a word takes one field for each letter.
            campo.CharacterLimit = 1;
            var marca = o.Label("Placeholder", "_", 40, new Color(0.55f, 0.55f, 0.6f));
            marca.Owner.Stretch();
            var texto = o.Label("Text", "", 40, Paleta.AzulTitulo);
            texto.Style = FontStyle.Bold;
            texto.Owner.Stretch();
            campo.TextComponent = texto;
            campo.Placeholder = marca;
            o.Add<BoxCollider2D>().FitToRect();
        });
    }
}
