/*
 * Drives three drag-and-drop games and checks what a drop does to the piece, its shadow, the
 * game's count and the clips heard. Each test opens its own game in a Sombras, which wraps a
 * PartidaAzul and finds pieces by component, shadows by name and tag, and the asked piece from the
 * audio play log. A test waits for the blocker to drop, picks a piece, drags it, then asserts at
 * once or after a wait. Clip checks start from a count taken earlier with Ouvidos, so sounds
 * before that point do not matter.
 */
using System.Numerics;
using App.Games.Blue;
using App.YoungChildren.Recorder;
using Engine;

namespace App.Tests.Games.Blue;

/// <summary>
/// Challenge 9, Dictation 10 and Challenge 8 from their stations: pieces dragged onto their shadows,
/// as a child hears the question (where there is one) and drags.
/// </summary>
public sealed class ShadowDropGamesTests
{
    /// <summary>The asked games: scene, the prefix of their question clips.</summary>
    public static TheoryData<TipoGame, int, string> Perguntados => new()
    {
        { TipoGame.CHALLENGE, 9, "jogos/azul/cor_" },
        { TipoGame.DICTATION, 10, "jogos/azul/palavra_" },
    };

    /// <summary>
    /// Reads the game's live state on each call, so Pedida and OutraLivre can give another piece
    /// once a new question has sounded; a test that needs the same piece later keeps it in a local.
    /// </summary>
    private sealed class Sombras(TipoGame tipo, int licao, string prefixo) : IDisposable
    {
        public PartidaAzul P { get; } = new(tipo, licao);

        /// <summary>
        /// Decides whether a drop has to follow a question. The Challenge 8 rows give no prefix, so
        /// there OutraLivre and JogaUma take the first free piece and never call Pedida.
        /// </summary>
        public bool Perguntado => prefixo != "";

        /// <summary>
        /// Searched anew at each enumeration, and pieces the game has destroyed drop out, so its
        /// count can shrink during play.
        /// </summary>
        public IEnumerable<PecaDeSombra> Pecas => P.Todos<PecaDeSombra>().Where(p => p.IsAlive);

        /// <summary>
        /// A shadow carries its piece's id as its name; the tag tells it from another object of
        /// that name.
        /// </summary>
        public SceneObject SombraDe(PecaDeSombra peca) => P.Objeto(peca.id, o => o.Tag == PecaDeSombra.TagDaSombra);

        /// <summary>The piece the last question named: the word after the clip's last "_".</summary>
        public PecaDeSombra Pedida()
        {
            // Looks through the whole play log, so it is right only once the current question has
            // sounded; before that it gives the previous one, or throws if none was heard.
            var clip = P.UltimoOuvido(prefixo) ?? throw new InvalidOperationException("no question heard yet");
            // Cuts after the last underscore: a clip ending in "cor_red" would give "red", which
            // must be the Name of exactly one living piece or Single throws.
            string palavra = clip[(clip.LastIndexOf('_') + 1)..];
            return Pecas.Single(p => p.Name == palavra);
        }

        /// <summary>A piece still free that the question did not name.</summary>
        public PecaDeSombra OutraLivre() => Pecas.First(p => p.podArrastar && (!Perguntado || p != Pedida()));

        /// <summary>
        /// Waits only for the blocker to drop, up to the 15 s default of PartidaAzul; it does not
        /// check that a question was heard.
        /// </summary>
        public void EsperaAPergunta() => P.EsperaLiberar("FundoEspera");

        /// <summary>One right drop: the asked piece (or any free one) onto its shadow.</summary>
        public void JogaUma()
        {
            EsperaAPergunta();
            var peca = Perguntado ? Pedida() : Pecas.First(p => p.podArrastar);
            P.Arrasta(peca.Owner, SombraDe(peca));
            // The next question comes about 2 s after a drop. Without this pause the next Pedida
            // could still read the question just answered.
            if (Perguntado) P.Wait(2.2f);
        }

        public void Dispose() => P.Dispose();
    }

