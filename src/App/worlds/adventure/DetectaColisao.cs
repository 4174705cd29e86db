using System.Globalization;
using System.Numerics;
using App.Common.ClickBlocker;
using App.Common.Shuffles;
using App.Common.TweenHelper;
using App.Main.MainMenu;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Tweening;

namespace App.Worlds.Adventure;

/// <summary>
/// The walking character's rules for what it walks into: obstacles stop it, a falling stone, the
/// alligator's open mouth and a fall cost a try, area boundaries move the camera on, the swing
/// carries it across the gap and the end of the path shows the ending once. It also owns the one
/// camera follow of the world, retargeted while the character walks.
/// </summary>
/// <remarks>
/// The rules run on trigger enters. An enter caused by the character's own collider being switched
/// back on (the launcher, the side menu, the swing's click block, a held prop) is not a step into
/// anything and runs no rule; only an enter that a walk or a ride causes does.
/// </remarks>
public sealed class DetectaColisao : Component
{
    public const string TagFim = "fim";
    public const string PedraCai = "pedraCai";
    public const string BocaAberta = "boca-aberta2";
    public const string Limite = "Limite";
    public const string Queda = "Queda";
    public const string FalsoBalanco = "FalsoBalanco";
    public const string CenaFim = "FimKV";
    public const float TempoCamera = 1f;
    /// <summary>Where the swing lands from each side, in the world's local units.</summary>
    public static readonly Vector3 PousoLado2 = new(17.6f, 24.31f, 0);
    public static readonly Vector3 PousoLado1 = new(9.6f, 23.47f, 0);

    public SceneObject? MapaParaMover;
    public int posAtual;
    public int paraTirar;
    public Vector2[] Posicoes = [];
    public Vector2[] PosicoesParaPersonagem = [];
    public int Lado = 1;
    public SceneObject? Fim;
    public AudioClip? somNAO;
    public movimentacao? scriptMovimenta;
    public BloquearClick? bloquearClick;
    public bool noBalanco;

    private bool _colisorLigadoAntes;
    private bool _colisorAcabouDeLigar;

    // The camera follow: one move, retargeted, from where the camera is to a point over a time.
    private Vector3 _cameraPara;
    private float _cameraFim;
    private bool _cameraSeguindo;

    private BoxCollider2D? Colisor => Owner.Get<BoxCollider2D>();
    private SpriteRenderer? Sprite => Owner.Get<SpriteRenderer>();

    protected override void OnStart()
    {
        _colisorLigadoAntes = Colisor is { IsActiveAndEnabled: true };
        StartRoutine(PegaBloqueio());
    }

    private IEnumerator<Wait> PegaBloqueio()
    {
        yield return Wait.Seconds(1);
        bloquearClick = Game.Find(ControleMenu.ObjetoBase)?.Get<BloquearClick>();
        bloquearClick?.LoadLista();
    }

