/*
 * Plays two number parts in chains: a keypad on which a heard two-digit number is typed, and a
 * moving row of trucks onto which pictures are dropped. Both chains start with Contas at (9, 9),
 * so a pass reads (10, 9) and a failure (9, 10). Keypad tests listen first, type through Digita,
 * then wait out the delayed verdict before reading the state. Truck tests must aim ahead of a
 * moving target, which Alcanca works out just before the drag. Three errors fail either part.
 */
using System.Numerics;
using App.Games.Shared;
using App.YoungChildren.FrolimChallenges;
using Engine;
using Engine.UI;

namespace App.Tests.YoungChildren.FrolimChallenges;

/// <summary>The keypad number dictation and the moving-truck pictures, each played in a chain.</summary>
public sealed class PartesDeNumerosTests
{
    /// <summary>
    /// Seconds waited after tapping the listen control; it has to outlast the spoken number, or the
    /// keys would still be covered when typing starts.
    /// </summary>
    private const float Fala = 1.3f;

    // ---- Keypad ----

    private static (CadeiaDeUmaParte c, ValidaJogo4 p) Teclado()
    {
        var c = new CadeiaDeUmaParte(PartesDeNumeros.ValidaJogo4());
        return (c, c.Parte<ValidaJogo4>());
    }

    /// <summary>Listens to the current number and waits until the cover has gone.</summary>
    private static void Ouve(CadeiaDeUmaParte c)
    {
        c.Driver.Tap(PartesDeNumeros.Ouvir);
        c.Driver.Wait(Fala);
    }

    /// <summary>
    /// Turns each character into a key tap: 'C' becomes the clear key and a digit its own value, as
    /// '5' - '0' is 5. So "1C15" taps 1, clear, 1, 5.
    /// </summary>
    private static void Digita(CadeiaDeUmaParte c, string teclas)
    {
        foreach (var t in teclas) c.Driver.Tap(PartesDeNumeros.PrefixoDaTecla + (t == 'C' ? PartesDeNumeros.TeclaLimpa : t - '0'));
    }

    private static Button Ouvir(CadeiaDeUmaParte c) => c.Objeto(PartesDeNumeros.Ouvir).Get<Button>()!;

    [Fact]
    public void Nine_numbers_typed_right_after_listening_pass_the_keypad_and_hand_over_at_once()
    {
        var (c, p) = Teclado();
        // Posicoes must be a permutation of 0 to 8, so that nine rounds ask for each number once.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8], p.Posicoes.Order());
        Assert.True(c.Ativo("Telabranca"));
        for (int n = 0; n < 9; n++)
        {
            Ouve(c);
            Assert.False(c.Ativo("Telabranca"));
            Assert.Contains(c.Game.Audio.PlayLog, x => x.Caption == "♪ " + PartesDeNumeros.NumerosFalados[p.Posicoes[n]]);
            Digita(c, p.Atual);
            // The ninth number ends the part, so there is no next level or emptied display to
            // check; the loop leaves before the wait to catch the counts still unchanged.
            if (n == 8) break;
            c.Driver.Wait(0.9f);
            Assert.Equal(n + 1, p.Level);
            Assert.Equal("", c.Driver.TextOf("TextNumbers"));
            Assert.True(c.Ativo("Telabranca"));
            c.Driver.Wait(1.1f);
        }
        // Directly after the last key the counts are still (9, 9); the pass arrives only once the
        // check's delay has run, within the 0.9 seconds below.
        Assert.Equal((9, 9), c.Contas);
        c.Driver.Wait(0.9f);
        Assert.Equal((10, 9), c.Contas);
        // The search covers inactive objects too, so null means the keypad is gone from the scene
        // and not merely hidden.
        Assert.Null(c.Game.FindIncludingInactive(PartesDeNumeros.Teclado));
        Assert.True(c.Ativo(CadeiaDeUmaParte.Fim));
    }

