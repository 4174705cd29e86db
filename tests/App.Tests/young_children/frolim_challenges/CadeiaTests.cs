/*
 * Tests the chain of parts behind a challenge: the score arithmetic, the passing of play from part
 * to part, and the refusal of a chain without a closing tally. The nested Cadeia class builds a
 * scene of small button-driven parts on a headless host, with the tally part last. A tap calls
 * Responde, which ends the part, and the wait that follows lets the next part or the score panel
 * come up. Right and wrong counts live in the game's preferences, where the tests read them.
 */
using App.Common.Language;
using App.Common.SceneKit;
using App.Worlds.Shared;
using App.YoungChildren.FrolimChallenges;
using Engine;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.UI;

namespace App.Tests.YoungChildren.FrolimChallenges;

/// <summary>A part of the test chains: "Passa" passes it and "Falha" fails it, with the timed parts' waits.</summary>
public sealed class ParteDeToque : ParteDaCadeia
{
    public SceneObject? proximoGame;
    public SceneObject? fundoEspera;
    /// <summary>
    /// Must be set while the scene is being built, before the part starts, because the base class
    /// reads it through Primeira.
    /// </summary>
    public bool PrimeiraDaCadeia;

    public override SceneObject? Proxima { get => proximoGame; set => proximoGame = value; }
    public override SceneObject? Espera { get => fundoEspera; set => fundoEspera = value; }
    protected override bool Primeira => PrimeiraDaCadeia;

    public void Responde(bool passou)
    {
        // The waiting panel is raised only when Conclui accepts the result, so a second answer to
        // an ended part does not bring it up again.
        if (Conclui(passou, Cronometrada(passou))) fundoEspera?.SetActive(true);
    }
}

public sealed class UltimaDeToque : UltimaParte
{
    public void Responde(bool passou) => Termina(passou);
}

public sealed class CadeiaTests
{
    [Theory]
    [InlineData(7, 3, "70%", 70, true)]
    [InlineData(2, 1, "67%", 67, false)]
    [InlineData(5, 3, "63%", 62, false)]
    [InlineData(0, 4, "0%", 0, false)]
    [InlineData(4, 0, "100%", 100, true)]
    [InlineData(0, 0, "0%", 0, false)]
    public void The_tally_shows_rounds_and_judges_as_the_chain_s_rules_say(int acertos, int erros, string pcent, int totalJogo, bool passou)
    {
        // The label and the stored total round separately: 5 right of 8 is 62.5, shown as "63%"
        // but stored as 62. Of the cases here 70 passes and 67 does not, and no answers at all
        // gives 0 instead of a division by zero.
        var t = PlacarDaCadeia.Calcula(acertos, erros);
        Assert.Equal(pcent, t.Pcent);
        Assert.Equal(totalJogo, t.TotalJogo);
        Assert.Equal(passou, t.Passou);
    }

    private sealed class Cadeia
    {
        private readonly int _partes;

        public Cadeia(int partes, int restos = 9)
        {
            // Set before the scene loads, because Parte compares against it to decide which part
            // is the last.
            _partes = partes;
            Host = new HeadlessHost(new GameServices { Log = new Log { EchoToConsole = false } });
            Driver = new GameDriver(Host);
            // Select passes both the value and its position, so part names count from 1 while
            // indice counts from 0.
            Game.Scenes.Register(Cena, s => CenaDaCadeia.Monta(s, 51, Enumerable.Range(1, partes).Select(Parte).ToArray()));
            // What a previous chain left: the first part starts from nothing all the same.
            Game.Prefs.SetInt(PlacarDaCadeia.acertosCalc, restos);
            Game.Prefs.SetInt(PlacarDaCadeia.errosCalc, restos);
            Game.Scenes.Load(Cena);
            Host.Step(2);
        }

        public const string Cena = "CHALLENGE_51_1";

        private CenaDaCadeia.Parte Parte(int i, int indice) => new("parte" + i, new Texto3("Parte " + i, "Part " + i, "Parte " + i), m =>
        {
            ParteDaCadeia parte;
            Action<bool> responde;
            // The last part has to be the tally, or Monta refuses the chain.
            if (indice == _partes - 1)
            {
                var u = m.Area.Add<UltimaDeToque>();
                (parte, responde) = (u, u.Responde);
            }
            else
            {
                var p = m.Area.Add<ParteDeToque>();
                p.PrimeiraDaCadeia = indice == 0;
                (parte, responde) = (p, p.Responde);
            }
            foreach (var certo in new[] { true, false })
            {
                // The part's number goes into the button's name, so a tap on "Passa2" can only
                // mean the second part.
                var b = m.Area.Button((certo ? "Passa" : "Falha") + i, certo ? "yes" : "no");
                b.Owner.At(certo ? -150 : 150, 0, 200, 100);
                b.OnClick.AddListener(() => responde(certo), certo ? "Passa" : "Falha");
            }
            return parte;
        });

