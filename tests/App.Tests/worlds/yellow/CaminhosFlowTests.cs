/*
 * Plays the character's travel over the sea map from end to end: walking on the lower path, riding
 * the anchors over the channel, rising in the bubble to the reef and jumping back down. Each test
 * enters the world through MundoAmareloJogo.NoMundo, taps map points and waits on the state flags
 * of scriptPlayer. The helpers build on each other: NaPlanta starts with AtravessaIda, and
 * AtravessaVolta needs the character on the far shore. Along the way the tests check the two click
 * colliders, areaCliqueOBJ on when ground taps count and colliderCliqueOBJ on while they are held
 * back.
 */
using System.Numerics;
using App.Tests.Main.MainMenu;
using App.Worlds.Shared;
using App.Worlds.Yellow;
using Engine.Animation;
using Engine.Paths;

namespace App.Tests.Worlds.Yellow;

/// <summary>Walking the sea map, and the rides that take the character across the channel, up to the reef and back down.</summary>
public sealed class CaminhosFlowTests
{
    /// <summary>
    /// The heights of the lower path and of the reef come from the scene itself, so moving a path
    /// there moves the expected positions here too.
    /// </summary>
    private const float Baixo = YellowWorldScene.Baixo, Alto = YellowWorldScene.Alto;

    [Fact]
    public void A_tap_on_the_ground_walks_the_character_along_the_lower_path_at_three_units_a_second()
    {
        using var game = MundoAmareloJogo.NoMundo();
        var inicio = game.Posicao("Player");

        game.TocaMapa(-2f, Baixo);
        var animador = game.Jogador().Get<Animator>()!;
        Assert.True(animador.GetBool("podeAndar"));
        Assert.Equal("First", game.Jogador().Get<PathFollower>()!.PathName);
        game.Wait(1);

        var agora = game.Posicao("Player");
        // One second at three units a second gives 3, and the range allows five percent either way
        // for the frames at the start and end of the wait.
        Assert.InRange(agora.X - inicio.X, 2.85f, 3.15f);
        Assert.Equal(Baixo, agora.Y, 0.01f);

        game.WaitUntil(() => cliqueAndar.VejaSeParou(game.Jogador()), 5, "the walk to end");
        Assert.Equal(-2f, game.Posicao("Player").X, 0.01f);
        Assert.False(animador.GetBool("podeAndar"));
    }

    [Fact]
    public void While_a_pup_is_dragged_or_the_side_menu_is_open_a_tap_on_the_ground_walks_nobody()
    {
        using var game = MundoAmareloJogo.NoMundo();
        var inicio = game.Posicao("Player");

        // This flag is static and so outlives the test's game object. It is set back to false
        // below, since the second half of the test and later tests need ground taps to work.
        scriptPlayer.movendoFilhotes = true;
        game.TocaMapa(-4f, Baixo);
        game.Wait(0.5f);
        Assert.Equal(inicio, game.Posicao("Player"));
        scriptPlayer.movendoFilhotes = false;

        game.TocaQuandoPronto("BtnMenu");
        Assert.True(principalAdventureLV.menuAberto);
        // The waits of 0.6 s after opening and after closing give the side menu time to finish
        // before the next tap. Without the second one, the tap on the ground could still meet a
        // menu on its way out.
        game.Wait(0.6f);
        game.Tap("BtnFecharMenu");
        Assert.False(principalAdventureLV.menuAberto);
        game.Wait(0.6f);

        // The same tap that moved nobody before now has to move the character, which proves that
        // the point itself is walkable and that the flag was what stopped it.
        game.TocaMapa(-4f, Baixo);
        game.Wait(0.5f);
        Assert.NotEqual(inicio, game.Posicao("Player"));
    }

    /// <summary>Walks to the beach's boarding and rides the right anchor to the far shore; taps come back 2 s after landing.</summary>
    private static void AtravessaIda(TestGame game)
    {
        // The tap only sends the character to the boarding point. Boarding follows from arriving
        // there and makes the character a child of the anchor, so its position follows the ride
        // until landing clears the parent.
        game.TocaMapa(7.5f, Baixo);
        game.WaitUntil(() => scriptPlayer.estaNaAncora, 8, "boarding the right anchor");
        Assert.Equal("AncoraD", game.Jogador().Parent?.Name);
        Assert.False(game.Game.Find("WaypointManager") is null);
        game.WaitUntil(() => !scriptPlayer.estaNaAncora, 8, "landing on the far shore");
        Assert.Equal(new Vector2(11.3f, Baixo), game.Posicao("Player"));
        Assert.Null(game.Jogador().Parent);
        // On landing the blocking collider is still on. It goes off 2 s later, and the wait of 2.1
        // s steps just past that; a caller that tapped the ground sooner would be ignored.
        Assert.True(principalAdventureLV.colliderCliqueOBJ!.Enabled);
        game.Wait(2.1f);
        Assert.False(principalAdventureLV.colliderCliqueOBJ!.Enabled);
        Assert.True(principalAdventureLV.areaCliqueOBJ!.Enabled);
    }

