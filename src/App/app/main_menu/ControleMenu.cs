using Engine.Platform;
using System.Globalization;
using System.Numerics;
using App.Common;
using App.YoungChildren;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.UI;
using App.Main.Account;
using App.Main.Books;
using App.Main.MainMenu.Shelf;
using App.Main.Service;
using App.Main.Login;
using App.Worlds.Yellow;

namespace App.Main.MainMenu;

/// <summary>
/// The logged-in base scene's controller. It stays loaded under every world and game, so it is
/// the one place that knows whether a side screen, a world or a game is on top: it uploads the
/// queued results, fills the avatar and ranking panel, owns the sound switch, the parents' PIN pad
/// (its rules in <see cref="SenhaDosPais"/>), the logout and the online side screens.
/// </summary>
public sealed class ControleMenu : Component
{
    public const string ObjetoBase = "controleBase";
    public const string PararSom = "pararSom";
    public const string IdPais = "idPais";
    public const string CenaPlayer = "player";

    // ---- Shared with the worlds and games ----

    /// <summary>The menu controller of the current "menuLogado".</summary>
    public static ControleMenu? instance;
    /// <summary>Something covers the world: the side menu, the didactic-titles panel or an extra scene.</summary>
    public static bool inMenu;
    /// <summary>A didactic game is running.</summary>
    public static bool EmDidatico;
    public static bool clicado;
    public static SceneObject? TelaRank;
    public static SceneObject? TelaMensagens;
    public static SceneObject? TelaRelatorio;

    /// <summary>The logged-in user, from the login record.</summary>
    public static class Aluno
    {
        public static int id;
        public static string Nome = "";
        public static string Email = "";
        public static int Sexo = 1;
        public static int Xp = 1;
        public static string Prof = "";
        public static int Unidade;
    }

    /// <summary>The user's avatar as the service last reported it.</summary>
    public static class Avatar
    {
        public static int id;
        public static string Nome = "";
        public static int Classe = 1;
        /// <summary>The level, counted from 1.</summary>
        public static int Evolucao = 1;
        public static Sprite? Foto;
    }

    // ---- Set by the scene ----

    public List<AudioSource> AudiosParaParar = new();
    /// <summary>The side menu; while it is shown the world counts as covered.</summary>
    public SceneObject? Menu;
    public SceneObject? DidaticosTela;
    public Label? campoSenha;
    public SceneObject? PainelSenha;
    public SceneObject? btRecuperar;
    public SceneObject? PainelRecuperar;
    public SceneObject? PainelRankig;
    public SceneObject? loadInternet;
    public SceneObject? TelaSemInternet;
    public Label? mensagemInternet;
    public Canvas? CanvasParaTirar;
    public SceneObject? GameParaTirar;
    /// <summary>Above this number of loaded scenes a game counts as running.</summary>
    public int QtdeDeCenas = 2;

    public Label? Nome;
    public Label? txtAvatarClasse;
    public Label? TxtLevel;
    public Label? Desafio;
    public Label? Dictation;
    public Label? TotalXP;
    public Label? ValorXP;
    public SceneObject? Barra;
    public Image? ImagemGrande;
    public SceneObject? infoXP;
    public Label[] Ranks = [];
    public Label[] RanksPos = [];
    public Image[] RanksImagens = [];
    public SceneObject? notificaMensagemNova;
    public Label? textoQuantNovaMensagem;

    // ---- Set by code ----

    public string urlNuvex = "";
    public bool comSom = true;
    public bool emDidatico;
    public bool passouDid;
    public int idLivro;
    public string String_Aluno = "";
    public string[] ListaDados = [];
    /// <summary>The walking world's character collider, handed over by that world when it opens.</summary>
    public BoxCollider2D? ColisorPersonagem;

    private readonly SenhaDosPais _senha;

    public ControleMenu() => _senha = new SenhaDosPais(this);

    protected override void OnCreate()
    {
        instance = this;
        // The base menu loads as the only scene, so no game can be over it yet: a mark left by a game
        // that was open at logout would otherwise keep the menu quiet and its results back for good.
        EmDidatico = false;
        inMenu = false;
        urlNuvex = Game.Service.ServiceBase + ServiceClient.CommandPath + "?comando=";
    }

    protected override void OnStart()
    {
        var prefs = Game.Prefs;
        prefs.SetString(ChavePorLivro("viuAnimacao"), "nao");
        VerificaSom();
        LeRegistro();
        StartRoutine(Tempo());
        idLivro = prefs.GetInt(AccountKeys.livroEscolhido);
        StartRoutine(vejaGravaDados());
    }

