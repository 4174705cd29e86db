/*
 * Builds the score card out of a dimming panel, a white card, two captioned counts and two
 * banners, and returns the pieces the tally needs as a Painel. The panel starts switched off with
 * its numbers empty, so whoever shows it must first fill the labels and choose a banner. The
 * overload that takes an UltimaParte builds the same panel and stores the pieces in that part's
 * fields.
 */
using App.Common.Language;
using App.Common.SceneKit;
using Engine;
using Engine.UI;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>The score panel a chain's tally shows over the game: the percentage, the parts passed and failed, and praise or a try-again.</summary>
public static class PainelDoPlacar
{
    public static readonly Texto3 Parabens = new("Muito bem!", "Well done!", "¡Muy bien!");
    public static readonly Texto3 TenteDeNovo = new("Tente de novo!", "Try again!", "¡Inténtalo de nuevo!");
    public static readonly Texto3 Acertos = new("Acertos", "Right", "Aciertos");
    public static readonly Texto3 Erros = new("Erros", "Wrong", "Errores");

    public sealed record Painel(SceneObject painelScore, Label pcent, Label acertouX, Label errouX, SceneObject congrat, SceneObject tryagain);

    public static void Monta(SceneObject canvas, UltimaParte ultima)
    {
        var p = Monta(canvas);
        (ultima.painelScore, ultima.pcent, ultima.acertouX, ultima.errouX, ultima.congrat, ultima.tryagain) =
            (p.painelScore, p.pcent, p.acertouX, p.errouX, p.congrat, p.tryagain);
    }

    public static Painel Monta(SceneObject canvas)
    {
        var painel = canvas.Panel("painelScore", new Color(0f, 0f, 0f, 0.55f));
        var cartao = painel.Image("CartaoScore", null, Color.White);
        cartao.Owner.At(0, 0, 620, 460);
        var pcent = cartao.Owner.Label("pcent", "", 96, Paleta.AzulTitulo);
        pcent.Style = FontStyle.Bold;
        pcent.Owner.At(0, 110, 560, 130);
        // The two counts mirror each other about the card's centre: at -140 and 140, each 240
        // wide, they span -260 to -20 and 20 to 260, which leaves a gap of 40 and stays inside the
        // card's 620.
        Contagem(cartao.Owner, "acertouX", Acertos, -140, new Color(0.2f, 0.65f, 0.3f), out var acertouX);
        Contagem(cartao.Owner, "errouX", Erros, 140, Paleta.Vermelho, out var errouX);
        var congrat = Faixa(cartao.Owner, "congrat", Parabens, new Color(0.2f, 0.65f, 0.3f));
        var tryagain = Faixa(cartao.Owner, "tryagain", TenteDeNovo, new Color(0.95f, 0.55f, 0.15f));
        // Both banners lie on the same spot, so they start off and only one should be switched on
        // for a result.
        congrat.SetActive(false);
        tryagain.SetActive(false);
        painel.SetActive(false);
        return new Painel(painel, pcent, acertouX, errouX, congrat, tryagain);
    }

    private static void Contagem(SceneObject pai, string nome, Texto3 rotulo, float x, Color cor, out Label valor)
    {
        // The caption follows the language through its Texto3, while the number below it is a
        // plain label that the tally writes.
        pai.TextoTraduzido(nome + "Rotulo", rotulo, 28, cor, negrito: true).Owner.At(x, 0, 240, 40);
        valor = pai.Label(nome, "", 56, cor);
        valor.Style = FontStyle.Bold;
        valor.Owner.At(x, -55, 240, 70);
    }

    private static SceneObject Faixa(SceneObject pai, string nome, Texto3 texto, Color cor)
    {
        var faixa = pai.Image(nome, null, cor);
        faixa.Owner.At(0, -170, 520, 80);
        // The text is a child stretched over the banner, so switching the returned object takes
        // colour and words together.
        faixa.Owner.TextoTraduzido("Texto", texto, 40, Color.White, negrito: true).Owner.Stretch();
        return faixa.Owner;
    }
}
