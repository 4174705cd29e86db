/*
 * Runs the message screen as a small state machine over widgets that the scene builder supplies.
 * Abre reads the user from the preferences and starts the recipient fetch; after that, taps call
 * PegaPosicao to apply a state and start a routine that talks to the service. Rows and messages
 * are kept in parallel lists, so they are filled and emptied together. Three rising numbers order
 * the overlapping work: one for box requests, one for student requests and one for the loading
 * overlay. A fourth counter, quantidadeMsgEnviada, lets one send run at a time and must return to
 * zero on each way out.
 */
using System.Numerics;
using App.Common.Language;
using App.Main.Account;
using App.Main.MainMenu;
using App.Main.Service;
using Engine;
using Engine.Audio;
using Engine.Platform;
using Engine.Tweening;
using Engine.UI;

namespace App.MessagesReports.Messages;

/// <summary>
/// The message screen: the inbox and the sent box, a message read as a thread of bubbles, the reply,
/// a new message to a student of one's groups (teachers) or to one or all teachers of the school
/// (staff of type O), the read marks and the unread counter. Every exchange is a routine that waits
/// for its reply; a reply that a later tap has made stale is dropped.
/// </summary>
public sealed class Mensagem : Component
{
    /// <summary>
    /// Entrada and Enviados also choose the box to fetch and the look of its rows. The literal 2
    /// given to Estilo means the look of a read message and has nothing to do with Escrevendo.
    /// </summary>
    public const int Entrada = 0, Enviados = 1, Escrevendo = 2, Parado = 4;

    // ---- Read when the screen opens ----
    public string codigoAluno = "", nomeP = "", userLogado = "", idUnidade = "";
    public int idomaSelecionado;
    public int idAjuda = Parado;
    public readonly List<string> comandos = ["comando=pega_mensagens_recebidas&codigo=", "comando=pega_mensagens_enviadas&codigo="];
    public readonly List<string> comandosEscrever = ["comando=pegagrupos_prof&id_prof=", "comando=grava_mensagem&"];
    public string tipoUsuario = "";

    // ---- Set by the scene ----
    public Label txtMsgAviso = null!;
    public Toggle TG_MensagemProf = null!, TG_MensagemLidas = null!;
    /// <summary>
    /// Whether read rows are shown. It must agree with the TG_MensagemLidas toggle, because the
    /// handler flips this flag instead of reading the toggle.
    /// </summary>
    public bool mostraLidas;
    public Button btnEntrada = null!, btnEnviado = null!, btnEscrever = null!;
    public Label TituloMsg = null!;
    /// <summary>
    /// Parallel to listaMensagens: row i shows message i. Read rows are hidden rather than removed,
    /// so the indexes stay aligned.
    /// </summary>
    public readonly List<SceneObject> ObjEntrada = new();
    public readonly List<SceneObject> ObjChat = new();
    public readonly List<string> caixaEntrada = new();
    public string[] msg = [];
    public List<MensagemT> listaMensagens = new();
    public Action<SceneObject> botaoCaixaMSG = null!, botaoTrechoChat = null!;
    public SceneObject localBtn = null!, localBtnChat = null!;
    public SceneObject painelVeMensagem = null!, painelResponder = null!, painelEscreverMsg = null!;
    public InputField txtMensagemDigitada = null!, txtResposta = null!;
    public Label cabecalhoMensagemDigitada = null!, cabecalhoResposta = null!;
    public Dropdown Drop_Grupo = null!, Drop_AlunoProfessor = null!;
    public Button btnEncaminharMsg = null!, btnCancelaMsg = null!;
    public SceneObject IcoFundoQuant = null!;
    public Label textoQuant = null!;
    /// <summary>
    /// Unread messages of the inbox. The other states set it to zero, and fetching the inbox counts
    /// it anew.
    /// </summary>
    public int quantMsg;
    public List<GruposProfs> listaGrupos = new();
    public Scrollbar? barra;
    public SceneObject scrollChat = null!;
    public List<Alunos_Professores> listaAlunosProfessores = new();
    public List<ProfessoresCoord> listaDeProfessoreDoCoord = new();
    /// <summary>
    /// Taken once on opening. The header's day, month and year and the date sent with a message all
    /// come from it, so they agree.
    /// </summary>
    public DateTime data;
    public string guardaDia = "", guardaMes = "", guardaAno = "";
    public string dataSaida = "";
    public string conversaTudo = "";
    public SceneObject canvasLoading = null!;
    public SceneObject canvasAlert = null!;
    public Label txtAlertMSG = null!;
    public SceneObject imagemFudoMenu = null!;
    public AparenciaBotao estiloBtn = new();
    /// <summary>
    /// The sending card grows from a fifth of its size to full size in 0.4 seconds, after a pause
    /// of 0.1.
    /// </summary>
    public Vector3 inicio = new(0.2f, 0.2f, 1), destino = Vector3.One;
    public float tempo = 0.4f, espera = 0.1f;
    public Ease tipo = Ease.BackOut;
    public SceneObject painelLoading = null!, fundoLoad = null!;
    public Image BackLoad = null!, BarraLoad = null!;
    public AudioSource audioSfx = null!;
    public AudioClip? somClickBotao, somClickCancelar, somClickEnviar, somMsgEnviada;
    public Button btnFecharMensagem = null!;
    /// <summary>
    /// Taps on Send since the last finished attempt: 0 means ready, 1 means one is under way. A
    /// path that ends without setting it back to 0 would leave Send refusing for as long as the
    /// screen lives.
    /// </summary>
    public int quantidadeMsgEnviada;

