using System.Globalization;
using System.Numerics;
using App.Main.Books;
using App.Worlds.Shared;
using App.Worlds.Yellow;
using App.YoungChildren.Recorder;
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Paths;
using Engine.Physics;
using Engine.Tweening;
using Engine.UI;

namespace App.Worlds.Red;

/// <summary>
/// The Red Book's amusement park "adventure_Lumivale_RedBook", seen from the side as a map: the
/// entrance with four stations and the mine cart into the volcano; the volcano side with four
/// more, up to the gap the character jumps over; the high ground with four, and the rocket that
/// flies down to the lake shore; the shore with the last eight stations, the padlock and the boat
/// pier; across the lake the Ferris wheel and the park's exit. One path a stretch, "PathRedBook1"
/// to "PathRedBook5"; each ride's exit lies clear of every ride's start area.
/// </summary>
public static class RedWorldScene
{
    public const string Name = Livros.MundoVermelho;
    public const string Personagem = "Player";
    public const string Corpo = "Corpo";
    public const string PrefixoEstacao = "cliqueAtvRedBook_";
    public const string PrefixoMao = "Maozinha";
    public const float TamanhoCamera = 7f;
    /// <summary>The camera's lead at the start: it settles about twelve times this far from the character.</summary>
    public static readonly Vector3 OlharAFrente = new(0.4f, 0, 0);

    /// <summary>The heights the character walks at: entrance and volcano side, high ground, lake shore and far shore.</summary>
    public const float Chao = -2.4f, Alto = 2.3f, Baixo = -11.2f;

    /// <summary>Everything the park spans; the tap area and the blocker cover it.</summary>
    public static readonly RectF Mundo = RectF.FromMinMax(new Vector2(-22, -16), new Vector2(66, 10));

    public static readonly Vector2 Inicio = new(-3.6f, Chao);

    /// <summary>The paths, from the entrance to the exit.</summary>
    public static readonly (string Nome, Vector2[] Pontos)[] Caminhos =
    [
        (scriptPlayerRedBook.Caminho1, [new(-4.5f, Chao), new(3.6f, Chao)]),
        (scriptPlayerRedBook.Caminho2, [new(12.6f, Chao), new(20.0f, Chao)]),
        (scriptPlayerRedBook.Caminho3, [new(21.4f, Alto), new(28.4f, Alto)]),
        (scriptPlayerRedBook.Caminho4, [new(12.6f, Baixo), new(35.2f, Baixo)]),
        (scriptPlayerRedBook.Caminho5, [new(43.9f, Baixo), new(51.6f, Baixo)]),
    ];

    /// <summary>The stations, 1 to 20, in the order the paths pass them, above the path.</summary>
    public static readonly Vector2[] Estacoes =
    [
        new(-2.6f, Chao + 1.6f), new(-1.0f, Chao + 1.6f), new(0.6f, Chao + 1.6f), new(2.2f, Chao + 1.6f),
        new(14.6f, Chao + 1.6f), new(15.9f, Chao + 1.6f), new(17.2f, Chao + 1.6f), new(18.5f, Chao + 1.6f),
        new(23.4f, Alto + 1.6f), new(24.6f, Alto + 1.6f), new(25.8f, Alto + 1.6f), new(27.0f, Alto + 1.6f),
        new(15.2f, Baixo + 1.6f), new(17.0f, Baixo + 1.6f), new(18.8f, Baixo + 1.6f), new(20.6f, Baixo + 1.6f),
        new(22.4f, Baixo + 1.6f), new(24.2f, Baixo + 1.6f), new(26.0f, Baixo + 1.6f), new(27.8f, Baixo + 1.6f),
    ];

