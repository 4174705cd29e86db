/*
 * Assembles the sea world as one flat map: Build makes the camera, scenery and two waypoint paths,
 * then the player and the tap area, then the obstacles along the route. Its helpers store the
 * objects they make in the components that use them, chiefly scriptPlayer, and the single
 * cliqueAndar on the tap area is shared with the bubble plant and the padlock. Positions in
 * different helpers depend on one another, so moving a shore, path or trigger means checking its
 * neighbours. After the build, the components and animators run the world.
 */
using System.Numerics;
using App.Main.Books;
using App.Worlds.Shared;
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Paths;
using Engine.Physics;
using Engine.Tweening;
using Engine.Config;
using Engine.UI;
using App.Common.SceneKit;

namespace App.Worlds.Yellow;

/// <summary>
/// The Yellow Book's sea world "adventure_Lumivale", seen from the side as a map: a beach with
/// five stations, a channel crossed on anchors, a far shore with five more and the bubble plant
/// up to the reef, whose path runs past six stations to the crab and the bomb, behind which the
/// last four stations and the padlock wait. The lower path is "First", the reef's "Second".
/// </summary>
public static class YellowWorldScene
{
    /// <summary>
    /// The key under which YellowWorld registers Build, so loading the scene by this name runs it.
    /// </summary>
    public const string Name = Livros.MundoAmarelo;
    /// <summary>
    /// Serves both as the name of the path's object and as the pathName that cliqueAndar hands to
    /// PathFollower, so the two must stay equal.
    /// </summary>
    public const string CaminhoBaixo = "First";
    public const string CaminhoAlto = "Second";
    public const string Personagem = "Player";
    /// <summary>The character's body, under it: what its animator moves.</summary>
    public const string Corpo = "Corpo";

    /// <summary>Heights of the two paths.</summary>
    public const float Baixo = -2.2f, Alto = 1.0f;

    /// <summary>Everything the world spans; the blockers cover it.</summary>
    public static readonly RectF Mundo = RectF.FromMinMax(new Vector2(-12, -7), new Vector2(34, 9));

    /// <summary>The anchors' lanes across the channel, and their two ends.</summary>
    public const float LinhaD = -2.0f, LinhaE = -3.4f, AncoraPerto = 6.3f, AncoraLonge = 8.7f;
    /// <summary>The channel between the beach and the far shore, along x.</summary>
    private static readonly (float Min, float Max) Canal = (5.5f, 9.5f);
    /// <summary>Seconds an anchor takes across.</summary>
    public const float Travessia = 4f;
    /// <summary>
    /// Shared by the padlock, its glow and its close-up camera, which therefore move together. The
    /// height works out at 1.0 + 0.6 = 1.6, and x lies just past the upper path's last point at
    /// 30.4.
    /// </summary>
    public const float XCadeado = 30.6f, YCadeado = Alto + 0.6f;

    /// <summary>Where the character starts, on the beach.</summary>
    public static readonly Vector2 Inicio = new(-8.6f, Baixo);

    /// <summary>The stations, 1 to 20, in the order the paths pass them.</summary>
    public static readonly Vector2[] Estacoes =
    [
        new(-7.0f, -0.9f), new(-4.4f, -0.9f), new(-1.8f, -0.9f), new(0.8f, -0.9f), new(3.3f, -0.9f),
        new(10.9f, -0.9f), new(12.4f, -0.9f), new(13.9f, -0.9f), new(15.4f, -0.9f), new(16.9f, -0.9f),
        new(13.4f, 2.3f), new(15.1f, 2.3f), new(16.8f, 2.3f), new(19.6f, 2.3f), new(21.2f, 2.3f), new(22.8f, 2.3f),
        new(26.2f, 2.3f), new(27.5f, 2.3f), new(28.8f, 2.3f), new(30.1f, 2.3f),
    ];

    // The sea world's colours.
    private static readonly Color Mar = new(0.12f, 0.42f, 0.72f);
    private static readonly Color MarFundo = new(0.07f, 0.28f, 0.55f);
    private static readonly Color Areia = new(0.96f, 0.85f, 0.55f);
    private static readonly Color Recife = new(0.90f, 0.55f, 0.45f);
    private static readonly Color Trilha = new(0.85f, 0.70f, 0.40f);
    private static readonly Color CorEstacao = new(0.98f, 0.80f, 0.20f);
    private static readonly Color Marca = new(0.25f, 0.75f, 0.35f);

