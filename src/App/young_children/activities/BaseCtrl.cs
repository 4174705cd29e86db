using App.Worlds.Shared;
using App.YoungChildren.Recorder;
using Engine;
using Engine.Audio;
using Engine.UI;
using static App.YoungChildren.Activities.IPerguntasPadrao;

namespace App.YoungChildren.Activities;

/// <summary>
/// Runs a question/answer activity: draws each turn from the pool, places it on "Pergunta&lt;i&gt;" and
/// "Resposta&lt;i&gt;", judges the tap mode's answers and, through the mode components on "controle", the
/// line, typing and drag modes' answers, counts turns and, at the end, scores and hands over.
/// </summary>
public class BaseCtrl : Component
{
    public const string ChaveFigurinha = "GG";
    public const string ChavePontosGuardados = "PontosGuardados";

    public SceneObject? PnlEspera;
    public List<DeParaPerguntas> ListaPergEmJogo = new();
    public int Acertos;
    public int Erros;
    public int NumQuestao;
    public int NumQuestaoRespondida;
    public IVarPadrao configPadrao = null!;
    public IPerguntasPadrao configPerguntas = null!;
    public int turno = 1;
    public AudioClip? som;
    public int NumeroCha;
    public gravaDidaticos? gd;
    /// <summary>The draws' generator; a test seeds it.</summary>
    public Rng Sorteio = Rng.Shared;

    private int _turnosIniciais;
    private bool _acabou;
    // A check already under way: a second press while its clips play would count the same answers twice.
    private bool _checando;

    /// <summary>True once the end test has answered yes; nothing the child does counts after that.</summary>
    public bool Acabou => _acabou;
    public int TurnosIniciais => _turnosIniciais;
    /// <summary>Won: every turn it was set up with was completed (ending on the error limit or leaving early is no win).</summary>
    public bool Venceu => _turnosIniciais > 0 && configPerguntas is { QuantTurno: 0 };

    /// <summary>The answer mode the controller plays.</summary>
    public virtual IVarPadrao.TipoJogos Modo => configPadrao.TiposJogos;

    /// <summary>Whether a right tap makes its answer object vanish when the settings ask for it.</summary>
    protected virtual bool SomeAoAcertar => configPerguntas.SumirObjResp;

    /// <summary>Whether the final sequence leaves "PontosGuardados" for the score scene.</summary>
    protected virtual bool GuardaPontos => true;

    private LigarCtrl? Linhas => Owner.Get<LigarCtrl>();
    private InputCtrl? Digitacao => Owner.Get<InputCtrl>();

    protected override void OnStart()
    {
        gd ??= Owner.Get<gravaDidaticos>();
        Game.Prefs.SetInt(ChaveFigurinha, NumeroCha);
        Game.Prefs.Save();
        var vars = Owner.Get<VarPadraoObj>() ?? VarPadraoObj.De(Game);
        if (vars is null)
        {
            Log.Info("BaseCtrl: no activity settings on \"controle\"; back to the world");
            Uteis.VoltarCena(Game);
            return;
        }
        configPadrao = vars.Padrao;
        configPerguntas = vars.PadraoPerguntas;
        _turnosIniciais = configPerguntas.QuantTurno;
        SorteiaEColoca();
        if (Modo == IVarPadrao.TipoJogos.INPUT)
        {
            Checar(true);
            MontaLacunas();
        }
        verificarTocaSomAntes();
    }

    /// <summary>One gap button a "|"-separated part of the turn's sentence's answer.</summary>
    private void MontaLacunas()
    {
        var digitacao = Digitacao;
        if (digitacao is null) { Log.Info("BaseCtrl: a typing activity without its typing component on \"controle\""); return; }
        digitacao.PreencherBtnResp(ListaPergEmJogo.Count > 0 ? ListaPergEmJogo[0].Resposta.Split('|').Length : 0);
    }

    /// <summary>Draws the turn's questions and places them on the question and answer objects.</summary>
    protected virtual void SorteiaEColoca()
    {
        ListaPergEmJogo = configPerguntas.UsarPergRespAleatorio
            ? Uteis.SelecionarPerguntas(configPerguntas, Sorteio)
            : Uteis.PrimeirasPerguntas(configPerguntas);
        Coloca("Pergunta", configPerguntas.EhEmbaralharPerg);
        Coloca("Resposta", configPerguntas.EhEmbaralharResp);
    }

    protected void Coloca(string nome, bool embaralha)
    {
        if (embaralha) Uteis.AlterarPosicoesPergResp(Game, nome, ListaPergEmJogo, Sorteio);
        else Uteis.ManterPosicoesPergResp(Game, nome, ListaPergEmJogo);
    }

    private DeParaPerguntas? Atual => NumQuestao >= 0 && NumQuestao < ListaPergEmJogo.Count ? ListaPergEmJogo[NumQuestao] : null;

