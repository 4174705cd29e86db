/*
 * Exercises the obstacles and dangers along the walking world's path: ditch, rock, ox, bridge,
 * swing, alligator, falls, area boundaries and the padlock at the end. Some tests walk or drag as
 * a child would; others call Controle, DetectaColisao or Jacare directly to reach a rule without
 * the way there. Cleared obstacles are saved under B with "S", and the key atual records the area
 * reached, so a world that is rebuilt after a game can restore them. References to scene objects
 * must be fetched again after such a rebuild.
 */
using System.Numerics;
using App.Main.MainMenu;
using App.Worlds.Adventure;
using Engine;
using Engine.Physics;
using static App.Tests.Worlds.Adventure.MundoAzulJogo;

namespace App.Tests.Worlds.Adventure;

public sealed class ObstaculosKVFlowTests
{
    /// <summary>
    /// Puts the character straight at a point, past any obstacle on the way. The camera moves
    /// along, because TocaMapa converts world points through the current camera and a later tap
    /// would otherwise land off the screen.
    /// </summary>
    private static void Em(TestGame game, float x, float y)
    {
        game.Lumi().LocalPosition = new Vector3(x, y, 0);
        Engine.Camera.Main(game.Game)!.Owner.Position = new Vector3(x, y, -10);
        game.Wait(0.1f);
    }

    private static void Vence(TestGame game, Didatico.Tipo tipo, int licao)
    {
        game.Estacao(tipo, licao).Toca();
        game.Wait(1.6f);
        game.Tap("BtnGanhar");
        game.Wait(0.2f);
    }

    [Fact]
    public void The_ditch_blocks_the_way_until_three_waterings_grow_the_plant_which_stays_grown_on_the_next_visit()
    {
        using var game = NoMundo();
        // The tap aims at 8, but the ditch stops the character between 4 and 5. The same tap is
        // repeated below, once the plant has grown, and then reaches 8.
        game.TocaMapa(8, AdventureScene.Prado);
        game.Wait(2);
        Assert.InRange(game.Onde().X, 4, 5);

        // Each drag of the watering can is one stage: sprout, medium plant, large plant. A stage
        // hides the one before it, and only the third saves the passage.
        game.Driver.Drag("Regador", "Semente");
        game.Wait(0.3f);
        Assert.True(game.IsActive("Broto"));
        game.Driver.Drag("Regador", "Semente");
        game.Wait(0.3f);
        Assert.True(game.IsActive("PlantaMedia"));
        Assert.False(game.IsActive("Broto"));
        Assert.False(game.IsActive("PlantaGrande"));
        game.Driver.Drag("Regador", "Semente");
        game.Wait(0.3f);
        Assert.True(game.IsActive("PlantaGrande"));
        Assert.False(game.IsActive("Semente"));
        Assert.Equal("S", game.Prefs.GetString(B + "PassouPlanta"));
        Assert.Equal(1, game.Prefs.GetInt(B + "atual"));

        game.TocaMapa(8, AdventureScene.Prado);
        game.Wait(1.5f);
        Assert.Equal(8, game.Onde().X, 0.05f);

        // Winning a game rebuilds the world, so the grown plant and the disabled blocker now come
        // from the saved key and not from the waterings.
        Vence(game, Didatico.Tipo.DICTATION, 1);
        Assert.True(game.IsActive("PlantaGrande"));
        Assert.False(game.IsActive("Broto") || game.IsActive("PlantaMedia"));
        Assert.False(game.Game.Find("BloqueioPlanta")!.Get<BoxCollider2D>()!.Enabled);
    }

    [Fact]
    public void The_bomb_blows_the_rock_away_after_a_blast_of_one_second()
    {
        using var game = NoMundo();
        var controle = game.Controle();
        // Event 3 is the bomb: picking it up hides its hint, and letting it go starts the blast.
        controle.ClicouEvento(3);
        Assert.False(game.IsActive("DicaBomba"));

        controle.SoltouEvento(3);
        Assert.True(game.IsActive("Explosao"));
        Assert.False(game.IsActive("Rocha"));
        // The rock disappears at once, but its blocker stays until the blast is over, so the way
        // is not open early.
        Assert.True(game.IsActive("BloqueioRocha"));
        game.Wait(1.1f);
        Assert.False(game.IsActive("Explosao") || game.IsActive("BloqueioRocha"));
        Assert.Equal("S", game.Prefs.GetString(B + "PassouExplosao"));
        Assert.Equal(3, game.Prefs.GetInt(B + "atual"));
    }

