using System.Numerics;
using App.Common.Shuffles;
using App.Main.Account;
using App.Main.MainMenu;
using App.YoungChildren.Recorder;
using Engine;
using Engine.Audio;
using Engine.Physics;

namespace App.Worlds.Adventure;

/// <summary>
/// The walking world's controller: the four obstacles cleared by their props (plant, explosion, ox,
/// bridge) recorded per student and book and restored at every load, the character back where it
/// was before a game, the done lessons counted, and the padlock and congratulations once enough
/// games are done.
/// </summary>
public sealed class Controle : Component
{
    public const string Objeto = "Controle";
    public const string TagTitulos = "titulosAdventureKV";
    public const string ColisorCaminho = "colisorCaminho";
    public const string ObjetoJacare = "ClicadoJ";
    /// <summary>Lessons counted of each kind, and how many done make the world complete.</summary>
    public const int LicoesContadas = 24;
    public const int ParaCompletar = 20;
    public const int Planta = 0, Explosao = 2, Boi = 3, Ponte = 4;
    public const int GotasDoBoi = 3;

    /// <summary>The area or event handled last.</summary>
    public static int Onde;

    public SceneObject? Personagem;
    /// <summary>The obstacle groups: 0 plant, 1 none, 2 explosion, 3 ox, 4 bridge.</summary>
    public Acoes[] AcoesGame = [];
    public int contaBoi;
    public Jacare? jacare;
    public SceneObject? posiBoi;
    public SceneObject? MapaParaMover;
    public AudioSource? audioBackgroud;
    public int ParouMorte;
    public List<SceneObject> Cadeados = new();
    public List<SceneObject> jogosDidaticos = new();
    public SceneObject? painelDeTitulos;
    public SceneObject? PosicaoInicialPersonagem;
    /// <summary>[0] bridge, [1] plant, [2] explosion, [3] ox.</summary>
    public AudioClip?[] somOK = new AudioClip?[4];
    public int parou;
    public SceneObject? Congra;
    public SceneObject? HabilitaMov;

    /// <summary>The pictures and colliders of one obstacle.</summary>
    public sealed class Acoes
    {
        public SceneObject?[] Objetos = [];
        public Vector3 localInicio;
        public int posAtual;
    }

    private movimentacao? Mover => Owner.Get<movimentacao>();
    private DetectaColisao? Detecta => Personagem?.Get<DetectaColisao>();

    protected override void OnStart()
    {
        // No launch of this game is pending, so a "game running" left over from a scene that went without its end is stale.
        if (ControleMenu.EmDidatico && !LancamentoKV.Do(Game).Ativo)
        {
            Log.Info("Controle: a game was still marked running with none launched; cleared");
            ControleMenu.EmDidatico = false;
        }
        StartRoutine(MostraHabilita());
        painelDeTitulos = Game.Find(ControleMenu.ObjetoBase)?.Get<ControleMenu>()?.DidaticosTela;
        jogosDidaticos = Game.FindAllWithTag(TagTitulos).ToList();
        Restaura();
        var prefs = Game.Prefs;
        if (Completo())
        {
            Log.Info("Completou tudo");
            if (prefs.GetString(ChavesKV.peronagemVaiParaInicio) == ChavesKV.Sim && Personagem != null && PosicaoInicialPersonagem != null)
            {
                Personagem.LocalPosition = PosicaoInicialPersonagem.LocalPosition;
                // The area and the alligator's side follow where the character now stands.
                AjustaArea(Area(Personagem.LocalPosition));
                StartRoutine(Detecta?.moveCenarioNaHora(null) ?? Nada());
            }
        }
        prefs.SetString(ChavesKV.peronagemVaiParaInicio, ChavesKV.Sim);
        prefs.Save();
        if (prefs.GetString(Chave(ChavesKV.PassouPlanta)) == ChavesKV.Sim) Colisor(Planta, 5, false);
    }

    private static IEnumerator<Wait> Nada() { yield break; }

    private IEnumerator<Wait> MostraHabilita()
    {
        yield return Wait.Seconds(1);
        HabilitaMov?.SetActive(true);
    }

    private string Chave(string nome) => ChavesKV.DoAluno(Game.Prefs, nome);

