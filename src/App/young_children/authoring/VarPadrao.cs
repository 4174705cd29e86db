using System.Text.Json.Serialization;
using Engine;
using Engine.Audio;

namespace App.YoungChildren.Authoring;

/// <summary>
/// A saved set of an activity's overall settings that can be applied to another activity. The
/// texts, flags and numbers travel as JSON; the clips, pictures and scene objects belong to a scene
/// and are filled from it when the preset is applied.
/// </summary>
public sealed class VarPadrao
{
    public enum Calculo { CALCULOPADRAO = 0, GANHARPERDER = 1 }

    public enum TipoJogos { INPUT = 0, LIGAR = 1, SOMCLICAR = 2, DRAGANDDROP = 3 }

    /// <summary>Declared for the authors; no setting uses it.</summary>
    public enum DificuldadeJogo { NENHUM, FACIL, MEDIO, DIFICIL, INSANO }

    public string NomeCenaVoltar { get; set; } = "";
    public string NomeCenaScore { get; set; } = "";
    public string NomeCena { get; set; } = "";
    public string TituloJogo { get; set; } = "";
    public Calculo CalculoEscolhido { get; set; } = Calculo.CALCULOPADRAO;
    public string PlayerPrefJogador { get; set; } = "";
    public string PlayerPrefPontuacao { get; set; } = "";
    /// <summary>Captions of the two score rules, in the rules' order; never copied into a record.</summary>
    public List<string> ListaInfoCalculo { get; set; } = ["Cálculo Padrão", "100% de acerto = 10, < 100% = 0"];
    [JsonIgnore] public AudioSource? Tocador { get; set; }
    [JsonIgnore] public AudioClip? SomAcerto { get; set; }
    [JsonIgnore] public AudioClip? SomErro { get; set; }
    public bool ExisteBtnCheck { get; set; }
    public bool ExisteBtnRestart { get; set; }
    public bool ExisteBtnSom { get; set; }
    public TipoJogos TiposJogos { get; set; } = TipoJogos.INPUT;
    [JsonIgnore] public Texture? ImagemFundo { get; set; }
    public bool ExisteAnimFinal { get; set; }
    public float TempoAnimFinal { get; set; }
    [JsonIgnore] public SceneObject? AnimacaoFinal { get; set; }
    [JsonIgnore] public SceneObject? BtnChecar { get; set; }
    [JsonIgnore] public SceneObject? BtnLimpar { get; set; }
    [JsonIgnore] public SceneObject? BtnSom { get; set; }
    [JsonIgnore] public AudioClip? SomBtn { get; set; }
}
