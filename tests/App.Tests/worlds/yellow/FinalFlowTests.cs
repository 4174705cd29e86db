/*
 * Tests what stored progress does to the world and how it reaches its end. The flag list decides
 * on opening which marks show, whether the padlock can open and, together with a saved path flag,
 * whether the crab puzzle is already solved. The puzzle runs from three dragged pups through the
 * bomb to a free path, and the padlock leads to the ending scene and back to the menu. Preferences
 * must be prepared before the world loads, because it reads them as it opens.
 */
using System.Numerics;
using App.Tests.Main.MainMenu;
using App.Worlds.Yellow;
using Engine;
using Engine.Audio;

namespace App.Tests.Worlds.Yellow;

/// <summary>The world as it opens from the stored progress, the crab puzzle, the padlock and the ending.</summary>
public sealed class FinalFlowTests
{
    /// <summary>
    /// Builds a list of twenty entries whose first ones are done: Flags(2) gives S|S and then
    /// eighteen times N, and Flags(0) gives twenty times N.
    /// </summary>
    private static string Flags(int feitas, string feita = "S") =>
        string.Join("|", Enumerable.Range(1, 20).Select(i => i <= feitas ? feita : "N"));

    /// <summary>Puts the camera over a stretch of the map; it stays while the character stands outside the stretch it follows.</summary>
    private static void OlhaPara(TestGame game, float x, float y)
    {
        Camera.Main(game.Game)!.Owner.Position = new Vector3(x, y, -10);
        // One frame has to pass so that the moved camera is in effect before screen points are
        // worked out from it.
        game.Driver.Step();
    }

    /// <summary>
    /// The rows cover a full list, marks other than S, and a list of two entries whose missing
    /// eighteen count as not done.
    /// </summary>
    [Theory]
    [InlineData("S|N|S|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|S", new[] { 1, 3, 20 })]
    [InlineData("x|N|?|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N|N", new[] { 1, 3 })]
    [InlineData("S|S", new[] { 1, 2 })]
    public void The_world_shows_a_mark_for_every_entry_other_than_N_and_stores_the_count(string flags, int[] feitas)
    {
        using var game = MundoAmareloJogo.NoMundo(prefs => prefs.SetString("atvCompletasLV" + MundoAmareloJogo.L, flags));

        // The range runs upwards, so the visible stations come out sorted and can be compared
        // directly with the expected array.
        Assert.Equal(feitas, Enumerable.Range(1, 20).Where(game.MarcaVisivel));
        Assert.Equal(feitas.Length, game.Prefs.GetInt("totalAtvCompletasLV" + MundoAmareloJogo.L));
        Assert.False(game.Game.FindIncludingInactive("brilho")!.Get<SpriteRenderer>()!.Enabled);
        Assert.True(game.IsActive("TapCaranguejo"));
    }

    [Fact]
    public void A_first_visit_stores_twenty_N_and_no_count_and_another_book_keeps_flags_of_its_own()
    {
        // The book number ends the key. Twenty finished stations stored under 74 must not show up
        // in the world of book 69.
        using var game = MundoAmareloJogo.NoMundo(prefs => prefs.SetString("atvCompletasLValuno.demo74", Flags(20)));

        Assert.Equal(Flags(0), game.Prefs.GetString("atvCompletasLV" + MundoAmareloJogo.L));
        Assert.False(game.Prefs.HasKey("totalAtvCompletasLV" + MundoAmareloJogo.L));
        Assert.DoesNotContain(Enumerable.Range(1, 20), game.MarcaVisivel);
    }

    /// <summary>
    /// Both conditions are needed: fifteen stations with a saved path fail by one, and twenty
    /// stations without the saved path fail as well.
    /// </summary>
    [Theory]
    [InlineData(16, "S", true)]
    [InlineData(15, "S", false)]
    [InlineData(20, "N", false)]
    public void The_opened_crab_path_comes_back_only_with_sixteen_stations_done(int feitas, string caminho, bool aberto)
    {
        using var game = MundoAmareloJogo.NoMundo(prefs =>
        {
            prefs.SetString("atvCompletasLV" + MundoAmareloJogo.L, Flags(feitas));
            prefs.SetString("caminhoLiberadoLV" + MundoAmareloJogo.L, caminho);
        });

        // The search includes inactive objects, so null means that the bomb is gone from the scene
        // and not merely hidden.
        Assert.Equal(!aberto, game.Game.FindIncludingInactive("bomba") != null);
        Assert.Equal(!aberto, game.Game.FindIncludingInactive("filhote2") != null);
        Assert.Equal(aberto, game.IsActive("filhoteArrastado3"));
    }

