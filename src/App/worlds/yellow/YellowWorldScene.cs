using System.Numerics;
using App.Main.Books;
using App.Worlds.Shared;
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Paths;
using Engine.Physics;

namespace App.Worlds.Yellow;

/// <summary>
/// The Yellow Book's sea world "adventure_Lumivale", seen from the side as a map: a beach with
/// five stations, a channel crossed on anchors, a far shore with five more and the bubble plant
/// up to the reef, whose path runs past six stations to the crab and the bomb, behind which the
/// last four stations and the padlock wait. The lower path is "First", the reef's "Second".
/// </summary>
public static class YellowWorldScene
{
    public const string Name = Livros.MundoAmarelo;
    public const string CaminhoBaixo = "First";
    public const string CaminhoAlto = "Second";
    public const string Personagem = "Player";
    /// <summary>The character's body, under it: what its animator moves.</summary>
    public const string Corpo = "Corpo";

    /// <summary>Heights of the two paths.</summary>
    public const float Baixo = -2.2f, Alto = 1.8f;

    /// <summary>Everything the world spans; the blockers cover it.</summary>
    public static readonly RectF Mundo = RectF.FromMinMax(new Vector2(-12, -7), new Vector2(34, 9));

    /// <summary>Where the character starts, on the beach.</summary>
    public static readonly Vector2 Inicio = new(-8.6f, Baixo);

    /// <summary>The stations, 1 to 20, in the order the paths pass them.</summary>
    public static readonly Vector2[] Estacoes =
    [
        new(-7.0f, -0.9f), new(-4.4f, -0.9f), new(-1.8f, -0.9f), new(0.8f, -0.9f), new(3.3f, -0.9f),
        new(10.9f, -0.9f), new(12.4f, -0.9f), new(13.9f, -0.9f), new(15.4f, -0.9f), new(16.9f, -0.9f),
        new(13.4f, 3.1f), new(15.1f, 3.1f), new(16.8f, 3.1f), new(19.6f, 3.1f), new(21.2f, 3.1f), new(22.8f, 3.1f),
        new(26.2f, 3.1f), new(27.5f, 3.1f), new(28.8f, 3.1f), new(30.1f, 3.1f),
    ];

    // The sea world's colours.
    private static readonly Color Mar = new(0.12f, 0.42f, 0.72f);
    private static readonly Color MarFundo = new(0.07f, 0.28f, 0.55f);
    private static readonly Color Areia = new(0.96f, 0.85f, 0.55f);
    private static readonly Color Recife = new(0.90f, 0.55f, 0.45f);
    private static readonly Color Trilha = new(0.85f, 0.70f, 0.40f);
    private static readonly Color CorEstacao = new(0.98f, 0.80f, 0.20f);
    private static readonly Color Marca = new(0.25f, 0.75f, 0.35f);

    public static void Build(SceneBuilder scene)
    {
        var game = scene.Game;
        var controle = scene.Object("principalAdventureLV");
        var principal = controle.Add<principalAdventureLV>();

        var camera = Camera(scene);
        Fundo(scene);
        Caminhos(scene);

        var jogador = Jogador(scene, out var animador);
        principal.player = jogador;

        // Taps: the walk area behind everything, the blocker in front of all but the bubble plant.
        var area = scene.Tela(principalAdventureLV.ObjetoAreaClique, Mundo, ordem: 1, ligado: true);
        var andar = area.Owner.Add<cliqueAndar>();
        andar.target = jogador;
        andar.pathName = CaminhoBaixo;
        andar.ani = animador;
        andar.cameraPrincipal = camera;
        scene.Tela(principalAdventureLV.ObjetoBloqueio, Mundo, ordem: 40, ligado: false);

        for (int i = 0; i < Estacoes.Length; i++) Estacao(scene, i + 1, Estacoes[i], area.Owner);

        var brilho = scene.Figura(principalAdventureLV.ObjetoBrilho, 30.6f, 2.6f, 1.9f, 1.9f, new Color(1f, 0.95f, 0.45f, 0.7f), 5,
            PlaceholderShape.Circle, "");
        brilho.Enabled = false;
        scene.Figura(principalAdventureLV.ObjetoDicaCaranguejo, 24.2f, 4.6f, 2.6f, 0.6f, new Color(1, 1, 1, 0.9f), 7,
            rotulo: "Drag the pups to the crab!");

        var fundo = scene.Object(JogoDoMundo.FonteDeFundo).Add<AudioSource>();
        fundo.Clip = game.Resources.LoadClip(YellowWorld.MusicaFundo);
        fundo.Loop = true;
        fundo.PlayOnAwake = true;
        fundo.Volume = 0.4f;
    }

