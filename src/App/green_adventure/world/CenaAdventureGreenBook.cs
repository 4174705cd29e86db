/*
 * Assembles the side-view world from code: scenery, paths, walker, interaction points, rockets,
 * colour game, ending, signs and overlays. Build is the entry point: it makes the root, camera and
 * landscape, then the controller c, and hands c to helpers that fill its lists and fields. Play
 * itself is left to the components attached here, which reach their objects through those lists,
 * so list order matters as much as content. Many coordinates repeat between paths, landing spots,
 * triggers and clips, so moving one place means moving its partners. The movers and the animators
 * of ladder, pad, rockets and gate start disabled.
 */
using System.Globalization;
using System.Numerics;
using App.Common.Language;
using App.Common.SceneKit;
using App.GreenAdventure.Progress;
using App.Worlds.Shared;
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Paths;
using Engine.Tweening;
using Engine.UI;

namespace App.GreenAdventure.World;

/// <summary>
/// The Green Book's world "AdventureGreenBook", seen from the side, in four stretches joined by
/// rides: the meadow with the ladder up to the red rocket's pad; the floating island, crossed by a
/// jump over the chasm to the forest ridge with the yellow rocket; and the high plateau with the
/// colour panel, the padlock and the final platform. Twenty stations stand along the paths.
/// </summary>
public static class CenaAdventureGreenBook
{
    public const string Name = GB_ControlePrincipal.Cena;
    public const string Personagem = "PlayerVerde";
    public const string AreaClique = "AreaClique";
    public const string CameraMundo = "CameraVerde";
    public const string CanvasLoad = "CanvasLoadVerde";
    public const string CanvasLoading = "CanvasLoadingMundo";
    public const string Cadeado = "CadeadoFinal";
    public const string Musica = "Sons/GB/musicaVerde";
    /// <summary>
    /// Paired by index with Pontos: Build counts over Pontos and reads the name at the same index,
    /// so a new stretch needs an entry in both arrays.
    /// </summary>
    public static readonly string[] Caminhos = ["CaminhoVerde0", "CaminhoVerde1", "CaminhoVerde2", "CaminhoVerde3"];

    /// <summary>Heights the walker walks at: the meadow, the ledge above the ladder, the island and the ridge, the plateau.</summary>
    public const float Prado = 1f, Saliencia = 5f, Ilha = 9f, Planalto = 16f;

    /// <summary>
    /// Points run left to right within a stretch. The gaps between stretches (22 to 30.5, 45.6 to
    /// 52.4, 70 to 76.5) have no path; the red rocket, the jump and the yellow rocket cross them.
    /// In the first stretch the steep leg from 13.9 to 14.3 is the ladder.
    /// </summary>
    public static readonly Vector2[][] Pontos =
    [
        [new(0.5f, Prado), new(13.9f, Prado), new(14.3f, Saliencia), new(22f, Saliencia)],
        [new(30.5f, Ilha), new(45.6f, Ilha)],
        [new(52.4f, Ilha), new(70f, Ilha)],
        [new(76.5f, Planalto), new(99.2f, Planalto)],
    ];

    /// <summary>Landing spots 0 to 6: the start, the red rocket's landing, the jump's far side, the plateau, the jump's near side, the pad, the ridge.</summary>
    public static readonly Vector2[] Lugares =
        [new(2f, Prado), new(34f, Ilha), new(54.2f, Ilha), new(80f, Planalto), new(43f, Ilha), new(19f, Saliencia), new(66.5f, Ilha)];

    /// <summary>
    /// The stations in path order: Challenge 1, Dictation 1, Challenge 2... The one over the chasm hangs
    /// low enough for its sign to show under the menu's bar while the camera rests on the island.
    /// </summary>
    public static readonly Vector2[] Estacoes =
    [
        new(3.5f, Prado), new(5.8f, Prado), new(8.1f, Prado), new(10.4f, Prado), new(16.8f, Saliencia),
        new(36f, Ilha), new(38.2f, Ilha), new(40.4f, Ilha), new(56.4f, Ilha), new(58.6f, Ilha),
        new(60.8f, Ilha), new(63f, Ilha), new(83f, Planalto), new(85.2f, Planalto), new(87.4f, Planalto),
        new(91.6f, Planalto), new(93.8f, Planalto), new(96f, Planalto), new(24f, Saliencia), new(47.6f, 11f),
    ];

