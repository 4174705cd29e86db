/*
 * Plays Dictations 1, 2 and 8 (colouring copies, painting parts and counting objects) and checks
 * the content rules of their builders. The flow tests open a game with Abre, wait in Rodada until
 * answers are taken, then tap and compare the game's records, sprites and error count. The round
 * and the order of records come from static state in GB_Variaveis, so a record has to be looked up
 * again once a round is won. The remaining tests call the Confere methods, whose empty result
 * means valid content; one of them loads the Dictation 2 model in a bare headless host.
 */
using App.GreenAdventure.Games;
using App.GreenAdventure.Host;
using App.GreenAdventure.Progress;
using Engine;
using Engine.Hosting;
using Engine.UI;
using static App.Tests.GreenAdventure.MundoVerdeJogo;

namespace App.Tests.GreenAdventure.Games;

public sealed class PintarEContarFlowTests
{
    /// <summary>
    /// SortRodada turns the round number into an index in Lista: if its first entry is 3, round 0
    /// plays Lista[3]. The value changes as soon as Rodada moves on, so keep the record in a local
    /// while checking a round.
    /// </summary>
    private static int Registro => GB_Variaveis.SortRodada[GB_Variaveis.Rodada];

    private static T Jogo<T>(TestGame game) where T : GB_Desafio => game.Game.FindComponent<T>()!;

    /// <summary>A tap where the child sees the object, for objects that share a name.</summary>
    private static void Toca(TestGame game, SceneObject o)
    {
        // A tap by name could not tell one copy from another, so the point is worked out from the
        // object itself.
        var p = game.Driver.TapPointOf(o);
        game.Driver.TapAt(p.X, p.Y);
    }

    private static T Abre<T>(TestGame game, int n) where T : GB_Desafio
    {
        game.AbreJogo(GB_Infos.Dictation, n);
        game.WaitUntil(() => game.Game.FindComponent<T>() != null, 1, "the game");
        return Jogo<T>(game);
    }

    /// <summary>
    /// Rounds are counted from zero in the code and from one in the timeout message.
    /// </summary>
    private static void Rodada(TestGame game, int r) => game.WaitUntil(() => game.Aberto(), 6, $"round {r + 1} taking answers");

    [Fact]
    public void Dictation_one_colours_the_named_number_of_copies_once_each_and_leaves_the_rest_plain()
    {
        using var game = NoMundo();
        var jogo = Abre<GB_Dic_1>(game, 1);
        int rodadas = ModeloDitado1.Rodadas.Length;
        for (int r = 0; r < rodadas; r++)
        {
            // This first value is a placeholder. The condition below looks the record up again on
            // each try, so the one kept is the record whose box holds the expected number of
            // copies.
            var registro = jogo.Lista[0];
            game.WaitUntil(() => (registro = jogo.Lista[Registro]).BoxRodada!.Children.Count == registro.TotalObjts, 3, "the copies");
            // A list of the children is taken once, so that the same copies can be followed while
            // their names change.
            var copias = registro.BoxRodada!.Children.ToList();
            Assert.All(copias, c => Assert.Equal(GB_Dic_1.Branco, c.Name));
            if (r == 0)
            {
                // While the question sounds a copy stays plain.
                Toca(game, copias[0]);
                Assert.Equal(GB_Dic_1.Branco, copias[0].Name);
            }
            Rodada(game, r);
            // The second tap on a coloured copy must not raise contGO, or one copy could answer
            // for two.
            Toca(game, copias[0]);
            Toca(game, copias[0]);
            Assert.Equal(1, jogo.contGO);
            Assert.Equal(GB_Dic_1.Colorido, copias[0].Name);
            Assert.Same(registro.ImgColorida, copias[0].Get<Image>()!.Sprite);
            // The first copy is already counted, so QntObjt - 1 more are needed: for an answer of
            // 3, the copies at indexes 1 and 2 are tapped.
            foreach (var c in copias.Skip(1).Take(registro.QntObjt - 1)) Toca(game, c);
            Assert.False(GB_Variaveis.LiberaExercicio);
            // With the number reached, answers are closed, so one more tap must change neither the
            // count nor the number of plain copies.
            Toca(game, copias[^1]);
            Assert.Equal(registro.QntObjt, jogo.contGO);
            Assert.Equal(registro.TotalObjts - registro.QntObjt, copias.Count(c => c.Name == GB_Dic_1.Branco));
            // The last round has no next number to wait for; its end is left to VenceuEVolta after
            // the loop.
            if (r < rodadas - 1) game.WaitUntil(() => GB_Variaveis.Rodada == r + 1, 3, $"round {r + 1} won");
            Assert.Equal(0, game.Erros());
        }
        game.VenceuEVolta(GB_Infos.Dictation, 1, rodadas);
        Assert.Equal(0, game.Erros());
    }