    // ---- scene-bound actions ----

    public void BtnChecarResp()
    {
        if (_acabou || _checando) return;
        switch (Modo)
        {
            case IVarPadrao.TipoJogos.SOMCLICAR: Checa(ChecaToque()); break;
            case IVarPadrao.TipoJogos.LIGAR when Linhas is { } linhas: Checa(ChecaLinhas(linhas)); break;
            case IVarPadrao.TipoJogos.INPUT when Digitacao is { } digitacao: Checa(ChecaDigitacao(digitacao)); break;
            case IVarPadrao.TipoJogos.DRAGANDDROP: break;
            default: Log.Info($"BaseCtrl: mode {Modo} has no mode component on \"controle\" to check with"); break;
        }
    }

    private void Checa(IEnumerator<Wait> checagem) => StartRoutine(Checando(checagem));

    private IEnumerator<Wait> Checando(IEnumerator<Wait> checagem)
    {
        _checando = true;
        yield return Wait.Run(checagem);
        _checando = false;
    }

    public void BtnTocarSom(SceneObject objClicado)
    {
        int quant = configPerguntas.QuantDePerguntas;
        if (NumQuestao > quant) return;
        if (objClicado.Name == "BtnSom" && configPadrao.SomBtn is not null) { tocarSom(configPadrao.SomBtn); return; }
        if (NumQuestao >= quant || Atual?.AudioPergunta is null) return;
        if (objClicado.Name == "BtnSom") { tocarSom(Atual.AudioPergunta); return; }
        int pos = objClicado.Get<PosicaoPergResp>()?.posicaoPergResp ?? -1;
        var mostrada = ListaPergEmJogo.FirstOrDefault(q => q.Posicao == pos);
        if (mostrada?.AudioPergunta is not null) tocarSom(mostrada.AudioPergunta);
    }

    /// <summary>Plays the activity again; the best score stays.</summary>
    public void ReiniciarJogo() => Uteis.ReiniciarJogo(Game);

    /// <summary>Leaves without a score: the recorder gets no points, the best score stays.</summary>
    public void VoltarCena()
    {
        if (gd is not null) gd.Pontos = 0;
        _acabou = true;
        Uteis.VoltarCena(Game);
    }

    // ---- operations for the relays and mode components ----

    /// <summary>
    /// A tap on a question object: the clip of the pool question it shows becomes the relay's, and
    /// plays when the settings ask for clips on question taps. Returns the clip (none for a bad number).
    /// </summary>
    public AudioClip? TocouPergunta(SceneObject obj)
    {
        int pos = obj.Get<PosicaoPergResp>()?.posicaoPergResp ?? -1;
        var pool = configPerguntas.ListaPerguntas;
        if (pos < 0 || pos >= pool.Count) return null;
        var audio = pool[pos].AudioPergunta;
        if (audio is not null && configPerguntas.TocarSomNoObjPerg && obj.Name.Contains("Pergunta")) BtnTocarSom(obj);
        return audio;
    }

    /// <summary>
    /// A drag piece let go over a target: a right drop counts an answer given, a wrong one an error;
    /// once every piece of the turn lies on its target the turn test passes.
    /// </summary>
    public void PecaSolta(bool certo)
    {
        if (_acabou) return;
        if (certo) { Acertos++; NumQuestaoRespondida++; }
        else Erros++;
        StartRoutine(JulgaPeca(certo));
    }

    private IEnumerator<Wait> JulgaPeca(bool certo)
    {
        yield return Wait.Seconds(tocarSom(certo ? configPadrao.SomAcerto : configPadrao.SomErro));
        if (_acabou) yield break;
        ConfereFimETurno();
    }

    public bool ValidarRespostas(int posicao, string resposta) =>
        Atual is { } q && (posicao == q.Posicao || resposta == q.Resposta);

    public float verificarTocaSomAntes() =>
        configPerguntas.TocarSomAntes && Atual?.AudioPergunta is { } a ? tocarSom(a) : 0;

    public float verificarTocaSomDepois() =>
        configPerguntas.TocarSomDepois && Atual?.AudioResposta is { } a ? tocarSom(a) : 0;

    public float tocarSom(AudioClip? audio)
    {
        som = audio;
        if (audio is null) return 0;
        StartRoutine(Uteis.TocarSom(configPadrao.Tocador, audio, PnlEspera));
        return audio.Length;
    }

    public IEnumerator<Wait> BloqueiaTela(float tempo)
    {
        PnlEspera?.SetActive(true);
        yield return Wait.Seconds(tempo);
        if (!_acabou) PnlEspera?.SetActive(false);
    }

