/*
 * Checks the drag behaviours on a small table, Mesa, run on a headless host that advances only
 * when stepped. Its constructor builds the scene, lets it settle, notes the piece's home in Casa0
 * and listens to EventoSoltar, filling Quedas. Tests then drag through the driver, or frame by
 * frame with Aperta, Move and Larga when the middle of a drag matters. Extra steps after a release
 * let a late or repeated drop show before Quedas is counted. The last two classes borrow the same
 * table for DragAndDrop and script_configPosiMeio.
 */
using System.Numerics;
using App.Games.Shared;
using Engine;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Physics;
using Engine.UI;

namespace App.Tests.Games.Shared;

/// <summary>
/// A table with one piece "peca2" on the left and two slots tagged "Colisor" on the right, side by
/// side, in a scene of a chosen name; every drop the piece reports is noted with where the piece
/// stood when it was told. The piece is the Blue and Red books' unless another book's drag behaviour
/// is given, with the way that book tells which slot was dropped on.
/// </summary>
public sealed class Mesa
{
    /// <summary>
    /// The last two arguments belong together: the default way of naming the slot casts to
    /// DragAndDrop2, so another behaviour needs its own casaDaQueda by the time a drop is reported.
    /// </summary>
    public Mesa(string cena = "jogo", float quadro = 1f / 60f, Action<SceneObject>? extra = null,
        Func<SceneObject, ArrastoComSoltura>? arrasto = null, Func<ArrastoComSoltura, string>? casaDaQueda = null)
    {
        // The frame length goes to the host and the driver alike, so hand-made steps and driven
        // drags advance time equally. The log stays off the console but can still be read through
        // Game.Log.
        Host = new HeadlessHost(new GameServices { Log = new Log { EchoToConsole = false } }) { FrameSeconds = quadro };
        Driver = new GameDriver(Host) { FrameSeconds = quadro };
        // The properties filled in here are null until this builder has run, so the code that uses
        // Arrasto has to follow the load.
        Host.Game.Scenes.Register(cena, s =>
        {
            Canvas = s.Canvas("Canvas");
            Fileira = Canvas.Group("fileira");
            CasaA = Casa("casaA", 200);
            CasaB = Casa("casaB", 380);
            Marca("vazio", -300, 250);
            // The slots are 160 wide and span 120 to 280 and 300 to 460. The piece is 120 wide, so
            // at 250 it spans 190 to 310 and touches both, 50 from the centre of casaA and 130
            // from that of casaB. At 330 the distances are reversed.
            Marca("entreAeB", 250, 0);
            Marca("entreBeA", 330, 0);
            // The extra objects are made before the piece, so they exist when its drag behaviour
            // is added.
            extra?.Invoke(Canvas);
            var peca = Fileira.Image("peca2", null, Color.White).Owner.At(-400, 0, 120, 120);
            Area(peca);
            Arrasto = arrasto?.Invoke(peca) ?? peca.Add<DragAndDrop2>();
        });
        Host.Game.Scenes.Load(cena);
        Host.Step(2);
        // Read after two steps, once the scene has been laid out, because the tests compare it for
        // exact equality.
        Casa0 = Arrasto.Owner.Position;
        var casa = casaDaQueda ?? (a => ((DragAndDrop2)a).colisor!.Name);
        // The position is read inside the event, which is how a test can tell whether the piece
        // was already home when told.
        Arrasto.EventoSoltar.AddListener(() => Quedas.Add((casa(Arrasto), Arrasto.Owner.Position)), "nota");
    }

    public HeadlessHost Host { get; }
    public Game Game => Host.Game;
    public GameDriver Driver { get; }
    public SceneObject Canvas { get; private set; } = null!;
    public SceneObject Fileira { get; private set; } = null!;
    public SceneObject CasaA { get; private set; } = null!;
    public SceneObject CasaB { get; private set; } = null!;
    public ArrastoComSoltura Arrasto { get; private set; } = null!;
    /// <summary>
    /// The cast throws when the table was built with another book's drag behaviour.
    /// </summary>
    public DragAndDrop2 Peca => (DragAndDrop2)Arrasto;
    /// <summary>Where the piece stood when the scene began.</summary>
    public Vector3 Casa0 { get; }
    public List<(string Casa, Vector3 Onde)> Quedas { get; } = new();