        public HeadlessHost Host { get; }
        public GameDriver Driver { get; }
        public Game Game => Host.Game;
        public int Acertos => Game.Prefs.GetInt(PlacarDaCadeia.acertosCalc);
        public int Erros => Game.Prefs.GetInt(PlacarDaCadeia.errosCalc);
        public bool Ativo(string nome) => Driver.IsActive(nome);

        /// <summary>Answers part i and waits out its hand-over.</summary>
        public void Responde(int i, bool passa)
        {
            Driver.Tap((passa ? "Passa" : "Falha") + i);
            // Long enough to outlast the timed hand-over, so the caller finds the next part or the
            // score panel in play.
            Driver.Wait(2.2f);
        }
    }

    [Theory]
    [InlineData(new[] { true, true, false }, "67%", 67, false)]
    [InlineData(new[] { true, true, true }, "100%", 100, true)]
    [InlineData(new[] { false, false, false }, "0%", 0, false)]
    public void A_chain_plays_its_parts_in_turn_from_fresh_counters_and_tallies_at_its_last(bool[] respostas, string pcent, int total, bool passou)
    {
        var c = new Cadeia(respostas.Length);
        // The counters were left at 9 and 9, so zeros here show that the first part cleared them.
        Assert.Equal((0, 0), (c.Acertos, c.Erros));
        for (int i = 0; i < respostas.Length; i++)
        {
            // Exactly one part is on at a time: in round i only "parte" followed by i + 1.
            for (int j = 0; j < respostas.Length; j++) Assert.Equal(i == j, c.Ativo("parte" + (j + 1)));
            Assert.Equal("Parte " + (i + 1), c.Driver.TextOf("Instrucao"));
            c.Responde(i + 1, respostas[i]);
            // Counts are checked after each answer, so a result that is late or counted twice is
            // caught at its own part and not just in the final score.
            Assert.Equal(respostas.Take(i + 1).Count(r => r), c.Acertos);
            Assert.Equal(respostas.Take(i + 1).Count(r => !r), c.Erros);
        }
        Assert.True(c.Ativo("painelScore"));
        Assert.Equal(pcent, c.Driver.TextOf("pcent"));
        Assert.Equal(respostas.Count(r => r).ToString(), c.Driver.TextOf("acertouX"));
        Assert.Equal(respostas.Count(r => !r).ToString(), c.Driver.TextOf("errouX"));
        Assert.Equal(total, c.Game.Prefs.GetInt(ChavesDosMundos.totalJogo));
        Assert.Equal(passou, c.Ativo("congrat"));
        Assert.Equal(!passou, c.Ativo("tryagain"));
        // The last part must be off once the score panel has taken its place.
        Assert.False(c.Ativo("parte" + respostas.Length));
        Assert.True(c.Ativo("cenaSeFecha"));
    }

    [Fact]
    public void A_part_counts_once_however_often_it_is_answered_during_its_hand_over()
    {
        var c = new Cadeia(3);
        c.Driver.Tap("Passa1");
        // The waiting panel keeps taps out; a tap that reaches the part anyway is not a second result.
        c.Game.FindIncludingInactive("parte1")!.Get<ParteDeToque>()!.Responde(false);
        c.Driver.Wait(2.2f);
        // Had the second answer counted, this would read 1 and 1.
        Assert.Equal((1, 0), (c.Acertos, c.Erros));
        Assert.True(c.Ativo("parte2"));
    }

    [Fact]
    public void A_part_switched_off_takes_its_waiting_panel_with_it()
    {
        var c = new Cadeia(3);
        c.Driver.Tap("Passa1");
        Assert.True(c.Ativo(CenaDaCadeia.FundoEspera));
        // Switches the part off in the middle of its hand-over, while the panel is still up.
        c.Game.FindIncludingInactive("parte1")!.SetActive(false);
        c.Host.Step();
        Assert.False(c.Ativo(CenaDaCadeia.FundoEspera));
    }

    [Fact]
    public void A_chain_that_does_not_end_with_its_tally_is_refused_when_it_is_built()
    {
        var host = new HeadlessHost(new GameServices { Log = new Log { EchoToConsole = false } });
        host.Game.Scenes.Register("CHALLENGE_51_2", s => CenaDaCadeia.Monta(s, 51,
            [new CenaDaCadeia.Parte("so", new Texto3("a", "a", "a"), m => m.Area.Add<ParteDeToque>())]));
        // The refusal does not reach the test as an exception from Load; it is looked for in the
        // game's log.
        host.Game.Scenes.Load("CHALLENGE_51_2");
        host.Step(2);
        Assert.Contains("a chain ends with its tally", host.Game.Log.AllText);
    }
}