    private const float EsperaCarregando = 1.5f;
    /// <summary>
    /// Rising numbers for the latest box request, student request and showing of the overlay. A
    /// routine keeps the number it started with and compares it after waiting; a difference means
    /// that something newer has taken over.
    /// </summary>
    private int _pedidoLista, _pedidoAlunos, _donoCarregando;
    private bool _fechando;
    /// <summary>Messages whose read mark went out: each lowers the counter once, however often it is opened.</summary>
    private readonly HashSet<string> _marcadas = new();

    /// <summary>The whole screen: the object above this controller.</summary>
    private SceneObject Tela => Owner.Parent ?? Owner;

    /// <summary>
    /// Lifts the bottom of the thread to make room for the reply field: 0.2557 of a panel 500 high
    /// is about 128 units.
    /// </summary>
    private static readonly Vector2 AncoraInbox = new(0, 0.2557427f);

    protected override void OnStart() => Abre();

    // ---- Opening ----

    private void Abre()
    {
        // The overlay goes up before anything else is touched, which hides the widgets while they
        // are being set.
        int dono = MostraCarregando();
        var prefs = Game.Prefs;
        idomaSelecionado = prefs.GetInt(Idiomas.Chave);
        PoeTextos();
        canvasAlert.SetActive(false);
        painelLoading.SetActive(false);
        fundoLoad.SetActive(false);
        BarraLoad.Owner.SetActive(false);
        IcoFundoQuant.SetActive(false);
        fundoLoad.LocalScale = inicio;

        codigoAluno = prefs.GetString(AccountKeys.CodAluno);
        nomeP = prefs.GetString(AccountKeys.Nome);
        userLogado = prefs.GetString(AccountKeys.AlunoLogado);
        idUnidade = prefs.GetString(AccountKeys.IdUnidade);
        // Puts the widgets in the idle state first; the choices by user type below then refine it.
        PegaPosicao(Parado);

        tipoUsuario = LoginRecord.Field(userLogado, 1);
        btnEntrada.Owner.SetActive(true);
        btnEnviado.Owner.SetActive(true);
        // Types S and O can start a message. Others still have both boxes and can answer what they
        // receive.
        btnEscrever.Owner.SetActive(tipoUsuario is "S" or "O");
        switch (tipoUsuario)
        {
            case "S":
                Drop_Grupo.Owner.SetActive(true);
                Drop_AlunoProfessor.Owner.SetActive(true);
                Drop_Grupo.ClearOptions();
                Drop_AlunoProfessor.ClearOptions();
                // Fetched on opening, before anyone taps Write. If the reply comes later than that
                // tap, BuscaGrupos refills the open dropdown itself.
                StartRoutine(BuscaGrupos());
                break;
            case "O":
                Drop_Grupo.Owner.SetActive(true);
                Drop_AlunoProfessor.Owner.SetActive(false);
                StartRoutine(BuscaProfessores());
                break;
            case "N":
                Drop_Grupo.Owner.SetActive(false);
                Drop_AlunoProfessor.Owner.SetActive(false);
                break;
        }

        data = DataDoAparelho.Agora(Game);
        guardaDia = data.ToString("dd", System.Globalization.CultureInfo.InvariantCulture);
        guardaMes = data.ToString("MM", System.Globalization.CultureInfo.InvariantCulture);
        guardaAno = data.ToString("yyyy", System.Globalization.CultureInfo.InvariantCulture);
        Aviso(null);
        // Locked until a group is chosen, since the students depend on it.
        Drop_AlunoProfessor.Interactable = false;
        TG_MensagemProf.Owner.SetActive(false);
        TG_MensagemLidas.Owner.SetActive(false);
        btnFecharMensagem.OnClick.RemoveAllListeners();
        btnFecharMensagem.OnClick.AddListener(clickFechar, nameof(clickFechar));
        // The overlay goes after a fixed time and does not wait for the recipient fetch, which
        // goes on in the background.
        StartRoutine(EscondeCarregando(dono, EsperaCarregando));
    }

    private void PoeTextos()
    {
        TextosLaterais.Define(TituloMsg, idomaSelecionado, TextosMensagens.Titulo);
        TextosLaterais.Define(Rotulo(btnEntrada), idomaSelecionado, TextosMensagens.Entrada);
        TextosLaterais.Define(Rotulo(btnEnviado), idomaSelecionado, TextosMensagens.Enviados);
        TextosLaterais.Define(Rotulo(btnEscrever), idomaSelecionado, TextosMensagens.Escrever);
        TextosLaterais.Define(Rotulo(btnEncaminharMsg), idomaSelecionado, TextosMensagens.Enviar);
        TextosLaterais.Define(Rotulo(btnCancelaMsg), idomaSelecionado, TextosMensagens.Cancelar);
        TextosLaterais.Define(TG_MensagemLidas.Owner.Find("Label")?.Get<Label>(), idomaSelecionado, TextosMensagens.Lidas);
    }

