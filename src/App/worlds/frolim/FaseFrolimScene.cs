using System.Globalization;
using System.Numerics;
using App.Common.SceneKit;
using App.Main.SceneScripts;
using App.Worlds.Shared;
using App.YoungChildren.Recorder;
using Engine;
using Engine.Audio;
using Engine.Characters;
using Engine.Physics;
using Engine.UI;

namespace App.Worlds.Frolim;

/// <summary>
/// One Frolim stage "advFrolFase&lt;n&gt;", seen from the side: the start at the left, crates to jump
/// onto (one to three, by the stage), a checkpoint flag before a gap, the two station
/// stones over the activity area, and the place where the portal rises at the right end. Over it
/// the stage's label, the on-screen arrows and jump button, and the black fade.
/// </summary>
public static class FaseFrolimScene
{
    public const string Personagem = "Urso";
    public const string PedraA = "PedraA", PedraB = "PedraB";
    public const string Portal = "Portal";
    public const string SetaEsquerda = "SetaEsquerda", SetaDireita = "SetaDireita";
    public const string Preto = "preto";
    public const string DicaArea = "DicaArea";

    /// <summary>The top of the ground the character runs on.</summary>
    public const float Chao = -3f;
    public const float XInicio = -6f, XFim = 29.5f;
    /// <summary>The gap in the ground, along x.</summary>
    public const float BuracoDe = 9f, BuracoAte = 10.8f;
    public const float XCheckpoint = 7.6f;
    /// <summary>The activity area in front of the stones, along x.</summary>
    public const float AreaDe = 15.8f, AreaAte = 22.2f;
    public const float XPedraA = 17.4f, XPedraB = 20.6f, XAtividades = 19f;
    public const float XPosiPortal = 24.4f, XPortal = 27f;
    public const float TamanhoCamera = 5f;

    private static readonly Color Terra = new(0.55f, 0.38f, 0.22f);
    private static readonly Color Caixa = new(0.80f, 0.58f, 0.30f);
    private static readonly Color CorPedra = new(0.62f, 0.62f, 0.68f);
    private static readonly Color PedraFeita = new(0.35f, 0.80f, 0.45f);
    private static readonly Color CorPortal = new(0.60f, 0.35f, 0.95f);
    private static readonly Color Urso = new(0.62f, 0.40f, 0.22f);

    /// <summary>Three skies the stages take in turn: morning, afternoon and dusk; the hills under each.</summary>
    private static readonly (Color Ceu, Color Morro, Color Grama)[] Paisagens =
    [
        (new(0.55f, 0.80f, 0.98f), new(0.50f, 0.72f, 0.45f), new(0.40f, 0.74f, 0.32f)),
        (new(0.98f, 0.82f, 0.55f), new(0.70f, 0.62f, 0.40f), new(0.55f, 0.72f, 0.28f)),
        (new(0.55f, 0.50f, 0.85f), new(0.38f, 0.45f, 0.62f), new(0.30f, 0.58f, 0.40f)),
    ];

    public static string Name(int fase) => FasesFrolim.Cena(fase);

