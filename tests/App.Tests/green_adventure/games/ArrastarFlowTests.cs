/*
 * Plays five drag games of the Green Book by pointer and checks the content rules of their
 * builders. The Jogos table reduces a game to a gate, a progress count and a right and a wrong
 * drop, so the two shared theories and the helper Joga work on all five alike. A test opens a
 * game, waits for its gate, drags a pair and waits for the count to move. The pairs are worked out
 * from the live objects and from the static GB_Variaveis, so they must be asked for just before
 * the drag.
 */
using System.Numerics;
using App.Games.Shared;
using App.GreenAdventure.Games;
using App.GreenAdventure.Host;
using App.GreenAdventure.Progress;
using Engine;
using Engine.UI;
using static App.Tests.GreenAdventure.MundoVerdeJogo;

namespace App.Tests.GreenAdventure.Games;

/// <summary>The Green Book's drag games, played by dragging along the pointer's path as a child would.</summary>
public sealed class ArrastarFlowTests
{
    /// <summary>
    /// What a test needs to know of one drag game: when it takes a drop, how far it has come, how many
    /// right drops win it and the rounds it then shows, the right drop now and a wrong one.
    /// </summary>
    private sealed record Jogo(
        Func<TestGame, bool> Aberto,
        Func<TestGame, int> Feitos,
        int Quedas,
        int Rodadas,
        Func<TestGame, (SceneObject Peca, SceneObject Alvo)> Certa,
        Func<TestGame, (SceneObject Peca, SceneObject Alvo)> Errada);

    /// <summary>
    /// The number of the record being played: SortRodada holds the drawn order and Rodada the
    /// position in it. It changes as soon as a round is won, so keep the record itself if it is
    /// needed afterwards.
    /// </summary>
    private static int Registro => GB_Variaveis.SortRodada[GB_Variaveis.Rodada];

    private static T De<T>(TestGame game) where T : Component => game.Game.FindComponent<T>()!;

    private static T Abre<T>(TestGame game, string tipo, int n) where T : Component
    {
        // The template is not there as soon as the station is opened, so the component is waited
        // for before it is handed out.
        game.AbreJogo(tipo, n);
        game.WaitUntil(() => game.Game.FindComponent<T>() != null, 1, "the game's template");
        return De<T>(game);
    }

    private static bool Aberto(TestGame game) => game.Aberto();

    /// <summary>
    /// A piece and its place can share a name and even a parent; the collider tag is what tells
    /// them apart.
    /// </summary>
    private static bool Alvo(SceneObject o) => o.Tag == ArrastoComSoltura.TagDoColisor;

    private static SceneObject LugarDe(SceneObject caixa, string nome) => caixa.Children.Single(c => c.Name == nome && Alvo(c));

    private static (SceneObject, SceneObject) Desafio1(TestGame game, bool certa)
    {
        var jogo = De<GB_Cha_1>(game);
        var figura = jogo.BoxImg!.Children.First(c => c.IsAlive);
        // Comparing the name test with certa serves both cases: for picture "3", true finds letter
        // "3" and false the first living letter with another name. A wrong pair needs a second
        // letter alive on the board.
        return (figura, jogo.BoxLetra!.Children.First(c => c.IsAlive && (c.Name == figura.Name) == certa));
    }

    private static (SceneObject, SceneObject) Desafio4(TestGame game, bool certa)
    {
        var jogo = De<GB_Cha_4>(game);
        var r = jogo.Lista[Registro];
        // SortNum gives the order in which the items are asked, and contAcerto how many are in.
        // With an order of 1, 0 and nothing placed yet, the item asked is ListaRodada[1].
        var nome = r.ListaRodada[GB_Variaveis.SortNum[jogo.contAcerto]].StrImg;
        // The wrong one: the item not asked yet, on its own place.
        if (!certa) nome = r.ListaRodada.Select(i => i.StrImg).First(i => i != nome);
        return (r.BoxRodada!.Children.Single(c => c.Name == nome && !Alvo(c)), LugarDe(r.BoxRodada!, nome));
    }

