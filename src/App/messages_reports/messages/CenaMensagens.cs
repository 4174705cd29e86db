/*
 * Builds the message screen as a tree of objects and hands the pieces to the Mensagem controller
 * that Monta adds to the canvas. Monta runs from top to bottom: it creates the controller first,
 * then the widgets, and stores them in the controller's fields as it goes. Taps with a fixed
 * meaning are wired here, while Send, Cancel and Close get their actions from the controller as
 * its state changes. The two builders at the end are passed on as delegates, and the controller
 * runs them once for each row or bubble it needs.
 */
using System.Numerics;
using App.Common.SceneKit;
using Engine;
using Engine.UI;

namespace App.MessagesReports.Messages;

/// <summary>
/// The screen template "Mensagens": the box buttons on the left, the list of messages, the reading
/// and writing panels on the right with Send and Cancel, the notice line, the alert, the sending
/// panel and the loading overlay. Texts start in Portuguese; the screen sets the user's language.
/// </summary>
public static class CenaMensagens
{
    public const string Nome = "Mensagens";

    private static readonly Color CorEntrada = new(0.86f, 0.93f, 1f);
    private static readonly Color CorEnviado = new(0.90f, 0.97f, 0.88f);
    private static readonly Color CorLida = new(0.90f, 0.90f, 0.92f);
    private static readonly Color CorBolha = new(1f, 0.98f, 0.88f);