    /// <summary>The ride start areas (centre x, walking height) and the rides' exits.</summary>
    public static readonly Vector2 AreaCarrinho = new(3.4f, Chao), AreaVoltaCarrinho = new(12.9f, Chao),
        AreaPuloIda = new(19.8f, Chao), AreaPuloVolta = new(21.6f, Alto), AreaFogueteIda = new(28.2f, Alto),
        AreaFogueteVolta = new(12.9f, Baixo), AreaBoteIda = new(35.0f, Baixo), AreaBoteVolta = new(44.2f, Baixo),
        AreaFim = new(51.2f, Baixo);
    public static readonly Vector2 InicioCarrinho = new(2.3f, Chao), SaidaVulcao = new(14.0f, Chao),
        PosiPuloIda = new(18.6f, Chao), PosiPuloVolta = new(22.8f, Alto), IdaFoguete = new(27.0f, Alto),
        VoltaFoguete = new(14.2f, Baixo), IdaBote = new(33.6f, Baixo), VoltaBote = new(45.4f, Baixo);
    public static readonly Vector2 FimCarrinho = new(12.0f, -1.925207f);
    public static readonly Vector2 LugarCadeado = new(31.4f, Baixo + 1.5f);
    /// <summary>The width and height of a ride's start area.</summary>
    public static readonly Vector2 TamanhoArea = new(0.6f, 1.2f);

    // The park's colours.
    private static readonly Color Ceu = new(0.55f, 0.80f, 0.98f);
    private static readonly Color Grama = new(0.45f, 0.75f, 0.35f);
    private static readonly Color Morro = new(0.55f, 0.45f, 0.35f);
    private static readonly Color Agua = new(0.20f, 0.50f, 0.85f);
    private static readonly Color Trilha = new(0.90f, 0.78f, 0.55f);
    private static readonly Color CorEstacao = new(0.92f, 0.30f, 0.28f);
    private static readonly Color Marca = new(0.25f, 0.75f, 0.35f);
    private static readonly Color Mao = new(1f, 0.92f, 0.75f);
    private static readonly Color Pele = new(0.98f, 0.62f, 0.35f);

    public static void Build(SceneBuilder scene)
    {
        var game = scene.Game;
        var controle = scene.Object("adventureRedBook");
        var mundo = controle.Add<adventureRedBook>();

        var camera = Camera(scene);
        Fundo(scene);
        foreach (var (nome, pontos) in Caminhos) Caminho(scene, nome, pontos);

        var jogador = Jogador(scene, out var animador, out var figura);
        mundo.player = jogador;

        // Taps: the walk area behind everything, the blocker in front of all.
        var area = scene.Tela(principalAdventureLV.ObjetoAreaClique, Mundo, ordem: 1, ligado: true);
        var andar = area.Owner.Add<cliqueAndar>();
        (andar.target, andar.pathName, andar.ani, andar.cameraPrincipal) = (jogador, scriptPlayerRedBook.Caminho1, animador, camera);
        scene.Tela(principalAdventureLV.ObjetoBloqueio, Mundo, ordem: 40, ligado: false);

        for (int i = 0; i < Estacoes.Length; i++) Estacao(scene, i + 1, Estacoes[i], area.Owner);

        var script = jogador.Add<scriptPlayerRedBook>();
        (script.ani, script.andar, script.camera) = (animador, andar, camera.Owner);
        script.figura.AddRange(figura);
        script.audioSource = scene.Object("audioPlayer").Add<AudioSource>();
        var seguidor = camera.Owner.Add<FollowCamera>();
        seguidor.target = jogador;
        // Until the first jump the camera looks ahead along the way, so the entrance shows its stations and the cart.
        seguidor.offset = OlharAFrente;
        script.ScriptCamera = seguidor;

        Marcadores(scene, script);
        Carrinho(scene, script);
        Pulos(scene, script);
        Foguete(scene, script);
        Bote(scene, script);
        Maos(scene, script);
        scene.Area("Saida", scriptPlayerRedBook.TagFim, AreaFim.X, AreaFim.Y + 0.6f, 0.8f, TamanhoArea.Y);
        Cadeado(scene, jogador);
        Decoracao(scene);

        var brilho = scene.Figura(principalAdventureLV.ObjetoBrilho, LugarCadeado.X, LugarCadeado.Y, 2.4f, 2.4f, new Color(1f, 0.95f, 0.45f, 0.6f), 5,
            PlaceholderShape.Circle, "");
        brilho.Enabled = false;

        var fundo = scene.Object(JogoDoMundo.FonteDeFundo).Add<AudioSource>();
        fundo.Clip = game.Resources.LoadClip(RedWorld.MusicaFundo);
        fundo.Loop = true;
        fundo.PlayOnAwake = true;
        fundo.Volume = 0.4f;
    }

