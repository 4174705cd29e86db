/*
 * Builds the two family jigsaw lessons from a Conteudo record through one generic Build.
 * BuildLicao3 and BuildLicao11 choose the record and the game, piece and tap types. Build adds the
 * game component, has Falhas compare the record with it, then creates board, pieces and family
 * picture, stores them in the game's fields and wires the controls to its methods. Numbers tie the
 * parts together: k joins slot and piece, n joins family member, word clip and tap identity.
 */
using System.Globalization;
using App.Common.Language;
using App.Games.Shared;
using Engine;
using Engine.UI;

namespace App.YoungChildren.LessonGames;

/// <summary>
/// The scenes of the family lessons: the start button "btStart" on its backdrop "btnStartfundo",
/// the jigsaw layer "canvasQuebraCabeca" with the board of slots "col&lt;k&gt;", the pieces
/// "peca&lt;k&gt;" beside it and the finished picture "imgCompleta", then the family picture
/// "imgFamilia" whose members answer taps (and lesson 3's siblings "imgIrmaos"), the replay
/// control "btSom" and the close control.
/// </summary>
public static class CenaDeQuebraCabeca
{
    public const string Inicio = "btStart", FundoInicio = "btnStartfundo", Camada = "canvasQuebraCabeca", Completa = "imgCompleta",
        Familia = "imgFamilia", Irmaos = "imgIrmaos", Repete = "btSom", Espera = "pnlEspera", Tabuleiro = "Tabuleiro";
    /// <summary>
    /// The board is centred at (-300, -20), so at 480 wide it spans x from -540 to -60; the tray of
    /// pieces is centred to its right, at x 330.
    /// </summary>
    public const float LarguraDoTabuleiro = 480, AlturaDoTabuleiro = 360, XDoTabuleiro = -300, YDoTabuleiro = -20, XDaBandeja = 330;

    /// <summary>
    /// What a family lesson shows: its jigsaw's grid, the six family words (identity 1 to 6 in
    /// order) with their clip paths, and lesson 3's finished-picture word and two sibling words.
    /// </summary>
    public sealed record Conteudo(int Livro, int Licao, int Colunas, int Linhas, string PrefixoDoClipe, string[] Membros,
        string? PalavraDaFigura = null, string? PrefixoDosIrmaos = null, string[]? NomesDosIrmaos = null)
    {
        /// <summary>
        /// Falhas holds this product against the game's own count: 3 × 3 gives 9 for lesson 3, 4 ×
        /// 3 gives 12 for lesson 11.
        /// </summary>
        public int Pecas => Colunas * Linhas;
    }

    public static readonly Texto3 Instrucao = new("Monte a família e toque em quem você ouvir.", "Build the family, then tap who you hear.",
        "Arma la familia y toca a quien oigas.");

    /// <summary>
    /// Word order sets the identities: mother is 1 and sister 6. The sibling list counts afresh, so
    /// brother is 5 in the family picture but 1 in the siblings' picture.
    /// </summary>
    public static readonly Conteudo Licao3 = new(47, 3, 3, 3, scriptPrincipalLesson3.Familia,
        ["mother", "father", "grandmother", "grandfather", "brother", "sister"], "family", scriptPrincipalLesson3.Irmao, ["brother", "sister"]);

    public static readonly Conteudo Licao11 = new(48, 11, 4, 3, scriptPrincipalLesson11.Familia,
        ["mum", "dad", "uncle", "aunt", "cousin", "baby"]);

    public static string Peca(int k) => CenaDaLicao.Numerado(PecaDeQuebraCabeca.PrefixoDaPeca, k);
    public static string Encaixe(int k) => CenaDaLicao.Numerado(PecaDeQuebraCabeca.PrefixoDoEncaixe, k);
    public static string Clipe(string prefixo, int n) => prefixo + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Build knows the tap type just as a FiguraTocavel, so this lambda, where the concrete types
    /// are known, links each tapped figure to its game.
    /// </summary>
    public static void BuildLicao3(SceneBuilder cena) => Build<scriptPrincipalLesson3, DragAndDrop_ferramentas, clickLesson3>(cena, Licao3,
        (c, j) => c.scriptPrincipal = j);

