using Engine;

namespace App.Common.SceneKit;

/// <summary>
/// The colours of the app's placeholder look, named once: each screen picks its own from here, so
/// two screens that share a colour share its name, and a colour changes in one place. What a colour
/// tells apart in data (a book, an avatar class, a quiz round's paint) stays with its data.
/// </summary>
public static class Paleta
{
    // ---- Shared by the screens ----

    /// <summary>The sky behind the login, the logged-in menu and the module menu.</summary>
    public static readonly Color Ceu = new(0.55f, 0.80f, 0.96f);
    public static readonly Color Grama = new(0.45f, 0.75f, 0.35f);
    public static readonly Color GramaEscura = new(0.36f, 0.62f, 0.30f);
    public static readonly Color Nuvem = new(1f, 1f, 1f, 0.95f);
    public static readonly Color NuvemTenue = new(1f, 1f, 1f, 0.8f);
    /// <summary>The go-ahead buttons, the filled bars and the play button.</summary>
    public static readonly Color Verde = new(0.30f, 0.68f, 0.36f);
    public static readonly Color Laranja = new(0.98f, 0.62f, 0.18f);
    public static readonly Color Vermelho = new(0.86f, 0.26f, 0.24f);
    public static readonly Color Roxo = new(0.55f, 0.42f, 0.85f);
    /// <summary>The back and close buttons.</summary>
    public static readonly Color Cinza = new(0.55f, 0.60f, 0.70f);
    /// <summary>The buttons of the audio player and the video bar's skips.</summary>
    public static readonly Color AzulBotao = new(0.30f, 0.45f, 0.75f);
    /// <summary>Titles on the sky.</summary>
    public static readonly Color AzulMarinho = new(0.10f, 0.22f, 0.45f);
    /// <summary>The head-up bar and the titles of the logged-in menu's panels.</summary>
    public static readonly Color AzulBarra = new(0.16f, 0.33f, 0.62f, 0.96f);
    /// <summary>The loading panel between the shelf and the module menu, and the completion sync.</summary>
    public static readonly Color AzulForte = new(0.20f, 0.42f, 0.78f);
    /// <summary>Pale rows, fields and light buttons.</summary>
    public static readonly Color AzulGelo = new(0.93f, 0.95f, 0.99f);
    /// <summary>The trails of the progress bars of the logged-in menu.</summary>
    public static readonly Color AzulNoite = new(0.08f, 0.15f, 0.30f);
    /// <summary>The bars that fill those trails, and the login panel's title.</summary>
    public static readonly Color Ouro = new(0.98f, 0.78f, 0.25f);
    /// <summary>The cards of the logged-in menu.</summary>
    public static readonly Color Cartao = new(1f, 1f, 1f, 0.94f);
    /// <summary>The cards of the login scene's panel and notice.</summary>
    public static readonly Color CartaoLogin = new(1f, 1f, 1f, 0.96f);
    /// <summary>The plate of a world still to be built.</summary>
    public static readonly Color Placa = new(1f, 1f, 1f, 0.9f);

    // ---- The login and its account panels ----

    /// <summary>The titles of the account panels (and of the listening quiz).</summary>
    public static readonly Color AzulTitulo = new(0.16f, 0.30f, 0.62f);
    /// <summary>The account panels' second-rank buttons and an empty avatar slot.</summary>
    public static readonly Color AzulPalido = new(0.88f, 0.91f, 0.98f);
    /// <summary>The account panels' back buttons, a shade off <see cref="Cinza"/>.</summary>
    public static readonly Color CinzaConta = new(0.55f, 0.58f, 0.66f);
    /// <summary>The line under a field that tells what is wrong with it.</summary>
    public static readonly Color TextoAlerta = new(0.72f, 0.10f, 0.10f);
    /// <summary>The login panel's alert text.</summary>
    public static readonly Color TextoAlertaLogin = new(0.65f, 0.08f, 0.08f);
    public static readonly Color FundoAlerta = new(1f, 0.86f, 0.86f);
    /// <summary>The password recovery's alert.</summary>
    public static readonly Color FundoAlertaClaro = new(1f, 0.88f, 0.88f);
    /// <summary>The forgotten-password link.</summary>
    public static readonly Color Link = new(0.15f, 0.35f, 0.75f);
    /// <summary>A field or a choice that passed its check.</summary>
    public static readonly Color Valido = new(0.84f, 0.96f, 0.82f);
    /// <summary>A field that failed its check.</summary>
    public static readonly Color Invalido = new(1f, 0.78f, 0.78f);
    /// <summary>A choice not taken (an avatar figure, a level).</summary>
    public static readonly Color Desativado = new(0.52f, 0.53f, 0.58f);
    /// <summary>The question bar of the wizard's last step.</summary>
    public static readonly Color FaixaPergunta = new(1f, 0.93f, 0.62f);
    public static readonly Color Pele = new(0.98f, 0.84f, 0.70f);
    public static readonly Color Laco = new(0.92f, 0.35f, 0.60f);
    public static readonly Color Tronco = new(1f, 1f, 1f, 0.35f);

