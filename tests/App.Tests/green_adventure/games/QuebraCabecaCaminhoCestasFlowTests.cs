/*
 * Plays Challenges 7, 8 and 9 with a simulated pointer and checks the content rules of their
 * builders. Jigsaw pieces and baskets are driven by ready-made drags, while the path needs Traca,
 * which moves the finger frame by frame through points built by PeloCaminho, Acima and Alto.
 * Helpers look up the component and the current record on each call, because the round in
 * GB_Variaveis selects the record and moves on when a round is won. Most steps wait for Aberto
 * first, since answers given while a clip sounds are not taken.
 */
using System.Numerics;
using App.GreenAdventure.Games;
using App.GreenAdventure.Host;
using App.GreenAdventure.Progress;
using App.GreenAdventure.World;
using Engine;
using Engine.UI;
using static App.Tests.GreenAdventure.MundoVerdeJogo;

namespace App.Tests.GreenAdventure.Games;

/// <summary>The jigsaw, the path to trace and the timed baskets, each played from its station.</summary>
public sealed class QuebraCabecaCaminhoCestasFlowTests
{
    private const string Desafio = GB_Infos.Challenge;

    /// <summary>
    /// Index of the record in play, found through the drawn order and not equal to the round
    /// number. Helpers that use it switch to the next record as soon as a round is won.
    /// </summary>
    private static int Registro => GB_Variaveis.SortRodada[GB_Variaveis.Rodada];

    private static T Jogo<T>(TestGame game) where T : GB_Desafio => game.Game.FindComponent<T>()!;

    /// <summary>
    /// Counts since the test began, so callers that ask about one round take a reading first and
    /// compare the difference.
    /// </summary>
    private static int Tocou(TestGame game, string clip) => game.Game.Audio.PlayLog.Count(p => p.Clip == clip);

    private static Vector2 Ponto(TestGame game, SceneObject o) => game.Driver.ScreenPointOf(o);