    /// <summary>
    /// Order follows the references: the player and the tap area exist before the stations,
    /// anchors, plant and padlock that take them as arguments, and scriptPlayer is added before the
    /// helpers that fill in its fields.
    /// </summary>
    public static void Build(SceneBuilder scene)
    {
        var game = scene.Game;
        var controle = scene.Object("principalAdventureLV");
        var principal = controle.Add<principalAdventureLV>();

        var camera = CameraPrincipal(scene);
        Fundo(scene);
        Caminhos(scene);

        // The animator comes back separately because the tap area, scriptPlayer and both anchors
        // all drive or hold this same one.
        var jogador = Jogador(scene, out var animador);
        principal.player = jogador;

        // Taps: the walk area behind everything, the blocker in front of all but the bubble plant.
        var area = scene.Tela(principalAdventureLV.ObjetoAreaClique, Mundo, ordem: 1, ligado: true);
        // KVMovimentacao stays unset, which selects the series branch of cliqueAndar: speed 3 and
        // the "podeAndar" parameter on the animator. That branch also ignores taps unless
        // cameraPrincipal is alive, so the camera assigned below is required for walking.
        var andar = area.Owner.Add<cliqueAndar>();
        andar.target = jogador;
        andar.pathName = CaminhoBaixo;
        andar.ani = animador;
        andar.cameraPrincipal = camera;
        scene.Tela(principalAdventureLV.ObjetoBloqueio, Mundo, ordem: 40, ligado: false);

        // The array index plus one is the station number, and JogoDaEstacao picks the game from
        // that number, so reordering Estacoes moves games as well as signs. Each sign sits 1.3
        // above its path: -2.2 + 1.3 = -0.9 below and 1.0 + 1.3 = 2.3 on the reef.
        for (int i = 0; i < Estacoes.Length; i++) Estacao(scene, i + 1, Estacoes[i], area.Owner);

        var efeitos = scene.Object("audioPlayer").Add<AudioSource>();
        var script = jogador.Add<scriptPlayer>();
        (script.ani, script.andar, script.audioSource, script.rosto) = (animador, andar, efeitos, jogador.FindDeep("Olho"));
        script.somPulo = game.Resources.LoadClip(YellowWorld.SomPulo);
        script.somBolha = game.Resources.LoadClip(YellowWorld.SomBolha);

        Ancoras(scene, script, jogador, animador);
        Bolha(scene, script, andar);
        Pulo(scene, script);
        Caranguejo(scene, principal, script, game, camera);
        Cadeado(scene, camera, andar);
        Decoracao(scene);

        var brilho = scene.Figura(principalAdventureLV.ObjetoBrilho, XCadeado, YCadeado, 2.0f, 2.0f, new Color(1f, 0.95f, 0.45f, 0.6f), 5,
            PlaceholderShape.Circle, "");
        // Only the drawing is switched off; the object stays active. Its order, 5, puts it behind
        // the padlock's 6.
        brilho.Enabled = false;

        var fundo = scene.Object(JogoDoMundo.FonteDeFundo).Add<AudioSource>();
        fundo.Clip = game.Resources.LoadClip(YellowWorld.MusicaFundo);
        fundo.Loop = true;
        fundo.PlayOnAwake = true;
        fundo.Volume = 0.4f;

        camera.Owner.Add<cameraFollow>().target = jogador;
        // Without registered settings Find gives null, the comparison is false and the buttons are
        // not built.
        if (game.Services.Find<AppSettings>()?.DeveloperTools == true) Desenvolvedor(scene);
    }

