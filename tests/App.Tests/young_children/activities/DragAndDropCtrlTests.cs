/*
 * Drags answer pieces with the pointer and checks where they come to rest and what the controller
 * counts. A right drop leaves the piece centred on its picture, while a wrong or empty drop sends
 * it back to the place it had before.
 */
using System.Numerics;
using App.YoungChildren.Activities;

namespace App.Tests.YoungChildren.Activities;

public class DragAndDropCtrlTests
{
    private static AtividadeMontadaDeTeste Arrastar(int quant, int turnos = 1, Action<AtividadeMontada>? depois = null) =>
        new((s, v, p) => CenaDeAtividade.Arrastar(s, v, p, numeroCha: 2), quant, turnos, depois: depois);

    private static Vector3 Onde(AtividadeMontadaDeTeste a, string nome) => a.P.Game.Find(nome)!.Position;

    [Fact]
    public void A_child_drags_every_piece_onto_its_picture_over_two_turns_and_reaches_the_album()
    {
        var a = Arrastar(3, turnos: 2);
        for (int turno = 1; turno <= 2; turno++)
        {
            Assert.Equal(turno, a.Ctrl.turno);
            for (int i = 0; i < 3; i++)
            {
                var peca = a.RespostaDe("Pergunta" + i);
                a.D.Drag(peca, "Pergunta" + i);
                a.Espera();
                // The third piece ends the turn, after which the pieces are dealt again or the
                // scene is closed, so the resting place is compared only while the same turn is
                // running.
                if (a.Aberta && a.Ctrl.turno == turno)
                    Assert.Equal(a.P.Game.Find("Pergunta" + i)!.WorldRect.Center, new Vector2(Onde(a, peca).X, Onde(a, peca).Y));
            }
        }
        Assert.False(a.Aberta);
        Assert.Equal(1, a.AlbumAberto);
        Assert.Equal(20, a.Melhores);
    }

    [Fact]
    public void A_piece_dropped_on_another_picture_counts_an_error_and_goes_back_and_one_dropped_nowhere_counts_nothing()
    {
        var a = Arrastar(2);
        var peca = a.RespostaDe("Pergunta0");
        // Taken before the first drag, as both failed drops must return the piece to exactly this
        // position.
        var casa = Onde(a, peca);
        a.D.Drag(peca, "Pergunta1");
        a.Espera();
        Assert.Equal((1, 0), (a.Ctrl.Erros, a.Ctrl.NumQuestaoRespondida));
        Assert.Equal(casa, Onde(a, peca));
        // Lets go at a point away from the pictures: the error count stays at the 1 left by the
        // wrong drop.
        a.D.DragPoints(a.D.TapPointOf(a.P.Game.Find(peca)!), new Vector2(640, 360));
        a.Espera();
        Assert.Equal((1, 0), (a.Ctrl.Erros, a.Ctrl.NumQuestaoRespondida));
        Assert.Equal(casa, Onde(a, peca));
        Assert.True(a.Aberta);
    }

    [Fact]
    public void A_piece_held_to_its_column_moves_only_up_and_down()
    {
        // Applied once the scene is built and before it first runs; inactive objects are included
        // too.
        var a = Arrastar(2, depois: m => { foreach (var d in m.Canvas.GetAllInChildren<DragAndDropUtil>(true)) { d.somenteY = true; d.PosicaoOriginalObj = null; } });
        var peca = a.P.Game.Find("Resposta0")!;
        var antes = peca.Position;
        // The drag is diagonal on purpose: X must not change at all, while Y has to rise by more
        // than 50 of the 90 asked for.
        a.D.DragPoints(a.D.TapPointOf(peca), a.D.TapPointOf(peca) + new Vector2(150, 90));
        Assert.Equal(antes.X, peca.Position.X);
        Assert.True(peca.Position.Y > antes.Y + 50);
    }
}
