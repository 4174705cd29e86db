/*
 * Builds the whole "Adventure" world in code: scenery, walking path, character, obstacles, lesson
 * stations and the interface over them. Build is the entry point and wires the parts by reference.
 * The character and the movement component come first, then the obstacles that Controle is given,
 * and last the interface, whose launcher every station needs. The helpers share one root object
 * and the height constants, so a change to a height moves the ground, the path and the props
 * together. Horizontal positions are plain numbers that must be kept in step by hand.
 */
using System.Globalization;
using System.Numerics;
using App.Common.Language;
using App.Common.SceneKit;
using App.Common.TweenHelper;
using App.Worlds.Shared;
using Engine;
using Engine.Audio;
using Engine.Paths;
using Engine.Physics;
using Engine.Tweening;
using Engine.UI;

namespace App.Worlds.Adventure;

/// <summary>
/// The Blue Book's walking world "Adventure", a mountain seen from the side: a meadow on the top
/// left with a ditch the plant must bridge, the chasm crossed on the swing, a ledge and a trail
/// down the mountain under falling stones, the valley with the rock to blow up, the river with the
/// alligator, the ox in the field beyond, and the climb to the high plateau with the broken bridge,
/// the padlock and the end of the path. Twenty stations stand along the one path "CaminhoKV".
/// </summary>
public static class AdventureScene
{
    public const string Name = EstaticosKV.Cena;
    public const string Caminho = "CaminhoKV";
    public const string Personagem = "Personagem";
    public const string Inicio = "PosicaoInicialPersonagem";
    public const string AreaToque = "AreaToque";
    public const string Loading = "PLoading";
    public const string PainelTitulo = "PainelTitulo";
    public const string TextoTitulo = "TituloLicao";
    public const string BotaoVoltarPainel = "BtnVoltaTitulo";
    public const string BotaoCompletar = "BtnCompletaJogos";
    public const string MusicaFundo = "Sons/KV/fundoMontanha";
    public const string SomClique = "Sons/KV/clique";
    public const string SomNao = "Sons/KV/nao";
    public static readonly string[] SonsOk = ["Sons/KV/ponte", "Sons/KV/planta", "Sons/KV/explosao", "Sons/KV/boi"];

    /// <summary>The path's heights: the meadow, the ledge, the valley, the field, the plateau.</summary>
    public const float Prado = 23.5f, Saliencia = 24.31f, Vale = 3.6f, Campo = 2.17f, Planalto = 13.5f;

    /// <summary>
    /// The character, the camera and the starting marker all take this point. It lies to the right
    /// of the fall area at x 0.4 and before the first station at x 3.6.
    /// </summary>
    public static readonly Vector2 PontoInicial = new(2.2f, Prado);

    /// <summary>The one path, from the meadow's edge to the end of the plateau.</summary>
    public static readonly Vector2[] Pontos =
    [
        new(0.3f, Prado), new(9.6f, 23.47f), new(17.6f, Saliencia), new(21f, Saliencia),
        new(13f, 18f), new(5f, 12f), new(3f, Vale), new(18f, Vale), new(28f, Campo),
        new(38.5f, Campo), new(41f, Planalto), new(58f, Planalto),
    ];

    /// <summary>The stations in the order the path passes them: Challenge 1, Dictation 1, Challenge 2...</summary>
    public static readonly Vector2[] Estacoes =
    [
        new(3.6f, Prado), new(7.3f, Prado), new(9.1f, 23.47f),
        new(19.5f, Saliencia), new(20.8f, Saliencia),
        new(15f, 19.6f), new(10.6f, 16.2f), new(7.4f, 13.8f),
        new(5.2f, Vale), new(7.2f, Vale), new(12f, Vale), new(14f, Vale), new(16f, Vale),
        new(33f, Campo), new(35f, Campo), new(37f, Campo),
        new(43.5f, Planalto), new(50f, Planalto), new(52f, Planalto), new(54f, Planalto),
    ];

    private static readonly Color Ceu = new(0.62f, 0.84f, 0.98f);
    private static readonly Color Grama = new(0.42f, 0.72f, 0.34f);
    private static readonly Color Rocha = new(0.55f, 0.47f, 0.40f);
    private static readonly Color RochaEscura = new(0.40f, 0.34f, 0.30f);
    private static readonly Color Terra = new(0.66f, 0.52f, 0.36f);
    private static readonly Color Trilha = new(0.93f, 0.82f, 0.58f);
    private static readonly Color Agua = new(0.25f, 0.55f, 0.88f);
    private static readonly Color Abismo = new(0.22f, 0.20f, 0.30f);
    private static readonly Color Placa = new(1f, 0.97f, 0.85f);
    private static readonly Color Dica = new(1f, 1f, 1f, 0.92f);

    /// <summary>Every point a tap may land on; the tap area covers it.</summary>
    public static readonly RectF Mundo = RectF.FromMinMax(new Vector2(-6, -4), new Vector2(64, 32));