    [Fact]
    public void The_ox_leaves_after_three_bundles_of_hay_in_one_visit()
    {
        using var game = NoMundo();
        // Each release of event 4 is one bundle of hay; two are not enough.
        game.Controle().SoltouEvento(4);
        game.Controle().SoltouEvento(4);
        Assert.True(game.IsActive("Boi"));

        // A game between the bundles: the count starts again with the new world.
        Vence(game, Didatico.Tipo.CHALLENGE, 1);
        game.Controle().SoltouEvento(4);
        // If the two earlier bundles still counted, this one would be the third and the ox would
        // be gone. It takes two more to make three in this world.
        Assert.True(game.IsActive("Boi"));
        game.Controle().SoltouEvento(4);
        game.Controle().SoltouEvento(4);
        Assert.False(game.IsActive("Boi") || game.IsActive("BalaoBoi") || game.IsActive("BloqueioBoi"));
        Assert.Equal("S", game.Prefs.GetString(B + "PassouBoi"));
        Assert.Equal(4, game.Prefs.GetInt(B + "atual"));
    }

    [Fact]
    public void The_planks_lay_the_bridge()
    {
        using var game = NoMundo();
        // One release of event 5 is enough: it swaps the broken bridge for the new one and removes
        // the blocker and the hint.
        game.Controle().SoltouEvento(5);
        Assert.True(game.IsActive("PonteNova"));
        Assert.False(game.IsActive("PonteQuebrada") || game.IsActive("BloqueioPonte") || game.IsActive("DicaTabuas"));
        Assert.Equal("S", game.Prefs.GetString(B + "PassouPonte"));
        Assert.Equal(5, game.Prefs.GetInt(B + "atual"));
    }

    [Fact]
    public void Every_cleared_obstacle_is_restored_when_the_world_opens_and_the_alligator_waits_beyond_a_character_past_it()
    {
        using var game = NoMundo(prefs =>
        {
            foreach (var k in new[] { "PassouPlanta", "PassouExplosao", "PassouBoi", "PassouPonte" }) prefs.SetString(B + k, "S");
            // The saved position is beyond the river, which the alligator's side below depends on.
            prefs.SetFloat("1001X", 33);
            prefs.SetFloat("1001Y", AdventureScene.Campo);
        });

        Assert.Equal(new Vector2(33, AdventureScene.Campo), game.Onde());
        Assert.True(game.IsActive("PlantaGrande"));
        Assert.False(game.IsActive("Rocha") || game.IsActive("BloqueioRocha"));
        Assert.False(game.IsActive("Boi"));
        Assert.True(game.IsActive("PonteNova"));
        // Side 2 is the far bank and side 1 the near one, as the jumps in the alligator test show.
        Assert.Equal(2, game.Game.Find(App.Worlds.Adventure.Controle.ObjetoJacare)!.Get<Jacare>()!.lado);
        // The camera opens exactly on the restored position, without having to travel there from
        // the start.
        Assert.Equal(new Vector2(33, AdventureScene.Campo), game.Camera());
    }

    [Theory]
    [InlineData("pedraCai1")]
    [InlineData("boca-aberta2")]
    public void A_falling_stone_or_the_open_mouth_costs_a_try_and_the_character_starts_again_at_the_start_with_the_plant_grown(string perigo)
    {
        using var game = NoMundo();
        // A point away from the start, so that the return to PontoInicial is a visible change.
        Em(game, 16, 20);
        var lumi = game.Lumi();

        game.Detecta().Colidiu(game.Game.FindIncludingInactive(perigo)!);
        // The two dangers run for different times: the character has shrunk 0.6 seconds after the
        // stone but needs 1.4 after the mouth. A new danger in this test needs its own wait.
        game.Wait(perigo == "pedraCai1" ? 0.6f : 1.4f);
        Assert.True(lumi.LocalScale.X < 0.2f, "the character shrinks away");
        // Waits for the character to grow back, since position and scale are compared exactly
        // afterwards.
        game.WaitUntil(() => lumi.LocalScale.X > 0.4f, 3, "the character back");

        Assert.Equal(AdventureScene.PontoInicial, game.Onde());
        Assert.Equal(new Vector3(movimentacao.Escala, movimentacao.Escala, 1), lumi.LocalScale);
        // The loss clears the area, and the plant grown again records the start's area.
        Assert.Equal(1, game.Prefs.GetInt(B + "atual"));
        Assert.Equal("S", game.Prefs.GetString(B + "PassouPlanta"));
        Assert.True(game.IsActive("PlantaGrande"));
        Assert.Equal(1, game.Detecta().posAtual);
        Assert.Contains(game.Game.Audio.PlayLog, p => p.Clip == "nao");
    }