    private static (SceneObject, SceneObject) Desafio6(TestGame game, bool certa)
    {
        var jogo = De<GB_Cha_6>(game);
        // The first image of a record is the right answer. The boxes are searched by texture name
        // because the answer's position in the row is not fixed by its position in the record.
        var nome = jogo.Lista[Registro].ImagensRodada[0].Name;
        return (jogo.ImgPrincipal!, jogo.BoxImgs.First(b => (b!.Get<RawImage>()!.Texture!.Name == nome) == certa)!);
    }

    private static SceneObject[] Lugares(GB_Dic_4 jogo) => jogo.Lista.SelectMany(r => r.BoxResposta!.Children).Where(Alvo).ToArray();

    private static (SceneObject, SceneObject) Ditado4(TestGame game, bool certa)
    {
        var jogo = De<GB_Dic_4>(game);
        var peca = jogo.guardaObj.First(p => p.IsAlive);
        // Piece names are the word, an underscore and a suffix. A word that itself held an
        // underscore would be cut short here: "ice_cream" would give "ice".
        var palavra = peca.Name.Split('_')[0];
        // The wrong one: another place of the same word.
        var lugar = Lugares(jogo).First(l => certa ? l.Name == peca.Name : l.Name != peca.Name && l.Name.StartsWith(palavra + "_"));
        return (peca, lugar);
    }

    private static (SceneObject, SceneObject) Ditado7(TestGame game, bool certa)
    {
        var jogo = De<GB_Dic_7>(game);
        var r = jogo.Lista[Registro];
        // The wrong object is the one due next, carried to its own place, so its turn is the sole
        // mistake. This needs at least one more object after the current one.
        var objeto = certa ? r.Objetos[GB_Variaveis.SortNum[jogo.contAcerto]] : r.Objetos[GB_Variaveis.SortNum[jogo.contAcerto + 1]];
        return (objeto, LugarDe(r.BoxRodada!, objeto.Name));
    }

    /// <summary>
    /// Feitos must rise by one for a right drop in every game. Where a round takes several drops it
    /// adds finished rounds to the current hits: in Challenge 4, with two items a scene, round 1
    /// with one hit gives 1 * 2 + 1 = 3. Dictation 4 counts lit places instead and takes off one
    /// per word, the piece that is in from the start, so a fresh board gives 0.
    /// </summary>
    private static readonly Dictionary<(string, int), Jogo> Jogos = new()
    {
        [(GB_Infos.Challenge, 1)] = new(g => De<GB_Cha_1>(g).liberaExercicio && g.IsActive("EventSystem"), _ => GB_Variaveis.Rodada,
            ModeloDesafio1.Pares, ModeloDesafio1.Pares, g => Desafio1(g, true), g => Desafio1(g, false)),
        [(GB_Infos.Challenge, 4)] = new(Aberto, g => GB_Variaveis.Rodada * GB_Cha_4.Itens + De<GB_Cha_4>(g).contAcerto,
            ModeloDesafio4.Cenas * GB_Cha_4.Itens, ModeloDesafio4.Cenas, g => Desafio4(g, true), g => Desafio4(g, false)),
        [(GB_Infos.Challenge, 6)] = new(Aberto, _ => GB_Variaveis.Rodada,
            ModeloDesafio6.Rodadas, ModeloDesafio6.Rodadas, g => Desafio6(g, true), g => Desafio6(g, false)),
        [(GB_Infos.Dictation, 4)] = new(Aberto, g => Lugares(De<GB_Dic_4>(g)).Count(PecasDeArrastar.Aceso) - ModeloDitado4.Palavras,
            ModeloDitado4.Palavras * (GB_Dic_4.PecasPorPalavra - 1), ModeloDitado4.Palavras, g => Ditado4(g, true), g => Ditado4(g, false)),
        [(GB_Infos.Dictation, 7)] = new(Aberto, g => GB_Variaveis.Rodada * GB_Dic_7.Objetos + De<GB_Dic_7>(g).contAcerto,
            ModeloDitado7.Lista.Length * GB_Dic_7.Objetos, ModeloDitado7.Lista.Length, g => Ditado7(g, true), g => Ditado7(g, false)),
    };