    /// <summary>
    /// The order of the steps follows what each needs from earlier ones. With ferramentas true,
    /// Interface also adds the developer button and the reset object.
    /// </summary>
    public static void Build(SceneBuilder scene, bool ferramentas)
    {
        var game = scene.Game;
        var res = game.Resources;
        var camera = Camera(scene);
        // The world hangs under this one root, which Interface hands to ChamaDidaticos as
        // Adventure. The camera and the interface canvas stay outside it.
        var raiz = scene.Ponto(Name, 0, 0);

        Paisagem(scene, raiz);
        CaminhoDoMundo(scene, raiz);

        var inicio = scene.Ponto(Inicio, PontoInicial.X, PontoInicial.Y, raiz);
        var controleObj = scene.Ponto(Controle.Objeto, 0, 0, raiz);
        var controle = controleObj.Add<Controle>();
        // Made before the character, because Lumi stores the walk frames in this component and
        // takes the standing picture from them.
        var mover = controleObj.Add<movimentacao>();
        var (personagem, colisor) = Lumi(scene, raiz, mover);
        mover.GO_Personagem = personagem;
        mover.audioClick = res.LoadClip(SomClique);
        // The name is formed before the object is added, so the twelve path points become Posicao0
        // to Posicao11 in path order.
        foreach (var p in Pontos) mover.Posicoes.Add(scene.Ponto("Posicao" + mover.Posicoes.Count, p.X, p.Y, raiz));
        controle.Personagem = personagem;
        controle.PosicaoInicialPersonagem = inicio;
        controle.somOK = SonsOk.Select(res.LoadClip).ToArray();

        var detecta = personagem.Add<DetectaColisao>();
        detecta.scriptMovimenta = mover;
        detecta.somNAO = res.LoadClip(SomNao);

        // Covers the whole of Mundo, so that a tap on bare scenery still has something to land on
        // and can reach cliqueAndar.
        var tela = scene.Tela(AreaToque, Mundo, ordem: 1, ligado: true);
        tela.Owner.SetParent(raiz);
        var andar = tela.Owner.Add<cliqueAndar>();
        andar.target = personagem;
        // Must be the name of the object that carries the WaypointPath. Both sides use the same
        // constant.
        andar.pathName = Caminho;
        andar.KVMovimentacao = mover;

        // One empty object given to both DetectaColisao and Controle, so the two work on the same
        // one.
        var ceu = scene.Ponto("Ceu", 0, 0, raiz);
        detecta.MapaParaMover = ceu;
        controle.MapaParaMover = ceu;

        // Each prop's event number is its entry's index plus one: water 1 at index 0, bomb 3 at 2,
        // hay 4 at 3, planks 5 at 4. The empty entry at index 1 keeps that pattern, and without it
        // the later ones would shift.
        controle.AcoesGame = [PlantaDoPrado(scene, raiz, controle), new Controle.Acoes(), RochaDoVale(scene, raiz, controle),
            BoiDoCampo(scene, raiz, controle), PonteDoPlanalto(scene, raiz, controle)];
        controle.jacare = JacareDoRio(scene, raiz, personagem);
        Perigos(scene, raiz);
        var (cadeado, congra, fim, habilita) = FimDoCaminho(scene, raiz);
        controle.Cadeados.Add(cadeado);
        controle.Congra = congra;
        controle.HabilitaMov = habilita;
        // This is the hidden "The end!" banner, not the area at the end of the path, which carries
        // its own tag.
        detecta.Fim = fim;
        Decoracoes(scene, raiz);

        // Created before Interface, which passes this source to the lesson launcher as AudioParar.
        var fundo = scene.Object("audio-FundoKV").Add<AudioSource>();
        fundo.Owner.SetParent(raiz);
        fundo.Clip = res.LoadClip(MusicaFundo);
        fundo.Loop = true;
        fundo.PlayOnAwake = true;
        fundo.Volume = 0.4f;

        // Has to come before the stations, since each one keeps a reference to this launcher.
        var chama = Interface(scene, raiz, colisor, fundo, ferramentas);
        for (int i = 0; i < Estacoes.Length; i++) Estacao(scene, raiz, i, chama);
        _ = camera;
    }

    private static Camera Camera(SceneBuilder scene)
    {
        var o = scene.Object("Main Camera");
        o.Tag = "MainCamera";
        // Starts at the character's own x and y, and is set back in depth from the figures.
        o.LocalPosition = new Vector3(PontoInicial.X, PontoInicial.Y, -10);
        var camera = o.Add<Camera>();
        camera.OrthographicSize = 5.5f;
        camera.BackgroundColor = Ceu;
        return camera;
    }

    // ---- The landscape ----

