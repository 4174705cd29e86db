/*
 * Plays the challenge games 3, 5 and 10 and the dictation games 3 and 6, all won by tapping one
 * right choice per round. One shared test runs them all: Respostas works out a right and a wrong
 * control for the round on screen, and Rodadas says how many rounds to play. Both depend on the
 * open game and on GB_Variaveis, so they are used once a round is taking answers. Further tests
 * cover the new buttons of challenge 5, the late background of challenge 10 and the content rules.
 */
using App.GreenAdventure.Games;
using App.GreenAdventure.Host;
using App.GreenAdventure.Progress;
using App.GreenAdventure.World;
using static App.Tests.GreenAdventure.MundoVerdeJogo;

namespace App.Tests.GreenAdventure.Games;

public sealed class JogosDeToqueFlowTests
{
    /// <summary>
    /// Index of the record shown in the current round; it moves on with Rodada, so content must be
    /// read before the round changes.
    /// </summary>
    private static int Registro => GB_Variaveis.SortRodada[GB_Variaveis.Rodada];

    private static T Jogo<T>(TestGame game) where T : GB_Desafio => game.Game.FindComponent<T>()!;

    /// <summary>The control a child taps for the right answer of the round on screen, and one for a wrong answer.</summary>
    private static (string Certo, string Errado) Respostas(TestGame game, string tipo, int n)
    {
        if (tipo == GB_Infos.Dictation && n == 3)
        {
            var certo = game.Game.FindComponent<GB_Dic_3>()!.Lista[Registro].ObjCerto!.Name;
            // The wrong answer is the first thing whose object name differs from the right one.
            return (certo, ModeloDitado3.Objeto + ModeloDitado3.Coisas.First(c => ModeloDitado3.Objeto + c != certo));
        }
        if (tipo == GB_Infos.Dictation)
        {
            var jogo = game.Game.FindComponent<GB_Dic_6>()!;
            // The right picture may be on either button, so it is found by comparing button 0's
            // sprite with ImgResp[0], the right answer of the record.
            bool zero = jogo.Botoes[0]!.Get<Engine.UI.Image>()!.Sprite == jogo.Lista[Registro].ImgResp[0];
            return (jogo.Botoes[zero ? 0 : 1]!.Name, jogo.Botoes[zero ? 1 : 0]!.Name);
        }
        switch (n)
        {
            case 3:
                // The names are fixed in every round: "0" is right and "1" is wrong, wherever the
                // pieces lie.
                return ("0", "1");
            case 5:
                var figuras = Jogo<GB_Cha_5>(game).Lista[Registro].ImagensRodada;
                // Image 0 of the record is a right choice and image 3 a wrong one.
                return ("BtnImg_" + figuras[0].Name, "BtnImg_" + figuras[3].Name);
            default:
                var certo = Jogo<GB_Cha_10>(game).Lista[Registro].NumResp;
                // Picks the next of the buttons 1 to 4 and wraps round: 1 gives 2, and 4 gives 1.
                return (ModeloDesafio10.Botao + certo, ModeloDesafio10.Botao + (certo % 4 + 1));
        }
    }

    /// <summary>
    /// The discards stand for dictation 6 and challenge 10, so another game needs its own arm above
    /// them or it gets their round count.
    /// </summary>
    private static int Rodadas(string tipo, int n) => (tipo, n) switch
    {
        (GB_Infos.Dictation, 3) => ModeloDitado3.Pedidas.Length,
        (GB_Infos.Dictation, _) => ModeloDitado6.Rodadas.Length,
        (_, 3) => ModeloDesafio3.Rodadas.Length,
        (_, 5) => ModeloDesafio5.Lista.Length,
        _ => ModeloDesafio10.Rodadas.Length,
    };

    private static string?[] Lados(TestGame game) =>
        game.Game.FindComponent<GB_Dic_6>()!.Botoes.Select(b => b!.Get<Engine.UI.Image>()!.Sprite?.Name).ToArray();

    [Theory]
    [InlineData(GB_Infos.Challenge, 3)]
    [InlineData(GB_Infos.Challenge, 5)]
    [InlineData(GB_Infos.Challenge, 10)]
    [InlineData(GB_Infos.Dictation, 3)]
    [InlineData(GB_Infos.Dictation, 6)]
    public void A_tap_choice_game_opened_from_its_station_is_won_round_by_round_and_a_wrong_tap_costs_only_its_clip(string tipo, int n)
    {
        using var game = NoMundo();
        game.AbreJogo(tipo, n);

        int rodadas = Rodadas(tipo, n);
        for (int r = 0; r < rodadas; r++)
        {
            game.WaitUntil(() => game.Aberto(), 5, $"round {r + 1} taking answers");
            // Read anew in each round, after the wait, because the right control depends on the
            // record on screen.
            var (certo, errado) = Respostas(game, tipo, n);
            if (r == 0)
            {
                // Among these games, only challenge 10 has no audio button.
                Assert.Equal(n != 10, game.IsActive(CenaDidaticos.BotaoAudio));
                // Layout before the wrong tap, to show later that a mistake does not rearrange the
                // choices. Games without such a layout get empty arrays, which compare as equal.
                var lados = tipo == GB_Infos.Dictation && n == 6 ? Lados(game) : [];
                var pecas = tipo == GB_Infos.Challenge && n == 3 ? Jogo<GB_Cha_3>(game).Botoes.Select(b => b.Name).ToArray() : [];
                // Later counts are compared with this one, so the test does not depend on the
                // counter starting at zero.
                int erros = game.Erros();
                game.Tap(errado);
                Assert.Equal(erros + 1, game.Erros());
                // The wrong clip still sounds: a second tap is not judged.
                if (game.IsActive(errado)) game.Tap(errado);
                Assert.Equal(erros + 1, game.Erros());
                game.WaitUntil(() => game.Aberto(), 3, "the round open again after the wrong clip");
                Assert.Equal(0, GB_Variaveis.Rodada);
                Assert.False(game.Marcada(tipo, n));
                if (tipo == GB_Infos.Challenge && n == 3) Assert.Equal(pecas, Jogo<GB_Cha_3>(game).Botoes.Select(b => b.Name));
                Assert.Equal(lados, tipo == GB_Infos.Dictation && n == 6 ? Lados(game) : []);
            }
            game.Tap(certo);
            // Checked before the round advances, while Registro still points at the record just
            // answered.
            if (tipo == GB_Infos.Challenge && n == 10) Assert.True(game.IsActive("Resposta" + ModeloDesafio10.Rodadas[Registro].Pasta));
            // The last round has no next number to wait for; the win is checked after the loop.
            if (r < rodadas - 1)
            {
                game.WaitUntil(() => GB_Variaveis.Rodada == r + 1, 5, $"round {r + 1} won");
                Assert.False(game.IsActive(CenaDidaticos.FimJogo));
            }
        }

        game.VenceuEVolta(tipo, n, rodadas);
    }