    private static Vector2 Ponto(TestGame game, SceneObject o) => game.Driver.TapPointOf(o);

    /// <summary>Picks the piece up, carries it along the way and lets go there; then the step the drop is judged in.</summary>
    private static void Arrasta(TestGame game, SceneObject peca, Vector2 onde)
    {
        game.Driver.DragPoints(Ponto(game, peca), onde);
        game.Wait(0.05f);
    }

    private static void Arrasta(TestGame game, (SceneObject Peca, SceneObject Alvo) queda) => Arrasta(game, queda.Peca, Ponto(game, queda.Alvo));

    /// <summary>Plays right drops from where the game stands until it has come <paramref name="ate"/> far.</summary>
    private static void Joga(TestGame game, Jogo jogo, int ate, Action<int>? depois = null)
    {
        // Starts from the game's own count, so it can go on from the middle: with 5 done and ate
        // at 9 it makes four drops. Waiting for exactly n means that a drop counted twice times
        // out.
        for (int feitos = jogo.Feitos(game); feitos < ate; feitos++)
        {
            game.WaitUntil(() => jogo.Aberto(game), 6, $"drop {feitos + 1} taken");
            Arrasta(game, jogo.Certa(game));
            int n = feitos + 1;
            game.WaitUntil(() => jogo.Feitos(game) == n, 6, $"drop {n} counted");
            depois?.Invoke(n);
        }
    }

    [Theory]
    [InlineData(GB_Infos.Challenge, 1)]
    [InlineData(GB_Infos.Challenge, 4)]
    [InlineData(GB_Infos.Challenge, 6)]
    [InlineData(GB_Infos.Dictation, 4)]
    [InlineData(GB_Infos.Dictation, 7)]
    public void A_drag_game_opened_from_its_station_is_won_by_dragging_and_a_wrong_drop_costs_only_its_clip(string tipo, int n)
    {
        using var game = NoMundo();
        game.AbreJogo(tipo, n);
        var jogo = Jogos[(tipo, n)];
        game.WaitUntil(() => jogo.Aberto(game), 5, "the first drop taken");
        // Only the games without a question hide the replay.
        Assert.Equal((tipo, n) is not ((GB_Infos.Challenge, 1) or (GB_Infos.Dictation, 4)), game.IsActive(CenaDidaticos.BotaoAudio));

        // Position, light and error count are noted before the wrong drop. The place may already
        // be lit, as in Dictation 4, so its state is compared with what it was and not with unlit.
        var (peca, alvo) = jogo.Errada(game);
        var casa = peca.Position;
        bool aceso = PecasDeArrastar.Aceso(alvo);
        int erros = game.Erros();
        Arrasta(game, (peca, alvo));
        Assert.Equal(erros + 1, game.Erros());
        Assert.Equal(casa, peca.Position);
        Assert.True(peca.IsAlive);
        game.WaitUntil(() => jogo.Aberto(game), 3, "drops taken again after the wrong clip");
        Assert.Equal(0, jogo.Feitos(game));
        Assert.False(game.Marcada(tipo, n));
        Assert.Equal(aceso, PecasDeArrastar.Aceso(alvo));

        Joga(game, jogo, jogo.Quedas, feitos =>
        {
            if (feitos < jogo.Quedas) Assert.False(game.IsActive(CenaDidaticos.FimJogo));
        });
        // Still one error after the whole game: no right drop was also judged as a wrong one.
        Assert.Equal(erros + 1, game.Erros());
        game.VenceuEVolta(tipo, n, jogo.Rodadas);
    }