    [Fact]
    public void Three_wrong_numbers_fail_the_keypad_once_and_a_wrong_number_stays_the_one_asked()
    {
        var (c, p) = Teclado();
        Ouve(c);
        var pedido = p.Atual;
        // Any number but the one asked will do: "11", or "12" when 11 itself is asked.
        var errado = pedido == "11" ? "12" : "11";
        for (int e = 1; e <= 3; e++)
        {
            Digita(c, errado);
            c.Driver.Wait(1.05f);
            // A wrong entry raises Erros and keeps the same number, which can be typed again
            // without listening again. The third is left out because the part has closed by then.
            if (e < 3) Assert.Equal((e, pedido), (p.Erros, p.Atual));
        }
        Assert.Equal((9, 10), c.Contas);
        Assert.Null(c.Game.FindIncludingInactive(PartesDeNumeros.Teclado));
        Assert.True(c.Ativo(CadeiaDeUmaParte.Fim));
    }

    /// <summary>
    /// With fifteen asked, "51" is wrong although its digits match, "1C15" and "5C15" are judged on
    /// what follows the clear key, and the third digit of "159" and "517" is ignored because two
    /// digits already started the check.
    /// </summary>
    [Theory]
    [InlineData("15", true, "15")]
    [InlineData("51", false, "51")]
    [InlineData("1C15", true, "15")]
    [InlineData("5C15", true, "15")]
    [InlineData("159", true, "15")]
    [InlineData("517", false, "51")]
    public void The_two_digits_are_judged_in_the_order_typed_and_the_clear_key_starts_again_uncounted(string teclas, bool certo, string mostra)
    {
        var (c, p) = Teclado();
        // Fifteen asked first.
        p.Posicoes = [4, 0, 1, 2, 3, 5, 6, 7, 8];
        // Listening comes after the order is set, so that the number played and the one judged are
        // both the first of the new order.
        Ouve(c);
        Digita(c, teclas);
        Assert.Equal(mostra, c.Driver.TextOf("TextNumbers"));
        Assert.Equal(certo, c.Objeto("FundoDisplayVerde").Get<Image>()!.Enabled);
        Assert.Equal(!certo, c.Objeto("FundoDisplayVermelho").Get<Image>()!.Enabled);
        // The colour shows at once but the verdict is counted late: after 0.75 seconds the digits
        // still stand and Erros is 0, and after 0.3 more the result is counted and the display
        // emptied.
        c.Driver.Wait(0.75f);
        Assert.Equal(0, p.Erros);
        Assert.Equal(mostra, c.Driver.TextOf("TextNumbers"));
        c.Driver.Wait(0.3f);
        Assert.Equal((certo ? 1 : 0, certo ? 0 : 1), (p.Level, p.Erros));
        Assert.Equal("", c.Driver.TextOf("TextNumbers"));
        Assert.Equal("", p.Digitado);
        Assert.False(c.Objeto("FundoDisplayVermelho").Get<Image>()!.Enabled);
    }

    [Fact]
    public void The_listen_control_stays_off_for_a_whole_check_even_when_the_wrong_clip_ends_first()
    {
        var (c, p) = Teclado();
        Ouve(c);
        Assert.True(Ouvir(c).Interactable);
        var pedido = p.Atual;
        Digita(c, pedido == "11" ? "12" : "11");
        // The wrong clip is shorter than the check.
        Assert.True(c.Game.Resources.LoadClip(MolduraDeJogo.SomErro).Length < ValidaJogo4.EsperaDoErro);
        c.Driver.Wait(0.9f);
        Assert.False(Ouvir(c).Interactable);
        int falas = c.Game.Audio.PlayLog.Count;
        // Calls the listen method directly, past the disabled button; an unchanged log length
        // proves that the method itself refuses during a check.
        p.ChamaTocaSons();
        c.Driver.Wait(0.05f);
        Assert.Equal(falas, c.Game.Audio.PlayLog.Count);
        // Brings the wait to 1.15 seconds since the last key, by which time the check is over and
        // the control is back on.
        c.Driver.Wait(0.2f);
        Assert.True(Ouvir(c).Interactable);
        Assert.Equal(pedido, p.Atual);
    }