    private static readonly Color Ceu = new(0.78f, 0.93f, 0.86f);
    private static readonly Color Grama = new(0.36f, 0.70f, 0.32f);
    private static readonly Color GramaClara = new(0.55f, 0.82f, 0.42f);
    private static readonly Color Terra = new(0.55f, 0.42f, 0.28f);
    private static readonly Color Trilha = new(0.95f, 0.86f, 0.60f);
    private static readonly Color Placa = new(1f, 0.98f, 0.88f);
    private static readonly Color Dica = new(1f, 1f, 1f, 0.94f);
    private static readonly Color CorChallenge = new(0.25f, 0.55f, 0.90f);
    private static readonly Color CorDictation = new(0.96f, 0.60f, 0.20f);

    /// <summary>
    /// Spans 118 by 36 units and sizes the click area. Ground added beyond x = 112 would lie
    /// outside that area; the colour panel at y = -60 is outside it as well.
    /// </summary>
    public static readonly RectF Mundo = RectF.FromMinMax(new Vector2(-6, -6), new Vector2(112, 30));

    /// <summary>
    /// Order matters: the controller must exist before the helpers that take it, and the walker
    /// before the camera target and the click area that refer to it.
    /// </summary>
    public static void Build(SceneBuilder s)
    {
        var raiz = s.Ponto(Name, 0, 0);
        var camera = Camera(s);
        Paisagem(s, raiz);
        for (int k = 0; k < Pontos.Length; k++) Caminho(s, raiz, k);

        // Hangs under the root, which sits at the origin, so local positions of the root's direct
        // children equal world positions. The clips and arcs below rely on that.
        var controleObj = s.Ponto(GB_ControlePrincipal.Objeto, 0, 0, raiz);
        var c = controleObj.Add<GB_ControlePrincipal>();
        controleObj.Add<GB_Envios>();
        var musica = controleObj.Add<AudioSource>();
        // Only configures the looping source at 0.4 volume; the controller receives it through
        // c.Musica, and no call here starts it.
        musica.Clip = s.Game.Resources.LoadClip(Musica);
        musica.Loop = true;
        musica.Volume = 0.4f;
        c.Musica = musica;
        c.Camera = camera.Owner;
        c.Caminhos.AddRange(Caminhos);
        // The index in Lugares becomes the index in PosicoesPlayer, so reordering the spots
        // changes where a ride lands. Spot 0 becomes "PosicaoPlayer0" at (2, 1). The spots lie on
        // the paths: 34 and 43 fall within the second stretch, 54.2 and 66.5 within the third.
        foreach (var (l, i) in Lugares.Select((l, i) => (l, i))) c.PosicoesPlayer.Add(s.Ponto("PosicaoPlayer" + i, l.X, l.Y, raiz));

        var (player, ani) = Lumi(s, raiz);
        c.Player = player;
        // The follower was added in Camera before any walker existed, so its target is filled in
        // here. The lookup relies on Camera having put that component on the same object.
        camera.Owner.Get<GB_CameraPlayer>()!.Target = player;

        // Order 1 places the area behind the signs (6) and the interaction buttons (14), which are
        // drawn in front of it.
        var area = s.Tela(AreaClique, Mundo, ordem: 1, ligado: true);
        area.Owner.SetParent(raiz);
        var clique = area.Owner.Add<GB_AreaClick>();
        (clique.Player, clique.Ani) = (player, ani);
        c.AreaClique = area.Owner;

        // The returned array is appended as it comes, so positions in c.Lista follow the array
        // that ends Interacoes.
        c.Lista.AddRange(Interacoes(s, raiz, c));
        Pulo(s, raiz, c);
        Foguetes(s, raiz, c);
        PainelDeCores(s, raiz, c);
        Final(s, raiz, c);
        for (int i = 0; i < Estacoes.Length; i++) Estacao(s, raiz, i);
        Interface(s, c);
    }

    /// <summary>
    /// The returned renderer serves only as a handle: Build reads its Owner to reach the camera
    /// object. The camera starts two units above the first landing spot, at (2, 3), with z = -10 to
    /// stand in front of the flat world.
    /// </summary>
    private static SpriteRenderer Camera(SceneBuilder s)
    {
        var o = s.Object(CameraMundo);
        o.Tag = "MainCamera";
        o.LocalPosition = new Vector3(Lugares[0].X, Lugares[0].Y + 2, -10);
        var camera = o.Add<Camera>();
        camera.OrthographicSize = 5.5f;
        camera.BackgroundColor = Ceu;
        o.Add<GB_CameraPlayer>().Offset = Vector3.Zero;
        return o.Add<SpriteRenderer>();
    }

    // ---- The landscape: ground, hills, signs ----