    /// <summary>The two anchors on their lanes across the channel, the shores they reach and where the rider lands.</summary>
    private static void Ancoras(SceneBuilder scene, scriptPlayer script, SceneObject jogador, Animator animador)
    {
        // Boarding on the beach, landing beyond the far shore's boarding and back on the beach before it.
        scene.Area("EmbarqueIda", scriptPlayer.TagAncoraIda, 4.9f, Baixo + 0.4f, 0.6f, 1.2f);
        // The landings are kept clear of the boarding areas so that stepping off does not board
        // again. The player is 0.6 wide: landing at 11.3 it starts at 11.0, while this area ends
        // at 10.5; landing at 3.9 it ends at 4.2, while the outward area starts at 4.6.
        scene.Area("EmbarqueVolta", scriptPlayer.TagAncoraVolta, 10.2f, Baixo + 0.4f, 0.6f, 1.2f);
        var saiIda = scene.Ponto("saiIda", 11.3f, Baixo);
        var saiVolta = scene.Ponto("saiVolta", 3.9f, Baixo);
        // Each shore area lies only on the lane of the anchor that arrives there, so the other
        // anchor, resting at the same shore, does not touch it. AncoraD is 1.4 wide and stops at
        // 8.7, so its edge reaches 9.4 and enters this area, which begins at 9.3. Written as
        // Yellow.Ancora because plain Ancora in an expression means this class's method.
        scene.Area("MargemLonge", Yellow.Ancora.TagMargemLonge, 9.5f, LinhaD, 0.4f, 0.5f);
        scene.Area("MargemPerto", Yellow.Ancora.TagMargemPerto, 5.5f, LinhaE, 0.4f, 0.5f);

        (script.AncoraD, script.aniAncoraD, script.PlayerAncoraIda) = Ancora(scene, "AncoraD", AncoraPerto, AncoraLonge, LinhaD,
            scriptPlayer.PodeMoverD, jogador, animador, saiIda, saiVolta, ativa: true);
        (script.AncoraE, script.aniAncoraE, script.PlayerAncoraVolta) = Ancora(scene, "AncoraE", AncoraLonge, AncoraPerto, LinhaE,
            scriptPlayer.PodeMoverE, jogador, animador, saiIda, saiVolta, ativa: false);
    }

    /// <summary>
    /// Makes one anchor at "de" and returns its object, its animator and the child point where the
    /// rider goes. The starting position matters beyond the drawing: the Ancora component records
    /// it in OnCreate and returns there each time it is enabled.
    /// </summary>
    private static (SceneObject, Animator, SceneObject) Ancora(SceneBuilder scene, string nome, float de, float para, float linha, string parametro,
        SceneObject jogador, Animator animador, SceneObject saiIda, SceneObject saiVolta, bool ativa)
    {
        var figura = scene.Figura(nome, de, linha, 1.4f, 0.5f, new Color(0.45f, 0.45f, 0.55f), 8, PlaceholderShape.RoundedBox, "⚓ " + nome);
        var o = figura.Owner;
        figura.Toque(gatilho: true);
        var ancora = o.Add<Yellow.Ancora>();
        (ancora.Player, ancora.aniPlayer, ancora.saiIda, ancora.saiVolta) = (jogador, animador, saiIda, saiVolta);
        // A child of the anchor, so its (0, 0.3) is local and the point travels with the crossing.
        var lugar = scene.Ponto("Player" + nome, 0, 0.3f, o);

        var animator = o.Add<Animator>();
        animator.AddState("parada");
        // Start and end are both given in full, so the crossing does not depend on where the
        // anchor happens to be. The shore area is met slightly before the clip ends, at x 8.6 of
        // 8.7 on the outward lane, and that contact, not the clip's end, sets the rider down.
        animator.AddState("cruzando", new AnimationClipSpec("cruza" + nome).Move("", new Vector3(para, linha, 0), 0, Travessia, new Vector3(de, linha, 0), ease: Ease.SineInOut));
        // No transition leads out of this state, so raising the parameter again here does not
        // start a second crossing.
        animator.AddState("chegou");
        animator.AddTransition("parada", "cruzando").WhenBool(parametro, true);
        animator.AddTransition("cruzando", "chegou").AfterExitTime();
        o.SetActive(ativa);
        return (o, animator, lugar);
    }