    [Theory]
    [InlineData(GB_Infos.Challenge, 1)]
    [InlineData(GB_Infos.Challenge, 4)]
    [InlineData(GB_Infos.Challenge, 6)]
    [InlineData(GB_Infos.Dictation, 4)]
    [InlineData(GB_Infos.Dictation, 7)]
    public void A_picture_let_go_over_two_places_is_judged_once_by_the_one_it_lies_most_on(string tipo, int n)
    {
        using var game = NoMundo();
        game.AbreJogo(tipo, n);
        var jogo = Jogos[(tipo, n)];
        game.WaitUntil(() => jogo.Aberto(game), 5, "the first drop taken");
        var (peca, certo) = jogo.Certa(game);
        // The nearest other active place in the game's scene, the one a piece is likeliest to
        // overlap together with its own.
        var vizinho = game.Game.AllObjects().Where(o => Alvo(o) && o != certo && o.ActiveInHierarchy && o.Scene.Name == GB_InfosDidaticos.Cena)
            .OrderBy(o => Vector2.Distance(o.WorldRect.Center, certo.WorldRect.Center)).First();
        // The share of the way from the right place to its neighbour. With the two at 0 and 100,
        // 0.62 lies at 62, nearer the neighbour, and 0.38 at 38, nearer the right place.
        Vector2 Entre(float t) => Vector2.Lerp(Ponto(game, certo), Ponto(game, vizinho), t);
        int erros = game.Erros();

        // Over both, mostly over the neighbour: one wrong answer.
        Arrasta(game, peca, Entre(0.62f));
        game.WaitUntil(() => jogo.Aberto(game), 3, "drops taken again after the wrong clip");
        Assert.Equal(erros + 1, game.Erros());
        Assert.Equal(0, jogo.Feitos(game));

        // Over both, mostly over its own place: one right answer and nothing wrong.
        Arrasta(game, peca, Entre(0.38f));
        game.WaitUntil(() => jogo.Feitos(game) == 1, 5, "the drop counted");
        // Looks again once the gate has reopened, so a second, late judgement of the same drop
        // would show in either count.
        game.WaitUntil(() => jogo.Aberto(game), 5, "the next drop taken");
        Assert.Equal(1, jogo.Feitos(game));
        Assert.Equal(erros + 1, game.Erros());
    }

    [Fact]
    public void Challenge_one_keeps_to_its_own_gate_refuses_drops_while_a_board_settles_and_lays_a_new_board_after_five()
    {
        using var game = NoMundo();
        var jogo = Abre<GB_Cha_1>(game, GB_Infos.Challenge, 1);
        var partida = Jogos[(GB_Infos.Challenge, 1)];
        game.Wait(0.6f);
        // The rows have let the pictures go, but drops wait another moment.
        Assert.False(jogo.liberaExercicio);
        // A right pair is used on purpose: if the drop were taken it would count, and one of the
        // five pictures would be gone.
        Arrasta(game, partida.Certa(game));
        Assert.Equal(0, GB_Variaveis.Rodada);
        Assert.Equal(GB_Cha_1.PorTabuleiro, jogo.BoxImg!.Children.Count(c => c.IsAlive));

        // The list keeps hold of the first board's letters, so that they can be found dead once
        // the second is laid.
        var primeiras = jogo.BoxLetra!.Children.ToList();
        // Objects are named by record number. The first five entries of SortRodada make the first
        // board and the rest the second; both sides are sorted because the layout order is free.
        Assert.Equal(GB_Variaveis.SortRodada.Take(5).Order(), primeiras.Select(c => int.Parse(c.Name)).Order());
        // This game opens and closes drops with its own liberaExercicio, so the flag the other
        // games share must stay down throughout.
        Joga(game, partida, GB_Cha_1.PorTabuleiro, _ => Assert.False(GB_Variaveis.LiberaExercicio));
        game.WaitUntil(() => jogo.liberaExercicio, 3, "the second board");
        Assert.True(jogo.segundaRodada);
        Assert.All(primeiras, c => Assert.False(c.IsAlive));
        Assert.Equal(GB_Variaveis.SortRodada.Skip(5).Order(), jogo.BoxLetra.Children.Select(c => int.Parse(c.Name)).Order());
        Assert.Equal(GB_Variaveis.SortRodada.Skip(5).Order(), jogo.BoxImg.Children.Where(c => c.IsAlive).Select(c => int.Parse(c.Name)).Order());

        // Counted before drops six to nine as well as the tenth, so the single extra sound found
        // below also shows that those four matches were silent.
        int acertos = game.Game.Audio.PlayLog.Count(p => p.Clip == "SomAcerto");
        Joga(game, partida, ModeloDesafio1.Pares - 1, _ => Assert.False(GB_Variaveis.LiberaExercicio));
        game.WaitUntil(() => jogo.liberaExercicio, 3, "the last drop taken");
        var ultima = partida.Certa(game);
        Arrasta(game, ultima);
        game.WaitUntil(() => GB_Variaveis.Rodada == ModeloDesafio1.Pares, 3, "the tenth match");
        // The word of the last match has sounded; the right-answer sound comes before the end screen.
        Assert.Equal(acertos + 1, game.Game.Audio.PlayLog.Count(p => p.Clip == "SomAcerto"));
        Assert.False(game.IsActive(CenaDidaticos.FimJogo));
        game.WaitUntil(() => game.IsActive(CenaDidaticos.FimJogo), 3, "the end screen");
        Assert.False(GB_Variaveis.LiberaExercicio);
    }