    /// <summary>
    /// The tag is what makes this a slot for the piece, and the area is what the piece can overlap.
    /// </summary>
    private SceneObject Casa(string nome, float x)
    {
        var casa = Canvas.Image(nome, null, new Color(1, 1, 1, 0.5f)).Owner.At(x, 0, 160, 160);
        casa.Tag = DragAndDrop2.TagDoColisor;
        Area(casa);
        return casa;
    }

    /// <summary>
    /// A mark has no area of its own, so it serves as a named place to drag to without ever being a
    /// slot.
    /// </summary>
    public SceneObject Marca(string nome, float x, float y, SceneObject? pai = null) =>
        Game.CreateObject(nome, pai ?? Canvas, isInterface: true).At(x, y, 10, 10);

    public static void Area(SceneObject o)
    {
        var area = o.Add<BoxCollider2D>();
        area.IsTrigger = true;
        area.FitToRect();
    }

    public Vector2 Ponto(string nome) => Driver.TapPointOf(Driver.Object(nome));

    /// <summary>
    /// The first frame brings the pointer to the place while it is up, so the press in the second
    /// begins there and not wherever the pointer was before.
    /// </summary>
    public void Aperta(Vector2 p)
    {
        Game.Input.SetPointer(p, false);
        Host.Step();
        Game.Input.SetPointer(p, true);
        Host.Step();
    }

    public void Move(Vector2 p)
    {
        Game.Input.SetPointer(p, true);
        Host.Step();
    }

    public void Larga(Vector2 p)
    {
        Game.Input.SetPointer(p, false);
        Host.Step();
    }
}

public sealed class DragAndDrop2Tests
{
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    public void A_piece_let_go_over_a_slot_reports_one_drop_after_it_has_jumped_home(float quadro)
    {
        var m = new Mesa(quadro: quadro);
        m.Driver.Drag("peca2", "casaA");
        m.Host.Step(10);

        var queda = Assert.Single(m.Quedas);
        Assert.Equal("casaA", queda.Casa);
        // The place noted during the event is already home, so the return comes before the report.
        Assert.Equal(m.Casa0, queda.Onde);
        Assert.False(m.Peca.arrastando);
        Assert.Same(m.CasaA, m.Peca.colisor);
    }

    [Fact]
    public void A_press_and_release_without_moving_reports_nothing_and_leaves_the_piece_at_rest()
    {
        var m = new Mesa();
        m.Driver.Tap("peca2");
        m.Host.Step(10);
        Assert.Empty(m.Quedas);
        Assert.False(m.Peca.arrastando);
        Assert.Equal(m.Casa0, m.Peca.Owner.Position);
    }

    [Fact]
    public void Crossing_a_slot_during_the_drag_and_letting_go_away_from_every_slot_reports_nothing()
    {
        var m = new Mesa();
        var inicio = m.Ponto("peca2");
        m.Aperta(inicio);
        // A first short move starts the drag while the piece is still far from the slots.
        m.Move(inicio + new Vector2(40, 0));
        foreach (var p in new[] { m.Ponto("casaA"), m.Ponto("casaB"), m.Ponto("vazio") })
        {
            // The point is held for two frames, so that the overlap there is noticed before the
            // piece moves on.
            m.Move(p);
            m.Move(p);
            Assert.True(m.Peca.arrastando);
        }
        m.Larga(m.Ponto("vazio"));
        m.Host.Step(10);

        Assert.Empty(m.Quedas);
        Assert.Equal(m.Casa0, m.Peca.Owner.Position);
    }

