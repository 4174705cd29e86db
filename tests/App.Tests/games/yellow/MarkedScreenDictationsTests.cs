/*
 * Plays the dictations of stations 3 and 5 through a Partida, which taps objects by name and reads
 * the captions played by the game's controller. A usual round waits for the blocker to drop, taps
 * the question control, waits for its clip and taps the picture whose label is the word in the
 * caption. Clip counts are taken before a tap, because later waits and caption lists are measured
 * from them. Tests about the station's mark open the game from the world and dispose it; tests
 * about the game's own rules load the scene alone.
 */
using System.Text.RegularExpressions;
using App.Games.Yellow;
using App.Tests.Common;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.Tests.Games.Yellow;

/// <summary>Dictations 2 and 3: tap ♪ to hear which picture, then tap it, screen after screen.</summary>
public class MarkedScreenDictationsTests
{
    private const string Bloqueio = "fundoEspera";
    private const string Pergunta = ExercicioMarcado.ControleDaPergunta;

    /// <summary>
    /// The name has to equal the Source of the logged clips, because Partida counts only the clips
    /// that source has played.
    /// </summary>
    private static string Controle(int estacao) => estacao == 3 ? nameof(Game2DIC_Principal) : nameof(Game3DIC_Principal);

    [Theory]
    [InlineData(3, Game2DIC_Principal.Telas)]
    [InlineData(5, Game3DIC_Principal.Acertos)]
    public void A_child_wins_from_the_station_by_hearing_each_question_and_tapping_the_picture_it_names(int estacao, int telas)
    {
        using var g = Partida.NoMundo(estacao, Controle(estacao), Bloqueio);
        for (int tela = 0; tela < telas; tela++)
        {
            // The helper returns straight after its tap, so the blocker and the praise are checked
            // before any more frames are waited for.
            var figura = OuveETocaACerta(g);
            Assert.True(g.Bloqueado);
            Assert.Equal("Very good!", g.UltimaLegenda);
            if (tela == telas - 1) break;
            g.EsperaLivre();
            // Dictation 2 hides each found picture; the next screen has come either way.
            if (estacao == 3) Assert.False(figura.ActiveSelf, "a found picture disappears");
            // This also holds when only the parent screen was hidden, which is enough for station
            // 5, whose picture may stay active in itself.
            Assert.False(figura.ActiveInHierarchy);
        }
        g.EsperaAMarca(estacao);
        Assert.Equal(1, g.Fins("ACABOU"));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void A_wrong_picture_sounds_the_error_and_keeps_the_screen_and_its_marker(int estacao)
    {
        using var g = Partida.NoMundo(estacao, Controle(estacao), Bloqueio);
        g.EsperaLivre();
        var jogadas = g.Jogadas;
        g.Toca(Pergunta);
        g.EsperaOuvir(jogadas);
        var palavra = Pedida(g.UltimaLegenda);
        // The picture's parent is its whole screen, so the siblings are the other answers and the
        // screen can be watched after the tap.
        var tela = g.ControleQueMostra(palavra).Parent!;
        var errada = tela.Children.First(c => c.Has<Button>() && c.Get<Image>()!.Sprite!.Label != palavra);

        // Counting again leaves the question out, so the list below must hold the error clip
        // alone.
        jogadas = g.Jogadas;
        g.Toca(errada.Name);
        Assert.True(g.Bloqueado);
        g.EsperaOuvir(jogadas);
        Assert.Equal(["Oops! Try again."], g.LegendasDesde(jogadas));
        Assert.True(tela.ActiveInHierarchy, "the screen stays");
        Assert.True(errada.ActiveSelf);
        Assert.False(g.Mundo!.EstacaoFeita(estacao));

        jogadas = g.Jogadas;
        g.Toca(g.ControleQueMostra(palavra).Name);
        g.EsperaOuvir(jogadas);
        Assert.Equal("Very good!", g.UltimaLegenda);
        g.Driver.WaitUntil(() => !tela.ActiveInHierarchy, 3, "the next screen");
        Assert.Equal(0, g.Fins("ACABOU"));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void Closing_after_a_right_answer_leaves_the_station_unmarked(int estacao)
    {
        using var g = Partida.NoMundo(estacao, Controle(estacao), Bloqueio);
        OuveETocaACerta(g);
        g.EsperaLivre();
        g.Toca("cenaSeFecha");
        // The flags are read only once the world is back, so a mark written while the game was
        // leaving would be caught.
        g.Mundo!.WaitUntil(g.Mundo.DeVoltaAoMundo, 3, "the world");
        Assert.False(g.Mundo.EstacaoFeita(estacao));
        Assert.Equal(0, g.Fins("ACABOU"));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void Nothing_is_asked_until_the_child_taps_for_the_question_and_a_tap_before_it_is_judged(int estacao)
    {
        var g = Partida.Sozinha(estacao, Controle(estacao), Bloqueio);
        Assert.True(g.Bloqueado, "a new screen opens under the blocker");
        g.EsperaLivre();
        Assert.Equal(0, g.Jogadas);
        // No caption exists yet to name the picture, so the right one comes from the screen
        // itself. Single also fails the test if two screens are active at once.
        var certa = TelaMarcada.Certa(g.Ativos("exercicio").Single())!;

        g.Toca(certa.Name);
        g.EsperaOuvir(0);
        Assert.Equal(["Very good!"], g.LegendasDesde(0));
    }

    [Fact]
    public void The_question_control_waits_while_the_question_sounds()
    {
        var g = Partida.Sozinha(3, nameof(Game2DIC_Principal), Bloqueio);
        g.EsperaLivre();
        g.Toca(Pergunta);
        Assert.True(g.Bloqueado);
        // The button's own state is checked apart from the blocker, since either one could hold
        // back a second tap.
        Assert.False(g.Game.Find(Pergunta)!.Get<Button>()!.Interactable);
        g.EsperaOuvir(0);
        Assert.True(g.Game.Find(Pergunta)!.Get<Button>()!.Interactable);
        Assert.Equal(1, g.Jogo<Game2DIC_Principal>().contagemAudio);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Dictation_3_asks_its_questions_in_their_fixed_order_and_moves_to_the_second_stage_at_the_second_right_answer(int seed)
    {
        var g = Partida.Sozinha(5, nameof(Game3DIC_Principal), Bloqueio, seed);
        var jogo = g.Jogo<Game3DIC_Principal>();
        var perguntas = jogo.acPerg.Select(c => c.Caption).ToArray();
        for (int k = 0; k < Game3DIC_Principal.Acertos; k++)
        {
            // Rounds 0 and 1 belong to the first stage and the rest to the second, so the switch
            // shows at k = 2, after two right answers.
            Assert.Equal(k < 2, jogo.rod1!.ActiveSelf);
            Assert.Equal(k >= 2, jogo.rod2!.ActiveSelf);
            OuveETocaACerta(g);
            Assert.Equal(perguntas[k], g.LegendasDesde(0).Where(l => l.StartsWith("Where", StringComparison.Ordinal)).Last());
            // The count is already above itself less one, so this waits only for the blocker; the
            // stage checks at the top of the loop need that.
            g.EsperaOuvir(g.Jogadas - 1);
        }
        g.Driver.Wait(3);
        Assert.Equal(1, g.Fins("ACABOU"));
    }

    [Fact]
    public void A_screen_whose_question_asks_for_another_picture_fails_as_it_is_built()
    {
        var p = new Playground();
        p.Game.Scenes.Register("mal", cena =>
        {
            // Index 1 makes "dog" the right picture while the question names "cat", the mismatch
            // that Confere must report.
            var tela = TelaMarcada.Monta(cena.Canvas("c"), "exercicio0", [(0, "cat"), (1, "dog")], certa: 1, _ => { }, () => { });
            TelaMarcada.Confere(cena, tela, AudioClip.Placeholder("p", 1, "Where is the cat?"));
        });
        p.Game.Scenes.Load("mal");
        // Loading logs a builder's failure instead of throwing it, so the message is looked for in
        // the log.
        Assert.Contains("mal: exercicio0's question \"Where is the cat?\" does not ask for its right picture \"dog\"", p.Game.Log.AllText);
    }

    /// <summary>Taps ♪, waits for the question, taps the picture it names; returns that picture.</summary>
    private static SceneObject OuveETocaACerta(Partida g)
    {
        g.EsperaLivre();
        var jogadas = g.Jogadas;
        g.Toca(Pergunta);
        // This waits for the blocker as well as the clip; the picture could not be tapped while it
        // is up.
        g.EsperaOuvir(jogadas);
        var figura = g.ControleQueMostra(Pedida(g.UltimaLegenda));
        g.Toca(figura.Name);
        return figura;
    }

    /// <summary>
    /// "Where is the dog?" gives "dog"; any other caption, including the empty one returned when
    /// nothing has played, fails the test with its text.
    /// </summary>
    private static string Pedida(string pergunta) =>
        Regex.Match(pergunta, "^Where is the (.+)\\?$") is { Success: true } m ? m.Groups[1].Value : throw new Xunit.Sdk.XunitException($"\"{pergunta}\" asks for no picture");
}
