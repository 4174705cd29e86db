/*
 * Builds three pairing parts, each from a list checked at the call and a builder that runs later.
 * The builders place sound buttons in one row and pictures in places shifted by one, and their
 * click listeners pass the chosen ids to the part's component, which judges the pair. Place and id
 * therefore differ for pictures: X turns a place into a coordinate, and Outra converts between
 * place and id. The first two parts also share a start screen, whose button calls comeca while the
 * game's objects are hidden.
 */
using System.Numerics;
using App.Common.Language;
using App.Common.SceneKit;
using App.Games.Shared;
using App.MessagesReports.Lines;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>
/// The chain parts where a sound button and a picture make a pair: a start screen over the game's
/// objects, a row of sound buttons that play their own captioned clips and a row of pictures in
/// another order. <see cref="Cha5_part9"/> and <see cref="CHA_3_3_2"/> sit anywhere before the last
/// part; <see cref="Game5_part10"/> is a chain's last part.
/// </summary>
public static class PartesDePares
{
    /// <summary>A sound button and its picture, sharing an id.</summary>
    public sealed record Par(int Id, string Palavra);

    public static readonly Texto3 Instrucao = new(
        "Toque no som e depois na figura.", "Tap a sound, then its picture.", "Toca un sonido y luego su imagen.");
    public static readonly Texto3 InstrucaoLupa = new(
        "Toque no som e encontre o objeto com a lupa.", "Tap a sound and find the object with the magnifying glass.",
        "Toca el sonido y encuentra el objeto con la lupa.");
    private static readonly Texto3 Comecar = new("Começar ▶", "Start ▶", "Empezar ▶");

    /// <summary>
    /// The heights of the sound row and the picture row. Line ends, covers and items all use them,
    /// so changing them moves everything together.
    /// </summary>
    private const float YSons = 150, YFiguras = -120, LarguraFigura = 180, AlturaFigura = 130;

    /// <summary>
    /// Pairs by lines: ids 1 to n (at most 9, as the kind of a tapped item is its name without the
    /// last character, and the line of id n is the n-th).
    /// </summary>
    public static CenaDaCadeia.Parte Cha5_part9(IReadOnlyList<Par> pares, string nome = nameof(Cha5_part9), Texto3? instrucao = null)
    {
        // Sorted so that the comparison ignores the order in which the caller lists the pairs.
        var ids = pares.Select(p => p.Id).OrderBy(i => i).ToArray();
        // Checked at the call, before any scene exists. Comparing with 1 to n rejects gaps and
        // duplicates at once: [1, 3] and [1, 1] both differ from [1, 2].
        if (pares.Count is < 1 or > 9 || !ids.SequenceEqual(Enumerable.Range(1, pares.Count)) || pares.Any(p => string.IsNullOrWhiteSpace(p.Palavra)))
            throw new ArgumentException($"{nome}: the pairs' ids run from 1 to their number (at most 9), each with its word; got [{string.Join(", ", ids)}]");
        return new(nome, instrucao ?? Instrucao, m =>
        {
            var p = m.Area.Add<FrolimChallenges.Cha5_part9>();
            (p.tocaAudio, p.somAcerto, p.somErro, p.fundoEspera, p.gameAtual, p.fechar) = (m.Fonte, m.SomAcerto, m.SomErro, m.FundoEspera, m.Area, m.Moldura.Fechar);
            (p.btStart, p.objetosJogo) = Inicio(m, p.comeca);
            // After sorting, index i holds id i + 1. The lines are created in this order, and
            // Seleciona relies on it when it looks up line id - 1.
            var porId = pares.OrderBy(x => x.Id).ToArray();
            int n = porId.Length;
            // The lines first, so the buttons they join are drawn over their ends.
            p.linhas = porId.Select((x, i) => Linha(p.objetosJogo, "linha" + x.Id, new(X(i, n), YSons), new(X(Outra(i, n), n), YFiguras))).ToArray();
            var sons = new List<SceneObject>();
            var figuras = new List<SceneObject>();
            for (int i = 0; i < n; i++)
            {
                var par = porId[i];
                var clip = Clipe(m.Game, nome, par.Palavra);
                var som = Som(p.objetosJogo, "som" + par.Id, X(i, n));
                // Sits 61 above the button's centre, clear of its upper edge at 45. Its name ends
                // in the id, by which Seleciona finds it again.
                var marca = Marca(som, FrolimChallenges.Cha5_part9.Contorno + par.Id, AlturaSom / 2 + 16);
                som.Get<Button>()!.OnClick.AddListener(() =>
                {
                    // The listener captures the list itself, not its present content, so by the
                    // time of a tap it holds the whole row.
                    Seleciona(p, sons, FrolimChallenges.Cha5_part9.Contorno, marca);
                    p.clickBtsSom(par.Id);
                    p.responder(som);
                    // Playback starts before esperaTocar is called, so that call finds this clip
                    // on the source and not an earlier one.
                    Kit.Toca(m.Fonte, clip);
                    p.esperaTocar();
                }, nameof(p.responder));
                sons.Add(som);
            }
            for (int i = 0; i < n; i++)
            {
                // The inverse of the shift used for the line ends. With three pairs, place 0 shows
                // id 3 and place 1 shows id 1, and place 1 is where the line from sound 1 ends.
                // Changing only one direction would send lines to the wrong pictures.
                var par = porId[Outra(i, n, voltar: true)];
                var img = Figura(p.objetosJogo, "img" + par.Id, X(i, n), par.Palavra, par.Id);
                var marca = Marca(img, FrolimChallenges.Cha5_part9.Circulo + par.Id, -AlturaFigura / 2 - 16);
                img.Get<Button>()!.OnClick.AddListener(() =>
                {
                    Seleciona(p, figuras, FrolimChallenges.Cha5_part9.Circulo, marca);
                    p.clickBt(par.Id);
                    p.responder(img);
                }, nameof(p.responder));
                figuras.Add(img);
            }
            // In order of place, not id: with two or more pairs, the first entry is the picture
            // with the highest id.
            p.imgResposta = figuras.ToArray();
            // The covers are made last, so that once activated they lie over the buttons of their
            // row.
            p.bloqueiaCima = Cobre(p.objetosJogo, "bloqueiaCima", YSons, AlturaSom);
            p.bloqueiaBaixo = Cobre(p.objetosJogo, "bloqueiaBaixo", YFiguras, AlturaFigura);
            return p;
        });
    }

