/*
 * Plays dot to dot through the scene driver: nine dots with their letters, joined by eight lines,
 * the first of which the game draws itself. A tap on the dot whose index equals rodada draws the
 * line of that index, then reddens and names the following dot. The tests wait with EsperaLivre
 * between taps because the blocker takes them while a line or a clip is running. Progress is read
 * from the fill and colour of the lines, from rodada and from the captions.
 */
using App.Games.Red;
using Engine.UI;

namespace App.Tests.Games.Red;

/// <summary>Challenge 8, dot to dot, played from its station: tap the dots in the order of their letters.</summary>
public class PontoAPontoRedTests
{
    private const int Estacao = 16;

    private static EmJogoVermelho Abre() => new(Estacao, nameof(Game8ChaRed), "TelaBloqueio");

    /// <summary>
    /// Keeps the letters in the order they were heard and drops other captions, such as the praise
    /// and the error.
    /// </summary>
    private static IEnumerable<string> LetrasOuvidas(EmJogoVermelho p) => p.Legendas.Where(l => CenaDesafio8.Letras.Contains(l));

    private static bool Vermelho(Graphic g) => g.Color == Game8ChaRed.Vermelho;

    /// <summary>The lines drawn so far, fully and in red.</summary>
    private static int Desenhadas(Game8ChaRed jogo) => jogo.linhas.Count(l => l.FillAmount >= 1 && Vermelho(l));

    [Fact]
    public void The_game_draws_the_first_line_itself_after_the_first_letter_and_the_child_draws_the_rest_to_win()
    {
        using var p = Abre();
        var jogo = p.Jogo<Game8ChaRed>();
        Assert.True(p.Bloqueado);
        p.EsperaLivre();
        Assert.Equal(["A", "B"], LetrasOuvidas(p));
        Assert.Equal(1, Desenhadas(jogo));
        Assert.Equal(1, jogo.rodada);
        Assert.All(jogo.pontos.Take(2).Concat<Graphic>(jogo.letras.Take(2)), g => Assert.True(Vermelho(g)));
        Assert.All(jogo.pontos.Skip(2).Concat<Graphic>(jogo.letras.Skip(2)), g => Assert.False(Vermelho(g)));

        for (int linha = 1; linha < Game8ChaRed.Linhas; linha++)
        {
            int antes = p.Jogadas;
            p.Toca(CenaDesafio8.NomeDoPonto(linha));
            Assert.True(p.Bloqueado);
            // The last tap has no following letter to check, so its outcome is examined after the
            // loop.
            if (linha == Game8ChaRed.Linhas - 1) break;
            p.EsperaLivre();
            Assert.Equal([CenaDesafio8.Letras[linha + 1]], p.LegendasDesde(antes));
            Assert.Equal(linha + 1, Desenhadas(jogo));
            Assert.True(Vermelho(jogo.pontos[linha + 1]) && Vermelho(jogo.letras[linha + 1]));
        }
        int fim = p.Jogadas;
        p.EsperaOuvir(fim, EmJogoVermelho.Acerto);
        Assert.Equal(8, Desenhadas(jogo));
        Assert.Equal([EmJogoVermelho.Acerto], p.LegendasDesde(fim));
        // The round does not advance after the last line: it stays at 7, the index of the last dot
        // tapped.
        Assert.Equal(7, jogo.rodada);
        Assert.Equal(0, p.Conclusoes);
        // The last line ends the game: its dot and letter stay as they were and the letter is not said.
        Assert.False(Vermelho(jogo.pontos[8]) || Vermelho(jogo.letras[8]));
        p.ConfereVitoria("CHALLENGE", 8);
        Assert.Equal(CenaDesafio8.Letras[..8], LetrasOuvidas(p));
    }

    /// <summary>
    /// The game expects dot 1 here, so 0 is a dot already used, 3 is one too far ahead and 7 is the
    /// one that starts the last line.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(7)]
    public void A_tap_on_any_dot_but_the_next_sounds_the_error_and_draws_nothing(int pedida)
    {
        using var p = Abre();
        var jogo = p.Jogo<Game8ChaRed>();
        p.EsperaLivre();
        int antes = p.Jogadas;
        p.Toca(CenaDesafio8.NomeDoPonto(pedida));
        p.EsperaLivre();
        Assert.Equal([EmJogoVermelho.Erro], p.LegendasDesde(antes));
        Assert.Equal(1, jogo.rodada);
        // Any fill above zero counts here, unlike in Desenhadas, so a line that had only begun to
        // draw would fail the test.
        Assert.Equal(1, jogo.linhas.Count(l => l.FillAmount > 0));

        p.Toca(CenaDesafio8.NomeDoPonto(1));
        p.EsperaLivre();
        Assert.Equal(2, Desenhadas(jogo));
    }

    [Fact]
    public void A_tap_during_the_opening_letter_is_swallowed_so_the_first_line_is_drawn_once()
    {
        using var p = Abre();
        var jogo = p.Jogo<Game8ChaRed>();
        // The dot that asks for the first line, while the game is about to draw it itself.
        foreach (float quando in new[] { 0.3f, 0.8f, 0.5f })
        {
            p.Driver.Wait(quando);
            Assert.Equal("TelaBloqueio", p.Driver.Tap(CenaDesafio8.NomeDoPonto(0))?.Name);
        }
        p.EsperaLivre();
        Assert.Equal(["A", "B"], LetrasOuvidas(p));
        Assert.DoesNotContain(EmJogoVermelho.Erro, p.Legendas);
        Assert.Equal(1, jogo.rodada);
        Assert.Equal(1, jogo.linhas.Count(l => l.FillAmount > 0));
    }

    [Fact]
    public void Closing_dot_to_dot_midway_leaves_no_mark_and_no_record()
    {
        using var p = Abre();
        p.EsperaLivre();
        p.Toca(CenaDesafio8.NomeDoPonto(1));
        p.EsperaLivre();
        p.FechaSemNada();
    }
}
