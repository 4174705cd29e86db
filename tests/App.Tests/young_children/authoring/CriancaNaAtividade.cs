using App.YoungChildren.Activities;
using App.YoungChildren.Authoring;
using Engine;
using Engine.Hosting;
using Engine.UI;

namespace App.Tests.YoungChildren.Authoring;

/// <summary>What a child does in an authored tap activity, wherever it was opened: listen, then tap the card of the word heard.</summary>
internal static class CriancaNaAtividade
{
    /// <summary>The word the last question clip said, as its caption shows it.</summary>
    public static string? PalavraOuvida(Game game) =>
        game.Audio.PlayLog.LastOrDefault(c => c.Clip.StartsWith(ConstrutorDeAtividade.PrefixoClipe, StringComparison.Ordinal))?.Clip[ConstrutorDeAtividade.PrefixoClipe.Length..];

    /// <summary>The answer cards on screen and the word each shows.</summary>
    public static IEnumerable<(string Nome, string Palavra)> Cartoes(Game game) =>
        game.FindByNamePart("Resposta").Where(o => o.Get<PosicaoPergResp>() is not null)
            .Select(o => (o.Name, o.GetInChildren<Label>(true)!.Text));

    /// <summary>Taps the card of the word just heard (or, with <paramref name="certa"/> false, another one still tappable) and lets its clips run out.</summary>
    public static void Toca(GameDriver driver, bool certa = true)
    {
        var game = driver.Game;
        var palavra = PalavraOuvida(game);
        var cartao = Cartoes(game).FirstOrDefault(c => (c.Palavra == palavra) == certa && game.Find(c.Nome)!.Get<EventTrigger>()!.Enabled);
        if (cartao.Nome is not null) driver.Tap(cartao.Nome);
        driver.Wait(3);
    }

    /// <summary>Starts the activity from its cover and plays it to its end, one wrong try first when asked.</summary>
    public static void Joga(GameDriver driver, Func<bool> aberta, bool umErro = true)
    {
        driver.Tap(ConstrutorDeAtividade.Comecar);
        driver.Wait(3);
        if (umErro) Toca(driver, certa: false);
        for (int toques = 0; aberta() && toques < 50; toques++) Toca(driver);
    }
}
