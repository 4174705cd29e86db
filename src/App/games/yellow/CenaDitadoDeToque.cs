using System.Globalization;
using System.Numerics;
using App.Common.Language;
using App.Common.SceneKit;
using App.Games.Shared;
using Engine;
using Engine.UI;

namespace App.Games.Yellow;

/// <summary>
/// What the scenes of the listen-and-tap dictations share: the Yellow frame, a word button with its
/// picture and word for each word, a captioned clip for each word, the repeat control, and the
/// binding of each to the controller. Each scene adds its own marks.
/// </summary>
internal static class CenaDitadoDeToque
{
    public static readonly Texto3 Instrucao = new("Ouça e toque na palavra.", "Listen and tap the word.", "Escucha y toca la palabra.");

    public const string NomeDoBloqueio = "telaBloqueio";
    public const float DuracaoDaPalavra = 1.2f;
    private static readonly Color FundoDoBotao = new(1f, 1f, 1f, 0.96f);
    private static readonly Color Check = new(0.20f, 0.65f, 0.30f);
    /// <summary>Where the grid of buttons is centred, below the instruction.</summary>
    private const float CentroY = -10;

    /// <summary>The size and columns of a game's grid of word buttons.</summary>
    public readonly record struct Grade(int Colunas, float Largura, float Altura, float Espaco);

    /// <summary>
    /// Builds a dictation's frame, word buttons ("testaAcerto_n") and clips and binds them to its
    /// controller; buttons and clips are numbered from <paramref name="primeiro"/>, and a clip's name
    /// ends in its number when <paramref name="nomeComNumero"/> is set. Returns the controller and the
    /// repeat control, for the scene to set the game's own fields.
    /// </summary>
    public static (T Jogo, Moldura Moldura, SceneObject Repete) Monta<T>(SceneBuilder cena, int ditado, IReadOnlyList<PalavraDoDitado> palavras,
        Grade grade, string nomeDoRepete, int primeiro = 0, bool nomeComNumero = false) where T : DitadoDeToque, new()
    {
        var m = YellowGames.Moldura(cena, typeof(T).Name, NomeDoBloqueio, Instrucao);
        var jogo = m.Controle.Add<T>();
        var botoes = new SceneObject[palavras.Count];
        for (int i = 0; i < palavras.Count; i++)
        {
            int n = primeiro + i;
            var p = palavras[i];
            var botao = BotaoDaPalavra(m.Conteudo, "testaAcerto_" + Num(n), p, grade);
            botao.Owner.At(ColunaX(i, palavras.Count, grade), LinhaY(i, palavras.Count, grade), grade.Largura, grade.Altura);
            botao.OnClick.AddListener(jogo.testaAcerto, n);
            botoes[i] = botao.Owner;
            var caminho = $"jogos/ditado{Num(ditado)}/{p.Palavra}{(nomeComNumero ? Num(n) : "")}";
            jogo.sons.Add(MolduraDeJogo.Clipe(cena.Game, caminho, DuracaoDaPalavra, p.Palavra));
        }
        jogo.bts = botoes;
        jogo.acertoErro = [m.Acerto, m.Erro];
        jogo.telaBloqueio = m.Bloqueio;
        var repete = m.Repete(nomeDoRepete);
        repete.OnClick.AddListener(jogo.chamaRodada);
        return (jogo, m, repete.Owner);
    }

    /// <summary>A button that shows its word's picture and, under it, the word.</summary>
    private static Button BotaoDaPalavra(SceneObject pai, string nome, PalavraDoDitado p, Grade grade)
    {
        var botao = pai.Button(nome, p.Palavra, color: FundoDoBotao, fontSize: 36);
        var texto = Botoes.TextoDe(botao);
        texto.Color = Paleta.AzulMarinho;
        texto.Style = FontStyle.Bold;
        texto.RaycastTarget = false;
        texto.Owner.Anchor(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0));
        texto.Owner.Rect!.SizeDelta = new Vector2(-12, 58);
        texto.Owner.Rect.AnchoredPosition = new Vector2(0, 6);
        float lado = MathF.Min(grade.Largura - 40, grade.Altura - 90);
        var figura = botao.Owner.Figura("Figura", 0, 30, lado, lado, p.Cor, PlaceholderShape.RoundedBox,
            p.Figura ?? p.Palavra, arte: "ditado/" + p.Palavra);
        figura.RaycastTarget = false;
        return botao;
    }

    /// <summary>A mark on a word button, hidden until a right tap shows it: a check in its corner.</summary>
    public static SceneObject[] Checks(SceneObject[] botoes, Grade grade) => botoes.Select(b =>
    {
        var marca = b.Figura("Check", grade.Largura / 2 - 34, grade.Altura / 2 - 34, 60, 60, Check, PlaceholderShape.Circle, "✓", arte: "ditado/check");
        marca.RaycastTarget = false;
        marca.Owner.SetActive(false);
        return marca.Owner;
    }).ToArray();

    /// <summary>
    /// Draws a ring round a whole word button inside <paramref name="circulo"/>, as the circles that mark
    /// a right word are: wide enough to pass outside the picture and the word, so both stay readable.
    /// </summary>
    public static void Anel(SceneObject circulo, float diametro)
    {
        // The ring is a glyph: about two thirds of its font size across, and below the middle of its line.
        float fonte = diametro * 1.55f;
        var anel = circulo.Label("Anel", "○", (int)fonte, CorDoCirculo);
        anel.Owner.At(0, fonte * 0.08f, fonte * 1.3f, fonte * 1.3f);
        anel.RaycastTarget = false;
    }

    private static readonly Color CorDoCirculo = new(0.10f, 0.62f, 0.25f, 0.9f);

    private static float ColunaX(int i, int total, Grade g)
    {
        int linha = i / g.Colunas;
        int nestaLinha = Math.Min(g.Colunas, total - linha * g.Colunas);
        int coluna = i % g.Colunas;
        return (coluna - (nestaLinha - 1) / 2f) * (g.Largura + g.Espaco);
    }

    private static float LinhaY(int i, int total, Grade g)
    {
        int linhas = (total + g.Colunas - 1) / g.Colunas;
        return CentroY + ((linhas - 1) / 2f - i / g.Colunas) * (g.Altura + g.Espaco);
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
