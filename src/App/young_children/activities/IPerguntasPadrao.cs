using Engine;
using Engine.Audio;

namespace App.YoungChildren.Activities;

/// <summary>Settings of an activity's questions, with the question pool in authored order.</summary>
public sealed partial class IPerguntasPadrao
{
    /// <summary>One question with its answer.</summary>
    public sealed class DeParaPerguntas
    {
        public string Descricao = "";
        public string Pergunta = "";
        /// <summary>In the typing mode, the expected word of each blank joined by "|".</summary>
        public string Resposta = "";
        public AudioClip? AudioPergunta;
        public AudioClip? AudioResposta;
        public Texture? ImagemPerg;
        public Texture? ImagemResp;
        public Texture? ImagemRespondida;
        /// <summary>The question's number while it is in play; a tap is right when the object's number equals it.</summary>
        public int Posicao;
    }

    public int QuantDePerguntas;
    /// <summary>An equality test: the activity ends as soon as the errors equal this (0 ends it at the first test).</summary>
    public int QuantErrosPermitidos;
    public int QuantTurno;
    public bool ExibirImgAcerto;
    public Texture? ImgAcerto;
    public bool ExibirImgErro;
    public Texture? ImgErro;
    public bool EhContarErroInteracao;
    public bool EhEmbaralharRespNoJogo;
    public bool UsarPergRespAleatorio;
    public bool EhEmbaralharPerg;
    public bool EhEmbaralharResp;
    public bool EhContornarObjResp;
    public bool AtivarAnimacaoResposta;
    public float TempoAnimacaoResposta;
    public SceneObject? AnimacaoFinalResp;
    public bool TocarSomAntes;
    public bool TocarSomDepois;
    public bool TocarSomNoObjPerg;
    public bool SumirObjResp;
    public List<DeParaPerguntas> ListaPerguntas = new();
}