    // Runs before the physics of the same fixed step: the enters of a step right after the collider
    // came back on are the ones its switching on caused.
    protected override void OnFixedUpdate()
    {
        bool ligado = Colisor is { IsActiveAndEnabled: true };
        _colisorAcabouDeLigar = ligado && !_colisorLigadoAntes;
        _colisorLigadoAntes = ligado;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_colisorAcabouDeLigar)
        {
            Log.Info($"DetectaColisao: '{other.Owner.Name}' was touched when the character's collider came back on; no rule runs");
            return;
        }
        Colidiu(other.Owner);
    }

    /// <summary>The rules, in their order, for an object the character has just walked or ridden into.</summary>
    public void Colidiu(SceneObject outro)
    {
        var nome = outro.Name;
        var mover = scriptMovimenta;
        if (outro.Tag == movimentacao.TagObstaculo) mover?.Para();
        if (!movimentacao.liberaMovimento) return;

        if (nome.Contains(PedraCai, StringComparison.Ordinal))
        {
            movimentacao.ParaCaminhada = true;
            mover?.Para();
            Owner.TweenLocalScale(Vector3.Zero, 0.5f);
            StartRoutine(reinicia());
        }
        else if (nome.Contains(BocaAberta, StringComparison.Ordinal))
        {
            movimentacao.ParaCaminhada = true;
            mover?.Para();
            var personagem = Game.Find("Personagem") ?? Owner;
            if (Game.Find(ControleMenu.ObjetoBase)?.Get<IQormTween>() is { } tween)
                tween.IniciarTweenEscala(personagem, 0.8f, 0.5f, Vector3.Zero, Ease.BackIn);
            else personagem.TweenLocalScale(Vector3.Zero, 0.8f).SetDelay(0.5f).SetEase(Ease.BackIn);
            StartRoutine(aguardarTempoParaReiniciar());
        }
        else if (nome.Contains(Limite, StringComparison.Ordinal))
        {
            Fronteira(outro);
        }
        else if (outro.Tag == TagFim)
        {
            ChegouAoFim();
        }
        else if (nome == Queda)
        {
            movimentacao.ParaCaminhada = true;
            mover?.Para();
            var p = Owner.LocalPosition;
            Owner.TweenLocalPosition(new Vector3(p.X, p.Y - 6, 0), 0.5f);
            StartRoutine(reinicia());
        }
        else if (nome == FalsoBalanco && !noBalanco)
        {
            Balanca(outro);
        }
    }

    private void Fronteira(SceneObject limite)
    {
        var nome = limite.Name;
        int sep = nome.IndexOf('_', StringComparison.Ordinal);
        if (sep < 0 || !int.TryParse(nome.AsSpan(sep + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var k))
        {
            Log.Info($"DetectaColisao: boundary '{nome}' has no number after '_'; ignored");
            return;
        }
        if (k == posAtual + 1)
        {
            posAtual = k;
            paraTirar = 0;
        }
        else
        {
            posAtual--;
            paraTirar = 1;
        }
        limite.SetActive(false);
        movimentacao.liberaMovimento = false;
        StartRoutine(moveCenario(limite, liberaAoFim: true));
    }

    private void ChegouAoFim()
    {
        var prefs = Game.Prefs;
        var chave = ChavesKV.DoAluno(prefs, ChavesKV.viuAnimacao);
        Log.Info("colidiuuuuuuuuuuuuuuuuuuuuuu ");
        Log.Info("viuAnimacao: " + prefs.GetString(chave));
        if (prefs.GetString(chave) == "nao")
        {
            Log.Info("entrou no if");
            prefs.SetString(chave, "sim");
            prefs.Save();
            Game.Scenes.Load(CenaFim);
        }
        movimentacao.ParaCaminhada = true;
        scriptMovimenta?.Para();
        if (Fim is { IsAlive: true } fim) fim.SetActive(true);
    }

    private void Balanca(SceneObject balanco)
    {
        noBalanco = true;
        movimentacao.ParaCaminhada = true;
        scriptMovimenta?.Para();
        if (scriptMovimenta != null) scriptMovimenta.Enabled = false;
        Lado = Owner.LocalPosition.X > 15 ? 2 : 1;
        if (Sprite is { } sprite) sprite.Enabled = false;
        var figura = balanco.GetInChildren<SpriteRenderer>(includeInactive: true);
        if (figura != null) figura.Enabled = true;
        if (Lado == 1)
        {
            Lado = 2;
            if (figura != null) figura.FlipX = false;
            Owner.LocalPosition = PousoLado2;
        }
        else
        {
            Lado = 1;
            if (figura != null) figura.FlipX = true;
            Owner.LocalPosition = PousoLado1;
        }
        StartRoutine(voltaCara(figura));
        if (MapaParaMover != null) bloquearClick?.BloquearClicks(MapaParaMover);
    }

    private IEnumerator<Wait> voltaCara(SpriteRenderer? figura)
    {
        yield return Wait.Seconds(1);
        if (Sprite is { } sprite) sprite.Enabled = true;
        if (figura is { IsAlive: true }) figura.Enabled = false;
        var prefs = Game.Prefs;
        prefs.SetInt(ChavesKV.DoAluno(prefs, ChavesKV.atual), 2);
        prefs.Save();
        yield return Wait.Seconds(0.15f);
        noBalanco = false;
        if (scriptMovimenta is { IsAlive: true }) scriptMovimenta.Enabled = true;
        bloquearClick?.DesbloquearClicks();
    }

    private IEnumerator<Wait> aguardarTempoParaReiniciar()
    {
        yield return Wait.Seconds(1);
        StartRoutine(reinicia());
    }

    /// <summary>A lost try: the "no" sound, then the world's restart and the character back at full size.</summary>
    private IEnumerator<Wait> reinicia()
    {
        uteis.TocarSom(somNAO);
        yield return Wait.Seconds(1);
        var prefs = Game.Prefs;
        prefs.SetInt(ChavesKV.DoAluno(prefs, ChavesKV.atual), 0);
        prefs.Save();
        posAtual = 1;
        Game.Find(Controle.Objeto)?.Get<Controle>()?.ReiniciarMorte(0);
        Owner.StopTweens();
        Owner.LocalScale = new Vector3(movimentacao.Escala, movimentacao.Escala, 1);
    }

    // ---- Camera follow ----

    /// <summary>
    /// Moves the camera over the character in 1 s; <paramref name="mc"/> is shown again when it has.
    /// After a boundary the character's rules are free again then.
    /// </summary>
    public IEnumerator<Wait> moveCenario(SceneObject? mc) => moveCenario(mc, liberaAoFim: false);

    private IEnumerator<Wait> moveCenario(SceneObject? mc, bool liberaAoFim)
    {
        movimentacao.ParaCaminhada = true;
        movimentacao.ParaCaminhada = false;
        var p = Owner.LocalPosition;
        SegueCamera(new Vector2(p.X, p.Y), TempoCamera);
        yield return Wait.Seconds(TempoCamera);
        movimentacao.ParaCaminhada = true;
        if (mc is { IsAlive: true }) mc.SetActive(true);
        if (liberaAoFim) movimentacao.liberaMovimento = true;
    }

    /// <summary>The camera over the character at once.</summary>
    public IEnumerator<Wait> moveCenarioNaHora(SceneObject? mc)
    {
        movimentacao.ParaCaminhada = true;
        movimentacao.ParaCaminhada = false;
        if (Camera.Main(Game) is { } camera)
        {
            var p = Owner.LocalPosition;
            _cameraSeguindo = false;
            camera.Owner.Position = new Vector3(p.X, p.Y, camera.Owner.Position.Z);
        }
        yield return Wait.Seconds(0.01f);
        movimentacao.ParaCaminhada = true;
        if (mc is { IsAlive: true }) mc.SetActive(true);
    }

    /// <summary>Retargets the camera's one move: from where it is now to over the point in the given time.</summary>
    public void SegueCamera(Vector2 alvo, float segundos)
    {
        if (Camera.Main(Game) is not { } camera) return;
        _cameraPara = new Vector3(alvo, camera.Owner.Position.Z);
        _cameraFim = Clock.Time + Math.Max(segundos, 1e-3f);
        _cameraSeguindo = true;
    }

    // Each frame covers its share of what is left of the move, so a move retargeted every frame still goes on.
    protected override void OnLateUpdate()
    {
        if (!_cameraSeguindo || Camera.Main(Game) is not { } camera) return;
        float resta = _cameraFim - Clock.Time + Clock.DeltaTime;
        float parte = resta <= Clock.DeltaTime || resta <= 0 ? 1 : Clock.DeltaTime / resta;
        camera.Owner.Position = Vector3.Lerp(camera.Owner.Position, _cameraPara, Math.Clamp(parte, 0, 1));
        if (parte >= 1) _cameraSeguindo = false;
    }
}