    /// <summary>The bubble plant at the end of the far shore and the bubble that rises from it to the reef.</summary>
    private static void Bolha(SceneBuilder scene, scriptPlayer script, cliqueAndar andar)
    {
        // Centred on the lower path's last point, x 18.2, so a walk to the end of the far shore
        // enters it.
        scene.Area("AreaBolha", scriptPlayer.TagBolha, 18.2f, Baixo + 0.4f, 0.6f, 1.2f);
        script.PosiPlayerBolha = scene.Ponto("PosiPlayerBolha", 18.2f, Baixo);
        script.PosiBolhaInicio = scene.Ponto("PosiBolhaInicio", 18.2f, Baixo);
        // Same x as the start, making the rise vertical, and at the upper path's height between
        // its ends at 11.3 and 30.4, so the walk can go on from there.
        script.PosiBolhaFinal = scene.Ponto("PosiBolhaFinal", 18.2f, Alto);

        // Order 45 exceeds the blocker's 40, which keeps the plant tappable while the blocker
        // covers the other targets.
        var planta = scene.Figura("plantaBolha", 19.2f, Baixo + 0.5f, 1.0f, 1.4f, new Color(0.3f, 0.75f, 0.45f), 45, PlaceholderShape.RoundedBox, "bubble plant");
        planta.Toque();
        var clique = planta.Owner.Add<clickPlantaBolha>();
        (clique.scriptplayer, clique.plantaBolha, clique.andar) = (script, planta.Owner, andar);

        var dica = scene.Figura("tapBolha", 19.2f, Baixo + 1.7f, 1.4f, 0.5f, new Color(1, 1, 1, 0.9f), 46, rotulo: "Tap the plant!");
        dica.Enabled = false;
        script.tapBolha = dica;

        var bolha = scene.Figura("Bolha", 18.2f, Baixo, 1.3f, 1.3f, new Color(0.75f, 0.9f, 1f, 0.55f), 12, PlaceholderShape.Circle, "");
        bolha.Owner.SetActive(false);
        script.Bolha = bolha.Owner;
    }

    /// <summary>The ledge at the reef's left end, where the character jumps back down to the far shore.</summary>
    private static void Pulo(SceneBuilder scene, scriptPlayer script)
    {
        // Spans x 11.2 to 11.8 and so covers the upper path's first point at 11.3; the bubble
        // arrives far to the right, at 18.2, without touching it.
        scene.Area("Borda", scriptPlayer.TagPulo, 11.5f, Alto + 0.4f, 0.6f, 1.2f);
        scene.Figura("PlacaPulo", 11.5f, Alto + 1.2f, 1.2f, 0.45f, new Color(1, 1, 1, 0.85f), 3, rotulo: "Jump ↓");
        // Lies on the lower path beyond the return boarding area, which ends at 10.5, so the jump
        // does not land the character on an anchor.
        script.PosiFinalPuloVolta = scene.Ponto("PosiFinalPuloVolta", 12.9f, Baixo);
    }