    /// <summary>Mountain, chasm, valley, river, field and plateau, back to front; the path's ground lies 0.55 below it.</summary>
    private static void Paisagem(SceneBuilder s, SceneObject raiz)
    {
        // The number after each colour is the drawing order: 0 for the far background, 1 for the
        // mountain and the hill, 2 for ground, water and chasms, 3 and above for what stands in
        // front.
        s.Figura("MontanhaAoLonge", 30f, 14f, 26f, 20f, new Color(0.70f, 0.78f, 0.90f), 0, PlaceholderShape.RoundedBox, "", raiz);
        s.Figura("Sol", 8f, 29f, 2.6f, 2.6f, new Color(1f, 0.88f, 0.35f), 0, PlaceholderShape.Circle, "", raiz);
        s.Figura("Montanha", 11f, 10.5f, 24f, 25f, Rocha, 1, PlaceholderShape.Box, "", raiz);
        // The centre is 1.05 below the path and the strip is 1 high, so its top lies 0.55 below
        // the path, at 22.95. It ends at x 10.2, where the chasm begins.
        s.Figura("Prado", 3.6f, Prado - 1.05f, 13.2f, 1f, Grama, 2, PlaceholderShape.Box, "Prado · Meadow", raiz);
        s.Figura("Abismo", 13.6f, 14f, 6.8f, 19.5f, Abismo, 2, PlaceholderShape.Box, "Abismo · Chasm", raiz);
        s.Figura("Saliencia", 20f, Saliencia - 1.05f, 6.2f, 1f, Grama, 2, PlaceholderShape.Box, "", raiz);
        // A thicker block with the same rule: 2.3 down to the centre and 1.75 back up leaves the
        // top 0.55 below the path. Valley, river and field meet edge to edge at x 19 and 27, so
        // widening one means moving its neighbour.
        s.Figura("Vale", 8f, Vale - 2.3f, 22f, 3.5f, Grama, 2, PlaceholderShape.Box, "Vale · Valley", raiz);
        s.Figura("Rio", 23f, 0.3f, 8f, 2.6f, Agua, 2, PlaceholderShape.Box, "Rio · River", raiz);
        s.Figura("Campo", 33.5f, Campo - 2.3f, 13f, 3.5f, Grama, 2, PlaceholderShape.Box, "Campo · Field", raiz);
        s.Figura("Colina", 50f, 5f, 22f, 16f, Terra, 1, PlaceholderShape.Box, "", raiz);
        s.Figura("Planalto", 50f, Planalto - 1.05f, 22f, 1f, Grama, 2, PlaceholderShape.Box, "Planalto · Plateau", raiz);
        // Spans x 45.9 to 48.1, around the centre that PonteDoPlanalto uses for its bridge. Move
        // the two together.
        s.Figura("Ravina", 47f, 8f, 2.2f, 10.5f, Abismo, 2, PlaceholderShape.Box, "", raiz);
        s.Figura("Beira", -0.6f, 14f, 1.4f, 19.5f, RochaEscura, 2, PlaceholderShape.Box, "", raiz);
        s.Figura("ArvoreDoBalanco", 11.2f, 27.4f, 7.2f, 0.5f, new Color(0.45f, 0.32f, 0.2f), 3, PlaceholderShape.Box, "", raiz);
        // Hangs from the middle of the branch at 27.4 down to 24.2, which is where Perigos puts
        // the swing.
        s.Figura("Corda", 13.6f, 25.8f, 0.08f, 3.2f, new Color(0.35f, 0.25f, 0.15f), 3, PlaceholderShape.Box, "", raiz);
        s.Figura("PlacaBalanco", 11.7f, 25.6f, 2.4f, 0.7f, Placa, 5, rotulo: "Balanço · Swing →", pai: raiz);
    }

