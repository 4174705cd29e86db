/*
 * Builds a small question activity in code so that tests can play BaseCtrl without a real scene.
 * The constructor registers an activity scene and an album scene, loads the activity over the
 * playground and runs one frame. Tests then tap through Toca, choose an answer with RespostaCerta
 * or RespostaErrada, and let time pass with Espera. The wait panel and the triggers' enabled state
 * decide whether a tap counts, as they do for a child.
 */
using App.Tests.Common;
using App.Worlds.Shared;
using App.YoungChildren.Activities;
using App.YoungChildren.Recorder;
using Engine;
using Engine.Audio;
using Engine.UI;
using static App.YoungChildren.Activities.IPerguntasPadrao;

namespace App.Tests.YoungChildren.Activities;

/// <summary>A tap-mode activity scene over an empty world, with an album scene to hand over to.</summary>
public sealed class AtividadeDeTeste
{
    public const string Cena = "atividade_teste";
    public const string Album = "album_teste";

    public Playground P { get; } = new();
    /// <summary>
    /// Goes up each time the album scene is built, so 0 means that the activity has not handed over
    /// yet and 2 would reveal a double hand-over.
    /// </summary>
    public int AlbumAberto;

    /// <summary>
    /// Here quant is the number of question and answer objects on screen, while pool is the number
    /// of entries to draw from; a pool larger than quant leaves some entries out of a turn. The
    /// default of 99 allowed errors keeps the error limit out of the way of tests that are not
    /// about it.
    /// </summary>
    public AtividadeDeTeste(int quant, int turnos, int pool, int errosPermitidos = 99, bool checar = false, bool gravar = false, Action<IVarPadrao, IPerguntasPadrao>? ajusta = null)
    {
        P.Game.Destroy(P.Controller); // the activity brings its own "controle"
        P.Host.Step();
        P.Game.Scenes.Register(Album, _ => AlbumAberto++);
        P.Game.Scenes.Register(Cena, s =>
        {
            var canvas = s.Canvas("CanvasAtividade");
            var espera = canvas.Panel("PnlEspera", active: false);
            var botao = canvas.Button("BtnChecar", "Check");
            var animFinal = canvas.Panel("AnimacaoFinal", active: false);
            // Objects are named by index from 0, and Resposta below relies on that naming to find
            // the answers.
            for (int i = 0; i < quant; i++)
            {
                Objeto(canvas, "Pergunta" + i, r => r.DispararTrigger());
                Objeto(canvas, "Resposta" + i, r => r.DispararTriggerResp());
            }
            var controle = s.Object(VarPadraoObj.Objeto);
            var vars = controle.Add<VarPadraoObj>();
            vars.Padrao = new IVarPadrao
            {
                NomeCenaScore = Album, PlayerPrefPontuacao = "melhor_teste", TiposJogos = IVarPadrao.TipoJogos.SOMCLICAR,
                ExisteBtnChecar = checar, BtnChecar = botao.Owner, AnimacaoFinal = animFinal,
                SomAcerto = new AudioClip("acerto", 0.5f), SomErro = new AudioClip("erro", 0.5f),
            };
            vars.PadraoPerguntas = new IPerguntasPadrao
            {
                QuantDePerguntas = quant, QuantTurno = turnos, QuantErrosPermitidos = errosPermitidos,
                UsarPergRespAleatorio = true, EhEmbaralharResp = true, TocarSomAntes = true,
            };
            for (int i = 0; i < pool; i++)
                vars.PadraoPerguntas.ListaPerguntas.Add(new DeParaPerguntas { Pergunta = "q" + i, Resposta = "r" + i, AudioPergunta = new AudioClip("som" + i, 1f) });
            // Runs after the defaults are set and before the controller is added, so a test can
            // override any of them before the controller sees them.
            ajusta?.Invoke(vars.Padrao, vars.PadraoPerguntas);
            // The recorder is optional, so tests that are not about recording run without one.
            if (gravar)
            {
                var gd = controle.Add<gravaDidaticos>();
                gd.Game = 3;
                gd.tipoGame = TipoGame.CHALLENGE;
            }
            var ctrl = controle.Add<BaseCtrl>();
            ctrl.PnlEspera = espera;
            ctrl.NumeroCha = 5;
            // A fixed seed makes the draw and the shuffle repeat, so a failing test fails the same
            // way again.
            ctrl.Sorteio = new Rng(11);
            botao.OnClick.AddListener(ctrl.BtnChecarResp);
        });
        // The name of the called scene is stored before loading, so it is there when the activity
        // starts.
        P.Game.Prefs.SetString(ChavesDosMundos.CenaChamada, Cena);
        // Loading additively keeps the playground's world underneath, as when an activity is
        // opened from a world.
        P.Game.Scenes.Load(Cena, LoadMode.Additive);
        P.Host.Step();
    }

    private static void Objeto(SceneObject canvas, string nome, Action<BaseCtrlTrigger> toque)
    {
        var o = canvas.Panel(nome);
        o.Label("Texto", "");
        o.Add<PosicaoPergResp>();
        var relay = o.Add<BaseCtrlTrigger>();
        // The click goes through the relay component to the controller, and the caller chooses
        // whether it counts as a question or an answer tap.
        o.Add<EventTrigger>().Add(EventTriggerType.PointerClick, () => toque(relay));
    }

    public BaseCtrl Ctrl => P.Game.Find(VarPadraoObj.Objeto)!.Get<BaseCtrl>()!;
    public bool Aberta => P.Game.Scenes.IsLoaded(Cena);

    /// <summary>A tap as the child makes it: ignored while the wait panel covers the screen or the object's tap is off.</summary>
    public void Toca(string nome)
    {
        // The lookup leaves out inactive objects, so finding the panel means that it is showing
        // and would catch the tap.
        if (P.Game.Find("PnlEspera") is not null) return;
        var o = P.Game.Find(nome)!;
        if (o.Get<EventTrigger>() is { Enabled: true } t) t.OnPointerClick(null!);
    }

    public string RespostaCerta() => Resposta(certa: true);
    public string RespostaErrada() => Resposta(certa: false);

    /// <summary>
    /// Compares each answer's position number with that of the current question and returns the
    /// first that matches, or the first that differs for a wrong answer. If question 0 has position
    /// 2 and the answers hold 1, 2 and 0, the right one is Resposta1 and the wrong one Resposta0.
    /// The loop has no upper bound, so a fitting answer must exist: a wrong one needs at least two
    /// answers on screen.
    /// </summary>
    private string Resposta(bool certa)
    {
        var atual = Ctrl.ListaPergEmJogo[Ctrl.NumQuestao].Posicao;
        for (int i = 0; ; i++)
            if ((P.Game.Find("Resposta" + i)!.Get<PosicaoPergResp>()!.posicaoPergResp == atual) == certa) return "Resposta" + i;
    }

    /// <summary>Lets the clips and waits run out.</summary>
    public void Espera(float segundos = 4) => P.RunUntilTime(P.Game.Clock.Time + segundos);
}