    // The intro.
    public static readonly Color FundoIntro = new(0.97f, 0.98f, 1f);
    public static readonly Color Balao = new(1f, 0.95f, 0.55f);
    public static readonly Color Zorlan = new(0.20f, 0.45f, 0.85f);
    public static readonly Color TrilhoIntro = new(0.25f, 0.25f, 0.35f);
    public static readonly Color BarraIntro = new(0.35f, 0.85f, 0.40f);

    // The parents' gate.
    /// <summary>The spelled digits to tap.</summary>
    public static readonly Color Destaque = new(0.85f, 0.35f, 0.10f);
    public static readonly Color TeclaPortao = new(0.25f, 0.50f, 0.88f);
    /// <summary>The marks over the digits tapped so far.</summary>
    public static readonly Color Marcador = new(1f, 1f, 1f, 0.45f);
    public static readonly Color TextoMarcador = new(0.10f, 0.20f, 0.45f);

    // ---- The logged-in menu ----

    public static readonly Color Papel = new(0.97f, 0.97f, 0.94f);
    /// <summary>The small captions of the head-up bar.</summary>
    public static readonly Color TextoHud = new(0.80f, 0.88f, 1f);
    public static readonly Color Nivel = new(1f, 0.86f, 0.30f);
    /// <summary>The student's own row in the ranking.</summary>
    public static readonly Color Creme = new(1f, 0.93f, 0.70f);
    public static readonly Color TextoApagado = new(0.40f, 0.40f, 0.45f);
    public static readonly Color Menino = new(0.25f, 0.50f, 0.90f);
    public static readonly Color Menina = new(0.93f, 0.42f, 0.66f);

    // ---- The audio player ----

    public static readonly Color Areia = new(0.99f, 0.86f, 0.58f);
    public static readonly Color Castanho = new(0.30f, 0.16f, 0.05f);
    /// <summary>The list rows and the dancing notes.</summary>
    public static readonly Color Abobora = new(0.93f, 0.50f, 0.16f);
    public static readonly Color TrilhoPlayer = new(0.82f, 0.80f, 0.76f);
    public static readonly Color TextoErro = new(0.75f, 0.12f, 0.12f);
    public static readonly Color Pausa = new(0.95f, 0.55f, 0.15f);
    public static readonly Color Desligado = new(0.70f, 0.70f, 0.72f);
    public static readonly Color IconeLinha = new(1f, 0.95f, 0.80f);

    // ---- The video lessons and the book videos ----

    public static readonly Color CeuVideo = new(0.56f, 0.78f, 0.95f);
    public static readonly Color AzulLinha = new(0.16f, 0.36f, 0.70f);
    public static readonly Color AzulPainel = new(0.92f, 0.95f, 1f);
    public static readonly Color AzulTituloVideo = new(0.08f, 0.18f, 0.40f);
    public static readonly Color FundoVideo = new(0.04f, 0.05f, 0.08f);
    public static readonly Color FaixaVideo = new(0.20f, 0.22f, 0.28f);
    public static readonly Color TrilhoVideo = new(0.45f, 0.47f, 0.55f);
    public static readonly Color FecharVideo = new(0.80f, 0.25f, 0.25f);
    public static readonly Color FundoVideoLivro = new(0.02f, 0.02f, 0.04f);
    public static readonly Color TituloVideoLivro = new(0.96f, 0.36f, 0.30f);

    // ---- The other screens ----

    /// <summary>The close button of the side screens still to be built.</summary>
    public static readonly Color FecharTela = new(0.85f, 0.25f, 0.25f);
    /// <summary>The third picture of the completion sync.</summary>
    public static readonly Color Lumivale = new(0.45f, 0.60f, 0.90f);
    public static readonly Color FundoTeste = new(0.98f, 0.95f, 0.84f);
    /// <summary>The outline of the listening quiz's shapes.</summary>
    public static readonly Color Contorno = new(0.15f, 0.15f, 0.18f);
    /// <summary>The older login's main scene.</summary>
    public static readonly Color VerdeClaro = new(0.62f, 0.86f, 0.62f);

    // ---- The on-screen keyboard ----

    public static readonly Color FundoTeclado = new(0.20f, 0.24f, 0.34f, 0.96f);
    public static readonly Color Tecla = new(0.93f, 0.94f, 0.98f);
    public static readonly Color TeclaEspecial = new(0.98f, 0.78f, 0.30f);
}