    /// <summary>A finger pressed on the first point, carried through the others a few frames a stretch, lifted on the last.</summary>
    private static void Traca(TestGame game, IReadOnlyList<Vector2> pontos, int passos = 6, bool aperta = true, bool solta = true)
    {
        // The finger first rests on the point for one frame and is pressed in the next, so the
        // press begins on the object. Passing aperta as false goes on with a finger left down by
        // an earlier call made with solta false.
        if (aperta)
        {
            game.Game.Input.SetPointer(pontos[0], false);
            game.Driver.Step();
            game.Game.Input.SetPointer(pontos[0], true);
            game.Driver.Step();
        }
        for (int i = 1; i < pontos.Count; i++)
            for (int s = 1; s <= passos; s++)
            {
                // Each stretch is cut into equal parts that end exactly on the next point: with 6
                // steps the finger stands at 1/6, 2/6 and so on up to 6/6. With 1 step it jumps
                // there in a single frame.
                game.Game.Input.SetPointer(Vector2.Lerp(pontos[i - 1], pontos[i], s / (float)passos), true);
                game.Driver.Step();
            }
        if (!solta) return;
        // The finger is lifted without moving, one frame after it reached the last point.
        game.Game.Input.SetPointer(pontos[^1], false);
        game.Driver.Step();
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not overlap: 0 to 10
    /// and 10 to 20 fail on 10 &lt; 10.
    /// </summary>
    private static bool Cobre(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    // ---- The jigsaw ----

    private static SceneObject Casa(TestGame game, int k) =>
        Jogo<GB_Cha_7>(game).Lista[Registro].BoxRodada!.Children.Single(c => c.Name == GB_Cha_7.Peca + k);

    /// <summary>
    /// Pieces that were fitted are no longer alive, so the list shrinks as the picture fills and
    /// its first entry is a piece still to place.
    /// </summary>
    private static List<SceneObject> Soltas(TestGame game) =>
        Jogo<GB_Cha_7>(game).BoxDireitaEsquerda.SelectMany(c => c!.Children).Where(p => p.IsAlive).ToList();

    [Fact]
    public void The_jigsaw_is_won_piece_by_piece_with_the_fit_sound_then_the_word_and_a_wrong_slot_sends_the_piece_back()
    {
        using var game = NoMundo();
        game.AbreJogo(Desafio, 7);
        int rodadas = ModeloDesafio7.Rodadas.Length;
        for (int r = 0; r < rodadas; r++)
        {
            game.WaitUntil(() => game.Aberto(), 3, $"picture {r + 1} laid out");
            Assert.False(game.IsActive(CenaDidaticos.BotaoAudio));
            var jogo = Jogo<GB_Cha_7>(game);
            var palavra = ModeloDesafio7.Rodadas[Registro].Palavra;
            // Whatever round the taller picture comes in, its pieces stand apart in their columns.
            foreach (var coluna in jogo.BoxDireitaEsquerda)
            {
                var pecas = coluna!.Children.Select(p => p.WorldRect).ToList();
                Assert.Equal(3, pecas.Count);
                Assert.All(pecas, p => Assert.True(coluna.WorldRect.Contains(p.Center) && !pecas.Any(o => o != p && Cobre(o, p)), palavra));
            }
            if (r == 0)
            {
                var peca = Soltas(game)[0];
                // The slot number is read from the end of the piece's name, after the common
                // prefix.
                int k = int.Parse(peca.Name[GB_Cha_7.Peca.Length..]);
                var onde = peca.Position;
                int erros = game.Erros();
                // Aims at the next slot, which is wrong for whichever piece this is; the remainder
                // sends the last piece to slot 0.
                game.Driver.DragPoints(Ponto(game, peca), Ponto(game, Casa(game, (k + 1) % GB_Cha_7.Pecas)));
                game.Wait(0.1f);
                Assert.Equal(erros + 1, game.Erros());
                Assert.True(peca.IsAlive);
                // A wrong drop must put the piece back where it was, leave the slot empty and
                // count no fit.
                Assert.Equal(onde, peca.Position);
                Assert.Equal(0, jogo.contAcerto);
                Assert.Equal(ModeloDesafio7.Vazia, Casa(game, (k + 1) % GB_Cha_7.Pecas).Get<RawImage>()!.Color);
                game.WaitUntil(() => game.Aberto(), 2, "the gate open after the wrong clip");
            }
            // The log keeps sounds from earlier rounds, so this picture's sounds are measured from
            // these two readings.
            int encaixes = Tocou(game, "SomEncaixe"), palavras = Tocou(game, palavra);
            for (int i = 0; i < GB_Cha_7.Pecas; i++)
            {
                var peca = Soltas(game)[0];
                var casa = Casa(game, int.Parse(peca.Name[GB_Cha_7.Peca.Length..]));
                game.Driver.DragPoints(Ponto(game, peca), Ponto(game, casa));
                game.Wait(0.1f);
                Assert.False(peca.IsAlive);
                Assert.Equal(Color.White, casa.Get<RawImage>()!.Color);
                Assert.Equal(i + 1, jogo.contAcerto);
                // The last piece sounds the word in place of the fit sound. After the third piece
                // (i = 2) the pair is (3, 0); after the sixth (i = 5) it is (5, 1).
                Assert.Equal((Math.Min(i + 1, 5), i == 5 ? 1 : 0), (Tocou(game, "SomEncaixe") - encaixes, Tocou(game, palavra) - palavras));
                if (i < 5) game.WaitUntil(() => game.Aberto(), 2, $"the gate open after piece {i + 1}");
            }
            if (r < rodadas - 1) game.WaitUntil(() => GB_Variaveis.Rodada == r + 1, 3, $"picture {r + 1} whole");
        }
        game.VenceuEVolta(Desafio, 7, rodadas);
    }

    // ---- The path ----

    private static Infos_LVGB_Cha_Game8 Caminho(TestGame game) => Jogo<GB_Cha_8>(game).Lista[Registro];

    private static SceneObject Final(TestGame game) => Caminho(game).BoxRodada!.Children.Single(c => c.Name == GB_Cha_8.ColisorFinal);

    /// <summary>
    /// Lit or unlit is read from the colour of each segment, in path order, so a lit stretch shows
    /// as a run of true from the start.
    /// </summary>
    private static bool[] Acesos(TestGame game) => Caminho(game).Colisores.Select(c => c.Get<RawImage>()!.Color == GB_Cha_8.Aceso).ToArray();

    /// <summary>What the game has sounded, leaving out the click every press makes.</summary>
    private static int Sons(TestGame game) => game.Game.Audio.PlayLog.Count(p => p.Clip != "clique");

    /// <summary>A height on the screen above the whole path, where the thing touches nothing.</summary>
    private static float Alto(TestGame game) => Ponto(game, Caminho(game).BoxRodada!.Children.Single(c => c.Name == "TituloDesafio")).Y;

    /// <summary>
    /// Keeps the object's horizontal place but takes the height above the path, so the thing can
    /// travel sideways without touching a segment.
    /// </summary>
    private static Vector2 Acima(TestGame game, SceneObject o) => new(Ponto(game, o).X, Alto(game));

    /// <summary>
    /// The thing's own place comes first, so segment i is point i + 1, and asking for 3 segments
    /// gives four points.
    /// </summary>
    private static List<Vector2> PeloCaminho(TestGame game, int ate) =>
        [Ponto(game, Caminho(game).ImgArrastar!), .. Caminho(game).Colisores.Take(ate).Select(c => Ponto(game, c))];

    [Fact]
    public void The_path_lights_only_in_order_starts_again_silently_when_the_end_comes_too_soon_and_is_won_traced_to_its_end()
    {
        using var game = NoMundo();
        game.AbreJogo(Desafio, 8);
        game.WaitUntil(() => game.Aberto(), 3, "the first path");
        Assert.False(game.IsActive(CenaDidaticos.BotaoAudio));
        var jogo = Jogo<GB_Cha_8>(game);
        var sons = Sons(game);

        // Round the back of the start and over the top, down onto a later segment and up again: nothing lights.
        var segmentos = Caminho(game).Colisores;
        // Looks from the third segment on for one that can be reached from above without brushing
        // the first segment, which would rightly light. First throws if the path offers none.
        var livre = segmentos.Skip(2).First(s => !Cobre(segmentos[0].WorldRect, Coluna(game, s)));
        var inicio = Ponto(game, Caminho(game).ImgArrastar!);
        // Steps back from the start before climbing, so that the way up stays clear of the first
        // segment.
        var atras = new Vector2(inicio.X - 130, inicio.Y);
        Traca(game, [inicio, atras, new(atras.X, Alto(game)), Acima(game, livre), Ponto(game, livre), Acima(game, livre)]);
        game.Wait(0.1f);
        Assert.All(Acesos(game), Assert.False);

        // Two segments lit, back to the start, then "start again".
        Traca(game, [.. PeloCaminho(game, 3), Ponto(game, segmentos[0]), inicio]);
        game.Wait(0.1f);
        // Lit are the segments the thing has left, in order from the first: two or more here.
        Assert.InRange(jogo.guardaNum, 2, segmentos.Length - 1);
        // guardaNum is how many segments are lit, counted from the first: with 2, the expected row
        // is true, true and then false to the end.
        Assert.Equal(segmentos.Select((_, i) => i < jogo.guardaNum), Acesos(game));
        // The control is named after the method it calls, so nameof keeps the tap in step with a
        // rename.
        game.Tap(nameof(GB_Cha_8.ZerarCaminho));
        Assert.All(Acesos(game), Assert.False);
        Assert.Equal(0, jogo.guardaNum);

        // One segment lit, then over the top to the end: the path goes out, without a sound.
        Traca(game, [.. PeloCaminho(game, 2), Acima(game, segmentos[1]), Acima(game, Final(game)), Ponto(game, Final(game))]);
        game.Wait(0.1f);
        Assert.All(Acesos(game), Assert.False);
        Assert.Equal(0, jogo.guardaNum);
        Assert.True(game.Aberto());
        Assert.Equal(sons, Sons(game));
        Assert.Equal(0, GB_Variaveis.Rodada);

        int rodadas = ModeloDesafio8.Rodadas.Length;
        for (int r = 0; r < rodadas; r++)
        {
            game.WaitUntil(() => game.Aberto(), 5, $"path {r + 1}");
            var palavra = ModeloDesafio8.Rodadas[Registro].Palavra;
            int acertos = Tocou(game, "SomAcerto");
            // Passes through all the segments in order and then the end, the one route that wins
            // the round.
            Traca(game, [.. PeloCaminho(game, Caminho(game).Colisores.Length), Ponto(game, Final(game))]);
            // Read straight after the finger lifts, with no wait: input is already off and the
            // word is the latest sound, ahead of the right sound.
            Assert.False(game.IsActive("EventSystem"));
            Assert.Equal(palavra, game.Game.Audio.PlayLog[^1].Clip);
            game.WaitUntil(() => Tocou(game, "SomAcerto") == acertos + 1, 3, "the right sound after the word");
            if (r < rodadas - 1) game.WaitUntil(() => GB_Variaveis.Rodada == r + 1, 3, $"path {r + 1} done");
        }
        game.VenceuEVolta(Desafio, 8, rodadas);
    }

    /// <summary>The strip of screen a thing carried straight down from above onto a segment passes through.</summary>
    private static RectF Coluna(TestGame game, SceneObject s)
    {
        // The strip reaches half the thing's width plus half the segment's to each side: a thing
        // 100 wide over a segment 40 wide gives 140. Min and Max order the two heights, whichever
        // way the vertical axis runs.
        var r = s.WorldRect;
        var coisa = Caminho(game).ImgArrastar!.WorldRect;
        float meio = coisa.Width / 2, alto = Alto(game);
        return RectF.FromMinMax(new Vector2(r.Center.X - meio - r.Width / 2, MathF.Min(alto, r.Y)), new Vector2(r.Center.X + meio + r.Width / 2, MathF.Max(alto, r.YMax)));
    }

    [Fact]
    public void A_segment_the_finger_carries_the_thing_clean_across_within_one_frame_still_lights()
    {
        using var game = NoMundo();
        game.AbreJogo(Desafio, 8);
        // Records that a path offered a segment to jump, since without one the test would pass
        // with its main check left out.
        bool saltou = false;
        for (int r = 0; r < ModeloDesafio8.Rodadas.Length; r++)
        {
            game.WaitUntil(() => game.Aberto(), 5, $"path {r + 1}");
            var segmentos = Caminho(game).Colisores;
            var coisa = Caminho(game).ImgArrastar!;
            // The size is kept so that the thing can be imagined on other segments without moving
            // it.
            var tamanho = coisa.WorldRect.Size;
            // Puts a rectangle of the thing's size at the centre of one segment and asks whether
            // it overlaps another.
            bool Toca(SceneObject onde, SceneObject s) => Cobre(RectF.FromMinMax(onde.WorldRect.Center - tamanho / 2, onde.WorldRect.Center + tamanho / 2), s.WorldRect);
            // A segment the thing does not touch sitting on either neighbour: one frame from one to the other jumps it.
            int k = Enumerable.Range(1, segmentos.Length - 2).FirstOrDefault(i => !Toca(segmentos[i - 1], segmentos[i]) && !Toca(segmentos[i + 1], segmentos[i]));
            var pontos = PeloCaminho(game, segmentos.Length);
            // The search starts at 1 and gives 0 when nothing fits, so 0 safely means that this
            // path has no segment to jump.
            if (k > 0)
            {
                // Points run one ahead of segments. With k = 2 the first trace stops on point 2,
                // which is segment 1, and the next call leaps to point 4, segment 3, in one frame.
                // Segment 2 is passed without a frame on it and must still light.
                Traca(game, pontos[..(k + 1)], solta: false);
                Traca(game, [pontos[k], pontos[k + 2]], passos: 1, aperta: false, solta: false);
                Assert.True(Acesos(game)[k], "the jumped segment");
                // Goes on from the point where the leap ended, with the finger still down, and
                // lifts it at the end of the path.
                Traca(game, [.. pontos[(k + 2)..], Ponto(game, Final(game))], aperta: false);
                saltou = true;
            }
            else Traca(game, [.. pontos, Ponto(game, Final(game))]);
            if (r < ModeloDesafio8.Rodadas.Length - 1) game.WaitUntil(() => GB_Variaveis.Rodada == r + 1, 5, $"path {r + 1} done");
        }
        Assert.True(saltou, "no path has a segment to jump");
        game.VenceuEVolta(Desafio, 8, ModeloDesafio8.Rodadas.Length);
    }

    [Fact]
    public void A_path_left_half_lit_is_all_unlit_when_the_game_is_opened_again()
    {
        using var game = NoMundo();
        game.AbreJogo(Desafio, 8);
        game.WaitUntil(() => game.Aberto(), 3, "the first path");
        var segmentos = Caminho(game).Colisores;
        // Leaves segments lit without using the control that clears them, so the state at closing
        // is a half-traced path.
        Traca(game, [.. PeloCaminho(game, 3), Ponto(game, segmentos[0]), Ponto(game, Caminho(game).ImgArrastar!)]);
        game.Wait(0.1f);
        Assert.True(Acesos(game)[1]);
        game.Tap(CenaDidaticos.BotaoFechar);
        // The game can be opened again only from the world, so both its scenes and its lesson
        // switch have to be back first.
        game.WaitUntil(() => game.Cenas().SequenceEqual(["menuLogado", GB_ControlePrincipal.Cena]) && GB_ControlePrincipal.LiberarLesson, 3, "the world taking taps again");

        game.AbreJogo(Desafio, 8);
        game.WaitUntil(() => game.Game.FindComponent<GB_Cha_8>() != null && game.Aberto(), 3, "the first path again");
        Assert.Equal(0, Jogo<GB_Cha_8>(game).guardaNum);
        // Checks the segments of all the records and not just the current one, as the second
        // opening may start on another path.
        Assert.All(Jogo<GB_Cha_8>(game).Lista.SelectMany(l => l.Colisores), c => Assert.Equal(GB_Cha_8.Apagado, c.Get<RawImage>()!.Color));
    }

    // ---- The baskets ----

    private static string Cronometro(TestGame game) => game.TextOf("CampoCronometro");

    private static void Solta(TestGame game, bool certa)
    {
        // Comparing the two flags picks the basket: a vegetable with certa true gives the
        // vegetable basket, a fruit with certa true the fruit basket, and certa false swaps them.
        bool verdura = Jogo<GB_Cha_9>(game).Lista[Registro].Verdura;
        var cesta = ModeloDesafio9.Cesta + (verdura == certa ? GB_Cha_9.Verdura : GB_Cha_9.Fruta);
        game.Driver.Drag("ImgPrincipal", cesta);
    }

    /// <summary>The label's texts as they change, with the game time each appeared, for as long as given.</summary>
    private static List<(string Texto, float Quando)> Contagem(TestGame game, float segundos)
    {
        // The first entry carries the time of the call and not the time its text appeared, so the
        // first gap is a full second only if the call comes just as the count starts.
        var vistos = new List<(string, float)> { (Cronometro(game), game.Time) };
        float fim = game.Time + segundos;
        while (game.Time < fim)
        {
            game.Driver.Step();
            if (Cronometro(game) != vistos[^1].Item1) vistos.Add((Cronometro(game), game.Time));
        }
        return vistos;
    }

    [Fact]
    public void The_baskets_count_five_seconds_a_drop_too_late_is_wrong_and_starts_the_count_and_the_word_again()
    {
        using var game = NoMundo();
        game.AbreJogo(Desafio, 9);
        game.WaitUntil(() => game.IsActive("ImgPrincipal"), 3, "the first picture");
        Assert.False(game.IsActive(CenaDidaticos.BotaoAudio));
        var jogo = Jogo<GB_Cha_9>(game);
        var palavra = ModeloDesafio9.Rodadas[Registro].Palavra;
        Assert.Equal(1, Tocou(game, palavra));

        // The replay control while the word still sounds does nothing.
        game.Tap(nameof(GB_Cha_9.ChamaTocarSom));
        Assert.Equal(1, Tocou(game, palavra));

        // Five and a half seconds cover the five changes from 5 down to 0 and leave half a second
        // to spare.
        var contagem = Contagem(game, 5.5f);
        Assert.Equal(["5", "4", "3", "2", "1", "0"], contagem.Select(c => c.Texto));
        // Pairs each text with the one after it, so six texts give five gaps, each of them one
        // second within 0.05.
        Assert.All(contagem.Zip(contagem.Skip(1)), p => Assert.InRange(p.Second.Quando - p.First.Quando, 0.95f, 1.05f));
        Assert.True(jogo.acabouTempo);
        // The count must rest at 0 and neither go below it nor start again by itself.
        Contagem(game, 1.5f);
        Assert.Equal("0", Cronometro(game));

        // The right basket, but too late.
        int erros = game.Erros();
        // The basket is right, so the error can come only from the lateness. The picture stays,
        // the round does not move, and the count begins again together with the word.
        Solta(game, certa: true);
        game.Wait(0.1f);
        Assert.Equal(erros + 1, game.Erros());
        Assert.True(game.IsActive("ImgPrincipal"));
        game.WaitUntil(() => Tocou(game, palavra) == 2, 2, "the word again after the wrong clip");
        Assert.Equal("5", Cronometro(game));
        Assert.Equal(0, GB_Variaveis.Rodada);

        // The wrong basket in time: the count holds during the wrong clip and goes on from there.
        game.Wait(1.2f);
        Assert.Equal("4", Cronometro(game));
        Solta(game, certa: false);
        // Watches the label while the wrong clip sounds; a single text means that the count stood
        // still.
        var pausa = Contagem(game, 0.7f);
        Assert.Equal(["4"], pausa.Select(c => c.Texto));
        Assert.Equal(erros + 2, game.Erros());
        game.WaitUntil(() => Cronometro(game) == "3", 1.5f, "the count going on");
        // The word has not sounded again, which tells a count that went on from 4 to 3 from one
        // that was restarted.
        Assert.Equal(2, Tocou(game, palavra));
        Assert.False(jogo.acabouTempo);

        int rodadas = ModeloDesafio9.Rodadas.Length;
        for (int r = 0; r < rodadas; r++)
        {
            game.WaitUntil(() => game.Aberto() && game.IsActive("ImgPrincipal"), 3, $"round {r + 1}");
            Solta(game, certa: true);
            game.Wait(0.1f);
            Assert.False(game.IsActive("ImgPrincipal"));
            // The last win ends the game, so there is no next picture or fresh count to check.
            if (r == rodadas - 1) break;
            game.WaitUntil(() => GB_Variaveis.Rodada == r + 1, 3, $"round {r + 1} won");
            // A new round must begin with the full five seconds and its picture already on show.
            Assert.Equal(("5", true), (Cronometro(game), game.IsActive("ImgPrincipal")));
        }
        game.VenceuEVolta(Desafio, 9, rodadas);
    }

    [Fact]
    public void After_the_time_ran_out_the_replay_control_starts_the_count_and_the_word_again()
    {
        using var game = NoMundo();
        game.AbreJogo(Desafio, 9);
        game.WaitUntil(() => game.IsActive("ImgPrincipal"), 3, "the first picture");
        var palavra = ModeloDesafio9.Rodadas[Registro].Palavra;
        game.WaitUntil(() => Jogo<GB_Cha_9>(game).acabouTempo, 7, "the time running out");
        // The control that did nothing while the word sounded must work once the time is up.
        game.Tap(nameof(GB_Cha_9.ChamaTocarSom));
        Assert.Equal(2, Tocou(game, palavra));
        Assert.Equal(["5", "4"], Contagem(game, 1.1f).Select(c => c.Texto));
        Assert.False(Jogo<GB_Cha_9>(game).acabouTempo);
        // A right drop wins here only if the expired time was really cleared, since a late one
        // counts as wrong.
        Solta(game, certa: true);
        game.WaitUntil(() => GB_Variaveis.Rodada == 1, 3, "the round won in the new time");
    }

    // ---- Content ----

    public static TheoryData<string, string[]> Conteudos => new()
    {
        { "Challenge 7", ModeloDesafio7.Confere(ModeloDesafio7.Rodadas).ToArray() },
        { "Challenge 8", ModeloDesafio8.Confere(ModeloDesafio8.Rodadas).ToArray() },
        { "Challenge 9", ModeloDesafio9.Confere(ModeloDesafio9.Rodadas).ToArray() },
    };

    /// <summary>
    /// An empty list of faults means the content is valid; otherwise the faults are joined into the
    /// failure message.
    /// </summary>
    [Theory]
    [MemberData(nameof(Conteudos))]
    public void Each_builder_s_own_content_keeps_its_game_s_rules(string jogo, string[] falhas) => Assert.True(falhas.Length == 0, jogo + ": " + string.Join("; ", falhas));

    [Fact]
    public void The_builders_reject_content_their_games_would_misplay()
    {
        // Short pieces in the second place close up into each other in their column.
        Assert.NotEmpty(ModeloDesafio7.Confere([ModeloDesafio7.Rodadas[0], new("cat", 300, 240)]));
        // The same picture given twice must be refused.
        Assert.NotEmpty(ModeloDesafio7.Confere([ModeloDesafio7.Rodadas[0], ModeloDesafio7.Rodadas[0]]));
        // A hairpin track brings a later segment under the thing before an earlier one is left.
        Assert.NotEmpty(ModeloDesafio8.Confere([new("ant", "hill", [new(-400, 0), new(200, 0), new(200, 60), new(-400, 60)])]));
        // A track of two points, 150 units long, is refused as well.
        Assert.NotEmpty(ModeloDesafio8.Confere([new("ant", "hill", [new(0, 0), new(150, 0)])]));
        Assert.NotEmpty(ModeloDesafio9.Confere([new("pear", false), new("pear", false)]));
    }
}