    /// <summary>Lessons 1 to 24 of both kinds done (above 6) by this student in this book.</summary>
    public int LicoesFeitas()
    {
        var prefs = Game.Prefs;
        int livro = prefs.GetInt(AccountKeys.livroEscolhido);
        var cod = prefs.GetString(AccountKeys.CodAluno);
        int feitas = 0;
        for (int n = 1; n <= LicoesContadas; n++)
            foreach (var tipo in new[] { TipoGame.CHALLENGE, TipoGame.DICTATION })
                if (prefs.GetInt(ChavesDidaticos.Conclusao(livro, cod, tipo, n)) > ChavesDidaticos.FeitaAcimaDe) feitas++;
        return feitas;
    }

    public bool Completo() => LicoesFeitas() >= ParaCompletar;

    /// <summary>The area of a local position: 1 east of 0, then each later rule that holds wins; elsewhere the current one stays.</summary>
    public int Area(Vector3 p)
    {
        int a = p.X > 0 ? 1 : parou;
        if (p.X > 15 && p.Y > 20) a = 2;
        if (p.X > 0 && p.Y < 10) a = 3;
        if (p.X > 20 && p.Y < 16) a = 4;
        if (p.X > 34 && p.Y > 12) a = 5;
        return a;
    }

    private void Restaura()
    {
        var prefs = Game.Prefs;
        var salva = EstaticosKV.PegaPosPersonagem();
        if (salva != Vector3.Zero && Personagem != null)
        {
            Mover?.Para();
            Personagem.LocalPosition = salva;
        }
        int a = Area(Personagem?.LocalPosition ?? Vector3.Zero);
        parou = a;
        Onde = a;
        if (Detecta is { } detecta) detecta.posAtual = a;

        if (prefs.GetString(Chave(ChavesKV.PassouPlanta)) == ChavesKV.Sim) PlantaCrescida(tocaSom: true);
        if (prefs.GetString(Chave(ChavesKV.PassouExplosao)) == ChavesKV.Sim)
        {
            Mostra(Explosao, 2, false);
            Mostra(Explosao, 0, false);
            Mostra(Explosao, 1, false);
            parou = 3;
            prefs.SetInt(Chave(ChavesKV.atual), 3);
        }
        if (prefs.GetString(Chave(ChavesKV.PassouBoi)) == ChavesKV.Sim)
        {
            for (int i = 0; i < GotasDoBoi; i++) SoltouEvento(4);
        }
        if (prefs.GetString(Chave(ChavesKV.PassouPonte)) == ChavesKV.Sim)
        {
            SoltouEvento(5);
            if (a == 5) Mostra(Boi, 0, false);
        }
        AjustaArea(a);
        prefs.Save();
        if (Detecta is { } d) StartRoutine(d.moveCenarioNaHora(null));
        StartRoutine(VerificaCadeado());
    }

    /// <summary>The alligator waits on the far side once the character stands beyond it.</summary>
    private void AjustaArea(int a)
    {
        var prefs = Game.Prefs;
        bool alemDoJacare = (a == 4 && prefs.GetString(Chave(ChavesKV.PassouBoi)) == ChavesKV.Sim)
            || (a == 5 && prefs.GetString(Chave(ChavesKV.PassouPonte)) == ChavesKV.Sim);
        if (jacare is { IsAlive: true } j)
        {
            j.lado = alemDoJacare ? 2 : 1;
            j.mudaLado();
        }
    }

    /// <summary>An obstacle received its prop.</summary>
    public void SoltouEvento(int qual)
    {
        Onde = qual;
        ControleMenu.clicado = true;
        var prefs = Game.Prefs;
        switch (qual)
        {
            case 1:
                uteis.TocarSom(Som(1));
                if (Ativo(Planta, 2)) PlantaCrescida(tocaSom: false);
                else if (Ativo(Planta, 1))
                {
                    Mostra(Planta, 1, false);
                    Mostra(Planta, 2, true);
                }
                else Mostra(Planta, 1, true);
                break;
            case 3:
                prefs.SetString(Chave(ChavesKV.PassouExplosao), ChavesKV.Sim);
                prefs.Save();
                uteis.TocarSom(Som(2));
                StartRoutine(Explode());
                break;
            case 4:
                uteis.TocarSom(Som(3));
                contaBoi++;
                Mostra(Boi, 4, false);
                if (contaBoi == GotasDoBoi)
                {
                    Mostra(Boi, 0, false);
                    parou = 4;
                    prefs.SetString(Chave(ChavesKV.PassouBoi), ChavesKV.Sim);
                    prefs.SetInt(Chave(ChavesKV.atual), 4);
                    prefs.Save();
                    Mostra(Boi, 1, false);
                    Mostra(Boi, 2, false);
                    Mostra(Boi, 3, false);
                }
                break;
            case 5:
                uteis.TocarSom(Som(0));
                Mostra(Ponte, 0, false);
                Mostra(Ponte, 1, false);
                Mostra(Ponte, 2, true);
                Mostra(Ponte, 3, false);
                Registra(5, ChavesKV.PassouPonte);
                break;
        }
    }