    /// <summary>
    /// Rides the left anchor from the far shore back to the beach. It needs AtravessaIda to have
    /// run first, and it ends with the same 2.1 s wait so that the next tap on the ground is heard.
    /// </summary>
    private static void AtravessaVolta(TestGame game)
    {
        game.TocaMapa(9f, Baixo - 0.3f);
        game.WaitUntil(() => scriptPlayer.estaNaAncora, 8, "boarding the left anchor");
        Assert.Equal("AncoraE", game.Jogador().Parent?.Name);
        // The right anchor has to be out of the scene during the ride back. After a trip out the
        // roles are reversed, with AncoraD active and AncoraE not.
        Assert.False(game.IsActive("AncoraD"));
        game.WaitUntil(() => !scriptPlayer.estaNaAncora, 8, "landing on the beach");
        Assert.Equal(new Vector2(3.9f, Baixo), game.Posicao("Player"));
        game.Wait(2.1f);
    }

    [Fact]
    public void The_anchors_ferry_the_character_across_the_channel_and_back_again_and_again()
    {
        using var game = MundoAmareloJogo.NoMundo();

        AtravessaIda(game);
        AtravessaVolta(game);
        // A second round trip shows that landing restores what boarding needs, which a single trip
        // could not reveal.
        AtravessaIda(game);
        Assert.True(game.IsActive("AncoraD"));
        Assert.False(game.IsActive("AncoraE"));
        AtravessaVolta(game);

        // The walk goes on along the beach afterwards.
        game.TocaMapa(0f, Baixo);
        game.WaitUntil(() => cliqueAndar.VejaSeParou(game.Jogador()), 5, "a walk on the beach");
        Assert.Equal(0f, game.Posicao("Player").X, 0.01f);
    }

    [Fact]
    public void An_anchor_whose_area_never_meets_the_far_shore_lands_its_rider_after_the_safety_time()
    {
        using var game = MundoAmareloJogo.NoMundo();
        // Normal landing depends on the anchor meeting this shore. With the shore destroyed before
        // boarding, the time limit is what remains to end the ride.
        game.Game.Destroy(game.Game.Find("MargemLonge"));

        game.TocaMapa(7.5f, Baixo);
        game.WaitUntil(() => scriptPlayer.estaNaAncora, 8, "boarding");
        game.Wait(5);
        // Still riding after 5 s, so the limit lies beyond that. The next wait allows the whole
        // limit again, which more than covers the time left.
        Assert.True(scriptPlayer.estaNaAncora);
        game.WaitUntil(() => !scriptPlayer.estaNaAncora, scriptPlayer.TempoMaximoTravessia, "the safety landing");
        // The safety landing puts the rider on the same spot as a normal one, so later walks start
        // from a valid point of the path.
        Assert.Equal(new Vector2(11.3f, Baixo), game.Posicao("Player"));
        Assert.Contains("The crossing took too long", game.AllLogText);
        game.Wait(2.1f);
        Assert.True(principalAdventureLV.areaCliqueOBJ!.Enabled);
    }

    /// <summary>Across the channel and along the far shore to the bubble plant, where the character waits.</summary>
    private static scriptPlayer NaPlanta(TestGame game)
    {
        AtravessaIda(game);
        game.TocaMapa(18.6f, Baixo);
        var script = game.Jogador().Get<scriptPlayer>()!;
        game.WaitUntil(() => script.estaNaBolha, 8, "the bubble plant");
        return script;
    }