    /// <summary>
    /// Objects of one kind share a name, so the kind is the name to look for among the children of
    /// Banca.
    /// </summary>
    private static List<SceneObject> Objetos(TestGame game, string kind) =>
        game.Game.Find("Banca")!.Children.Where(o => o.Name == kind).ToList();

    /// <summary>
    /// An object that has been counted has its button switched off, so Interactable tells which
    /// ones can still be used.
    /// </summary>
    private static bool Livre(SceneObject o) => o.Get<Button>()!.Interactable;

    [Fact]
    public void Dictation_eight_counts_each_object_once_and_a_kind_not_asked_or_already_complete_is_wrong()
    {
        using var game = NoMundo();
        var jogo = Abre<GB_Dic_8>(game, 8);
        int rodadas = ModeloDitado8.Rodadas.Length;
        // Holds the objects counted in the round before. It is empty in round 0, where the check
        // on restored looks passes with nothing to test.
        var mudados = new List<SceneObject>();
        for (int r = 0; r < rodadas; r++)
        {
            Rodada(game, r);
            // The looks of the last round's counted objects are back, and they take taps again.
            Assert.All(mudados, o => Assert.True(o.Get<Image>()!.Sprite == o.Get<GB_Dic_8_Botao>()!.guardaImagem && Livre(o)));
            var pedidos = jogo.Lista[Registro].ListaRodada;
            if (r == 0)
            {
                int erros = game.Erros();
                // Picks an object whose name matches none of the round's requests, so the tap is
                // wrong whatever has been counted so far.
                var fora = game.Game.Find("Banca")!.Children.First(o => pedidos.All(p => p.StrObjeto != o.Name));
                Toca(game, fora);
                Assert.Equal(erros + 1, game.Erros());
                game.WaitUntil(() => game.Aberto(), 3, "the round open again after the wrong clip");
                // The wrong tap must leave the running counts at zero as well as sound the error.
                Assert.All(jogo.listaTemp, t => Assert.Equal(0, t.Quantidade));

                // Tapping a counted object again cannot stand in for another one.
                var primeiro = Objetos(game, pedidos[0].StrObjeto)[0];
                // The repeated tap is neither counted nor an error: the quantity stays at 1 and
                // the error count does not move.
                Toca(game, primeiro);
                Toca(game, primeiro);
                Assert.Equal(1, jogo.listaTemp[0].Quantidade);
                Assert.Same(pedidos[0].ImgSelecionado, primeiro.Get<Image>()!.Sprite);
                Assert.Equal(erros + 1, game.Erros());
                Assert.True(game.Aberto());
            }
            for (int k = 0; k < pedidos.Count; k++)
            {
                // What was counted earlier is taken off. In round 0 the first kind already has
                // one, so a request for 3 takes two more free objects; elsewhere the full quantity
                // is taken.
                var livres = Objetos(game, pedidos[k].StrObjeto).Where(Livre).Take(pedidos[k].Quantidade - jogo.listaTemp[k].Quantidade).ToList();
                foreach (var o in livres)
                {
                    // Checked before each tap, this shows that the round is not won while an
                    // object is still owed.
                    Assert.False(GB_Variaveis.Rodada > r);
                    Toca(game, o);
                }
                Assert.True(pedidos[k].Completou);
                // A spare object of a finished kind is an error, but this can be tried only before
                // the last kind, since completing that one wins the round. Kinds with no free
                // object left are passed over.
                if (k < pedidos.Count - 1 && Objetos(game, pedidos[k].StrObjeto).FirstOrDefault(Livre) is { } sobra)
                {
                    int erros = game.Erros();
                    Toca(game, sobra);
                    Assert.Equal(erros + 1, game.Erros());
                    Assert.True(Livre(sobra));
                    game.WaitUntil(() => game.Aberto(), 3, "the round open again after the wrong clip");
                }
            }
            // Copied now, before the round changes, so the check at the top of the next pass looks
            // at this round's objects whatever the game does with its own list.
            mudados = [.. jogo.guardaBotoes];
            if (r < rodadas - 1) game.WaitUntil(() => GB_Variaveis.Rodada == r + 1, 3, $"round {r + 1} won");
        }
        game.VenceuEVolta(GB_Infos.Dictation, 8, rodadas);
    }

