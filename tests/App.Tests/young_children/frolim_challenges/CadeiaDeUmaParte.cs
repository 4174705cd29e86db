using System.Numerics;
using App.Common.Language;
using App.Games.Shared;
using App.YoungChildren.FrolimChallenges;
using Engine;
using Engine.Diagnostics;
using Engine.Hosting;

namespace App.Tests.YoungChildren.FrolimChallenges;

/// <summary>
/// A chain of the part under test followed by a tally part named "fim", on counters a previous chain
/// left at 9 and 9; the finger is driven press by press, along a path.
/// </summary>
internal sealed class CadeiaDeUmaParte
{
    public const string Cena = "CHALLENGE_51_4";
    public const string Fim = "fim";
    public const int Restos = 9;

    public CadeiaDeUmaParte(CenaDaCadeia.Parte parte, int? semente = null)
    {
        Host = new HeadlessHost(new GameServices { Log = new Log { EchoToConsole = false }, Seed = semente });
        Driver = new GameDriver(Host);
        Nome = parte.Nome;
        var fim = new CenaDaCadeia.Parte(Fim, new Texto3("fim", "end", "fin"), m => m.Area.Add<UltimaDeToque>());
        Game.Scenes.Register(Cena, s => CenaDaCadeia.Monta(s, 51, [parte, fim]));
        Game.Prefs.SetInt(PlacarDaCadeia.acertosCalc, Restos);
        Game.Prefs.SetInt(PlacarDaCadeia.errosCalc, Restos);
        Game.Scenes.Load(Cena);
        Host.Step(2);
    }

    public HeadlessHost Host { get; }
    public GameDriver Driver { get; }
    public Game Game => Host.Game;
    public string Nome { get; }
    public (int, int) Contas => (Game.Prefs.GetInt(PlacarDaCadeia.acertosCalc), Game.Prefs.GetInt(PlacarDaCadeia.errosCalc));
    public T Parte<T>() where T : Component => Game.FindComponent<T>(includeInactive: true)!;
    public SceneObject Objeto(string nome) => Game.FindIncludingInactive(nome) ?? throw new InvalidOperationException("no object " + nome);
    public Vector2 Ponto(string nome) => Driver.TapPointOf(Objeto(nome));
    public bool Ativo(string nome) => Driver.IsActive(nome);
    public bool Bloqueado => Driver.IsActive(CenaDaCadeia.FundoEspera);
    public int Toques(string clipe) => Game.Audio.PlayLog.Count(p => p.Clip == clipe);
    public int Erros => Toques(MolduraDeJogo.SomErro);

    /// <summary>One press on <paramref name="de"/>, the finger along every point in a frame each a few pixels, one release.</summary>
    public void Solta(Vector2 de, params Vector2[] caminho)
    {
        Driver.DragAlong(de, caminho);
        Driver.Wait(0.1f);
    }

    public void Solta(SceneObject peca, params Vector2[] caminho) => Solta(Driver.TapPointOf(peca), caminho);
}
