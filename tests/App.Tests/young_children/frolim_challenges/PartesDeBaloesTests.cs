/*
 * Plays each balloon dialogue on a headless host and checks what its drops do to the balloons, to
 * their lines and to the running tally. Dialogo chains the dialogue under test before a closing
 * part named "fim", so "fim" becoming active shows that the dialogue led on. The tests drag
 * balloon 1 or 2 between screen points, then read Contas, the (right, wrong) pair kept in
 * Game.Prefs, beside the balloon's own counters.
 */
using System.Numerics;
using App.Common.Language;
using App.YoungChildren.FrolimChallenges;
using Engine;
using Engine.Diagnostics;
using Engine.Hosting;

namespace App.Tests.YoungChildren.FrolimChallenges;

public sealed class PartesDeBaloesTests
{
    private sealed class Dialogo
    {
        public Dialogo(CenaDaCadeia.Parte parte)
        {
            Host = new HeadlessHost(new GameServices { Log = new Log { EchoToConsole = false } });
            Driver = new GameDriver(Host);
            var ultima = new CenaDaCadeia.Parte("fim", new Texto3("a", "a", "a"), m => m.Area.Add<UltimaDeToque>());
            Game.Scenes.Register("CHALLENGE_51_1", s => CenaDaCadeia.Monta(s, 51, [parte, ultima]));
            // What a previous chain left: a dialogue that opens its chain starts from nothing.
            Game.Prefs.SetInt(PlacarDaCadeia.acertosCalc, 9);
            Game.Prefs.SetInt(PlacarDaCadeia.errosCalc, 9);
            // The 9s must be in the prefs before the load, since a dialogue that opens its chain
            // clears them while starting.
            Game.Scenes.Load("CHALLENGE_51_1");
            Host.Step(2);
        }

        public HeadlessHost Host { get; }
        public GameDriver Driver { get; }
        public Game Game => Host.Game;
        public (int, int) Contas => (Game.Prefs.GetInt(PlacarDaCadeia.acertosCalc), Game.Prefs.GetInt(PlacarDaCadeia.errosCalc));
        public SceneObject Balao(int fala) => Game.FindIncludingInactive("Balao" + fala)!;
        public Vector2 Ponto(string nome) => Driver.TapPointOf(Game.FindIncludingInactive(nome)!);

        /// <summary>
        /// Lets the balloon go at the last point of caminho after crossing the others; 0.2 s then
        /// pass before the caller looks at the outcome.
        /// </summary>
        public void Solta(int fala, params Vector2[] caminho)
        {
            Driver.DragAlong(Driver.TapPointOf(Balao(fala)), caminho);
            Driver.Wait(0.2f);
        }

        public void Arrasta(int fala, string para) => Solta(fala, Ponto(para));
    }

    /// <summary>
    /// Each row holds a factory, so that a case builds its own part, and gives the line of balloon
    /// 2 before that of balloon 1.
    /// </summary>
    public static TheoryData<string, Func<CenaDaCadeia.Parte>, string, string> Dialogos => new()
    {
        { "DragBaloes", PartesDeBaloes.DragBaloes, "How old are you", "I'm 8!" },
        { "DragBaloes2", PartesDeBaloes.DragBaloes2, "It's a rabbit.", "What's this?" },
        { "DragBaloes3", PartesDeBaloes.DragBaloes3, "Let's play!", "Ok!" },
    };

    [Theory, MemberData(nameof(Dialogos))]
    public void Each_balloon_placed_on_its_speaker_shows_its_line_and_counts_a_pass_then_the_dialogue_leads_on(string _, Func<CenaDaCadeia.Parte> parte,
        string texto2, string texto1)
    {
        var d = new Dialogo(parte());
        // The dialogue with a DragBaloes is the one that opens its chain: two right drops bring it
        // from (0, 0) to (2, 0), and the others from (9, 9) to (11, 9).
        bool abre = d.Game.FindComponent<DragBaloes>() != null;
        Assert.Equal(abre ? (0, 0) : (9, 9), d.Contas);
        Assert.False(d.Driver.IsActive(DialogoDeBaloes.Proximo));

        d.Arrasta(1, "Lia");
        d.Arrasta(2, "Tom");
        Assert.False(d.Balao(1).ActiveSelf);
        Assert.False(d.Balao(2).ActiveSelf);
        Assert.Equal(texto1, d.Driver.TextOf("Resposta1"));
        Assert.Equal(texto2, d.Driver.TextOf("Resposta2"));
        Assert.Equal(abre ? (2, 0) : (11, 9), d.Contas);

        d.Driver.Wait(0.1f);
        d.Driver.Tap(DialogoDeBaloes.Proximo);
        Assert.True(d.Driver.IsActive("fim"));
    }

    [Fact]
    public void A_balloon_fails_at_its_third_wrong_drop_only_once_and_still_counts_its_right_drop_after()
    {
        var d = new Dialogo(PartesDeBaloes.DragBaloes());
        var casa = d.Balao(1).Position;
        // Balloon 1 belongs to Lia, so all four drops on Tom are wrong: erros reaches 4, while the
        // tally gains its single error at the third.
        for (int i = 0; i < 4; i++)
        {
            d.Arrasta(1, "Tom");
            Assert.Equal(casa, d.Balao(1).Position);
        }
        Assert.Equal(4, d.Balao(1).Get<DragBaloes>()!.erros);
        Assert.Equal((0, 1), d.Contas);
        d.Arrasta(1, "Lia");
        Assert.Equal((1, 1), d.Contas);
    }

    [Fact]
    public void A_balloon_let_go_away_from_every_speaker_is_wrong_even_after_it_crossed_its_own()
    {
        var d = new Dialogo(PartesDeBaloes.DragBaloes());
        var balao = d.Balao(1).Get<DragBaloes>()!;
        // Straight down to empty floor: never over anyone.
        d.Solta(1, d.Driver.TapPointOf(d.Balao(1)) + new Vector2(0, 40));
        Assert.Equal(1, balao.erros);
        // Over Lia and on to the empty middle.
        d.Solta(1, d.Ponto("Lia"), (d.Ponto("Lia") + d.Ponto("Tom")) / 2);
        Assert.Equal(2, balao.erros);
        Assert.Equal(0, balao.acertos);
        Assert.True(d.Balao(1).ActiveSelf);
    }
}