    // ---- Trucks ----

    private static readonly Vector2 Vazio = new(640, 330);

    private static (CadeiaDeUmaParte c, ValidaJogo5 p) Caminhoes()
    {
        var c = new CadeiaDeUmaParte(PartesDeNumeros.ValidaJogo5());
        return (c, c.Parte<ValidaJogo5>());
    }

    private static SceneObject Caminhao(ValidaJogo5 p, string palavra) => p.Caminhoes.First(k => ValidaJogo5.PalavraDe(k!) == palavra)!;

    private static SceneObject Figura(ValidaJogo5 p, string palavra) => p.Perguntas.First(f => f!.Name == palavra)!;

    /// <summary>Where a truck will be when a drag that starts now ends on it: once it is well inside the window.</summary>
    private static Vector2 Alcanca(CadeiaDeUmaParte c, ValidaJogo5 p, SceneObject caminhao)
    {
        // Waits until the truck's centre is between 150 and 900 across, which leaves it room to
        // drive on while the drag runs.
        c.Driver.WaitUntil(() => caminhao.WorldRect.Center.X is > 150 and < 900, 30, "the truck in reach");
        // Adds the distance driven in 15 steps at 60 steps a second: at a speed of 100 that is 25
        // units to the right. The point goes stale as the row moves, so start the drag at once; a
        // drag of another length would need another lead.
        return c.Driver.TapPointOf(caminhao) + new Vector2(p.Speed * 15 / 60f, 0);
    }

    private static void Carrega(CadeiaDeUmaParte c, ValidaJogo5 p, string figura, string caminhao) =>
        c.Solta(Figura(p, figura), Alcanca(c, p, Caminhao(p, caminhao)));

    [Fact]
    public void Every_picture_dropped_on_the_moving_truck_of_its_word_loads_it_and_passes_the_trucks_once()
    {
        var (c, p) = Caminhoes();
        Assert.True(p.PodeCorrer);
        Assert.Equal(p.Palavras.Order(), p.Caminhoes.Select(k => ValidaJogo5.PalavraDe(k!)).Order());
        Assert.Equal(p.Palavras.Order(), p.Perguntas.Select(f => f!.Name).Order());
        foreach (var w in p.Palavras)
        {
            // Cargas runs parallel to Caminhoes, so the truck's index also finds its load; Imagens
            // runs parallel to Palavras instead.
            var i = Array.IndexOf(p.Caminhoes, Caminhao(p, w));
            // Each picture shows its own word's picture.
            Assert.Equal(p.Imagens[Array.IndexOf(p.Palavras, w)], Figura(p, w).Get<Image>()!.Sprite);
            Carrega(c, p, w, w);
            Assert.True(p.Cargas[i]!.Get<Image>()!.Enabled);
            Assert.False(c.Objeto(w).ActiveSelf);
        }
        Assert.Equal((5, 0), (p.Acertos, p.Erros));
        Assert.Equal(5, c.Toques(MolduraDeJogo.SomAcerto));
        Assert.Equal((10, 9), c.Contas);
        Assert.False(c.Objeto(ValidaJogo5.NomeDaRaiz).ActiveSelf);
        Assert.False(p.PainelCaminhoes!.ActiveSelf);
        Assert.True(c.Ativo(CadeiaDeUmaParte.Fim));
        Assert.False(c.Bloqueado);
    }