    private static void Paisagem(SceneBuilder s, SceneObject raiz)
    {
        s.Figura("Sol", 10, 14, 2.4f, 2.4f, new Color(1f, 0.9f, 0.4f), 0, PlaceholderShape.Circle, "", raiz);
        s.Figura("ColinasAoLonge", 50, 4, 120, 8, new Color(0.62f, 0.84f, 0.62f), 0, PlaceholderShape.RoundedBox, "", raiz);
        // Ground tops lie 0.8 below the walking height: here the centre is 1 - 1.4 = -0.4 and half
        // the height is 0.6, which gives 0.2. The island, ridge and plateau reach the same offset
        // with -1.8 and a height of 2. Changing a thickness needs a matching change of centre.
        s.Figura("ChaoPrado", 6.5f, Prado - 1.4f, 15, 1.2f, Grama, 2, PlaceholderShape.Box, "Prado · Meadow", raiz);
        s.Figura("Penhasco", 18.5f, 2.2f, 8, 3.6f, Terra, 2, PlaceholderShape.Box, "", raiz);
        s.Figura("ChaoSaliencia", 18.5f, Saliencia - 1.4f, 8.4f, 1.2f, Grama, 3, PlaceholderShape.Box, "", raiz);
        s.Figura("Ilha", 38, Ilha - 1.8f, 16.5f, 2f, Grama, 2, PlaceholderShape.RoundedBox, "Ilha flutuante · Floating island", raiz);
        s.Figura("Abismo", 49, 3, 6, 10, new Color(0.25f, 0.42f, 0.35f, 0.6f), 1, PlaceholderShape.Box, "", raiz);
        s.Figura("PlacaAbismo", 49, 6, 3.2f, 0.7f, Placa, 5, rotulo: "⚠ Abismo · Chasm", pai: raiz);
        s.Figura("Serra", 61.5f, Ilha - 1.8f, 19.5f, 2f, Grama, 2, PlaceholderShape.RoundedBox, "Serra da floresta · Forest ridge", raiz);
        s.Figura("Planalto", 88, Planalto - 1.8f, 25, 2f, Grama, 2, PlaceholderShape.RoundedBox, "Planalto · High plateau", raiz);
        s.Figura("PlacaInicio", 1.2f, Prado + 2.3f, 3.4f, 0.8f, Placa, 5, rotulo: "✿ Livro Verde · Green Book", pai: raiz);
        // The x position makes the tree names distinct, and the invariant culture keeps a name
        // such as "Arvore12.5" the same on machines that write a decimal comma.
        foreach (var (x, y) in new[] { (1f, Prado), (12.5f, Prado), (44.5f, Ilha), (68f, Ilha), (77f, Planalto) })
            s.Figura("Arvore" + x.ToString(CultureInfo.InvariantCulture), x, y + 0.6f, 1.2f, 2.4f, new Color(0.2f, 0.5f, 0.25f), 3, PlaceholderShape.RoundedBox, "", raiz);
    }