    /// <summary>
    /// Creates the whole screen below root. Siblings made later cover earlier ones, so the order of
    /// the blocks is also the order of the layers.
    /// </summary>
    public static void Monta(SceneObject root)
    {
        // The controller sits one level down, so "its parent object" is the whole screen.
        var canvas = root.Game.CreateObject("Canvas" + Nome, root, isInterface: true);
        canvas.Add<Canvas>().SortOrder = 50;
        // Created before its widgets because the listeners below point at its methods. Its opening
        // code reads the fields filled in here, so they must all be set before the controller
        // starts.
        var m = canvas.Add<Mensagem>();
        m.audioSfx = canvas.Add<Engine.Audio.AudioSource>();
        var fundo = canvas.Panel("Fundo" + Nome, Paleta.AzulGelo);

        // The title bar sits above the overlays, so the screen can always be closed.
        var barraTopo = canvas.Image("BarraMensagens", null, Ui.ButtonColor);
        barraTopo.Owner.PresoAoTopo(80);
        m.TituloMsg = barraTopo.Owner.Label(nameof(Mensagem.TituloMsg), TextosMensagens.Titulo.Portugues, 38, Color.White);
        m.TituloMsg.Style = FontStyle.Bold;
        m.TituloMsg.Owner.Stretch(120, 0, 120, 0);
        // Gets no listener here: the controller clears and attaches clickFechar when it opens.
        m.btnFecharMensagem = barraTopo.Owner.Button(nameof(Mensagem.clickFechar), "X", color: Paleta.FecharTela, fontSize: 34).ComEsc();
        m.btnFecharMensagem.Owner.Anchor(new Vector2(1, 0.5f), new Vector2(1, 0.5f)).At(-50, 0, 70, 64);

        // Box buttons.
        m.btnEntrada = Botao(fundo, nameof(Mensagem.btnEntrada), TextosMensagens.Entrada.Portugues, Paleta.AzulForte, -540, 220);
        // The number passed is both the box to fetch and the screen state to apply, so it must be
        // one of the controller's constants.
        m.btnEntrada.OnClick.AddListener(m.BtnCaixaMensagem, Mensagem.Entrada, "BtnCaixaMensagem(0)");
        m.btnEnviado = Botao(fundo, nameof(Mensagem.btnEnviado), TextosMensagens.Enviados.Portugues, Paleta.Verde, -540, 130);
        m.btnEnviado.OnClick.AddListener(m.BtnCaixaMensagem, Mensagem.Enviados, "BtnCaixaMensagem(1)");
        m.btnEscrever = Botao(fundo, nameof(Mensagem.btnEscrever), TextosMensagens.Escrever.Portugues, Paleta.Laranja, -540, 40);
        m.btnEscrever.OnClick.AddListener(m.BtnEscreverMensagem, Mensagem.Escrevendo, "BtnEscreverMensagem(2)");
        // Hung on the inbox button and anchored to its (1, 1) corner, so it moves with the button.
        // The controller shows it for an unread count above zero in the inbox.
        var badge = m.btnEntrada.Owner.Figura(nameof(Mensagem.IcoFundoQuant), -6, -6, 40, 40, Paleta.Vermelho, PlaceholderShape.Circle);
        badge.Owner.Anchor(Vector2.One, Vector2.One);
        m.textoQuant = badge.Owner.Label("txtQuantMsg", "0", 22, Color.White);
        m.textoQuant.Style = FontStyle.Bold;
        m.textoQuant.Owner.Stretch();
        m.IcoFundoQuant = badge.Owner;

        m.TG_MensagemLidas = fundo.Toggle(nameof(Mensagem.TG_MensagemLidas), TextosMensagens.Lidas.Portugues);
        m.TG_MensagemLidas.Owner.At(-540, -50, 200, 48);
        // The handler flips its own flag and ignores the toggle's value, so code that resets the
        // toggle has to do so without notifying.
        m.TG_MensagemLidas.OnValueChanged.AddListener(m.MostraMsgLidas, nameof(Mensagem.MostraMsgLidas));
        m.TG_MensagemProf = fundo.Toggle(nameof(Mensagem.TG_MensagemProf), "");
        m.TG_MensagemProf.Owner.At(-540, -110, 200, 48);

        // The list of messages.
        var lista = fundo.ScrollView("ListaMensagens");
        lista.Owner.At(-250, -10, 320, 500);
        lista.Content!.Name = nameof(Mensagem.localBtn);
        // The column stacks the rows and grows with them, which gives the scroll view its range.
        // Rows are added and destroyed below this object, so nothing permanent should be placed in
        // it.
        lista.Content.Column(spacing: 8, padding: Padding.All(8), fitHeight: true);
        m.localBtn = lista.Content;
        m.txtMsgAviso = fundo.Label(nameof(Mensagem.txtMsgAviso), "", 22, Paleta.TextoApagado);
        m.txtMsgAviso.Owner.At(-250, 160, 300, 120);

        // The lists are read by the same index, so their entries must stay in the same order.
        // Indexes 0 and 1 equal the Entrada and Enviados constants, which lets the box number
        // select the look directly.
        m.estiloBtn.corBtn.AddRange([CorEntrada, CorEnviado, CorLida]);
        m.estiloBtn.corClickBtn.AddRange([Paleta.AzulPalido, Paleta.Valido, Paleta.Desligado]);
        m.estiloBtn.corFundoChat.AddRange([CorBolha, CorBolha, CorBolha]);
        m.estiloBtn.icone.AddRange([
            Sprite.Placeholder("iconeEntrada", 40, 40, "✉", Paleta.AzulForte, PlaceholderShape.Circle),
            Sprite.Placeholder("iconeEnviado", 40, 40, "➜", Paleta.Verde, PlaceholderShape.Circle),
            Sprite.Placeholder("iconeLida", 40, 40, "✓", Paleta.Cinza, PlaceholderShape.Circle)]);
        // Stored uncalled: the controller passes these to Instantiate, which builds a fresh object
        // from them for each message and each contribution.
        m.botaoCaixaMSG = BotaoDeMensagem;
        m.botaoTrechoChat = Bolha;

        m.imagemFudoMenu = fundo.Figura(nameof(Mensagem.imagemFudoMenu), 320, 20, 560, 420, Paleta.AzulPalido, rotulo: "✉").Owner;

        // Reading: the thread and the reply.
        m.painelVeMensagem = fundo.Panel(nameof(Mensagem.painelVeMensagem), Paleta.Cartao);
        // Same place and size as the writing panel below. That one is created later and so covers
        // this one when the writing state turns both on.
        m.painelVeMensagem.At(320, 20, 620, 500);
        var fio = m.painelVeMensagem.ScrollView(nameof(Mensagem.scrollChat));
        fio.Owner.Stretch(10, 10, 10, 10);
        m.scrollChat = fio.Owner;
        fio.Content!.Name = nameof(Mensagem.localBtnChat);
        fio.Content.Column(spacing: 10, padding: Padding.All(8), fitHeight: true);
        m.localBtnChat = fio.Content;
        m.barra = fio.VerticalScrollbar;
        m.painelResponder = m.painelVeMensagem.Group(nameof(Mensagem.painelResponder));
        m.painelResponder.Anchor(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0));
        // The width is relative to the anchors, which span the panel: 620 - 20 = 600, the width
        // given to the reply field. The height is a plain 130 because both anchors lie on the
        // bottom edge.
        m.painelResponder.Rect!.SizeDelta = new Vector2(-20, 130);
        m.painelResponder.Rect.AnchoredPosition = new Vector2(0, 10);
        (m.txtResposta, m.cabecalhoResposta) = Campo(m.painelResponder, nameof(Mensagem.txtResposta), 600, 120);

