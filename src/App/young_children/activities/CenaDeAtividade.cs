using System.Globalization;
using App.Common.Language;
using App.Common.SceneKit;
using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.YoungChildren.Activities;

/// <summary>
/// Builds a question/answer activity scene in code, one method a mode, from the two settings
/// records (the pool of questions and answers is the question record's list). Each lays out the
/// objects its mode plays with on one canvas over the world:
/// - every mode: "controle" (<see cref="VarPadraoObj"/>, the controller, the mode component),
///   "tocador", "PnlEspera", "BtnChecar", "BtnSom" (with <c>ExisteBtnSom</c>), "BtnLimpar" (restart,
///   with <c>ExisteBtnLimpar</c>), "BtnVoltar" (leave), "AnimacaoFinal" and "AnimacaoFinalResp";
/// - tap (<see cref="Toque"/>, <see cref="ToqueAntigo"/>): "Pergunta&lt;i&gt;" above, "Resposta&lt;i&gt;" below,
///   each with its text, mark picture "ImgMarca", number and tap relay;
/// - line-joining (<see cref="Ligar"/>): questions on the left, answers on the right, each with its
///   dot "b&lt;item&gt;", and the line slots "Linha&lt;n&gt;" under "Linhas";
/// - typing (<see cref="Digitar"/>): the sentence on "Pergunta0", the field "InputResposta", the gap
///   buttons made under "Content" at "PnlBotoes";
/// - drag (<see cref="Arrastar"/>): the targets "Pergunta&lt;i&gt;" above, the pieces "Resposta&lt;i&gt;" below,
///   each piece on its start mark "Casa&lt;i&gt;".
/// The method sets the record's mode. Content an activity cannot be played with throws
/// <see cref="InvalidOperationException"/> as the scene is built: fewer questions in the pool than
/// its turns deal, a sticker number outside 0 to 12, fewer line slots than questions, item names
/// the dots cannot be read back to, a typing activity of more than one question a turn, a sentence
/// whose gaps do not match its "|"-joined answer, or more than <see cref="InputCtrl.MaxLacunas"/> gaps.
/// </summary>
public static class CenaDeAtividade
{
    public const string Perguntas = "Perguntas", Respostas = "Respostas", Linhas = "Linhas";
    public const string Pergunta = "Pergunta", Resposta = "Resposta", Linha = "Linha", Casa = "Casa";
    public const string Campo = "InputResposta", BtnVoltar = "BtnVoltar", BtnLimpar = "BtnLimpar", BtnSom = "BtnSom";
    public const string Marca = "ImgMarca";

    public static readonly Texto3 MuitoBem = new("Muito bem!", "Well done!", "¡Muy bien!");
    public static readonly Texto3 Isso = new("Isso!", "That's it!", "¡Eso!");

    private static readonly Color CorDaPergunta = new(1f, 0.93f, 0.62f);
    private static readonly Color CorDaResposta = Color.White;
    private static readonly Color CorDaCasa = new(1f, 1f, 1f, 0.35f);
    private static readonly Color CorDaLinha = new(0.16f, 0.30f, 0.62f);

    /// <summary>The tap mode on the question/answer controller.</summary>
    public static AtividadeMontada Toque(SceneBuilder cena, IVarPadrao padrao, IPerguntasPadrao perguntas, int numeroCha = 0) =>
        Monta<BaseCtrl>(cena, padrao, perguntas, IVarPadrao.TipoJogos.SOMCLICAR, numeroCha, MontaToque<BaseCtrlTrigger>);

    /// <summary>The tap mode on the earlier tap-only controller and its one relay.</summary>
    public static AtividadeMontada ToqueAntigo(SceneBuilder cena, IVarPadrao padrao, IPerguntasPadrao perguntas, int numeroCha = 0) =>
        Monta<SomClicarCtrl>(cena, padrao, perguntas, IVarPadrao.TipoJogos.SOMCLICAR, numeroCha, MontaToque<SomClicarTrigger>);

