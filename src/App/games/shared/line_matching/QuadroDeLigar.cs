using System.Numerics;
using App.YoungChildren.Recorder;
using Engine;
using Engine.Audio;
using Engine.Input;
using Engine.UI;

namespace App.Games.Shared.LineMatching;

/// <summary>
/// A line-matching board: two columns of items in the world, each left item with one partner on
/// the right. The child presses on an item, draws a line to an item of the other column and lets
/// go there; once every item is joined, OK checks all joins at once: right ones turn green and
/// stay, wrong ones are undone. Boards differ only in what a check with every pair right and one
/// with a wrong pair lead to.
/// </summary>
public abstract class QuadroDeLigar : Component
{
    /// <summary>A finger nearer an item than this many world units is on it; items lie farther apart.</summary>
    public const float Alcance = 2.0f;
    public const float LarguraDaLinha = 0.2f;
    public const int OrdemDaLinha = 2999;
    /// <summary>The pointer's world point lies this far in front of the camera.</summary>
    public const float ProfundidadeDoDedo = 10f;
    public const float EsperaEntreEmbaralhos = 0.1f;

    public static readonly Color CorDaLinha = new(0.2156863f, 0.2705882f, 0.3333333f);
    public static readonly Color CorCerta = new(0f, 1f, 0f, 1f);

    /// <summary>One pair: the left item and its correct partner on the right.</summary>
    public sealed class LadoLigar
    {
        public SceneObject Esquerda = null!;
        public SceneObject Direita = null!;
    }

    /// <summary>The correct partner of the item grabbed last.</summary>
    public SceneObject? Certo { get; set; }
    /// <summary>Hidden until the board's end.</summary>
    public SceneObject? PFim;
    /// <summary>Bound by the scene to <see cref="TestaAcerto"/>.</summary>
    public Button? BtnOK;
    /// <summary>Shuffled slot order of the left column.</summary>
    public List<int> Pos1 = new();
    /// <summary>The pairs, in scene order.</summary>
    public LadoLigar[] ItensLigar = [];
    /// <summary>Shuffled slot order of the right column.</summary>
    public List<int> Pos2 = new();
    /// <summary>Joins made and not undone.</summary>
    public int contaGrude;
    public AudioSource? orelha;
    /// <summary>What the lines are drawn with; none draws their colours alone.</summary>
    public Texture? shaderLin;
    /// <summary>
    /// The camera the board is seen through; the main camera when none is set. A game's board is
    /// loaded while the world that launched it still has its own main camera.
    /// </summary>
    public Camera? camera;

    private bool _semCamera;

    /// <summary>
    /// The check found every pair right: the board's play is over, nothing can be undone, until a
    /// board played in parts opens its next part.
    /// </summary>
    protected bool Resolvido { get; set; }

    private int N => ItensLigar.Length;

    /// <summary>What follows a check with every pair right.</summary>
    protected abstract void TodosCertos();

    /// <summary>What follows a check that undid wrong pairs, after the undoing.</summary>
    protected abstract void Errou();

    protected override void OnCreate()
    {
        // A line left by a board that has gone (its scene unloaded mid-drag) belongs to no one here.
        JogoLigar.Ativo = null;
        if (ItensLigar.Any(p => p?.Esquerda is null || p.Direita is null) || N == 0)
        {
            Game.Log.Info($"{GetType().Name} on {Name}: a pair lacks an item; the board does not start");
            Enabled = false;
            return;
        }
        StartRoutine(Inicia());
    }

    protected override void OnDestroy()
    {
        if (JogoLigar.Ativo is { } linha && ItensLigar.Any(p => p?.Esquerda?.Get<LineRenderer>() == linha || p?.Direita?.Get<LineRenderer>() == linha))
            JogoLigar.Ativo = null;
    }

    /// <summary>Hides the columns, shuffles each on its own, then places and pairs the items.</summary>
    protected IEnumerator<Wait> Inicia()
    {
        for (int i = 0; i < N; i++)
        {
            Pos1.Add(i);
            Pos2.Add(i);
            ItensLigar[i].Esquerda.SetActive(false);
            ItensLigar[i].Direita.SetActive(false);
        }
        Interativo(false);
        Pos1 = Uteis.RandomizeInt(Pos1);
        // Each shuffle seeds its own generator from the clock; apart in time, the columns come out unrelated.
        yield return Wait.Seconds(EsperaEntreEmbaralhos);
        Pos2 = Uteis.RandomizeInt(Pos2);
        Coloca();
    }

    /// <summary>
    /// Each column permuted among the places the scene laid out (all places read before any item
    /// moves), every item told its partner and column, then each item's line.
    /// </summary>
    protected void Coloca()
    {
        contaGrude = 0;
        for (int i = 0; i < N; i++)
        {
            var par = ItensLigar[i];
            par.Esquerda.SetActive(true);
            par.Direita.SetActive(true);
            var e = Item(par.Esquerda);
            e.NovaPos = ItensLigar[Pos1[i]].Esquerda.Position;
            e.lado = JogoLigar.Lado.ESQUEDO;
            e.Irmao = par.Direita;
            e.ligar = this;
            var d = Item(par.Direita);
            d.NovaPos = ItensLigar[Pos2[i]].Direita.Position;
            d.lado = JogoLigar.Lado.DIREIO;
            d.Irmao = par.Esquerda;
            d.ligar = this;
        }
        foreach (var item in Itens()) item.Owner.Position = item.NovaPos;
        foreach (var par in ItensLigar)
        {
            CreateDefaultLineRenderer(par.Esquerda);
            CreateDefaultLineRenderer(par.Direita);
        }
    }