    /// <summary>The plant at its last stage at once: grown, its ditch covered and the way free, recorded as passed.</summary>
    private void PlantaCrescida(bool tocaSom)
    {
        if (tocaSom) uteis.TocarSom(Som(1));
        Mostra(Planta, 3, true);
        Mostra(Planta, 2, false);
        Mostra(Planta, 1, false);
        Mostra(Planta, 0, false);
        Mostra(Planta, 4, false);
        Colisor(Planta, 5, false);
        Game.Find(ColisorCaminho)?.SetActive(false);
        Registra(1, ChavesKV.PassouPlanta);
    }

    private IEnumerator<Wait> Explode()
    {
        Mostra(Explosao, 2, true);
        Mostra(Explosao, 0, false);
        yield return Wait.Seconds(1);
        Mostra(Explosao, 1, false);
        Mostra(Explosao, 2, false);
        parou = 3;
        Game.Prefs.SetInt(Chave(ChavesKV.atual), 3);
        Game.Prefs.Save();
    }

    private void Registra(int area, string chave)
    {
        var prefs = Game.Prefs;
        parou = area;
        prefs.SetString(Chave(chave), ChavesKV.Sim);
        prefs.SetInt(Chave(ChavesKV.atual), parou);
        prefs.Save();
    }

    /// <summary>A prop of obstacle <paramref name="qual"/> was pressed: its hint goes.</summary>
    public void ClicouEvento(int qual)
    {
        ControleMenu.clicado = true;
        switch (qual)
        {
            case 1: Mostra(Planta, 6, false); break;
            case 3: Mostra(Explosao, 3, false); break;
            case 4: Mostra(Boi, 4, false); break;
            case 5: Mostra(Ponte, 3, false); break;
        }
    }

    public void CadeadoErr() => StartRoutine(VerificaCadeado());

    private IEnumerator<Wait> VerificaCadeado()
    {
        yield return Wait.Seconds(2);
        if (!Completo()) yield break;
        Log.Info("Cadeado: every game is done; the padlock opens");
        if (Cadeados.Count > 0) Cadeados[0]?.SetActive(false);
        Congra?.SetActive(true);
        Game.Prefs.SetString(Chave(ChavesKV.viuAnimacao), "nao");
        Game.Prefs.Save();
    }

    /// <summary>After a lost try: the plant grown, the character at the start, the alligator on its first side, the camera following.</summary>
    public void ReiniciarMorte(int parouEste)
    {
        if (parouEste != 0) return;
        PlantaCrescida(tocaSom: true);
        if (Personagem != null && PosicaoInicialPersonagem != null)
        {
            Mover?.Para();
            Personagem.LocalPosition = PosicaoInicialPersonagem.LocalPosition;
        }
        if (Detecta is { } d) StartRoutine(d.moveCenario(null));
        if (Game.Find(ObjetoJacare)?.Get<Jacare>() is { } j)
        {
            j.lado = 1;
            j.mudaLado();
        }
    }

    public void Volta() => Game.Scenes.Load(App.Main.MainMenu.CenaMenuLogado.Name);

    // ---- The groups' objects ----

    private SceneObject? Peca(int grupo, int i) =>
        grupo < AcoesGame.Length && i < AcoesGame[grupo].Objetos.Length ? AcoesGame[grupo].Objetos[i] : null;

    private bool Ativo(int grupo, int i) => Peca(grupo, i) is { ActiveSelf: true };

    private void Mostra(int grupo, int i, bool mostra) => Peca(grupo, i)?.SetActive(mostra);

    private void Colisor(int grupo, int i, bool ligado)
    {
        if (Peca(grupo, i)?.Get<BoxCollider2D>() is { } c) c.Enabled = ligado;
    }

    private AudioClip? Som(int i) => i < somOK.Length ? somOK[i] : null;
}