    [Fact]
    public void Challenge_four_asks_the_second_item_after_the_fit_sound_and_hides_its_scene_only_when_both_are_in()
    {
        using var game = NoMundo();
        var jogo = Abre<GB_Cha_4>(game, GB_Infos.Challenge, 4);
        var partida = Jogos[(GB_Infos.Challenge, 4)];
        game.WaitUntil(() => game.Aberto(), 5, "the first word asked");

        // A wrong drop gives the answers back while its clip still sounds.
        Arrasta(game, partida.Errada(game));
        Assert.True(game.Aberto());
        Assert.Equal("SomErro", game.Game.Audio.PlayLog[^1].Clip);

        // Held in a variable because Registro points to the next scene as soon as this one is won.
        var r = jogo.Lista[Registro];
        var segunda = r.ListaRodada[GB_Variaveis.SortNum[1]].StrImg;
        Arrasta(game, partida.Certa(game));
        // SomEncaixe is a resource path while the log holds bare clip names, so the part after the
        // last slash is compared. Without a slash LastIndexOf gives -1 and the whole string is
        // used.
        Assert.Equal(GB_Variaveis.SomEncaixe[(GB_Variaveis.SomEncaixe.LastIndexOf('/') + 1)..], game.Game.Audio.PlayLog[^1].Clip);
        game.WaitUntil(() => game.Game.Audio.PlayLog[^1].Clip == segunda, 3, "the second word, without a tap");
        // Drops are refused while the second word is being spoken, although the scene stays in
        // view.
        Assert.False(GB_Variaveis.LiberaExercicio);
        Assert.True(r.BoxRodada!.ActiveSelf);

        game.WaitUntil(() => game.Aberto(), 3, "the second word's end");
        Arrasta(game, partida.Certa(game));
        Assert.Equal("SomAcerto", game.Game.Audio.PlayLog[^1].Clip);
        Assert.True(r.BoxRodada.ActiveSelf);
        game.WaitUntil(() => GB_Variaveis.Rodada == 1, 3, "the scene won");
        Assert.False(r.BoxRodada.ActiveSelf);
        Assert.True(jogo.Lista[Registro].BoxRodada!.ActiveSelf);
    }

