/*
 * Builds a listening game from a table of seven colours, where entry i yields a button, a filled
 * cell, an empty place and a round that ties them together. One generated hexagon texture serves
 * cells and places alike, and only the tint differs. The controller is created first so the
 * buttons can call it, and the rounds are handed over once the loop is done. Confere then reads
 * them back and throws if a round could not be answered by its own button.
 */
using System.Globalization;
using System.Numerics;
using App.Common.Language;
using App.Games.Shared;
using Engine;
using Engine.UI;

namespace App.Games.Yellow;

/// <summary>
/// Dictation 1's scene: seven colour buttons; each round says a colour, and a right tap flies that
/// round's honey cell from the pile on the left into its empty place in the honeycomb on the right.
/// </summary>
public static class CenaDitado1
{
    /// <summary>
    /// Confere holds the table to this number, so a new colour means changing both, as well as the
    /// layouts made for seven.
    /// </summary>
    public const int Rodadas = 7;
    public const float DuracaoDaPalavra = 1.2f;
    public const float LarguraDaCelula = 108, AlturaDaCelula = 124;

    private sealed record Cor(string Palavra, Color Tinta);

    private static readonly Cor[] Cores =
    [
        new("red", new Color(0.90f, 0.20f, 0.20f)),
        new("blue", new Color(0.20f, 0.42f, 0.90f)),
        new("green", new Color(0.25f, 0.68f, 0.30f)),
        new("yellow", new Color(0.98f, 0.86f, 0.15f)),
        new("orange", new Color(0.98f, 0.55f, 0.12f)),
        new("purple", new Color(0.55f, 0.30f, 0.80f)),
        new("pink", new Color(0.96f, 0.52f, 0.74f)),
    ];

    public static readonly Texto3 Instrucao = new("Ouça e toque na cor", "Listen and tap the colour", "Escucha y toca el color");

    public static readonly Color Mel = new(0.98f, 0.74f, 0.18f);
    public static readonly Color Vazia = new(1f, 0.96f, 0.82f, 0.75f);
    private static readonly Color TextoDaCelula = new(0.30f, 0.18f, 0.05f);

    public static void Build(SceneBuilder cena)
    {
        var m = YellowGames.Moldura(cena, nameof(Game1DIC_Principal), "FundoEspera", Instrucao);
        var jogo = m.Controle.Add<Game1DIC_Principal>();
        jogo.FundoEspera = m.Bloqueio;
        jogo.Tocador = m.Fonte;
        jogo.SomAcerto = m.Acerto;
        jogo.SomErro = m.Erro;
        var repete = m.Repete("BtnRepete");
        repete.OnClick.AddListener(jogo.RepeteSom, nameof(Game1DIC_Principal.RepeteSom));
        jogo.BtnRepete = repete.Owner;

        // The texture takes its pixel size from the cell's constants, so it is drawn without
        // stretching.
        var hexagono = new Sprite("celula", Hexagono((int)LarguraDaCelula, (int)AlturaDaCelula));
        // The places come first, so a cell flying in is drawn over its place.
        var favo = m.Conteudo.Group("Favo");
        var pilha = m.Conteudo.Group("Pilha");
        var rodadas = new List<Game1DIC_Principal.Rodadas_Game1Dic>();
        for (int i = 0; i < Cores.Length; i++)
        {
            var cor = Cores[i];
            var (lx, ly) = LugarNoFavo(i);
            var lugar = Celula(favo, "ColmeiaVazia_" + cor.Palavra, hexagono, Vazia, cor.Palavra, new Color(0.55f, 0.45f, 0.25f), lx, ly);
            // The first four cells stand 125 apart from x -500; cell 4 opens the lower row at
            // (-440, -40).
            var (cx, cy) = LugarNaPilha(i);
            var celula = Celula(pilha, "Colmeia1_" + cor.Palavra, hexagono, Mel, cor.Palavra, TextoDaCelula, cx, cy);
            jogo.Colmeia1.Add(celula);
            jogo.ColmeiaVazia.Add(lugar);

            // One number, counted from 1, names the button, is passed to CliqueBtn and is stored
            // as the round's IDItem. Red is 1 and pink is 7; the three uses must stay equal for a
            // tap to match its round.
            int numero = i + 1;
            var botao = m.Conteudo.Button("CliqueBtn_" + numero.ToString(CultureInfo.InvariantCulture),
                sprite: Sprite.Placeholder("botao_" + cor.Palavra, 150, 80, cor.Palavra, cor.Tinta));
            // Buttons are 150 wide at steps of 170, leaving gaps of 20; seven of them run from x
            // -510 to 510, centred on the area.
            botao.Owner.At(-510 + i * 170, -230, 150, 80);
            botao.OnClick.AddListener(jogo.CliqueBtn, numero, $"CliqueBtn({numero})");

            rodadas.Add(new Game1DIC_Principal.Rodadas_Game1Dic
            {
                Label = cor.Palavra,
                SomPergunta = MolduraDeJogo.Clipe(cena.Game, "ditado1/" + cor.Palavra, DuracaoDaPalavra, cor.Palavra),
                Colmeia1 = celula,
                ColmeiaVazia = lugar,
                IDItem = numero,
            });
        }
        jogo.PreencheLista = rodadas.ToArray();
        Confere(cena, jogo, m.Conteudo);
    }