    /// <summary>
    /// Makes two things from the same points: the WaypointPath component that holds the route, and
    /// the visible strips, which are only pictures of it.
    /// </summary>
    private static void Caminho(SceneBuilder s, SceneObject raiz, int k)
    {
        var o = s.Ponto(Caminhos[k], 0, 0, raiz);
        o.Add<WaypointPath>().Points.AddRange(Pontos[k]);
        var pts = Pontos[k];
        // Starts at 1 because a strip joins a point to the one before it: four points give three
        // strips, and a single point would give none.
        for (int i = 1; i < pts.Length; i++)
        {
            var (a, b) = (pts[i - 1], pts[i]);
            var meio = (a + b) / 2;
            // The strip is centred between its two points and 0.3 longer than their distance, so
            // neighbours overlap at the corners. It sits 0.85 lower because the points mark the
            // walker's middle, not the feet.
            var trilha = s.Figura($"Trilha{k}_{i}", meio.X, meio.Y - 0.85f, Vector2.Distance(a, b) + 0.3f, 0.25f, Trilha, 3, PlaceholderShape.Box, "", raiz);
            // Turns the strip along its leg, from radians to degrees. The ladder leg rises 4 over
            // 0.4, so Atan2 gives about 84 degrees; a level leg gives 0.
            trilha.Owner.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180 / MathF.PI);
        }
    }

    /// <summary>The walker, a body that bobs while "podeAndar" is on, with its trigger.</summary>
    private static (SceneObject, Animator) Lumi(SceneBuilder s, SceneObject raiz)
    {
        var o = s.Ponto(Personagem, Lugares[0].X, Lugares[0].Y, raiz);
        o.Tag = "Player";
        // The body is a child so that the bobbing clip scales it alone, leaving the walker's root
        // and its trigger at full size. Its lower edge is 0.1 - 0.85 = -0.75, close to the top of
        // the trail strips.
        var corpo = s.Figura("CorpoLumi", 0, 0.1f, 1f, 1.7f, new Color(0.95f, 0.45f, 0.35f), 12, PlaceholderShape.RoundedBox, "Lumi ◉◉ →", o);
        _ = corpo;
        var gatilho = o.Add<Engine.Physics.BoxCollider2D>();
        (gatilho.Size, gatilho.IsTrigger) = (new Vector2(0.8f, 1.6f), true);
        o.Add<GB_MoverPlayer>();
        var ani = o.Add<Animator>();
        ani.AddState("Parado");
        // Squashes for 0.2 s and recovers for 0.2 s. It begins and ends at full scale, so the 0.4
        // s loop has no jump. The clip finds the body by the name "CorpoLumi", so the two must be
        // renamed together.
        ani.AddState("Andando", new AnimationClipSpec("andar").Scale("CorpoLumi", new Vector3(1.06f, 0.94f, 1), 0, 0.2f, Vector3.One)
            .Scale("CorpoLumi", Vector3.One, 0.2f, 0.2f).Looping());
        ani.AddTransition("Parado", "Andando").WhenBool(GB_MoverPlayer.PodeAndar, true);
        ani.AddTransition("Andando", "Parado").WhenBool(GB_MoverPlayer.PodeAndar, false);
        return (o, ani);
    }

    // ---- Interaction points ----

    private static GB_InfosInteracoes Ponto(SceneBuilder s, SceneObject raiz, string acao, float x, float y, string rotulo, bool colisor = true,
        bool semAjuda = false, bool armado = true)
    {
        // Gathers the objects of one interaction into a record. Collider, button and hint take
        // their names from the action text, so that text has to be unique among the points.
        var r = new GB_InfosInteracoes { StrInteracao = acao, SemAjuda = semAjuda };
        if (colisor)
        {
            r.Colisor = s.Area("Colisor_" + acao, GB_MoverPlayer.TagColisor, x, y, 0.6f, 2f, raiz).Owner;
            // An unarmed point still gets its collider, only switched off, so it can be enabled
            // later through the record. The jump back starts this way. With colisor false, no
            // collider is made or assigned.
            r.Colisor.SetActive(armado);
        }
        var botao = s.Figura(acao, x, y + 2.2f, 2.6f, 0.9f, new Color(0.98f, 0.85f, 0.25f), 14, PlaceholderShape.RoundedBox, rotulo, raiz);
        botao.Toque();
        botao.Owner.Add<GB_BotaoInteracao>();
        // Button and hint start hidden, and the record keeps the references needed to show them.
        // For the ladder at (13.2, 1) the button stands at (13.2, 3.2) and the hint at (14.8,
        // 4.2).
        botao.Owner.SetActive(false);
        r.Botao = botao.Owner;
        // The hint is built even when semAjuda is true; that flag is only passed on in the record.
        r.ObjAjuda = s.Figura("Ajuda" + acao, x + 1.6f, y + 3.2f, 1.6f, 0.6f, Dica, 15, rotulo: "➜ Toque · Tap", pai: raiz).Owner;
        r.ObjAjuda.SetActive(false);
        return r;
    }

    /// <summary>
    /// Builds the action points together with the ladder and rocket pad they drive, then the zones.
    /// Ladder and pad are stored in Objeto of their point, which is how the controller's list leads
    /// to their animators.
    /// </summary>
    private static GB_InfosInteracoes[] Interacoes(SceneBuilder s, SceneObject raiz, GB_ControlePrincipal c)
    {
        var escada = Ponto(s, raiz, GB_ControlePrincipal.Escada, 13.2f, Prado, "↑ Subir · Climb");
        var obj = s.Figura("Escada", 14.3f, 3.1f, 0.8f, 4.2f, new Color(0.65f, 0.45f, 0.25f), 4, PlaceholderShape.Box, "≡", raiz).Owner;
        // Shows the ladder folded to 15 % of its height, about 0.63 of 4.2 units. The clip below
        // starts from the same scale, so the two values must agree or the ladder would jump as it
        // begins.
        obj.LocalScale = new Vector3(1, 0.15f, 1);
        var sobe = obj.Add<Animator>();
        sobe.AddState("Descendo", new AnimationClipSpec("escada").Scale("", Vector3.One, 0, 1.5f, new Vector3(1, 0.15f, 1)));
        sobe.AddState("Pronta");
        sobe.AddTransition("Descendo", "Pronta").AfterExitTime();
        // No parameter guards these states: once running, the clip plays for 1.5 s and passes to
        // "Pronta". Keeping the animator off is what holds the ladder folded.
        sobe.Enabled = false;
        escada.Objeto = obj;

        var plataforma = Ponto(s, raiz, GB_ControlePrincipal.Plataforma1, 20.3f, Saliencia, "✈ Foguete · Rocket");
        var base1 = s.Figura("BaseFoguete", 21.4f, Saliencia - 0.7f, 1.8f, 0.4f, new Color(0.6f, 0.6f, 0.68f), 5, PlaceholderShape.Box, "", raiz).Owner;
        s.Figura("SetaBase", 0, 0.5f, 0.6f, 0.4f, Placa, 6, rotulo: "→", pai: base1);
        var pulsa = base1.Add<Animator>();
        pulsa.AddState("Parada");
        pulsa.AddState("Ligada", new AnimationClipSpec("ligada").Scale("", new Vector3(1.1f, 1.3f, 1), 0, 0.3f, Vector3.One).Scale("", Vector3.One, 0.3f, 0.3f).Looping());
        // Two separate transitions act as an "or": either flag starts the pulse. The way back
        // chains both conditions on one transition, so the pad rests only when both flags are
        // false.
        pulsa.AddTransition("Parada", "Ligada").WhenBool(GB_ControlePrincipal.Vai, true);
        pulsa.AddTransition("Parada", "Ligada").WhenBool(GB_ControlePrincipal.Voltar, true);
        pulsa.AddTransition("Ligada", "Parada").WhenBool(GB_ControlePrincipal.Vai, false).WhenBool(GB_ControlePrincipal.Voltar, false);
        pulsa.Enabled = false;
        plataforma.Objeto = base1;

        var pulo = Ponto(s, raiz, GB_ControlePrincipal.BtnPulo, 44.3f, Ilha, "↑ Pular · Jump");
        var naveAmarela = Ponto(s, raiz, GB_ControlePrincipal.NaveAmarela, 67.5f, Ilha, "✈ Voar · Fly", colisor: false);
        var genius = Ponto(s, raiz, GB_ControlePrincipal.GameGenius, 89f, Planalto, "✿ Cores · Colours");
        var final = Ponto(s, raiz, GB_ControlePrincipal.PlataformaFinal, 98.5f, Planalto, "⬆ Subir · Go up");
        var volta = Ponto(s, raiz, GB_ControlePrincipal.PuloVolta, 52.8f, Ilha, "⤴ Voltar · Back", semAjuda: true, armado: false);
        var naveVermelha = Ponto(s, raiz, GB_ControlePrincipal.NaveVermelha, 31.5f, Ilha, "✈ Voltar · Back", colisor: false);
        var amarelaVolta = Ponto(s, raiz, GB_ControlePrincipal.NaveAmarelaVoltar, 78.2f, Planalto, "✈ Voltar · Back", colisor: false);

        // The three points made without a collider get these wider zones instead, under their own
        // tag. Measured from the centre, the first covers 29.9 to 34.5, which takes in both the
        // red rocket's button at 31.5 and its landing spot at 34.
        foreach (var (nome, x, y, w) in new[] { ("ZonaNaveVermelha", 32.2f, Ilha, 4.6f), ("ZonaNaveAmarela", 67.6f, Ilha, 4.2f), ("ZonaNaveAmarelaVolta", 78.8f, Planalto, 4.6f) })
            s.Area(nome, GB_MoverPlayer.TagNave, x, y, w, 2f, raiz);
        s.Area("0_Inicio", GB_MoverPlayer.TagGiro, 0.8f, Prado, 0.4f, 2f, raiz);
        // This order becomes the order in c.Lista: ladder 0, pad 1, jump 2, yellow rocket 3,
        // colours 4, final platform 5, jump back 6, red return 7, yellow return 8.
        return [escada, plataforma, pulo, naveAmarela, genius, final, volta, naveVermelha, amarelaVolta];
    }

    /// <summary>The jump figure and its two arcs over the chasm.</summary>
    private static void Pulo(SceneBuilder s, SceneObject raiz, GB_ControlePrincipal c)
    {
        // The arcs peak at 9 + 3.2 = 12.2 and finish with a short run on the ground. Their last
        // points, 54.2 and 43, equal landing spots 2 and 4, so the walker can reappear where the
        // figure stops.
        var ida = Arco(s, raiz, "CaminhoPuloIda", [new(44.6f, Ilha), new(48.5f, Ilha + 3.2f), new(52.6f, Ilha), new(54.2f, Ilha)]);
        var volta = Arco(s, raiz, "CaminhoPuloVolta", [new(52.6f, Ilha), new(48.5f, Ilha + 3.2f), new(44.6f, Ilha), new(43f, Ilha)]);
        // Index 0 is the way out and 1 the way back. The mover below is given only the first, so a
        // jump back must assign the second before it runs.
        c.CaminhoPulo = [ida, volta];
        // Has the size and colour of the walker's body so that it can take her place during the
        // jump. It begins hidden, with its mover off.
        var figura = s.Figura("PlayerPulo", 44.6f, Ilha, 1f, 1.7f, new Color(0.95f, 0.45f, 0.35f), 12, PlaceholderShape.RoundedBox, "Lumi ↗", raiz).Owner;
        var mover = figura.Add<MoverObjeto>();
        (mover.scriptPoints, mover.Velocidade, mover.PararPonto) = (ida, 7.5f, true);
        mover.Enabled = false;
        figura.SetActive(false);
        c.PlayerPulo = figura;
    }

    /// <summary>
    /// Creates the numbered points as children first and calls Lista last, so the whole set is in
    /// place when the list is taken. The coordinates reach EditorPoints only through those child
    /// objects.
    /// </summary>
    private static EditorPoints Arco(SceneBuilder s, SceneObject raiz, string nome, Vector2[] pontos)
    {
        var o = s.Ponto(nome, 0, 0, raiz);
        for (int i = 0; i < pontos.Length; i++) s.Ponto(nome + "_" + i, pontos[i].X, pontos[i].Y, o);
        var e = o.Add<EditorPoints>();
        e.Lista();
        return e;
    }

    /// <summary>The red rocket from the ledge to the island and the yellow one from the ridge to the plateau, each with its flame.</summary>
    private static void Foguetes(SceneBuilder s, SceneObject raiz, GB_ControlePrincipal c)
    {
        // The lists receive the rocket at index 0 and its flame at index 1, as Foguete returns
        // them.
        c.ListaAnimFoguete.AddRange(Foguete(s, raiz, "FogueteVermelho", new Vector3(21.4f, Saliencia + 0.6f, 0), new Vector3(31.6f, Ilha + 0.6f, 0),
            new Color(0.9f, 0.28f, 0.25f), 2f));
        c.ListaAnimFogueteAmarelo.AddRange(Foguete(s, raiz, "FogueteAmarelo", new Vector3(68.8f, Ilha + 0.6f, 0), new Vector3(79f, Planalto + 0.6f, 0),
            new Color(0.98f, 0.82f, 0.2f), 3.5f));
    }

    private static SceneObject[] Foguete(SceneBuilder s, SceneObject raiz, string nome, Vector3 de, Vector3 para, Color cor, float tempo)
    {
        var foguete = s.Figura(nome, de.X, de.Y, 1.1f, 1.9f, cor, 13, PlaceholderShape.RoundedBox, "✈", raiz).Owner;
        // As a child the flame travels with the rocket, just below its body and one drawing order
        // behind it. It stays off until the flight.
        var efeito = s.Figura("Chama" + nome, 0, -1.2f, 0.7f, 0.8f, new Color(1f, 0.55f, 0.1f), 12, PlaceholderShape.Circle, "⚡", foguete).Owner;
        efeito.SetActive(false);
        // The turning point is the midpoint raised by 3. For the red rocket, (21.4, 5.6) and
        // (31.6, 9.6) give (26.5, 10.6), reached after 1 s of its 2 s flight.
        var meio = (de + para) / 2 + new Vector3(0, 3, 0);
        var ani = foguete.Add<Animator>();
        ani.AddState("NaBase");
        ani.AddState("Indo", new AnimationClipSpec("ida" + nome).Move("", meio, 0, tempo / 2, de, ease: Ease.SineOut).Move("", para, tempo / 2, tempo / 2, meio, ease: Ease.SineIn));
        ani.AddState("NoDestino");
        ani.AddState("Voltando", new AnimationClipSpec("volta" + nome).Move("", meio, 0, tempo / 2, para, ease: Ease.SineOut).Move("", de, tempo / 2, tempo / 2, meio, ease: Ease.SineIn));
        // The rocket leaves the base only on Vai and the far side only on Voltar, while flights
        // end by themselves. A flag still true on arrival at the matching state would launch it
        // again, so flags need clearing after use.
        ani.AddTransition("NaBase", "Indo").WhenBool(GB_ControlePrincipal.Vai, true);
        ani.AddTransition("Indo", "NoDestino").AfterExitTime();
        ani.AddTransition("NoDestino", "Voltando").WhenBool(GB_ControlePrincipal.Voltar, true);
        ani.AddTransition("Voltando", "NaBase").AfterExitTime();
        ani.Enabled = false;
        return [foguete, efeito];
    }

    /// <summary>The colour panel's view far below the world, with its own camera and four lamps; the gate it opens on the plateau.</summary>
    private static void PainelDeCores(SceneBuilder s, SceneObject raiz, GB_ControlePrincipal c)
    {
        // Inactive from the start, which also keeps its camera out of play although it shares the
        // "MainCamera" tag. At y = -60 it lies well under the world's lower edge of -6.
        var vista = s.Ponto("PainelCores", 0, -60, raiz, ativo: false);
        var cam = s.Ponto("CameraPainel", 0, 0, vista);
        cam.LocalPosition = new Vector3(0, 0, -10);
        cam.Tag = "MainCamera";
        var camera = cam.Add<Camera>();
        camera.OrthographicSize = 5.5f;
        camera.BackgroundColor = new Color(0.16f, 0.32f, 0.22f);
        s.Figura("TituloPainel", 0, 3.6f, 12, 1.1f, Placa, 2, rotulo: "Repita as cores! · Repeat the colours!", pai: vista);
        var jogoObj = s.Ponto("GameGenius", 0, 0, vista);
        var jogo = jogoObj.Add<GB_GameGenius>();
        jogoObj.Add<AudioSource>();
        (string Nome, Color Cor)[] cores = [("Vermelho · Red", new(0.9f, 0.2f, 0.2f)), ("Verde · Green", new(0.2f, 0.75f, 0.3f)),
            ("Azul · Blue", new(0.2f, 0.45f, 0.95f)), ("Amarelo · Yellow", new(0.98f, 0.85f, 0.15f))];
        for (int i = 0; i < cores.Length; i++)
        {
            // Spaced 3.4 apart from -5.1, the four lamps stand at -5.1, -1.7, 1.7 and 5.1, centred
            // on the panel camera. A fifth would break the centring.
            var lampada = s.Figura("Lampada" + i, -5.1f + 3.4f * i, 0, 2.8f, 2.8f, cores[i].Cor, 3, PlaceholderShape.Circle, cores[i].Nome, vista);
            lampada.Color = GB_GameGenius.Apagado;
            lampada.Toque();
            var b = lampada.Owner.Add<GB_BotaoGenius>();
            (b.ID, b.Jogo) = (i, jogo);
            // The list position, IDCor and the button's ID are the same i, so a pressed lamp can
            // be matched by number. Keep them equal when adding colours.
            jogo.Lista.Add(new InfosGameGenius { StrCor = cores[i].Nome, ObjCor = lampada, IDCor = i });
        }
        var porta = s.Figura("PortaoCores", 90f, Planalto + 0.6f, 0.5f, 2.6f, new Color(0.5f, 0.3f, 0.6f), 6, PlaceholderShape.Box, "▮", raiz).Owner;
        var abre = porta.Add<Animator>();
        // Lifts the gate 3 units in 1.2 s. Its lower edge then stands at 18.3, clear of the
        // walker's head at about 16.95. The starting point repeats the position given to the
        // figure above.
        abre.AddState("Abrindo", new AnimationClipSpec("abre").Move("", new Vector3(90f, Planalto + 3.6f, 0), 0, 1.2f, new Vector3(90f, Planalto + 0.6f, 0)));
        abre.AddState("Aberto");
        abre.AddTransition("Abrindo", "Aberto").AfterExitTime();
        abre.Enabled = false;
        // The controller receives view, game and gate in this order, at indexes 0, 1 and 2.
        c.ListaGameGenius.AddRange([vista, jogoObj, porta]);
    }

    /// <summary>The padlock of the twenty games and the final platform that rises to the sky with the walker.</summary>
    private static void Final(SceneBuilder s, SceneObject raiz, GB_ControlePrincipal c)
    {
        c.CadeadoFinal = s.Figura(Cadeado, 99.4f, Planalto + 0.4f, 1.1f, 1.4f, new Color(0.95f, 0.75f, 0.2f), 9, PlaceholderShape.RoundedBox, "★ 20", raiz).Owner;
        var plataforma = s.Figura("PlataformaFinal", 100.6f, Planalto - 0.8f, 2.4f, 0.4f, new Color(0.85f, 0.85f, 0.95f), 8, PlaceholderShape.Box, "", raiz).Owner;
        // A child of the platform, so it rises along. Its feet are at 1.1 - 0.85 = 0.25, just
        // above the platform's upper edge of 0.2.
        var figura = s.Figura("FiguraFinal", 0, 1.1f, 1f, 1.7f, new Color(0.95f, 0.45f, 0.35f), 12, PlaceholderShape.RoundedBox, "Lumi ★", plataforma).Owner;
        figura.SetActive(false);
        // Starts exactly at the platform's own position, so it does not jump when the mover is
        // enabled, and ends 9.8 units higher.
        var subida = Arco(s, raiz, "CaminhoPlataformaFinal", [new(100.6f, Planalto - 0.8f), new(100.6f, Planalto + 9f)]);
        var mover = plataforma.Add<MoverObjeto>();
        (mover.scriptPoints, mover.Velocidade, mover.PararPonto) = (subida, 3f, true);
        mover.Enabled = false;
        c.ListaPlataformaFinal.AddRange([figura, plataforma]);
        s.Figura("PlacaFinal", 100.6f, Planalto + 3.4f, 3.4f, 0.7f, Placa, 5, rotulo: "⚑ Fim · The end", pai: raiz);
    }

    // ---- Stations ----

    private static void Estacao(SceneBuilder s, SceneObject raiz, int i)
    {
        // Two stations share a number: indexes 0 and 1 give Challenge 1 and Dictation 1, and index
        // 19 gives 19 / 2 + 1 = 10, Dictation 10. Inserting a position in the middle of Estacoes
        // renumbers those after it.
        int n = i / 2 + 1;
        var tipo = i % 2 == 0 ? GB_Infos.Challenge : GB_Infos.Dictation;
        var onde = Estacoes[i];
        var numero = n.ToString(CultureInfo.InvariantCulture);
        // The activity component added below gets no settings here, so the object's name is where
        // type and number are recorded. It comes from GB_ChamaAtividade.Nome, which keeps both
        // sides on one format.
        var placa = s.Figura(GB_ChamaAtividade.Nome(tipo, n), onde.X, onde.Y + 1.1f, 1.5f, 1.2f, tipo == GB_Infos.Challenge ? CorChallenge : CorDictation, 6,
            PlaceholderShape.RoundedBox, (tipo == GB_Infos.Challenge ? "C" : "D") + numero, raiz);
        placa.Toque();
        placa.Owner.Add<GB_ChamaAtividade>();
        s.Figura("Poste" + tipo + numero, onde.X, onde.Y - 0.05f, 0.14f, 1.1f, Terra, 5, PlaceholderShape.Box, "", raiz);
        // The tick is a child at the sign's upper right corner and starts hidden; its name carries
        // type and number, so it can be found for one station.
        s.Figura("Check" + tipo + numero, 0.7f, 0.55f, 0.6f, 0.6f, new Color(0.2f, 0.75f, 0.3f), 7, PlaceholderShape.Circle, "✓", placa.Owner).Owner.SetActive(false);
    }

    // ---- Overlays ----

    public static readonly Texto3 Preparando = new("Preparando o mundo...", "Getting the world ready...", "Preparando el mundo...");
    public static readonly Texto3 Ok = new("OK", "OK", "OK");

    /// <summary>
    /// Comes last in Build and fills the controller's remaining fields: two loading screens and the
    /// message card, whose text starts empty and whose OK button calls back into the controller.
    /// </summary>
    private static void Interface(SceneBuilder s, GB_ControlePrincipal c)
    {
        var canvas = s.Canvas("CanvasAdventureVerde", sortOrder: 28);
        c.CanvasLoad = TelaDeCarregamento.Monta(canvas, CanvasLoad, 0.5f);
        c.CanvasLoading = TelaDeCarregamento.Monta(canvas, CanvasLoading, 0.7f, Preparando, "TxtPreparandoMundo");
        var mensagem = canvas.Blocker("CanvasMensagem", 0.45f);
        var cartao = mensagem.Cartao("CartaoMensagem", 640, 260, Paleta.Cartao);
        c.CampoMensagem = cartao.Label("CampoMensagem", "", 30, Paleta.AzulMarinho).Owner.At(0, 40, 600, 120);
        var ok = cartao.BotaoTraduzido("BtnFecharMensagem", Ok, Paleta.Verde, 28);
        ok.Owner.At(0, -80, 200, 70);
        ok.OnClick.AddListener(c.FecharMensagem, nameof(GB_ControlePrincipal.FecharMensagem));
        c.CanvasMensagem = mensagem;
    }
}