    public static TheoryData<TipoGame, int, string> Todos => new()
    {
        { TipoGame.CHALLENGE, 9, "jogos/azul/cor_" },
        { TipoGame.DICTATION, 10, "jogos/azul/palavra_" },
        { TipoGame.CHALLENGE, 8, "" },
    };

    [Theory, MemberData(nameof(Todos))]
    public void From_its_station_a_child_wins_by_dropping_each_piece_on_its_shadow(TipoGame tipo, int licao, string prefixo)
    {
        using var s = new Sombras(tipo, licao, prefixo);
        // Counted before the loop because Dictation 10 destroys placed pieces. A live count would
        // end too soon: with six pieces, three drops leave three, and i = 3 would stop the loop.
        int pecas = s.Pecas.Count();
        for (int i = 0; i < pecas; i++) s.JogaUma();
        s.P.ConfereVitoria();
    }

    [Theory, MemberData(nameof(Todos))]
    public void A_piece_released_where_no_shadow_lies_goes_home_and_nothing_is_judged(TipoGame tipo, int licao, string prefixo)
    {
        using var s = new Sombras(tipo, licao, prefixo);
        s.EsperaAPergunta();
        var peca = s.Pecas.First();
        var casa = s.P.Ponto(peca.Owner);
        int desde = s.P.Ouvidos;

        // The point has to lie off the shadows in all three games, otherwise the drop would be
        // judged. No wait follows, so the piece must be home as soon as the finger lifts.
        s.P.Arrasta(peca.Owner, new Vector2(640, 40));

        Assert.Equal(casa, s.P.Ponto(peca.Owner));
        Assert.False(s.P.Ouviu(desde, "Oops! Try again."));
        Assert.False(s.P.Ouviu(desde, "Very good!"));
        Assert.True(peca.podArrastar);
    }

    [Theory, MemberData(nameof(Perguntados))]
    public void A_piece_on_its_own_shadow_while_another_is_asked_is_wrong_and_the_same_question_comes_again(TipoGame tipo, int licao, string prefixo)
    {
        using var s = new Sombras(tipo, licao, prefixo);
        s.EsperaAPergunta();
        var pedida = s.Pedida();
        // This piece matches the shadow it is dropped on, so only the question can make the drop
        // wrong.
        var outra = s.OutraLivre();
        var casa = s.P.Ponto(outra.Owner);
        int desde = s.P.Ouvidos;

        s.P.Arrasta(outra.Owner, s.SombraDe(outra));

        Assert.True(s.P.Ouviu(desde, "Oops! Try again."));
        Assert.Equal(casa, s.P.Ponto(outra.Owner));
        Assert.True(outra.podArrastar);
        // Outlasts the 2 s before the question is repeated; the two checks below then want the
        // same piece named, by exactly one new question clip.
        s.P.Wait(2.2f);
        Assert.Equal(pedida, s.Pedida());
        Assert.Single(s.P.Game.Audio.PlayLog.Skip(desde), c => c.Clip.StartsWith(prefixo, StringComparison.Ordinal));

        // One right drop after the wrong one must not end the game: about 3 s later the world is
        // still not back and the lesson still reads 0.
        s.JogaUma();
        s.P.Wait(1);
        Assert.False(s.P.Jogo.DeVoltaAoMundo());
        Assert.Equal(0, s.P.Jogo.Conclusao(tipo, licao));
    }

    [Theory, MemberData(nameof(Perguntados))]
    public void A_wrong_drop_and_then_the_right_one_ask_the_next_question_once(TipoGame tipo, int licao, string prefixo)
    {
        using var s = new Sombras(tipo, licao, prefixo);
        s.EsperaAPergunta();
        var pedida = s.Pedida();
        var outra = s.OutraLivre();
        s.P.Arrasta(outra.Owner, s.SombraDe(outra));
        // Shorter than the 2 s delay, so the right drop lands while the repeat of the old question
        // is still due.
        s.P.Wait(0.5f);
        int desde = s.P.Ouvidos;

        s.P.Arrasta(pedida.Owner, s.SombraDe(pedida));
        // Long enough for both the overdue repeat and the next question to sound; a repeat that
        // was not cancelled would make the count 2.
        s.P.Wait(6);

        Assert.Equal(1, s.P.Game.Audio.PlayLog.Skip(desde).Count(c => c.Clip.StartsWith(prefixo, StringComparison.Ordinal)));
    }