    private static Camera Camera(SceneBuilder scene)
    {
        var o = scene.Object("Main Camera");
        o.Tag = "MainCamera";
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
        scene.Figura("Canal", 7.5f, -3.0f, 4f, 3.2f, new Color(0.2f, 0.55f, 0.85f), 1, PlaceholderShape.Box, "");
        scene.Figura("OutraMargem", 14.6f, -3.6f, 10.2f, 2.4f, Areia, 1, PlaceholderShape.Box, "Outra margem · Far shore");
        scene.Figura("Recife", 20.8f, 0.9f, 19.6f, 1.4f, Recife, 1, PlaceholderShape.Box, "Recife · Reef");
    }

    /// <summary>The two paths, with a trail drawn along each.</summary>
    private static void Caminhos(SceneBuilder scene)
    {
        Caminho(scene, CaminhoBaixo, [new(-9.4f, Baixo), new(5.5f, Baixo), new(9.5f, Baixo), new(18.2f, Baixo)]);
        Caminho(scene, CaminhoAlto, [new(11.3f, Alto), new(30.4f, Alto)]);
    }

    private static void Caminho(SceneBuilder scene, string nome, Vector2[] pontos)
    {
        var o = scene.Object(nome);
        o.Add<WaypointPath>().Points.AddRange(pontos);
        for (int i = 1; i < pontos.Length; i++)
        {
            var (a, b) = (pontos[i - 1], pontos[i]);
            var meio = (a + b) / 2;
            scene.Figura($"Trilha{nome}{i}", meio.X, meio.Y - 0.45f, Vector2.Distance(a, b), 0.18f, Trilha, 2, PlaceholderShape.Box, "");
        }
    }

    /// <summary>The character: a trigger area, an animator with "podeAndar" and "podePular", a body that bobs while it walks.</summary>
    private static SceneObject Jogador(SceneBuilder scene, out Animator animador)
    {
        var o = scene.Ponto(Personagem, Inicio.X, Inicio.Y);
        o.Tag = "Player";
        var area = o.Add<BoxCollider2D>();
        (area.Size, area.Offset, area.IsTrigger) = (new Vector2(0.6f, 0.9f), new Vector2(0, 0.45f), true);
        var corpo = scene.Figura(Corpo, 0, 0.5f, 0.8f, 1f, new Color(0.95f, 0.45f, 0.35f), 10, PlaceholderShape.RoundedBox, "Lumi", o);
        scene.Figura("Olho", 0.2f, 0.22f, 0.18f, 0.18f, Color.White, 11, PlaceholderShape.Circle, "", corpo.Owner);

        animador = o.Add<Animator>();
        var parado = new AnimationClipSpec("parado").Move(Corpo, new Vector3(0, 0.5f, 0), 0, 0);
        var andando = new AnimationClipSpec("andando")
            .Move(Corpo, new Vector3(0, 0.62f, 0), 0, 0.15f, from: new Vector3(0, 0.5f, 0))
            .Move(Corpo, new Vector3(0, 0.5f, 0), 0.15f, 0.15f, from: new Vector3(0, 0.62f, 0))
            .Looping();
        var pulando = new AnimationClipSpec("pulando").Move(Corpo, new Vector3(0, 0.8f, 0), 0, 0.3f, from: new Vector3(0, 0.5f, 0));
        animador.AddState("parado", parado);
        animador.AddState("andando", andando);
        animador.AddState("pulando", pulando);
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
        estacao.areaClique = areaClique;
        scene.Figura("Legenda" + n, 0, -0.72f, 1.4f, 0.3f, new Color(1, 1, 1, 0.85f), 3,
            PlaceholderShape.RoundedBox, (tipo == App.YoungChildren.Recorder.TipoGame.DICTATION ? "Dictation " : "Challenge ") + licao, placa.Owner);
        var marca = scene.Figura(principalAdventureLV.PrefixoMarca + n, 0.42f, 0.42f, 0.45f, 0.45f, Marca, 4, PlaceholderShape.Circle, "✓", placa.Owner);
        marca.Enabled = false;
    }
}