    [Fact]
    public void Challenge_six_marks_only_the_right_picture_and_a_drop_outside_every_picture_is_no_answer()
    {
        using var game = NoMundo();
        var jogo = Abre<GB_Cha_6>(game, GB_Infos.Challenge, 6);
        var partida = Jogos[(GB_Infos.Challenge, 6)];
        game.WaitUntil(() => game.Aberto(), 5, "the question's end");

        int erros = game.Erros();
        // Off to the side, well above the row of pictures.
        Arrasta(game, jogo.ImgPrincipal!, Ponto(game, jogo.ImgPrincipal!) + new Vector2(-420, 0));
        // An open gate right after the drop shows that it was not judged at all.
        Assert.True(game.Aberto());
        Assert.Equal(erros, game.Erros());

        Arrasta(game, partida.Errada(game));
        Assert.False(jogo.ImgCerta!.ActiveSelf);
        game.WaitUntil(() => game.Aberto(), 3, "the wrong clip's end");

        // The right box is noted before the drag, to check afterwards that ImgCerta was hung on
        // that very box, scaled and centred.
        var (_, certa) = partida.Certa(game);
        Arrasta(game, partida.Certa(game));
        Assert.True(jogo.ImgCerta.ActiveSelf);
        Assert.Same(certa, jogo.ImgCerta.Parent);
        Assert.Equal(GB_Cha_6.EscalaDaCopia, jogo.ImgCerta.LocalScale.X, 3);
        Assert.Equal(certa.WorldRect.Center.X, jogo.ImgCerta.WorldRect.Center.X, 1);
        game.WaitUntil(() => GB_Variaveis.Rodada == 1, 3, "the round won");
        Assert.False(jogo.ImgCerta.ActiveSelf);
    }

    [Fact]
    public void Dictation_four_starts_with_one_piece_in_each_frame_and_a_word_counts_when_its_third_piece_is_in()
    {
        using var game = NoMundo();
        var jogo = Abre<GB_Dic_4>(game, GB_Infos.Dictation, 4);
        game.WaitUntil(() => game.Aberto(), 2, "the tray settled");
        Assert.False(game.IsActive(CenaDidaticos.BotaoAudio));
        Assert.All(jogo.Lista, r =>
        {
            // One lit place for every word, matched by a fitted count of 1. Four words of three
            // places leave 12 - 4 = 8 loose pieces in the tray.
            Assert.Single(r.BoxResposta!.Children, PecasDeArrastar.Aceso);
            Assert.Equal(1, r.QuantidadeEncaixada);
        });
        Assert.Equal(8, jogo.guardaObj.Count);
        // Unlit places and loose pieces carry the same names, so no piece lacks a place and no gap
        // lacks a piece.
        Assert.Equal(jogo.Lista.SelectMany(r => r.BoxResposta!.Children).Where(l => !PecasDeArrastar.Aceso(l)).Select(l => l.Name).Order(),
            jogo.guardaObj.Select(p => p.Name).Order());

        var palavra = jogo.Lista[0];
        // Searches afresh on each call, so it passes over the piece already used up. The
        // underscore keeps a word from matching a longer one that begins with it, as "sun" would
        // "sunny".
        SceneObject Solta() => jogo.guardaObj.First(p => p.IsAlive && p.Name.StartsWith(palavra.StrImg + "_"));
        SceneObject Lugar(SceneObject p) => palavra.BoxResposta!.Children.Single(l => l.Name == p.Name);
        var p1 = Solta();
        Arrasta(game, (p1, Lugar(p1)));
        Assert.False(p1.IsAlive);
        Assert.Equal("SomEncaixe", game.Game.Audio.PlayLog[^1].Clip);
        Assert.Equal(2, palavra.QuantidadeEncaixada);
        game.WaitUntil(() => game.Aberto(), 3, "the fit sound's end");
        Assert.Equal(0, GB_Variaveis.Rodada);

        var p2 = Solta();
        Arrasta(game, (p2, Lugar(p2)));
        // The piece that completes the word plays the word itself in place of the fit sound.
        Assert.Equal(palavra.StrImg, game.Game.Audio.PlayLog[^1].Clip);
        Assert.All(palavra.BoxResposta!.Children, l => Assert.True(PecasDeArrastar.Aceso(l)));
        game.WaitUntil(() => GB_Variaveis.Rodada == 1, 3, "the word counted");
        Assert.DoesNotContain(game.Game.Audio.PlayLog, p => p.Clip == "SomAcerto");
    }