    /// <summary>Outlines: one sound button and one picture a word (at least six), the chain's last part.</summary>
    public static CenaDaCadeia.Parte Game5_part10(IReadOnlyList<string> palavras, string nome = nameof(Game5_part10), Texto3? instrucao = null)
    {
        // Fails at the call when the list does not meet the pass mark, not later when the part is
        // built.
        CenaDaCadeia.ConferePalavras(nome, palavras, FrolimChallenges.Game5_part10.AcertosParaPassar);
        return new(nome, instrucao ?? Instrucao, m =>
        {
            var p = m.Area.Add<FrolimChallenges.Game5_part10>();
            (p.tocaAudio, p.somAcerto, p.somErro, p.fundoEspera, p.gameAtual, p.fechar) = (m.Fonte, m.SomAcerto, m.SomErro, m.FundoEspera, m.Area, m.Moldura.Fechar);
            (p.btStart, p.objetosJogo) = Inicio(m, p.comeca);
            int n = palavras.Count;
            // In word order, so a sound button's id indexes its clip directly.
            p.audioResps = palavras.Select(w => (AudioClip?)Clipe(m.Game, nome, w)).ToArray();
            for (int i = 0; i < n; i++)
            {
                int id = i;
                var som = Som(p.objetosJogo, "som" + id, X(i, n));
                som.Get<Button>()!.OnClick.AddListener(() =>
                {
                    p.clickBtsSom(id);
                    Kit.Toca(m.Fonte, p.audioResps[id]);
                    p.toca();
                }, nameof(p.clickBtsSom));
            }
            p.imgResposta = new SceneObject?[n];
            p.contornos = new SceneObject?[n];
            for (int i = 0; i < n; i++)
            {
                // Two numbers for one picture: indice is its place in the row, id the word it
                // shows. With six words, place 0 shows word 5. The outline is chosen by place and
                // the answer by id, so they must not be exchanged.
                int indice = i, id = Outra(i, n, voltar: true);
                // Made before the picture and 24 larger each way, so only a rim of 12 shows around
                // it when active.
                p.contornos[i] = FigurasDeJogo.Figura(p.objetosJogo, "contorno" + i, X(i, n), YFiguras, LarguraFigura + 24, AlturaFigura + 24, "",
                    Paleta.Verde, ativa: false);
                var img = Figura(p.objetosJogo, "img" + id, X(i, n), palavras[id], id);
                img.Add<CHA_Frol2_5_10ID>().idImagens = id;
                img.Get<Button>()!.OnClick.AddListener(() =>
                {
                    p.setaContorno(indice);
                    p.clickBt(id);
                }, nameof(p.clickBt));
                // Stored by place, to match contornos at the same index.
                p.imgResposta[i] = img;
            }
            p.bloqueiaBaixo = Cobre(p.objetosJogo, "bloqueiaBaixo", YFiguras, AlturaFigura);
            return p;
        });
    }

