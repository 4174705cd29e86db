/*
 * Builds the quiz scene in code and generates its media, so no asset is loaded here. Build,
 * registered under Name, puts the quiz component and its audio source on one object, turns each
 * row of the table into a round through RodadaDe, then lays out the widgets and hands them to the
 * quiz's fields. The quiz reads those rounds and widgets when it starts, and its own routines do
 * the rest.
 */
using System.Globalization;
using App.Common.SceneKit;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.Main.ListeningQuiz;

/// <summary>
/// The scene of the prototype listening quiz, with eight placeholder rounds: a coloured shape,
/// a spoken question about its colour (captioned) and three colour names to choose from.
/// </summary>
public static class CenaTeste
{
    public const string Name = "teste";
    /// <summary>
    /// Side of the square texture and of its widget; inside the 340 frame it leaves a 20 unit
    /// margin on each side.
    /// </summary>
    public const int TamanhoImagem = 300;
    public const float DuracaoPergunta = 2f;

    private sealed record Rodada(string Objeto, string Cor, Color Tinta, bool Redondo, string Outra1, string Outra2);

    /// <summary>
    /// The quiz refuses to start with fewer than eight rows and draws only indexes 0 to 7, so a
    /// ninth would not be shown. Cor must differ from both other names, because answers are judged
    /// by caption.
    /// </summary>
    private static readonly Rodada[] Rodadas =
    [
        new("ball", "red", new Color(0.90f, 0.20f, 0.20f), true, "blue", "green"),
        new("box", "blue", new Color(0.20f, 0.40f, 0.90f), false, "yellow", "red"),
        new("leaf", "green", new Color(0.25f, 0.70f, 0.30f), true, "pink", "brown"),
        new("sun", "yellow", new Color(0.98f, 0.85f, 0.15f), true, "orange", "purple"),
        new("book", "orange", new Color(0.98f, 0.55f, 0.15f), false, "green", "blue"),
        new("kite", "purple", new Color(0.55f, 0.30f, 0.80f), false, "red", "yellow"),
        new("flower", "pink", new Color(0.96f, 0.55f, 0.75f), true, "brown", "orange"),
        new("bear", "brown", new Color(0.50f, 0.32f, 0.18f), true, "purple", "pink"),
    ];

    public static void Build(SceneBuilder scene)
    {
        var controle = scene.Object("teste");
        var quiz = controle.Add<teste>();
        // The quiz looks for this source on its own object; without it the questions would be
        // silent, though the waits would still run.
        controle.Add<AudioSource>();
        quiz.SomAcerto = AudioClip.Placeholder("acertoTeste", 0.8f, "Very good!");
        quiz.SomErro = AudioClip.Placeholder("erroTeste", 0.8f, "Oops!");
        foreach (var r in Rodadas) quiz.PreencheLista.Add(RodadaDe(r));

        var canvas = scene.Canvas("Canvas");
        var fundo = canvas.Panel("Fundo", Paleta.FundoTeste);
        var titulo = fundo.Label("TituloTeste", "Listen and choose the colour", 40, Paleta.AzulTitulo);
        titulo.Style = FontStyle.Bold;
        titulo.Owner.At(0, 300, 1000, 64);

        var moldura = fundo.Cartao("MolduraImagem", 340, 340, Color.White, y: 80);
        var imagem = moldura.RawImage("ImagemResp");
        imagem.Owner.At(0, 0, TamanhoImagem, TamanhoImagem);
        quiz.ImagemResp = imagem;

        for (int i = 0; i < 3; i++)
        {
            var b = fundo.Button("VerificaAcerto_" + i.ToString(CultureInfo.InvariantCulture), "", fontSize: 36);
            // Centres fall at x = -330, 0 and 330; with a width of 280 that leaves gaps of 50.
            b.Owner.At(-330 + i * 330, -175, 280, 90);
            // The index goes as an argument; a lambda capturing i would see 3 for every button
            // once the loop ended.
            b.OnClick.AddListener(quiz.VerificaAcerto, i, $"VerificaAcerto({i})");
            quiz.GuardaBotao[i] = b.Owner;
        }

        var repete = fundo.Button("BtnRepete", "Ouvir de novo", color: Paleta.Laranja, fontSize: 26);
        repete.Owner.At(440, 80, 220, 70);
        repete.OnClick.AddListener(quiz.RepeteSom, nameof(teste.RepeteSom));
        quiz.BtnRepete = repete.Owner;
    }

    private static GameInfo3_1 RodadaDe(Rodada r)
    {
        var pergunta = $"What colour is the {r.Objeto}?";
        // The right answer can stand first because the quiz shuffles the captions each round.
        return new GameInfo3_1
        {
            NomeRodada = r.Objeto,
            Pergunta = pergunta,
            Resposta = [r.Cor, r.Outra1, r.Outra2],
            RespCorreta = r.Cor,
            AudioPergunta = AudioClip.Placeholder("pergunta_" + r.Objeto, DuracaoPergunta, pergunta),
            Imagem = Desenho(r),
        };
    }

    /// <summary>The round's picture: a shape in the colour asked for, on white, with a dark outline.</summary>
    private static Texture Desenho(Rodada r)
    {
        const int n = TamanhoImagem;
        var rgba = new byte[n * n * 4];
        float c = (n - 1) / 2f, raio = n * 0.4f, borda = 6f;
        for (int y = 0; y < n; y++)
        {
            for (int x = 0; x < n; x++)
            {
                float dx = x - c, dy = y - c;
                // Euclidean distance gives a disc, the larger of the two offsets a square. With n
                // = 300, raio is 120: fill up to 114, outline up to 120, white beyond.
                float d = r.Redondo ? MathF.Sqrt(dx * dx + dy * dy) : MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
                var cor = d <= raio - borda ? r.Tinta : d <= raio ? Paleta.Contorno : Color.White;
                int i = (y * n + x) * 4;
                // The cast truncates, so 0.5 becomes 127; channels must stay within 0 to 1.
                rgba[i] = (byte)(cor.R * 255);
                rgba[i + 1] = (byte)(cor.G * 255);
                rgba[i + 2] = (byte)(cor.B * 255);
                rgba[i + 3] = 255;
            }
        }
        return new Texture(n, n, rgba, "teste_" + r.Objeto);
    }
}
