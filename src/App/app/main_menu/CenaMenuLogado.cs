using System.Globalization;
using System.Numerics;
using App.Common;
using Engine;
using Engine.Audio;
using Engine.UI;
using App.Main.MainMenu.Shelf;
using App.Main.Modules;
using App.Common.Language;
using App.Main.Account;
using App.Common.TweenHelper;
using App.Common.Shuffles;
using App.Main.Login;
using App.Common.ClickBlocker;
using App.Main.Books;
using App.Main.Startup;
using App.Common.Keyboard;

namespace App.Main.MainMenu;

/// <summary>
/// The logged-in base scene "menuLogado": the controllers, the book screen (sky, clouds, bobbing
/// ground, school ranking and shelf) and, on a canvas above every world, the head-up panel, the
/// side menu with the parents' area and PIN pad, the avatar panel, the loading panel and the
/// offline and loading overlays.
/// </summary>
public static class CenaMenuLogado
{
    public const string Name = "menuLogado";

    private static readonly Color Ceu = new(0.55f, 0.80f, 0.96f);
    private static readonly Color Cartao = new(1f, 1f, 1f, 0.94f);
    private static readonly Color Barra = new(0.16f, 0.33f, 0.62f, 0.96f);
    private static readonly Color Verde = new(0.30f, 0.68f, 0.36f);
    private static readonly Color Vermelho = new(0.86f, 0.26f, 0.24f);
    private static readonly Color Laranja = new(0.98f, 0.62f, 0.18f);
    private static readonly Color TextoClaro = Color.White;