    [Theory]
    [InlineData("entreAeB", "casaA")]
    [InlineData("entreBeA", "casaB")]
    public void A_piece_let_go_over_two_slots_is_one_drop_on_the_slot_nearest_its_centre(string onde, string esperada)
    {
        var m = new Mesa();
        m.Driver.Drag("peca2", onde);
        m.Host.Step(10);
        var queda = Assert.Single(m.Quedas);
        Assert.Equal(esperada, queda.Casa);
    }

    /// <summary>
    /// Things a game does to a piece already placed. They end or alter its overlap with the slot
    /// without a finger letting go, so none may count as a drop.
    /// </summary>
    public static TheoryData<string, Action<Mesa>> Mudancas => new()
    {
        { "the slot's area switched off", m => m.CasaA.Get<BoxCollider2D>()!.Enabled = false },
        { "the slot hidden", m => m.CasaA.SetActive(false) },
        { "the piece moved away", m => m.Peca.Owner.Position = m.Casa0 },
        { "the piece hidden", m => m.Peca.Owner.SetActive(false) },
        { "the piece switched on again and moved away", m => { m.Peca.Enabled = true; m.Peca.Owner.Position = m.Casa0; } },
    };

    [Theory, MemberData(nameof(Mudancas))]
    public void A_game_changing_a_placed_piece_or_its_slot_makes_no_drop(string mudanca, Action<Mesa> muda)
    {
        var m = new Mesa();
        // As the games do: the right piece goes onto its slot and is frozen there.
        m.Peca.EventoSoltar.AddListener(() =>
        {
            // This runs after the jump home, so it overrides the return and leaves the piece on
            // its slot.
            m.Peca.Owner.Position = m.Peca.colisor!.Position;
            m.Peca.Enabled = false;
        }, "encaixa");
        m.Driver.Drag("peca2", "casaA");
        m.Host.Step(10);
        Assert.Single(m.Quedas);

        muda(m);
        m.Host.Step(10);

        // The one drop is that of the drag itself. The message names the change that caused
        // another.
        Assert.True(m.Quedas.Count == 1, $"{mudanca}: {m.Quedas.Count} drops");
    }

    [Fact]
    public void A_switched_off_piece_takes_no_drag()
    {
        var m = new Mesa();
        m.Peca.Enabled = false;
        m.Driver.Drag("peca2", "casaA");
        m.Host.Step(10);
        Assert.Empty(m.Quedas);
        Assert.Equal(m.Casa0, m.Peca.Owner.Position);
    }

    [Fact]
    public void A_piece_switched_off_in_the_middle_of_a_drag_goes_home_and_reports_nothing()
    {
        var m = new Mesa();
        var inicio = m.Ponto("peca2");
        m.Aperta(inicio);
        m.Move(inicio + new Vector2(40, 0));
        m.Move(m.Ponto("casaA"));
        m.Peca.Enabled = false;
        // One step is enough to send the piece home, with the finger still down over the slot. The
        // release that follows must then find no drag to end.
        m.Host.Step();
        Assert.Equal(m.Casa0, m.Peca.Owner.Position);
        Assert.False(m.Peca.arrastando);
        m.Larga(m.Ponto("casaA"));
        m.Host.Step(10);
        Assert.Empty(m.Quedas);
    }

    [Fact]
    public void A_piece_moved_by_the_game_between_drags_returns_to_where_its_next_drag_began()
    {
        var m = new Mesa();
        // Home is where a drag begins, not where the scene first put the piece, so the later
        // return must lead to this place.
        m.Peca.Owner.Position = m.Driver.Object("vazio").Position;
        m.Host.Step(2);
        m.Driver.Drag("peca2", "casaB");
        m.Host.Step(10);
        var queda = Assert.Single(m.Quedas);
        Assert.Equal("casaB", queda.Casa);
        Assert.Equal(m.Driver.Object("vazio").Position, m.Peca.Owner.Position);
    }