    /// <summary>The magnifying glass: one sound button and one object a word (at least eight); counts nothing in the chain.</summary>
    public static CenaDaCadeia.Parte CHA_3_3_2(IReadOnlyList<string> palavras, string nome = nameof(CHA_3_3_2), Texto3? instrucao = null)
    {
        CenaDaCadeia.ConferePalavras(nome, palavras, FrolimChallenges.CHA_3_3_2.AcertosParaAcabar);
        return new(nome, instrucao ?? InstrucaoLupa, m =>
        {
            var p = m.Area.Add<FrolimChallenges.CHA_3_3_2>();
            (p.tocador, p.acAcerto, p.acErro, p.fundoEspera) = (m.Fonte, m.SomAcerto, m.SomErro, m.FundoEspera);
            // Rounds up, so an odd count puts the extra object in the upper row: nine words give
            // rows of five and four.
            int n = palavras.Count, colunas = (n + 1) / 2;
            p.acExercicio = palavras.Select(w => (AudioClip?)MolduraDeJogo.Clipe(m.Game, $"Frolim/{nome}/{w}", 1.2f, $"Find the {w}.")).ToArray();
            // ToArray runs the projection once, here. Left lazy, it would create the buttons again
            // at each enumeration.
            p.btsSom = Enumerable.Range(0, n).Select(id =>
            {
                var som = Som(m.Area, FrolimChallenges.CHA_3_3_2.PrefixoDoSom + id, X(id, n), 200);
                som.Get<Button>()!.OnClick.AddListener(() => p.setaIdSom(id), nameof(p.setaIdSom));
                return (SceneObject?)som;
            }).ToArray();
            p.clickIni = m.Area.Label("clickIni", "♪ ← Tap a sound!", 26, Paleta.Destaque).Owner.At(0, 270, 600, 40);
            p.imgs = new SceneObject?[n];
            p.imgsQuebrada = new SceneObject?[n];
            p.imgsAmpliadas = new SceneObject?[n];
            for (int id = 0; id < n; id++)
            {
                // The loop variable is a place and obj the word shown there; with eight words,
                // place 0 shows object 7. The three arrays are filled by obj, so an entry matches
                // the sound button with the same index.
                int obj = Outra(id, n, voltar: true);
                // Steps by 240, or less when the columns would exceed 1000 in total. Eight words
                // give four columns at -360, -120, 120 and 360; nine give five columns 200 apart.
                var img = Figura(m.Area, "obj" + obj, (id % colunas - (colunas - 1) / 2f) * Math.Min(240, 1000f / colunas),
                    id < colunas ? 20 : -180, palavras[obj], obj);
                img.Get<Button>()!.OnClick.AddListener(() =>
                {
                    p.setaIdObj(obj);
                    p.testaAcerto();
                }, nameof(p.testaAcerto));
                p.imgs[obj] = img;
                // This overlay and the enlarged picture are children of the object, centred on it,
                // so they move with it and vanish if it is deactivated.
                p.imgsQuebrada[obj] = FigurasDeJogo.Figura(img, "quebrada" + obj, 0, 0, LarguraFigura, AlturaFigura, "✗ broken",
                    new Color(0.55f, 0.5f, 0.5f, 0.85f), ativa: false);
                p.imgsAmpliadas[obj] = FigurasDeJogo.Figura(img, "ampliada" + obj, 0, 0, LarguraFigura * 1.35f, AlturaFigura * 1.35f, palavras[obj],
                    FigurasDeJogo.CorDe(obj + 1), ativa: false);
            }
            // Made last, so it is drawn over the objects.
            p.lupa = FigurasDeJogo.Figura(m.Area, "lupa", -520, -250, 110, 110, "lupa", new Color(0.75f, 0.9f, 1f, 0.8f), forma: PlaceholderShape.Circle);
            return p;
        });
    }

    /// <summary>
    /// Besides sizing the button, it sets the distance of the button's mark and the height of the
    /// row's cover.
    /// </summary>
    private const float AlturaSom = 90;

    /// <summary>The start screen's button over the game's objects, which wait hidden until it is pressed.</summary>
    private static (SceneObject btStart, SceneObject objetosJogo) Inicio(CenaDaCadeia.Montagem m, Action comeca)
    {
        // The button made below is a sibling of this group, not a child, so it stays visible while
        // the group is inactive. Coming later, it is also drawn on top.
        var objetos = m.Area.Group("objetosJogo", active: false);
        objetos.Stretch();
        var inicio = m.Area.BotaoTraduzido("btStart", Comecar, Paleta.Verde, 40);
        inicio.Owner.At(0, 0, 320, 110);
        inicio.OnClick.AddListener(comeca, "comeca");
        return (inicio.Owner, objetos);
    }