    private static Label? Rotulo(Button b) => b.Owner.Find("Text")?.Get<Label>();

    private string Texto(Texto3 t) => TextosLaterais.OuVazio(idomaSelecionado, t);

    /// <summary>The header line of a contribution written today by the user.</summary>
    private string CabecalhoHoje() => ProtocoloMensagens.Cabecalho(dataSaida = guardaDia + "/" + guardaMes + "/" + guardaAno, nomeP, idomaSelecionado);

    // ---- States ----

    /// <summary>Applies a state of the screen: which buttons, panels, the badge and the Cancel action.</summary>
    public void PegaPosicao(int k)
    {
        // Each state starts from the same base: no alert, no sending panel, no reply field and
        // read messages hidden. What a state needs beyond that is switched on below or by the
        // caller.
        canvasAlert.SetActive(false);
        txtAlertMSG.Text = "";
        painelLoading.SetActive(false);
        painelResponder.SetActive(false);
        mostraLidas = false;
        // Set silently: a notification would run MostraMsgLidas, which would flip the flag just
        // cleared back to true.
        TG_MensagemLidas.SetIsOnWithoutNotify(false);
        TG_MensagemProf.Owner.SetActive(false);
        idAjuda = k;
        // The button of the current state is locked, so a second tap cannot start the same work
        // again. Parado matches none of the three and leaves them all usable.
        btnEntrada.Interactable = k != Entrada;
        btnEnviado.Interactable = k != Enviados;
        btnEscrever.Interactable = k != Escrevendo;
        TG_MensagemLidas.Owner.SetActive(k == Entrada);
        // Sent messages have nobody to answer, so Send disappears there.
        btnEncaminharMsg.Owner.SetActive(k != Enviados);
        switch (k)
        {
            case Entrada:
                painelEscreverMsg.SetActive(false);
                painelVeMensagem.SetActive(false);
                IcoFundoQuant.SetActive(quantMsg != 0);
                // The inbox is the state with a reply field, so the thread is shortened here and
                // gets its full height back in the sent box.
                Ancora(AncoraInbox);
                break;
            case Enviados:
                painelEscreverMsg.SetActive(false);
                painelVeMensagem.SetActive(false);
                IcoFundoQuant.SetActive(false);
                imagemFudoMenu.SetActive(false);
                Ancora(Vector2.Zero);
                quantMsg = 0;
                break;
            case Escrevendo:
                painelEscreverMsg.SetActive(true);
                painelVeMensagem.SetActive(true);
                imagemFudoMenu.SetActive(false);
                IcoFundoQuant.SetActive(false);
                // Refills the recipients on each entry, because the lists may have arrived since
                // the last one. This also runs in the middle of a dropdown change, so the
                // selection has to survive it.
                PreencheDestinatarios();
                quantMsg = 0;
                break;
            default:
                painelEscreverMsg.SetActive(false);
                painelVeMensagem.SetActive(false);
                imagemFudoMenu.SetActive(true);
                IcoFundoQuant.SetActive(false);
                quantMsg = 0;
                break;
        }
        btnCancelaMsg.Owner.SetActive(true);
        // Maps the state to the argument for Cancel: the boxes return to themselves, the rest use
        // the writing case, which ends in the idle state. For example, Parado (4) becomes 2.
        int fecha = k is Entrada or Enviados ? k : Escrevendo;
        Acao(btnCancelaMsg, () => FechaPainelVeMensagem(fecha), $"FechaPainelVeMensagem({fecha})");
    }

    private void Ancora(Vector2 minimo)
    {
        if (scrollChat.Rect is { } r) r.AnchorMin = minimo;
    }

    /// <summary>The new action replaces the earlier one, so one tap runs one action.</summary>
    private static void Acao(Button botao, Action acao, string nome)
    {
        botao.OnClick.RemoveAllListeners();
        botao.OnClick.AddListener(acao, nome);
    }

    /// <summary>Teachers choose among their groups, type O staff among the school's teachers; the choice made stays.</summary>
    private void PreencheDestinatarios()
    {
        // Read before the options are cleared and put back silently at the end. A notification
        // would run DropdownValueChanged, which applies the writing state and so comes back here.
        int escolhido = Drop_Grupo.Value;
        if (tipoUsuario == "S")
        {
            Drop_Grupo.ClearOptions();
            // The prompt takes position 0, so option n stands for listaGrupos[n - 1]: option 3 is
            // the group at index 2.
            Drop_Grupo.AddOptions([Texto(TextosMensagens.EscolhaGrupo), .. listaGrupos.Select(g => g.nome)]);
        }
        else if (tipoUsuario == "O")
        {
            Drop_Grupo.ClearOptions();
            // Two fixed entries come first, the prompt at 0 and all teachers at 1, so option n
            // stands for the teacher at index n - 2.
            Drop_Grupo.AddOptions([Texto(TextosMensagens.EscolhaProfessor), Texto(TextosMensagens.TodosProfessores),
                .. listaDeProfessoreDoCoord.Select(p => p.nomeProf)]);
        }
        Drop_Grupo.SetValueWithoutNotify(escolhido);
    }