    /// <summary>
    /// Names the colour on the brush by its active tip, or gives an empty string when no tip is
    /// active. Two active tips at once make SingleOrDefault throw, so each call also checks that at
    /// most one shows.
    /// </summary>
    private static string Tinta(GB_Dic_2 jogo) =>
        jogo.ListaPincel.SingleOrDefault(p => p.PincelColor!.ActiveSelf)?.StrCor ?? "";

    [Fact]
    public void Dictation_two_paints_a_part_for_each_named_colour_and_takes_no_colour_while_it_paints()
    {
        using var game = NoMundo();
        var jogo = Abre<GB_Dic_2>(game, 2);
        var pincel = jogo.Pincel!;
        // The resting place of the brush, read before anything moves it; each painted part must
        // end with the brush back here.
        var casa = pincel.Position;
        int rodadas = ModeloDitado2.Rodadas.Length;
        for (int r = 0; r < rodadas; r++)
        {
            Rodada(game, r);
            var registro = jogo.Lista[Registro];
            int erros = game.Erros();
            if (r == 0)
            {
                // A pot tapped before the brush is picked up is ignored: the colour is not taken
                // and no error is counted.
                var algum = registro.StrCores[0].StrCor;
                game.Tap(ModeloDitado2.Pote + algum);
                Assert.False(registro.StrCores[0].AcertouCor);
                Assert.Equal(erros, game.Erros());
            }
            // One tap on the brush serves the whole round; the loop over the colours below does
            // not pick it up again.
            game.Tap(ModeloDitado2.Pincel);
            Assert.True(jogo.clicouPincel);
            if (r == 0)
            {
                var errada = ModeloDitado2.Cores.Select(c => c.Cor).First(c => registro.StrCores.All(s => s.StrCor != c));
                game.Tap(ModeloDitado2.Pote + errada);
                Assert.Equal(erros + 1, game.Erros());
                Assert.Equal("", Tinta(jogo));
                // This colour is right, but the wrong clip is still sounding, so it must not be
                // taken until the game opens again.
                game.Tap(ModeloDitado2.Pote + registro.StrCores[0].StrCor);
                Assert.False(registro.StrCores[0].AcertouCor);
                game.WaitUntil(() => game.Aberto(), 3, "colours taken again after the wrong clip");
            }
            for (int c = 0; c < registro.StrCores.Count; c++)
            {
                var cor = registro.StrCores[c].StrCor;
                game.Tap(ModeloDitado2.Pote + cor);
                Assert.True(registro.StrCores[c].AcertouCor);
                Assert.Equal(cor, Tinta(jogo));
                game.Wait(0.5f);
                Assert.NotEqual(casa, pincel.Position);
                if (c + 1 < registro.StrCores.Count)
                {
                    // The next colour tapped while this one is painted is not taken.
                    game.Tap(ModeloDitado2.Pote + registro.StrCores[c + 1].StrCor);
                    Assert.False(registro.StrCores[c + 1].AcertouCor);
                }
                // Together with the half second above, this makes TempoPintura - 0.1 seconds of
                // waiting, when the part must still be hidden. The next 0.2 pass the end of the
                // painting, when the part shows and the brush is home.
                game.Wait(GB_Dic_2.TempoPintura - 0.6f);
                Assert.False(registro.PartesRodada[c].ActiveSelf);
                game.Wait(0.2f);
                Assert.True(registro.PartesRodada[c].ActiveSelf);
                Assert.Equal(casa, pincel.Position);
            }
            // A wrong colour was tapped in round 0 alone, so later rounds must add no error.
            Assert.Equal(r == 0 ? erros + 1 : erros, game.Erros());
            if (r < rodadas - 1) game.WaitUntil(() => GB_Variaveis.Rodada == r + 1, 3, $"round {r + 1} won");
        }
        game.VenceuEVolta(GB_Infos.Dictation, 2, rodadas);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(8)]
    public void A_game_opened_again_starts_from_fresh_records_whatever_the_last_play_marked(int n)
    {
        using var game = NoMundo();
        game.AbreJogo(GB_Infos.Dictation, n);
        game.WaitUntil(() => game.Game.FindComponent<GB_Ditado>() != null, 1, "the game");
        Rodada(game, 0);
        // Looks the game up afresh on each call, so the same question can be put to the first
        // opening and then to the second, which may have another component.
        Func<bool> marcado;
        if (n == 2)
        {
            var jogo = Jogo<GB_Dic_2>(game);
            game.Tap(ModeloDitado2.Pincel);
            game.Tap(ModeloDitado2.Pote + jogo.Lista[Registro].StrCores[0].StrCor);
            marcado = () => Jogo<GB_Dic_2>(game).Lista.Any(r => r.StrCores.Any(c => c.AcertouCor));
        }
        else
        {
            var jogo = Jogo<GB_Dic_8>(game);
            var pedido = jogo.Lista[Registro].ListaRodada[0];
            // Completes one whole request, because Completou is the mark looked for and a partly
            // counted kind would not set it.
            foreach (var o in Objetos(game, pedido.StrObjeto).Take(pedido.Quantidade)) Toca(game, o);
            marcado = () => Jogo<GB_Dic_8>(game).Lista.Any(r => r.ListaRodada.Any(i => i.Completou));
        }
        // Without this check the last assertion could pass merely because nothing had ever been
        // marked.
        Assert.True(marcado());
        game.Tap(CenaDidaticos.BotaoFechar);
        game.WaitUntil(() => !game.Game.Scenes.IsLoaded(GB_InfosDidaticos.Cena), 3, "the host closed");
        game.Wait(2);

        game.AbreJogo(GB_Infos.Dictation, n);
        game.WaitUntil(() => game.Game.FindComponent<GB_Ditado>() != null, 1, "the game again");
        Assert.False(marcado());
    }