    [Fact]
    public void Walking_off_the_meadows_edge_is_a_fall_and_the_character_comes_back_at_the_start()
    {
        using var game = NoMundo();
        // The target lies past the edge of the meadow, so the walk ends in a drop of more than one
        // unit before the character is put back.
        game.TocaMapa(0.3f, AdventureScene.Prado);
        game.Wait(0.8f);
        Assert.True(game.Onde().Y < AdventureScene.Prado - 1, "the character falls");
        game.Wait(1.2f);
        Assert.Equal(AdventureScene.PontoInicial, game.Onde());
    }

    [Fact]
    public void The_swing_carries_the_character_across_the_chasm_from_either_side_and_a_second_touch_meanwhile_does_nothing()
    {
        // With the plant saved as grown, the ditch is already open and plays no part in this test.
        using var game = NoMundo(prefs => prefs.SetString(B + "PassouPlanta", "S"));
        var lumi = game.Lumi();
        var balanco = game.Game.Find(DetectaColisao.FalsoBalanco)!;
        Em(game, 9.9f, 23.47f);

        game.TocaMapa(16, 24.2f);
        game.WaitUntil(() => game.Detecta().noBalanco, 2, "the swing");
        // The character is moved to the landing point as soon as the ride starts and is hidden
        // there, while the swing's own sprite shows the crossing.
        Assert.Equal(new Vector2(17.6f, 24.31f), game.Onde());
        Assert.False(lumi.Get<SpriteRenderer>()!.Enabled);
        Assert.True(balanco.GetInChildren<SpriteRenderer>(true)!.Enabled);
        // A touch during the ride must be ignored. Acting on it from the landing side would send
        // the character back to the other bank.
        game.Detecta().Colidiu(balanco);
        Assert.Equal(new Vector2(17.6f, 24.31f), game.Onde());

        game.Wait(1.3f);
        Assert.False(game.Detecta().noBalanco);
        Assert.True(lumi.Get<SpriteRenderer>()!.Enabled);
        // Landing on the right side records area 2.
        Assert.Equal(2, game.Prefs.GetInt(B + "atual"));

        game.TocaMapa(12, 24f);
        // Lets the walk towards the swing begin before waiting for the second ride.
        game.Wait(0.3f);
        game.WaitUntil(() => game.Detecta().noBalanco, 2, "the swing back");
        Assert.Equal(new Vector2(9.6f, 23.47f), game.Onde());
        // The ride back lands at 9.6 on the left, with the swing's sprite mirrored.
        Assert.True(balanco.GetInChildren<SpriteRenderer>(true)!.FlipX);
    }

    [Fact]
    public void Switching_the_characters_collider_back_on_over_the_swing_runs_no_rule()
    {
        using var game = NoMundo();
        var colisor = game.Lumi().Get<BoxCollider2D>()!;
        // The collider goes off before the character is placed, so the placement itself raises no
        // touch. The point 13.6 is midway between the landing points 9.6 and 17.6, and a ride
        // would therefore change the position either way.
        colisor.Enabled = false;
        Em(game, 13.6f, 24f);

        colisor.Enabled = true;
        game.Wait(0.5f);

        Assert.False(game.Detecta().noBalanco);
        Assert.Equal(new Vector2(13.6f, 24f), game.Onde());
    }

    [Fact]
    public void Crossing_a_boundary_moves_the_camera_on_and_frees_the_rules_again_when_it_has()
    {
        using var game = NoMundo();
        Em(game, 17.7f, AdventureScene.Saliencia);
        // Em skips the boundaries on the way, so the current area is set by hand to the one before
        // Limite_2.
        game.Detecta().posAtual = 1;

        game.TocaMapa(20, AdventureScene.Saliencia);
        // Movement is locked from the moment of crossing until the camera has moved on. The
        // boundary is switched off for the same time and returns with the unlock.
        game.WaitUntil(() => !movimentacao.liberaMovimento, 2, "the boundary");
        Assert.Equal(2, game.Detecta().posAtual);
        Assert.False(game.IsActive("Limite_2"));
        game.Wait(1.1f);
        Assert.True(movimentacao.liberaMovimento);
        Assert.True(game.IsActive("Limite_2"));
    }

