/*
 * Checks how the park behaves for a given stored progress, by writing the flags before entry and
 * then acting on the padlock, the pier and the boat. The boat is offered only when all twenty
 * stations are done and the padlock has been opened. Its first use plays the final video, and
 * later uses carry the character across the lake. Progress, opened padlock and seen video are
 * separate preferences, so each test seeds just the ones its starting point needs.
 */
using System.Numerics;
using App.Tests.Main.MainMenu;
using App.Tests.Worlds.Yellow;
using App.Worlds.Red;
using Engine;
using Engine.Tweening;
using static App.Worlds.Red.RedWorldScene;

namespace App.Tests.Worlds.Red;

/// <summary>The park from the stored progress: the glow, the padlock that opens once, the boat and the park's end with the final video.</summary>
public sealed class FinalFlowTests
{
    private const string L = MundoVermelhoJogo.L;

    private static bool Brilha(TestGame game) => game.Game.FindIncludingInactive("brilho")!.Get<SpriteRenderer>()!.Enabled;

    /// <summary>
    /// The character is set down short of the pier and walks in, because the offer is tied to
    /// entering the area. Setting the path name first makes the walk follow the lake shore's path.
    /// </summary>
    private static void NoPier(TestGame game)
    {
        game.PoeEm("PathRedBook4", new Vector2(34.0f, Baixo));
        game.AndaAte(35.2f, Baixo);
    }

    /// <summary>
    /// The rows differ in both values: 19 done with the padlock closed, and 20 done with it already
    /// opened.
    /// </summary>
    [Theory]
    [InlineData(19, "N")]
    [InlineData(20, "S")]
    public void The_padlock_only_counts_what_is_missing_unless_all_twenty_are_done_and_it_was_never_opened(int feitas, string aberto)
    {
        using var game = MundoVermelhoJogo.NoMundo(prefs =>
        {
            prefs.SetString("atvCompletasLV_RedBook" + L, MundoVermelhoJogo.Flags(feitas));
            prefs.SetString("JaAbriuCadeado" + L, aberto);
        });
        Assert.Equal(feitas, game.Prefs.GetInt("totalatvCompletasLV_RedBook" + L));
        Assert.Equal(feitas == 20, Brilha(game));
        // An opened padlock does not come back.
        Assert.Equal(aberto == "N", game.Game.FindIncludingInactive("Cadeado") != null);
        // Comparing the visible marks with the full run from 1 to feitas catches a missing mark as
        // well as an extra one.
        Assert.Equal(Enumerable.Range(1, feitas), Enumerable.Range(1, 20).Where(game.MarcaVisivel));
        if (aberto == "N")
        {
            game.Game.Find("Cadeado")!.Get<cadeadoRedBook>()!.Abre();
            // 20 - 19 = 1 station is missing, so the tap only reports the count; nothing is stored
            // and the character stays free to walk.
            Assert.Contains("Faltam 1", game.AllLogText);
            Assert.Equal("N", game.Prefs.GetString("JaAbriuCadeado" + L));
            Assert.True(game.Livre());
        }

        // The boat's pier offers nothing while the padlock is closed or the stations are not all done.
        NoPier(game);
        Assert.Equal(feitas == 20, game.IsActive("Maozinha5"));
    }

