using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.UI;
using App.Common.Language;
using App.Common.TweenHelper;
using App.Main.Login.Registration;
using App.Common.ClickBlocker;
using App.Main.Login.Emails;
using App.Main.Login.ParentsGate;
using App.Common.SceneKit;

namespace App.Main.Login;

/// <summary>
/// The login scene "menu": the sky with drifting clouds and a bobbing ground, the login panel, the
/// language flags, the loading panel, the no-book notice and, on top, the 5 s intro. The wizard,
/// recovery and gate panels come from their own builders.
/// </summary>
public static class MenuScene
{
    public const string Name = "menu";
    public const string SomClique = "Sons/clique";

    public static void Build(SceneBuilder scene)
    {
        var canvas = scene.Canvas("Canvas");

        // ---- The scene's controller, first, so that each control below is bound where it is made ----
        var idioma = scene.Object("controle");
        var mudaIdioma = idioma.Add<loginMudaIdioma>();
        var tween = idioma.Add<IQormTween>();
        var acoes = idioma.Add<AcoesMenu>();
        var animacao = idioma.Add<AnimacaoMenu>();
        idioma.Add<Dialogos>();
        idioma.Add<somQuandoClica>().audio = scene.Game.Resources.LoadClip(SomClique);
        idioma.Add<cadastrar>();

        // ---- Background ----
        var fundo = canvas.Panel("Fundo", Paleta.Ceu);
        var nuvensFundo = new[] { (-480f, 250f), (-90f, 300f), (280f, 230f), (620f, 290f), (900f, 180f) };
        for (int i = 0; i < nuvensFundo.Length; i++)
            Nuvem(fundo, "nuvemFundo" + (i + 1), nuvensFundo[i].Item1, nuvensFundo[i].Item2, 230, 100);
        // The ground's positions are those of a taller layout: the group lifts them into this screen.
        var chao = fundo.Group("Chao").Move(0, 600);
        var chao2 = chao.Figura("chao2", -0.25f, -891.5f, 1500, 150, Paleta.GramaEscura, PlaceholderShape.Box);
        var chao1 = chao.Figura("chao1", -0.25f, -956f, 1500, 120, Paleta.Grama, PlaceholderShape.Box);

        // ---- Login panel ----
        var login = canvas.Group("PnlLogin", active: false);
        login.Cartao("CartaoLogin", 580, 560, Paleta.CartaoLogin, y: -20);

        var titulo = login.Figura("txtTituloLogin", 0, 205, 500, 72, Paleta.Ouro);
        titulo.Owner.TextoTraduzido("Text", new Texto3("Entre com sua conta Nuvex", "Sign in with your Nuvex account", "Entra con tu cuenta Nuvex"),
            30, negrito: true).Stretch(8, 4, 8, 4);

        var email = login.InputField("TxtEmail", fontSize: 26);
        email.At(0, 115, 460, 66);
        Dialogo.Traduz((Label)email.Placeholder!, "Usuário", "User name", "Usuario");
        email.OnSubmit.AddListener(acoes.clickBotaoEntrar, nameof(AcoesMenu.clickBotaoEntrar));
        var senha = login.InputField("TxtSenha", masked: true, fontSize: 26);
        senha.At(0, 30, 460, 66);
        Dialogo.Traduz((Label)senha.Placeholder!, "Senha", "Password", "Contraseña");
        senha.OnSubmit.AddListener(acoes.clickBotaoEntrar, nameof(AcoesMenu.clickBotaoEntrar));

        var esqueceu = login.BotaoTraduzido("BtnEsqueceuSenha", new Texto3("Esqueci minha senha", "I forgot my password", "Olvidé mi contraseña"),
            Paleta.AzulGelo, 21).At(110, -35, 250, 42);
        Botoes.TextoDe(esqueceu).Color = Paleta.Link;
        esqueceu.OnClick.AddListener(acoes.AbrirOuFecharPnlRecuperarSenha, true, "AbrirOuFecharPnlRecuperarSenha(true)");

        var entrar = login.BotaoTraduzido("BtnEntrar", new Texto3("Entrar", "Log in", "Entrar"), tamanho: 30).At(0, -105, 280, 70);
        entrar.OnClick.AddListener(acoes.clickBotaoEntrar, nameof(AcoesMenu.clickBotaoEntrar));

        var criar = login.BotaoTraduzido("BtnCriarConta", new Texto3("Criar conta", "Create account", "Crear cuenta"), Paleta.Verde)
            .At(0, -190, 280, 60);
        criar.OnClick.AddListener(acoes.AbrirOuFecharPnlCriarConta, true, "AbrirOuFecharPnlCriarConta(true)");

        foreach (var o in new[] { email.Owner, senha.Owner, esqueceu.Owner, entrar.Owner, criar.Owner }) o.LocalScale = Vector3.Zero;

        var alerta = ArteConta.NovaFaixaDeAlerta(login, "Alerta", -262, 540, 58, Paleta.FundoAlerta, Paleta.TextoAlertaLogin, 24);

        // ---- The wizard's and the recovery's panels take the login panel's place (filled in below) ----
        var paineisConta = canvas.Group("PaineisConta");

        // ---- Language flags ----
        var bandeiras = canvas.Group("Bandeiras");
        var flags = new[] { ("PT", new Color(0.16f, 0.60f, 0.30f)), ("EN", new Color(0.20f, 0.30f, 0.65f)), ("ES", new Color(0.85f, 0.20f, 0.15f)) };
        for (int i = 0; i < flags.Length; i++)
        {
            var (sigla, cor) = flags[i];
            var flag = bandeiras.Button("clicaBandeiras_" + i, sigla, color: cor, fontSize: 26);
            flag.Owner.Anchor(Vector2.One, Vector2.One).At(-70 - (2 - i) * 110, -50, 96, 60);
            flag.OnClick.AddListener(mudaIdioma.clicaBandeiras, i, $"clicaBandeiras({i})");
        }

        // ---- The account windows (gate, code e-mail, notices) cover the flags too (filled in below) ----
        var janelasConta = canvas.Group("JanelasConta");

        // ---- Loading panel and the no-book notice ----
        var telaLoad = TelaDeCarregamento.Monta(canvas, "TelaLoad", 0.55f);

        var semLivro = Aviso.Monta(canvas, "mensagemLivroNaoCadastrado", 0.45f, "CartaoAviso", 640, 320, Paleta.CartaoLogin);
        semLivro.Texto("TxtLivroNaoCadastrado", new Texto3(
            "Livro não cadastrado.\nPeça à sua escola para cadastrar o seu livro.",
            "Book not registered.\nAsk your school to register your book.",
            "Libro no registrado.\nPide a tu escuela que registre tu libro."), 50, 580, 150, 30);
        var voltar = semLivro.Botao("voltarMenu", Rotulos.Voltar, 0, -95, 240, 64, tamanho: 28).ComEsc();
        voltar.OnClick.AddListener(animacao.voltarMenu, nameof(AnimacaoMenu.voltarMenu));

        // ---- Intro, on top of everything; its clear panel keeps taps out while it plays ----
        var abertura = canvas.Panel("PnlAbertura", Color.Clear);
        var fundoNuvem = abertura.Figura("fundoNuvem", 0, 0, 1600, 800, Paleta.FundoIntro);
        // The groups stand the clouds at the screen's sides, so their positions part them towards the edges.
        var grupoDireita = abertura.Group("GrupoNuvensDireita").Move(600, 0);
        var grupoEsquerda = abertura.Group("GrupoNuvensEsquerda").Move(-600, 0);
        var direita = new List<SceneObject>();
        var esquerda = new List<SceneObject>();
        var lugares = new[] { (500f, 170f), (350f, -20f), (200f, -210f) };
        for (int i = 0; i < lugares.Length; i++)
        {
            var (x, y) = lugares[i];
            direita.Add(Nuvem(grupoDireita, "nuvemDireita" + (i + 1), -x, y, 420, 190));
            esquerda.Add(Nuvem(grupoEsquerda, "nuvemEsquerda" + (i + 1), x, y, 420, 190));
        }
        var balao = Balao(abertura, "PnlBalao", -390, 190, "Hello!");
        var balao2 = Balao(abertura, "PnlBalao2", 400, 200, "Olá!");
        var balao3 = Balao(abertura, "PnlBalao3", 380, -150, "¡Hola!");
        var principal = abertura.Figura("PnlBalaoPrincipal", 0, -160, 640, 320, Color.White);
        principal.Owner.LocalScale = Vector3.Zero;
        var zorlan = principal.Owner.Figura("TxtZorlan", 0, 55, 460, 110, Paleta.Zorlan, rotulo: "Zorlan");
        zorlan.Alpha = 0;
        var kids = principal.Owner.Figura("TxtKids", 0, -75, 300, 90, Paleta.Laranja, rotulo: "Kids");
        kids.Owner.LocalScale = Vector3.Zero;
        // The intro's bar is drawn art: its trail fades in and out, and the bar grows from 6 px in.
        var borda = abertura.Figura("LoadBorda", 0, -315, 620, 40, Paleta.TrilhoIntro, PlaceholderShape.Box);
        borda.Alpha = 0;
        var barra = borda.Owner.Figura("LoadBarra", 6, 0, 608, 28, Paleta.BarraIntro, PlaceholderShape.Box);
        barra.Owner.Anchor(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f));
        barra.Owner.LocalScale = new Vector3(0, 1, 1);