    /// <summary>
    /// The park's camera under a rig placed so that the rocket's return, which puts the camera at a
    /// fixed spot of the rig, frames the high ground.
    /// </summary>
    private static Camera Camera(SceneBuilder scene)
    {
        var pivo = scene.Ponto("CameraRig", 23.5f, -10.8f);
        var o = scene.Object(adventureRedBook.ObjetoCamera);
        o.SetParent(pivo, keepWorldPosition: false);
        o.Tag = "MainCamera";
        o.Position = new Vector3(Inicio.X + 4.8f, Chao, -10);
        var camera = o.Add<Camera>();
        camera.OrthographicSize = TamanhoCamera;
        camera.BackgroundColor = Ceu;
        return camera;
    }

    /// <summary>The grounds: the park by the entrance and the volcano, the high ground, the lake shore, the lake, the far shore.</summary>
    private static void Fundo(SceneBuilder scene)
    {
        scene.Figura("Parque", 4.0f, Chao - 3.0f, 32.4f, 5.6f, Grama, 0, PlaceholderShape.Box, "Parque · Park");
        scene.Figura("Entrada", -5.4f, Chao + 1.4f, 1.2f, 3.2f, new Color(0.95f, 0.75f, 0.30f), 2, PlaceholderShape.RoundedBox, "Entrada · Entrance");
        scene.Figura("Trilhos", 8.1f, Chao - 0.05f, 8.4f, 0.15f, new Color(0.4f, 0.3f, 0.25f), 2, PlaceholderShape.Box, "");
        scene.Figura("Vulcao", 11.2f, Chao + 1.8f, 3.4f, 4.0f, new Color(0.60f, 0.30f, 0.22f), 1, PlaceholderShape.RoundedBox, "Vulcão · Volcano");
        scene.Figura("Fenda", 20.7f, Chao - 1.5f, 1.0f, 3.0f, new Color(0.25f, 0.2f, 0.2f), 1, PlaceholderShape.Box, "gap");
        scene.Figura("Morro", 25.7f, -3.0f, 9.0f, 10.2f, Morro, 0, PlaceholderShape.Box, "Morro · High ground");
        scene.Figura("Margem", 22.7f, Baixo - 1.6f, 25.6f, 2.8f, Grama, 0, PlaceholderShape.Box, "Margem do lago · Lake shore");
        scene.Figura("Lago", 39.6f, Baixo - 1.3f, 8.4f, 2.6f, Agua, 0, PlaceholderShape.Box, "Lago · Lake");
        scene.Figura("Pier", 34.3f, Baixo - 0.25f, 2.4f, 0.3f, new Color(0.6f, 0.45f, 0.3f), 2, PlaceholderShape.Box, "pier");
        scene.Figura("OutraMargem", 48.4f, Baixo - 1.6f, 9.2f, 2.8f, Grama, 0, PlaceholderShape.Box, "Outra margem · Far shore");
    }

    private static void Caminho(SceneBuilder scene, string nome, Vector2[] pontos)
    {
        scene.Object(nome).Add<WaypointPath>().Points.AddRange(pontos);
        for (int i = 1; i < pontos.Length; i++)
        {
            var (a, b) = (pontos[i - 1], pontos[i]);
            var meio = (a + b) / 2;
            scene.Figura($"Trilha{nome}{i}", meio.X, meio.Y - 0.2f, Vector2.Distance(a, b), 0.18f, Trilha, 2, PlaceholderShape.Box, "");
        }
    }

