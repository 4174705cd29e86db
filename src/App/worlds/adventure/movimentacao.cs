using System.Numerics;
using App.Common.Shuffles;
using App.Main.MainMenu;
using App.Worlds.Shared;
using Engine;
using Engine.Audio;
using Engine.Paths;
using Engine.Physics;

namespace App.Worlds.Adventure;

#pragma warning disable CS8981 // the scenes know the component by this name
/// <summary>
/// The walking world's character mover: the walk frames while the character walks, its facing, the
/// camera that follows it, the stop, and the flags through which the world, its games and the main
/// menu pause walking. A walk step that would take the character deeper into an obstacle is
/// refused and ends the walk, so the obstacles block the way until they are cleared.
/// </summary>
public sealed class movimentacao : Component
#pragma warning restore CS8981
{
    public const string TagObstaculo = "obstaculo";
    public const float Escala = 0.46f;
    /// <summary>Below this distance a new target starts no walk animation.</summary>
    public const float DistanciaMinima = 0.3f;
    public const float IntervaloQuadro = 0.05f;
    /// <summary>Frame 4 is also the standing picture.</summary>
    public const int QuadroParado = 4;

    private static SceneObject? _personagem;

    /// <summary>The walking character of the loaded world.</summary>
    public static SceneObject? Personagem { get => _personagem is { IsAlive: true } p ? p : null; set => _personagem = value; }
    /// <summary>The character's collision rules are active.</summary>
    public static bool liberaMovimento = true;
    /// <summary>A stop-walking mark; nothing reads it.</summary>
    public static bool ParaCaminhada;
    /// <summary>The walk animation runs.</summary>
    public static bool animando;
    /// <summary>The shelf's side menu is open over the walking world; taps do not walk.</summary>
    public static bool menuAberto;

    public SceneObject? GO_Personagem;
    public float Velocidade = 1;
    public AudioClip? audioClick;
    /// <summary>The twelve walk frames.</summary>
    public Sprite[] Animado = [];
    /// <summary>The current walk target.</summary>
    public Vector3 pz;
    public bool ParaJa { get; set; }
    /// <summary>Reference points of the path.</summary>
    public List<SceneObject> Posicoes = new();
    public SceneObject? EstouEm;
    public SceneObject? ParaOnde;
    public int[] OndePara = new int[2];
    public int indexIndo;
    public int ondeTo;

    private Vector3 _ultimaPosicao;

    private SpriteRenderer? Sprite => GO_Personagem?.Get<SpriteRenderer>();
    private DetectaColisao? Detecta => GO_Personagem?.Get<DetectaColisao>();

    protected override void OnCreate() => menuAberto = false;

    protected override void OnStart()
    {
        menuAberto = false;
        Personagem = GO_Personagem;
        if (GO_Personagem is { } p)
        {
            pz = p.Position;
            _ultimaPosicao = p.Position;
            indexIndo = ondeTo = PegaMaisProximoInt(p.LocalPosition);
        }
        StartRoutine(Anima());
    }

    private IEnumerator<Wait> Anima()
    {
        int k = 0;
        while (true)
        {
            yield return Wait.Seconds(IntervaloQuadro);
            if (Sprite is not { } sprite || Animado.Length == 0) continue;
            if (animando)
            {
                sprite.Sprite = Animado[k % Animado.Length];
                k = k + 1 > 11 ? 0 : k + 1;
            }
            else
            {
                sprite.Sprite = Animado[Math.Min(QuadroParado, Animado.Length - 1)];
                k = 0;
            }
        }
    }

    protected override void OnUpdate()
    {
        if (GO_Personagem is not { IsAlive: true } p) return;
        // Before the first walk and after a stop the shared flag still says "on the way"; no follower walks then.
        if (ControleMenu.inMenu || cliqueAndar.VejaSeParou(p) || p.Get<PathFollower>() is not { IsWalking: true })
        {
            animando = false;
            return;
        }
        var camera = Camera.Main(Game);
        if (camera != null && camera.Owner.Position != new Vector3(p.Position.X, p.Position.Y, camera.Owner.Position.Z))
            Detecta?.SegueCamera(new Vector2(p.Position.X, p.Position.Y), DetectaColisao.TempoCamera);
        bool esquerda = cliqueAndar.PegaProxPos(p).X < p.LocalPosition.X;
        p.LocalScale = new Vector3(esquerda ? -Escala : Escala, Escala, 1);
    }

    // The follower has stepped by now; a step deeper into an obstacle is taken back.
    protected override void OnLateUpdate()
    {
        if (GO_Personagem is not { IsAlive: true } p) return;
        if (p.Get<PathFollower>() is { IsWalking: true } && MaisFundoNumObstaculo(p, _ultimaPosicao))
        {
            p.Position = _ultimaPosicao;
            Para();
        }
        _ultimaPosicao = p.Position;
    }

    /// <summary>True when the character's collider overlaps an obstacle more at its position than it did at <paramref name="antes"/>.</summary>
    private bool MaisFundoNumObstaculo(SceneObject p, Vector3 antes)
    {
        if (p.Get<BoxCollider2D>() is not { } corpo) return false;
        var agora = corpo.Bounds;
        var delta = new Vector2(antes.X - p.Position.X, antes.Y - p.Position.Y);
        var anterior = new RectF(agora.X + delta.X, agora.Y + delta.Y, agora.Width, agora.Height);
        foreach (var o in Owner.Scene.AllObjects())
        {
            if (o.Tag != TagObstaculo || !o.ActiveInHierarchy) continue;
            foreach (var c in o.GetAll<BoxCollider2D>())
            {
                if (!c.IsActiveAndEnabled) continue;
                var b = c.Bounds;
                if (Area(agora.Intersect(b)) > Area(anterior.Intersect(b)) + 1e-5f) return true;
            }
        }
        return false;
    }

    private static float Area(RectF r) => r.Width > 0 && r.Height > 0 ? r.Width * r.Height : 0;

    /// <summary>A new walk target, handed over by the tap that started the walk.</summary>
    public void UpdateKV(Vector3 point)
    {
        pz = point;
        var p = GO_Personagem?.Position ?? point;
        animando = Vector3.Distance(point, p) > DistanciaMinima;
        ParaCaminhada = false;
        if (!ControleMenu.inMenu) uteis.TocarSom(audioClick);
        else animando = false;
    }

    /// <summary>Stops walking at once.</summary>
    public void Para()
    {
        ControleMenu.clicado = true;
        ParaJa = true;
        if (GO_Personagem is { } p) pz = p.Position;
        cliqueAndar.StopFollowing(GO_Personagem);
        animando = false;
    }

    /// <summary>The index of the reference point nearest a point (x and y only); the first of equals wins.</summary>
    public int PegaMaisProximoInt(Vector3 point)
    {
        float melhor = 1_000_000;
        int indice = 0;
        for (int i = 0; i < Posicoes.Count; i++)
        {
            if (Posicoes[i] is not { IsAlive: true } ref_) continue;
            float d = Vector2.Distance(new Vector2(ref_.Position.X, ref_.Position.Y), new Vector2(point.X, point.Y));
            if (d < melhor)
            {
                melhor = d;
                indice = i;
            }
        }
        return indice;
    }

    public SceneObject? PegaMaisProximo(Vector3 point) =>
        Posicoes.Count == 0 ? null : Posicoes[PegaMaisProximoInt(point)];
}