    [Fact]
    public void With_twenty_done_the_padlock_opens_once_then_the_boat_plays_the_final_video_and_after_it_rides_to_the_parks_end()
    {
        using var game = MundoVermelhoJogo.NoMundo(prefs => prefs.SetString("atvCompletasLV_RedBook" + L, MundoVermelhoJogo.Flags(20)));
        Assert.True(Brilha(game));
        NoPier(game);
        // All twenty are done here, so the closed padlock alone withholds the boat.
        Assert.False(game.IsActive("Maozinha5"));

        var cadeado = game.Game.Find("Cadeado")!;
        cadeado.Get<cadeadoRedBook>()!.Abre();
        Assert.Contains("Terminar Adventure", game.AllLogText);
        // The opening is stored at the tap, before its animation has run.
        Assert.Equal("S", game.Prefs.GetString("JaAbriuCadeado" + L));
        Assert.True(game.IsActive("cameraCadeado"));
        Assert.True(game.Travado());
        Assert.Equal(cadeadoRedBook.XDoJogador, game.Jogador().Find(Corpo)!.LocalPosition.X);
        game.Wait(1.1f);
        Assert.Equal(new Vector3(0.5f, 0.5f, cadeadoRedBook.Profundidade), cadeado.LocalScale);

        // A tap while it stands open counts nothing and opens nothing again.
        cadeado.Get<cadeadoRedBook>()!.Abre();
        // 20 - 20 = 0. The check after it counts log lines, so a second opening would fail it.
        Assert.Contains("Faltam 0", game.AllLogText);
        Assert.Single(game.AllLogText.Split('\n'), linha => linha.Contains("Terminar Adventure", StringComparison.Ordinal));
        game.Wait(5f);
        // About 6.1 s after the first tap the character is free again; about 1.1 s later the
        // padlock and its camera are gone.
        Assert.True(game.Livre());
        game.Wait(1.1f);
        Assert.Null(game.Game.FindIncludingInactive("Cadeado"));
        Assert.Null(game.Game.FindIncludingInactive("cameraCadeado"));

        // The pier now offers the boat; before the final video was ever seen, it plays that video.
        game.AndaAte(34.0f, Baixo);
        game.AndaAte(35.2f, Baixo);
        Assert.True(game.IsActive("Maozinha5"));
        game.Tap("Maozinha5");
        game.WaitUntil(() => game.IsOnlyScene("finalRedBook"), 2, "the final video");
        game.WaitUntil(() => game.IsOnlyScene("menuLogado"), 12, "the main menu after the video");
        Assert.Equal("S", game.Prefs.GetString("JavioVideoFinalRedBook" + L));

        // Back into the park: the padlock is gone at once, the boat rides, the park's end plays the video again.
        game.EsperaPainel(game.Contagens());
        MundoVermelhoJogo.AbreOMundo(game);
        Assert.Null(game.Game.FindIncludingInactive("Cadeado"));
        NoPier(game);
        // The same tap that played the video before now starts the ride, because the video has
        // since been stored as seen.
        game.Tap("Maozinha5");
        Assert.True(game.Script().estaNoBote);
        Assert.True(game.IsActive("PlayerNobote"));
        Assert.False(game.Visivel());
        game.Wait(3.1f);
        Assert.Equal(VoltaBote, game.Posicao("Player"));
        Assert.Equal("PathRedBook5", game.Andar().pathName);
        Assert.True(game.Livre());
        Assert.False(game.IsActive("PlayerNobote"));

        // The camera is moved by hand so that the point tapped next is in view.
        game.OlhaPara(VoltaBote.X, VoltaBote.Y);
        // AndaAte is not used here: it would wait for the walk to end, while reaching the end area
        // replaces the scene the character is in.
        game.TocaMapa(AreaFim.X + 0.4f, Baixo);
        game.WaitUntil(() => game.IsOnlyScene("finalRedBook"), 5, "the final video at the park's end");
        game.WaitUntil(() => game.IsOnlyScene("menuLogado"), 12, "the main menu after the video");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_boat_crosses_the_lake_both_ways_and_ends_even_when_its_tween_is_lost(bool semTweens)
    {
        using var game = MundoVermelhoJogo.NoMundo(prefs =>
        {
            prefs.SetString("atvCompletasLV_RedBook" + L, MundoVermelhoJogo.Flags(20));
            prefs.SetString("JaAbriuCadeado" + L, "S");
            // Without this preference the tap on the boat would play the final video and there
            // would be no crossing to test.
            prefs.SetString("JavioVideoFinalRedBook" + L, "S");
        });
        var bote = game.Game.Find("Bote")!;
        NoPier(game);
        game.Tap("Maozinha5");
        Assert.False(game.Game.Find("PlayerNobote")!.Get<SpriteRenderer>()!.FlipX);
        // Stopping the tween just after the ride began leaves only the ride's time limit to finish
        // it. The wait below therefore runs 0.1 s past that limit, and the boat must stand at the
        // same end point as after a normal crossing.
        if (semTweens) bote.StopTweens();
        game.Wait(semTweens ? scriptPlayerRedBook.TempoMaximoBote + 0.1f : 3.1f);
        Assert.Equal(scriptPlayerRedBook.BoteLa, bote.LocalPosition);
        Assert.Equal(VoltaBote, game.Posicao("Player"));

        game.OlhaPara(VoltaBote.X, VoltaBote.Y);
        game.AndaAte(43.9f, Baixo);
        Assert.True(game.IsActive("Maozinha6"));
        game.Tap("Maozinha6");
        // The return trip shows the character mirrored, unlike the way out.
        Assert.True(game.Game.Find("PlayerNobote")!.Get<SpriteRenderer>()!.FlipX);
        if (semTweens) bote.StopTweens();
        game.Wait(semTweens ? scriptPlayerRedBook.TempoMaximoBote + 0.1f : 3.1f);

        Assert.Equal(scriptPlayerRedBook.BoteCa, bote.LocalPosition);
        Assert.Equal(IdaBote, game.Posicao("Player"));
        Assert.Equal("PathRedBook4", game.Andar().pathName);
        Assert.True(game.Livre() && game.Visivel());
    }
}