    [Fact]
    public void Three_pups_dragged_to_the_crab_cut_the_fuse_the_bomb_goes_and_the_path_stays_open()
    {
        using var game = MundoAmareloJogo.NoMundo();
        // The pups and the crab have to be on screen for the driver to drag them, and the camera
        // stays here because the character stands outside its stretch.
        OlhaPara(game, 19f, 2f);
        var inicio = game.Posicao("filhote1");

        // A pup let go away from the crab jumps back and can be dragged again.
        game.Driver.DragPoints(game.Driver.TapPointOf(game.Game.Find("filhote1")!), Camera.Main(game.Game)!.WorldToScreen(new Vector2(16f, 4.6f)));
        Assert.Equal(inicio, game.Posicao("filhote1"));
        Assert.False(scriptPlayer.movendoFilhotes);
        // The jump back takes a moment; the pup must be at rest before it is picked up again.
        game.Wait(0.4f);
        Assert.True(game.IsActive("filhote1"));

        game.Driver.Drag("filhote1", "caranguejo");
        game.Wait(0.1f);
        Assert.Null(game.Game.Find("filhote1"));
        Assert.True(game.IsActive("filhoteArrastado1"));
        game.Driver.Drag("filhote2", "caranguejo");
        game.Wait(0.4f);
        game.Driver.Drag("filhote3", "caranguejo");
        game.Wait(0.1f);

        // The path is saved as soon as the third pup arrives, before the bomb has gone, so leaving
        // the world during the explosion does not lose it.
        Assert.Equal("S", game.Prefs.GetString("caminhoLiberadoLV" + MundoAmareloJogo.L));
        Assert.True(principalAdventureLV.colliderCliqueOBJ!.Enabled);
        Assert.Null(game.Game.Find("TapCaranguejo"));
        Assert.False(game.Game.Find("bomba")!.Get<Engine.Physics.BoxCollider2D>()!.Enabled);
        // The two waits bracket the unlocking. Counted from the check after the third pup, ground
        // taps are still blocked at 4.6 s and free at 5.1 s.
        game.Wait(4.6f);
        Assert.True(principalAdventureLV.colliderCliqueOBJ!.Enabled);
        game.Wait(0.5f);
        Assert.False(principalAdventureLV.colliderCliqueOBJ!.Enabled);
        Assert.Null(game.Game.FindIncludingInactive("bomba"));
        Assert.Null(game.Game.FindIncludingInactive("colisorTipo7LV"));
        Assert.Contains(game.Game.Audio.PlayLog, p => p.Clip == "bomba");
    }

    [Fact]
    public void A_bomb_whose_animation_never_ends_is_removed_when_the_crab_has_waited()
    {
        using var game = MundoAmareloJogo.NoMundo();
        var bomba = game.Game.Find("bomba")!;
        // Without its animator the bomb can never report the end of its animation, so the crab's
        // own wait has to remove it.
        game.Game.Destroy(bomba.Get<Engine.Animation.Animator>());

        // Calling the release directly skips the dragging, which has a test of its own.
        game.Game.Find("caranguejo")!.Get<caranguejoLV>()!.liberaCaminho();
        game.Wait(5.1f);

        Assert.Null(game.Game.FindIncludingInactive("bomba"));
        Assert.Contains("The bomb's animation did not end", game.AllLogText);
    }

    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void The_padlock_opens_only_with_twenty_stations_done(int feitas, bool abre)
    {
        using var game = MundoAmareloJogo.NoMundo(prefs => prefs.SetString("atvCompletasLV" + MundoAmareloJogo.L, Flags(feitas)));
        OlhaPara(game, 25f, 2f);
        Assert.Equal(abre, game.Game.FindIncludingInactive("brilho")!.Get<SpriteRenderer>()!.Enabled);
        // With twenty stations done the crab's tap object is gone, and with nineteen it is still
        // there.
        Assert.Equal(!abre, game.Game.FindIncludingInactive("TapCaranguejo") != null);

        game.Tap("cadeadoLV");
        // Eight seconds are enough for the whole opening, so in the row with nineteen stations the
        // absence of the ending is a real refusal and not a scene still to come.
        game.Wait(8);

        Assert.Equal(abre, game.IsOnlyScene("congratulationsLV"));
        // The log names how many stations are missing: 20 - 19 = 1.
        Assert.Equal(!abre, game.AllLogText.Contains("Faltam 1", StringComparison.Ordinal));
    }

    [Fact]
    public void The_padlock_opens_once_and_the_ending_shows_its_end_button_after_twenty_seconds_back_to_a_fresh_menu()
    {
        using var game = MundoAmareloJogo.NoMundo(prefs => prefs.SetString("atvCompletasLV" + MundoAmareloJogo.L, Flags(20)));
        var cadeado = game.Game.Find("cadeadoLV")!.Get<cadeadoLV>()!;

        cadeado.Abre();
        // The second call comes in the same frame, while the opening is already running. It must
        // start nothing, which is checked below by one scene load and one log line.
        cadeado.Abre();
        Assert.True(game.IsActive("cameraCadeado"));
        Assert.False(game.Game.Find("AreaClick")!.Get<App.Worlds.Shared.cliqueAndar>()!.Enabled);
        game.Wait(1.1f);
        Assert.False(game.IsActive("Main Camera"));
        int cargas = 0;
        // The counter is attached before the ending loads; attached later, it would miss the first
        // load and see only a repeat.
        game.Game.Scenes.SceneLoaded += (cena, _) => { if (cena.Name == "congratulationsLV") cargas++; };
        game.WaitUntil(() => game.IsOnlyScene("congratulationsLV"), 7, "the ending");
        game.Wait(1);
        Assert.Equal(1, cargas);
        Assert.Single(game.AllLogText.Split('\n'), l => l.Contains("Terminar Adventure", StringComparison.Ordinal));

        // Together with the second waited above this makes 19.8 s, when the button must still be
        // hidden. The next 0.3 s pass the mark of twenty.
        game.Wait(18.8f);
        Assert.False(game.IsActive("BotaoFim"));
        game.Wait(0.3f);
        game.Tap("BotaoFim");
        Assert.True(game.IsOnlyScene("menuLogado"));
    }
}