    [Fact]
    public void A_tap_on_the_alligator_jumps_the_character_across_the_river_and_back()
    {
        using var game = NoMundo();
        var jacare = game.Game.Find(App.Worlds.Adventure.Controle.ObjetoJacare)!.Get<Jacare>()!;
        game.Wait(1.5f);
        // Stopping the alligator's routines and hiding the open mouth keeps its own cycle from
        // costing a try during the jumps.
        jacare.StopAllRoutines();
        game.Game.FindIncludingInactive("boca-aberta2")!.SetActive(false);
        Em(game, 18, 3.6f);

        jacare.Pula();
        game.Wait(0.5f);
        // Called in the middle of the first jump, this must do nothing: the character still lands
        // on the far bank at 28 and the side becomes 2.
        jacare.Pula();
        game.Wait(0.6f);
        Assert.Equal(new Vector2(28, 2.170013f), game.Onde());
        Assert.Equal(2, jacare.lado);
        Assert.False(game.IsActive("MaoJacare"));
        // The jump flag clears a little after the landing, and the next jump is started only then.
        game.Wait(0.3f);
        Assert.False(jacare.pulando);

        jacare.Pula();
        game.Wait(1.4f);
        Assert.Equal(new Vector2(18, 3.6f), game.Onde());
        Assert.Equal(1, jacare.lado);
    }

    [Fact]
    public void Nineteen_done_lessons_keep_the_padlock_which_blocks_the_end_of_the_path()
    {
        using var game = NoMundo(prefs => Feitas(prefs, 19));
        // The same wait as in the test with twenty lessons, where the padlock does open, so its
        // presence here is not a matter of timing.
        game.Wait(2.1f);
        Assert.True(game.IsActive("Cadeado"));
        Assert.False(game.IsActive("Congra"));
    }

    [Fact]
    public void Twenty_done_lessons_open_the_padlock_and_the_end_of_the_path_shows_the_ending_once_then_the_menu()
    {
        using var game = NoMundo(prefs => Feitas(prefs, 20));
        game.Wait(2.1f);
        Assert.False(game.IsActive("Cadeado"));
        Assert.True(game.IsActive("Congra"));
        // With every lesson done and the ending not yet shown, the flag reads "nao"; reaching the
        // end of the path turns it to "sim".
        Assert.Equal("nao", game.Prefs.GetString(B + "viuAnimacao"));

        game.Detecta().Colidiu(game.Game.Find("FimDoCaminho")!);
        // The ending replaces all loaded scenes, the base menu included, and the menu comes back
        // by itself afterwards.
        Assert.Equal(["FimKV"], game.Cenas());
        Assert.Equal("sim", game.Prefs.GetString(B + "viuAnimacao"));
        game.WaitUntil(() => game.IsOnlyScene("menuLogado"), 10, "back to the menu");
    }

    [Fact]
    public void With_the_ending_seen_the_end_of_the_path_only_stops_the_character_and_shows_its_marker()
    {
        using var game = NoMundo(prefs => Feitas(prefs, 20));
        // Set after the world has opened, so the flag takes effect at the touch and not at
        // loading.
        game.Prefs.SetString(B + "viuAnimacao", "sim");
        game.Detecta().Colidiu(game.Game.Find("FimDoCaminho")!);
        Assert.Equal(["menuLogado", AdventureScene.Name], game.Cenas());
        Assert.True(game.IsActive("Fim"));
    }

    /// <summary>
    /// Fills lessons alternately from both kinds: index 0 is CHALLENGE 1, index 1 DICTATION 1,
    /// index 18 CHALLENGE 10. Nineteen therefore leaves just DICTATION 10 open, and twenty
    /// completes ten of each kind. A score of 10 is above the limit for done.
    /// </summary>
    private static void Feitas(Engine.Storage.IPreferenceStore prefs, int quantas)
    {
        for (int i = 0; i < quantas; i++) prefs.SetInt(B + (i % 2 == 0 ? "CHALLENGE" : "DICTATION") + "_Comp" + (i / 2 + 1), 10);
    }

    [Fact]
    public void The_developer_button_that_completes_every_lesson_is_there_only_with_the_developer_tools_on()
    {
        // The first world is disposed before the second opens with the setting on.
        using (var sem = NoMundo()) Assert.False(sem.IsActive(AdventureScene.BotaoCompletar));

        using var game = NoMundo(settings: new Dictionary<string, string?> { ["Developer:Tools"] = "true" });
        game.Tap(AdventureScene.BotaoCompletar);
        game.Wait(1.1f);
        // The button writes scores as far as lesson 12, and the sync then shows the mark at
        // station 10.
        Assert.Equal(10, game.Prefs.GetInt(B + "DICTATION_Comp12"));
        Assert.True(game.Marcada(Didatico.Tipo.DICTATION, 10));
    }
}
