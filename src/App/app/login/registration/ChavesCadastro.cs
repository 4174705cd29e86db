namespace App.Main.Login.Registration;

/// <summary>Keys the registration wizard writes between its steps and reads when it saves.</summary>
public static class ChavesCadastro
{
    public const string codigoCadastro = "codigoCadastro";
    public const string nomeCadastro = "nomeCadastro";
    public const string dataAniCadastro = "dataAniCadastro";
    /// <summary>Kept in the protected store, and only until the save ends.</summary>
    public const string senhaCadastro = "senhaCadastro";
    public const string emailCadastro = "emailCadastro";
    public const string nomeAvatar = "nomeAvatar";
    /// <summary>Integer 1 to 4.</summary>
    public const string classeAvatar = "classeAvatar";
    /// <summary>"1" boy, "2" girl.</summary>
    public const string generoAvatar = "generoAvatar";
    /// <summary>"1" share, "2" do not share.</summary>
    public const string podeCompartilhar = "podeCompartilhar";
    /// <summary>The level 0 to 3 in decimal.</summary>
    public const string nivel = "nivel";
}
