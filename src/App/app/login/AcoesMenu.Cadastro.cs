using App.Common;
using Engine;
using Engine.UI;
using App.Main.Login.ParentsGate;
using App.Main.Login.Registration;
using App.Common.SceneKit;

namespace App.Main.Login;

/// <summary>
/// The registration wizard as the login scene binds it: the entry panel, the account form, the
/// avatar choice and the last panel with the sharing choice, the level and the save. Its fields
/// are the wizard's state, set by the scene; each step's work lies in its own class under
/// registration/. Its texts are Portuguese only.
/// </summary>
public sealed partial class AcoesMenu
{
    /// <summary>Values of <see cref="cadastroComSucesso"/>.</summary>
    public const string Sim = "sim";
    public const string Nao = "nao";
    public const string AvatarJaExiste = "avatarJaExiste";

    // ---- Verdict indexes of step 2 ----
    public const int VereditoUsuario = 0;
    public const int VereditoData = 1;
    public const int VereditoSenha = 2;
    public const int VereditoEmail = 3;
    public const int VereditoCodigo = 4;

    /// <summary>The parents' gate between the entry panel and the form.</summary>
    public URLCodigo? scriptTelaPais;

    // Result message
    public SceneObject? mensagemCadastro;
    public Label? tituloMensCadastroTXT;
    public Label? mensagCadastroTXT;

    // Step 2
    public InputField codigoCadastro = null!;
    public InputField nomeCadastro = null!;
    public InputField dataNasciCadastro = null!;
    public InputField senhaCadastro = null!;
    public InputField senhaConfirmCadastro = null!;
    public InputField eMailCadastro = null!;
    /// <summary>0 user name, 1 birth date, 2 password, 3 e-mail, 4 registration code.</summary>
    public bool[] cadastrarCamposOK = new bool[5];
    public Label[] alertasCadastro = [];

    public Color corCadastroValido = Paleta.Valido;
    public Color corCadastroInvalido = Paleta.Invalido;
    public Color corAvatarDesativado = Paleta.Desativado;

    // Step 3
    /// <summary>Entries 0 to 3: the figures of the avatar classes 1 to 4; 4 to 7: their name plates.</summary>
    public SceneObject[] avataresM = [];
    public SceneObject[] avataresF = [];
    public string generoAvatar = "";
    public int classeAvatarSelecionada;
    public bool avatarValidado;
    public bool nomeAvatarValidado;
    public InputField nomeAvatarCadastro = null!;
    public Label alertaNomeAvatar = null!;
    public Label alertaEscolhaAvatar = null!;
    /// <summary>"S" when the registration code belongs to a teacher.</summary>
    public string guardaSeProf = "";
    /// <summary>The boy's and the girl's buttons, marked like the chosen figure.</summary>
    public Button? btMenino, btMenina;
    /// <summary>The frames of the four figures; the chosen one's stands out.</summary>
    public Image[] vagasAvatar = [];
    public Color corVagaEscolhida = Paleta.Verde;
    public Color corVaga = Paleta.AzulPalido;

    // Step 4
    public bool podeCompartilhar = true;
    public SceneObject? btCompartilhar;
    public SceneObject? titulocompartilhar;
    public SceneObject? BtnSimOn;
    public SceneObject? BtnNaoOn;
    public int nivelSelecionado;
    public Button[] botoesNivel = [];
    public Button btSalvarCadastro = null!;

    // Save
    public string cadastroComSucesso = Nao;
    public string idAluno = "";

    public AcoesMenu()
    {
        Pintura = new PinturaCadastro(this);
        Abertura = new AberturaCadastro(this);
        Formulario = new FormularioCadastro(this);
        Avatar = new AvatarCadastro(this);
        Salvamento = new SalvamentoCadastro(this);
    }

    internal PinturaCadastro Pintura { get; }
    internal AberturaCadastro Abertura { get; }
    internal FormularioCadastro Formulario { get; }
    internal AvatarCadastro Avatar { get; }
    internal SalvamentoCadastro Salvamento { get; }

    // ---- Opening and closing ----

    /// <summary>Opens the wizard at its entry panel, or closes it back to the login panel.</summary>
    public void AbrirOuFecharPnlCriarConta(bool abrir) => Abertura.AbrirOuFechar(abrir);

    /// <summary>Step 1 to the form (through the gate), or back; an open gate is closed and step 1 comes back.</summary>
    public void AbrirOuFecharPnlCriarConta2(bool abrir) => Abertura.AbrirOuFecharFormulario(abrir);

    /// <summary>The account form, emptied, in place of the entry panel; the gate opens it once passed.</summary>
    public void MostraFormularioCadastro() => Abertura.MostraFormulario();

    // ---- Step 2: the account form ----

    /// <summary>Checks the form and goes on to the avatar when the user name, date, password and e-mail hold.</summary>
    public void cadastrar() => Formulario.Confere();

    /// <summary>The code field lost the focus: the code is checked on its own.</summary>
    public void saiuInpuCodigo() => Formulario.CodigoDeixado();

    // ---- Step 3: the avatar ----

    /// <summary>Step 2 to the avatar, or back, with an avatar reset.</summary>
    public void AbrirOuFecharPnlCriarConta3(bool abrir) => Avatar.AbrirOuFechar(abrir);

    /// <summary>Chooses the boy's ("1") or the girl's ("2") set.</summary>
    public void clickMeninoOuMenina(string genero) => Avatar.EscolheConjunto(genero);

    /// <summary>Chooses avatar class 1 to 4.</summary>
    public void defineAvatar(int classe) => Avatar.EscolheClasse(classe);

    /// <summary>Checks the avatar's name and choice and goes on to the last panel when both hold.</summary>
    public void cadastrar2() => Avatar.Confere();

    // ---- Step 4: sharing, level and save ----

    /// <summary>Step 3 to the last panel, or back.</summary>
    public void AbrirOuFecharPnlCriarConta4(bool abrir) => Salvamento.AbrirOuFechar(abrir);

    public void clickCompartilhar(bool sim) => Salvamento.Compartilhar(sim);

    /// <summary>Chooses the level 0 to 3.</summary>
    public void clickNivel(int nivel) => Salvamento.EscolheNivel(nivel);

    /// <summary>Saves the account: create it, log in with it, create its avatar.</summary>
    public void finalizaCadastro() => Salvamento.Salvar();

    /// <summary>Closes the result message: a saved account goes back to the login, a taken avatar name back to the avatar.</summary>
    public void fechaMensagemCadastro() => Salvamento.FechaMensagem();
}