    public static void Build(SceneBuilder scene)
    {
        var game = scene.Game;

        // ---- Controllers, camera and sound ----
        var controleBase = scene.Object(ControleMenu.ObjetoBase);
        var menu = controleBase.Add<ControleMenu>();
        controleBase.Add<IQormTween>();
        controleBase.Add<BloquearClick>();
        controleBase.Add<somQuandoClica>().audio = game.Resources.LoadClip(MenuScene.SomClique);
        var livros = scene.Object(AnimacaoTelaLivros.ObjetoLivros).Add<AnimacaoTelaLivros>();

        var camera = scene.Object("cameraMenuLogado");
        camera.Tag = "MainCamera";
        camera.Add<Camera>().BackgroundColor = Ceu;

        scene.Object(uteis.EfeitosAudio).Add<AudioSource>();
        var musica = scene.Object("MusicaMenu").Add<AudioSource>();
        musica.Clip = game.Resources.LoadClip(ArteMenu.MusicaMenu);
        musica.Loop = true;
        musica.PlayOnAwake = true;
        musica.Volume = 0.35f;
        menu.AudiosParaParar.Add(musica);

        // ---- The book screen ----
        var tela = scene.Canvas("CanvasMenu");
        var ceu = tela.Panel("pnlCeu", Ceu);
        livros.pnlCeu = ceu;
        // Clouds 0, 1 and 3 drift in from the sides; cloud 2 fades in where it stands.
        var nuvens = new[] { (-760f, 232f), (780f, 205f), (-470f, 236f), (-820f, 212f) };
        for (int i = 0; i < nuvens.Length; i++)
        {
            var nuvem = ceu.Image("Nuvem" + (i + 1), Sprite.Placeholder("Nuvem", 210, 72, "", new Color(1, 1, 1, 0.8f), PlaceholderShape.Circle));
            nuvem.Owner.At(nuvens[i].Item1, nuvens[i].Item2, 210, 72);
            livros.ListaNuvens.Add(nuvem.Owner);
        }

        var chao = tela.Group("pnlChaoPrincipal").Move(0, -300);
        livros.pnlChaoPrincipal = chao;
        var azul = chao.Image("chaoAzul", Sprite.Placeholder("chaoAzul", 1500, 200, "", new Color(0.36f, 0.62f, 0.30f), PlaceholderShape.Box));
        azul.Owner.At(-0.25f, -221.5f, 1500, 200);
        var verde = chao.Image("chaoVerde", Sprite.Placeholder("chaoVerde", 1500, 160, "", new Color(0.45f, 0.75f, 0.35f), PlaceholderShape.Box));
        verde.Owner.At(-0.25f, -226f, 1500, 160);
        livros.chaoAzul = azul.Owner;
        livros.chaoVerde = verde.Owner;

        var titulo = tela.Label("txtLivros", "", 40, new Color(0.10f, 0.22f, 0.45f));
        titulo.Style = FontStyle.Bold;
        titulo.Owner.At(170, 190, 860, 60);
        Dialogo.Traduz(titulo, "Escolha o seu livro", "Choose your book", "Elige tu libro");
        livros.txtLivros = titulo.Owner;

        Ranking(tela, menu);
        Estante(tela, livros);

        // ---- Above every world: head-up panel, side menu, panels ----
        var hud = scene.Canvas("CanvasHUD", sortOrder: 30);
        menu.CanvasParaTirar = hud.Get<Canvas>();
        var pnlHud = hud.Group("pnlHUD");
        livros.pnlHUD = pnlHud;
        Hud(pnlHud, menu, livros);

        menu.DidaticosTela = hud.Group("DidaticosTela", active: false);
        MenuLateral(hud, menu, livros);
        var pais = AreaDosPais(hud, menu);
        PinDosPais(hud, menu, pais);
        Recuperacao(hud, menu);

        livros.pnlAguarde = hud.Blocker("pnlAguarde", 0.45f);
        PainelDoAvatar(hud, menu, livros);
        livros.PnlLoading = PainelLoading(hud, tela, camera);

        var semInternet = hud.Blocker("TelaSemInternet", 0.5f);
        var cartao = semInternet.Image("CartaoSemInternet", Sprite.Placeholder("CartaoSemInternet", 680, 300, "", Cartao));
        cartao.Owner.At(0, 0, 680, 300);
        var mensagem = cartao.Owner.Label("mensagemInternet", "", 30);
        mensagem.Owner.At(0, 40, 600, 160);
        var ok = cartao.Owner.Button("FechaSemInternet", "OK", fontSize: 30);
        ok.At(0, -95, 200, 64);
        ok.OnClick.AddListener(() => semInternet.SetActive(false), "FechaSemInternet");
        menu.TelaSemInternet = livros.TelaSemInternet = semInternet;
        menu.mensagemInternet = livros.mensagemInternet = mensagem;

        var carregando = hud.Blocker("loadInternet", 0.35f);
        var texto = carregando.Label("TxtCarregando", "", 40, TextoClaro);
        texto.Owner.At(0, 0, 600, 70);
        Dialogo.Traduz(texto, "Carregando...", "Loading...", "Cargando...");
        menu.loadInternet = livros.loadInternet = carregando;

    }