    /// <summary>The crab by the bomb that blocks the reef, and its three pups scattered along the reef.</summary>
    private static void Caranguejo(SceneBuilder scene, principalAdventureLV principal, scriptPlayer script, Game game, Camera camera)
    {
        var bomba = scene.Figura(principalAdventureLV.ObjetoBomba, 25.2f, Alto + 0.5f, 0.9f, 1.0f, new Color(0.2f, 0.2f, 0.25f), 6,
            PlaceholderShape.Circle, "bomb");
        bomba.Owner.Tag = scriptPlayer.TagBomba;
        var coliBomba = bomba.Toque(gatilho: true);
        // A child of the bomb, so its offset is local: 25.2 + 0.7 puts it at x 25.9, on the side
        // of the last four stations, and it rises with the bomb. Its own tag lets contact from
        // behind be told apart from contact in front.
        scene.Area("colisorTipo7LV", scriptPlayer.TagBombaVirado, 0.7f, -0.1f, 0.3f, 1.2f, bomba.Owner);
        // At 24.3 the player's area ends at 24.6, just short of the bomb's left edge at 24.75, so
        // a character standing here no longer overlaps it.
        script.paradoBomba = scene.Ponto("paradoBomba", 24.3f, Alto);

        var caranguejo = scene.Figura("caranguejo", 23.2f, Alto + 1.6f, 1.4f, 0.9f, new Color(0.95f, 0.35f, 0.25f), 4, PlaceholderShape.RoundedBox, "crab");
        caranguejo.Toque(gatilho: true);
        var crab = caranguejo.Owner.Add<caranguejoLV>();
        (crab.Bomba, crab.coliBomba) = (bomba.Owner, coliBomba);
        crab.tapCaraguejo = scene.Figura(principalAdventureLV.ObjetoDicaCaranguejo, 23.2f, Alto + 2.6f, 2.8f, 0.55f, new Color(1, 1, 1, 0.9f), 7,
            rotulo: "Drag the pups to the crab!").Owner;
        crab.audiosource = caranguejo.Owner.Add<AudioSource>();
        crab.audiosource.Clip = game.Resources.LoadClip(YellowWorld.SomBomba);

        crab.aniCaranguejo = caranguejo.Owner.Add<Animator>();
        crab.aniCaranguejo.AddState("parado");
        // The three turns run back to back, 0.2 + 0.4 + 0.2 s, and end at angle 0, so the 0.8 s
        // loop repeats without a jump.
        crab.aniCaranguejo.AddState("cortando", new AnimationClipSpec("corta")
            .Rotate("", 12, 0, 0.2f).Rotate("", -12, 0.2f, 0.4f).Rotate("", 0, 0.6f, 0.2f).Looping());
        crab.aniCaranguejo.AddTransition("parado", "cortando").WhenBool(caranguejoLV.PodeCortar, true);

        crab.AnimatorBomba = bomba.Owner.Add<Animator>();
        crab.AnimatorBomba.AddState("parada");
        // The move is relative, lifting the bomb 5 units from wherever it stands. Removal hangs on
        // the clip's end, so it waits for the full 3 s rise.
        crab.AnimatorBomba.AddState("subindo", new AnimationClipSpec("sobe")
            .Move("", new Vector3(0, 5, 0), 0, 3f, relative: true, ease: Ease.QuadIn)
            .OnEnd(crab.removeBomba));
        crab.AnimatorBomba.AddTransition("parada", "subindo").WhenBool(caranguejoLV.PodeSubir, true);

        // All start outside the crab's area: the nearest, at 21.6, ends at x 21.95, while the crab
        // begins at 22.5. A pup has to be dragged there to reach it.
        var filhotes = new[] { new Vector2(14.2f, Alto + 2.7f), new Vector2(18.2f, Alto + 2.7f), new Vector2(21.6f, Alto + 2.7f) };
        for (int k = 1; k <= filhotes.Length; k++)
        {
            var filhote = scene.Figura(principalAdventureLV.PrefixoFilhote + k, filhotes[k - 1].X, filhotes[k - 1].Y, 0.7f, 0.55f,
                new Color(1f, 0.55f, 0.45f), 6, PlaceholderShape.RoundedBox, "pup " + k);
            filhote.Owner.Tag = ArrastaFilhotesLV.Tag;
            filhote.Toque();
            // Added once the pup is in place, since the component takes its position and sorting
            // order in OnCreate as the ones to restore after a drag.
            filhote.Owner.Add<ArrastaFilhotesLV>().mainCamera = camera;
            // The delivered pup is a separate, inactive figure, as the dragged one jumps back on
            // release. The three stand at 22.65, 23.2 and 23.75, centred under the crab.
            var entregue = scene.Figura("filhoteArrastado" + k, 22.65f + 0.55f * (k - 1), Alto + 0.75f, 0.5f, 0.4f, new Color(1f, 0.55f, 0.45f), 5,
                PlaceholderShape.RoundedBox, k.ToString(System.Globalization.CultureInfo.InvariantCulture), ativo: false);
            // Both lists receive the same objects in the same order, so index k - 1 is pup k in
            // either.
            crab.Arrastados.Add(entregue.Owner);
            principal.filhotesArrastados.Add(entregue.Owner);
        }
    }