    public static void Build(SceneBuilder scene, int fase)
    {
        var game = scene.Game;
        var paisagem = Paisagens[(fase - 1) % Paisagens.Length];
        var scripts = scene.Object(principalAdventure.ObjetoScripts);
        var principal = scripts.Add<principalAdventure>();
        principal.faseAtual = fase;

        var camera = scene.Ponto("Main Camera", XInicio, 0);
        camera.Tag = "MainCamera";
        camera.LocalPosition = new Vector3(XInicio, 0, -10);
        var c = camera.Add<Camera>();
        (c.OrthographicSize, c.BackgroundColor) = (TamanhoCamera, paisagem.Ceu);
        principal.camera = camera;

        Paisagem(scene, fase, paisagem.Morro);
        Chaos(scene, paisagem.Grama, principal);
        Caixas(scene, fase);

        principal.posiInicio = scene.Ponto("posiInicio", XInicio, Chao + 0.6f);
        principal.posiaAtividades = scene.Ponto("POSI_ATIVIDADES", XAtividades, Chao + 0.6f);
        principal.posiPortal = scene.Ponto("posiPortal", XPosiPortal, Chao + 0.6f);

        var checkpoint = scene.Figura("Checkpoint", XCheckpoint, Chao + 0.9f, 0.5f, 1.8f, new Color(0.95f, 0.30f, 0.30f), 4, PlaceholderShape.Box, "⚑");
        checkpoint.Toque(gatilho: true);
        checkpoint.Owner.Add<CheckpointFrolim>().fase = principal;

        Estacoes(scene, fase, principal);
        PortalDaFase(scene, fase, principal);
        principal.Player = Jogador(scene);

        camera.Add<CameraFase>().alvo = principal.Player;
        var seguidor = camera.Get<CameraFase>()!;
        (seguidor.xMinimo, seguidor.xMaximo, seguidor.yMinimo) = (XInicio + 2f, XFim - 8.5f, Chao + 2.2f);

        var fundo = scene.Object(JogoDoMundo.FonteDeFundo).Add<AudioSource>();
        fundo.Clip = game.Resources.LoadClip(FrolimWorld.MusicaFundo);
        (fundo.Loop, fundo.PlayOnAwake, fundo.Volume) = (true, true, 0.4f);

        Tela(scene, principal);
    }

    /// <summary>The sun, clouds and hills behind the stage, and the stage's sign at the start.</summary>
    private static void Paisagem(SceneBuilder scene, int fase, Color morro)
    {
        scene.Figura("Sol", XInicio + 9 + fase, 3.0f, 1.6f, 1.6f, new Color(1f, 0.88f, 0.30f), 0, PlaceholderShape.Circle, "");
        for (int i = 0; i < 6; i++)
            scene.Figura("Nuvem" + (i + 1), XInicio + 1 + i * 6.5f + (fase % 3), 2.2f + (i % 2) * 0.7f, 2.6f, 0.9f, Paleta.Nuvem, 1, PlaceholderShape.Circle, "");
        for (int i = 0; i < 5; i++)
            scene.Figura("Morro" + (i + 1), XInicio + i * 8.5f, Chao + 0.6f, 9f, 3.4f + (i + fase) % 3, morro, 1, PlaceholderShape.Circle, "");
        scene.Figura("PlacaFase", XInicio - 1.6f, Chao + 2.3f, 2.2f, 0.9f, Paleta.Placa, 3, PlaceholderShape.RoundedBox,
            "STAGE " + fase.ToString(CultureInfo.InvariantCulture) + " →");
        scene.Figura("PlacaEstacoes", AreaDe - 0.8f, Chao + 1.1f, 1.6f, 0.8f, Paleta.Placa, 3, PlaceholderShape.RoundedBox, "stones →");
    }

    /// <summary>
    /// The ground on both sides of the gap, the walls at the two ends, the bottom of the gap (a
    /// fall: back to the checkpoint) and, far below, the net that starts the stage again.
    /// </summary>
    private static void Chaos(SceneBuilder scene, Color grama, principalAdventure principal)
    {
        Bloco(scene, "Chao1", XInicio - 12f, BuracoDe, grama);
        Bloco(scene, "Chao2", BuracoAte, XFim + 1f, grama);
        Parede(scene, "ParedeEsquerda", XInicio - 3.5f);
        Parede(scene, "ParedeDireita", XFim);
        // Trees stand where the walls stop the character, so the ends read as the stage's ends.
        Arvore(scene, "ArvoreInicio", XInicio - 3.5f);
        Arvore(scene, "ArvoreFim", XFim);
        Arvore(scene, "ArvoreMeio", 3.8f);

        var queda = scene.Area("Queda", "Untagged", (BuracoDe + BuracoAte) / 2, Chao - 3f, BuracoAte - BuracoDe, 1f);
        queda.Owner.Add<QuedaFrolim>().fase = principal;
        scene.Area("Rede", "Untagged", (XInicio + XFim) / 2, -14f, 60f, 1f).Owner.Add<ReiniciaCena>();
    }