    /// <summary>The character: a trigger area, an animator with "podeAndar", a body that bobs while it walks.</summary>
    private static SceneObject Jogador(SceneBuilder scene, out Animator animador, out SpriteRenderer[] figura)
    {
        var o = scene.Ponto(Personagem, Inicio.X, Inicio.Y);
        o.Tag = "Player";
        var area = o.Add<BoxCollider2D>();
        (area.Size, area.Offset, area.IsTrigger) = (new Vector2(0.6f, 0.9f), new Vector2(0, 0.45f), true);
        var corpo = scene.Figura(Corpo, 0, 0.5f, 0.8f, 1f, Pele, 10, PlaceholderShape.RoundedBox, "Lumi", o);
        var olho = scene.Figura("Olho", 0.2f, 0.22f, 0.18f, 0.18f, Color.White, 11, PlaceholderShape.Circle, "", corpo.Owner);
        figura = [corpo, olho];

        animador = o.Add<Animator>();
        animador.AddState("parado", new AnimationClipSpec("parado").Move(Corpo, new Vector3(0, 0.5f, 0), 0, 0));
        animador.AddState("andando", new AnimationClipSpec("andando")
            .Move(Corpo, new Vector3(0, 0.62f, 0), 0, 0.15f, from: new Vector3(0, 0.5f, 0))
            .Move(Corpo, new Vector3(0, 0.5f, 0), 0.15f, 0.15f, from: new Vector3(0, 0.62f, 0))
            .Looping());
        animador.AddTransition("parado", "andando").WhenBool(cliqueAndar.PodeAndar, true);
        animador.AddTransition("andando", "parado").WhenBool(cliqueAndar.PodeAndar, false);
        return o;
    }

    /// <summary>A station: its sign, its game, its check mark.</summary>
    private static void Estacao(SceneBuilder scene, int n, Vector2 onde, SceneObject areaClique)
    {
        var (tipo, licao) = cliqueAtv.JogoDaEstacao(n);
        var placa = scene.Figura(PrefixoEstacao + n, onde.X, onde.Y, 1.1f, 1.1f, CorEstacao, 3, rotulo: n.ToString(CultureInfo.InvariantCulture));
        placa.Toque();
        var estacao = placa.Owner.Add<cliqueAtvRedBook>();
        (estacao.numJogo, estacao.areaClique) = (n, areaClique);
        scene.Figura("Legenda" + n, 0, -0.75f, 1.5f, 0.4f, new Color(1, 1, 1, 0.85f), 3,
            PlaceholderShape.RoundedBox, (tipo == TipoGame.DICTATION ? "Dictation " : "Challenge ") + licao, placa.Owner);
        var marca = scene.Figura(principalAdventureLV.PrefixoMarca + n, 0.42f, 0.42f, 0.45f, 0.45f, Marca, 4, PlaceholderShape.Circle, "✓", placa.Owner);
        marca.Enabled = false;
    }

    /// <summary>Where the rides put the character down; their sprites show only while the park is built.</summary>
    private static void Marcadores(SceneBuilder scene, scriptPlayerRedBook script)
    {
        SceneObject M(string nome, Vector2 onde)
        {
            var o = scene.Figura(nome, onde.X, onde.Y, 0.3f, 0.3f, new Color(1, 0, 1, 0.5f), 2, PlaceholderShape.Circle, "").Owner;
            script.playerPosicoes.Add(o);
            return o;
        }
        script.PlayerInicioCarrinho = M("PlayerInicioCarrinho", InicioCarrinho);
        script.PlayerSaidaVulcao = M("PlayerSaidaVulcao", SaidaVulcao);
        script.PlayerPosiPuloIda = M("PlayerPosiPuloIda", PosiPuloIda);
        script.PlayerPosiPuloVolta = M("PlayerPosiPuloVolta", PosiPuloVolta);
        script.PlayerIdaFoguete = M("PlayerIdaFoguete", IdaFoguete);
        script.PlayerVoltaFoguete = M("PlayerVoltaFoguete", VoltaFoguete);
        script.PlayerIdaBote = M("PlayerIdaBote", IdaBote);
        script.PlayerVoltaBote = M("PlayerVoltaBote", VoltaBote);
    }

    private static void AreaDoPasseio(SceneBuilder scene, string tag, Vector2 onde) =>
        scene.Area(tag, tag, onde.X, onde.Y + TamanhoArea.Y / 3, TamanhoArea.X, TamanhoArea.Y);