    /// <summary>The end test; when over, the final sequence starts (once).</summary>
    public bool confereSeAcabou()
    {
        if (_acabou) return true;
        bool acabou = configPerguntas.QuantTurno == 0 || Erros == configPerguntas.QuantErrosPermitidos;
        if (acabou && IsActiveAndEnabled)
        {
            _acabou = true;
            PnlEspera?.SetActive(true);
            StartRoutine(SequenciaFinal());
        }
        return acabou;
    }

    /// <summary>End test, then turn test: a finished turn lowers the turns and deals the next one.</summary>
    public void ConfereFimETurno()
    {
        if (confereSeAcabou()) return;
        if (NumQuestaoRespondida != configPerguntas.QuantDePerguntas * turno) return;
        configPerguntas.QuantTurno--;
        if (confereSeAcabou()) return;
        NumQuestao = 0;
        turno++;
        NovoTurno();
        verificarTocaSomAntes();
    }

    /// <summary>
    /// Raised once, just before the hand-over to the score scene, with the sticker handed over (0
    /// when the activity was lost), so the album's side can write what its volume reads.
    /// </summary>
    public event Action<int>? Entregando;

    /// <summary>Mode components that keep state of their own (the lines) clear it when a turn changes.</summary>
    public event Action? TurnoMudou;

    private void NovoTurno()
    {
        foreach (var q in ListaPergEmJogo.ToList()) configPerguntas.ListaPerguntas.Remove(q);
        SorteiaEColoca();
        LiberarObjetos();
        if (Modo == IVarPadrao.TipoJogos.INPUT) MontaLacunas();
        TurnoMudou?.Invoke();
    }

    public void LiberarObjetos()
    {
        for (int i = 0; i < configPerguntas.QuantDePerguntas; i++)
        {
            foreach (var nome in new[] { "Pergunta" + i, "Resposta" + i })
            {
                var o = Find(nome);
                if (o is null) continue;
                Toque(o, true);
                Marca(o, null);
            }
        }
    }

    private static void Toque(SceneObject? o, bool ligado)
    {
        if (o?.Get<EventTrigger>() is { } t) t.Enabled = ligado;
    }

    /// <summary>Shows a mark (or hides it with null) on the object's picture named "Img...".</summary>
    private static void Marca(SceneObject o, Texture? figura, bool mostra = false)
    {
        var img = o.Get<RawImage>() is { } own && own.Name.Contains("Img") ? own
            : o.GetAllInChildren<RawImage>(true).FirstOrDefault(r => r.Name.Contains("Img"));
        if (img is null) return;
        if (!mostra) { img.Color = img.Color with { A = 0 }; return; }
        if (figura is null) return;
        img.Texture = figura;
        img.Color = img.Color with { A = 1 };
    }

    private void Checar(bool interagivel)
    {
        if (configPadrao.BtnChecar?.Get<Button>() is { } b) b.Interactable = interagivel;
    }

    // ---- the tap mode ----

    /// <summary>A tap on an answer object; runs on the tapped object's relay.</summary>
    public IEnumerator<Wait> RespostaToque(SceneObject resposta)
    {
        if (_acabou) yield break;
        var numero = resposta.Name["Resposta".Length..];
        var pergunta = Find("Pergunta" + numero);
        Toque(resposta, false);
        Toque(pergunta, false);
        NumQuestaoRespondida++;
        bool certo = Atual is { } q && (resposta.Get<PosicaoPergResp>()?.posicaoPergResp ?? int.MinValue) == q.Posicao;
        if (configPadrao.ExisteBtnChecar)
        {
            if (configPerguntas.ExibirImgAcerto) Marca(resposta, configPerguntas.ImgAcerto, true);
            if (certo) { Acertos++; yield return Wait.Seconds(verificarTocaSomDepois()); }
            NumQuestao++;
            if (NumQuestao >= configPerguntas.QuantDePerguntas)
            {
                Checar(true);
                if (configPadrao.BtnChecar is { } bc) { bc.SetActive(false); bc.SetActive(true); }
            }
            else yield return Wait.Seconds(verificarTocaSomAntes());
            yield break;
        }
        if (certo)
        {
            Acertos++;
            if (configPerguntas.ExibirImgAcerto) Marca(resposta, configPerguntas.ImgAcerto, true);
            yield return Wait.Seconds(tocarSom(configPadrao.SomAcerto));
            yield return Wait.Seconds(verificarTocaSomDepois());
            if (configPerguntas.AtivarAnimacaoResposta) StartRoutine(MostraAnimResposta());
            yield return Wait.Seconds(configPerguntas.TempoAnimacaoResposta);
            if (_acabou) yield break;
            if (Atual?.ImagemRespondida is { } feita && resposta.Get<RawImage>() is { } raw) raw.Texture = feita;
            NumQuestao++;
            if (SomeAoAcertar && resposta.Get<RawImage>() is { } some) some.Color = new Color(1, 1, 1, 0);
            if (NumQuestao < configPerguntas.QuantDePerguntas)
            {
                if (configPerguntas.EhEmbaralharRespNoJogo)
                {
                    LiberarObjetos();
                    Uteis.EmbaralharPosicoesResp(Game, NumQuestao, ListaPergEmJogo, configPerguntas, Sorteio);
                }
                yield return Wait.Seconds(verificarTocaSomAntes());
            }
        }
        else
        {
            Erros++;
            if (configPerguntas.ExibirImgErro) Marca(resposta, configPerguntas.ImgErro, true);
            yield return Wait.Seconds(tocarSom(configPadrao.SomErro));
            if (_acabou) yield break;
            NumQuestaoRespondida--;
            Toque(resposta, true);
            Toque(pergunta, true);
        }
        ConfereFimETurno();
    }