    [Fact]
    public void Without_its_way_back_a_piece_stays_where_it_was_let_go_and_reports_nothing()
    {
        var m = new Mesa();
        // The report is tied to the return: with no way back the drop is not told, even over a
        // slot.
        m.Peca.Volta = null;
        m.Driver.Drag("peca2", "casaA");
        m.Host.Step(10);
        Assert.Empty(m.Quedas);
        Assert.Equal(m.Ponto("casaA"), m.Ponto("peca2"));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(5f)]
    public void Moving_only_up_and_down_steps_sideways_by_the_fixed_amount_whatever_the_finger_does(float xFixo)
    {
        var m = new Mesa();
        m.Peca.somenteY = true;
        m.Peca.XFixo = xFixo;
        var inicio = m.Ponto("peca2");
        m.Aperta(inicio);
        var movimentos = 0;
        for (int i = 1; i <= 6; i++)
        {
            // The finger goes 30 sideways and 20 up per move. After six moves it is 180 across,
            // but with XFixo at 5 the piece is only 6 x 5 = 30 across, and with 0 it keeps its
            // column. In height it follows the finger the full 120.
            m.Move(inicio + new Vector2(30 * i, 20 * i));
            movimentos++;
        }
        var agora = m.Ponto("peca2");
        Assert.Equal(inicio.X + xFixo * movimentos, agora.X, 3);
        Assert.Equal(inicio.Y + 120, agora.Y, 3);
        m.Larga(inicio + new Vector2(180, 120));
    }

    [Fact]
    public void Following_the_cursor_puts_the_piece_under_the_finger_and_ignores_up_and_down_only()
    {
        var m = new Mesa();
        m.Peca.SegueCursor = true;
        // Both modes are switched on to show which one wins: with up and down only in force, the
        // piece would not reach the finger's X.
        m.Peca.somenteY = true;
        var inicio = m.Ponto("peca2");
        m.Aperta(inicio);
        var alvo = inicio + new Vector2(150, 60);
        m.Move(alvo);
        m.Move(alvo);
        Assert.Equal(alvo, m.Ponto("peca2"));
        m.Larga(alvo);
    }

    [Fact]
    public void In_challenge_5_a_piece_comes_back_under_bts_to_the_spot_named_for_its_last_character()
    {
        SceneObject? bts = null;
        var m = new Mesa(DragAndDrop2.CenaDosPontos, extra: canvas =>
        {
            bts = canvas.Group("bts");
            // The name peca2 ends in 2, so the piece must choose pt2. This other spot is there to
            // be the wrong choice.
            bts.Game.CreateObject("pt1", bts, isInterface: true).At(0, -250, 10, 10);
            bts.Game.CreateObject("pt2", bts, isInterface: true).At(-100, -200, 10, 10);
        });
        m.Driver.Drag("peca2", "casaA");
        m.Host.Step(10);

        Assert.Same(bts, m.Peca.Owner.Parent);
        Assert.Equal(m.Driver.Object("pt2").Position, m.Peca.Owner.Position);
        // Changing parent and place on the way back does not cost the drop its report.
        var queda = Assert.Single(m.Quedas);
        Assert.Equal("casaA", queda.Casa);
    }

    [Fact]
    public void In_challenge_5_a_piece_without_its_spot_goes_back_where_its_drag_began_and_the_log_says_so()
    {
        // The group bts exists but holds no pt2, so the piece falls back to the start of its drag.
        // The drop is still reported.
        var m = new Mesa(DragAndDrop2.CenaDosPontos, extra: canvas => canvas.Group("bts"));
        m.Driver.Drag("peca2", "casaA");
        m.Host.Step(10);
        Assert.Equal(m.Casa0, m.Peca.Owner.Position);
        Assert.Contains("no spot \"pt2\"", m.Game.Log.AllText);
        Assert.Single(m.Quedas);
    }