    [Theory, MemberData(nameof(Perguntados))]
    public void The_last_right_drop_after_a_wrong_one_ends_the_game_once_and_asks_nothing_more(TipoGame tipo, int licao, string prefixo)
    {
        using var s = new Sombras(tipo, licao, prefixo);
        // Five right drops leave a single piece, so the next right one wins.
        for (int i = 0; i < 5; i++) s.JogaUma();
        s.EsperaAPergunta();
        var pedida = s.Pedida();
        // The last piece left on a shadow not its own: wrong, and its question would come again 2 s later.
        var outraSombra = s.P.Todos<Engine.Physics.BoxCollider2D>().Select(c => c.Owner)
            .First(o => o.Tag == PecaDeSombra.TagDaSombra && o.Name != pedida.id);
        s.P.Arrasta(pedida.Owner, outraSombra);
        // Keeps the wrong drop's repeat pending at the moment the game is won.
        s.P.Wait(0.3f);
        s.P.Arrasta(pedida.Owner, s.SombraDe(pedida));
        int desde = s.P.Ouvidos;

        s.P.ConfereVitoria();
        // ConfereVitoria has already waited for the world to return, so a late repeat would be in
        // the log by now. The single "ACABOUUU" line shows that the ending ran once.
        Assert.DoesNotContain(s.P.Game.Audio.PlayLog.Skip(desde), c => c.Clip.StartsWith(prefixo, StringComparison.Ordinal));
        Assert.Single(s.P.Game.Log.Lines, l => l.StartsWith("ACABOUUU", StringComparison.Ordinal));
    }

    [Fact]
    public void In_challenge_9_a_right_colour_paints_its_shadow_and_stays_locked_at_its_start()
    {
        using var s = new Sombras(TipoGame.CHALLENGE, 9, "jogos/azul/cor_");
        s.EsperaAPergunta();
        // Challenge 9's pieces are Apoio9Cha, whose Colorida is the sprite the shadow must take
        // over.
        var pedida = (Apoio9Cha)s.Pedida();
        var casa = s.P.Ponto(pedida.Owner);
        var sombra = s.SombraDe(pedida);
        var jogo = s.P.Controle<Game9Cha>();

        s.P.Arrasta(pedida.Owner, sombra);

        Assert.Same(pedida.Colorida, sombra.Get<Engine.UI.Image>()!.Sprite);
        Assert.Equal(casa, s.P.Ponto(pedida.Owner));
        Assert.False(pedida.podArrastar);
        Assert.Equal(1, jogo.index);

        // Lets the next question come, then drags the locked piece again: neither its place nor
        // the count may change.
        s.P.Wait(2.2f);
        s.EsperaAPergunta();
        s.P.Arrasta(pedida.Owner, sombra);
        Assert.Equal(1, jogo.index);
        Assert.Equal(casa, s.P.Ponto(pedida.Owner));
    }

    [Fact]
    public void In_dictation_10_a_right_piece_goes_and_its_picture_shows_finished()
    {
        using var s = new Sombras(TipoGame.DICTATION, 10, "jogos/azul/palavra_");
        s.EsperaAPergunta();
        var pedida = s.Pedida();
        // Read before the drop, since the right drop destroys the piece.
        string palavra = pedida.Name;
        var sombra = s.SombraDe(pedida);

        s.P.Arrasta(pedida.Owner, sombra);
        s.P.Wait(0.1f);

        Assert.False(pedida.IsAlive);
        // The shadow object itself stays shown; only its two child pictures swap, "antes_" off and
        // "pronto_" on.
        Assert.True(sombra.Find("pronto_" + palavra)!.ActiveSelf);
        Assert.False(sombra.Find("antes_" + palavra)!.ActiveSelf);
        Assert.True(sombra.ActiveInHierarchy);
    }

