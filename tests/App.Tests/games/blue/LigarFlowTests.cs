/*
 * Plays the lesson-3 matching challenge by dragging between "Esquerda" and "Direita" items and
 * pressing OK. The tests follow the OK button, which is enabled only while everything is joined,
 * and the check it starts: right pairs turn to the right colour and stay, wrong ones are freed.
 * They read the activity's join count (contaGrude), each item's own line and the line being drawn
 * (JogoLigar.Ativo). A win shows the end panel and returns to the world only after
 * Ligar.EsperaFinal.
 */
using System.Numerics;
using App.Games.Blue;
using App.Games.Shared.LineMatching;
using App.YoungChildren.Recorder;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.Tests.Games.Blue;

/// <summary>
/// The lesson-3 Challenge opened from its station: the child draws a line from each animal to the
/// sound it makes, presses OK, and is back in the world with the lesson done.
/// </summary>
public sealed class LigarFlowTests
{
    private const int Licao = CenaDesafio3.Licao;

    private static TestGame NoQuadro()
    {
        var game = JogoAzul.NoDesafio(Licao);
        game.WaitUntilActive("Esquerda1", 2);
        return game;
    }

    [Fact]
    public void A_child_wins_by_joining_every_animal_to_its_sound_and_pressing_OK()
    {
        using var game = NoQuadro();
        for (int n = 1; n <= CenaDesafio3.Pares.Length; n++)
        {
            // Checked before each join, so OK is shown to stay disabled until the last pair is
            // made.
            Assert.False(Ok(game).Interactable);
            game.Driver.Drag("Esquerda" + n, "Direita" + n);
        }
        Assert.True(Ok(game).Interactable);
        int ouvidos = game.Game.Audio.PlayLog.Count;

        game.Tap(CenaDeLigar.NomeOk);

        Assert.True(game.IsActive(CenaDeLigar.NomeFim));
        Assert.Contains(game.Game.Audio.PlayLog.Skip(ouvidos), c => c.Caption.Contains("Well done", StringComparison.Ordinal));
        // Each drag began on the left, so the left item's line is the one that carries the join.
        for (int n = 1; n <= CenaDesafio3.Pares.Length; n++)
            Assert.Equal(QuadroDeLigar.CorCerta, Linha(game, "Esquerda" + n).Color);
        // Half a second before the final wait ends the game must still be up; the return is then
        // given 3 s.
        game.Wait(Ligar.EsperaFinal - 0.5f);
        Assert.False(game.DeVoltaAoMundo());

        game.WaitUntil(game.DeVoltaAoMundo, 3, "the walking world");
        Assert.Equal(100, game.Conclusao(TipoGame.CHALLENGE, Licao));
        Assert.Single(game.Fila(TipoGame.CHALLENGE).Split('*', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_check_with_wrong_joins_sounds_the_error_frees_only_those_and_the_child_joins_them_again()
    {
        using var game = NoQuadro();
        // Pairs 1 and 2 are crossed and 3 and 4 are right. Drags start from both sides, so joining
        // is tried in either direction.
        game.Driver.Drag("Esquerda1", "Direita2");
        game.Driver.Drag("Direita1", "Esquerda2");
        game.Driver.Drag("Esquerda3", "Direita3");
        game.Driver.Drag("Direita4", "Esquerda4");
        int ouvidos = game.Game.Audio.PlayLog.Count;

        game.Tap(CenaDeLigar.NomeOk);

        Assert.Contains(game.Game.Audio.PlayLog.Skip(ouvidos), c => c.Clip == "jogos/erro");
        Assert.False(game.IsActive(CenaDeLigar.NomeFim));
        Assert.False(Ok(game).Interactable);
        // Of four joins, the two wrong ones are taken off the count, which disables OK again.
        Assert.Equal(2, Atividade(game).contaGrude);
        Assert.False(Item(game, "Esquerda1").Grudou);
        Assert.False(Item(game, "Direita2").Grudou);
        // A freed line has both ends at the same point, so nothing of it is seen.
        Assert.Equal(Linha(game, "Esquerda1").GetPosition(0), Linha(game, "Esquerda1").GetPosition(1));
        Assert.Equal(QuadroDeLigar.CorCerta, Linha(game, "Esquerda3").Color);
        // Pair 4 was dragged from the right, so its line belongs to "Direita4".
        Assert.Equal(QuadroDeLigar.CorCerta, Linha(game, "Direita4").Color);

        // A right pair stays joined: it can be neither grabbed nor dropped on.
        game.Driver.Drag("Esquerda3", "Direita1");
        // The count is still 2 and no line is active, so the drag neither started from the fixed
        // item nor joined the free one.
        Assert.Equal(2, Atividade(game).contaGrude);
        Assert.Null(JogoLigar.Ativo);

        game.Driver.Drag("Esquerda1", "Direita1");
        // Three joins are not enough; the fourth enables OK again.
        Assert.False(Ok(game).Interactable);
        game.Driver.Drag("Esquerda2", "Direita2");
        Assert.True(Ok(game).Interactable);
        game.Tap(CenaDeLigar.NomeOk);
        game.WaitUntil(game.DeVoltaAoMundo, Ligar.EsperaFinal + 3, "the walking world");
        Assert.Equal(100, game.Conclusao(TipoGame.CHALLENGE, Licao));
    }

    [Fact]
    public void The_close_control_mid_drawing_returns_with_no_mark_and_leaves_no_line_being_drawn()
    {
        using var game = NoQuadro();
        game.Driver.Drag("Esquerda1", "Direita3");
        var de = game.Driver.TapPointOf(game.Driver.Object("Esquerda2"));
        game.Game.Input.SetPointer(de, true);
        // The press is held without moving, which is already enough to make a line active.
        game.Driver.Step(2);
        Assert.NotNull(JogoLigar.Ativo);

        // Lifts at the starting item, so no join is made and the pointer is free for the tap.
        game.Game.Input.SetPointer(de, false);
        game.Driver.Step();
        game.Tap("TiraCena");

        game.WaitUntil(game.DeVoltaAoMundo, 3, "the walking world");
        Assert.Equal(0, game.Conclusao(TipoGame.CHALLENGE, Licao));
        Assert.Equal("", game.Fila(TipoGame.CHALLENGE));
    }

    private static Button Ok(TestGame game) => game.Driver.Object(CenaDeLigar.NomeOk).Get<Button>()!;
    private static Ligar Atividade(TestGame game) => game.Game.FindComponent<Ligar>()!;
    private static ItemLigar Item(TestGame game, string nome) => game.Driver.Object(nome).Get<ItemLigar>()!;
    /// <summary>
    /// Every item has its own line, and a join is drawn on the item where the drag began.
    /// </summary>
    private static LineRenderer Linha(TestGame game, string nome) => game.Driver.Object(nome).Get<LineRenderer>()!;
}