    /// <summary>The mine cart at the entrance, its rails into the volcano, and the area on the volcano side that sends it back.</summary>
    private static void Carrinho(SceneBuilder scene, scriptPlayerRedBook script)
    {
        script.carrinhoSemPlayer = Sprite.Placeholder("carrinho", 140, 90, "cart", new Color(0.45f, 0.45f, 0.5f));
        script.carrinhoComPlayer = Sprite.Placeholder("carrinhoComPlayer", 140, 90, "cart + Lumi", Pele);
        var carrinho = scene.Ponto("Carrinho", scriptPlayerRedBook.CarrinhoEmCasa.X, scriptPlayerRedBook.CarrinhoEmCasa.Y);
        var sprite = carrinho.Add<SpriteRenderer>();
        (sprite.Sprite, sprite.SortingOrder) = (script.carrinhoSemPlayer, 9);
        script.Carrinho = carrinho;
        script.CarrinhoFinalIda = scene.Ponto("CarrinhoFinalIda", FimCarrinho.X, FimCarrinho.Y);
        AreaDoPasseio(scene, scriptPlayerRedBook.TagCarrinho, AreaCarrinho);
        AreaDoPasseio(scene, scriptPlayerRedBook.TagVoltaCarrinho, AreaVoltaCarrinho);
    }

    /// <summary>
    /// The gap between the volcano side and the high ground: the jump areas on both edges and the
    /// two figures that play the jump, each ending it by its animation's last event.
    /// </summary>
    private static void Pulos(SceneBuilder scene, scriptPlayerRedBook script)
    {
        AreaDoPasseio(scene, scriptPlayerRedBook.TagPuloIda, AreaPuloIda);
        AreaDoPasseio(scene, scriptPlayerRedBook.TagPuloVolta, AreaPuloVolta);
        script.PlayerPuloIda = Pulo(scene, script, "PlayerPuloIda", AreaPuloIda, PosiPuloVolta, puloRedBook.Ida);
        script.PlayerPuloVolta = Pulo(scene, script, "PlayerPuloVolta", AreaPuloVolta, PosiPuloIda, "volta");
        scene.Figura("PlacaPulo", AreaPuloIda.X - 0.6f, Chao + 3.2f, 1.4f, 0.45f, new Color(1, 1, 1, 0.85f), 3, rotulo: "Jump ↗");
    }

    private static SceneObject Pulo(SceneBuilder scene, scriptPlayerRedBook script, string nome, Vector2 de, Vector2 para, string direcao)
    {
        var o = scene.Ponto(nome, de.X, de.Y);
        var salto = nome + "Figura";
        scene.Figura(salto, 0, 0.5f, 0.8f, 1f, Pele, 10, PlaceholderShape.RoundedBox, "Lumi ↑", o);
        var pulo = o.Add<puloRedBook>();
        (pulo.direcao, pulo.scriptPlayer) = (direcao, script);
        var fim = para - de + new Vector2(0, 0.5f);
        var topo = new Vector2(fim.X / 2, MathF.Max(fim.Y, 0.5f) + 1.5f);
        var animador = o.Add<Animator>();
        animador.AddState("pulo", new AnimationClipSpec("pulo" + nome)
            .Move(salto, new Vector3(topo, 0), 0, 0.5f, from: new Vector3(0, 0.5f, 0), ease: Ease.QuadOut)
            .Move(salto, new Vector3(fim, 0), 0.5f, 0.5f, from: new Vector3(topo, 0), ease: Ease.QuadIn)
            .OnEnd(pulo.acabouPulo));
        o.SetActive(false);
        return o;
    }