    /// <summary>x of the i-th of n items in a row across the content area.</summary>
    private static float X(int i, int n) => (i - (n - 1) / 2f) * Math.Min(LarguraFigura + 40, 1100f / n);

    /// <summary>Where the pictures row puts item i, so that no picture stands under its own sound button.</summary>
    private static int Outra(int i, int n, bool voltar = false) => n < 2 ? i : voltar ? (i + n - 1) % n : (i + 1) % n;

    private static SceneObject Som(SceneObject pai, string nome, float x, float y = YSons)
    {
        var b = pai.Button(nome, "♪", color: Paleta.Laranja, fontSize: 44);
        b.Owner.At(x, y, 110, AlturaSom);
        return b.Owner;
    }

    /// <summary>
    /// The colour follows the id passed in cor, so a picture keeps its colour wherever it is
    /// placed.
    /// </summary>
    private static SceneObject Figura(SceneObject pai, string nome, float x, float y, string palavra, int cor)
    {
        var b = pai.Button(nome, sprite: Sprite.Placeholder(nome, LarguraFigura, AlturaFigura, palavra, FigurasDeJogo.CorDe(cor + 1)));
        b.Owner.At(x, y, LarguraFigura, AlturaFigura);
        return b.Owner;
    }

    private static SceneObject Figura(SceneObject pai, string nome, float x, string palavra, int cor) => Figura(pai, nome, x, YFiguras, palavra, cor);

    /// <summary>
    /// A child of the item, so y is measured from the item's centre: positive for above, negative
    /// for below.
    /// </summary>
    private static SceneObject Marca(SceneObject item, string nome, float y) =>
        FigurasDeJogo.Figura(item, nome, 0, y, 40, 24, "●", Paleta.Destaque, ativa: false, forma: PlaceholderShape.Circle);

    /// <summary>The tapped item's mark shows before the pair is tested (a wrong pair takes it off); the marks of its row that no line keeps go.</summary>
    private static void Seleciona(FrolimChallenges.Cha5_part9 p, List<SceneObject> fila, string prefixo, SceneObject marca)
    {
        foreach (var item in fila)
        {
            // The last character of the item's name is its id, and the mark's name is the prefix
            // plus that character: "som3" leads to the mark ending in 3 and, through '3' - '0', to
            // the line at index 2. A two-digit id would break both lookups.
            var outra = item.FindDeep(prefixo + item.Name[^1]);
            int id = item.Name[^1] - '0';
            // An active line means the pair is already joined, and its mark stays. An index
            // without a line counts as not joined, so that mark is hidden.
            if (outra != null && !(p.linhas.ElementAtOrDefault(id - 1)?.ActiveSelf ?? false)) outra.SetActive(false);
        }
        // Must follow the loop, which also visits the tapped item and may just have hidden this
        // mark.
        marca.SetActive(true);
    }

    private static SceneObject Cobre(SceneObject pai, string nome, float y, float altura)
    {
        // Spans the whole row and reaches 15 beyond the items above and below; it starts hidden,
        // for the part to switch on.
        var c = pai.Image(nome, null, new Color(1, 1, 1, 0.4f));
        c.Owner.At(0, y, 1160, altura + 30);
        c.Owner.SetActive(false);
        return c.Owner;
    }

    private static SceneObject Linha(SceneObject pai, string nome, Vector2 de, Vector2 ate)
    {
        var o = pai.Group(nome, active: false);
        o.At(0, 0, 1280, 720);
        var linha = o.Add<UILineRenderer_Personal>();
        linha.LineThickness = 10;
        linha.Color = Paleta.Verde;
        linha.RaycastTarget = false;
        // The callers give points measured from the centre, while the line counts from the corner
        // of its 1280 by 720 group, hence half the size is added: (0, 150) becomes (640, 510). The
        // offset must change with the group's size.
        linha.Points = [de + new Vector2(640, 360), ate + new Vector2(640, 360)];
        return o;
    }

    /// <summary>
    /// The path joins part name and word, so giving two parts of one game different names keeps
    /// their clips apart. The caption is the bare word.
    /// </summary>
    private static AudioClip Clipe(Game game, string parte, string palavra) =>
        MolduraDeJogo.Clipe(game, $"Frolim/{parte}/{palavra}", 1.2f, palavra);
}