    /// <summary>"&lt;B&gt;&lt;C&gt;" + name: a key of the chosen book and the logged-in student.</summary>
    private string ChavePorLivro(string nome) =>
        Game.Prefs.GetInt(AccountKeys.livroEscolhido).ToString(CultureInfo.InvariantCulture) + Game.Prefs.GetString(AccountKeys.CodAluno) + nome;

    /// <summary>Fills <see cref="Aluno"/> and the ranking category from the login record; a field that is not a number keeps its default.</summary>
    private void LeRegistro()
    {
        String_Aluno = Game.Prefs.GetString(AccountKeys.AlunoLogado);
        ListaDados = String_Aluno.Split('*');
        Aluno.id = Numero(0, 0);
        // Field 10 runs on into the book entries.
        Aluno.Email = Campo(10).Split('#')[0];
        Aluno.Sexo = Numero(7, 1);
        Aluno.Unidade = Numero(3, 0);
        Game.Prefs.SetInt(IdPais, Numero(5, 0));
    }

    private string Campo(int i) => i < ListaDados.Length ? ListaDados[i] : "";

    private int Numero(int campo, int padrao)
    {
        if (InvariantFormat.TryParseInt(Campo(campo), out var n)) return n;
        Log.Info($"ControleMenu: field {campo} of the login record is not a number; using {padrao}");
        return padrao;
    }

    // ---- Watching the scenes ----

