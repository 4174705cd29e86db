using System.Text.Json.Serialization;
using Engine;
using Engine.Audio;

namespace App.YoungChildren.Authoring;

/// <summary>
/// A saved set of an activity's question settings, with a copy of its questions, that can be
/// applied to another activity. Clips, pictures and scene objects stay out of the JSON form.
/// </summary>
public sealed class PerguntasPadrao
{
    /// <summary>One saved question; unlike the record's it has no number in play.</summary>
    public sealed class DeParaPerguntas
    {
        public string Descricao { get; set; } = "";
        public string Pergunta { get; set; } = "";
        public string Resposta { get; set; } = "";
        [JsonIgnore] public AudioClip? AudioPergunta { get; set; }
        [JsonIgnore] public AudioClip? AudioResposta { get; set; }
        [JsonIgnore] public Texture? ImagemPerg { get; set; }
        [JsonIgnore] public Texture? ImagemResp { get; set; }
        [JsonIgnore] public Texture? ImagemRespondida { get; set; }
    }

    public int QuantDePerguntas { get; set; }
    public int QuantErrosPermitidos { get; set; }
    public int QuantTurno { get; set; }
    public bool EhContarErroInteracao { get; set; }
    public bool EhEmbaralharRespNoJogo { get; set; }
    public bool ExibirImgAcerto { get; set; }
    public bool ExibirImgErro { get; set; }
    [JsonIgnore] public Texture? ImgAcerto { get; set; }
    [JsonIgnore] public Texture? ImgErro { get; set; }
    public bool UsarPergRespAleatorio { get; set; }
    public bool EhEmbaralharPerg { get; set; }
    public bool EhEmbaralharResp { get; set; }
    public bool EhContornarObjResp { get; set; }
    [JsonIgnore] public SceneObject? AnimacaoFinalResp { get; set; }
    public bool AtivarAnimacaoResposta { get; set; }
    public float TempoAnimacaoResposta { get; set; }
    public bool TocarSomAntes { get; set; }
    public bool TocarSomDepois { get; set; }
    public bool TocarSomNoObjPerg { get; set; }
    public bool SumirObjResp { get; set; }
    public List<DeParaPerguntas> ListaPerguntas { get; set; } = new();
}
