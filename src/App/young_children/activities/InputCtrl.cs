using System.Globalization;
using Engine;
using Engine.UI;

namespace App.YoungChildren.Activities;

/// <summary>
/// The typing mode: the turn's sentence on "Pergunta0" has a gap for every word with "_", a row of
/// numbered buttons picks the gap being typed, the scene's input field edits it, and the check
/// compares the typed words with the expected ones ("|"-joined in the question's answer). Gap
/// numbers out of range are logged and change nothing.
/// </summary>
public sealed class InputCtrl : Component
{
    public const int MaxLacunas = 100;
    public const string PrefixoBotao = "btnResp";
    public const string Botoes = "PnlBotoes";
    public const string Conteudo = "Content";
    public const string Frase = "Pergunta0";
    public static readonly Color Marcado = new(0, 0, 1);
    public static readonly Color Desmarcado = new(0, 0, 0);

    public string?[] ListaResposta = new string?[MaxLacunas];
    public int Posicao;
    public SceneObject? lstItens;
    /// <summary>Builds the looks of one gap button (a button with a child text); the component names it and binds its tap.</summary>
    public Action<SceneObject>? btnItemRef;
    public SceneObject? objSelecionado;

    private BaseCtrl? Ctrl => Owner.Get<BaseCtrl>();
    private InputField? Campo => Game.FindComponent<InputField>();

    private IPerguntasPadrao.DeParaPerguntas? Primeira =>
        Ctrl is { ListaPergEmJogo.Count: > 0 } c ? c.ListaPergEmJogo[0] : null;

    /// <summary>Builds one button a gap, the first selected, with no word typed yet.</summary>
    public void PreencherBtnResp(int quantPerg)
    {
        limparBtnResp();
        limparListaResp();
        lstItens = Find(Botoes);
        if (quantPerg > MaxLacunas)
        {
            Log.Info($"InputCtrl: {quantPerg} gaps asked for; a sentence holds at most {MaxLacunas}");
            quantPerg = MaxLacunas;
        }
        var conteudo = Find(Conteudo);
        if (conteudo is null || btnItemRef is null)
        {
            Log.Info($"InputCtrl: no \"{Conteudo}\" or no gap button template; the gaps cannot be chosen");
            return;
        }
        for (int i = 0; i < quantPerg; i++)
        {
            var numero = i.ToString(CultureInfo.InvariantCulture);
            var botao = Game.Instantiate(PrefixoBotao + numero, btnItemRef, conteudo, isInterface: true);
            if (lstItens is not null) botao.Position = lstItens.Position with { Z = botao.Position.Z };
            if (botao.GetInChildren<Label>(true) is { } texto) texto.Text = (i + 1).ToString(CultureInfo.InvariantCulture);
            botao.Get<Button>()?.OnClick.AddListener(() => MudarSelecaoResp(botao), nameof(MudarSelecaoResp));
            if (i == 0) MudarSelecaoResp(botao);
        }
    }

    /// <summary>Selects the gap of a button: the field shows what was typed there, the button turns blue.</summary>
    public void MudarSelecaoResp(SceneObject objAlvo)
    {
        if (!Lacuna(objAlvo.Name, out int posicao)) { Log.Info($"InputCtrl: \"{objAlvo.Name}\" is no gap button"); return; }
        Posicao = posicao;
        // Without a notice: only typing puts a word into a gap, so an untyped gap keeps its "_".
        Campo?.SetTextWithoutNotify(ListaResposta[posicao] ?? "");
        TirarSelecaoBtnPerg();
        if (objAlvo.GetInChildren<Label>(true) is { } texto) texto.Color = Marcado;
        objSelecionado = objAlvo;
    }

    /// <summary>The field's edits: the typed text goes into the selected gap and the sentence is shown again.</summary>
    public void BtnSelecionouPergInput()
    {
        if (Ctrl is { Acabou: true }) return;
        var frase = Find(Frase)?.GetInChildren<Label>(true);
        var texto = SelecionouPerg(Posicao, Campo?.Text ?? "");
        if (frase is not null) frase.Text = texto;
    }

    /// <summary>Stores a gap's word and returns the sentence with every typed gap filled in.</summary>
    public string SelecionouPerg(int posicao, string textoResp)
    {
        var palavras = (Primeira?.Pergunta ?? "").Split(' ');
        var lacunas = palavras.Where(p => p.Contains('_')).ToList();
        if (posicao < 0 || posicao >= MaxLacunas)
            Log.Info($"InputCtrl: gap {posicao} is out of range; nothing typed");
        else
        {
            if (posicao < lacunas.Count) lacunas[posicao] = textoResp;
            ListaResposta[posicao] = textoResp;
        }
        var frase = new System.Text.StringBuilder();
        int k = 0;
        foreach (var palavra in palavras)
        {
            if (palavra.Contains('_'))
            {
                frase.Append(k < MaxLacunas && ListaResposta[k] is { } digitada ? digitada : lacunas[k]);
                k++;
            }
            else frase.Append(palavra);
            frase.Append(' ');
        }
        return frase.ToString();
    }

    /// <summary>The check: every expected word typed exactly (case and blanks count); counts an answer and a right or an error.</summary>
    public bool ContarAcertosErro()
    {
        var ctrl = Ctrl;
        if (ctrl is not null) ctrl.NumQuestaoRespondida++;
        var esperadas = (Primeira?.Resposta ?? "").Split('|');
        if (esperadas.Length > MaxLacunas) Log.Info($"InputCtrl: {esperadas.Length} expected words; only {MaxLacunas} gaps can be typed");
        bool certo = esperadas.Length <= MaxLacunas && esperadas.Select((e, i) => e == ListaResposta[i]).All(x => x);
        if (ctrl is not null)
        {
            if (certo) ctrl.Acertos++;
            else ctrl.Erros++;
        }
        return certo;
    }

    public void limparBtnResp()
    {
        foreach (var botao in Game.FindByNamePart(PrefixoBotao, includeInactive: true).ToList()) Game.Destroy(botao);
        objSelecionado = null;
    }

    public void limparListaResp() => ListaResposta = new string?[MaxLacunas];

    public void TirarSelecaoBtnPerg()
    {
        foreach (var botao in Game.FindByNamePart(PrefixoBotao))
            if (botao.GetInChildren<Label>(true) is { } texto) texto.Color = Desmarcado;
    }

    private static bool Lacuna(string nome, out int posicao)
    {
        posicao = -1;
        return nome.StartsWith(PrefixoBotao, StringComparison.Ordinal)
            && int.TryParse(nome.AsSpan(PrefixoBotao.Length), NumberStyles.None, CultureInfo.InvariantCulture, out posicao)
            && posicao < MaxLacunas;
    }
}