    /// <summary>The line-joining mode; <paramref name="linhas"/> line slots, as many as the questions when 0.</summary>
    public static AtividadeMontada Ligar(SceneBuilder cena, IVarPadrao padrao, IPerguntasPadrao perguntas, int numeroCha = 0, int linhas = 0)
    {
        if (linhas == 0) linhas = perguntas.QuantDePerguntas;
        ConteudoConferido.Exige(cena, linhas >= perguntas.QuantDePerguntas,
            $"{linhas} line slots for {perguntas.QuantDePerguntas} questions; every question needs a line");
        return Monta<BaseCtrl>(cena, padrao, perguntas, IVarPadrao.TipoJogos.LIGAR, numeroCha, (m, ctrl) => MontaLigar(m, ctrl, linhas));
    }

    /// <summary>The typing mode: one sentence a turn, its gaps typed into the field.</summary>
    public static AtividadeMontada Digitar(SceneBuilder cena, IVarPadrao padrao, IPerguntasPadrao perguntas, int numeroCha = 0)
    {
        ConteudoConferido.Exige(cena, perguntas.QuantDePerguntas == 1,
            $"a typing activity plays one sentence a turn, not {perguntas.QuantDePerguntas}");
        ConteudoConferido.Exige(cena.Scene.Name, perguntas.ListaPerguntas.SelectMany(FalhasDaFrase));
        return Monta<BaseCtrl>(cena, padrao, perguntas, IVarPadrao.TipoJogos.INPUT, numeroCha, MontaDigitar);
    }

    /// <summary>The drag mode: each answer piece is dragged onto the question it answers.</summary>
    public static AtividadeMontada Arrastar(SceneBuilder cena, IVarPadrao padrao, IPerguntasPadrao perguntas, int numeroCha = 0) =>
        Monta<BaseCtrl>(cena, padrao, perguntas, IVarPadrao.TipoJogos.DRAGANDDROP, numeroCha, MontaArrastar);

    /// <summary>What is wrong with one typing sentence: its "_" words and its answer's parts must pair up, at most 100.</summary>
    public static IEnumerable<string> FalhasDaFrase(IPerguntasPadrao.DeParaPerguntas q)
    {
        int lacunas = q.Pergunta.Split(' ').Count(p => p.Contains('_'));
        int partes = q.Resposta.Split('|').Length;
        if (lacunas != partes) yield return $"\"{q.Pergunta}\" has {lacunas} gaps for {partes} answers \"{q.Resposta}\"";
        if (partes > InputCtrl.MaxLacunas) yield return $"\"{q.Pergunta}\" has {partes} gaps; a sentence holds at most {InputCtrl.MaxLacunas}";
    }

    // ---- the scene every mode shares ----

    private sealed record Montagem(SceneBuilder Cena, SceneObject Canvas, IVarPadrao Padrao, IPerguntasPadrao Perguntas, SceneObject Controle);

