namespace StandInService;

/// <summary>An e-mail the service would have sent; <see cref="Kind"/> is one of the constants below.</summary>
public sealed record RecordedEmail(long Id, string To, string Kind, string Subject, string Body, DateTimeOffset SentAt)
{
    /// <summary>Sent by <c>envia_email</c>.</summary>
    public const string PasswordRecovery = "recuperacao_senha";

    /// <summary>Sent by <c>cadastro_validaEmail</c>.</summary>
    public const string RegistrationCode = "codigo_cadastro";
}