    [Fact]
    public void In_challenge_8_a_placed_piece_stays_on_its_shadow_says_its_word_and_never_counts_again()
    {
        using var s = new Sombras(TipoGame.CHALLENGE, 8, "");
        var jogo = s.P.Controle<Game8Cha>();
        var peca = s.Pecas.First();
        var sombra = s.SombraDe(peca);
        int desde = s.P.Ouvidos;

        s.P.Arrasta(peca.Owner, sombra);
        // No question is asked here; the wait only lets the blocker drop, by which time both clips
        // must have been heard.
        s.EsperaAPergunta();

        Assert.Equal(s.P.Ponto(sombra), s.P.Ponto(peca.Owner));
        Assert.True(s.P.Ouviu(desde, "Very good!"));
        Assert.True(s.P.Ouviu(desde, $"The {peca.Name}!"));
        Assert.Equal(1, jogo.index);

        // Pulled away and dropped again on its own shadow, the placed piece must neither move nor
        // raise the index above 1.
        s.P.Arrasta(peca.Owner, new Vector2(640, 40));
        s.P.Arrasta(peca.Owner, sombra);
        Assert.Equal(1, jogo.index);
        Assert.Equal(s.P.Ponto(sombra), s.P.Ponto(peca.Owner));
    }

    [Fact]
    public void In_challenge_8_a_piece_on_another_shadow_sounds_the_error_goes_home_and_can_be_dragged_again()
    {
        using var s = new Sombras(TipoGame.CHALLENGE, 8, "");
        var jogo = s.P.Controle<Game8Cha>();
        var pecas = s.Pecas.ToList();
        var casa = s.P.Ponto(pecas[0].Owner);
        int desde = s.P.Ouvidos;

        s.P.Arrasta(pecas[0].Owner, s.SombraDe(pecas[1]));

        Assert.True(s.P.Ouviu(desde, "Oops! Try again."));
        Assert.Equal(casa, s.P.Ponto(pecas[0].Owner));
        Assert.True(pecas[0].podArrastar);
        Assert.Equal(0, jogo.index);
        // Leaves time for a completion set late to show up before the lesson is read.
        s.P.Wait(6);
        Assert.Equal(0, s.P.Jogo.Conclusao(TipoGame.CHALLENGE, 8));
    }

    [Fact]
    public void A_piece_released_over_two_shadows_is_judged_once_by_the_one_nearest_its_centre()
    {
        using var s = new Sombras(TipoGame.CHALLENGE, 8, "");
        var jogo = s.P.Controle<Game8Cha>();
        var peca = s.Pecas.First();
        var sua = s.SombraDe(peca);
        // The neighbour is the nearest other shadow by horizontal distance alone; height is
        // ignored.
        var vizinha = s.P.Todos<PecaDeSombra>().Select(s.SombraDe).Where(o => o != sua)
            .OrderBy(o => MathF.Abs(o.Position.X - sua.Position.X)).First();
        // A little nearer its own shadow than the neighbour, over both.
        var meio = Vector2.Lerp(s.P.Ponto(sua), s.P.Ponto(vizinha), 0.45f);
        int desde = s.P.Ouvidos;

        // At 0.45 of the way, shadows 200 apart would lie 90 and 110 from the drop. Judging both
        // would sound the error or count something other than one.
        s.P.Arrasta(peca.Owner, meio);
        s.EsperaAPergunta();

        Assert.Equal(1, jogo.index);
        Assert.False(s.P.Ouviu(desde, "Oops! Try again."));
        Assert.Equal(s.P.Ponto(sua), s.P.Ponto(peca.Owner));
    }

    [Theory, MemberData(nameof(Todos))]
    public void The_close_control_leaves_a_game_begun_with_no_mark_and_no_record(TipoGame tipo, int licao, string prefixo)
    {
        using var s = new Sombras(tipo, licao, prefixo);
        // One counted drop first, so that leaving has some progress to discard.
        s.JogaUma();
        s.P.Jogo.Tap("TiraCena");
        s.P.EsperaAVolta();
        Assert.Equal(0, s.P.Jogo.Conclusao(tipo, licao));
        Assert.Equal("", s.P.Jogo.Fila(tipo));
    }
}