    /// <summary>The school's ranking: the top four and, apart, the student's own row.</summary>
    private static void Ranking(SceneObject tela, ControleMenu menu)
    {
        var painel = tela.Image("PainelRankig", Sprite.Placeholder("PainelRankig", 330, 400, "", Cartao));
        painel.Owner.At(-455, -5, 330, 400);
        menu.PainelRankig = painel.Owner;
        var cabecalho = painel.Owner.Label("TituloRanking", "", 26, new Color(0.10f, 0.22f, 0.45f));
        cabecalho.Style = FontStyle.Bold;
        cabecalho.Owner.At(-20, 170, 270, 44);
        Dialogo.Traduz(cabecalho, "Ranking da escola", "School ranking", "Ranking de la escuela");
        var fechar = painel.Owner.Button(nameof(ControleMenu.VoltaDoRank), "X", color: new Color(0.55f, 0.60f, 0.70f), fontSize: 22);
        fechar.At(140, 170, 40, 40);
        fechar.OnClick.AddListener(menu.VoltaDoRank, nameof(ControleMenu.VoltaDoRank));

        menu.Ranks = new Label[5];
        menu.RanksPos = new Label[5];
        menu.RanksImagens = new Image[5];
        for (int i = 0; i < 5; i++)
        {
            float y = i < 4 ? 115 - i * 55 : -140;
            var linha = painel.Owner.Image("Linha" + i, null, i < 4 ? new Color(0.93f, 0.95f, 0.99f) : new Color(1f, 0.93f, 0.70f));
            linha.Owner.At(0, y, 300, 50);
            var pos = linha.Owner.Label("RanksPos_" + i, "-", 24, Barra);
            pos.Style = FontStyle.Bold;
            pos.Owner.At(-122, 0, 44, 44);
            var capacete = linha.Owner.Image("RanksImagens_" + i, null, Color.White);
            capacete.Owner.At(-72, 0, 40, 40);
            var nome = linha.Owner.Label("Ranks_" + i, "", 22, align: TextAnchor.MiddleLeft);
            nome.Owner.At(46, 0, 180, 44);
            menu.Ranks[i] = nome;
            menu.RanksPos[i] = pos;
            menu.RanksImagens[i] = capacete;
        }
        var voce = painel.Owner.Label("TituloVoce", "", 20, new Color(0.40f, 0.40f, 0.45f));
        voce.Owner.At(0, -100, 300, 30);
        Dialogo.Traduz(voce, "Você", "You", "Tú");
    }

    /// <summary>The shelf: a sideways scroll view whose content lines the book buttons up.</summary>
    private static void Estante(SceneObject tela, AnimacaoTelaLivros livros)
    {
        var scroll = tela.ScrollView("scvLivros", vertical: false, horizontal: true, withScrollbar: false);
        scroll.Owner.At(170, -10, 880, 300);
        scroll.Owner.Get<Image>()!.Color = Color.Clear;
        var conteudo = scroll.Content!;
        conteudo.Anchor(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f));
        conteudo.Rect!.SizeDelta = new Vector2(880, 0);
        conteudo.Rect.AnchoredPosition = Vector2.Zero;
        var fila = conteudo.Row(28, new Padding(24, 24, 0, 0));
        fila.ChildAlignment = TextAnchor.MiddleLeft;
        conteudo.Add<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        conteudo.Get<ContentSizeFitter>()!.VerticalFit = FitMode.Unconstrained;
        livros.scvLivros = scroll.Owner;
        livros.btnLivrosRef = [ArteMenu.TemplateLivroPequeno, ArteMenu.TemplateLivroGrande];