    private static SceneObject Celula(SceneObject pai, string nome, Sprite hexagono, Color cor, string palavra, Color corDoTexto, float x, float y)
    {
        var img = pai.Image(nome, hexagono, cor);
        img.Owner.At(x, y, LarguraDaCelula, AlturaDaCelula);
        var texto = img.Owner.Label("Palavra", palavra, 24, corDoTexto);
        texto.Style = FontStyle.Bold;
        texto.Owner.Stretch();
        return img.Owner;
    }

    /// <summary>Place i of the honeycomb: the middle, then the six around it.</summary>
    private static (float X, float Y) LugarNoFavo(int i)
    {
        // The step is a cell's width plus a gap of 4, so 112 between centres.
        const float cx = 300, cy = 30, passo = LarguraDaCelula + 4;
        if (i == 0) return (cx, cy);
        // Places 1 to 6 stand 60 degrees apart, starting on the right. Place 1 is at (412, 30);
        // place 3 is at 120 degrees, about (244, 127). On such a ring neighbours are as far from
        // each other as from the middle.
        float a = MathF.PI / 3 * (i - 1);
        return (cx + passo * MathF.Cos(a), cy + passo * MathF.Sin(a));
    }

    /// <summary>Cell i of the pile on the left: four above, three below.</summary>
    private static (float X, float Y) LugarNaPilha(int i) =>
        i < 4 ? (-500 + i * 125, 110) : (-440 + (i - 4) * 125, -40);

    /// <summary>A pointy-topped hexagon, white with a dark rim, so the image's colour tints it.</summary>
    private static Texture Hexagono(int w, int h)
    {
        var rgba = new byte[w * h * 4];
        // The centre falls between pixels for even sizes, which keeps both halves alike. For 108
        // by 124 it is (53.5, 61.5), and r, the distance from centre to top corner, is 61.
        float cx = (w - 1) / 2f, cy = (h - 1) / 2f, r = h / 2f - 1;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                // 1 on the rim: the upright sides, then the slanted ones.
                float dx = MathF.Abs(x - cx), dy = MathF.Abs(y - cy);
                // The larger of two ratios decides, since a pixel must be inside both kinds of
                // side. The first reaches 1 at half the width, r * √3 / 2, about 52.8. The second
                // does so at the top corner (dx 0, dy 61) and at the side corner (dx 52.8, dy
                // 30.5), where 30.5 + 30.5 = 61.
                float d = MathF.Max(dx / (r * MathF.Sqrt(3) / 2), (dy + dx / MathF.Sqrt(3)) / r);
                // White takes the tint in full, while 110 of 255 leaves about 43 percent of it for
                // the rim. Pixels past 1 become transparent below.
                byte v = d <= 0.92f ? (byte)255 : d <= 1f ? (byte)110 : (byte)0;
                // Pixels are stored row by row with four bytes each, so this is the index of the
                // red byte.
                int k = (y * w + x) * 4;
                rgba[k] = rgba[k + 1] = rgba[k + 2] = v;
                rgba[k + 3] = d <= 1f ? (byte)255 : (byte)0;
            }
        }
        return new Texture(w, h, rgba, "celula");
    }

    private static void Confere(SceneBuilder cena, Game1DIC_Principal jogo, SceneObject conteudo)
    {
        ConteudoConferido.Exige(cena, jogo.PreencheLista.Length == Rodadas, $"{jogo.PreencheLista.Length} rounds, the game plays {Rodadas}");
        // A cell or place used by two rounds would lower the distinct count to 6 and fail here.
        ConteudoConferido.Exige(cena, jogo.PreencheLista.Select(r => r.Colmeia1).Distinct().Count() == Rodadas
            && jogo.PreencheLista.Select(r => r.ColmeiaVazia).Distinct().Count() == Rodadas, "each round has a cell and a place of its own");
        foreach (var r in jogo.PreencheLista)
        {
            ConteudoConferido.Exige(cena, r.Colmeia1 != null && jogo.Colmeia1.Contains(r.Colmeia1), $"round {r.Label}'s cell is not among the cells");
            ConteudoConferido.Exige(cena, r.ColmeiaVazia != null && jogo.ColmeiaVazia.Contains(r.ColmeiaVazia), $"round {r.Label}'s place is not among the places");
            // Looks the button up by the name given in Build, so the two name patterns have to
            // change together.
            var botao = conteudo.Find("CliqueBtn_" + r.IDItem.ToString(CultureInfo.InvariantCulture));
            // A missing button, image or sprite gives null here instead of an exception, so the
            // check below can report it with the round's label.
            var palavra = botao?.Get<Image>()?.Sprite?.Label;
            ConteudoConferido.Exige(cena, botao != null && r.SomPergunta != null && palavra == r.SomPergunta.Caption,
                $"round {r.Label}: button {r.IDItem} shows \"{palavra}\" but its clip says \"{r.SomPergunta?.Caption}\"");
        }
    }
}