    // ---- Boxes ----

    public void BtnCaixaMensagem(int k)
    {
        TocaSomFX(somClickBotao, 0.25f);
        imagemFudoMenu.SetActive(false);
        StartRoutine(BuscaCaixa(k));
    }

    private IEnumerator<Wait> BuscaCaixa(int k)
    {
        // Taking a new number makes any box request still under way stale.
        int pedido = ++_pedidoLista;
        int dono = MostraCarregando();
        PegaPosicao(k);
        // Emptied before the request goes out, so a failed or empty reply leaves no rows of the
        // other box behind.
        EsvaziaListas();
        var troca = Game.Service.Send(k == Entrada ? ProtocoloMensagens.Recebidas : ProtocoloMensagens.Enviadas, ("codigo", codigoAluno));
        // Keeps the overlay up for at least 1.5 seconds from the request: a reply after 0.4 leaves
        // 1.1 to wait, one after 2 leaves none.
        float desde = Clock.Time;
        yield return Wait.For(troca);
        // A stale routine ends without hiding the overlay. The tap that replaced it has shown the
        // overlay under its own number and will hide it.
        if (pedido != _pedidoLista || !IsAlive) yield break;
        if (troca.Failed)
        {
            Log.Info($"{troca.LastSegment}: Error: {troca.ErrorForLog}");
            if (k == Entrada) Contador(0);
        }
        else if (troca.Answer == "0")
        {
            // An answer of "0" means that the box holds nothing, which is reported differently
            // from a failed exchange.
            Aviso(k == Entrada ? TextosMensagens.CaixaVazia : TextosMensagens.NadaEnviado);
            if (k == Entrada) Contador(0);
        }
        else
        {
            Aviso(null);
            msg = troca.Answer.Split('*');
            listaMensagens = ProtocoloMensagens.LeMensagens(troca.Answer, k == Enviados, nomeP);
            for (int i = 0; i < listaMensagens.Count; i++) CriaBotao(i, k);
            // An answer other than "0" can still yield no messages, and then gets the same notice
            // as an empty box.
            if (listaMensagens.Count == 0) Aviso(k == Entrada ? TextosMensagens.CaixaVazia : TextosMensagens.NadaEnviado);
            // Counts the messages marked "N". With three such among ten, the badge shows 3; the
            // sent box has no count.
            Contador(k == Entrada ? listaMensagens.Count(m => m.foiLida == "N") : 0);
        }
        yield return Wait.Seconds(Math.Max(0, EsperaCarregando - (Clock.Time - desde)));
        EscondeAgora(dono);
    }