    /// <summary>An item's own line: both points on the item, drawn over the sprites of the default order.</summary>
    public virtual LineRenderer CreateDefaultLineRenderer(SceneObject onde)
    {
        var linha = onde.Add<LineRenderer>();
        linha.Texture = shaderLin;
        linha.Color = CorDaLinha;
        linha.Width = LarguraDaLinha;
        linha.UseWorldSpace = true;
        linha.PositionCount = 2;
        linha.SetPosition(0, onde.Position);
        linha.SetPosition(1, onde.Position);
        linha.SortingOrder = OrdemDaLinha;
        return linha;
    }

    protected override void OnUpdate()
    {
        if (JogoLigar.Ativo is { IsAlive: false }) JogoLigar.Ativo = null;
        var (apertou, soltou, soltouAntes) = Dedo();
        // A release and a new press between two frames: the old line ends before the new one starts.
        if (soltouAntes && JogoLigar.Ativo != null) SoltouOnde();
        if (apertou) ClicouOnde();
        if (JogoLigar.Ativo == null) return;
        if (soltou && !soltouAntes) SoltouOnde();
        if (JogoLigar.Ativo is { } linha && PontoDoDedo() is { } p) linha.SetPosition(1, p);
    }

    /// <summary>The press, the release and whether the release came first, read from touch 0 on phones and from the mouse elsewhere.</summary>
    private (bool Apertou, bool Soltou, bool SoltouAntes) Dedo()
    {
        var entrada = Game.Input;
        if (EmTelefone && entrada.TouchCount > 0)
            return (entrada.FirstTouchPhase == TouchPhase.Began, entrada.FirstTouchPhase == TouchPhase.Ended, false);
        if (EmTelefone) return (false, false, false);
        return (entrada.PointerDown, entrada.PointerUp, entrada.PointerUpBeforeDown);
    }

    private bool EmTelefone => Game.Device.PlatformKind is "Android" or "iPhone" or "IPhonePlayer";

    /// <summary>The pointer on the screen turned into the world by the main camera; none without a camera.</summary>
    protected Vector3? PontoDoDedo()
    {
        var camera = this.camera is { IsActiveAndEnabled: true } propria ? propria : Camera.Main(Game);
        if (camera is null)
        {
            if (!_semCamera) Game.Log.Info($"{GetType().Name} on {Name}: no camera turns the pointer into the world; lines cannot be drawn");
            _semCamera = true;
            return null;
        }
        var w = camera.ScreenToWorld(Game.Input.PointerPosition);
        return new Vector3(w, camera.Owner.Position.Z + ProfundidadeDoDedo);
    }

    /// <summary>The grab: the first free item within reach, in pair order and the left one first, starts a line.</summary>
    protected void ClicouOnde()
    {
        // A line still active here lost its release; it goes back before another starts.
        if (JogoLigar.Ativo != null) Recolhe();
        if (PontoDoDedo() is not { } p) return;
        for (int i = 0; i < N; i++)
        {
            var e = Item(ItensLigar[i].Esquerda);
            if (Livre(e) && Perto(e, p)) { Ativa(e); return; }
            var d = Item(ItensLigar[i].Direita);
            if (Livre(d) && Perto(d, p)) { Ativa(d); return; }
        }
    }

    /// <summary>The drop: the first free item of the other column within reach ends the line; elsewhere the line goes back.</summary>
    protected void SoltouOnde()
    {
        if (Fonte() is not { } fonte) { JogoLigar.Ativo = null; return; }
        if (PontoDoDedo() is not { } p) { Recolhe(); return; }
        for (int i = 0; i < N; i++)
        {
            var e = Item(ItensLigar[i].Esquerda);
            if (Livre(e) && fonte.lado != JogoLigar.Lado.ESQUEDO && Perto(e, p)) { Liga(fonte, e); return; }
            var d = Item(ItensLigar[i].Direita);
            if (Livre(d) && fonte.lado != JogoLigar.Lado.DIREIO && Perto(d, p)) { Liga(fonte, d); return; }
        }
        Recolhe();
    }

    /// <summary>Makes <paramref name="este"/>'s line the one being drawn; for pointer events a scene binds on its items.</summary>
    public void clicouDown(SceneObject este)
    {
        if (Item(este) is { } item && Livre(item)) Ativa(item);
    }

    /// <summary>
    /// Ends the line being drawn on <paramref name="este"/>, for pointer events a scene binds on its
    /// items. It joins as a drop does, recording the partner on both items, so the check judges it
    /// like any other join; an item of the same column or one already joined takes no line.
    /// </summary>
    public void clicouUp(SceneObject este)
    {
        if (Fonte() is not { } fonte) return;
        var alvo = Item(este);
        if (Livre(alvo) && alvo.lado != fonte.lado && alvo != fonte) Liga(fonte, alvo);
        else Recolhe();
    }