    private IEnumerator<Wait> MostraAnimResposta()
    {
        var anim = configPerguntas.AnimacaoFinalResp;
        if (anim is null) yield break;
        anim.SetActive(true);
        yield return Wait.Seconds(configPerguntas.TempoAnimacaoResposta);
        if (anim.IsAlive) anim.SetActive(false);
    }

    private IEnumerator<Wait> ChecaToque()
    {
        Checar(false);
        bool passou = NumQuestao == Acertos / turno;
        if (passou) yield return Wait.Run(SequenciaAcerto(NumQuestao < configPerguntas.QuantDePerguntas));
        else
        {
            yield return Wait.Seconds(tocarSom(configPadrao.SomErro));
            NumQuestao = 0;
            Erros++;
            DescartaTurno();
            LiberarObjetos();
            yield return Wait.Seconds(verificarTocaSomAntes());
        }
        ConfereFimETurno();
    }

    /// <summary>A passed check: the right clip, the answer's clip when asked, the right-answer animation.</summary>
    private IEnumerator<Wait> SequenciaAcerto(bool somDaResposta)
    {
        yield return Wait.Seconds(tocarSom(configPadrao.SomAcerto));
        if (somDaResposta) yield return Wait.Seconds(verificarTocaSomDepois());
        if (configPerguntas.AtivarAnimacaoResposta) StartRoutine(MostraAnimResposta());
        yield return Wait.Seconds(configPerguntas.TempoAnimacaoResposta);
    }

    /// <summary>A failed check forgets what the turn had given.</summary>
    private void DescartaTurno() => NumQuestaoRespondida = Acertos = configPerguntas.QuantDePerguntas * (turno - 1);

    // ---- the line and typing modes ----

    /// <summary>
    /// The line check: passed once the right connections reach the questions of every turn so far,
    /// so a later turn of a multi-turn activity needs its own connections, not the first turn's.
    /// </summary>
    private IEnumerator<Wait> ChecaLinhas(LigarCtrl linhas)
    {
        var erradas = linhas.ContarAcertosErros();
        if (Acertos >= configPerguntas.QuantDePerguntas * turno) yield return Wait.Run(SequenciaAcerto(true));
        else
        {
            yield return Wait.Seconds(tocarSom(configPadrao.SomErro));
            DescartaTurno();
            yield return Wait.Seconds(verificarTocaSomAntes());
            linhas.posiAtualLinha = 0;
            linhas.ErrouAlguns(erradas);
        }
        ConfereFimETurno();
    }

    /// <summary>The typing check; a wrong one keeps the typed words for the child to mend.</summary>
    private IEnumerator<Wait> ChecaDigitacao(InputCtrl digitacao)
    {
        if (digitacao.ContarAcertosErro()) yield return Wait.Run(SequenciaAcerto(true));
        else
        {
            yield return Wait.Seconds(tocarSom(configPadrao.SomErro));
            DescartaTurno();
            yield return Wait.Seconds(verificarTocaSomAntes());
        }
        ConfereFimETurno();
    }

    // ---- the end ----

    private IEnumerator<Wait> SequenciaFinal()
    {
        if (configPadrao.ExisteAnimFinal && configPadrao.AnimacaoFinal is { } anim)
        {
            anim.SetActive(true);
            yield return Wait.Seconds(configPadrao.TempoAnimFinal);
            if (anim.IsAlive) anim.SetActive(false);
        }
        if (GuardaPontos) Game.Prefs.SetString(ChavePontosGuardados, $"{Acertos}|{Erros}|{configPerguntas.QuantDePerguntas}");
        PnlEspera?.SetActive(true);
        // A lost activity hands over no sticker: the album shows and awards nothing.
        int figurinha = Venceu ? NumeroCha : 0;
        Game.Prefs.SetInt(ChaveFigurinha, figurinha);
        Game.Prefs.Save();
        Entregando?.Invoke(figurinha);
        Uteis.CalcularPontosLicao(Game, configPadrao, configPerguntas, Acertos, Erros, _turnosIniciais);
    }
}
