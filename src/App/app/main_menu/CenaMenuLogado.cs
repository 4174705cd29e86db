/*
 * Builds the whole logged-in menu scene in code and hands its objects to two controllers,
 * ControleMenu and AnimacaoTelaLivros, whose fields are the link between this layout and its
 * behaviour. Build creates the controllers first and then two canvases: the book screen, and above
 * it the one for the head-up panel, the side menu and the overlays. The order of the calls matters
 * on the upper canvas, since what is built later lies on top. Objects that are built after the
 * button using them are looked up by name when it is tapped.
 */
using System.Globalization;
using System.Numerics;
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
using App.Common.SceneKit;

namespace App.Main.MainMenu;

/// <summary>
/// The logged-in base scene "menuLogado": the controllers, the book screen (sky, clouds, bobbing
/// ground, school ranking and shelf) and, on a canvas above every world, the head-up panel, the
/// side menu with the parents' area and PIN pad, the avatar panel, the loading panel and the
/// offline and loading overlays.
/// </summary>
public static class CenaMenuLogado
{
    /// <summary>The head-up panel's canvas, which the worlds find by this name to hide it while a game covers them.</summary>
    public const string CanvasHud = "MainGUI";

    /// <summary>Shows the head-up panel again; its canvas, or null with no logged-in menu.</summary>
    public static Canvas? LigaHud(Game game)
    {
        // The search includes inactive objects, so a hidden canvas is found too. Only the canvas
        // component is enabled; whether the object itself is active does not change.
        var canvas = game.FindIncludingInactive(CanvasHud)?.Get<Canvas>();
        if (canvas != null) canvas.Enabled = true;
        return canvas;
    }

    public const string Name = "menuLogado";

    /// <summary>
    /// Shared by the side menu's button and the title of the panel it leads to, so both always read
    /// the same.
    /// </summary>
    private static readonly Texto3 AreaDosPaisTexto = new("Área dos pais", "Parents' area", "Área de los padres");

