using System.Numerics;
using App.Games.Shared;
using App.YoungChildren.FrolimChallenges;
using Engine;
using Engine.UI;

namespace App.Tests.YoungChildren.FrolimChallenges;

/// <summary>The keypad number dictation and the moving-truck pictures, each played in a chain.</summary>
public sealed class PartesDeNumerosTests
{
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

    private static void Digita(CadeiaDeUmaParte c, string teclas)
    {
        foreach (var t in teclas) c.Driver.Tap(PartesDeNumeros.PrefixoDaTecla + (t == 'C' ? PartesDeNumeros.TeclaLimpa : t - '0'));
    }

    private static Button Ouvir(CadeiaDeUmaParte c) => c.Objeto(PartesDeNumeros.Ouvir).Get<Button>()!;

    [Fact]
    public void Nine_numbers_typed_right_after_listening_pass_the_keypad_and_hand_over_at_once()
    {
        var (c, p) = Teclado();
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8], p.Posicoes.Order());
        Assert.True(c.Ativo("Telabranca"));
        for (int n = 0; n < 9; n++)
        {
            Ouve(c);
            Assert.False(c.Ativo("Telabranca"));
            Assert.Contains(c.Game.Audio.PlayLog, x => x.Caption == "♪ " + PartesDeNumeros.NumerosFalados[p.Posicoes[n]]);
            Digita(c, p.Atual);
            if (n == 8) break;
            c.Driver.Wait(0.9f);
            Assert.Equal(n + 1, p.Level);
            Assert.Equal("", c.Driver.TextOf("TextNumbers"));
            Assert.True(c.Ativo("Telabranca"));
            c.Driver.Wait(1.1f);
        }
        Assert.Equal((9, 9), c.Contas);
        c.Driver.Wait(0.9f);
        Assert.Equal((10, 9), c.Contas);
        Assert.Null(c.Game.FindIncludingInactive(PartesDeNumeros.Teclado));
        Assert.True(c.Ativo(CadeiaDeUmaParte.Fim));
    }

    [Fact]
    public void Three_wrong_numbers_fail_the_keypad_once_and_a_wrong_number_stays_the_one_asked()
    {
        var (c, p) = Teclado();
        Ouve(c);
        var pedido = p.Atual;
        var errado = pedido == "11" ? "12" : "11";
        for (int e = 1; e <= 3; e++)
        {
            Digita(c, errado);
            c.Driver.Wait(1.05f);
            if (e < 3) Assert.Equal((e, pedido), (p.Erros, p.Atual));
        }
        Assert.Equal((9, 10), c.Contas);
        Assert.Null(c.Game.FindIncludingInactive(PartesDeNumeros.Teclado));
        Assert.True(c.Ativo(CadeiaDeUmaParte.Fim));
    }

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
        Ouve(c);
        Digita(c, teclas);
        Assert.Equal(mostra, c.Driver.TextOf("TextNumbers"));
        Assert.Equal(certo, c.Objeto("FundoDisplayVerde").Get<Image>()!.Enabled);
        Assert.Equal(!certo, c.Objeto("FundoDisplayVermelho").Get<Image>()!.Enabled);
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
        p.ChamaTocaSons();
        c.Driver.Wait(0.05f);
        Assert.Equal(falas, c.Game.Audio.PlayLog.Count);
        c.Driver.Wait(0.2f);
        Assert.True(Ouvir(c).Interactable);
        Assert.Equal(pedido, p.Atual);
    }
}