    /// <summary>Once a second: is the world covered by the side menu, the titles panel or another scene?</summary>
    private IEnumerator<Wait> Tempo()
    {
        yield return Wait.Seconds(1);
        while (true)
        {
            // The book is picked on the shelf after this menu started, so the threshold follows the pick.
            idLivro = Game.Prefs.GetInt(AccountKeys.livroEscolhido);
            int limite = idLivro is 47 or 48 or 49 ? 1 : 2;
            inMenu = Menu is { ActiveInHierarchy: true } || DidaticosTela is { ActiveInHierarchy: true } || Game.Scenes.Count > limite;
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>The game watch: when a game starts the menu goes quiet, when it ends sound returns and its results go up.</summary>
    protected override void OnUpdate()
    {
        bool rodando = Game.Scenes.Count > QtdeDeCenas || EmDidatico;
        emDidatico = rodando;
        if (rodando == passouDid) return;
        passouDid = rodando;
        HabilitaAudios(!rodando);
        if (rodando)
        {
            if (ColisorPersonagem is { IsAlive: true })
            {
                ColisorPersonagem.Enabled = false;
                if (CanvasParaTirar is { IsAlive: true }) CanvasParaTirar.Enabled = false;
                if (GameParaTirar is { IsAlive: true }) GameParaTirar.LocalPosition = new Vector3(10000, 1, 1);
            }
            return;
        }
        HabilitaAudios(comSom);
        App.Worlds.Adventure.movimentacao.ParaCaminhada = true;
        if (ColisorPersonagem is { IsAlive: true })
        {
            ColisorPersonagem.Enabled = true;
            if (CanvasParaTirar is { IsAlive: true }) CanvasParaTirar.Enabled = true;
            if (GameParaTirar is { IsAlive: true }) GameParaTirar.LocalPosition = new Vector3(678.3469f, 378.4816f, 0);
        }
        StartRoutine(vejaGravaDados());
    }

    private void HabilitaAudios(bool ligados)
    {
        foreach (var a in AudiosParaParar)
            if (a is { IsAlive: true }) a.Enabled = ligados;
    }

    // ---- Result upload and panel ----

    /// <summary>One upload pass of the chosen book's queues; the panel is refreshed after it.</summary>
    public IEnumerator<Wait> vejaGravaDados()
    {
        yield return Wait.Run(EnvioDeResultados.Passada(this, CodParaLivro));
        StartRoutine(ColetaInfo());
    }

    /// <summary>
    /// The book's title as the work reports of this pass carry it, blanks written "%20"; the books
    /// whose own worlds send their reports (Red, Green), and books of no known title, have none here.
    /// </summary>
    public string CodParaLivro(int livro) => Game.Livros.De(livro).TituloNosRelatoriosDoMenu;

    /// <summary>Avatar, points, level bar and school ranking, then the unread-message badge.</summary>
    public IEnumerator<Wait> ColetaInfo()
    {
        try
        {
            loadInternet?.SetActive(true);
            var avatar = Game.Service.Send("pega_avatar", ("id_aluno", Aluno.id.ToString(CultureInfo.InvariantCulture)));
            yield return Wait.For(avatar);
            if (!RespostasDoPainel.LeAvatar(avatar, out var a))
            {
                Log.Info(avatar.Failed ? avatar.ErrorForLog : "pega_avatar: the answer is not an avatar: " + LogMask.Answer(avatar.Answer));
                if (Nome != null) Nome.Text = Game.Prefs.GetString(AccountKeys.usuarioKids);
                infoXP?.SetActive(false);
                yield break;
            }
            Avatar.id = a.Id;
            Avatar.Nome = a.Nome;
            Avatar.Classe = a.Classe;
            Avatar.Evolucao = a.Nivel;
            Texto(Nome, Avatar.Nome);
            infoXP?.SetActive(true);

            var pontos = Game.Service.Send("pega_rank", ("id_avatar", Avatar.id.ToString(CultureInfo.InvariantCulture)));
            yield return Wait.For(pontos);
            if (!RespostasDoPainel.LePontos(pontos, out var p))
            {
                Log.Info(pontos.Failed ? pontos.ErrorForLog : "pega_rank: the answer is not a set of points: " + LogMask.Answer(pontos.Answer));
                yield break;
            }
            string xp = p.Experiencia.ToString(CultureInfo.InvariantCulture);
            Texto(ValorXP, xp);
            Texto(Desafio, p.Challenge.ToString(CultureInfo.InvariantCulture));
            Texto(Dictation, p.Dictation.ToString(CultureInfo.InvariantCulture));
            Texto(TotalXP, xp);
            Texto(TxtLevel, Avatar.Evolucao.ToString(CultureInfo.InvariantCulture));
            var sexo = Game.Prefs.GetString(AccountKeys.sexo);
            Avatar.Foto = Game.Resources.LoadSprite(ArteMenu.Capacete + sexo);
            if (ImagemGrande != null) ImagemGrande.Sprite = Game.Resources.LoadSprite(ArteMenu.PersonagemMaior + sexo);
            Texto(txtAvatarClasse, Avatar.Nome);

            var ranking = Game.Service.Send("dados_rank", ("id_unidade", Aluno.Unidade.ToString(CultureInfo.InvariantCulture)));
            yield return Wait.For(ranking);
            if (!RespostasDoPainel.LeRanking(ranking, out var linhas))
            {
                Log.Info(ranking.Failed ? ranking.ErrorForLog : "dados_rank: the answer is not a ranking: " + LogMask.Answer(ranking.Answer));
                yield break;
            }
            MostraRanking(linhas);

            if (Avatar.Evolucao > 5)
            {
                Texto(ValorXP, xp + "/" + xp);
            }
            else
            {
                var limite = Game.Service.Send("select", ("select", RespostasDoPainel.ConsultaLimite),
                    ("campo", RespostasDoPainel.CampoLimite + Avatar.Evolucao.ToString(CultureInfo.InvariantCulture)));
                yield return Wait.For(limite);
                if (limite.Failed) Log.Info(limite.ErrorForLog);
                else if (RespostasDoPainel.LeLimite(limite.Answer) is long d)
                {
                    if (Barra is { IsAlive: true }) Barra.LocalScale = new Vector3(p.Experiencia / (float)d, 1, 1);
                    Texto(ValorXP, xp + "/" + d.ToString(CultureInfo.InvariantCulture));
                }
                else Log.Info("select: the level threshold is not a number above 0: " + LogMask.Answer(limite.Answer));
            }
            (instance ?? this).VerificaMensagemNova();
        }
        finally
        {
            if (loadInternet is { IsAlive: true }) loadInternet.SetActive(false);
        }
    }

    /// <summary>Rows 0 to 3 are the top four; row 4 is the student's own, or their name with the record count when unranked.</summary>
    private void MostraRanking(IReadOnlyList<(string Nome, string Sexo)> linhas)
    {
        bool achou = false;
        for (int i = 0; i < linhas.Count; i++)
        {
            var (nome, sexo) = linhas[i];
            if (nome == Avatar.Nome)
            {
                Linha(4, nome, i + 1, Aluno.Sexo == 1);
                achou = true;
            }
            if (i < 4) Linha(i, nome, i + 1, sexo == "1");
        }
        if (!achou) Linha(4, Avatar.Nome, linhas.Count, Aluno.Sexo == 1);
    }

    private void Linha(int i, string nome, int posicao, bool menino)
    {
        if (i < Ranks.Length) Texto(Ranks[i], nome);
        if (i < RanksPos.Length) Texto(RanksPos[i], posicao.ToString(CultureInfo.InvariantCulture));
        if (i < RanksImagens.Length && RanksImagens[i] is { IsAlive: true } img)
            img.Sprite = Game.Resources.LoadSprite(ArteMenu.Capacete + (menino ? "1" : "2"));
    }

    /// <summary>Refreshes the unread-message badge; the messages screen waits for the returned routine when it closes.</summary>
    public Routine VerificaMensagemNova() => StartRoutine(ContaMensagens());

    private IEnumerator<Wait> ContaMensagens()
    {
        try
        {
            var mensagens = Game.Service.SendLenient("pega_mensagens_recebidas", ("codigo", Game.Prefs.GetString(AccountKeys.CodAluno)));
            yield return Wait.For(mensagens);
            mensagens.LogReply(Log);
            if (mensagens.Failed) yield break;
            int novas = RespostasDoPainel.ContaNaoLidas(mensagens.Answer);
            notificaMensagemNova?.SetActive(novas > 0);
            if (novas > 0) Texto(textoQuantNovaMensagem, novas.ToString(CultureInfo.InvariantCulture));
        }
        finally
        {
            if (loadInternet is { IsAlive: true }) loadInternet.SetActive(false);
        }
    }

    private static void Texto(Label? label, string texto)
    {
        if (label is { IsAlive: true }) label.Text = texto;
    }

    // ---- Side screens ----

    public void VaiDoRank() => AbreTela(TelasLaterais.Rank, t => TelaRank = t);

    public void AbreMensagens() => AbreTela(TelasLaterais.Mensagens, t => TelaMensagens = t);

    public void AbreRelatorio() => AbreTela(TelasLaterais.Relatorio, t => TelaRelatorio = t);

    public void VoltaDoRank() => PainelRankig?.SetActive(false);

    public static void RemoveMensagens()
    {
        if (TelaMensagens is { IsAlive: true } tela) tela.Game.Destroy(tela);
        TelaMensagens = null;
    }

    /// <summary>The online side screens open only after the probe; offline the notice says why.</summary>
    private void AbreTela(string modelo, Action<SceneObject> guarda) =>
        Game.Service.checkInternetConnection(this, online =>
        {
            if (!online)
            {
                MostraSemInternet(TelaSemInternet, mensagemInternet);
                return;
            }
            var tela = Game.Resources.Instantiate(modelo);
            tela.LocalPosition = Vector3.Zero;
            tela.LocalEulerAngles = Vector3.Zero;
            guarda(tela);
        }, loadInternet, logResult: true);

    /// <summary>The no-connection panel with the offline notice in the stored language.</summary>
    public static void MostraSemInternet(SceneObject? painel, Label? texto)
    {
        painel?.SetActive(true);
        if (texto != null) texto.Text = ServiceClient.OfflineNotice.Atual;
    }

    // ---- Sound ----

    /// <summary>Flips the sound switch for every sound of every loaded scene.</summary>
    public void paraSom()
    {
        bool estavaLigado = comSom;
        comSom = !comSom;
        Game.Prefs.SetString(PararSom, estavaLigado ? "0" : "1");
        AplicaSomATodos(Game);
        int livro = Game.Prefs.GetInt(AccountKeys.livroEscolhido);
        if (livro is 69 or 74) controleGeralAdvLV.pararSomAdvLV();
        else if (App.Worlds.Frolim.FasesFrolim.EhDoFrolim(livro)) App.Worlds.Frolim.controleGeralAdvFrolim.pararSomAdvFrolim();
    }

    /// <summary>Every sound of all loaded scenes, the menu's included, follows the stored switch: off for "0".</summary>
    public static void AplicaSomATodos(Game game) => game.Audio.SetAllMuted(game.Prefs.GetString(PararSom) == "0");

    /// <summary>Applies the stored switch to the menu: the mute mark and the menu's own sounds.</summary>
    public void VerificaSom()
    {
        switch (Game.Prefs.GetString(PararSom))
        {
            case "0": comSom = false; break;
            case "1":
            case "": comSom = true; break;
        }
        Game.Find(AnimacaoTelaLivros.ObjetoLivros)?.Get<AnimacaoTelaLivros>()?.BloquearDesbloquearSom(!comSom);
        HabilitaAudios(comSom);
    }

    public void ChamaPlayer() => Game.Scenes.Load(CenaPlayer, LoadMode.Additive);

    // ---- Parents' PIN ----

    /// <summary>Shows the PIN pad, ready for a new entry.</summary>
    public void AbrePainelSenha() => _senha.Abre();

    /// <summary>One digit of the four-digit PIN; the first PIN ever typed becomes the PIN.</summary>
    public void ClicouSenha(int Numero) => _senha.Digito(Numero);

    /// <summary>The recovery panel; 2 logs out and forgets the PIN, so the next login may set a new one.</summary>
    public void RecuperaSenha(int qual) => _senha.Recupera(qual);

    /// <summary>Back to the login scene with no saved login and the walking world's progress of the chosen book reset.</summary>
    public void Logout()
    {
        Sessao.Logout(Game);
        Game.Scenes.Load(MenuScene.Name);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