    /// <summary>The rocket on the high ground, its flame, the pad on the lake shore, and the countdown and clock of a flight.</summary>
    private static void Foguete(SceneBuilder scene, scriptPlayerRedBook script)
    {
        var em = scriptPlayerRedBook.FogueteEmCima;
        var foguete = scene.Figura("Foguete", em.X, em.Y, 1.0f, 2.0f, new Color(0.85f, 0.85f, 0.9f), 8, PlaceholderShape.RoundedBox, "✈ rocket");
        script.Foguete = foguete.Owner;
        script.ChamaFoguete = scene.Figura("ChamaFoguete", 0, -1.25f, 0.6f, 0.6f, new Color(1f, 0.55f, 0.1f), 7, PlaceholderShape.Circle, "flame",
            foguete.Owner, ativo: false).Owner;
        scene.Figura("Plataforma", scriptPlayerRedBook.FogueteEmBaixo.X, Baixo - 0.2f, 1.6f, 0.3f, new Color(0.5f, 0.5f, 0.55f), 2,
            PlaceholderShape.Box, "pad");
        AreaDoPasseio(scene, scriptPlayerRedBook.TagFogueteIda, AreaFogueteIda);
        AreaDoPasseio(scene, scriptPlayerRedBook.TagFogueteVolta, AreaFogueteVolta);

        var canvas = scene.Canvas("CanvasFoguete", sortOrder: 10);
        var contagem = canvas.Panel("ContagemRegressiva", new Color(0, 0, 0, 0.35f), active: false);
        contagem.At(0, 200, 220, 220);
        script.numeros.AddRange(new[] { "3", "2", "1" }.Select(n => Sprite.Placeholder("numero" + n, 160, 160, n, new Color(1f, 0.85f, 0.2f), PlaceholderShape.Circle)));
        script.numero = contagem.Image("numero", script.numeros[0]);
        script.numero.Owner.At(0, 0, 160, 160);
        var relogio = canvas.Panel("Relogio", new Color(1, 1, 1, 0.85f), active: false);
        relogio.At(0, 260, 260, 90);
        relogio.Label("TextoRelogio", "8 s", 40, new Color(0.2f, 0.2f, 0.3f));
        (script.ContagemRegressiva, script.Relogio) = (contagem, relogio);
    }

    /// <summary>The boat at the pier and the character drawn in it; the piers' areas.</summary>
    private static void Bote(SceneBuilder scene, scriptPlayerRedBook script)
    {
        var ca = scriptPlayerRedBook.BoteCa;
        var bote = scene.Figura("Bote", ca.X, ca.Y, 1.6f, 0.6f, new Color(0.75f, 0.4f, 0.2f), 8, PlaceholderShape.RoundedBox, "boat");
        script.Bote = bote.Owner;
        script.PlayerNobote = scene.Figura("PlayerNobote", 0, 0.6f, 0.7f, 0.8f, Pele, 9, PlaceholderShape.RoundedBox, "Lumi ▶", bote.Owner, ativo: false).Owner;
        AreaDoPasseio(scene, scriptPlayerRedBook.TagBoteIda, AreaBoteIda);
        AreaDoPasseio(scene, scriptPlayerRedBook.TagBoteVolta, AreaBoteVolta);
    }

    /// <summary>The seven tapping hands, one above each ride's start, hidden until the character stands there.</summary>
    private static void Maos(SceneBuilder scene, scriptPlayerRedBook script)
    {
        (Vector2 Onde, string Rotulo)[] maos =
        [
            (new(scriptPlayerRedBook.CarrinhoEmCasa.X, Chao + 2.0f), "☝ Tap: cart"),
            (AreaPuloIda + new Vector2(0, 3.0f), "☝ Tap: jump"),
            (AreaPuloVolta + new Vector2(0, 1.6f), "☝ Tap: jump back"),
            (AreaFogueteIda + new Vector2(-0.3f, 3.0f), "☝ Tap: rocket"),
            (AreaFogueteVolta + new Vector2(0, 3.0f), "☝ Tap: rocket back"),
            (AreaBoteIda + new Vector2(0, 2.2f), "☝ Tap: boat"),
            (AreaBoteVolta + new Vector2(0, 2.2f), "☝ Tap: boat back"),
        ];
        for (int id = 0; id < maos.Length; id++)
        {
            var mao = scene.Figura(PrefixoMao + id, maos[id].Onde.X, maos[id].Onde.Y, 1.6f, 0.6f, Mao, 30, PlaceholderShape.RoundedBox, maos[id].Rotulo);
            mao.Toque();
            var tap = mao.Owner.Add<tapMaozinhas>();
            (tap.id, tap.scriptplayer, tap.carrinho) = (id, script, script.Carrinho);
            mao.Owner.SetActive(false);
            script.maozinhasTap.Add(mao.Owner);
        }
    }