    private void CriaBotao(int i, int k)
    {
        var m = listaMensagens[i];
        caixaEntrada.Add(m.idMensagem);
        // Instantiate builds the row with the scene's delegate, so the lookups below rely on the
        // structure made there.
        var o = Game.Instantiate("Mensagem_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), botaoCaixaMSG, localBtn, isInterface: true);
        Estilo(o, k);
        var texto = o.GetInChildren<Label>(true);
        if (texto != null) texto.Text = m.dataEnvio + "\n\n" + m.nomeQuemMandou;
        int indice = i;
        // The row remembers its index, which holds while the lists are unchanged. AbreMensagem
        // checks the range before using it.
        o.Get<Button>()?.OnClick.AddListener(() => AbreMensagem(indice, k), "AbreMensagem");
        ObjEntrada.Add(o);
        // Read messages begin hidden, but their rows exist so that the toggle can show them
        // without another fetch.
        if (k == Entrada && m.foiLida == "S") o.SetActive(false);
    }

    private void Estilo(SceneObject botao, int estilo)
    {
        // A look outside the configured list leaves the row's present colour or icon in place.
        if (estilo < estiloBtn.corBtn.Count && botao.Get<Image>() is { } fundo) fundo.Color = estiloBtn.corBtn[estilo];
        var imagens = botao.GetAllInChildren<Image>(true).ToList();
        if (imagens.Count > 1 && estilo < estiloBtn.icone.Count) imagens[1].Sprite = estiloBtn.icone[estilo];
    }

    private void EsvaziaListas()
    {
        // The parallel lists are emptied together, or a row would point at another message. The
        // children are copied before the loop because destroying them may change the collection
        // being walked.
        caixaEntrada.Clear();
        listaMensagens = new List<MensagemT>();
        msg = [];
        foreach (var filho in localBtn.Children.ToArray()) Destroy(filho);
        ObjEntrada.Clear();
    }

    private void Contador(int n)
    {
        // Held at zero or above, since opening messages subtracts one at a time. The badge needs a
        // count above zero and the inbox state, so a late call cannot show it elsewhere.
        quantMsg = Math.Max(0, n);
        textoQuant.Text = quantMsg.ToString(System.Globalization.CultureInfo.InvariantCulture);
        IcoFundoQuant.SetActive(quantMsg > 0 && idAjuda == Entrada);
    }

    private void Aviso(Texto3? texto)
    {
        // No text also hides the object, so null serves to remove the notice.
        string t = texto is null ? "" : Texto(texto);
        txtMsgAviso.Text = t;
        txtMsgAviso.Owner.SetActive(t.Length > 0);
    }

    // ---- Reading ----

    public void AbreMensagem(int i, int k)
    {
        // Guards against an index from a row whose list has been replaced by a shorter one.
        if (i < 0 || i >= listaMensagens.Count) return;
        int dono = MostraCarregando();
        TocaSomFX(somClickCancelar, 0.8f);
        painelVeMensagem.SetActive(true);
        painelResponder.SetActive(true);
        // Hidden for both boxes and shown again below for the inbox, as sent messages take no
        // reply.
        txtResposta.Owner.SetActive(false);
        cabecalhoResposta.Text = "";
        LimpaBolhas();
        var m = listaMensagens[i];
        for (int j = 0; j < m.mensagemEnviada.Count; j++)
        {
            var texto = ProtocoloMensagens.Mostra(m.mensagemEnviada[j]);
            var bolha = Game.Instantiate("TrechoConversa_" + j.ToString(System.Globalization.CultureInfo.InvariantCulture), botaoTrechoChat, localBtnChat,
                isInterface: true);
            var rotulo = bolha.GetInChildren<Label>(true);
            if (rotulo != null) rotulo.Text = texto;
            // The width from the builder is kept and the height follows the text, so the column
            // can stack bubbles of different lengths.
            bolha.SetSize(bolha.Size.X, AlturaDaBolha(texto));
            ObjChat.Add(bolha);
        }
        barra?.SetValueWithoutNotify(0.0000001f);
        if (k == Entrada)
        {
            txtResposta.Owner.SetActive(true);
            cabecalhoResposta.Text = CabecalhoHoje();
            conversaTudo = ProtocoloMensagens.Conversa(m);
            // Send is bound to this message and replaces the action left by an earlier one.
            Acao(btnEncaminharMsg, () => Responde(i), "Responde");
            btnEncaminharMsg.Interactable = true;
            // The read flag is tested first, so the set receives unread messages alone. Until the
            // service answers the flag is still "N", and Add returning false is what stops a
            // second opening from counting again.
            if (m.foiLida == "N" && _marcadas.Add(m.idMensagem))
            {
                // Lowered at once and not after the reply, so the badge follows the tap: 3 becomes
                // 2 as the message opens.
                Contador(quantMsg - 1);
                StartRoutine(MarcaLida(m, i));
            }
        }
        StartRoutine(EscondeCarregando(dono, 1f));
    }

    /// <summary>About 46 characters a line at the bubble's width.</summary>
    private static float AlturaDaBolha(string texto)
    {
        // Each written line counts as at least one, even when empty, and wraps after 46
        // characters: 100 characters give 3 lines. Line breaks at the end are dropped so that they
        // add no height.
        int linhas = texto.TrimEnd('\n').Split('\n').Sum(l => Math.Max(1, (int)Math.Ceiling(l.Length / 46f)));
        // Three lines give 24 + 3 * 28 = 108 units.
        return 24 + linhas * 28;
    }

    private IEnumerator<Wait> MarcaLida(MensagemT m, int i)
    {
        var troca = Game.Service.Send(ProtocoloMensagens.Lida, ("codigo", m.idMensagem));
        yield return Wait.For(troca);
        if (troca.Failed) { Log.Info($"{troca.LastSegment}: Error: {troca.ErrorForLog}"); yield break; }
        if (troca.Answer == "0") { Log.Info("ERRO"); yield break; }
        // The local mark changes after the service has accepted it, so a failure leaves the
        // message unread here as well.
        m.foiLida = "S";
        // The box may have been changed during the wait, and then index i belongs to another
        // message. The row is hidden only if this message is still listed, its row is alive and
        // read ones are not being shown.
        if (listaMensagens.Contains(m) && i < ObjEntrada.Count && ObjEntrada[i] is { IsAlive: true } botao && !mostraLidas) botao.SetActive(false);
    }

    public void MostraMsgLidas(bool _)
    {
        // Flips the flag whatever value the toggle reports. This stays right because PegaPosicao
        // clears both together.
        mostraLidas = !mostraLidas;
        for (int i = 0; i < listaMensagens.Count && i < ObjEntrada.Count; i++)
        {
            var lida = listaMensagens[i].foiLida == "S";
            if (mostraLidas)
            {
                ObjEntrada[i].SetActive(true);
                // Read rows take the read look when they are revealed and keep it when hidden
                // again.
                if (lida) Estilo(ObjEntrada[i], 2);
            }
            else if (lida) ObjEntrada[i].SetActive(false);
        }
    }

    private void LimpaBolhas()
    {
        foreach (var b in ObjChat) Destroy(b);
        // Also removes anything left below the content object that the list does not know of.
        foreach (var filho in localBtnChat.Children.ToArray()) Destroy(filho);
        ObjChat.Clear();
    }

    // ---- Writing ----

    public void BtnEscreverMensagem(int k)
    {
        TocaSomFX(somClickBotao, 0.25f);
        imagemFudoMenu.SetActive(false);
        int dono = MostraCarregando();
        // Raised without a request of its own: a box reply still on its way becomes stale and
        // cannot fill the list behind the writing panel.
        _pedidoLista++;
        PegaPosicao(k);
        painelEscreverMsg.SetActive(true);
        painelLoading.SetActive(false);
        LimpaBolhas();
        Acao(btnCancelaMsg, () => FechaPainelVeMensagem(Escrevendo), "FechaPainelVeMensagem(2)");
        // Replaces a reply action that may remain from reading. Send stays locked until a
        // recipient is chosen.
        Acao(btnEncaminharMsg, () => { }, "Enviar");
        btnEncaminharMsg.Interactable = false;
        cabecalhoMensagemDigitada.Text = CabecalhoHoje();
        EsvaziaListas();
        StartRoutine(EscondeCarregando(dono, EsperaCarregando));
    }

    public void DropdownValueChanged(int valor)
    {
        TocaSomFX(somClickBotao, 0.25f);
        PegaPosicao(Escrevendo);
        // Locked first and released by a branch below or by the student choice, so the prompt
        // entry leaves it locked.
        btnEncaminharMsg.Interactable = false;
        Acao(btnEncaminharMsg, () => { }, "Enviar");
        if (tipoUsuario == "S")
        {
            // Raised even when the prompt is chosen, so students of the earlier group cannot
            // arrive in the emptied dropdown.
            _pedidoAlunos++;
            listaAlunosProfessores = new List<Alunos_Professores>();
            Drop_AlunoProfessor.ClearOptions();
            Drop_AlunoProfessor.Interactable = valor > 0;
            // Position 0 is the prompt, hence the shift by one. The upper check covers an option
            // that has no group in the list.
            if (valor > 0 && valor - 1 < listaGrupos.Count)
            {
                StartRoutine(BuscaAlunos(listaGrupos[valor - 1]));
                // The student is looked up when Send is tapped, because none has been chosen at
                // this point. DropdownValueChaged2 unlocks the button.
                Acao(btnEncaminharMsg, () => EnviaNova(() => AlunoEscolhido()?.id), "EnviaParaAluno");
            }
        }
        else if (tipoUsuario == "O")
        {
            if (valor == 1)
            {
                Acao(btnEncaminharMsg, EnviaATodos, "EnviaATodos");
                // Sending to all needs at least one teacher in the list, since the recipients are
                // taken from it.
                btnEncaminharMsg.Interactable = listaDeProfessoreDoCoord.Count > 0;
            }
            else if (valor >= 2 && valor - 2 < listaDeProfessoreDoCoord.Count)
            {
                // Teachers begin at option 2, so option 2 is index 0. The object is captured here,
                // so the action keeps this teacher.
                var professor = listaDeProfessoreDoCoord[valor - 2];
                Acao(btnEncaminharMsg, () => EnviaNova(() => professor.idProfessor), "EnviaParaProfessor");
                btnEncaminharMsg.Interactable = true;
            }
        }
    }

    /// <summary>Send waits for a real student: the prompt entry is no recipient.</summary>
    public void DropdownValueChaged2(int valor)
    {
        TocaSomFX(somClickBotao, 0.25f);
        if (tipoUsuario == "S") btnEncaminharMsg.Interactable = AlunoEscolhido() != null;
    }

    private Alunos_Professores? AlunoEscolhido()
    {
        // Takes off the prompt: value 0 becomes -1 and gives null, which the callers treat as no
        // recipient.
        int v = Drop_AlunoProfessor.Value - 1;
        return Drop_AlunoProfessor.Options.Count > 0 && v >= 0 && v < listaAlunosProfessores.Count ? listaAlunosProfessores[v] : null;
    }

    private IEnumerator<Wait> BuscaGrupos()
    {
        // The user's own code serves as the teacher's id.
        var troca = Game.Service.Send(ProtocoloMensagens.GruposDoProfessor, ("id_prof", codigoAluno));
        yield return Wait.For(troca);
        if (troca.Failed) { Log.Info($"{troca.LastSegment}: Error: {troca.ErrorForLog}"); yield break; }
        listaGrupos = ProtocoloMensagens.LeGrupos(troca.Answer, idUnidade);
        if (listaGrupos.Count == 0) Aviso(TextosMensagens.SemGrupos);
        // The reply may arrive with the writing panel already open, and its dropdown then has just
        // the prompt until it is refilled here.
        if (idAjuda == Escrevendo) PreencheDestinatarios();
    }

    private IEnumerator<Wait> BuscaProfessores()
    {
        var troca = Game.Service.Send(ProtocoloMensagens.Professores, ("prof", "S"), ("id_unidade", idUnidade));
        yield return Wait.For(troca);
        if (troca.Failed) { Log.Info($"{troca.LastSegment}: Error: {troca.ErrorForLog}"); yield break; }
        listaDeProfessoreDoCoord = ProtocoloMensagens.LeProfessores(troca.Answer);
        // As with the groups, a reply that arrives during writing refills the open dropdown.
        if (idAjuda == Escrevendo) PreencheDestinatarios();
    }

    private IEnumerator<Wait> BuscaAlunos(GruposProfs grupo)
    {
        // Reads the number raised by DropdownValueChanged and does not raise it, since that method
        // must also cancel when no new fetch follows.
        int pedido = _pedidoAlunos;
        var troca = Game.Service.Send(ProtocoloMensagens.AlunosDoGrupo, ("grupo", grupo.nome), ("id_unidade", grupo.idUnidade));
        yield return Wait.For(troca);
        if (pedido != _pedidoAlunos || !IsAlive) yield break;
        if (troca.Failed) { Log.Info($"{troca.LastSegment}: Error: {troca.ErrorForLog}"); yield break; }
        listaAlunosProfessores = ProtocoloMensagens.LeAlunos(troca.Answer, grupo.nome);
        // With no students the dropdown stays empty and Send stays locked.
        if (listaAlunosProfessores.Count == 0) { Aviso(TextosMensagens.SemAlunos); yield break; }
        Drop_AlunoProfessor.ClearOptions();
        // The prompt comes first, so a student's position is one above the index in the list, as
        // AlunoEscolhido assumes.
        Drop_AlunoProfessor.AddOptions([Texto(TextosMensagens.EscolhaAluno), .. listaAlunosProfessores.Select(a => a.nome)]);
    }

    // ---- Sending ----

    private void EnviaNova(Func<string?> destinatario)
    {
        if (!Comeca("Não envia")) return;
        var para = destinatario();
        // Nothing was sent, so the count returns to zero and the next tap is accepted.
        if (string.IsNullOrEmpty(para)) { quantidadeMsgEnviada = 0; return; }
        var texto = ProtocoloMensagens.TextoNovo(CabecalhoHoje(), txtMensagemDigitada.Text);
        StartRoutine(Envia(texto, Todos(), para));
    }

    private void EnviaATodos()
    {
        if (!Comeca("Não envia")) return;
        var texto = ProtocoloMensagens.TextoNovo(CabecalhoHoje(), txtMensagemDigitada.Text);
        // Here the second argument carries the ids themselves, joined by a bar, such as "4|7|9",
        // and the recipient is "T". The other sends pass a count there and one person's id as the
        // recipient.
        StartRoutine(Envia(texto, string.Join('|', listaDeProfessoreDoCoord.Select(p => p.idProfessor)), "T"));
    }

    private void Responde(int i)
    {
        if (!Comeca("Não foi 2")) return;
        // Checks the user type and that the message is still in the list, which may have changed
        // since the action was bound. The refusal releases the counter for the next tap.
        if (tipoUsuario is not ("S" or "N" or "C" or "O") || i >= listaMensagens.Count)
        {
            Log.Error("Problema com a URL da mensagem.");
            quantidadeMsgEnviada = 0;
            return;
        }
        var aberta = listaMensagens[i];
        var texto = ProtocoloMensagens.TextoResposta(aberta, CabecalhoHoje(), txtResposta.Text);
        // The reply goes to the sender of the open message, whatever the dropdowns show.
        StartRoutine(Envia(texto, Todos(), aberta.idQuemMandou));
    }

    /// <summary>Counts the tap; only the first since the last completed send goes out.</summary>
    private bool Comeca(string recusa)
    {
        TocaSomFX(somClickEnviar, 0.5f);
        quantidadeMsgEnviada++;
        // The first tap raises the count to 1 and passes; a second makes it 2 and is refused,
        // until an ended send sets it back to 0.
        if (quantidadeMsgEnviada == 1) return true;
        Log.Info(recusa);
        return false;
    }

    /// <summary>
    /// How many people the user could write to: teachers for type O, otherwise the students of the
    /// chosen group. It is sent as text.
    /// </summary>
    private string Todos() => (tipoUsuario == "O" ? listaDeProfessoreDoCoord.Count : listaAlunosProfessores.Count)
        .ToString(System.Globalization.CultureInfo.InvariantCulture);

    private IEnumerator<Wait> Envia(string texto, string todos, string para)
    {
        var troca = Game.Service.Send(ProtocoloMensagens.Grava,
            ("data", InvariantFormat.MonthFirstDate(data)), ("todos", todos), ("dequem", codigoAluno), ("dequemnome", nomeP),
            ("paraquem", para), ("mensagem", ProtocoloMensagens.ParaEnvio(texto, tipoUsuario)));
        yield return Wait.For(troca);
        // The screen may have been closed during the wait, and its widgets are then gone.
        if (!IsAlive) yield break;
        if (troca.Failed || troca.Answer == "0")
        {
            // A lost connection says so too: the typed text stays for another try.
            Log.Info(troca.Failed ? $"{troca.LastSegment}: Error: {troca.ErrorForLog}" : "Mensagem não foi enviada.");
            txtAlertMSG.Text = Texto(TextosMensagens.FalhaEnvio);
            canvasAlert.SetActive(true);
            quantidadeMsgEnviada = 0;
            yield break;
        }
        // Shown once the service has accepted the message. The bar is therefore a timed animation
        // and measures no transfer; the whole sequence lasts about 6.5 seconds.
        painelLoading.SetActive(true);
        fundoLoad.SetActive(true);
        BarraLoad.Owner.SetActive(false);
        BarraLoad.FillAmount = 0;
        yield return Wait.Seconds(espera);
        // The last function ties the animation to the card's life, as the user can close the
        // screen while it runs.
        Game.Tweens.To(fundoLoad, "escala", () => fundoLoad.LocalScale, v => fundoLoad.LocalScale = v, destino, tempo, () => fundoLoad.IsAlive).SetEase(tipo);
        yield return Wait.Seconds(tempo);
        yield return Wait.Frame;
        BarraLoad.Owner.SetActive(true);
        yield return Wait.Seconds(2);
        // Fills in 4 seconds, and the wait below lasts as long. Change both together, or the panel
        // closes before the bar is full or lingers after it.
        Game.Tweens.To(BarraLoad, "fill", () => BarraLoad.FillAmount, v => BarraLoad.FillAmount = v, 1f, 4f, () => BarraLoad.IsAlive);
        yield return Wait.Seconds(4);
        LimpaTextoMensagem();
    }

    public void LimpaTextoMensagem()
    {
        TocaSomFX(somMsgEnviada, 0.2f);
        txtMensagemDigitada.Text = "";
        txtResposta.Text = "";
        cabecalhoMensagemDigitada.Text = "";
        cabecalhoResposta.Text = "";
        painelResponder.SetActive(false);
        painelVeMensagem.SetActive(false);
        painelEscreverMsg.SetActive(false);
        // Set silently, since a notification would put the screen back into the writing state.
        Drop_Grupo.SetValueWithoutNotify(0);
        Drop_AlunoProfessor.SetValueWithoutNotify(0);
        BarraLoad.Owner.SetActive(false);
        painelLoading.SetActive(false);
        fundoLoad.SetActive(false);
        // Shrunk again so that the next send can grow the card from the start.
        fundoLoad.LocalScale = inicio;
        PegaPosicao(Entrada);
        // PegaPosicao clears the flag but does not touch the rows, so those of read messages are
        // hidden here.
        EscondeLidas();
        // Released at the end, so taps on Send during the animation are refused.
        quantidadeMsgEnviada = 0;
    }

    private void EscondeLidas()
    {
        for (int i = 0; i < listaMensagens.Count && i < ObjEntrada.Count; i++)
            if (listaMensagens[i].foiLida == "S") ObjEntrada[i].SetActive(false);
    }

    // ---- Closing ----

    public void FechaPainelVeMensagem(int k)
    {
        // Cancel for all states: k names the state to return to, and what was typed is discarded.
        // A request already sent is not recalled.
        TocaSomFX(somClickCancelar, 0.25f);
        int dono = MostraCarregando();
        switch (k)
        {
            case Entrada:
                PegaPosicao(Entrada);
                mostraLidas = false;
                // Messages read since the box was opened with read ones showing still have visible
                // rows, which this hides.
                EscondeLidas();
                break;
            case Enviados:
                PegaPosicao(Enviados);
                break;
            default:
                PegaPosicao(Parado);
                break;
        }
        painelVeMensagem.SetActive(false);
        txtMensagemDigitada.Text = "";
        cabecalhoMensagemDigitada.Text = "";
        txtResposta.Text = "";
        LimpaBolhas();
        StartRoutine(EscondeCarregando(dono, EsperaCarregando));
    }

    public void FechaPainelMensaAlert()
    {
        canvasAlert.SetActive(false);
        txtAlertMSG.Text = "";
    }

    public void clickFechar()
    {
        // A second tap while closing is ignored, so the menu is asked once and the screen is
        // destroyed once.
        if (_fechando) return;
        _fechando = true;
        StartRoutine(Fecha());
    }

    private IEnumerator<Wait> Fecha()
    {
        painelLoading.SetActive(true);
        var menu = Find(ControleMenu.ObjetoBase)?.Get<ControleMenu>();
        // The menu checks for new messages before the screen goes, and the sending panel covers
        // the wait. Without a menu the screen closes at once.
        if (menu != null) yield return Wait.For(menu.VerificaMensagemNova());
        // Destroys the parent, which takes the canvas and this controller with it.
        Destroy(Tela);
    }

    public void TocaSomFX(AudioClip? clip, float volume)
    {
        // The clips are optional: with none set the tap is silent and the rest of its work goes
        // on.
        if (clip != null && audioSfx is { IsAlive: true }) audioSfx.PlayOneShot(clip, volume);
    }

    // ---- Loading overlay ----

    /// <summary>Shows the overlay; only the latest showing may hide it.</summary>
    private int MostraCarregando()
    {
        canvasLoading.SetActive(true);
        // The number returned belongs to this showing, and the caller must hand it to a hiding
        // call or the overlay stays up.
        return ++_donoCarregando;
    }

    private IEnumerator<Wait> EscondeCarregando(int dono, float segundos)
    {
        yield return Wait.Seconds(segundos);
        EscondeAgora(dono);
    }

    private void EscondeAgora(int dono)
    {
        // If a box tap took number 3 and a message opened after it took 4, the hide for 3 does
        // nothing and the overlay waits for 4. The life check covers a timer that runs out after
        // the screen has closed.
        if (dono == _donoCarregando && canvasLoading.IsAlive) canvasLoading.SetActive(false);
    }
}