    [Fact]
    public void The_bubble_lifts_the_character_to_the_reef_and_the_ledge_jumps_it_back_down_to_the_far_shore()
    {
        using var game = MundoAmareloJogo.NoMundo();
        var script = NaPlanta(game);
        // This component holds the name of the path that ground taps walk on: "First" below and
        // "Second" on the reef. Bubble and jump must each switch it, or the next tap would use the
        // wrong path.
        var andar = game.Game.Find("AreaClick")!.Get<cliqueAndar>()!;
        Assert.Equal(new Vector2(18.2f, Baixo), game.Posicao("Player"));
        Assert.True(game.Game.Find("tapBolha")!.Get<Engine.SpriteRenderer>()!.Enabled);

        // The world is locked: a tap on the ground walks nobody, the plant still hears its tap.
        game.TocaMapa(14f, Baixo);
        game.Wait(0.3f);
        Assert.Equal(new Vector2(18.2f, Baixo), game.Posicao("Player"));

        // The path name and the parent change within the tap itself, before the bubble has risen,
        // so both are checked without a wait.
        game.Tap("plantaBolha");
        Assert.Equal("Second", andar.pathName);
        Assert.Equal("Bolha", game.Jogador().Parent?.Name);
        game.WaitUntil(() => !script.estaNaBolha, 6, "the bubble's rise");
        Assert.Equal(new Vector2(18.2f, Alto), game.Posicao("Player"), new Vector2Near(0.01f));
        Assert.False(game.IsActive("Bolha"));
        Assert.True(principalAdventureLV.areaCliqueOBJ!.Enabled);

        // Along the reef to its ledge: the jump lands on the far shore's path again.
        game.TocaMapa(11.3f, Alto);
        game.WaitUntil(() => script.estaPulando, 5, "the jump");
        game.WaitUntil(() => !script.estaPulando, 3, "the landing");
        Assert.Equal("First", andar.pathName);
        Assert.Equal(new Vector2(12.9f, Baixo), game.Posicao("Player"));
        Assert.True(principalAdventureLV.areaCliqueOBJ!.Enabled);

        game.TocaMapa(15f, Baixo);
        game.WaitUntil(() => cliqueAndar.VejaSeParou(game.Jogador()), 5, "a walk on the far shore");
        Assert.Equal(new Vector2(15f, Baixo), game.Posicao("Player"), new Vector2Near(0.01f));
    }

    [Fact]
    public void A_plant_tap_while_the_character_is_elsewhere_sends_no_bubble()
    {
        using var game = MundoAmareloJogo.NoMundo();
        AtravessaIda(game);
        var script = game.Jogador().Get<scriptPlayer>()!;
        // The character stands at the landing point, x = 11.3, and not at the plant near x = 18.2.
        // The tap on the plant must therefore change neither parent nor path.
        game.Wait(1);

        game.Tap("plantaBolha");
        game.Wait(0.2f);

        Assert.False(game.IsActive("Bolha"));
        Assert.Null(game.Jogador().Parent);
        Assert.Equal("First", game.Game.Find("AreaClick")!.Get<cliqueAndar>()!.pathName);
        Assert.False(script.estaNaBolha);
    }

    [Fact]
    public void A_jump_whose_landing_never_comes_ends_after_the_safety_time()
    {
        using var game = MundoAmareloJogo.NoMundo();
        var script = NaPlanta(game);
        game.Tap("plantaBolha");
        game.WaitUntil(() => !script.estaNaBolha, 6, "the bubble's rise");

        game.TocaMapa(11.3f, Alto);
        game.WaitUntil(() => script.estaPulando, 5, "the jump");
        // By 0.7 s the jump is under way but not over. Stopping its tweens here means that the
        // landing cannot come from them, which leaves the time limit to finish the jump.
        game.Wait(0.7f);
        game.Game.Tweens.StopAll(game.Jogador());

        // One second more than the limit leaves room for the frame in which the limit is noticed.
        game.WaitUntil(() => !script.estaPulando, scriptPlayer.TempoMaximoPulo + 1, "the safety landing");
        Assert.Equal(new Vector2(12.9f, Baixo), game.Posicao("Player"));
        Assert.True(principalAdventureLV.areaCliqueOBJ!.Enabled);
    }

    /// <summary>
    /// Compares points by distance for positions that end on a moving tween or walk: with a
    /// tolerance of 0.01, (15, y) equals (15.006, y) but not (15.02, y).
    /// </summary>
    private sealed class Vector2Near(float tolerancia) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerancia;
        /// <summary>
        /// Two points within the tolerance count as equal although their coordinates differ, so
        /// their hash codes must agree; a constant guarantees that.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