    public static TheoryData<string, string[]> Conteudos => new()
    {
        { "Dictation 1", ModeloDitado1.Confere(ModeloDitado1.Rodadas).ToArray() },
        { "Dictation 2", ModeloDitado2.Confere(ModeloDitado2.Cores.Select(c => c.Cor).ToList(), ModeloDitado2.Rodadas).ToArray() },
        { "Dictation 8", ModeloDitado8.Confere(ModeloDitado8.Objetos, ModeloDitado8.Rodadas).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Conteudos))]
    public void Each_builder_s_own_content_keeps_its_game_s_rules(string jogo, string[] falhas) => Assert.True(falhas.Length == 0, jogo + ": " + string.Join("; ", falhas));

    [Fact]
    public void The_builders_reject_content_their_games_could_not_win()
    {
        // The first record asks for three out of two copies, the second for none at all.
        Assert.NotEmpty(ModeloDitado1.Confere([new("apple", "three", 3, 2)]));
        Assert.NotEmpty(ModeloDitado1.Confere([new("apple", "none", 0, 2)]));
        var potes = ModeloDitado2.Cores.Select(c => c.Cor).ToList();
        // No pot holds pink here, so the part could not be painted.
        Assert.NotEmpty(ModeloDitado2.Confere(potes, [new("kite", [new("sail", "pink", 0, 0, 100, 100)])]));
        // Both parts want red, so one tap on the red pot would not say which of them is meant.
        Assert.NotEmpty(ModeloDitado2.Confere(potes, [new("kite", [new("sail", "red", 0, 0, 100, 100), new("tail", "red", 0, 0, 50, 50)])]));
        Assert.NotEmpty(ModeloDitado8.Confere(ModeloDitado8.Objetos, [new("a plum", [("plum", 1)])]));
        Assert.NotEmpty(ModeloDitado8.Confere(ModeloDitado8.Objetos, [new("three oranges", [("orange", 3)])]));
    }

    [Fact]
    public void Dictation_two_s_records_are_checked_against_their_parts_and_its_pots_against_the_brush_tips()
    {
        // This check needs the model alone, so it runs in a host without the world or its menus.
        var host = new HeadlessHost(new GameServices { Log = new Engine.Diagnostics.Log { EchoToConsole = false } });
        ModeloDitado2.Registra(host.Game);
        // Filled in by the scene's callback, so it can be used only after Load has run.
        GB_Dic_2 jogo = null!;
        host.Game.Scenes.Register("pintura", s => jogo = host.Game.Resources.Instantiate(ModeloDitado2.Modelo, s.Object("Tela")).Children.Select(c => c.Get<GB_Dic_2>()).First(j => j != null)!);
        host.Game.Scenes.Load("pintura");
        Assert.Empty(ModeloDitado2.Confere(jogo));

        // With its first part dropped, the record has fewer parts than colours, and that mismatch
        // must be reported.
        jogo.Lista[0].PartesRodada = jogo.Lista[0].PartesRodada[1..];
        Assert.NotEmpty(ModeloDitado2.Confere(jogo));
        // Emptying both lists makes the record agree with itself again. The empty result that
        // follows proves that the next failure comes from the missing brush tip and not from this
        // record.
        jogo.Lista[0].PartesRodada = [];
        jogo.Lista[0].StrCores.Clear();
        Assert.Empty(ModeloDitado2.Confere(jogo));
        jogo.ListaPincel.RemoveAt(0);
        Assert.NotEmpty(ModeloDitado2.Confere(jogo));
    }
}