    /// <summary>The padlock on the lake shore before the pier, with the camera that frames it while it opens.</summary>
    private static void Cadeado(SceneBuilder scene, SceneObject jogador)
    {
        var figura = scene.Figura(adventureRedBook.ObjetoCadeado, LugarCadeado.X, LugarCadeado.Y, 2.4f, 2.6f, new Color(0.85f, 0.65f, 0.15f), 6,
            PlaceholderShape.RoundedBox, "padlock");
        var o = figura.Owner;
        o.LocalScale = new Vector3(0.5f, 0.5f, cadeadoRedBook.Profundidade);
        figura.Toque();
        scene.Figura("Arco", 0, 1.6f, 1.4f, 1.0f, new Color(0.6f, 0.6f, 0.65f), 5, PlaceholderShape.RoundedBox, "", o);
        var cadeado = o.Add<cadeadoRedBook>();
        cadeado.animatorCadeadoLV = o.Add<Animator>();
        cadeado.animatorCadeadoLV.AddState("fechado");
        cadeado.animatorCadeadoLV.AddState("abrindo", new AnimationClipSpec("abre").Move("Arco", new Vector3(0, 1.2f, 0), 0, 0.8f, relative: true, ease: Ease.BackOut));
        cadeado.animatorCadeadoLV.AddTransition("fechado", "abrindo").WhenBool(cadeadoRedBook.Abrir, true);
        cadeado.Player = jogador.Find(Corpo);

        // Under the padlock, so it goes with it; it keeps its place from the character while the padlock grows and shrinks.
        var cameraCadeado = scene.Object("cameraCadeado", active: false);
        cameraCadeado.SetParent(o, keepWorldPosition: false);
        cameraCadeado.Position = new Vector3(LugarCadeado.X - 0.6f, LugarCadeado.Y, -10);
        var c = cameraCadeado.Add<Camera>();
        (c.OrthographicSize, c.Depth, c.BackgroundColor) = (2.6f, 1, Ceu);
        cameraCadeado.Add<CameraRedBook>().player = jogador;
        cadeado.cameraCadeado = cameraCadeado;
    }

    /// <summary>The park's sign, ticket booth, trees and balloons; the Ferris wheel on the far shore and the exit beside it.</summary>
    private static void Decoracao(SceneBuilder scene)
    {
        scene.Figura("PlacaParque", -1.0f, Chao + 4.2f, 6.0f, 0.8f, new Color(0.92f, 0.30f, 0.28f), 2, PlaceholderShape.RoundedBox,
            "Parque Lumivale · Lumivale Park");
        scene.Figura("Bilheteria", -8.0f, Chao + 1.0f, 1.8f, 2.0f, new Color(0.98f, 0.85f, 0.35f), 2, PlaceholderShape.RoundedBox, "Tickets");
        foreach (var (nome, x, y) in new[] { ("Arvore1", -10.2f, Chao + 1.2f), ("Arvore2", 7.0f, Chao + 1.4f), ("Arvore3", 16.5f, Baixo + 2.4f), ("Arvore4", 50.0f, Baixo + 1.4f) })
            scene.Figura(nome, x, y, 1.4f, 1.8f, new Color(0.25f, 0.6f, 0.3f), 1, PlaceholderShape.Circle, "tree");
        foreach (var (nome, x, y, cor) in new[] { ("Balao1", -6.5f, Chao + 3.4f, new Color(1f, 0.4f, 0.5f)), ("Balao2", 5.5f, Chao + 3.8f, new Color(0.4f, 0.6f, 1f)),
                     ("Balao3", 17.5f, Chao + 3.6f, new Color(1f, 0.8f, 0.2f)), ("Balao4", 30.5f, Baixo + 4.0f, new Color(0.7f, 0.45f, 0.95f)) })
            scene.Figura(nome, x, y, 0.6f, 0.75f, cor, 1, PlaceholderShape.Circle, "").Owner.Add<aniObjCenario>().espera = 2;
        var roda = scene.Figura("RodaGigante", 48.0f, Baixo + 4.6f, 5.0f, 5.0f, new Color(0.95f, 0.45f, 0.65f, 0.9f), 1, PlaceholderShape.Circle, "Roda-gigante · Ferris wheel");
        roda.Owner.Add<rodaGiganteRedBook>();
        scene.Figura("Suporte", 48.0f, Baixo + 1.2f, 0.4f, 2.6f, new Color(0.5f, 0.5f, 0.55f), 0, PlaceholderShape.Box, "");
        scene.Figura("PlacaSaida", AreaFim.X, Baixo + 2.0f, 1.6f, 0.6f, new Color(1, 1, 1, 0.9f), 3, rotulo: "Saída · Exit");
    }
}