        // Writing: the recipients and the text.
        m.painelEscreverMsg = fundo.Panel(nameof(Mensagem.painelEscreverMsg), Paleta.Cartao);
        m.painelEscreverMsg.At(320, 20, 620, 500);
        m.Drop_Grupo = m.painelEscreverMsg.Dropdown(nameof(Mensagem.Drop_Grupo));
        m.Drop_Grupo.Owner.At(0, 190, 560, 56);
        // The options come from the controller, which rebuilds them while this handler runs. It
        // must restore the selection silently or the handler would call itself again.
        m.Drop_Grupo.OnValueChanged.AddListener(m.DropdownValueChanged, nameof(Mensagem.DropdownValueChanged));
        m.Drop_AlunoProfessor = m.painelEscreverMsg.Dropdown(nameof(Mensagem.Drop_AlunoProfessor));
        m.Drop_AlunoProfessor.Owner.At(0, 120, 560, 56);
        m.Drop_AlunoProfessor.OnValueChanged.AddListener(m.DropdownValueChaged2, nameof(Mensagem.DropdownValueChaged2));
        (m.txtMensagemDigitada, m.cabecalhoMensagemDigitada) = Campo(m.painelEscreverMsg, nameof(Mensagem.txtMensagemDigitada), 560, 260);
        m.txtMensagemDigitada.Owner.At(0, -70, 560, 260);

        // Cancel and Send belong to the background and not to a panel, so one pair serves reading
        // and writing. Their listeners are replaced by the controller with each state.
        m.btnCancelaMsg = fundo.Button(nameof(Mensagem.btnCancelaMsg), TextosMensagens.Cancelar.Portugues, color: Paleta.Cinza, fontSize: 26);
        m.btnCancelaMsg.Owner.At(180, -268, 200, 56);
        m.btnEncaminharMsg = fundo.Button(nameof(Mensagem.btnEncaminharMsg), TextosMensagens.Enviar.Portugues, color: Paleta.Verde, fontSize: 26);
        m.btnEncaminharMsg.Owner.At(460, -268, 200, 56);

        // The sending panel with its growing card and progress bar.
        m.painelLoading = canvas.Blocker(nameof(Mensagem.painelLoading), 0.45f);
        // The card that the controller shrinks on opening and grows to full size after a
        // successful send. Its contents are children, so they scale with it.
        m.fundoLoad = m.painelLoading.Cartao(nameof(Mensagem.fundoLoad), 520, 220, Color.White);
        m.fundoLoad.Label("TxtEnviando", "✉", 60, Paleta.AzulForte).Owner.At(0, 40, 200, 90);
        var progresso = BarraDeProgresso.Preenchida(m.fundoLoad, nameof(Mensagem.BackLoad), nameof(Mensagem.BarraLoad), Paleta.TrilhoPlayer,
            Paleta.Verde, 0, -50, 400, 28);
        m.BackLoad = progresso.Trilho.Get<Image>()!;
        m.BarraLoad = progresso.Barra;

        var alerta = Aviso.MontaEmCaixa(canvas, nameof(Mensagem.canvasAlert), 0.5f, "CaixaAlertaMensagem", 640, 260);
        m.txtAlertMSG = alerta.Cartao.Label(nameof(Mensagem.txtAlertMSG), "", 28, Paleta.TextoAlerta);
        m.txtAlertMSG.Owner.At(0, 40, 580, 110);
        // OK just closes the alert. The panel below keeps its typed text, so the user can send
        // again.
        alerta.Ok(nameof(Mensagem.FechaPainelMensaAlert), -80, 180, 60, 28).OnClick.AddListener(m.FechaPainelMensaAlert, nameof(Mensagem.FechaPainelMensaAlert));
        m.canvasAlert = alerta.Tela;