    [Fact]
    public void Challenge_five_puts_six_new_buttons_three_a_row_after_a_won_round()
    {
        using var game = NoMundo();
        game.AbreJogo(GB_Infos.Challenge, 5);
        game.WaitUntil(() => game.Aberto(), 5, "the first round");
        var linhas = Jogo<GB_Cha_5>(game).BoxSuperiorInferior;
        // ToList fixes the old buttons now. A lazy query would run after the round change and
        // return the new ones.
        var antes = linhas.SelectMany(l => l!.Children).ToList();
        game.Tap(Respostas(game, GB_Infos.Challenge, 5).Certo);
        game.WaitUntil(() => GB_Variaveis.Rodada == 1, 5, "the round won");
        game.Wait(0.1f);

        Assert.All(antes, b => Assert.False(b.IsAlive));
        Assert.All(linhas, l => Assert.Equal(3, l!.Children.Count));
        // Both sides are sorted, so the check is that the same six images are there, whatever
        // their places.
        var sprites = linhas.SelectMany(l => l!.Children).Select(b => b.Get<Engine.UI.Image>()!.Sprite!.Name).Order();
        // Rodada is 1 by now, so Registro gives the record of the second round.
        Assert.Equal(Jogo<GB_Cha_5>(game).Lista[Registro].ImagensRodada.Select(s => s.Name).Order(), sprites);
    }

    [Fact]
    public void Challenge_ten_changes_the_background_a_moment_after_its_round_shows()
    {
        using var game = NoMundo();
        game.AbreJogo(GB_Infos.Challenge, 10);
        game.WaitUntil(() => GB_Variaveis.LiberaExercicio, 1, "the first round");
        var tela = game.Game.FindIncludingInactive(GB_InfosDidaticos.BackgroundGame)!.Get<Engine.UI.RawImage>()!;
        var pasta = ModeloDesafio10.Rodadas[Registro].Pasta;
        // Holds only while the delay is running, so nothing slow may come between the wait and
        // this check.
        Assert.NotEqual(pasta, tela.Texture?.Name);
        // AtrasoDoFundo is the delay of the background, and 0.05 is margin past it.
        game.Wait(GB_Cha_10.AtrasoDoFundo + 0.05f);
        Assert.Equal(pasta, tela.Texture?.Name);
    }

    /// <summary>
    /// Each Confere lists the broken rules as text, which the test joins into its failure message.
    /// </summary>
    public static TheoryData<string, string[]> Conteudos => new()
    {
        { "Challenge 3", ModeloDesafio3.Confere(ModeloDesafio3.Rodadas).ToArray() },
        { "Challenge 5", ModeloDesafio5.Confere(ModeloDesafio5.Lista).ToArray() },
        { "Challenge 10", ModeloDesafio10.Confere(ModeloDesafio10.Rodadas).ToArray() },
        { "Dictation 3", ModeloDitado3.Confere(ModeloDitado3.Coisas, ModeloDitado3.Pedidas).ToArray() },
        { "Dictation 6", ModeloDitado6.Confere(ModeloDitado6.Rodadas).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Conteudos))]
    public void Each_builder_s_own_content_keeps_its_game_s_rules(string jogo, string[] falhas) => Assert.True(falhas.Length == 0, jogo + ": " + string.Join("; ", falhas));

    [Fact]
    public void The_builders_reject_content_their_games_would_misplay()
    {
        Assert.NotEmpty(ModeloDesafio5.Confere(ModeloDesafio5.Lista.Take(2).ToArray()));
        // Only the first record is replaced, so the list keeps its length and the repeated "ball"
        // is what is refused.
        Assert.NotEmpty(ModeloDesafio5.Confere([new("toys", ["ball", "ball", "kite", "drum", "bike", "teddy"]), .. ModeloDesafio5.Lista.Skip(1)]));
        Assert.NotEmpty(ModeloDesafio3.Confere([new("cat", ["tail", "wheel"])]));
        // Answer 5 points past the four choices, which are numbered from 1.
        Assert.NotEmpty(ModeloDesafio10.Confere([new("Bedroom", ["bed", "lamp", "window", "rug"], 5)]));
        Assert.NotEmpty(ModeloDitado3.Confere(ModeloDitado3.Coisas, ["kite", "robot"]));
        // With the same word on both sides, the two buttons could not be told apart.
        Assert.NotEmpty(ModeloDitado6.Confere([("sun", "sun")]));
    }
}
