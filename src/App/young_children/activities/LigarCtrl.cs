using System.Numerics;
using Engine;
using Engine.UI;

namespace App.YoungChildren.Activities;

/// <summary>
/// The line-joining mode: the child taps a dot on one item and a dot on another; a line follows the
/// finger from the first dot and stays between the two once the second is chosen. The controller's
/// line check asks it to count the connections and to free the wrong ones. A new turn clears every
/// connection and line, so each turn is joined afresh.
/// </summary>
public sealed class LigarCtrl : Component
{
    public const string TagDesabilita = "desabilita";
    /// <summary>A dot is named after its item with this letter in front ("bPergunta0").</summary>
    public const char LetraDoPonto = 'b';
    public static readonly Color Certo = new(0, 1, 0);
    public static readonly Color Errado = new(1, 0, 0);

    /// <summary>One connection: its line slot, its two items and their dots.</summary>
    public sealed class PergRespSelecionadas
    {
        public int posicao;
        public SceneObject? objPerg;
        public SceneObject? objResp;
        public SceneObject? pontoPerg1;
        public SceneObject? pontoResp2;
    }

    public List<SceneObject> ListaLinhasRectPer = new();
    public List<SceneObject> ListaLinhasRectResp = new();
    public List<SceneObject> ListaObjPerguntas = new();
    public List<SceneObject> ListaObjRespostas = new();
    public List<UILineRenderer> ListaLinhas = new();
    /// <summary>The activity's canvas, which every line slot is stretched over.</summary>
    public SceneObject? CenaBase;
    public Color CorDosPontos = new(1f, 0.78f, 0.2f);
    public bool encontrouLinha;
    public SceneObject? ponto1;
    public SceneObject? ponto2;
    public List<PergRespSelecionadas> listaObjJaSelecionados = new();
    public SceneObject? objSelecionado1;
    public SceneObject? objSelecionado2;
    public SceneObject[] objDesabilita = [];
    public BaseCtrl? baseCtrl;
    public IVarPadrao configPadrao = new();
    public IPerguntasPadrao configPerguntas = new();
    public int quantPerg;
    public int posiAtualLinha;

    // The dots' own colours, given back when a new turn frees them.
    private readonly Dictionary<SceneObject, Color> _coresOriginais = new();
    private bool _semVagaAvisado;
    private bool _salvando;

    protected override void OnStart()
    {
        objDesabilita = Game.FindAllWithTag(TagDesabilita).ToArray();
        baseCtrl = Owner.Get<BaseCtrl>();
        if ((Owner.Get<VarPadraoObj>() ?? VarPadraoObj.De(Game)) is { } vars)
        {
            configPadrao = vars.Padrao;
            configPerguntas = vars.PadraoPerguntas;
        }
        foreach (var linha in ListaLinhas) Zera(linha);
        if (baseCtrl is not null) baseCtrl.TurnoMudou += LimpaTudo;
    }

    protected override void OnDestroy()
    {
        if (baseCtrl is not null) baseCtrl.TurnoMudou -= LimpaTudo;
    }

    /// <summary>The name of an item's dot.</summary>
    public static string NomeDoPonto(string item) => LetraDoPonto + item;

    /// <summary>The item a dot belongs to: the dot's name without any letter "b", so an item's own name must hold none.</summary>
    public static string ItemDoPonto(string ponto) => ponto.Replace(LetraDoPonto.ToString(), "");

    /// <summary>Chooses a dot: the first of a connection, or the second, which saves it.</summary>
    public void Clicou(SceneObject? pini)
    {
        if (pini is null || baseCtrl is { Acabou: true } || _salvando) return;
        var nomeDoItem = ItemDoPonto(pini.Name);
        var item = Find(nomeDoItem);
        if (item is null) { Log.Info($"LigarCtrl: dot \"{pini.Name}\" names no item \"{nomeDoItem}\""); return; }
        if (confereObjJaSelecionado(item)) return;
        if (ponto1 is not null)
        {
            if (item == objSelecionado1) return;
            ponto2 = pini;
            objSelecionado2 = item;
            StartRoutine(Salva());
        }
        else
        {
            ponto1 = pini;
            objSelecionado1 = item;
        }
    }

    protected override void OnUpdate()
    {
        if (ponto1 is null) return;
        if (ponto2 is null)
        {
            if (!encontrouLinha)
            {
                if (posiAtualLinha >= ListaLinhas.Count) { SemVaga(); return; }
                if (SlotOcupado(posiAtualLinha)) { posiAtualLinha++; return; }
                encontrouLinha = true;
            }
            if (Linha(posiAtualLinha) is not { } linha) return;
            linha.Points = [PontoDe(linha, ponto1), NoQuadro(linha, Game.Input.PointerPosition)];
            Redesenha(linha);
            return;
        }
        if (Linha(posiAtualLinha) is { } fixa)
        {
            fixa.Points = [PontoDe(fixa, ponto1), PontoDe(fixa, ponto2)];
            Redesenha(fixa);
            Log.Info($"posi 1: {fixa.Points[0]} posi 2: {fixa.Points[1]} slot {posiAtualLinha}");
        }
        encontrouLinha = false;
    }