    [Fact]
    public void Three_pictures_dropped_on_wrong_trucks_fail_the_trucks_once_and_take_the_pictures_away()
    {
        var (c, p) = Caminhoes();
        var (a, b) = (p.Palavras[0], p.Palavras[1]);
        var casa = Figura(p, a).Position;
        for (int e = 1; e <= 3; e++)
        {
            Carrega(c, p, a, b);
            if (e == 3) break;
            Assert.Equal((0, e), (p.Acertos, p.Erros));
            Assert.Equal(casa, Figura(p, a).Position);
            Assert.False(c.Bloqueado);
        }
        Assert.Equal(3, c.Erros);
        Assert.Equal((9, 10), c.Contas);
        Assert.All(p.Perguntas, f => Assert.False(f!.ActiveSelf));
        Assert.False(c.Objeto(ValidaJogo5.NomeDaRaiz).ActiveSelf);
        Assert.True(c.Ativo(CadeiaDeUmaParte.Fim));
        // Nothing more is counted for it.
        p.TocaSom(1);
        Assert.Equal((9, 10), c.Contas);
    }

    [Fact]
    public void A_picture_let_go_beside_the_trucks_flies_back_silently_even_after_crossing_its_own_truck()
    {
        var (c, p) = Caminhoes();
        var w = p.Palavras[2];
        var figura = Figura(p, w);
        var casa = figura.Position;
        c.Solta(figura, Vazio);
        Assert.Equal(casa, figura.Position);
        // Unlike the line-matching part, where the answer entered last still counts, crossing the
        // right truck means nothing here: only what lies under the picture at release is judged.
        c.Solta(figura, Alcanca(c, p, Caminhao(p, w)), Vazio);
        Assert.Equal(casa, figura.Position);
        Assert.True(figura.ActiveSelf);
        Assert.Equal((0, 0), (p.Acertos, p.Erros));
        Assert.Equal((0, 0), (c.Toques(MolduraDeJogo.SomAcerto), c.Erros));
    }

    [Fact]
    public void A_picture_let_go_over_two_trucks_is_judged_against_the_one_under_most_of_it()
    {
        var (c, p) = Caminhoes();
        // The row held still, to let go between two neighbours: from its own truck towards the next,
        // onto which it has just come, until it lies on both and more on its own.
        p.Speed = 0;
        var (a, b) = (p.Caminhoes[1]!, p.Caminhoes[2]!);
        var w = ValidaJogo5.PalavraDe(a);
        var (pa, pb) = (c.Driver.TapPointOf(a), c.Driver.TapPointOf(b));
        // Let go 42 percent of the way from its own truck to the next, the picture is still nearer
        // its own, so that one must win although the other was entered last.
        c.Solta(Figura(p, w), pa, pa + (pb - pa) * 0.42f);
        Assert.Equal((1, 0), (p.Acertos, p.Erros));
        Assert.True(p.Cargas[1]!.Get<Image>()!.Enabled);
        Assert.False(p.Cargas[2]!.Get<Image>()!.Enabled);
    }

    /// <summary>
    /// One step at speed 100 moves the row 100 / 60, about 1.67. From 1299 that goes past the right
    /// edge, so the row restarts at -1300 and its height returns to -220 even from -150; from 1200
    /// or -1300 it just moves on.
    /// </summary>
    [Theory]
    [InlineData(1299f, -220f, -1300f, -220f)]
    [InlineData(1299f, -150f, -1300f, -220f)]
    [InlineData(1200f, -220f, 1200f + 100f / 60, -220f)]
    [InlineData(-1300f, -220f, -1300f + 100f / 60, -220f)]
    public void The_truck_row_drives_right_and_comes_back_from_the_left_past_its_edge(float x, float y, float xDepois, float yDepois)
    {
        var (c, p) = Caminhoes();
        p.PainelCaminhoes!.LocalPosition = new Vector3(x, y, 0);
        c.Host.Step();
        var depois = p.PainelCaminhoes.LocalPosition;
        Assert.Equal(xDepois, depois.X, 0.01f);
        Assert.Equal(yDepois, depois.Y, 0.01f);
    }
}