        // Built after the panels and the alert so that it covers them while a reply is awaited.
        m.canvasLoading = TelaDeCarregamento.Monta(canvas, nameof(Mensagem.canvasLoading), 0.35f, nomeDoTexto: "TxtCarregandoMensagens", tamanho: 36);
        // Has to remain after the last overlay is built: the bar was created early, and anything
        // added later would otherwise lie over its close button.
        barraTopo.Owner.SetAsLastSibling();
    }

    /// <summary>
    /// Gives the box buttons one size and font. The caller attaches the action, since each needs
    /// another method or argument.
    /// </summary>
    private static Button Botao(SceneObject pai, string nome, string texto, Color cor, float x, float y)
    {
        var b = pai.Button(nome, texto, color: cor, fontSize: 28);
        b.Owner.At(x, y, 200, 70);
        return b;
    }

    /// <summary>A text field with a second label above its text for the header line.</summary>
    private static (InputField Campo, Label Cabecalho) Campo(SceneObject pai, string nome, float largura, float altura)
    {
        var campo = pai.InputField(nome, "", fontSize: 22);
        campo.LineType = InputLineType.MultiLineNewline;
        campo.Owner.At(0, 0, largura, altura);
        // The 36 units kept free at the top hold the header, which starts 6 below the edge and is
        // 28 high, ending at 34. The placeholder gets the same margins so that it stands where
        // typing begins.
        campo.TextComponent!.Owner.Stretch(14, 6, 14, 36);
        campo.TextComponent.Alignment = TextAnchor.UpperLeft;
        campo.Placeholder!.Owner.Stretch(14, 6, 14, 36);
        // A separate label keeps the header out of the editable text. The controller joins the two
        // when it sends.
        var cabecalho = campo.Owner.Label("Cabecalho" + nome, "", 18, Paleta.TextoApagado, TextAnchor.UpperLeft);
        cabecalho.Owner.Anchor(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1));
        // Takes 28 off the width, 14 for each side, to line up with the text below.
        cabecalho.Owner.Rect!.SizeDelta = new Vector2(-28, 28);
        cabecalho.Owner.Rect.AnchoredPosition = new Vector2(0, -6);
        return (campo, cabecalho);
    }

    /// <summary>A message of the list: its look, an icon and the date with the sender.</summary>
    private static void BotaoDeMensagem(SceneObject raiz)
    {
        // Gives the row the button and background image that the controller looks up on the root
        // to attach the tap and set the colour.
        raiz.ComoBotao(296, 86, CorEntrada);
        // Tells the list's column how much height to reserve, equal to the row's own 86.
        raiz.Add<LayoutElement>().PreferredHeight = 86;
        // Must stay the first image below the root: the controller takes image 0 as the background
        // and image 1 as the icon.
        var icone = raiz.Image("Icone", null, Color.White);
        icone.Owner.Anchor(new Vector2(0, 0.5f), new Vector2(0, 0.5f)).At(34, 0, 40, 40);
        // The icon and the label let taps through, so the row's button receives them wherever the
        // row is touched.
        icone.RaycastTarget = false;
        var texto = raiz.Label("Text", "", 20, Ui.TextColor, TextAnchor.MiddleLeft);
        texto.Owner.Stretch(66, 4, 8, 4);
        texto.RaycastTarget = false;
    }

    /// <summary>One contribution of a thread.</summary>
    private static void Bolha(SceneObject raiz)
    {
        // The width stays, while the controller replaces the height to suit the text. The margins
        // below leave 580 - 28 = 552 units for a line, which its estimate of characters per line
        // depends on.
        raiz.SetSize(580, 80);
        raiz.Add<Image>().Color = CorBolha;
        var texto = raiz.Label("TextoTrecho", "", 22, Ui.TextColor, TextAnchor.UpperLeft);
        texto.Owner.Stretch(14, 8, 14, 8);
    }
}