    public static void BuildLicao11(SceneBuilder cena) => Build<scriptPrincipalLesson11, DragAndDrop_ferramentas_game11, clickLesson11>(cena, Licao11,
        (c, j) => c.scriptPrincipal = j);

    public static void Build<TJogo, TPeca, TClique>(SceneBuilder cena, Conteudo conteudo, Action<TClique, TJogo> liga)
        where TJogo : JogoDeQuebraCabeca, new() where TPeca : PecaDeQuebraCabeca, new() where TClique : FiguraTocavel, new()
    {
        var game = cena.Game;
        var m = CenaDaLicao.Monta(cena, conteudo.Livro, conteudo.Licao, Espera, Instrucao);
        var jogo = m.Controle.Add<TJogo>();
        // Must follow the Add above, because the piece count to compare with is read from the game
        // component.
        ConteudoConferido.Exige(cena.Scene.Name, Falhas(conteudo, jogo.Pecas));
        jogo.acerto = m.Acerto;
        jogo.erro = m.Erro;
        jogo.gravaDidaticos = m.Controle.Get<Recorder.gravaDidaticos>();
        // Words are indexed from 0 but clips numbered from 1, so the clip ending in 1 says the
        // first word, matching the identity its figure gets below.
        for (int n = 1; n <= conteudo.Membros.Length; n++)
            MolduraDeJogo.Clipe(game, Clipe(conteudo.PrefixoDoClipe, n), CenaDaLicao.DuracaoDaPalavra, conteudo.Membros[n - 1]);
        if (conteudo.PalavraDaFigura is { } palavra)
            jogo.somPalavra = MolduraDeJogo.Clipe(game, conteudo.PrefixoDoClipe + palavra, 1.5f, $"The {palavra}!");

        // The jigsaw: slots show their part faintly, the pieces wait beside the board in a shuffled grid.
        var camada = m.Conteudo.Group(Camada, active: false);
        jogo.canvasQuebraCabeca = camada;
        // 480 and 360 repeat the board's size. Slots and pieces take their size from the cut
        // picture, while slot positions come from the board constants, so changing one without the
        // other would misalign the board.
        var figura = QuebraCabeca.Figura("familia_" + conteudo.Licao.ToString(CultureInfo.InvariantCulture), 480, 360,
            conteudo.Membros.Select(Color.FromName).ToArray());
        camada.Image(Tabuleiro, null, new Color(0.35f, 0.30f, 0.25f)).At(XDoTabuleiro, YDoTabuleiro, LarguraDoTabuleiro + 16, AlturaDoTabuleiro + 16)
            .RaycastTarget = false;
        // A permutation of 1 to Pecas: each number gets a random sort key, and equal keys merely
        // keep their order, so no tray place is lost or used twice.
        var lugares = Enumerable.Range(1, conteudo.Pecas).OrderBy(_ => game.Random.Range(0, 1000)).ToArray();
        for (int k = 1; k <= conteudo.Pecas; k++)
        {
            var parte = QuebraCabeca.Peca(figura, conteudo.Colunas, conteudo.Linhas, k);
            var onde = QuebraCabeca.Lugar(conteudo.Colunas, conteudo.Linhas, k, LarguraDoTabuleiro, AlturaDoTabuleiro);
            var encaixe = camada.Image(Encaixe(k), parte, new Color(1, 1, 1, 0.28f));
            encaixe.RaycastTarget = false;
            encaixe.Owner.At(XDoTabuleiro + onde.X, YDoTabuleiro + onde.Y, parte.Region.Width, parte.Region.Height);
            encaixe.Owner.Tag = FiguraDeArrastar.TagDoQuadro;
            FigurasDeJogo.Area(encaixe.Owner);
        }
        var completa = camada.Image(Completa, new Sprite(figura.Name, figura));
        completa.RaycastTarget = false;
        completa.Owner.At(XDoTabuleiro, YDoTabuleiro, LarguraDoTabuleiro, AlturaDoTabuleiro);
        completa.Owner.SetActive(false);
        jogo.imgCompleta = completa.Owner;
        for (int k = 1; k <= conteudo.Pecas; k++)
        {
            var parte = QuebraCabeca.Peca(figura, conteudo.Colunas, conteudo.Linhas, k);
            int l = lugares[k - 1] - 1;
            var peca = camada.Image(Peca(k), parte);
            float w = parte.Region.Width, h = parte.Region.Height;
            // l counts tray places from 0, row by row: the remainder is the column, the integer
            // division the row, with gaps of 14. In a 3 × 3 grid with parts of 160 × 120, place 0
            // lies at x 330 - 174 = 156 and y -20 + 134 = 114, the top left.
            peca.Owner.At(XDaBandeja + (l % conteudo.Colunas - (conteudo.Colunas - 1) / 2f) * (w + 14),
                YDoTabuleiro + ((conteudo.Linhas - 1) / 2f - l / conteudo.Colunas) * (h + 14), w, h);
            FigurasDeJogo.Area(peca.Owner);
            peca.Owner.Add<TPeca>().scriptPrincipal = jogo;
        }

        jogo.imgFamilia = Membros(m.Conteudo, Familia, conteudo.Membros, jogo, liga);
        // Lesson 11 leaves both sibling values null and has another game type, so it gets neither
        // these clips nor the second picture.
        if (jogo is scriptPrincipalLesson3 licao3 && conteudo.NomesDosIrmaos is { } irmaos && conteudo.PrefixoDosIrmaos is { } prefixo)
        {
            for (int n = 1; n <= irmaos.Length; n++) MolduraDeJogo.Clipe(game, Clipe(prefixo, n), CenaDaLicao.DuracaoDaPalavra, irmaos[n - 1]);
            licao3.imgIrmaos = Membros(m.Conteudo, Irmaos, irmaos, jogo, liga);
        }

        var repete = m.Repete(Repete);
        repete.OnClick.AddListener(jogo.tocarDeNovo);
        jogo.btSom = repete;
        var (fundo, comecar) = CenaDaLicao.Inicio(m, Inicio, FundoInicio);
        comecar.OnClick.AddListener(jogo.tiraBtStart);
        jogo.btStart = comecar.Owner;
        jogo.btnStartfundo = fundo;
    }