    private static AtividadeMontada Monta<TCtrl>(SceneBuilder cena, IVarPadrao padrao, IPerguntasPadrao perguntas,
        IVarPadrao.TipoJogos modo, int numeroCha, Action<Montagem, TCtrl> montaModo) where TCtrl : BaseCtrl, new()
    {
        int q = perguntas.QuantDePerguntas, turnos = Math.Max(1, perguntas.QuantTurno);
        ConteudoConferido.Exige(cena, q > 0, "an activity needs at least one question a turn");
        ConteudoConferido.Exige(cena, perguntas.ListaPerguntas.Count >= q * turnos,
            $"{perguntas.ListaPerguntas.Count} questions in the pool for {turnos} turns of {q}; every turn is dealt from what the turns before left");
        ConteudoConferido.Exige(cena, numeroCha is >= 0 and <= 12, $"sticker {numeroCha}; the albums hold stickers 1 to 12 (0 for none)");
        padrao.TiposJogos = modo;

        var canvas = cena.Canvas("Canvas" + cena.Scene.Name, sortOrder: MolduraDeJogo.OrdemDoCanvas);
        canvas.Panel("Fundo", Paleta.Ceu);
        var tocador = cena.Object("tocador").Add<AudioSource>();
        padrao.Tocador ??= tocador;
        var controle = cena.Object(VarPadraoObj.Objeto);
        var vars = controle.Add<VarPadraoObj>();
        vars.Padrao = padrao;
        vars.PadraoPerguntas = perguntas;
        var ctrl = controle.Add<TCtrl>();
        ctrl.NumeroCha = numeroCha;

        var m = new Montagem(cena, canvas, padrao, perguntas, controle);
        montaModo(m, ctrl);

        var checar = canvas.Button("BtnChecar", "OK", color: Paleta.Verde, fontSize: 34);
        checar.Owner.At(540, -300, 150, 70);
        checar.OnClick.AddListener(ctrl.BtnChecarResp, nameof(BaseCtrl.BtnChecarResp));
        // The line and typing modes are judged only by the check; the tap mode only when the settings ask for it.
        bool comChecar = padrao.ExisteBtnChecar || modo is IVarPadrao.TipoJogos.LIGAR or IVarPadrao.TipoJogos.INPUT;
        checar.Owner.SetActive(comChecar);
        checar.Interactable = false;
        padrao.BtnChecar ??= checar.Owner;

        var voltar = canvas.BotaoVoltar(BtnVoltar, Paleta.Laranja);
        voltar.Owner.At(-520, 310, 200, 64);
        voltar.OnClick.AddListener(ctrl.VoltarCena, nameof(BaseCtrl.VoltarCena));
        if (padrao.ExisteBtnLimpar)
        {
            var limpar = canvas.Button(BtnLimpar, "↺", color: Paleta.Laranja, fontSize: 40);
            limpar.Owner.At(-540, -300, 110, 70);
            limpar.OnClick.AddListener(ctrl.ReiniciarJogo, nameof(BaseCtrl.ReiniciarJogo));
            padrao.BtnLimpar ??= limpar.Owner;
        }
        if (padrao.ExisteBtnSom)
        {
            var som = canvas.Button(BtnSom, "♪", color: Paleta.Roxo, fontSize: 40);
            som.Owner.At(540, 310, 110, 64);
            som.OnClick.AddListener(() => ctrl.BtnTocarSom(som.Owner), nameof(BaseCtrl.BtnTocarSom));
            padrao.BtnSom ??= som.Owner;
        }

        padrao.AnimacaoFinal ??= Anuncio(canvas, "AnimacaoFinal", MuitoBem);
        perguntas.AnimacaoFinalResp ??= Anuncio(canvas, "AnimacaoFinalResp", Isso);
        // Last, so it lies over everything while a clip plays.
        var espera = canvas.Blocker("PnlEspera", alpha: 0f);
        ctrl.PnlEspera = espera;
        return new AtividadeMontada
        {
            Canvas = canvas, Controle = controle, Vars = vars, Ctrl = ctrl, PnlEspera = espera,
            Tocador = tocador, BtnChecar = checar, BtnVoltar = voltar,
        };
    }

    private static SceneObject Anuncio(SceneObject canvas, string nome, Texto3 texto)
    {
        var painel = canvas.Group(nome, active: false);
        var cartao = painel.Cartao("Cartao" + nome, 420, 150, Color.White);
        cartao.TextoTraduzido("Texto" + nome, texto, 56, Paleta.Verde, negrito: true).At(0, 0, 400, 130);
        return painel;
    }

