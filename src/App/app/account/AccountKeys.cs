namespace App.Main.Account;

/// <summary>Names of the account keys of the preference store and of the protected store.</summary>
public static class AccountKeys
{
    public const string AlunoLogado = "AlunoLogado";
    public const string CodAluno = "CodAluno";
    public const string IdUnidade = "IdUnidade";
    public const string IdLivrosCadastrados = "IdLivrosCadastrados";
    public const string NomeLivrosCadastrados = "NomeLivrosCadastrados";
    public const string usuarioKids = "usuarioKids";
    /// <summary>Kept in the protected store, never in the preference store.</summary>
    public const string senhaKids = "senhaKids";
    public const string loginSalvo = "loginSalvo";
    public const string Cod_Nuvex = "Cod_Nuvex";
    public const string Nome = "Nome";
    public const string sexo = "sexo";
    public const string email = "email";
    public const string logado = "logado";
    public const string tipoUsuario = "tipoUsuario";
    public const string livroEscolhido = "livroEscolhido";

    /// <summary>Values of <see cref="loginSalvo"/>.</summary>
    public const string Sim = "sim";
    public const string Nao = "nao";
}
