using App.Common.Language;
using App.Common.SceneKit;
using App.Games.Shared;
using App.Games.Shared.LineMatching;
using Engine;
using Engine.UI;

namespace App.Games.Red;

/// <summary>
/// Challenge 10 (opposites): join each word to its opposite and press OK; then the same pairs come
/// back as pictures (the elephant is big, the mouse is small) and are joined again.
/// </summary>
public static class CenaDesafio10
{
    public static readonly Texto3 Instrucao = new(
        "Ligue cada palavra ao seu contrário. Depois toque em OK.",
        "Draw a line from each word to its opposite. Then tap OK.",
        "Une cada palabra con su contrario. Luego toca OK.");

    public static readonly Texto3 Parabens = new("Muito bem!", "Well done!", "¡Muy bien!");

    /// <summary>The pairs, top to bottom: the word and its opposite, then the pictures of the second part.</summary>
    public static readonly (string Palavra, string Contrario, string Figura, string FiguraDoContrario, Color Cor)[] Pares =
    [
        ("big", "small", "big elephant", "small mouse", new Color(0.92f, 0.55f, 0.50f)),
        ("hot", "cold", "hot sun", "cold snowman", new Color(0.98f, 0.78f, 0.30f)),
        ("happy", "sad", "happy face", "sad face", new Color(0.55f, 0.82f, 0.45f)),
        ("tall", "short", "tall giraffe", "short duck", new Color(0.50f, 0.70f, 0.95f)),
    ];

    public const int LarguraDaFigura = 160, AlturaDaFigura = 90;

    public static void Build(SceneBuilder cena)
    {
        var m = RedGames.Moldura(cena, nameof(Game10ChaRed), "telaBloqueio", Instrucao);
        var quadro = new CenaDeLigar(cena, m);
        quadro.Pares(Pares.Select(p => (p.Palavra, p.Contrario, p.Cor)).ToArray());
        var jogo = quadro.Controlador<Game10ChaRed>(Parabens);
        jogo.sons =
        [
            m.Erro,
            MolduraDeJogo.Clipe(cena.Game, "jogos/vermelho/desafio10/parte1", 2.2f, "Well done! Now join the pictures."),
            MolduraDeJogo.Clipe(cena.Game, "jogos/vermelho/desafio10/parte2", 2.4f, "Great! You know your opposites."),
        ];
        var tamanho = CenaDeLigar.Cartao * 100;
        foreach (var p in Pares)
            jogo.imagensSegundaParte.Add(new Game10ChaRed.Imagens
            {
                imagem =
                [
                    Sprite.Placeholder("figura_" + p.FiguraDoContrario, tamanho.X, tamanho.Y, p.FiguraDoContrario, CenaDeLigar.FundoDasPalavras),
                    Sprite.Placeholder("figura_" + p.Figura, tamanho.X, tamanho.Y, p.Figura, p.Cor),
                ],
                imagemCompleta = Textura("completa_" + p.Palavra, p.Cor, Escuro(p.Cor)),
            });
        jogo.imagensFim = PainelDoFim(jogo.PFim!);
        ConteudoConferido.Exige(cena, jogo.imagensFim.Length == Pares.Length && jogo.imagensSegundaParte.Count == Pares.Length,
            "a picture of the end panel and second pictures for every pair");
        quadro.Confere(jogo);
    }

    /// <summary>
    /// The end panel covers the board: the praise above, then one picture a pair with its words. The
    /// first part shows each pair's colour; the second part the completed pictures.
    /// </summary>
    private static RawImage[] PainelDoFim(SceneObject painel)
    {
        var fundo = painel.Cartao("FundoFim", 1000, 420, Color.White, 0, 20);
        fundo.SetAsFirstSibling();
        painel.Find("CartaoFim")?.Move(0, 150);
        var imagens = new List<RawImage>();
        for (int i = 0; i < Pares.Length; i++)
        {
            var p = Pares[i];
            float x = -330 + 220 * i;
            var imagem = painel.RawImage("imagemFim" + (i + 1), Textura("fim_" + p.Palavra, p.Cor, p.Cor));
            imagem.Owner.At(x, -40, LarguraDaFigura, AlturaDaFigura);
            imagens.Add(imagem);
            painel.Label("legendaFim" + (i + 1), $"{p.Palavra} – {p.Contrario}", 24, Paleta.AzulMarinho).Owner.At(x, -120, 210, 40);
        }
        return imagens.ToArray();
    }

    private static Color Escuro(Color c) => new(c.R * 0.55f, c.G * 0.55f, c.B * 0.55f);

    /// <summary>A flat picture, its left half one colour and its right half another.</summary>
    private static Texture Textura(string nome, Color esquerda, Color direita)
    {
        var rgba = new byte[LarguraDaFigura * AlturaDaFigura * 4];
        for (int y = 0; y < AlturaDaFigura; y++)
            for (int x = 0; x < LarguraDaFigura; x++)
            {
                var cor = x < LarguraDaFigura / 2 ? esquerda : direita;
                int k = (y * LarguraDaFigura + x) * 4;
                rgba[k] = (byte)(cor.R * 255);
                rgba[k + 1] = (byte)(cor.G * 255);
                rgba[k + 2] = (byte)(cor.B * 255);
                rgba[k + 3] = 255;
            }
        return new Texture(LarguraDaFigura, AlturaDaFigura, rgba, nome);
    }
}
