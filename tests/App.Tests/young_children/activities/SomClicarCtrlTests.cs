/*
 * Plays the older kind of tap activity, whose controller is SomClicarCtrl, through to the album or
 * back to the world. It awards the sticker and the best score but leaves no points note.
 */
using App.YoungChildren.Activities;

namespace App.Tests.YoungChildren.Activities;

public class SomClicarCtrlTests
{
    private static AtividadeMontadaDeTeste Antiga(int quant, int turnos = 1, Action<IVarPadrao, IPerguntasPadrao>? ajusta = null,
        Action<AtividadeMontada>? depois = null) =>
        new((s, v, p) => CenaDeAtividade.ToqueAntigo(s, v, p, numeroCha: 6), quant, turnos, ajusta: ajusta, depois: depois);

    [Fact]
    public void A_child_taps_the_older_activity_to_its_album_which_gets_the_sticker_and_no_points_note()
    {
        var a = Antiga(2, turnos: 2, ajusta: (_, p) => p.SumirObjResp = true);
        Assert.IsType<SomClicarCtrl>(a.Ctrl);
        // One wrong tap comes first; the four right ones still bring the best score to 20, so the
        // error costs nothing there.
        a.D.Tap(a.RespostaAtual(certa: false));
        a.Espera();
        for (int i = 0; i < 4; i++)
        {
            var certa = a.RespostaAtual();
            a.D.Tap(certa);
            a.Espera();
            // SumirObjResp is on, yet the tapped answer must still be visible. This is checked
            // after the first answer, when the turn is not yet over.
            if (a.Aberta && i == 0) Assert.NotEqual(0, a.P.Game.Find(certa)!.Get<Engine.UI.RawImage>()!.Color.A);
        }
        Assert.False(a.Aberta);
        Assert.Equal(1, a.AlbumAberto);
        Assert.Equal(6, a.P.Game.Prefs.GetInt(BaseCtrl.ChaveFigurinha));
        Assert.Equal(20, a.Melhores);
        Assert.Equal("", a.P.Game.Prefs.GetString(BaseCtrl.ChavePontosGuardados));
    }

    [Fact]
    public void With_only_the_answers_shuffled_the_question_objects_keep_what_the_scene_gave_them()
    {
        // Makes a pool of three for a turn of two. The 41 is planted after the build as a mark:
        // finding it later shows that the controller did not renumber the question objects, while
        // the answers did get their texts.
        var a = Antiga(2, ajusta: (_, p) => p.ListaPerguntas.Add(new IPerguntasPadrao.DeParaPerguntas { Pergunta = "extra", Resposta = "rx" }),
            depois: m => m.Canvas.FindDeep("Pergunta1")!.Get<PosicaoPergResp>()!.posicaoPergResp = 41);
        Assert.Equal(41, a.Numero("Pergunta1"));
        Assert.Equal("", a.D.TextOf("Pergunta0"));
        Assert.NotEqual("", a.D.TextOf("Resposta0"));
    }

    [Fact]
    public void Back_returns_to_the_world_and_leaves_the_best_score_as_it_was()
    {
        var a = Antiga(2);
        // Planted before going back, so that any write to the best score on leaving would show.
        a.P.Game.Prefs.SetInt(AtividadeMontadaDeTeste.Melhor, 8);
        a.D.Tap(CenaDeAtividade.BtnVoltar);
        a.Espera();
        Assert.False(a.Aberta);
        Assert.Equal(0, a.AlbumAberto);
        Assert.Equal(8, a.Melhores);
    }
}