        // ---- Sound effects and the controller's fields ----
        scene.Object("Efeitos_Audio").Add<AudioSource>();

        acoes.txtLogUser = email;
        acoes.txtLogPassword = senha;
        acoes.Alerta = alerta;
        acoes.TelaLoad = telaLoad;
        acoes.animacaoMenu = animacao;
        acoes.IQormTween = tween;

        animacao.PnlAbertura = abertura;
        animacao.PnlLogin = login;
        animacao.mensagemLivroNaoCadastrado = semLivro.Tela;
        animacao.TelaLoad = telaLoad;
        animacao.TxtEmail = email;
        animacao.TxtSenha = senha;
        animacao.BtnEsqueceuSenha = esqueceu;
        animacao.BtnEntrar = entrar;
        animacao.BtnCriarConta = criar;
        animacao.txtTituloLogin = titulo.Owner;
        animacao.fundoNuvem = fundoNuvem.Owner;
        animacao.PnlBalao = balao;
        animacao.PnlBalao2 = balao2;
        animacao.PnlBalao3 = balao3;
        animacao.PnlBalaoPrincipal = principal.Owner;
        animacao.TxtZorlan = zorlan.Owner;
        animacao.TxtKids = kids.Owner;
        animacao.LoadBorda = borda.Owner;
        animacao.LoadBarra = barra.Owner;
        animacao.NuvensDireita = direita;
        animacao.NuvensEsquerda = esquerda;
        animacao.chao1 = chao1.Owner;
        animacao.chao2 = chao2.Owner;
        animacao.IQormTween = tween;
        animacao.scriptAcoesMenu = acoes;

        // ---- The registration wizard, the e-mails and the parents' gate ----
        PainelRecuperarSenha.Monta(paineisConta, janelasConta, acoes, animacao);
        var envioCodigo = PainelEnviarCodigo.Monta(janelasConta, telaLoad);
        var portao = PainelControlePais.Monta(scene, janelasConta, acoes);
        PainelCadastro.Monta(paineisConta, janelasConta, acoes, animacao, portao, envioCodigo);
    }

    private static SceneObject Nuvem(SceneObject parent, string name, float x, float y, float w, float h) =>
        parent.Figura(name, x, y, w, h, Paleta.Nuvem, arte: "nuvem").Owner;

    /// <summary>A greeting balloon; it pops up during the intro.</summary>
    private static SceneObject Balao(SceneObject parent, string name, float x, float y, string fala)
    {
        var balao = parent.Figura(name, x, y, 260, 130, Paleta.Balao, rotulo: fala).Owner;
        balao.LocalScale = Vector3.Zero;
        return balao;
    }
}