    /// <summary>The padlock at the reef's end, with the camera that frames it while it opens.</summary>
    private static void Cadeado(SceneBuilder scene, Camera camera, cliqueAndar andar)
    {
        var figura = scene.Figura("cadeadoLV", XCadeado, YCadeado, 1.1f, 1.2f, new Color(0.85f, 0.65f, 0.15f), 6, PlaceholderShape.RoundedBox, "padlock");
        figura.Toque();
        // The name doubles as the path in the opening clip below, so renaming this child means
        // changing the clip too.
        var arco = scene.Figura("Arco", 0, 0.75f, 0.7f, 0.5f, new Color(0.6f, 0.6f, 0.65f), 5, PlaceholderShape.RoundedBox, "", figura.Owner);
        arco.Owner.Add<aniCadeado>();
        var cadeado = figura.Owner.Add<cadeadoLV>();
        cadeado.animatorCadeadoLV = figura.Owner.Add<Animator>();
        cadeado.animatorCadeadoLV.AddState("fechado");
        // The steps follow each other: the shackle lifts 0.6 during the first 0.8 s, then the
        // whole padlock grows to 1.4 times its size until 2.3 s.
        cadeado.animatorCadeadoLV.AddState("abrindo", new AnimationClipSpec("abre")
            .Move("Arco", new Vector3(0, 0.6f, 0), 0, 0.8f, relative: true, ease: Ease.BackOut)
            .Scale("", new Vector3(1.4f, 1.4f, 1), 0.8f, 1.5f, ease: Ease.ElasticOut));
        cadeado.animatorCadeadoLV.AddTransition("fechado", "abrindo").WhenBool(cadeadoLV.Abrir, true);

        // Created inactive, so this camera does not take over the view until its object is
        // activated.
        var cameraCadeado = scene.Ponto("cameraCadeado", XCadeado, YCadeado, ativo: false);
        // Ponto takes only x and y; the position is set again to pull the camera back to z -10,
        // the same distance as the main camera.
        cameraCadeado.LocalPosition = new Vector3(XCadeado, YCadeado, -10);
        var c = cameraCadeado.Add<Camera>();
        (c.OrthographicSize, c.Depth, c.BackgroundColor) = (2.2f, 1, new Color(0.1f, 0.3f, 0.55f));
        (cadeado.cameraCadeado, cadeado.cameraPrincipal, cadeado.andar) = (cameraCadeado, camera.Owner, andar);
    }

    /// <summary>Fish that swim the channel and the open sea, seaweed on the sea floor.</summary>
    private static void Decoracao(SceneBuilder scene)
    {
        var peixes = new (string Nome, float X, float Y, float Para, Color Cor)[]
        {
            ("Peixe1", -8f, -5.2f, 4f, new Color(1f, 0.6f, 0.2f)),
            ("Peixe2", 20f, -5.6f, 31f, new Color(0.95f, 0.85f, 0.3f)),
            ("Peixe3", 9f, -1.0f, 6f, new Color(0.6f, 0.9f, 0.95f)),
        };
        foreach (var (nome, x, y, para, cor) in peixes)
        {
            var peixe = scene.Figura(nome, x, y, 0.8f, 0.45f, cor, 2, PlaceholderShape.RoundedBox, "fish");
            // The target keeps the fish's own y, so each swim is level.
            peixe.Owner.Add<aniPeixes>().posFinal = new Vector3(para, y, 0);
        }
        float[] algas = [-5.5f, 1.5f, 13.5f, 27f];
        for (int i = 0; i < algas.Length; i++)
        {
            var alga = scene.Figura("Alga" + (i + 1), algas[i], -5.0f, 0.5f, 1.2f, new Color(0.2f, 0.6f, 0.35f), 1, PlaceholderShape.RoundedBox, "");
            // Gives the plants waits of 1, 2, 3 and 4, so no two share the same value.
            alga.Owner.Add<aniObjCenario>().espera = 1 + i;
        }
    }