    private static void Bloco(SceneBuilder scene, string nome, float de, float ate, Color grama)
    {
        float largura = ate - de;
        var terra = scene.Figura(nome, (de + ate) / 2, Chao - 1.75f, largura, 3.5f, Terra, 6, PlaceholderShape.Box, "");
        terra.Toque();
        scene.Figura(nome + "Grama", (de + ate) / 2, Chao - 0.15f, largura, 0.3f, grama, 7, PlaceholderShape.Box, "");
    }

    private static void Arvore(SceneBuilder scene, string nome, float x)
    {
        scene.Figura(nome + "Tronco", x, Chao + 1f, 0.5f, 2f, new Color(0.50f, 0.32f, 0.18f), 2, PlaceholderShape.Box, "");
        scene.Figura(nome, x, Chao + 2.6f, 2.2f, 2f, new Color(0.22f, 0.55f, 0.28f), 3, PlaceholderShape.Circle, "");
    }

    private static void Parede(SceneBuilder scene, string nome, float x)
    {
        var o = scene.Ponto(nome, x, 2f);
        o.Add<BoxCollider2D>().Size = new Vector2(1f, 14f);
    }

    /// <summary>One to three crates before the gap, by the stage: each a jump high.</summary>
    private static void Caixas(SceneBuilder scene, int fase)
    {
        float[] xs = [-1.5f, 2.5f, 6.2f];
        int quantas = 1 + (fase - 1) % 3;
        for (int i = 0; i < quantas; i++)
            scene.Figura("Caixa" + (i + 1), xs[i], Chao + 0.5f + (i == 2 ? 0.5f : 0), 1.1f, i == 2 ? 2f : 1f, Caixa, 5, PlaceholderShape.Box, "")
                .Toque();
    }

    /// <summary>The two stones of the stage's stations over the activity area, and the hint for a tap from afar.</summary>
    private static void Estacoes(SceneBuilder scene, int fase, principalAdventure principal)
    {
        var (a, b) = FasesFrolim.Estacoes(fase);
        (principal.RendererA, principal.spriteA, principal.spriteEfeitoA) = Estacao(scene, PedraA, XPedraA, a, principal);
        (principal.RendererB, principal.spriteB, principal.spriteEfeitoB) = Estacao(scene, PedraB, XPedraB, b, principal);

        var area = scene.Area("AreaAtividades", "Untagged", (AreaDe + AreaAte) / 2, Chao + 1f, AreaAte - AreaDe, 2f);
        area.Owner.Add<AreaAtividades>();
        scene.Figura("TapeteAtividades", (AreaDe + AreaAte) / 2, Chao - 0.1f, AreaAte - AreaDe, 0.2f, new Color(1f, 0.85f, 0.35f), 8, PlaceholderShape.Box, "");

        var dica = scene.Figura(DicaArea, XAtividades, Chao + 4.3f, 4.4f, 0.8f, Paleta.Placa, 30, PlaceholderShape.RoundedBox,
            "Walk up to the stones!", ativo: false);
        principal.dicaArea = dica.Owner;
    }

    private static (SpriteRenderer, Sprite, Sprite) Estacao(SceneBuilder scene, string nome, float x, EstacaoDaFase estacao, principalAdventure principal)
    {
        var figura = scene.Figura(nome, x, Chao + 2.3f, 2.3f, 1.5f, CorPedra, 9, PlaceholderShape.RoundedBox, estacao.Rotulo);
        var feita = Sprite.Placeholder(nome + "Feita", 230, 150, estacao.Rotulo + " ✓", PedraFeita, PlaceholderShape.RoundedBox);
        figura.Toque();
        var e = figura.Owner.Add<EstacaoFrolim>();
        (e.fase, e.tipo, e.numAtv) = (principal, estacao.Tipo, estacao.Numero);
        return (figura, figura.Sprite!, feita);
    }

