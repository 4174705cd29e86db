using App.YoungChildren.Activities;
using App.YoungChildren.Authoring;
using Engine;
using Engine.Hosting;
using Engine.UI;

namespace App.Tests.YoungChildren.Authoring;

/// <summary>
/// What a child does in an authored activity, wherever it was opened: in the tap mode listen, then
/// tap the card of the word heard; join each question to its answer with a line, type the words the
/// sentence heard fills its gaps with, or drag each piece onto the picture it belongs to.
/// </summary>
internal static class CriancaNaAtividade
{
    /// <summary>The last question clip heard: its name carries the answer, its caption says the sentence.</summary>
    private static Engine.Audio.ClipPlay? UltimaPergunta(Game game) =>
        game.Audio.PlayLog.LastOrDefault(c => c.Clip.StartsWith(ConstrutorDeAtividade.PrefixoClipe, StringComparison.Ordinal));

    /// <summary>The word the last question clip said, as its caption shows it.</summary>
    public static string? PalavraOuvida(Game game) => UltimaPergunta(game)?.Clip[ConstrutorDeAtividade.PrefixoClipe.Length..];

    /// <summary>The answer cards on screen and the word each shows.</summary>
    public static IEnumerable<(string Nome, string Palavra)> Cartoes(Game game) =>
        game.FindByNamePart("Resposta").Where(o => o.Get<PosicaoPergResp>() is not null)
            .Select(o => (o.Name, o.GetInChildren<Label>(true)!.Text));

    public static IVarPadrao.TipoJogos Modo(Game game) => VarPadraoObj.De(game)!.Padrao.TiposJogos;

    /// <summary>Taps the card of the word just heard (or, with <paramref name="certa"/> false, another one still tappable) and lets its clips run out.</summary>
    public static void Toca(GameDriver driver, bool certa = true)
    {
        var game = driver.Game;
        var palavra = PalavraOuvida(game);
        var cartao = Cartoes(game).FirstOrDefault(c => (c.Palavra == palavra) == certa && game.Find(c.Nome)!.Get<EventTrigger>()!.Enabled);
        if (cartao.Nome is not null) driver.Tap(cartao.Nome);
        driver.Wait(3);
    }

    private static int Numero(Game game, string item) => game.Find(item)!.Get<PosicaoPergResp>()!.posicaoPergResp;

    /// <summary>The answer object showing what the question object asks for (or, wrong, one that does not).</summary>
    public static string RespostaDe(Game game, string pergunta, bool certa = true)
    {
        int n = Numero(game, pergunta);
        return game.FindByNamePart(CenaDeAtividade.Resposta).Select(o => o.Name)
            .First(nome => nome.StartsWith(CenaDeAtividade.Resposta, StringComparison.Ordinal) && game.Find(nome)!.Get<PosicaoPergResp>() is { } p && (p.posicaoPergResp == n) == certa);
    }

    private static int Questoes(Game game) => VarPadraoObj.De(game)!.PadraoPerguntas.QuantDePerguntas;

    /// <summary>One turn of the line-joining mode: every question's dot to its answer's dot (or, wrong, the first two swapped), then the check.</summary>
    public static void LigaTurno(GameDriver driver, bool certa = true)
    {
        var game = driver.Game;
        int n = Questoes(game);
        for (int i = 0; i < n; i++)
        {
            var pergunta = CenaDeAtividade.Pergunta + i;
            var resposta = certa || i >= 2 ? RespostaDe(game, pergunta) : RespostaDe(game, CenaDeAtividade.Pergunta + (1 - i));
            driver.Drag(LigarCtrl.NomeDoPonto(pergunta), LigarCtrl.NomeDoPonto(resposta));
            driver.Wait(0.2f);
        }
        driver.Tap("BtnChecar");
        driver.Wait(3);
    }

    /// <summary>One turn of the typing mode: each gap gets the word the sentence heard has in its place, then the check.</summary>
    public static void DigitaTurno(GameDriver driver)
    {
        var game = driver.Game;
        var frase = driver.TextOf(CenaDeAtividade.Pergunta + "0").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var ouvida = UltimaPergunta(game)!.Caption.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => p.Trim('.', ',', '!', '?')).ToArray();
        int lacuna = 0;
        for (int j = 0; j < frase.Length; j++)
        {
            if (!frase[j].Contains('_')) continue;
            driver.Tap(InputCtrl.PrefixoBotao + lacuna++);
            driver.Type(CenaDeAtividade.Campo, ouvida[j]);
        }
        driver.Tap("BtnChecar");
        driver.Wait(3);
    }

    /// <summary>One turn of the drag mode: each piece onto the picture it belongs to.</summary>
    public static void ArrastaTurno(GameDriver driver)
    {
        var game = driver.Game;
        var ctrl = VarPadraoObj.De(game)!.Owner.Get<BaseCtrl>()!;
        int n = Questoes(game), turno = ctrl.turno;
        for (int i = 0; i < n && ctrl.IsAlive && ctrl.turno == turno; i++)
        {
            driver.Drag(RespostaDe(game, CenaDeAtividade.Pergunta + i), CenaDeAtividade.Pergunta + i);
            driver.Wait(2);
        }
    }

    /// <summary>One turn of whatever mode the activity plays.</summary>
    public static void JogaTurno(GameDriver driver)
    {
        // A child waits for the clip being played, under its wait panel, before going on.
        driver.WaitUntil(() => Acabou(driver.Game) || !driver.IsActive(ConstrutorDeAtividade.Espera), 10, "the clip to end");
        if (Acabou(driver.Game)) return;
        switch (Modo(driver.Game))
        {
            case IVarPadrao.TipoJogos.LIGAR: LigaTurno(driver); break;
            case IVarPadrao.TipoJogos.INPUT: DigitaTurno(driver); break;
            case IVarPadrao.TipoJogos.DRAGANDDROP: ArrastaTurno(driver); break;
            default: Toca(driver); break;
        }
    }

    /// <summary>Starts the activity from its cover and plays it to its end, one wrong tap first in the tap mode when asked.</summary>
    public static void Joga(GameDriver driver, Func<bool> aberta, bool umErro = true)
    {
        driver.Tap(ConstrutorDeAtividade.Comecar);
        driver.Wait(3);
        if (umErro && Modo(driver.Game) == IVarPadrao.TipoJogos.SOMCLICAR) Toca(driver, certa: false);
        for (int vezes = 0; aberta() && !Acabou(driver.Game) && vezes < 50; vezes++) JogaTurno(driver);
        // The final sequence runs out before the hand-over.
        for (int vezes = 0; aberta() && vezes < 10; vezes++) driver.Wait(1);
    }

    private static bool Acabou(Game game) => VarPadraoObj.De(game)?.Owner.Get<BaseCtrl>() is not { Acabou: false };
}
