using App.YoungChildren.Authoring;
using Engine;

namespace App.YoungChildren.Activities;

// The copies between the activity's question settings and their saved preset.
public sealed partial class IPerguntasPadrao
{
    /// <summary>A new preset with every setting of the record and a copy of each question (without its number in play).</summary>
    public static PerguntasPadrao varPerguntasPadrao(IPerguntasPadrao varPergPadraoDB)
    {
        var p = new PerguntasPadrao();
        Copia(varPergPadraoDB, p);
        p.ListaPerguntas = varPergPadraoDB.ListaPerguntas.Select(q => new PerguntasPadrao.DeParaPerguntas
        {
            Descricao = q.Descricao, Pergunta = q.Pergunta, Resposta = q.Resposta,
            AudioPergunta = q.AudioPergunta, AudioResposta = q.AudioResposta,
            ImagemPerg = q.ImagemPerg, ImagemResp = q.ImagemResp, ImagemRespondida = q.ImagemRespondida,
        }).ToList();
        return p;
    }

    /// <summary>The preset of the activity open in the game; null when it has no "controle" with settings.</summary>
    public static PerguntasPadrao? ICarregaVariaveisPergPadrao(Game game) =>
        VarPadraoObj.De(game) is { } vars ? varPerguntasPadrao(vars.PadraoPerguntas) : null;

    /// <summary>A new record with every setting of the preset and no questions; with the scene given, its answer animation found.</summary>
    public static IPerguntasPadrao varPergPadraoObj(PerguntasPadrao varPergPadrao, VarPadraoObj? cena = null)
    {
        var r = new IPerguntasPadrao();
        Copia(varPergPadrao, r);
        if (cena is not null) CriadorDeObj.AdicionarAnimFinalResp(r, cena.Owner.Scene);
        return r;
    }

    /// <summary>
    /// Applies a preset's question settings to an activity. The activity keeps its own questions:
    /// a preset sets how questions are asked, not which.
    /// </summary>
    public static void IAlteraVariaveisPergPadrao(VarPadraoObj? vars, PerguntasPadrao varPergPadrao)
    {
        if (vars is null) return;
        var perguntas = vars.PadraoPerguntas.ListaPerguntas;
        vars.PadraoPerguntas = varPergPadraoObj(varPergPadrao, vars);
        vars.PadraoPerguntas.ListaPerguntas = perguntas;
    }

    public static void IAlteraVariaveisPergPadrao(Game game, PerguntasPadrao varPergPadrao) =>
        IAlteraVariaveisPergPadrao(VarPadraoObj.De(game), varPergPadrao);

    private static void Copia(IPerguntasPadrao de, PerguntasPadrao para)
    {
        para.QuantDePerguntas = de.QuantDePerguntas; para.QuantErrosPermitidos = de.QuantErrosPermitidos; para.QuantTurno = de.QuantTurno;
        para.EhContarErroInteracao = de.EhContarErroInteracao; para.EhEmbaralharRespNoJogo = de.EhEmbaralharRespNoJogo;
        para.ExibirImgAcerto = de.ExibirImgAcerto; para.ExibirImgErro = de.ExibirImgErro; para.ImgAcerto = de.ImgAcerto; para.ImgErro = de.ImgErro;
        para.UsarPergRespAleatorio = de.UsarPergRespAleatorio; para.EhEmbaralharPerg = de.EhEmbaralharPerg; para.EhEmbaralharResp = de.EhEmbaralharResp;
        para.EhContornarObjResp = de.EhContornarObjResp; para.AnimacaoFinalResp = de.AnimacaoFinalResp;
        para.AtivarAnimacaoResposta = de.AtivarAnimacaoResposta; para.TempoAnimacaoResposta = de.TempoAnimacaoResposta;
        para.TocarSomAntes = de.TocarSomAntes; para.TocarSomDepois = de.TocarSomDepois; para.TocarSomNoObjPerg = de.TocarSomNoObjPerg;
        para.SumirObjResp = de.SumirObjResp;
    }

    private static void Copia(PerguntasPadrao de, IPerguntasPadrao para)
    {
        para.QuantDePerguntas = de.QuantDePerguntas; para.QuantErrosPermitidos = de.QuantErrosPermitidos; para.QuantTurno = de.QuantTurno;
        para.EhContarErroInteracao = de.EhContarErroInteracao; para.EhEmbaralharRespNoJogo = de.EhEmbaralharRespNoJogo;
        para.ExibirImgAcerto = de.ExibirImgAcerto; para.ExibirImgErro = de.ExibirImgErro; para.ImgAcerto = de.ImgAcerto; para.ImgErro = de.ImgErro;
        para.UsarPergRespAleatorio = de.UsarPergRespAleatorio; para.EhEmbaralharPerg = de.EhEmbaralharPerg; para.EhEmbaralharResp = de.EhEmbaralharResp;
        para.EhContornarObjResp = de.EhContornarObjResp; para.AnimacaoFinalResp = de.AnimacaoFinalResp;
        para.AtivarAnimacaoResposta = de.AtivarAnimacaoResposta; para.TempoAnimacaoResposta = de.TempoAnimacaoResposta;
        para.TocarSomAntes = de.TocarSomAntes; para.TocarSomDepois = de.TocarSomDepois; para.TocarSomNoObjPerg = de.TocarSomNoObjPerg;
        para.SumirObjResp = de.SumirObjResp;
    }
}