    /// <summary>The portal, hidden under the ground until released, and the place it rises to.</summary>
    private static void PortalDaFase(SceneBuilder scene, int fase, principalAdventure principal)
    {
        scene.Ponto(principalAdventure.ObjetoPortalLiberado, XPortal, Chao + 1.3f);
        var proxima = fase < FasesFrolim.Fases ? "STAGE " + (fase + 1).ToString(CultureInfo.InvariantCulture) : "MENU";
        var portal = scene.Figura(Portal, XPortal, Chao - 2.5f, 1.6f, 2.6f, CorPortal, 5, PlaceholderShape.RoundedBox, "portal\n" + proxima, ativo: false);
        portal.Toque(gatilho: true);
        portal.Owner.Add<PortalFrolim>().fase = principal;
        principal.portal = portal.Owner;
    }

    private static SceneObject Jogador(SceneBuilder scene)
    {
        var figura = scene.Figura(Personagem, XInicio, Chao + 0.6f, 0.9f, 1.2f, Urso, 20, PlaceholderShape.RoundedBox, "Frolim");
        var o = figura.Owner;
        o.Tag = AreaAtividades.TagJogador;
        o.Add<BoxCollider2D>().Size = new Vector2(0.8f, 1.2f);
        var controle = o.Add<PlatformerController2D>();
        (controle.RunSpeed, controle.JumpForce) = (4.5f, 8.5f);
        return o;
    }

    /// <summary>The stage's label, the on-screen controls, the developers' portal shortcut and the black fade over all.</summary>
    private static void Tela(SceneBuilder scene, principalAdventure principal)
    {
        var canvas = scene.Canvas("CanvasFase", sortOrder: 10);
        var cima = new Vector2(0.5f, 1);
        var placa = canvas.Image("PlacaLevel", null, new Color(0.10f, 0.22f, 0.45f, 0.75f));
        placa.RaycastTarget = false;
        placa.Owner.Anchor(cima, cima).At(0, -140, 300, 64);
        var rotulo = placa.Owner.Label(principalAdventure.ObjetoLevel, "", 38, Color.White);
        rotulo.Style = FontStyle.Bold;
        rotulo.Owner.Stretch();
        principal.levelTxt = rotulo;

        var baixoEsquerda = Vector2.Zero;
        var esquerda = canvas.Figura(SetaEsquerda, 0, 0, 150, 150, new Color(1, 1, 1, 0.75f), PlaceholderShape.Circle, "◀");
        esquerda.Owner.Anchor(baixoEsquerda, baixoEsquerda).At(110, 110, 150, 150);
        esquerda.Owner.Add<OnScreenAxis>().Value = -1;
        var direita = canvas.Figura(SetaDireita, 0, 0, 150, 150, new Color(1, 1, 1, 0.75f), PlaceholderShape.Circle, "▶");
        direita.Owner.Anchor(baixoEsquerda, baixoEsquerda).At(290, 110, 150, 150);
        direita.Owner.Add<OnScreenAxis>().Value = 1;

        var baixoDireita = new Vector2(1, 0);
        var pulo = canvas.Image(principalAdventure.ObjetoBotaoPulo);
        pulo.Owner.Anchor(baixoDireita, baixoDireita).At(-130, 120, 180, 180);
        pulo.Owner.Add<OnScreenButton>();

        var atalho = canvas.Button("Pirata", "☠ portal", color: Paleta.Cinza, fontSize: 20);
        atalho.Owner.Anchor(new Vector2(1, 1), new Vector2(1, 1)).At(-90, -140, 150, 50);
        var pirata = atalho.Owner.Add<pirata>();
        atalho.OnClick.AddListener(pirata.Clicou, nameof(pirata.Clicou));

        var preto = canvas.Image(Preto, null, Color.Black);
        preto.Owner.Stretch();
        preto.RaycastTarget = false;
        principal.preto = preto;
    }
}