    private void Liga(ItemLigar fonte, ItemLigar alvo)
    {
        fonte.Grudou = true;
        fonte.Grudado = alvo.Owner;
        alvo.Grudado = fonte.Owner;
        Testa(alvo.Owner);
    }

    /// <summary>Finishes a join on <paramref name="este"/>: whether it is right is left to the check.</summary>
    protected void Testa(SceneObject este)
    {
        JogoLigar.Ativo?.SetPosition(1, este.Position);
        Item(este).Grudou = true;
        JogoLigar.Ativo = null;
        contaGrude += 1;
        Interativo(contaGrude >= N);
    }

    /// <summary>
    /// The check, bound to OK: right pairs turn green and stay; wrong ones are undone. It acts only
    /// when every item is joined, as OK is pressable only then.
    /// </summary>
    public void TestaAcerto()
    {
        if (Resolvido || contaGrude < N)
        {
            Game.Log.Info($"{GetType().Name}: a check with {contaGrude} of {N} joins made is not made");
            return;
        }
        Interativo(false);
        int certos = 0;
        for (int i = 0; i < N; i++)
        {
            var e = Item(ItensLigar[i].Esquerda);
            if (e.Grudado != null && e.Grudado == e.Irmao)
            {
                var parceiro = Item(e.Grudado);
                Pinta(e, CorCerta);
                Pinta(parceiro, CorCerta);
                e.OK = parceiro.OK = true;
                certos += 1;
            }
            else
            {
                contaGrude -= 1;
                Desfaz(e);
            }
        }
        if (certos >= N)
        {
            Resolvido = true;
            TodosCertos();
        }
        else Errou();
    }

    /// <summary>Undoes every join, right ones too; for a clear control of the scene. A solved board stays as it is.</summary>
    public void Limpa()
    {
        if (Resolvido) return;
        Interativo(false);
        foreach (var par in ItensLigar)
        {
            var e = Item(par.Esquerda);
            if (e.Grudado != null) Desfaz(e);
        }
        contaGrude = 0;
    }

    /// <summary>
    /// Frees a left item and its partner and takes both lines back onto their items, in the line's
    /// own colour again: a green line on a freed pair would tell the child a wrong thing.
    /// </summary>
    private void Desfaz(ItemLigar esquerda)
    {
        if (esquerda.Grudado != null)
        {
            var parceiro = Item(esquerda.Grudado);
            Recolhe(parceiro);
            parceiro.Grudado = null;
            parceiro.Grudou = false;
            parceiro.OK = false;
        }
        esquerda.Grudado = null;
        esquerda.Grudou = false;
        esquerda.OK = false;
        Recolhe(esquerda);
    }

    private static void Recolhe(ItemLigar item)
    {
        if (item.Linha is not { } linha) return;
        linha.SetPosition(1, linha.GetPosition(0));
        linha.Color = CorDaLinha;
    }

    /// <summary>The line being drawn goes back onto its item and nothing is being drawn.</summary>
    private static void Recolhe()
    {
        if (JogoLigar.Ativo is { } linha) linha.SetPosition(1, linha.GetPosition(0));
        JogoLigar.Ativo = null;
    }

    private static void Pinta(ItemLigar item, Color cor)
    {
        if (item.Linha is { } linha) linha.Color = cor;
    }

    private void Ativa(ItemLigar item)
    {
        if (item.Linha is not { } linha) return;
        JogoLigar.Ativo = linha;
        Game.Log.Info(item.Name);
        Certo = item.Irmao;
    }

    /// <summary>The board's clips are set on its source and played, so a new one cuts the one before.</summary>
    protected void Toca(AudioClip? clip)
    {
        if (orelha is not { IsAlive: true } || clip is null) return;
        orelha.Clip = clip;
        orelha.Play();
    }

    private void Interativo(bool valor)
    {
        if (BtnOK is { IsAlive: true }) BtnOK.Interactable = valor;
    }

    /// <summary>The item that owns the line being drawn, when it is one of this board's.</summary>
    private ItemLigar? Fonte() =>
        JogoLigar.Ativo is { IsAlive: true } linha ? Itens().FirstOrDefault(i => i.Linha == linha) : null;

    private static bool Livre(ItemLigar item) => !item.Grudou && item.Owner.ActiveInHierarchy;

    private static bool Perto(ItemLigar item, Vector3 p) => Vector2.Distance(item.Ponto, new Vector2(p.X, p.Y)) < Alcance;

    private static ItemLigar Item(SceneObject o) => o.Get<ItemLigar>() ?? o.Add<ItemLigar>();

    /// <summary>Every item of the board, left then right of each pair.</summary>
    protected IEnumerable<ItemLigar> Itens() =>
        ItensLigar.SelectMany(p => new[] { p.Esquerda, p.Direita }).Where(o => o is { IsAlive: true }).Select(Item);
}