    /// <summary>A question or answer object: its picture, its text, its mark and its number.</summary>
    private static SceneObject Item(SceneObject pai, string nome, Color cor, float x, float y, float largura, float altura)
    {
        var item = pai.Game.CreateObject(nome, pai, isInterface: true);
        item.At(x, y, largura, altura);
        item.Add<RawImage>().Color = cor;
        item.Label("Texto", "", 30).Owner.Stretch(8, 8, 8, 8);
        var marca = item.RawImage(Marca);
        marca.Color = Color.White.WithAlpha(0);
        marca.RaycastTarget = false;
        marca.Owner.At(largura / 2 - 22, altura / 2 - 22, 40, 40);
        item.Add<PosicaoPergResp>();
        return item;
    }

    private static void Toca(SceneObject item, Action toque) => item.Add<EventTrigger>().Add(EventTriggerType.PointerClick, toque);

    /// <summary>Centres of <paramref name="n"/> items spread along a span around 0.</summary>
    private static float Em(int i, int n, float passo) => (i - (n - 1) / 2f) * passo;

    private static string N(int i) => i.ToString(CultureInfo.InvariantCulture);

    // ---- the modes ----

    private static void MontaToque<TRelay>(Montagem m, BaseCtrl ctrl) where TRelay : Component, new()
    {
        int q = m.Perguntas.QuantDePerguntas;
        float passo = Math.Min(260, 1160f / q), largura = passo - 30;
        var perguntas = m.Canvas.Group(Perguntas);
        var respostas = m.Canvas.Group(Respostas);
        for (int i = 0; i < q; i++)
        {
            var pergunta = Item(perguntas, Pergunta + N(i), CorDaPergunta, Em(i, q, passo), 130, largura, 170);
            var relayP = pergunta.Add<TRelay>();
            var resposta = Item(respostas, Resposta + N(i), CorDaResposta, Em(i, q, passo), -130, largura, 170);
            var relayR = resposta.Add<TRelay>();
            Toca(pergunta, () => Dispara(relayP, resposta: false));
            Toca(resposta, () => Dispara(relayR, resposta: true));
        }
    }

    private static void Dispara(Component relay, bool resposta)
    {
        switch (relay)
        {
            case BaseCtrlTrigger b when resposta: b.DispararTriggerResp(); break;
            case BaseCtrlTrigger b: b.DispararTrigger(); break;
            case SomClicarTrigger s: s.DispararTrigger(); break;
        }
    }

    private static void MontaLigar(Montagem m, BaseCtrl ctrl, int slots)
    {
        int q = m.Perguntas.QuantDePerguntas;
        var ligar = m.Controle.Add<LigarCtrl>();
        ligar.CenaBase = m.Canvas;
        float passo = Math.Min(130, 520f / q), altura = passo - 24;
        var perguntas = m.Canvas.Group(Perguntas);
        var respostas = m.Canvas.Group(Respostas);
        var linhas = m.Canvas.Group(Linhas);
        for (int n = 0; n < slots; n++)
        {
            var linha = linhas.Game.CreateObject(Linha + N(n), linhas, isInterface: true);
            linha.Stretch();
            var l = linha.Add<UILineRenderer>();
            l.Color = CorDaLinha;
            l.LineThickness = 8;
            ligar.ListaLinhas.Add(l);
        }
        var falhas = new List<string>();
        for (int i = 0; i < q; i++)
        {
            float y = -Em(i, q, passo) + 20;
            var pergunta = Item(perguntas, Pergunta + N(i), CorDaPergunta, -330, y, 300, altura);
            var resposta = Item(respostas, Resposta + N(i), CorDaResposta, 330, y, 300, altura);
            ligar.ListaObjPerguntas.Add(pergunta);
            ligar.ListaObjRespostas.Add(resposta);
            ligar.ListaLinhasRectPer.Add(Ponto(pergunta, 175, falhas));
            ligar.ListaLinhasRectResp.Add(Ponto(resposta, -175, falhas));
            var relayP = pergunta.Add<BaseCtrlTrigger>();
            Toca(pergunta, relayP.DispararTrigger);
        }
        ConteudoConferido.Exige(m.Cena.Scene.Name, falhas);
    }