    /// <summary>The developers' buttons over a station's game: complete it without playing, or close it.</summary>
    private static void Desenvolvedor(SceneBuilder scene)
    {
        var canvas = scene.Canvas("CanvasDesenvolvedor", sortOrder: 26);
        var atalho = canvas.Add<atvPF77>();
        var fim = new Vector2(1, 0);
        var completa = canvas.Button("atvPF77_completa", "DEV ✓", color: Paleta.Roxo, fontSize: 20);
        // Anchored to the lower right corner, hence the negative x. The centres are 130 apart and
        // the buttons 120 wide, which leaves a gap of 10.
        completa.Owner.Anchor(fim, fim).At(-70, 40, 120, 50);
        completa.OnClick.AddListener(atalho.completaAtvd, nameof(atvPF77.completaAtvd));
        var fecha = canvas.Button("atvPF77_finaliza", "DEV ✕", color: Paleta.Roxo, fontSize: 20);
        fecha.Owner.Anchor(fim, fim).At(-200, 40, 120, 50);
        fecha.OnClick.AddListener(atalho.finalizaAtvLV, nameof(atvPF77.finalizaAtvLV));
    }

    private static Camera CameraPrincipal(SceneBuilder scene)
    {
        var o = scene.Object("Main Camera");
        o.Tag = "MainCamera";
        // Only the opening view; cameraFollow is attached in Build once there is a player to
        // follow.
        o.LocalPosition = new Vector3(-0.969f, -1f, -10);
        var camera = o.Add<Camera>();
        camera.OrthographicSize = 5;
        camera.BackgroundColor = Mar;
        return camera;
    }

    /// <summary>The sea floor, the beach, the channel, the far shore and the reef above it.</summary>
    private static void Fundo(SceneBuilder scene)
    {
        scene.Figura("FundoDoMar", 11f, -5.6f, 46f, 2.8f, MarFundo, 0, PlaceholderShape.Box, "");
        scene.Figura("Praia", -2.3f, -3.6f, 15.6f, 2.4f, Areia, 1, PlaceholderShape.Box, "Praia · Beach");
        // Covers x 5.5 to 9.5, the same span as Canal, and meets the beach and the far shore
        // exactly at those edges; all three figures and Canal have to change together.
        scene.Figura("Canal", 7.5f, -3.0f, 4f, 3.2f, new Color(0.2f, 0.55f, 0.85f), 1, PlaceholderShape.Box, "");
        scene.Figura("OutraMargem", 14.6f, -3.6f, 10.2f, 2.4f, Areia, 1, PlaceholderShape.Box, "Outra margem · Far shore");
        scene.Figura("Recife", 20.8f, Alto - 0.5f, 19.6f, 0.8f, Recife, 1, PlaceholderShape.Box, "Recife · Reef");
    }

    /// <summary>The two paths, with a trail drawn along each.</summary>
    private static void Caminhos(SceneBuilder scene)
    {
        // The channel's edges are points of their own, so the crossing forms a separate segment
        // that Caminho can leave undrawn.
        Caminho(scene, CaminhoBaixo, [new(-9.4f, Baixo), new(5.5f, Baixo), new(9.5f, Baixo), new(18.2f, Baixo)]);
        Caminho(scene, CaminhoAlto, [new(11.3f, Alto), new(30.4f, Alto)]);
    }

    private static void Caminho(SceneBuilder scene, string nome, Vector2[] pontos)
    {
        var o = scene.Object(nome);
        o.Add<WaypointPath>().Points.AddRange(pontos);
        // Starts at 1 because each pass joins a point to the one before. On the lower path, pass 1
        // draws -9.4 to 5.5, pass 2 is exactly the channel and is skipped, and pass 3 draws 9.5 to
        // 18.2. Only a segment wholly inside the channel is skipped: with its first point at 5.4,
        // the trail would cross the water.
        for (int i = 1; i < pontos.Length; i++)
        {
            var (a, b) = (pontos[i - 1], pontos[i]);
            // No trail over the channel: the anchors carry the character there.
            if (a.X >= Canal.Min && b.X <= Canal.Max) continue;
            var meio = (a + b) / 2;
            // The figure is centred on the segment and not rotated, so it fits level segments
            // only. For -9.4 to 5.5 that gives centre -1.95 and length 14.9.
            scene.Figura($"Trilha{nome}{i}", meio.X, meio.Y - 0.2f, Vector2.Distance(a, b), 0.18f, Trilha, 2, PlaceholderShape.Box, "");
        }
    }