    /// <summary>The path walked along, and a trail drawn under it.</summary>
    private static void CaminhoDoMundo(SceneBuilder s, SceneObject raiz)
    {
        var o = s.Object(Caminho);
        o.SetParent(raiz);
        o.Add<WaypointPath>().Points.AddRange(Pontos);
        // Piece i joins points i - 1 and i, so piece 2 runs from x 9.6 to 17.6 and piece 8 from 18
        // to 28. A point added to Pontos before them shifts these numbers, and the skipped pieces
        // must be changed to match.
        for (int i = 1; i < Pontos.Length; i++)
        {
            // No trail where the swing and the jump carry the character: over the chasm and the river.
            if (i is 2 or 8) continue;
            var (a, b) = (Pontos[i - 1], Pontos[i]);
            var meio = (a + b) / 2;
            // Centred between the two points and 0.6 lower, near the ground rather than at the
            // walking height. The extra 0.3 of length makes neighbouring pieces overlap, so no gap
            // shows at the bends.
            var trilha = s.Figura($"Trilha{i}", meio.X, meio.Y - 0.6f, Vector2.Distance(a, b) + 0.3f, 0.22f, Trilha, 3, PlaceholderShape.Box, "", raiz);
            // Atan2 copes with steep and leftward pieces alike. The climb from (38.5, 2.17) to
            // (41, 13.5) gives about 78 degrees. The piece from (13, 18) to (5, 12) gives about
            // -143, which for a plain bar looks the same as 37.
            trilha.Owner.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180 / MathF.PI);
        }
    }

    /// <summary>The walking character with its twelve walk frames: the body bobs a little from frame to frame.</summary>
    private static (SceneObject, BoxCollider2D) Lumi(SceneBuilder s, SceneObject raiz, movimentacao mover)
    {
        var corpo = new Color(0.95f, 0.45f, 0.35f);
        // The height goes from 232 to 242 and back twice in the twelve frames: lowest at frames 0
        // and 6, highest at 3 and 9. The absolute value turns the lower half of the sine into a
        // second rise.
        mover.Animado = Enumerable.Range(0, 12)
            .Select(k => Sprite.Placeholder("andar_" + k.ToString(CultureInfo.InvariantCulture), 150, 232 + 10 * MathF.Abs(MathF.Sin(k * MathF.PI / 6)),
                "◉ ◉", corpo))
            .ToArray();
        var o = s.Ponto(Personagem, PontoInicial.X, PontoInicial.Y, raiz);
        o.Tag = "Player";
        o.LocalScale = new Vector3(movimentacao.Escala, movimentacao.Escala, 1);
        var sprite = o.Add<SpriteRenderer>();
        // QuadroParado has to be an index from 0 to 11, and Animado must already be filled.
        sprite.Sprite = mover.Animado[movimentacao.QuadroParado];
        sprite.SortingOrder = 12;
        // Returned along with the character, because Interface passes it on to ChamaDidaticos as
        // ColisorPersona.
        var c = o.Add<BoxCollider2D>();
        (c.Size, c.IsTrigger) = (new Vector2(1.2f, 2.2f), true);
        return (o, c);
    }

    // ---- The obstacles ----

    private static SceneObject Mostrado(this SpriteRenderer s, bool ativo)
    {
        // Sets whether the figure starts active and gives back its object, so a hidden one can be
        // made and stored in a single expression.
        s.Owner.SetActive(ativo);
        return s.Owner;
    }

    /// <summary>
    /// Makes one draggable tool. The caller must already have made the target, and gives it a
    /// collider before calling. The same event number goes to Controle for a release and for a
    /// click, so Controle can tell which obstacle is meant.
    /// </summary>
    private static Drag2D Prop(SceneBuilder s, SceneObject raiz, string nome, string rotulo, float x, float y, Color cor, SceneObject alvo,
        bool destroi, Controle controle, int evento)
    {
        var figura = s.Figura(nome, x, y, 1.2f, 1.2f, cor, 9, PlaceholderShape.Circle, rotulo, raiz);
        figura.Toque();
        var drag = figura.Owner.Add<Drag2D>();
        drag.CaraColisente = alvo;
        // True for the bomb and the planks, false for the watering can and the hay, which are
        // needed three times.
        drag.DestroiNaColisao = destroi;
        drag.QuandoSoltar.AddListener(controle.SoltouEvento, evento, $"{nameof(Controle.SoltouEvento)}({evento})");
        drag.QuandoClicar.AddListener(controle.ClicouEvento, evento, $"{nameof(Controle.ClicouEvento)}({evento})");
        return drag;
    }

    /// <summary>The ditch on the meadow: three waterings grow the seed into a leaf that bridges it.</summary>
    private static Controle.Acoes PlantaDoPrado(SceneBuilder s, SceneObject raiz, Controle controle)
    {
        const float x = 5.4f;
        var vala = s.Figura("Vala", x, Prado - 1.05f, 1.4f, 1.02f, RochaEscura, 4, PlaceholderShape.Box, "", raiz).Owner;
        var semente = s.Figura("Semente", x, Prado - 0.4f, 0.7f, 0.5f, new Color(0.55f, 0.38f, 0.22f), 5, PlaceholderShape.Circle, "seed", raiz);
        var alvo = semente.Owner.Add<BoxCollider2D>();
        (alvo.Size, alvo.IsTrigger) = (new Vector2(1.2f, 1.4f), true);
        // The three stages of growth all exist from the start, switched off, and stand over the
        // same ditch as the seed.
        var broto = s.Figura("Broto", x, Prado - 0.1f, 0.5f, 0.9f, Grama, 6, rotulo: "sprout", pai: raiz).Mostrado(false);
        var media = s.Figura("PlantaMedia", x, Prado + 0.3f, 0.8f, 1.7f, Grama, 6, rotulo: "plant", pai: raiz).Mostrado(false);
        // At 2.2 wide it reaches 0.4 past the ditch on each side, and its top lies just above the
        // meadow's surface.
        var grande = s.Figura("PlantaGrande", x, Prado - 0.7f, 2.2f, 0.5f, new Color(0.25f, 0.62f, 0.25f), 6, PlaceholderShape.RoundedBox, "leaf bridge", raiz).Mostrado(false);
        // The barrier is a separate area with the obstacle tag. The collider on the seed serves as
        // the watering can's target instead.
        var bloqueio = s.Area("BloqueioPlanta", movimentacao.TagObstaculo, x, Prado + 0.4f, 0.8f, 2.2f, raiz);
        var dica = s.Figura("DicaRegador", 3.6f, Prado + 3.9f, 3.6f, 0.6f, Dica, 10, rotulo: "Water the seed 3× · Regue 3×", pai: raiz).Owner;
        // The can hangs at x 2.4, on the near side of the ditch. Bomb, hay and planks are likewise
        // placed before their obstacles, where the character can get to them.
        Prop(s, raiz, "Regador", "water", 2.4f, Prado + 2.9f, new Color(0.35f, 0.65f, 0.95f), semente.Owner, false, controle, 1);
        // The array has no keys, so each object is known by its place: seed, sprout, plant, leaf
        // bridge, ditch, barrier, hint. In all four obstacles the hint comes last, but the places
        // before it differ.
        return new Controle.Acoes { Objetos = [semente.Owner, broto, media, grande, vala, bloqueio.Owner, dica] };
    }

    /// <summary>The rock in the valley, blown away by the bomb.</summary>
    private static Controle.Acoes RochaDoVale(SceneBuilder s, SceneObject raiz, Controle controle)
    {
        const float x = 9.8f;
        var rocha = s.Figura("Rocha", x, Vale + 0.2f, 1.6f, 1.9f, RochaEscura, 7, PlaceholderShape.RoundedBox, "rock", raiz);
        var alvo = rocha.Owner.Add<BoxCollider2D>();
        (alvo.Size, alvo.IsTrigger) = (new Vector2(1.6f, 1.9f), true);
        // Stands on the rock itself, between the stations at x 7.2 and 12, so the valley's later
        // stations lie behind it.
        var bloqueio = s.Area("BloqueioRocha", movimentacao.TagObstaculo, x, Vale + 0.2f, 1.2f, 2.2f, raiz);
        // Drawn at order 8, one above the rock, so the burst covers it when shown.
        var explosao = s.Figura("Explosao", x, Vale + 0.6f, 2.8f, 2.8f, new Color(1f, 0.6f, 0.15f), 8, PlaceholderShape.Circle, "BOOM!", raiz).Mostrado(false);
        var dica = s.Figura("DicaBomba", 8.4f, Vale + 3.9f, 3.4f, 0.6f, Dica, 10, rotulo: "Drag the bomb · Arraste a bomba", pai: raiz).Owner;
        Prop(s, raiz, "Bomba", "bomb", 7.6f, Vale + 3.1f, new Color(0.2f, 0.2f, 0.25f), rocha.Owner, true, controle, 3);
        return new Controle.Acoes { Objetos = [rocha.Owner, bloqueio.Owner, explosao, dica] };
    }

    /// <summary>The ox in the field: three bundles of hay and it walks off.</summary>
    private static Controle.Acoes BoiDoCampo(SceneBuilder s, SceneObject raiz, Controle controle)
    {
        const float x = 31f;
        var boi = s.Figura("Boi", x, Campo + 0.3f, 2.2f, 1.5f, new Color(0.62f, 0.42f, 0.28f), 7, PlaceholderShape.RoundedBox, "ox", raiz);
        var alvo = boi.Owner.Add<BoxCollider2D>();
        (alvo.Size, alvo.IsTrigger) = (new Vector2(2.2f, 1.5f), true);
        var balao = s.Figura("BalaoBoi", x + 0.6f, Campo + 1.7f, 1.8f, 0.6f, Dica, 8, rotulo: "Hungry! · Fome!", pai: raiz).Owner;
        var cerca = s.Figura("CercaBoi", x + 1.4f, Campo - 0.1f, 0.3f, 1.2f, Terra, 6, PlaceholderShape.Box, "", raiz).Owner;
        // Narrower than the ox, 1.4 against 2.2, but on the same centre. The next station, at x
        // 33, lies beyond it.
        var bloqueio = s.Area("BloqueioBoi", movimentacao.TagObstaculo, x, Campo + 0.3f, 1.4f, 2.2f, raiz);
        var dica = s.Figura("DicaFeno", 29.3f, Campo + 3.9f, 3.4f, 0.6f, Dica, 10, rotulo: "Feed the ox 3× · Dê feno 3×", pai: raiz).Owner;
        Prop(s, raiz, "Feno", "hay", 29.3f, Campo + 3.2f, new Color(0.95f, 0.85f, 0.35f), boi.Owner, false, controle, 4);
        return new Controle.Acoes { Objetos = [boi.Owner, balao, cerca, bloqueio.Owner, dica] };
    }

    /// <summary>The broken bridge over the ravine on the plateau, mended with planks.</summary>
    private static Controle.Acoes PonteDoPlanalto(SceneBuilder s, SceneObject raiz, Controle controle)
    {
        const float x = 47f;
        var quebrada = s.Figura("PonteQuebrada", x, Planalto - 0.7f, 2.4f, 0.4f, new Color(0.5f, 0.36f, 0.22f, 0.6f), 6, PlaceholderShape.Box, "broken", raiz);
        var alvo = quebrada.Owner.Add<BoxCollider2D>();
        (alvo.Size, alvo.IsTrigger) = (new Vector2(2.4f, 1.6f), true);
        // Set 0.9 left of the centre, at x 46.1, so it stands at the near edge of the ravine and
        // not over the middle of the gap.
        var bloqueio = s.Area("BloqueioPonte", movimentacao.TagObstaculo, x - 0.9f, Planalto + 0.4f, 0.6f, 2.2f, raiz);
        // Slightly wider than the ravine, 2.6 against 2.2, so both ends rest on the plateau.
        var nova = s.Figura("PonteNova", x, Planalto - 0.7f, 2.6f, 0.4f, new Color(0.62f, 0.45f, 0.28f), 6, PlaceholderShape.Box, "bridge", raiz).Mostrado(false);
        var dica = s.Figura("DicaTabuas", 45f, Planalto + 3.9f, 3.6f, 0.6f, Dica, 10, rotulo: "Lay the planks · Ponha as tábuas", pai: raiz).Owner;
        Prop(s, raiz, "Tabuas", "planks", 44.8f, Planalto + 3.1f, new Color(0.75f, 0.55f, 0.32f), quebrada.Owner, true, controle, 5);
        return new Controle.Acoes { Objetos = [quebrada.Owner, bloqueio.Owner, nova, dica] };
    }

    /// <summary>The alligator in the river, its open mouth, the jump figures and the hints on each bank.</summary>
    private static Jacare JacareDoRio(SceneBuilder s, SceneObject raiz, SceneObject personagem)
    {
        var corpo = s.Figura(Controle.ObjetoJacare, 23f, 2.2f, 5f, 1.1f, new Color(0.25f, 0.55f, 0.3f), 7, PlaceholderShape.RoundedBox, "alligator · jacaré", raiz);
        // The alligator's body carries the obstacle tag itself, so unlike the other obstacles it
        // has no separate barrier area.
        corpo.Owner.Tag = movimentacao.TagObstaculo;
        corpo.Toque();
        var jacare = corpo.Owner.Add<Jacare>();
        jacare.Personagem = personagem;
        jacare.cabeca = s.Figura("CabecaJacare", 20.8f, 3.1f, 1.3f, 0.8f, new Color(0.2f, 0.48f, 0.25f), 8, rotulo: "• •", pai: raiz);
        var boca = s.Figura(DetectaColisao.BocaAberta, 19.7f, 3.5f, 1.1f, 1.3f, new Color(0.85f, 0.25f, 0.3f), 9, PlaceholderShape.RoundedBox, "open mouth!", raiz);
        var area = boca.Owner.Add<BoxCollider2D>();
        (area.Size, area.IsTrigger) = (new Vector2(1.1f, 1.3f), true);
        // Only the picture and the collider are prepared here. The mouth stays inactive, and
        // Jacare gets the reference to it.
        boca.Owner.SetActive(false);
        jacare.BocaAberta = boca.Owner;
        var fantasma = new Color(1f, 0.6f, 0.5f, 0.45f);
        jacare.PersonasFantasma =
        [
            s.Figura("FantasmaLado1", 19.5f, 5.4f, 0.8f, 1.1f, fantasma, 8, rotulo: "jump →", pai: raiz).Owner,
            s.Figura("FantasmaLado2", 26.6f, 5.2f, 0.8f, 1.1f, fantasma, 8, rotulo: "← jump", pai: raiz).Owner,
        ];
        // Same order as the ghosts above: entry 0 belongs to the left bank and entry 1 to the
        // right.
        jacare.PersonagensAnima = [Pulo(s, raiz, "PuloLado1", Jacare.Pulo1), Pulo(s, raiz, "PuloLado2", Jacare.Pulo2)];
        jacare.mao = s.Figura("MaoJacare", 23f, 4.4f, 2.8f, 0.55f, Dica, 10, rotulo: "Tap the alligator · Toque", pai: raiz).Owner;
        return jacare;
    }

    private static SceneObject Pulo(SceneBuilder s, SceneObject raiz, string nome, Vector3 onde)
    {
        var pulo = s.Figura(nome, onde.X, onde.Y + 0.6f, 0.75f, 1.1f, new Color(0.95f, 0.45f, 0.35f), 12, rotulo: "Lumi ↑", pai: raiz);
        // Only the picture is switched off. The object stays active, and so does the animation
        // component added next.
        pulo.Enabled = false;
        pulo.Owner.Add<ClipeDeAnimacao>();
        return pulo.Owner;
    }

    /// <summary>The fall off the meadow's edge, the swing over the chasm, the stones on the trail and the area boundaries.</summary>
    private static void Perigos(SceneBuilder s, SceneObject raiz)
    {
        // Sits at the very start of the path, so walking back to the left end leads into it. Its
        // name, and not an obstacle tag, sets it apart.
        s.Area(DetectaColisao.Queda, "Untagged", 0.4f, Prado, 0.6f, 2.2f, raiz);
        // The swing's area keeps no picture of its own, so taps over the chasm still reach the ground behind it.
        var balanco = s.Ponto(DetectaColisao.FalsoBalanco, 13.6f, 24.2f, raiz);
        // The position is relative to the swing object. Only its picture is disabled, so the
        // parent's area keeps working while the figure is unseen.
        s.Figura("FiguraBalanco", 0, 0, 1.2f, 1.4f, new Color(0.95f, 0.45f, 0.35f), 11, PlaceholderShape.RoundedBox, "Lumi ~ swing", balanco).Enabled = false;
        // Runs from x 11.3 to 15.9, inside the chasm, which spans 10.2 to 17.
        var corda = balanco.Add<BoxCollider2D>();
        (corda.Size, corda.IsTrigger) = (new Vector2(4.6f, 1.6f), true);

        var pedra = s.Figura("pedraCai1", 17f, 28f, 0.8f, 0.8f, RochaEscura, 11, PlaceholderShape.Circle, "", raiz);
        var queda = pedra.Owner.Add<BoxCollider2D>();
        (queda.Size, queda.IsTrigger) = (new Vector2(0.8f, 0.8f), true);
        // Drops 14 units in 3 seconds and starts again from the top without end. At x 17 it
        // crosses the trail at a height of about 21.2.
        pedra.Owner.TweenLocalPosition(new Vector3(17f, 14f, 0), 3f).SetFrom(new Vector3(17f, 28f, 0)).SetLoops(-1);
        s.Figura("PlacaPedras", 19.8f, 22.2f, 2.6f, 0.6f, Placa, 5, rotulo: "⚠ Falling stones", pai: raiz);

        // The four boundaries lie on the path. Where it is level they are narrow and tall, and
        // where it is steep they are wide and low, so the character cannot pass beside them.
        // Boundary 3, for instance, is at (3.7, 6.6) on the last slope down to the valley.
        Limite(s, raiz, 2, 18.9f, Saliencia, 0.3f, 2.4f);
        Limite(s, raiz, 3, 3.7f, 6.6f, 2.4f, 0.3f);
        Limite(s, raiz, 4, 29.4f, Campo, 0.3f, 2.4f);
        Limite(s, raiz, 5, 40.3f, 10f, 2.4f, 0.3f);
    }

    private static void Limite(SceneBuilder s, SceneObject raiz, int k, float x, float y, float w, float h) =>
        s.Area(DetectaColisao.Limite + "_" + k.ToString(CultureInfo.InvariantCulture), "Untagged", x, y, w, h, raiz);

    /// <summary>The padlock before the end of the path, the end marker and banner, and the walking hint.</summary>
    private static (SceneObject Cadeado, SceneObject Congra, SceneObject Fim, SceneObject Habilita) FimDoCaminho(SceneBuilder s, SceneObject raiz)
    {
        var cadeado = s.Figura("Cadeado", 55.6f, Planalto + 0.3f, 1.1f, 1.4f, new Color(0.95f, 0.75f, 0.2f), 9, PlaceholderShape.RoundedBox, "★ 20", raiz);
        // Taller than the drawn padlock, 2.2 against 1.4. It stands after the last station at x 54
        // and before the end area at 57.3.
        var tranca = cadeado.Owner.Add<BoxCollider2D>();
        (tranca.Size, tranca.IsTrigger) = (new Vector2(1.1f, 2.2f), true);
        cadeado.Owner.Tag = movimentacao.TagObstaculo;
        var fim = s.Area("FimDoCaminho", DetectaColisao.TagFim, 57.3f, Planalto, 0.8f, 2.4f, raiz);
        s.Figura("Bandeira", 57.6f, Planalto + 1.2f, 1f, 2.4f, new Color(0.9f, 0.2f, 0.25f), 5, PlaceholderShape.Box, "END", raiz);
        var marca = s.Figura("Fim", 56f, Planalto + 3.4f, 4.2f, 1.1f, Placa, 10, rotulo: "The end! · Fim!", pai: raiz).Mostrado(false);
        var congra = s.Figura("Congra", 52f, Planalto + 5f, 6.5f, 1.4f, new Color(1f, 0.9f, 0.4f), 10, rotulo: "Parabéns! Congratulations!", pai: raiz).Mostrado(false);
        var habilita = s.Figura("HabilitaMov", PontoInicial.X + 2.4f, Prado - 2.3f, 3.6f, 0.6f, Dica, 10, rotulo: "Tap the path to walk · Toque no caminho", pai: raiz).Mostrado(false);
        _ = fim;
        // The third value is the banner. The end area is not returned, as it is told apart by its
        // tag.
        return (cadeado.Owner, congra, marca, habilita);
    }

    private static void Decoracoes(SceneBuilder s, SceneObject raiz)
    {
        (float X, float Y, string Nome)[] flores = [(1.2f, Prado - 0.45f, "Flor1"), (8.2f, Prado - 0.45f, "Flor2"), (4f, Vale - 0.45f, "Flor3"), (36f, Campo - 0.45f, "Flor4"), (51f, Planalto - 0.45f, "Flor5")];
        foreach (var (x, y, nome) in flores)
        {
            var flor = s.Figura(nome, x, y, 0.4f, 0.4f, new Color(0.98f, 0.55f, 0.75f), 4, PlaceholderShape.Circle, "", raiz);
            // The flowers differ only in place and name, and all get the same wait of 2.
            flor.Owner.Add<danca>().espera = 2;
        }
        s.Figura("Passaro", 25f, 26f, 0.9f, 0.45f, new Color(0.3f, 0.3f, 0.4f), 4, PlaceholderShape.RoundedBox, "~v~", raiz).Owner.Add<danca>().temPulinho = false;
        s.Figura("Moinho", 54f, Planalto + 2.6f, 0.4f, 2.2f, new Color(0.9f, 0.9f, 0.95f), 3, PlaceholderShape.Box, "", raiz);
        // The sails are a figure apart from the tower, so the roda component is added to them
        // alone.
        s.Figura("PasMoinho", 54f, Planalto + 3.8f, 2.2f, 0.35f, new Color(0.85f, 0.35f, 0.3f), 4, PlaceholderShape.Box, "", raiz).Owner.Add<roda>();
    }

    // ---- Stations ----

    private static void Estacao(SceneBuilder s, SceneObject raiz, int i, ChamaDidaticos chama)
    {
        // Two stations share a lesson: indexes 0 and 1 give lesson 1, indexes 18 and 19 give
        // lesson 10. Even indexes are the Challenge and odd ones the Dictation, so Estacoes must
        // keep that alternation.
        int licao = i / 2 + 1;
        var tipo = i % 2 == 0 ? Didatico.Tipo.CHALLENGE : Didatico.Tipo.DICTATION;
        var onde = Estacoes[i];
        var cor = tipo == Didatico.Tipo.CHALLENGE ? new Color(0.30f, 0.55f, 0.95f) : new Color(0.98f, 0.62f, 0.22f);
        var nome = Didatico.NomeDoObjeto(tipo, licao);
        var placa = s.Figura(nome, onde.X, onde.Y + 1.55f, 1.25f, 1.05f, cor, 6, PlaceholderShape.RoundedBox,
            (tipo == Didatico.Tipo.CHALLENGE ? "C" : "D") + licao.ToString(CultureInfo.InvariantCulture), raiz);
        placa.Toque();
        s.Figura("Poste" + nome, onde.X, onde.Y + 0.55f, 0.12f, 1.0f, Terra, 5, PlaceholderShape.Box, "", raiz);
        // The language is read while the scene is being built, and the caption's text is fixed
        // with it.
        int idioma = Idiomas.Indice(s.Game.Prefs.GetInt(Idiomas.Chave));
        // Caption and check mark are children of the sign, so their positions are offsets from its
        // centre and they move with it.
        s.Figura("Legenda" + nome, 0, -0.78f, 2.6f, 0.42f, new Color(1, 1, 1, 0.9f), 6, PlaceholderShape.RoundedBox,
            TitulosDasLicoes.Titulo(tipo, licao, idioma), placa.Owner);
        var check = s.Figura("Check" + nome, 0.6f, 0.5f, 0.5f, 0.5f, new Color(0.25f, 0.75f, 0.35f), 7, PlaceholderShape.Circle, "✓", placa.Owner).Mostrado(false);
        var d = placa.Owner.Add<Didatico>();
        // Despite its name, this field takes the lesson number, 1 to 10.
        d.Game = licao;
        d.tipo = tipo;
        d.Imagem = placa;
        d.Check = check;
        d.chamaDidaticos = chama;
    }

    // ---- The interface: loading overlay, title panel, developer button ----

    /// <summary>The launcher with its loading overlay and title panel; the Tollivo map has the same.</summary>
    internal static ChamaDidaticos Interface(SceneBuilder s, SceneObject raiz, BoxCollider2D colisor, AudioSource fundo, bool ferramentas)
    {
        var canvas = s.Canvas("CanvasAdventure", sortOrder: 28);
        var chama = canvas.Add<ChamaDidaticos>();
        chama.Adventure = raiz;
        chama.ColisorPersona = colisor;
        chama.AudioParar = fundo;
        chama.tituloLicoes = TitulosDasLicoes.Tabela();
        chama.numLivroKids = TitulosDasLicoes.LinhaAzul;

        // Starts hidden. The launcher gets the reference just below.
        var loading = canvas.Panel(Loading, new Color(0.05f, 0.12f, 0.3f, 0.55f), active: false);
        loading.Label("TxtCarregandoJogo", new Texto3("Carregando o jogo...", "Loading the game...", "Cargando el juego...").Atual, 36, Color.White).At(0, -140, 800, 60);
        chama.PLoading = loading;

        var painel = canvas.Group(PainelTitulo, active: false);
        painel.At(0, 150, 760, 130);
        painel.Cartao("CartaoTitulo", 760, 130, Paleta.Cartao);
        chama.Titulo = painel.Label(TextoTitulo, "", 40, Paleta.AzulMarinho).At(0, 10, 720, 70);
        chama.Titulo.Style = FontStyle.Bold;
        var voltar = painel.Button(BotaoVoltarPainel, "✕", color: Paleta.Cinza, fontSize: 26);
        voltar.At(345, 45, 56, 56);
        voltar.OnClick.AddListener(chama.Volta, nameof(ChamaDidaticos.Volta));
        painel.Add<Titulos>().chamaDidaticos = chama;
        chama.objAnima = painel;
        // Sits on the canvas and not on the panel it scales, because the panel starts inactive.
        var anima = canvas.Add<QormTween>();
        anima.go = painel;
        // Grows the panel from a fifth of its size to full in 0.35 seconds. BackOut goes a little
        // past full size before it settles.
        anima.escala = new Escala { ativo = true, doEstadoAtual = false, inicio = new Vector3(0.2f, 0.2f, 1), destino = Vector3.One, tempo = 0.35f, tipo = Ease.BackOut };
        // Left off so that building the scene does not play it. The launcher holds it as animaSai.
        anima.Enabled = false;
        chama.animaSai = anima;


        // The button that completes all the games and the reset object exist only when the caller
        // asks for the tools.
        if (ferramentas)
        {
            var completa = canvas.Add<completaJogos>();
            var botao = canvas.Button(BotaoCompletar, "DEV: complete all", color: Paleta.Vermelho, fontSize: 20);
            botao.Owner.Anchor(new Vector2(1, 0), new Vector2(1, 0)).At(-140, 50, 240, 56);
            botao.OnClick.AddListener(completa.completarJogos, nameof(completaJogos.completarJogos));
            // Created on an inactive object, so it does nothing until something switches that
            // object on.
            var zera = s.Ponto(nameof(zeraPF), 0, 0, raiz, ativo: false).Add<zeraPF>();
            (zera.zeraTudo, zera.fase) = (false, 1);
        }
        return chama;
    }
}
