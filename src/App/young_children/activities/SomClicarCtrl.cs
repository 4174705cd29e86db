using App.YoungChildren.Recorder;
using static App.YoungChildren.Activities.IPerguntasPadrao;

namespace App.YoungChildren.Activities;

/// <summary>
/// The earlier controller of the question/answer activities, which knows only the tap mode. It plays
/// like <see cref="BaseCtrl"/>, with its own draw: the first questions in order when neither side is
/// shuffled, otherwise a random draw placed only on the sides whose shuffle is set. A right answer
/// never makes its object vanish and the end leaves no "PontosGuardados". It writes the sticker for
/// the album and leaves through back as the other controller does, so the best score stays.
/// </summary>
public sealed class SomClicarCtrl : BaseCtrl
{
    public override IVarPadrao.TipoJogos Modo => IVarPadrao.TipoJogos.SOMCLICAR;

    protected override bool SomeAoAcertar => false;

    protected override bool GuardaPontos => false;

    public List<DeParaPerguntas> listaPergEmJogo => ListaPergEmJogo;
    public int acertos => Acertos;
    public int erros => Erros;
    public int numQuestao => NumQuestao;
    public int numQuestaoRespondida => NumQuestaoRespondida;

    protected override void SorteiaEColoca()
    {
        bool perguntas = configPerguntas.EhEmbaralharPerg, respostas = configPerguntas.EhEmbaralharResp;
        if (!perguntas && !respostas)
        {
            ListaPergEmJogo = Uteis.PrimeirasPerguntas(configPerguntas);
            Coloca("Pergunta", false);
            Coloca("Resposta", false);
            return;
        }
        ListaPergEmJogo = Uteis.SelecionarPerguntas(configPerguntas, Sorteio);
        if (perguntas) Coloca("Pergunta", true);
        if (respostas) Coloca("Resposta", true);
    }
}
