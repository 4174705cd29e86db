using System.Globalization;
using App.Common.Language;
using App.Common.SceneKit;
using App.Games.Blue;
using App.Games.Shared;
using App.YoungChildren.Recorder;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.YoungChildren.LessonGames;

/// <summary>
/// What the lesson games' scenes build the same way: the frame with the recorder on "controle"
/// and the close control back to the world, the start panel over the waiting panel, pictures
/// named after what they show, and clips captioned with what they say.
/// </summary>
public static class CenaDaLicao
{
    public const string Fechar = "BtnFechar";
    public const float DuracaoDaPalavra = 1.2f;
    public static readonly Color Tinta = new(0.10f, 0.22f, 0.45f);
    public static readonly Texto3 Comecar = new("Começar", "Start", "Empezar");

    /// <summary>
    /// The frame of lesson <paramref name="licao"/> of book <paramref name="livro"/>: its controller's
    /// object "controle" carries the game's recorder, so a won game queues its result and one left
    /// early queues nothing.
    /// </summary>
    public static Moldura Monta(SceneBuilder cena, int livro, int licao, string bloqueio, Texto3 instrucao)
    {
        var m = MolduraDeJogo.Monta(cena, JogosDaLicao.Livro(livro), gravaDidaticos.Objeto, bloqueio, instrucao);
        var grava = m.Controle.Add<gravaDidaticos>();
        grava.Game = licao;
        grava.tipoGame = TipoGame.CHALLENGE;
        grava.siglaLivro = ChavesDidaticos.SiglaTollivo(livro);
        return m;
    }

    /// <summary>
    /// The start control, over the waiting panel (which is up until the game starts) and under the
    /// close control; with <paramref name="fundo"/> it stands on a backdrop of that name that hides
    /// the game until it starts.
    /// </summary>
    public static (SceneObject? Fundo, Button Botao) Inicio(Moldura m, string botao, string? fundo = null)
    {
        SceneObject? painel = fundo is null ? null : m.Canvas.Panel(fundo, new Color(1f, 0.97f, 0.86f));
        var comecar = (painel ?? m.Canvas).BotaoTraduzido(botao, Comecar, Paleta.Verde, 44);
        comecar.Owner.At(0, -40, 340, 120);
        m.Fechar.Owner.SetAsLastSibling();
        return (painel, comecar);
    }

    /// <summary>A flat picture named after the word it shows; the games judge an answer by that name.</summary>
    public static Texture Quadro(string palavra, int largura = 220, int altura = 220)
    {
        var c = Color.FromName(palavra);
        byte b(float v) => (byte)(255 * (0.65f + 0.35f * v));
        var px = new byte[largura * altura * 4];
        for (int i = 0; i < px.Length; i += 4) (px[i], px[i + 1], px[i + 2], px[i + 3]) = (b(c.R), b(c.G), b(c.B), 255);
        return new Texture(largura, altura, px, palavra);
    }

    /// <summary>A picture drawn as a card named after its word and carrying it, for the games that show sprites.</summary>
    public static Sprite Desenho(string palavra, float largura = 150, float altura = 150, PlaceholderShape forma = PlaceholderShape.RoundedBox) =>
        Sprite.Placeholder(palavra, largura, altura, palavra, Color.FromName(palavra), forma);

    /// <summary>
    /// A button that shows a raw picture and writes the picture's name on it, so whatever picture
    /// the game gives it, the child sees its word.
    /// </summary>
    public static Button BotaoDeFigura(SceneObject pai, string nome, float x, float y, float lado)
    {
        var figura = pai.RawImage(nome);
        figura.Owner.At(x, y, lado, lado);
        var botao = figura.Owner.Add<Button>();
        botao.TargetGraphic = figura;
        var palavra = figura.Owner.Label("Palavra", "", 40, Tinta);
        palavra.Style = FontStyle.Bold;
        palavra.RaycastTarget = false;
        palavra.Owner.At(0, 0, lado, 80);
        palavra.Owner.Add<NomeDaTextura>().figura = figura;
        return botao;
    }

    /// <summary>The clip that says a word of a lesson, captioned with the word.</summary>
    public static AudioClip Palavra(Game game, string cena, string palavra, float segundos = DuracaoDaPalavra) =>
        MolduraDeJogo.Clipe(game, $"jogos/tollivo/{cena}/{palavra}", segundos, palavra);

    /// <summary>Any other clip of a lesson, captioned with what it says.</summary>
    public static AudioClip Clipe(Game game, string cena, string nome, float segundos, string legenda) =>
        MolduraDeJogo.Clipe(game, $"jogos/tollivo/{cena}/{nome}", segundos, legenda);

    /// <summary>"&lt;prefixo&gt;&lt;n&gt;": the names of numbered objects the controllers look up.</summary>
    public static string Numerado(string prefixo, int n) => prefixo + n.ToString(CultureInfo.InvariantCulture);
}