    // A picture of the family: member n answers with identity n.
    private static SceneObject Membros<TJogo, TClique>(SceneObject pai, string nome, string[] palavras, TJogo jogo, Action<TClique, TJogo> liga)
        where TJogo : JogoDeQuebraCabeca where TClique : FiguraTocavel, new()
    {
        var grupo = pai.Group(nome, active: false);
        grupo.Image("Fundo" + nome, null, new Color(1f, 0.97f, 0.88f)).At(0, -40, 1200, 520).RaycastTarget = false;
        // Six words give a step of about 183 and centres from -458 to 458; two words are capped at
        // 200 and stand at -100 and 100.
        float passo = Math.Min(200, 1100f / palavras.Length);
        for (int n = 1; n <= palavras.Length; n++)
        {
            var membro = grupo.Image(palavras[n - 1], CenaDaLicao.Desenho(palavras[n - 1], passo - 24, 260));
            membro.Owner.At((n - (palavras.Length + 1) / 2f) * passo, -40, passo - 24, 260);
            var clique = membro.Owner.Add<TClique>();
            clique.id = n;
            liga(clique, jogo);
        }
        return grupo;
    }

    /// <summary>
    /// Yields one message per mismatch and nothing when the record fits the game; a null sibling
    /// list passes, as lesson 11 has none.
    /// </summary>
    public static IEnumerable<string> Falhas(Conteudo c, int pecasDoJogo)
    {
        if (c.Pecas != pecasDoJogo) yield return $"the jigsaw is cut into {c.Pecas} pieces, but the game is done after {pecasDoJogo}";
        if (c.Membros.Length != JogoDeQuebraCabeca.PalavrasDaFamilia)
            yield return $"the family words need identities 1 to {JogoDeQuebraCabeca.PalavrasDaFamilia}, not {c.Membros.Length} words";
        if (c.NomesDosIrmaos is { } irmaos && irmaos.Length != scriptPrincipalLesson3.Irmaos)
            yield return $"the siblings need identities 1 to {scriptPrincipalLesson3.Irmaos}, not {irmaos.Length} words";
    }
}