    [Fact]
    public void Dictation_seven_blurs_its_first_screen_or_another_a_second_after_each_screen_begins()
    {
        using var game = NoMundo();
        game.AbreJogo(GB_Infos.Dictation, 7);
        var tela = game.Game.FindIncludingInactive(GB_InfosDidaticos.BackgroundGame)!.Get<RawImage>()!;
        var partida = Jogos[(GB_Infos.Dictation, 7)];
        for (int rodada = 0; rodada < ModeloDitado7.Lista.Length; rodada++)
        {
            // Rodada is 0 even before play begins, so for the first screen the first logged clip
            // marks the start.
            game.WaitUntil(() => GB_Variaveis.Rodada == rodada && game.Game.Audio.PlayLog.Count > 0, 3, $"screen {rodada + 1}");
            // The background follows the record number and not the turn: record 0 gets the first
            // one even when it is drawn second.
            var esperado = game.Game.Resources.LoadTexture(Registro == 0 ? GB_Dic_7.FundoDaTela1 : GB_Dic_7.FundoDaTela2);
            // What the screen before left there stays a moment.
            var antes = tela.Texture;
            // The two waits enclose the change: the old texture 0.1 seconds before the delay ends,
            // the new one 0.05 seconds after it.
            game.Wait(GB_Dic_7.AtrasoDoFundo - 0.1f);
            Assert.Same(antes, tela.Texture);
            game.Wait(0.15f);
            Assert.Same(esperado, tela.Texture);
            int acertos = game.Game.Audio.PlayLog.Count(p => p.Clip == "SomAcerto");
            Joga(game, partida, (rodada + 1) * GB_Dic_7.Objetos);
            // One right-answer sound for a finished screen, not one for each object.
            Assert.Equal(acertos + 1, game.Game.Audio.PlayLog.Count(p => p.Clip == "SomAcerto"));
        }
    }

    [Fact]
    public void A_game_opened_again_starts_from_a_fresh_template()
    {
        using var game = NoMundo();
        game.AbreJogo(GB_Infos.Dictation, 4);
        game.WaitUntil(() => game.Aberto(), 2, "the tray settled");
        var partida = Jogos[(GB_Infos.Dictation, 4)];
        Joga(game, partida, 1);
        // The old records are kept to show that the second opening builds new ones, instead of
        // resetting or reusing a list with a piece already in.
        var antes = De<GB_Dic_4>(game).Lista;
        Assert.Contains(antes, r => r.QuantidadeEncaixada == 2);
        game.Tap(CenaDidaticos.BotaoFechar);
        game.WaitUntil(() => !game.Game.Scenes.IsLoaded(GB_InfosDidaticos.Cena), 2, "the host closed");
        // Gives the world time to settle after the host has closed, before a station is opened
        // again.
        game.Wait(1.5f);

        game.AbreJogo(GB_Infos.Dictation, 4);
        game.WaitUntil(() => game.Aberto(), 2, "the tray settled again");
        var jogo = De<GB_Dic_4>(game);
        Assert.All(jogo.Lista, r => Assert.Equal(1, r.QuantidadeEncaixada));
        Assert.DoesNotContain(jogo.Lista, antes.Contains);
        Assert.Equal(8, jogo.guardaObj.Count(p => p.IsAlive));
        Assert.Equal(0, partida.Feitos(game));
    }

