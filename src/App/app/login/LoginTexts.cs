using App.Common;
using App.Common.Language;
using App.Main.Service;

namespace App.Main.Login;

/// <summary>The messages of the login screens.</summary>
public static class LoginTexts
{
    public static readonly Texto3 Refused = new(
        "Senha ou usuário incorreto.", "Incorrect username or password.", "Nombre de usuario o contraseña incorrectos.");

    public static readonly Texto3 NoConnection = new(
        "Sem conexão com a internet.", "No internet connection.", "No hay conexión a internet.");

    public static readonly Texto3 BookNotRegistered = new(
        "Livro não cadastrado.", "Book not registered.", "Libro no registrado.");

    /// <summary>The text of a failed exchange of the login scene: the service refuses a login with "400 Bad Request".</summary>
    public static Texto3 ForFailure(ServiceExchange failed) => failed.IsBadRequest ? Refused : NoConnection;
}