    /// <summary>The dot of an item, at its inner edge, named so the mode reads the item back from it.</summary>
    private static SceneObject Ponto(SceneObject item, float x, List<string> falhas)
    {
        var nome = LigarCtrl.NomeDoPonto(item.Name);
        if (LigarCtrl.ItemDoPonto(nome) != item.Name)
            falhas.Add($"the dot of \"{item.Name}\" would name \"{LigarCtrl.ItemDoPonto(nome)}\"; an item's name holds no letter '{LigarCtrl.LetraDoPonto}'");
        // A plain dot: its name is for the mode, not for the child to read.
        var ponto = item.Image(nome, Sprite.Placeholder(nome, 44, 44, "", Color.White, PlaceholderShape.Circle), Paleta.Cinza);
        ponto.Owner.At(x, 0, 44, 44);
        var relay = ponto.Owner.Add<LigarTrigger>();
        var toque = ponto.Owner.Add<EventTrigger>();
        // A press chooses the dot, and a line dragged from another dot and let go here chooses it too.
        toque.Add(EventTriggerType.PointerDown, () => relay.DispararTrigger(ponto.Owner));
        toque.Add(EventTriggerType.Drop, () => relay.DispararTrigger(ponto.Owner));
        return ponto.Owner;
    }

    private static void MontaDigitar(Montagem m, BaseCtrl ctrl)
    {
        var digitar = m.Controle.Add<InputCtrl>();
        var perguntas = m.Canvas.Group(Perguntas);
        var frase = Item(perguntas, Pergunta + "0", CorDaPergunta, 0, 170, 1000, 150);
        var relay = frase.Add<BaseCtrlTrigger>();
        Toca(frase, relay.DispararTrigger);
        var botoes = m.Canvas.Game.CreateObject(InputCtrl.Botoes, m.Canvas, isInterface: true);
        botoes.At(0, 20, 10, 10);
        var conteudo = m.Canvas.Game.CreateObject(InputCtrl.Conteudo, m.Canvas, isInterface: true);
        conteudo.At(0, 20, 900, 80);
        var fila = conteudo.Row(spacing: 16);
        fila.ChildControlWidth = false;
        fila.ChildAlignment = TextAnchor.MiddleCenter;
        var campo = m.Canvas.InputField(Campo, "...", fontSize: 34);
        campo.Owner.At(0, -110, 520, 80);
        campo.OnValueChanged.AddListener(_ => digitar.BtnSelecionouPergInput(), nameof(InputCtrl.BtnSelecionouPergInput));
        digitar.btnItemRef = botao =>
        {
            botao.ComoBotao(80, 70, Color.White);
            botao.Label("Text", "", 34, Color.Black).Owner.Stretch();
        };
    }

    private static void MontaArrastar(Montagem m, BaseCtrl ctrl)
    {
        int q = m.Perguntas.QuantDePerguntas;
        m.Controle.Add<DragAndDropCtrl>();
        float passo = Math.Min(260, 1160f / q), largura = passo - 40;
        var perguntas = m.Canvas.Group(Perguntas);
        var respostas = m.Canvas.Group(Respostas);
        for (int i = 0; i < q; i++)
        {
            var alvo = Item(perguntas, Pergunta + N(i), CorDaPergunta, Em(i, q, passo), 140, largura, 190);
            var relayP = alvo.Add<BaseCtrlTrigger>();
            Toca(alvo, relayP.DispararTrigger);
            var casa = respostas.Image(Casa + N(i), color: CorDaCasa);
            casa.RaycastTarget = false;
            casa.Owner.At(Em(i, q, passo), -170, largura - 30, 120);
        }
        // The pieces after every start mark, so a piece is drawn over the marks it passes.
        for (int i = 0; i < q; i++)
        {
            var peca = Item(respostas, Resposta + N(i), CorDaResposta, Em(i, q, passo), -170, largura - 30, 120);
            var arrasta = peca.Add<DragAndDropUtil>();
            arrasta.PosicaoOriginalObj = respostas.Find(Casa + N(i));
        }
    }
}
