using App.Tests.Common;
using App.Worlds.Shared;
using App.YoungChildren.Activities;
using Engine;
using Engine.Audio;
using Engine.Hosting;
using static App.YoungChildren.Activities.IPerguntasPadrao;

namespace App.Tests.YoungChildren.Activities;

/// <summary>
/// An activity scene of one mode, built by the activities' own scene builder over an empty world
/// (whose own "controle" stays, as a world's may), with an album scene to hand over to; played
/// through the pointer as a child plays it.
/// </summary>
public sealed class AtividadeMontadaDeTeste
{
    public const string Cena = "atividade_montada";
    public const string Album = "album_montado";
    public const string Melhor = "melhor_montado";
    public const float Clip = 0.5f;

    public delegate AtividadeMontada Montador(SceneBuilder cena, IVarPadrao padrao, IPerguntasPadrao perguntas);

    public Playground P { get; } = new();
    public GameDriver D { get; }
    public int AlbumAberto;

    public AtividadeMontadaDeTeste(Montador monta, int quant, int turnos = 1, int pool = 0, int errosPermitidos = 99,
        Action<IVarPadrao, IPerguntasPadrao>? ajusta = null, string[]? frases = null, Action<AtividadeMontada>? depois = null)
    {
        D = new GameDriver(P.Host);
        P.Game.Scenes.Register(Album, _ => AlbumAberto++);
        P.Game.Scenes.Register(Cena, s =>
        {
            var padrao = new IVarPadrao
            {
                NomeCenaScore = Album, PlayerPrefPontuacao = Melhor,
                SomAcerto = new AudioClip("acerto", Clip), SomErro = new AudioClip("erro", Clip),
            };
            var perguntas = new IPerguntasPadrao
            {
                QuantDePerguntas = quant, QuantTurno = turnos, QuantErrosPermitidos = errosPermitidos,
                UsarPergRespAleatorio = true, EhEmbaralharResp = true, TocarSomAntes = true,
            };
            if (frases is not null)
                foreach (var f in frases)
                {
                    var partes = f.Split('=');
                    perguntas.ListaPerguntas.Add(new DeParaPerguntas { Pergunta = partes[0], Resposta = partes[1], AudioPergunta = new AudioClip("frase", 1f) });
                }
            else
                for (int i = 0; i < (pool == 0 ? quant * turnos : pool); i++)
                    perguntas.ListaPerguntas.Add(new DeParaPerguntas { Pergunta = "q" + i, Resposta = "r" + i, AudioPergunta = new AudioClip("som" + i, 1f) });
            ajusta?.Invoke(padrao, perguntas);
            var m = monta(s, padrao, perguntas);
            m.Ctrl.Sorteio = new Rng(7);
            depois?.Invoke(m);
        });
        P.Game.Prefs.SetString(ChavesDosMundos.CenaChamada, Cena);
        P.Game.Scenes.Load(Cena, LoadMode.Additive);
        P.Host.Step();
        Espera();
    }

    public BaseCtrl Ctrl => Controle.Get<BaseCtrl>()!;
    public SceneObject Controle => P.Game.Scenes.GetByName(Cena)!.AllObjects().First(o => o.Name == VarPadraoObj.Objeto);
    public bool Aberta => P.Game.Scenes.IsLoaded(Cena);
    public int Melhores => P.Game.Prefs.GetInt(Melhor);

    /// <summary>Lets the clips and waits run out.</summary>
    public void Espera(float segundos = 2.5f) => D.Wait(segundos);

    public int Numero(string objeto) => P.Game.Find(objeto)!.Get<PosicaoPergResp>()!.posicaoPergResp;

    /// <summary>The answer object that shows the question on <paramref name="pergunta"/> (or, wrong, one that does not).</summary>
    public string RespostaDe(string pergunta, bool certa = true)
    {
        int n = Numero(pergunta);
        for (int i = 0; ; i++)
            if ((Numero("Resposta" + i) == n) == certa) return "Resposta" + i;
    }

    /// <summary>The answer object of the current question in the tap mode.</summary>
    public string RespostaAtual(bool certa = true)
    {
        int n = Ctrl.ListaPergEmJogo[Ctrl.NumQuestao].Posicao;
        for (int i = 0; ; i++)
            if ((Numero("Resposta" + i) == n) == certa) return "Resposta" + i;
    }

    /// <summary>A line drawn with the finger from one item's dot to another's.</summary>
    public void Liga(string de, string para)
    {
        D.Drag(LigarCtrl.NomeDoPonto(de), LigarCtrl.NomeDoPonto(para));
        D.Wait(0.2f);
    }

    public void Checa()
    {
        D.Tap("BtnChecar");
        Espera();
    }
}