    /// <summary>
    /// Expects a user already logged in: the sex and the name are read from the preferences while
    /// building, so a later change to them does not reach these widgets by itself.
    /// </summary>
    public static void Build(SceneBuilder scene)
    {
        var game = scene.Game;

        // ---- Controllers, camera and sound ----
        var controleBase = scene.Object(ControleMenu.ObjetoBase);
        // Both controllers must exist before any widget, because the builders below write into
        // their fields and bind their methods as listeners.
        var menu = controleBase.Add<ControleMenu>();
        controleBase.Add<IQormTween>();
        controleBase.Add<BloquearClick>();
        controleBase.Add<somQuandoClica>().audio = game.Resources.LoadClip(MenuScene.SomClique);
        var livros = scene.Object(AnimacaoTelaLivros.ObjetoLivros).Add<AnimacaoTelaLivros>();

        var camera = scene.Object("cameraMenuLogado");
        camera.Tag = "MainCamera";
        camera.Add<Camera>().BackgroundColor = Paleta.Ceu;

        // A source without a clip, found by others under this name; the music gets a source of its
        // own so that it can be stopped separately.
        scene.Object(uteis.EfeitosAudio).Add<AudioSource>();
        var musica = scene.Object("MusicaMenu").Add<AudioSource>();
        // ArteMenu.Registra registers the clip under this key, so it has to run before the scene
        // is built.
        musica.Clip = game.Resources.LoadClip(ArteMenu.MusicaMenu);
        musica.Loop = true;
        musica.PlayOnAwake = true;
        musica.Volume = 0.35f;
        // Puts the music on the menu's list of sources to stop; a source left off that list would
        // not be reached through it.
        menu.AudiosParaParar.Add(musica);

        // ---- The book screen ----
        var tela = scene.Canvas("CanvasMenu");
        var ceu = tela.Panel("pnlCeu", Paleta.Ceu);
        livros.pnlCeu = ceu;
        // Clouds 0, 1 and 3 drift in from the sides; cloud 2 fades in where it stands.
        var nuvens = new[] { (-760f, 232f), (780f, 205f), (-470f, 236f), (-820f, 212f) };
        for (int i = 0; i < nuvens.Length; i++)
        {
            // The object names count from 1 and the list from 0: Nuvem3 is entry 2, the cloud that
            // fades in. The order of the positions is therefore part of the animation.
            var nuvem = ceu.Figura("Nuvem" + (i + 1), nuvens[i].Item1, nuvens[i].Item2, 210, 72, Paleta.NuvemTenue, PlaceholderShape.Circle,
                arte: "Nuvem");
            livros.ListaNuvens.Add(nuvem.Owner);
        }

        var chao = tela.Group("pnlChaoPrincipal").Move(0, -300);
        livros.pnlChaoPrincipal = chao;
        // The dark strip is made first and the lighter one over it. Their upper edges lie at
        // -121.5 and -146, so a dark band 24.5 high stays visible along the top.
        var azul = chao.Figura("chaoAzul", -0.25f, -221.5f, 1500, 200, Paleta.GramaEscura, PlaceholderShape.Box);
        var verde = chao.Figura("chaoVerde", -0.25f, -226f, 1500, 160, Paleta.Grama, PlaceholderShape.Box);
        livros.chaoAzul = azul.Owner;
        livros.chaoVerde = verde.Owner;

        var titulo = tela.TextoTraduzido("txtLivros", new Texto3("Escolha o seu livro", "Choose your book", "Elige tu libro"), 40,
            Paleta.AzulMarinho, negrito: true).At(170, 190, 860, 60);
        livros.txtLivros = titulo.Owner;

        Ranking(tela, menu);
        Estante(tela, livros);

        // ---- Above every world: head-up panel, side menu, panels ----
        var hud = scene.Canvas(CanvasHud, sortOrder: 30);
        // This is the canvas LigaHud enables again, so whatever disables it through the menu is
        // undone there.
        menu.CanvasParaTirar = hud.Get<Canvas>();
        var pnlHud = hud.Group("pnlHUD");
        livros.pnlHUD = pnlHud;
        Hud(pnlHud, menu, livros);

        // An empty, hidden holder. Being made before the side menu and the panels, it lies below
        // all of them.
        menu.DidaticosTela = hud.Group("DidaticosTela", active: false);
        MenuLateral(hud, menu, livros);
        // The parents' area comes before the PIN pad so that the pad covers it, and it is passed
        // on because closing the pad must hide it as well.
        var pais = AreaDosPais(hud, menu);
        PinDosPais(hud, menu, pais);
        Recuperacao(hud, menu);

        // The wait overlay comes before the avatar panel, which therefore stays visible above it.
        // The loading panel, the offline notice and the connection overlay follow in rising order.
        livros.pnlAguarde = hud.Blocker("pnlAguarde", 0.45f);
        PainelDoAvatar(hud, menu, livros);
        livros.PnlLoading = PainelLoading(hud, tela, camera);

        var semInternet = Aviso.Monta(hud, "TelaSemInternet", 0.5f, "CartaoSemInternet", 680, 300, Paleta.Cartao);
        var mensagem = semInternet.Texto("mensagemInternet", "", 40, 600, 160, 30);
        semInternet.Ok("FechaSemInternet", -95, 200, 64, 30);
        // Both controllers get the same notice and the same label, so a text set by one replaces
        // the other's.
        menu.TelaSemInternet = livros.TelaSemInternet = semInternet.Tela;
        menu.mensagemInternet = livros.mensagemInternet = mensagem;

        // Built last so that it covers everything else on this canvas, the offline notice
        // included.
        menu.loadInternet = livros.loadInternet = TelaDeCarregamento.Monta(hud, "loadInternet", 0.35f);
    }

