using Engine;
using Engine.Audio;

namespace App.YoungChildren.Activities;

/// <summary>
/// Settings of a question/answer activity as a whole. A plain data class (the leading I is the
/// authors' naming, not an interface); the scene sets it and the controllers read it when the activity starts.
/// </summary>
public sealed partial class IVarPadrao
{
    public enum TipoJogos { INPUT = 0, LIGAR = 1, SOMCLICAR = 2, DRAGANDDROP = 3 }

    public enum Calculo { CALCULOPADRAO = 0, GANHARPERDER = 1 }

    public string NomeCenaVoltar = "";
    public string NomeCenaScore = "";
    public string NomeCena = "";
    public string TituloJogo = "";
    public string PlayerPrefJogador = "";
    public string PlayerPrefPontuacao = "";
    public AudioSource? Tocador;
    public AudioClip? SomAcerto;
    public AudioClip? SomErro;
    public bool ExisteBtnChecar;
    public bool ExisteBtnLimpar;
    public bool ExisteBtnSom;
    public TipoJogos TiposJogos;
    public Calculo CalculoEscolhido;
    public Texture? ImagemFundo;
    public bool ExisteAnimFinal;
    public float TempoAnimFinal;
    public SceneObject? AnimacaoFinal;
    public SceneObject? BtnChecar;
    public SceneObject? BtnLimpar;
    public SceneObject? BtnSom;
    public AudioClip? SomBtn;
}