    /// <summary>The character: a trigger area, an animator with "podeAndar" and "podePular", a body that bobs while it walks.</summary>
    private static SceneObject Jogador(SceneBuilder scene, out Animator animador)
    {
        // The object's origin is at the feet: the body, 1 high, is centred at 0.5 and the trigger
        // area also starts at 0. Placing the object at a path's height therefore stands the
        // character on it.
        var o = scene.Ponto(Personagem, Inicio.X, Inicio.Y);
        o.Tag = "Player";
        var area = o.Add<BoxCollider2D>();
        (area.Size, area.Offset, area.IsTrigger) = (new Vector2(0.6f, 0.9f), new Vector2(0, 0.45f), true);
        var corpo = scene.Figura(Corpo, 0, 0.5f, 0.8f, 1f, new Color(0.95f, 0.45f, 0.35f), 10, PlaceholderShape.RoundedBox, "Lumi", o);
        scene.Figura("Olho", 0.2f, 0.22f, 0.18f, 0.18f, Color.White, 11, PlaceholderShape.Circle, "", corpo.Owner);

        // The clips move only the body's local position. Walking and tweens move the parent
        // object, so the bob and the hop add to that movement instead of overwriting it.
        animador = o.Add<Animator>();
        // A zero-length move that puts the body back at 0.5, needed because a jump leaves it
        // raised at 0.8 and a walk can stop in mid-bob.
        var parado = new AnimationClipSpec("parado").Move(Corpo, new Vector3(0, 0.5f, 0), 0, 0);
        var andando = new AnimationClipSpec("andando")
            .Move(Corpo, new Vector3(0, 0.62f, 0), 0, 0.15f, from: new Vector3(0, 0.5f, 0))
            .Move(Corpo, new Vector3(0, 0.5f, 0), 0.15f, 0.15f, from: new Vector3(0, 0.62f, 0))
            .Looping();
        var pulando = new AnimationClipSpec("pulando").Move(Corpo, new Vector3(0, 0.8f, 0), 0, 0.3f, from: new Vector3(0, 0.5f, 0));
        animador.AddState("parado", parado);
        animador.AddState("andando", andando);
        animador.AddState("pulando", pulando);
        // From any state, so a jump can interrupt a walk. It ends in "parado", and if "podeAndar"
        // is still true the walk resumes from there, which is why Ancora clears both parameters on
        // landing.
        animador.AddTransition(Animator.AnyState, "pulando").WhenBool(scriptPlayer.PodePular, true);
        animador.AddTransition("pulando", "parado").WhenBool(scriptPlayer.PodePular, false);
        animador.AddTransition("parado", "andando").WhenBool(cliqueAndar.PodeAndar, true);
        animador.AddTransition("andando", "parado").WhenBool(cliqueAndar.PodeAndar, false);
        return o;
    }

    /// <summary>A station: its sign, its number, its check mark.</summary>
    private static void Estacao(SceneBuilder scene, int n, Vector2 onde, SceneObject areaClique)
    {
        var (tipo, licao) = cliqueAtv.JogoDaEstacao(n);
        var placa = scene.Figura("cliqueAtv_" + n, onde.X, onde.Y, 1.1f, 1.1f, CorEstacao, 3, rotulo: n.ToString(System.Globalization.CultureInfo.InvariantCulture));
        placa.Toque();
        var estacao = placa.Owner.Add<cliqueAtv>();
        estacao.numJogo = n;
        // Hands the station the same tap area object that carries cliqueAndar.
        estacao.areaClique = areaClique;
        scene.Figura("Legenda" + n, 0, -0.72f, 1.4f, 0.3f, new Color(1, 1, 1, 0.85f), 3,
            PlaceholderShape.RoundedBox, (tipo == App.YoungChildren.Recorder.TipoGame.DICTATION ? "Dictation " : "Challenge ") + licao, placa.Owner);
        // Named by prefix and station number, which lets the mark be found by name; keep the
        // pattern when changing it.
        var marca = scene.Figura(principalAdventureLV.PrefixoMarca + n, 0.42f, 0.42f, 0.45f, 0.45f, Marca, 4, PlaceholderShape.Circle, "✓", placa.Owner);
        // The mark's drawing is off while its object stays active, so enabling this component is
        // enough to show it.
        marca.Enabled = false;
    }
}