    /// <summary>The school's ranking: the top four and, apart, the student's own row.</summary>
    private static void Ranking(SceneObject tela, ControleMenu menu)
    {
        var painel = tela.Cartao("PainelRankig", 330, 400, Paleta.Cartao, -455, -5);
        menu.PainelRankig = painel;
        painel.TextoTraduzido("TituloRanking", new Texto3("Ranking da escola", "School ranking", "Ranking de la escuela"), 26,
            Paleta.AzulMarinho, negrito: true).At(-20, 170, 270, 44);
        var fechar = painel.Button(nameof(ControleMenu.VoltaDoRank), "X", color: Paleta.Cinza, fontSize: 22);
        fechar.At(140, 170, 40, 40);
        fechar.OnClick.AddListener(menu.VoltaDoRank, nameof(ControleMenu.VoltaDoRank));

        // The three arrays share one index, a row each: 0 to 3 are the top four and 4 is the
        // student. All five are filled here, so code that updates a row needs no null check for
        // these entries.
        menu.Ranks = new Label[5];
        menu.RanksPos = new Label[5];
        menu.RanksImagens = new Image[5];
        for (int i = 0; i < 5; i++)
        {
            // The top rows stand at 115, 60, 5 and -50. The student's row drops to -140, which
            // leaves a gap of 40 between the two blocks where the "Você" heading at -100 fits.
            float y = i < 4 ? 115 - i * 55 : -140;
            var linha = painel.Image("Linha" + i, null, i < 4 ? Paleta.AzulGelo : Paleta.Creme);
            linha.Owner.At(0, y, 300, 50);
            var pos = linha.Owner.Label("RanksPos_" + i, "-", 24, Paleta.AzulBarra);
            pos.Style = FontStyle.Bold;
            pos.Owner.At(-122, 0, 44, 44);
            // The helmet has no sprite yet and the name beside it no text; both are set through
            // the arrays once a ranking is known.
            var capacete = linha.Owner.Image("RanksImagens_" + i, null, Color.White);
            capacete.Owner.At(-72, 0, 40, 40);
            var nome = linha.Owner.Label("Ranks_" + i, "", 22, align: TextAnchor.MiddleLeft);
            nome.Owner.At(46, 0, 180, 44);
            menu.Ranks[i] = nome;
            menu.RanksPos[i] = pos;
            menu.RanksImagens[i] = capacete;
        }
        painel.TextoTraduzido("TituloVoce", new Texto3("Você", "You", "Tú"), 20, Paleta.TextoApagado).At(0, -100, 300, 30);
    }

    /// <summary>The shelf: a sideways scroll view whose content lines the book buttons up.</summary>
    private static void Estante(SceneObject tela, AnimacaoTelaLivros livros)
    {
        var scroll = tela.ScrollView("scvLivros", vertical: false, horizontal: true, withScrollbar: false);
        scroll.Owner.At(170, -10, 880, 300);
        scroll.Owner.Get<Image>()!.Color = Color.Clear;
        var conteudo = scroll.Content!;
        // Fixed to the left edge over the full height with its pivot on the left, so the content
        // grows to the right as books are added and the first book keeps its place.
        conteudo.Anchor(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f));
        // The 880 is only the starting width, equal to the view. The zero height means no
        // difference from the parent, because the anchors already stretch it vertically.
        conteudo.Rect!.SizeDelta = new Vector2(880, 0);
        conteudo.Rect.AnchoredPosition = Vector2.Zero;
        var fila = conteudo.Row(28, new Padding(24, 24, 0, 0));
        fila.ChildAlignment = TextAnchor.MiddleLeft;
        // The width follows the row. Five buttons 156 wide need 5 × 156 + 4 × 28 + 48 = 940, more
        // than the 880 in view, so the shelf scrolls.
        conteudo.Add<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        // The height stays with the anchors; fitting it as well would shrink the content to its
        // buttons.
        conteudo.Get<ContentSizeFitter>()!.VerticalFit = FitMode.Unconstrained;
        livros.scvLivros = scroll.Owner;
        // Entry 0 is the small template and entry 1 the large one. Both names must be registered
        // by ArteMenu.Registra before a button is made from them.
        livros.btnLivrosRef = [ArteMenu.TemplateLivroPequeno, ArteMenu.TemplateLivroGrande];