        livros.ListaIdLivros = tela.Game.Livros.Estante.Select(l => l.Id).ToList();
    }

    /// <summary>The head-up bar: side-menu button, avatar and level, points, and the online side screens.</summary>
    private static void Hud(SceneObject pnlHud, ControleMenu menu, AnimacaoTelaLivros livros)
    {
        var topo = new Vector2(0, 1);
        var baseHud = pnlHud.Image("baseHUD", null, Barra);
        baseHud.Owner.Anchor(topo, Vector2.One, new Vector2(0.5f, 1)).Rect!.SizeDelta = new Vector2(0, 96);
        baseHud.Owner.Rect!.AnchoredPosition = Vector2.Zero;
        baseHud.Owner.LocalScale = Vector3.Zero;
        livros.baseHUD = baseHud.Owner;

        var btnMenu = pnlHud.Button("BtnMenu", "☰ Menu", color: Laranja, fontSize: 26);
        btnMenu.Owner.Anchor(topo, topo).At(78, -48, 130, 64);
        btnMenu.Owner.LocalScale = Vector3.Zero;
        btnMenu.OnClick.AddListener(livros.AbrirMenu, nameof(AnimacaoTelaLivros.AbrirMenu));
        livros.BtnMenu = btnMenu.Owner;

        var baseNome = pnlHud.Group("baseNome");
        baseNome.Anchor(topo, topo).At(285, -48, 260, 80);
        baseNome.LocalScale = Vector3.Zero;
        livros.baseNome = baseNome;
        var sexo = pnlHud.Game.Prefs.GetString(AccountKeys.sexo);
        var capacete = baseNome.Button("AbrirPainel_" + AnimacaoTelaLivros.PainelAvatar, null,
            pnlHud.Game.Resources.LoadSprite(ArteMenu.Capacete + (sexo == "1" ? "1" : "2")));
        capacete.At(-95, 0, 70, 70);
        // The avatar panel is built further on, above the wait overlay it opens with; the helmet finds it by name.
        var hud = pnlHud.Parent!;
        capacete.OnClick.AddListener(() => livros.AbrirPainel(hud.FindDeep(AnimacaoTelaLivros.PainelAvatar)), "AbrirPainel(pnlAvatar)");
        var nome = baseNome.Label("Nome", "", 26, TextoClaro, TextAnchor.MiddleLeft);
        nome.Style = FontStyle.Bold;
        nome.Owner.At(38, 0, 180, 50);
        nome.BestFit = true;
        menu.Nome = nome;

        var baseExp = pnlHud.Group("baseEXP");
        baseExp.Anchor(topo, topo).At(545, -48, 240, 80);
        baseExp.LocalScale = Vector3.Zero;
        livros.baseEXP = baseExp;
        var info = baseExp.Group("infoXP");
        menu.infoXP = info;
        var nivel = info.Label("RotuloNivel", "", 22, TextoClaro, TextAnchor.MiddleLeft);
        nivel.Owner.At(-70, 18, 100, 34);
        Dialogo.Traduz(nivel, "Nível", "Level", "Nivel");
        var txtLevel = info.Label("TxtLevel", "1", 26, new Color(1f, 0.86f, 0.30f), TextAnchor.MiddleLeft);
        txtLevel.Style = FontStyle.Bold;
        txtLevel.Owner.At(-18, 18, 50, 34);
        var rotuloXp = info.Label("RotuloXP", "XP", 18, new Color(0.80f, 0.88f, 1f), TextAnchor.MiddleRight);
        rotuloXp.Owner.At(40, 18, 40, 34);
        var xp = info.Label("TotalXP", "0", 22, TextoClaro, TextAnchor.MiddleRight);
        xp.Owner.At(87, 18, 60, 34);
        var fundoBarra = info.Image("FundoBarra", null, new Color(0.08f, 0.15f, 0.30f));
        fundoBarra.Owner.At(0, -16, 230, 26);
        var barra = fundoBarra.Owner.Image("Barra", null, new Color(0.98f, 0.78f, 0.25f));
        PresoAEsquerda(barra.Owner, 230);
        barra.Owner.LocalScale = new Vector3(0, 1, 1);
        menu.Barra = barra.Owner;
        var valor = fundoBarra.Owner.Label("ValorXP", "", 20, TextoClaro);
        valor.Owner.Stretch();
        menu.TxtLevel = txtLevel;
        menu.TotalXP = xp;
        menu.ValorXP = valor;

        Pontos(pnlHud, "Challenge", 722, out menu.Desafio);
        Pontos(pnlHud, "Dictation", 827, out menu.Dictation);

        var cantoDireito = Vector2.One;
        var mensagens = pnlHud.Button(nameof(ControleMenu.AbreMensagens), "", color: Verde, fontSize: 22);
        mensagens.Owner.Anchor(cantoDireito, cantoDireito).At(-318, -48, 134, 64);
        Dialogo.Traduz(mensagens.Owner.GetInChildren<Label>(includeInactive: true)!, "Mensagens", "Messages", "Mensajes");
        mensagens.OnClick.AddListener(menu.AbreMensagens, nameof(ControleMenu.AbreMensagens));
        var badge = mensagens.Owner.Image("notificaMensagemNova", Sprite.Placeholder("notificaMensagemNova", 34, 34, "", Vermelho, PlaceholderShape.Circle));
        badge.Owner.Anchor(Vector2.One, Vector2.One).At(-4, -4, 34, 34);
        var quantos = badge.Owner.Label("textoQuantNovaMensagem", "", 20, TextoClaro);
        quantos.Style = FontStyle.Bold;
        quantos.Owner.Stretch();
        badge.Owner.SetActive(false);
        menu.notificaMensagemNova = badge.Owner;
        menu.textoQuantNovaMensagem = quantos;

        var rank = pnlHud.Button(nameof(ControleMenu.VaiDoRank), "", color: Laranja, fontSize: 22);
        rank.Owner.Anchor(cantoDireito, cantoDireito).At(-184, -48, 118, 64);
        Dialogo.Traduz(rank.Owner.GetInChildren<Label>(includeInactive: true)!, "Ranking", "Rankings", "Ranking");
        rank.OnClick.AddListener(menu.VaiDoRank, nameof(ControleMenu.VaiDoRank));

        var relatorio = pnlHud.Button(nameof(ControleMenu.AbreRelatorio), "", color: new Color(0.55f, 0.42f, 0.85f), fontSize: 22);
        relatorio.Owner.Anchor(cantoDireito, cantoDireito).At(-62, -48, 110, 64);
        Dialogo.Traduz(relatorio.Owner.GetInChildren<Label>(includeInactive: true)!, "Relatório", "Report", "Informe");
        relatorio.OnClick.AddListener(menu.AbreRelatorio, nameof(ControleMenu.AbreRelatorio));
    }

    private static void Pontos(SceneObject pnlHud, string rotulo, float x, out Label? valor)
    {
        var topo = new Vector2(0, 1);
        var grupo = pnlHud.Group("Pontos" + rotulo);
        grupo.Anchor(topo, topo).At(x, -48, 100, 80);
        grupo.Label("Rotulo" + rotulo, rotulo, 18, new Color(0.80f, 0.88f, 1f)).Owner.At(0, 18, 100, 28);
        var numero = grupo.Label(rotulo == "Challenge" ? "Desafio" : "Dictation", "0", 28, TextoClaro);
        numero.Style = FontStyle.Bold;
        numero.Owner.At(0, -14, 100, 40);
        valor = numero;
    }

    /// <summary>The side menu: sound, the book's songs, the parents' area and the close button.</summary>
    private static void MenuLateral(SceneObject hud, ControleMenu menu, AnimacaoTelaLivros livros)
    {
        var fundo = hud.Blocker("PnlFundo", 0.4f);
        livros.PnlFundo = fundo;
        menu.Menu = fundo;
        var corpo = fundo.Image("PnlBaseMenu", null, new Color(0.97f, 0.97f, 0.94f));
        PresoAEsquerda(corpo.Owner, 380);
        corpo.Owner.LocalScale = new Vector3(0, 1, 1);
        livros.PnlBaseMenu = corpo.Owner;
        var cabecalho = corpo.Owner.Label("TituloMenu", "Menu", 36, Barra);
        cabecalho.Style = FontStyle.Bold;
        cabecalho.Owner.At(0, 290, 300, 60);

        var som = corpo.Owner.Button(nameof(ControleMenu.paraSom), "", fontSize: 26);
        som.At(0, 170, 300, 72);
        Dialogo.Traduz(som.Owner.GetInChildren<Label>(includeInactive: true)!, "Som", "Sound", "Sonido");
        som.OnClick.AddListener(menu.paraSom, nameof(ControleMenu.paraSom));
        som.OnClick.AddListener(menu.VerificaSom, nameof(ControleMenu.VerificaSom));
        var ban = som.Owner.Image("BtnBanSom", Sprite.Placeholder("BtnBanSom", 56, 56, "✕", Vermelho, PlaceholderShape.Circle));
        ban.Owner.Anchor(new Vector2(1, 0.5f), new Vector2(1, 0.5f)).At(-36, 0, 56, 56);
        ban.RaycastTarget = false;
        ban.Owner.SetActive(false);
        livros.BtnBanSom = ban.Owner;

        var player = corpo.Owner.Button(AnimacaoTelaLivros.BotaoPlayer, "", color: Verde, fontSize: 26);
        player.At(0, 80, 300, 72);
        Dialogo.Traduz(player.Owner.GetInChildren<Label>(includeInactive: true)!, "Músicas do livro", "Book songs", "Canciones del libro");
        player.OnClick.AddListener(menu.ChamaPlayer, nameof(ControleMenu.ChamaPlayer));

        var pais = corpo.Owner.Button(nameof(ControleMenu.AbrePainelSenha), "", color: Laranja, fontSize: 26);
        pais.At(0, -10, 300, 72);
        Dialogo.Traduz(pais.Owner.GetInChildren<Label>(includeInactive: true)!, "Área dos pais", "Parents' area", "Área de los padres");
        pais.OnClick.AddListener(() => hud.FindDeep("PnlPais")?.SetActive(true), "PnlPais");
        pais.OnClick.AddListener(menu.AbrePainelSenha, nameof(ControleMenu.AbrePainelSenha));

        var fechar = fundo.Button("BtnFecharMenu", "X", color: Vermelho, fontSize: 34);
        fechar.Owner.Anchor(new Vector2(0, 1), new Vector2(0, 1)).At(420, -60, 76, 76);
        fechar.Owner.LocalScale = Vector3.Zero;
        fechar.OnClick.AddListener(livros.FecharMenu, nameof(AnimacaoTelaLivros.FecharMenu));
        fechar.Owner.Add<VoltarComEsc>();
        livros.BtnFecharMenu = fechar.Owner;
    }

    /// <summary>The parents' area behind the PIN: who is logged in, and the logout.</summary>
    private static SceneObject AreaDosPais(SceneObject hud, ControleMenu menu)
    {
        var pais = hud.Blocker("PnlPais", 0.45f);
        var cartao = pais.Image("CartaoPais", Sprite.Placeholder("CartaoPais", 600, 400, "", Cartao));
        cartao.Owner.At(0, 0, 600, 400);
        var titulo = cartao.Owner.Label("TituloPais", "", 34, Barra);
        titulo.Style = FontStyle.Bold;
        titulo.Owner.At(0, 140, 540, 56);
        Dialogo.Traduz(titulo, "Área dos pais", "Parents' area", "Área de los padres");
        var quem = cartao.Owner.Label("TxtConta", menu.Game.Prefs.GetString(AccountKeys.Nome), 28);
        quem.Owner.At(0, 60, 540, 50);
        var sair = cartao.Owner.Button(nameof(ControleMenu.Logout), "", color: Vermelho, fontSize: 28);
        sair.At(0, -40, 300, 72);
        Dialogo.Traduz(sair.Owner.GetInChildren<Label>(includeInactive: true)!, "Sair da conta", "Log out", "Cerrar sesión");
        sair.OnClick.AddListener(menu.Logout, nameof(ControleMenu.Logout));
        var fechar = cartao.Owner.Button("FechaPais", "", color: new Color(0.55f, 0.60f, 0.70f), fontSize: 26);
        fechar.At(0, -140, 220, 60);
        Dialogo.Traduz(fechar.Owner.GetInChildren<Label>(includeInactive: true)!, "Fechar", "Close", "Cerrar");
        fechar.OnClick.AddListener(() => pais.SetActive(false), "FechaPais");
        fechar.Owner.Add<VoltarComEsc>();
        return pais;
    }

    /// <summary>The four-digit PIN pad over the parents' area.</summary>
    private static void PinDosPais(SceneObject hud, ControleMenu menu, SceneObject pais)
    {
        var painel = hud.Blocker("PainelSenha", 0.8f);
        menu.PainelSenha = painel;
        var cartao = painel.Image("CartaoSenha", Sprite.Placeholder("CartaoSenha", 440, 600, "", Cartao));
        cartao.Owner.At(0, 0, 440, 600);
        var titulo = cartao.Owner.Label("TituloSenha", "", 28, Barra);
        titulo.Style = FontStyle.Bold;
        titulo.Owner.At(0, 255, 400, 44);
        Dialogo.Traduz(titulo, "Senha dos pais", "Parents' PIN", "Clave de los padres");
        var campo = cartao.Owner.Image("FundoCampoSenha", null, new Color(0.93f, 0.95f, 0.99f));
        campo.Owner.At(0, 195, 360, 64);
        var texto = campo.Owner.Label("campoSenha", SenhaDosPais.DigiteSenha, 30);
        texto.Owner.Stretch();
        menu.campoSenha = texto;

        for (int d = 0; d <= 9; d++)
        {
            int linha = d == 0 ? 3 : (d - 1) / 3, coluna = d == 0 ? 1 : (d - 1) % 3;
            var tecla = cartao.Owner.Button("ClicouSenha_" + d.ToString(CultureInfo.InvariantCulture), d.ToString(CultureInfo.InvariantCulture), fontSize: 34);
            tecla.At(-110 + coluna * 110, 100 - linha * 86, 96, 74);
            tecla.OnClick.AddListener(menu.ClicouSenha, d, $"ClicouSenha({d})");
        }

        var recuperar = cartao.Owner.Button("btRecuperar", "", color: Laranja, fontSize: 22);
        recuperar.At(-90, -256, 220, 56);
        Dialogo.Traduz(recuperar.Owner.GetInChildren<Label>(includeInactive: true)!, "Esqueci a senha", "Forgot the PIN", "Olvidé la clave");
        recuperar.OnClick.AddListener(menu.RecuperaSenha, 1, "RecuperaSenha(1)");
        recuperar.Owner.SetActive(false);
        menu.btRecuperar = recuperar.Owner;

        var fechar = cartao.Owner.Button("FechaSenha", "", color: new Color(0.55f, 0.60f, 0.70f), fontSize: 22);
        fechar.At(120, -256, 160, 56);
        Dialogo.Traduz(fechar.Owner.GetInChildren<Label>(includeInactive: true)!, "Fechar", "Close", "Cerrar");
        fechar.OnClick.AddListener(() => { painel.SetActive(false); pais.SetActive(false); }, "FechaSenha");
        fechar.Owner.Add<VoltarComEsc>();
    }

    private static void Recuperacao(SceneObject hud, ControleMenu menu)
    {
        var painel = hud.Blocker("PainelRecuperar", 0.55f);
        menu.PainelRecuperar = painel;
        var cartao = painel.Image("CartaoRecuperar", Sprite.Placeholder("CartaoRecuperar", 640, 360, "", Cartao));
        cartao.Owner.At(0, 0, 640, 360);
        var texto = cartao.Owner.Label("TxtRecuperar", "", 26);
        texto.Owner.At(0, 70, 580, 150);
        Dialogo.Traduz(texto,
            "Para criar uma nova senha, saia e entre de novo com a sua conta Nuvex.",
            "To set a new PIN, log out and log in again with your Nuvex account.",
            "Para crear una nueva clave, sal y vuelve a entrar con tu cuenta Nuvex.");
        var sair = cartao.Owner.Button("RecuperaSenha_2", "", color: Vermelho, fontSize: 24);
        sair.At(-130, -110, 280, 64);
        Dialogo.Traduz(sair.Owner.GetInChildren<Label>(includeInactive: true)!, "Sair e criar nova senha", "Log out for a new PIN", "Salir y crear clave");
        sair.OnClick.AddListener(menu.RecuperaSenha, 2, "RecuperaSenha(2)");
        var cancelar = cartao.Owner.Button("FechaRecuperar", "", color: new Color(0.55f, 0.60f, 0.70f), fontSize: 24);
        cancelar.At(170, -110, 200, 64);
        Dialogo.Traduz(cancelar.Owner.GetInChildren<Label>(includeInactive: true)!, "Cancelar", "Cancel", "Cancelar");
        cancelar.OnClick.AddListener(() => painel.SetActive(false), "FechaRecuperar");
        cancelar.Owner.Add<VoltarComEsc>();
    }

    /// <summary>The avatar panel: the large figure and the avatar's name.</summary>
    private static void PainelDoAvatar(SceneObject hud, ControleMenu menu, AnimacaoTelaLivros livros)
    {
        var painel = hud.Image(AnimacaoTelaLivros.PainelAvatar, Sprite.Placeholder("CartaoAvatar", 560, 480, "", Cartao));
        painel.Owner.At(0, 0, 560, 480);
        var figura = painel.Owner.Image("ImagemGrande", null, Color.White);
        figura.Owner.At(0, 40, 220, 300);
        menu.ImagemGrande = figura;
        var nome = painel.Owner.Label("txtAvatarClasse", "", 32, Barra);
        nome.Style = FontStyle.Bold;
        nome.Owner.At(0, -145, 500, 50);
        menu.txtAvatarClasse = nome;
        var fechar = painel.Owner.Button("FecharPainel_" + AnimacaoTelaLivros.PainelAvatar, "", fontSize: 26);
        fechar.At(0, -205, 200, 56);
        Dialogo.Traduz(fechar.Owner.GetInChildren<Label>(includeInactive: true)!, "Fechar", "Close", "Cerrar");
        var alvo = painel.Owner;
        fechar.OnClick.AddListener(livros.FecharPainel, alvo, "FecharPainel(pnlAvatar)");
        fechar.Owner.Add<VoltarComEsc>();
        painel.Owner.SetActive(false);
    }

    /// <summary>The loading panel between the pick and the module menu; the book screen and its camera go once it ends.</summary>
    private static SceneObject PainelLoading(SceneObject hud, SceneObject tela, SceneObject camera)
    {
        var painel = hud.Panel("PnlLoading", new Color(0.20f, 0.42f, 0.78f), active: false);
        painel.Add<IQormTween>();
        var loading = painel.Add<Loading>();
        var lugares = new[] { (900f, 420f), (-1100f, 360f), (860f, -480f), (-1000f, -400f) };
        for (int i = 0; i < lugares.Length; i++)
        {
            var nuvem = painel.Image("NuvemLoading" + (i + 1), Sprite.Placeholder("NuvemLoading", 300, 120, "", Color.White));
            nuvem.Owner.At(lugares[i].Item1, lugares[i].Item2, 300, 120);
            loading.ListaNuvens.Add(nuvem.Owner);
        }
        var logo = painel.Image("LogoNuvex", Sprite.Placeholder("LogoNuvex", 420, 160, "Nuvex", Laranja));
        logo.Owner.At(0, 60, 420, 160);
        logo.Owner.LocalScale = Vector3.Zero;
        loading.LogoNuvex = logo.Owner;
        var borda = painel.Image("LoadBorda", null, new Color(0.08f, 0.15f, 0.30f));
        borda.Owner.At(0, -120, 520, 34);
        var barra = borda.Owner.Image("LoadBarra", null, new Color(0.98f, 0.78f, 0.25f));
        PresoAEsquerda(barra.Owner, 520);
        barra.Owner.LocalScale = new Vector3(0, 1, 1);
        loading.LoadBorda = borda.Owner;
        loading.LoadBarra = barra.Owner;
        var texto = painel.Label("TxtLoading", "", 32, TextoClaro);
        texto.Owner.At(0, -185, 600, 50);
        Dialogo.Traduz(texto, "Carregando o seu livro...", "Loading your book...", "Cargando tu libro...");
        loading.desabilitaEmGame.Add(tela);
        loading.cameraMenuLogado = camera;
        return painel;
    }

    /// <summary>
    /// Holds an object to its parent's left edge at its full height, pivoting on its left side, so a
    /// scale in x grows it from that edge (a filling bar, a menu sliding out).
    /// </summary>
    private static void PresoAEsquerda(SceneObject o, float largura)
    {
        o.Anchor(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f));
        o.Rect!.SizeDelta = new Vector2(largura, 0);
        o.Rect.AnchoredPosition = Vector2.Zero;
    }
}