    private IEnumerator<Wait> Salva()
    {
        _salvando = true;
        yield return Wait.Seconds(0.1f);
        _salvando = false;
        if (baseCtrl is { Acabou: true }) yield break;
        // Both dots may come in one frame, before the search had its turn: the line then takes the first free slot.
        if (posiAtualLinha >= ListaLinhas.Count || SlotOcupado(posiAtualLinha)) posiAtualLinha = PrimeiraVaga();
        if (Linha(posiAtualLinha) is not { } linha)
        {
            SemVaga();
            Solta();
            yield break;
        }
        linha.Points = [PontoDe(linha, ponto1!), PontoDe(linha, ponto2!)];
        Redesenha(linha);
        listaObjJaSelecionados.Add(new PergRespSelecionadas
        {
            posicao = posiAtualLinha, objPerg = objSelecionado1, objResp = objSelecionado2, pontoPerg1 = ponto1, pontoResp2 = ponto2,
        });
        Pinta(ponto1, CorDosPontos with { A = 1 });
        Pinta(ponto2, CorDosPontos with { A = 1 });
        Solta();
        quantPerg++;
        if (configPadrao.BtnChecar is { } checar && checar.Get<Button>() is { } botao)
        {
            botao.Interactable = quantPerg >= configPerguntas.QuantDePerguntas;
            if (botao.Interactable) { checar.SetActive(false); checar.SetActive(true); }
        }
    }

    /// <summary>Counts the connections for the controller; the wrong ones are returned for <see cref="ErrouAlguns"/>.</summary>
    public List<PergRespSelecionadas> ContarAcertosErros()
    {
        var erradas = new List<PergRespSelecionadas>();
        foreach (var ligacao in listaObjJaSelecionados)
        {
            bool certa = Numero(ligacao.objPerg) is { } a && Numero(ligacao.objResp) is { } b && a == b;
            if (certa)
            {
                if (baseCtrl is not null) { baseCtrl.Acertos++; baseCtrl.NumQuestaoRespondida++; }
                Pinta(ligacao.pontoPerg1, Certo);
                Pinta(ligacao.pontoResp2, Certo);
            }
            else
            {
                if (baseCtrl is not null) baseCtrl.NumQuestaoRespondida--;
                quantPerg--;
                Pinta(ligacao.pontoPerg1, Errado);
                Pinta(ligacao.pontoResp2, Errado);
                erradas.Add(ligacao);
            }
        }
        return erradas;
    }

    /// <summary>Frees the wrong connections of a failed check; the check counts one error.</summary>
    public void ErrouAlguns(List<PergRespSelecionadas> respErradas)
    {
        foreach (var ligacao in respErradas)
        {
            if (Linha(ligacao.posicao) is { } linha) Zera(linha);
            removeDaLista(ligacao);
        }
        if (baseCtrl is not null) baseCtrl.Erros++;
    }

    public bool confereObjJaSelecionado(SceneObject obj) =>
        listaObjJaSelecionados.Any(l => l.objPerg == obj || l.objResp == obj);

    public void removeDaLista(PergRespSelecionadas pergResp) => listaObjJaSelecionados.Remove(pergResp);

    /// <summary>A new turn starts with no connection, no line and its dots in their own colours.</summary>
    public void LimpaTudo()
    {
        StopAllRoutines();
        _salvando = false;
        foreach (var linha in ListaLinhas) Zera(linha);
        foreach (var (ponto, cor) in _coresOriginais)
            if (ponto.IsAlive && ponto.Get<Image>() is { } img) img.Color = cor;
        _coresOriginais.Clear();
        listaObjJaSelecionados.Clear();
        Solta();
        quantPerg = 0;
        posiAtualLinha = 0;
        _semVagaAvisado = false;
        if (configPadrao.BtnChecar?.Get<Button>() is { } botao) botao.Interactable = false;
    }

    private void Solta()
    {
        ponto1 = ponto2 = objSelecionado1 = objSelecionado2 = null;
        encontrouLinha = false;
    }

    private bool SlotOcupado(int slot) => listaObjJaSelecionados.Any(l => l.posicao == slot);

    private int PrimeiraVaga()
    {
        int slot = 0;
        while (slot < ListaLinhas.Count && SlotOcupado(slot)) slot++;
        return slot;
    }

    private UILineRenderer? Linha(int slot) => slot >= 0 && slot < ListaLinhas.Count ? ListaLinhas[slot] : null;

    private void SemVaga()
    {
        if (_semVagaAvisado) return;
        _semVagaAvisado = true;
        Log.Info($"LigarCtrl: no free line slot among {ListaLinhas.Count} for another connection");
    }

    private static int? Numero(SceneObject? item) => item?.Get<PosicaoPergResp>()?.posicaoPergResp;

    private void Pinta(SceneObject? ponto, Color cor)
    {
        if (ponto?.Get<Image>() is not { } img) return;
        _coresOriginais.TryAdd(ponto, img.Color);
        img.Color = cor;
    }

    private static void Zera(UILineRenderer linha)
    {
        linha.Points = [Vector2.Zero, Vector2.Zero];
        Redesenha(linha);
    }

    private static void Redesenha(UILineRenderer linha) => linha.SetVerticesDirty();

    private static Vector2 PontoDe(UILineRenderer linha, SceneObject ponto) => NoQuadro(linha, ponto.WorldRect.Center);

    /// <summary>
    /// A screen point as a point of the line's own frame, measured from its lower left corner as the
    /// line's points are; a line placed anywhere still runs from dot to dot.
    /// </summary>
    private static Vector2 NoQuadro(UILineRenderer linha, Vector2 tela) =>
        linha.Owner.InverseTransformPoint(tela) - linha.Owner.LocalRect.Min;
}