        // Only the ids of the catalogue's shelf are copied, in its order; the buttons themselves
        // are not made here.
        livros.ListaIdLivros = tela.Game.Livros.Estante.Select(l => l.Id).ToList();
    }

    /// <summary>The head-up bar: side-menu button, avatar and level, points, and the online side screens.</summary>
    private static void Hud(SceneObject pnlHud, ControleMenu menu, AnimacaoTelaLivros livros)
    {
        // Anchored to the top left corner, x counts to the right and y downwards as a negative
        // number. The -48 used along the bar is the middle of its height of 96.
        var topo = new Vector2(0, 1);
        var baseHud = pnlHud.Image("baseHUD", null, Paleta.AzulBarra);
        baseHud.Owner.PresoAoTopo(96);
        // A scale of zero keeps the bar invisible although it is active. The menu button, name and
        // points groups start the same way, and livros holds each of them to bring it in.
        baseHud.Owner.LocalScale = Vector3.Zero;
        livros.baseHUD = baseHud.Owner;

        var btnMenu = pnlHud.Button("BtnMenu", "☰ Menu", color: Paleta.Laranja, fontSize: 26);
        btnMenu.Owner.Anchor(topo, topo).At(78, -48, 130, 64);
        btnMenu.Owner.LocalScale = Vector3.Zero;
        btnMenu.OnClick.AddListener(livros.AbrirMenu, nameof(AnimacaoTelaLivros.AbrirMenu));
        livros.BtnMenu = btnMenu.Owner;

        var baseNome = pnlHud.Group("baseNome");
        baseNome.Anchor(topo, topo).At(285, -48, 260, 80);
        baseNome.LocalScale = Vector3.Zero;
        livros.baseNome = baseNome;
        // Only "1" picks the boy's helmet; any other value, an empty one included, picks "2". This
        // way the key always names one of the two registered pictures.
        var sexo = pnlHud.Game.Prefs.GetString(AccountKeys.sexo);
        var capacete = baseNome.Button("AbrirPainel_" + AnimacaoTelaLivros.PainelAvatar, null,
            pnlHud.Game.Resources.LoadSprite(ArteMenu.Capacete + (sexo == "1" ? "1" : "2")));
        capacete.At(-95, 0, 70, 70);
        // The avatar panel is built further on, above the wait overlay it opens with; the helmet finds it by name.
        var hud = pnlHud.Parent!;
        capacete.OnClick.AddListener(() => livros.AbrirPainel(hud.FindDeep(AnimacaoTelaLivros.PainelAvatar)), "AbrirPainel(pnlAvatar)");
        var nome = baseNome.Label("Nome", "", 26, Color.White, TextAnchor.MiddleLeft);
        nome.Style = FontStyle.Bold;
        nome.Owner.At(38, 0, 180, 50);
        // Lets a long name shrink to the 180 by 50 box instead of running into the level display.
        nome.BestFit = true;
        menu.Nome = nome;

        var baseExp = pnlHud.Group("baseEXP");
        baseExp.Anchor(topo, topo).At(545, -48, 240, 80);
        baseExp.LocalScale = Vector3.Zero;
        livros.baseEXP = baseExp;
        var info = baseExp.Group("infoXP");
        menu.infoXP = info;
        info.TextoTraduzido("RotuloNivel", new Texto3("Nível", "Level", "Nivel"), 22, Color.White, alinha: TextAnchor.MiddleLeft)
            .At(-70, 18, 100, 34);
        var txtLevel = info.Label("TxtLevel", "1", 26, Paleta.Nivel, TextAnchor.MiddleLeft);
        txtLevel.Style = FontStyle.Bold;
        txtLevel.Owner.At(-18, 18, 50, 34);
        var rotuloXp = info.Label("RotuloXP", "XP", 18, Paleta.TextoHud, TextAnchor.MiddleRight);
        rotuloXp.Owner.At(40, 18, 40, 34);
        var xp = info.Label("TotalXP", "0", 22, Color.White, TextAnchor.MiddleRight);
        xp.Owner.At(87, 18, 60, 34);
        var barra = BarraDeProgresso.Escalada(info, "FundoBarra", "Barra", Paleta.AzulNoite, Paleta.Ouro, 0, -16, 230, 26);
        menu.Barra = barra.Barra.Owner;
        // The text hangs on the track and not on the bar, so it keeps its full size and place
        // while the bar changes length.
        var valor = barra.Trilho.Label("ValorXP", "", 20, Color.White);
        valor.Owner.Stretch();
        menu.TxtLevel = txtLevel;
        menu.TotalXP = xp;
        menu.ValorXP = valor;

        // The label is written straight into the menu's field through the out parameter. The
        // centres 722 and 827 leave 5 between two groups 100 wide.
        Pontos(pnlHud, "Challenge", 722, out menu.Desafio);
        Pontos(pnlHud, "Dictation", 827, out menu.Dictation);

        // Anchored to the top right corner, x is negative towards the left. The three buttons
        // cover -385 to -251, -243 to -125 and -117 to -7, each 8 from the next.
        var cantoDireito = Vector2.One;
        var mensagens = pnlHud.BotaoTraduzido(nameof(ControleMenu.AbreMensagens), TelasLaterais.TituloMensagens, Paleta.Verde, 22);
        mensagens.Owner.Anchor(cantoDireito, cantoDireito).At(-318, -48, 134, 64);
        mensagens.OnClick.AddListener(menu.AbreMensagens, nameof(ControleMenu.AbreMensagens));
        var badge = mensagens.Owner.Figura("notificaMensagemNova", -4, -4, 34, 34, Paleta.Vermelho, PlaceholderShape.Circle);
        // The badge is anchored to the button's own top right corner, so it follows the button if
        // that is moved or resized.
        badge.Owner.Anchor(Vector2.One, Vector2.One);
        var quantos = badge.Owner.Label("textoQuantNovaMensagem", "", 20, Color.White);
        quantos.Style = FontStyle.Bold;
        quantos.Owner.Stretch();
        // Starts hidden, as the number of new messages is not known yet.
        badge.Owner.SetActive(false);
        menu.notificaMensagemNova = badge.Owner;
        menu.textoQuantNovaMensagem = quantos;

        var rank = pnlHud.BotaoTraduzido(nameof(ControleMenu.VaiDoRank), TelasLaterais.TituloRank, Paleta.Laranja, 22);
        rank.Owner.Anchor(cantoDireito, cantoDireito).At(-184, -48, 118, 64);
        rank.OnClick.AddListener(menu.VaiDoRank, nameof(ControleMenu.VaiDoRank));

        var relatorio = pnlHud.BotaoTraduzido(nameof(ControleMenu.AbreRelatorio), TelasLaterais.TituloRelatorio, Paleta.Roxo, 22);
        relatorio.Owner.Anchor(cantoDireito, cantoDireito).At(-62, -48, 110, 64);
        relatorio.OnClick.AddListener(menu.AbreRelatorio, nameof(ControleMenu.AbreRelatorio));
    }

    /// <summary>
    /// Makes a caption with a number below it. The caption stays "Challenge" on screen while the
    /// number's object is named "Desafio", so a search by name must use the latter.
    /// </summary>
    private static void Pontos(SceneObject pnlHud, string rotulo, float x, out Label? valor)
    {
        var topo = new Vector2(0, 1);
        var grupo = pnlHud.Group("Pontos" + rotulo);
        grupo.Anchor(topo, topo).At(x, -48, 100, 80);
        grupo.Label("Rotulo" + rotulo, rotulo, 18, Paleta.TextoHud).Owner.At(0, 18, 100, 28);
        var numero = grupo.Label(rotulo == "Challenge" ? "Desafio" : "Dictation", "0", 28, Color.White);
        numero.Style = FontStyle.Bold;
        numero.Owner.At(0, -14, 100, 40);
        valor = numero;
    }

    /// <summary>The side menu: sound, the book's songs, the parents' area and the close button.</summary>
    private static void MenuLateral(SceneObject hud, ControleMenu menu, AnimacaoTelaLivros livros)
    {
        // The same object goes to both controllers, so hiding it through either one closes the
        // side menu with everything in it.
        var fundo = hud.Blocker("PnlFundo", 0.4f);
        livros.PnlFundo = fundo;
        menu.Menu = fundo;
        var corpo = fundo.Image("PnlBaseMenu", null, Paleta.Papel);
        corpo.Owner.PresoAEsquerda(380);
        // Only the width is zero, so the panel can unfold sideways at full height from the left
        // edge.
        corpo.Owner.LocalScale = new Vector3(0, 1, 1);
        livros.PnlBaseMenu = corpo.Owner;
        var cabecalho = corpo.Owner.Label("TituloMenu", "Menu", 36, Paleta.AzulBarra);
        cabecalho.Style = FontStyle.Bold;
        cabecalho.Owner.At(0, 290, 300, 60);

        var som = corpo.Owner.BotaoTraduzido(nameof(ControleMenu.paraSom), new Texto3("Som", "Sound", "Sonido")).At(0, 170, 300, 72);
        // Two listeners on one tap, added in this order: paraSom first, then VerificaSom. Keep the
        // order, so that the check sees the state after the change.
        som.OnClick.AddListener(menu.paraSom, nameof(ControleMenu.paraSom));
        som.OnClick.AddListener(menu.VerificaSom, nameof(ControleMenu.VerificaSom));
        var ban = som.Owner.Figura("BtnBanSom", -36, 0, 56, 56, Paleta.Vermelho, PlaceholderShape.Circle, "✕");
        ban.Owner.Anchor(new Vector2(1, 0.5f), new Vector2(1, 0.5f));
        // The mark lies on the button and lets taps through, otherwise its own area would not
        // switch the sound.
        ban.RaycastTarget = false;
        ban.Owner.SetActive(false);
        livros.BtnBanSom = ban.Owner;

        var player = corpo.Owner.BotaoTraduzido(AnimacaoTelaLivros.BotaoPlayer, new Texto3("Músicas do livro", "Book songs", "Canciones del libro"),
            Paleta.Verde).At(0, 80, 300, 72);
        player.OnClick.AddListener(menu.ChamaPlayer, nameof(ControleMenu.ChamaPlayer));

        var pais = corpo.Owner.BotaoTraduzido(nameof(ControleMenu.AbrePainelSenha), AreaDosPaisTexto, Paleta.Laranja).At(0, -10, 300, 72);
        // The parents' area is built after this menu, so it is looked up on the tap. It is shown
        // first and the PIN pad is then opened over it by the second listener.
        pais.OnClick.AddListener(() => hud.FindDeep("PnlPais")?.SetActive(true), "PnlPais");
        pais.OnClick.AddListener(menu.AbrePainelSenha, nameof(ControleMenu.AbrePainelSenha));

        var fechar = fundo.Button("BtnFecharMenu", "X", color: Paleta.Vermelho, fontSize: 34).ComEsc();
        // The button is 76 wide and centred at 420, so it begins at 382, just beside the menu
        // panel of 380.
        fechar.Owner.Anchor(new Vector2(0, 1), new Vector2(0, 1)).At(420, -60, 76, 76);
        fechar.Owner.LocalScale = Vector3.Zero;
        fechar.OnClick.AddListener(livros.FecharMenu, nameof(AnimacaoTelaLivros.FecharMenu));
        livros.BtnFecharMenu = fechar.Owner;
    }

    /// <summary>The parents' area behind the PIN: who is logged in, and the logout.</summary>
    private static SceneObject AreaDosPais(SceneObject hud, ControleMenu menu)
    {
        var pais = Aviso.Monta(hud, "PnlPais", 0.45f, "CartaoPais", 600, 400, Paleta.Cartao);
        pais.Cartao.TextoTraduzido("TituloPais", AreaDosPaisTexto, 34, Paleta.AzulBarra, negrito: true).At(0, 140, 540, 56);
        // The name is read once, while the scene is built.
        pais.Texto("TxtConta", menu.Game.Prefs.GetString(AccountKeys.Nome), 60, 540, 50, 28);
        var sair = pais.Botao(nameof(ControleMenu.Logout), new Texto3("Sair da conta", "Log out", "Cerrar sesión"), 0, -40, 300, 72,
            Paleta.Vermelho, 28);
        sair.OnClick.AddListener(menu.Logout, nameof(ControleMenu.Logout));
        // Closing hides only this panel. The PIN pad has its own close button, which hides both.
        pais.Fecha(pais.Botao("FechaPais", Rotulos.Fechar, 0, -140, 220, 60, Paleta.Cinza)).ComEsc();
        return pais.Tela;
    }

    /// <summary>The four-digit PIN pad over the parents' area.</summary>
    private static void PinDosPais(SceneObject hud, ControleMenu menu, SceneObject pais)
    {
        var senha = Aviso.Monta(hud, "PainelSenha", 0.8f, "CartaoSenha", 440, 600, Paleta.Cartao);
        var painel = senha.Tela;
        var cartao = senha.Cartao;
        menu.PainelSenha = painel;
        cartao.TextoTraduzido("TituloSenha", new Texto3("Senha dos pais", "Parents' PIN", "Clave de los padres"), 28, Paleta.AzulBarra,
            negrito: true).At(0, 255, 400, 44);
        var campo = cartao.Image("FundoCampoSenha", null, Paleta.AzulGelo);
        campo.Owner.At(0, 195, 360, 64);
        // A plain label that starts with the prompt, not an input field, so digits come in through
        // the keys below.
        var texto = campo.Owner.Label("campoSenha", SenhaDosPais.DigiteSenha, 30);
        texto.Owner.Stretch();
        menu.campoSenha = texto;

        for (int d = 0; d <= 9; d++)
        {
            // Digits 1 to 9 fill three rows of three, and 0 goes alone to the middle of the
            // fourth. For 5, row (5 - 1) / 3 = 1 and column 4 % 3 = 1 give x = 0 and y = 14; for
            // 0, row 3 and column 1 give x = 0 and y = -158.
            int linha = d == 0 ? 3 : (d - 1) / 3, coluna = d == 0 ? 1 : (d - 1) % 3;
            var tecla = cartao.Button("ClicouSenha_" + d.ToString(CultureInfo.InvariantCulture), d.ToString(CultureInfo.InvariantCulture), fontSize: 34);
            tecla.At(-110 + coluna * 110, 100 - linha * 86, 96, 74);
            // The digit is passed as an argument, so each key keeps its own value after the loop
            // ends.
            tecla.OnClick.AddListener(menu.ClicouSenha, d, $"ClicouSenha({d})");
        }

        var recuperar = senha.Botao("btRecuperar", new Texto3("Esqueci a senha", "Forgot the PIN", "Olvidé la clave"), -90, -256, 220, 56,
            Paleta.Laranja, 22);
        recuperar.OnClick.AddListener(menu.RecuperaSenha, 1, "RecuperaSenha(1)");
        // The way to recover the PIN starts hidden, and the menu decides through btRecuperar when
        // to offer it.
        recuperar.Owner.SetActive(false);
        menu.btRecuperar = recuperar.Owner;

        var fechar = senha.Botao("FechaSenha", Rotulos.Fechar, 120, -256, 160, 56, Paleta.Cinza, 22).ComEsc();
        // The parents' area is already active beneath the pad. Hiding the pad alone would leave it
        // open without a PIN, so both go together.
        fechar.OnClick.AddListener(() => { painel.SetActive(false); pais.SetActive(false); }, "FechaSenha");
    }

    /// <summary>
    /// Explains that a new PIN needs a new login and offers the logout. The pad's button calls
    /// RecuperaSenha with 1 and this panel's button calls it with 2, so that method must keep the
    /// two steps apart.
    /// </summary>
    private static void Recuperacao(SceneObject hud, ControleMenu menu)
    {
        var painel = Aviso.Monta(hud, "PainelRecuperar", 0.55f, "CartaoRecuperar", 640, 360, Paleta.Cartao);
        menu.PainelRecuperar = painel.Tela;
        painel.Texto("TxtRecuperar", new Texto3(
            "Para criar uma nova senha, saia e entre de novo com a sua conta Nuvex.",
            "To set a new PIN, log out and log in again with your Nuvex account.",
            "Para crear una nueva clave, sal y vuelve a entrar con tu cuenta Nuvex."), 70, 580, 150, 26);
        var sair = painel.Botao("RecuperaSenha_2", new Texto3("Sair e criar nova senha", "Log out for a new PIN", "Salir y crear clave"),
            -130, -110, 280, 64, Paleta.Vermelho, 24);
        sair.OnClick.AddListener(menu.RecuperaSenha, 2, "RecuperaSenha(2)");
        painel.Fecha(painel.Botao("FechaRecuperar", new Texto3("Cancelar", "Cancel", "Cancelar"), 170, -110, 200, 64, Paleta.Cinza, 24)).ComEsc();
    }

    /// <summary>The avatar panel: the large figure and the avatar's name.</summary>
    private static void PainelDoAvatar(SceneObject hud, ControleMenu menu, AnimacaoTelaLivros livros)
    {
        // The name comes from the constant the helmet button searches for, so the two must go on
        // sharing it.
        var painel = hud.Figura(AnimacaoTelaLivros.PainelAvatar, 0, 0, 560, 480, Paleta.Cartao, arte: "CartaoAvatar");
        var figura = painel.Owner.Image("ImagemGrande", null, Color.White);
        figura.Owner.At(0, 40, 220, 300);
        menu.ImagemGrande = figura;
        var nome = painel.Owner.Label("txtAvatarClasse", "", 32, Paleta.AzulBarra);
        nome.Style = FontStyle.Bold;
        nome.Owner.At(0, -145, 500, 50);
        menu.txtAvatarClasse = nome;
        var fechar = painel.Owner.BotaoTraduzido("FecharPainel_" + AnimacaoTelaLivros.PainelAvatar, Rotulos.Fechar).At(0, -205, 200, 56);
        // The panel itself is handed over, so FecharPanel needs no search, unlike the helmet,
        // which opens it before this code has run.
        fechar.OnClick.AddListener(livros.FecharPainel, painel.Owner, "FecharPainel(pnlAvatar)");
        fechar.ComEsc();
        // Hidden only after its children are complete; the helmet's search must therefore find
        // inactive objects.
        painel.Owner.SetActive(false);
    }

    /// <summary>The loading panel between the pick and the module menu; the book screen and its camera go once it ends.</summary>
    private static SceneObject PainelLoading(SceneObject hud, SceneObject tela, SceneObject camera)
    {
        var painel = hud.Panel("PnlLoading", Paleta.AzulForte, active: false);
        painel.Add<IQormTween>();
        var loading = painel.Add<Loading>();
        // One place towards each corner, to the right and left alternately. The list is filled in
        // this order, so changing it changes which cloud an index in Loading means.
        var lugares = new[] { (900f, 420f), (-1100f, 360f), (860f, -480f), (-1000f, -400f) };
        for (int i = 0; i < lugares.Length; i++)
        {
            var nuvem = painel.Figura("NuvemLoading" + (i + 1), lugares[i].Item1, lugares[i].Item2, 300, 120, Color.White, arte: "NuvemLoading");
            loading.ListaNuvens.Add(nuvem.Owner);
        }
        var logo = painel.Figura("LogoNuvex", 0, 60, 420, 160, Paleta.Laranja, rotulo: "Nuvex");
        // Invisible at first; Loading holds the logo and can let it grow in.
        logo.Owner.LocalScale = Vector3.Zero;
        loading.LogoNuvex = logo.Owner;
        var barra = BarraDeProgresso.Escalada(painel, "LoadBorda", "LoadBarra", Paleta.AzulNoite, Paleta.Ouro, 0, -120, 520, 34);
        loading.LoadBorda = barra.Trilho;
        loading.LoadBarra = barra.Barra.Owner;
        painel.TextoTraduzido("TxtLoading", new Texto3("Carregando o seu livro...", "Loading your book...", "Cargando tu libro..."), 32,
            Color.White).At(0, -185, 600, 50);
        // Only the book screen is listed. This panel hangs on the upper canvas, so it stays in
        // view when the book screen is switched off.
        loading.desabilitaEmGame.Add(tela);
        loading.cameraMenuLogado = camera;
        return painel;
    }
}