    [Fact]
    public void In_challenge_7_a_dragged_piece_is_drawn_over_the_whole_canvas_and_goes_back_under_its_own_parent()
    {
        var m = new Mesa("CHALLENGE_71_7");
        var inicio = m.Ponto("peca2");
        m.Aperta(inicio);
        m.Move(inicio + new Vector2(40, 0));
        Assert.Same(m.Canvas, m.Peca.Owner.Parent);
        // The last child is drawn over its siblings, so being last directly under the canvas puts
        // the piece above everything else there.
        Assert.Same(m.Peca.Owner, m.Canvas.GetChild(m.Canvas.ChildCount - 1));
        m.Move(m.Ponto("casaB"));
        m.Larga(m.Ponto("casaB"));
        m.Host.Step(10);

        Assert.Same(m.Fileira, m.Peca.Owner.Parent);
        Assert.Equal(m.Casa0, m.Peca.Owner.Position);
        Assert.Equal("casaB", Assert.Single(m.Quedas).Casa);
    }

    [Fact]
    public void Elsewhere_a_dragged_piece_stays_under_its_parent_drawn_last()
    {
        var m = new Mesa();
        // This sibling is added after the piece and so starts out drawn over it. Only the drag can
        // make the piece the last child.
        m.Fileira.Image("outra", null, Color.White).Owner.At(0, -200, 50, 50);
        var inicio = m.Ponto("peca2");
        m.Aperta(inicio);
        m.Move(inicio + new Vector2(40, 0));
        Assert.Same(m.Fileira, m.Peca.Owner.Parent);
        Assert.Same(m.Peca.Owner, m.Fileira.GetChild(m.Fileira.ChildCount - 1));
        m.Larga(inicio + new Vector2(40, 0));
    }

    [Fact]
    public void Its_play_sound_operation_raises_the_play_sound_event_only()
    {
        var m = new Mesa();
        int sons = 0;
        m.Peca.EventoTocarSom.AddListener(() => sons++);
        m.Peca.TocarSom();
        Assert.Equal(1, sons);
        Assert.Empty(m.Quedas);
    }
}

public sealed class DragAndDropTests
{
    /// <summary>
    /// The order is the reverse of DragAndDrop2, which reports after the jump home. Here the event
    /// finds the piece where it was let go, whether or not it then returns.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Its_release_event_comes_before_any_return(bool volta)
    {
        var m = new Mesa();
        var caixa = m.Canvas.Image("caixa", null, Color.White).Owner.At(-100, -200, 100, 100);
        var d = caixa.Add<DragAndDrop>();
        d.Volta = volta;
        m.Host.Step();
        var inicio = m.Driver.Object("caixa").Position;
        Vector3? naSoltura = null;
        // The value starts as null so that an event that never came can be told from one raised at
        // some position.
        d.executaQuandoSolta.AddListener(() => naSoltura = caixa.Position);

        m.Driver.DragPoints(m.Ponto("caixa"), m.Ponto("vazio"));

        Assert.NotNull(naSoltura);
        Assert.NotEqual(inicio, naSoltura);
        Assert.Equal(volta ? inicio : naSoltura, caixa.Position);
    }
}

public sealed class script_configPosiMeioTests
{
    /// <summary>
    /// With heights of 720 and 800 the result is 360. With a height of 100 and an object 300 tall
    /// it is 150, half the object's own size.
    /// </summary>
    [Theory]
    [InlineData(800f, 100f, 360f)]
    [InlineData(720f, 100f, 360f)]
    [InlineData(100f, 300f, 150f)]
    public void It_sets_the_middle_height_once_when_first_active(float y, float altura, float esperado)
    {
        var m = new Mesa();
        var o = m.Game.CreateObject("meio", m.Canvas, isInterface: true).At(30, y, 200, altura);
        o.SetActive(false);
        o.Add<script_configPosiMeio>();
        // Adding the behaviour to an inactive object changes nothing yet. The height is set after
        // the object is switched on, and X stays at 30.
        Assert.Equal(y, o.AnchoredPosition.Y);
        o.SetActive(true);
        m.Host.Step();
        Assert.Equal(new Vector2(30, esperado), o.AnchoredPosition);
    }
}