    /// <summary>
    /// Confere returns its complaints as strings, and none means the content is good. ToArray runs
    /// the check while the data is built, so a case carries plain text that the failure message can
    /// show.
    /// </summary>
    public static TheoryData<string, string[]> Conteudos => new()
    {
        { "Challenge 1", ModeloDesafio1.Confere(ModeloDesafio1.Lista).ToArray() },
        { "Challenge 4", ModeloDesafio4.Confere(ModeloDesafio4.Lista).ToArray() },
        { "Challenge 6", ModeloDesafio6.Confere(ModeloDesafio6.Lista).ToArray() },
        { "Dictation 4", ModeloDitado4.Confere(ModeloDitado4.Lista).ToArray() },
        { "Dictation 7", ModeloDitado7.Confere(ModeloDitado7.Lista).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Conteudos))]
    public void Each_builder_s_own_content_keeps_its_game_s_rules(string jogo, string[] falhas) => Assert.True(falhas.Length == 0, jogo + ": " + string.Join("; ", falhas));

    /// <summary>
    /// Most cases spoil one thing and leave the counts right: nine pairs plus a second "A" still
    /// make ten, so the repeat is what must be caught. Skip(1) makes room for the altered first
    /// record in the same way.
    /// </summary>
    public static TheoryData<string, string[]> Recusados => new()
    {
        { "Challenge 1 with nine pairs", ModeloDesafio1.Confere(ModeloDesafio1.Lista.Take(9).ToArray()).ToArray() },
        { "Challenge 1 with a letter twice", ModeloDesafio1.Confere([.. ModeloDesafio1.Lista.Take(9), new("A", "ant")]).ToArray() },
        { "Challenge 4 with two scenes", ModeloDesafio4.Confere(ModeloDesafio4.Lista.Take(2).ToArray()).ToArray() },
        { "Challenge 4 with three items", ModeloDesafio4.Confere([new("garden", ["tree", "pond", "gate"]), .. ModeloDesafio4.Lista.Skip(1)]).ToArray() },
        { "Challenge 4 with one item twice", ModeloDesafio4.Confere([new("garden", ["tree", "tree"]), .. ModeloDesafio4.Lista.Skip(1)]).ToArray() },
        { "Challenge 6 with five rounds", ModeloDesafio6.Confere([.. ModeloDesafio6.Lista, ModeloDesafio6.Lista[0]]).ToArray() },
        { "Challenge 6 with three pictures", ModeloDesafio6.Confere([new("cat", ["fish", "bone", "nut"]), .. ModeloDesafio6.Lista.Skip(1)]).ToArray() },
        { "Challenge 6 with a picture twice", ModeloDesafio6.Confere([new("cat", ["fish", "fish", "bone", "nut"]), .. ModeloDesafio6.Lista.Skip(1)]).ToArray() },
        { "Dictation 4 with three words", ModeloDitado4.Confere(ModeloDitado4.Lista.Take(3).ToArray()).ToArray() },
        { "Dictation 4 with a word with \"_\"", ModeloDitado4.Confere(["sun", "ice_cream", "frog", "star"]).ToArray() },
        { "Dictation 4 with a word twice", ModeloDitado4.Confere(["sun", "frog", "frog", "star"]).ToArray() },
        { "Dictation 7 with two objects", ModeloDitado7.Confere([new("room", ["cup", "pen"], ["The cup.", "The pen."])]).ToArray() },
        { "Dictation 7 with two clips", ModeloDitado7.Confere([new("room", ["cup", "pen", "hat"], ["The cup.", "The pen."])]).ToArray() },
        { "Dictation 7 with an object twice", ModeloDitado7.Confere([new("room", ["cup", "cup", "hat"], ["The cup.", "The cup.", "The hat."])]).ToArray() },
    };

    /// <summary>
    /// At least one complaint is enough; its wording is not checked, so messages can change without
    /// touching this test.
    /// </summary>
    [Theory]
    [MemberData(nameof(Recusados))]
    public void The_builders_reject_content_their_games_would_misplay(string caso, string[] falhas) => Assert.True(falhas.Length > 0, caso);
}
