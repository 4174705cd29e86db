/*
 * Fills an engine game with a fixed load for the frame-rate run in Program.cs. Register ties a
 * builder to each scene name and LoadAll then stacks the scenes, so the calls must come in that
 * order. The builders share no state: each works only on the SceneBuilder it is given, and every
 * position comes from a loop index, so each run starts from the same layout. Motion comes from the
 * attached Drift, Walker and DragPiece components. Any object added or removed here changes the
 * work per frame, and with it the measured rate.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.UI;

namespace Bench.HeadlessFrames;

/// <summary>
/// The scene stack of a game being played: the logged-in base menu (interface), a book's walking
/// world (camera, sprites, stations with trigger areas, a walker on a kinematic body) and a drag
/// game over it (interface pieces and slots with colliders), about 230 objects and 50 colliders.
/// </summary>
public static class FixtureScenes
{
    public const string Base = "base", World = "world", Play = "game";

    public static void Register(Game game)
    {
        game.Scenes.Register(Base, BuildBase);
        game.Scenes.Register(World, BuildWorld);
        game.Scenes.Register(Play, BuildGame);
    }

    /// <summary>Loads the three scenes as a game being played has them, the base first.</summary>
    public static void LoadAll(Game game)
    {
        // Only this load uses the default mode; the two after it are additive, so they join the
        // base scene instead of replacing it.
        game.Scenes.Load(Base);
        game.Scenes.Load(World, LoadMode.Additive);
        game.Scenes.Load(Play, LoadMode.Additive);
    }

    /// <summary>
    /// Formats with the invariant culture, so object names and labels do not depend on the
    /// machine's settings.
    /// </summary>
    private static string N(int i) => i.ToString(CultureInfo.InvariantCulture);

    private static void BuildBase(SceneBuilder scene)
    {
        var canvas = scene.Canvas("Canvas");
        canvas.Panel("Fundo", new Color(0.9f, 0.95f, 1f));
        var hud = canvas.Group("Hud");
        hud.Image("Avatar").At(-560, 300, 80, 80);
        hud.Label("Nome", "AnaStar", 28).At(-380, 320, 240, 40);
        hud.Label("Pontos", "1200", 24).At(-380, 280, 240, 36);
        hud.Image("BarraFundo").At(0, 320, 300, 24);
        hud.Image("BarraNivel", color: new Color(0.3f, 0.8f, 0.3f)).At(-50, 320, 200, 24);

        var menu = canvas.Group("MenuLateral");
        // Tops out at y 160 and ends at -240; a step of 80 with a height of 64 leaves 16 between
        // buttons.
        for (int i = 0; i < 6; i++)
            menu.Button("Lateral" + N(i), "Botão " + N(i)).At(-560, 160 - i * 80, 120, 64).Owner.Add<BoxCollider2D>().FitToRect();

        var shelf = canvas.Group("Estante").Stretch(160, 40, 40, 420);
        shelf.Row(spacing: 12);
        for (int i = 0; i < 8; i++)
            shelf.Button("Livro" + N(i), "Livro " + N(i)).Owner.Add<BoxCollider2D>().FitToRect();

        var rank = canvas.Panel("PainelRank", new Color(1, 1, 1, 0.8f));
        rank.Stretch(900, 300, 20, 120);
        for (int i = 0; i < 5; i++)
        {
            rank.Label("Posicao" + N(i), N(i + 1), 20).At(-100, 80 - i * 40, 60, 32);
            rank.Label("Aluno" + N(i), "Aluno " + N(i), 20).At(40, 80 - i * 40, 200, 32);
        }
    }

    private static void BuildWorld(SceneBuilder scene)
    {
        var cam = scene.Object("Main Camera");
        cam.Tag = "MainCamera";
        cam.LocalPosition = new Vector3(0, 0, -10);
        cam.Add<Camera>().OrthographicSize = 5;

        Sprite(scene, "Ceu", 0, 2, 18, 6, -10);
        // Twelve tiles 1.5 wide, centred from -8.25 to 8.25, lie edge to edge from -9 to 9, the
        // width of the sky above.
        for (int i = 0; i < 12; i++) Sprite(scene, "Chao" + N(i), -8.25f + i * 1.5f, -4.25f, 1.5f, 1.5f, -5);
        for (int i = 0; i < 60; i++)
        {
            // Scatters without a random source: the remainders are taken on whole numbers before
            // the division by 10. For i = 5, 185 % 170 = 15 gives x -7 and 265 % 70 = 55 gives y
            // 2.5.
            var deco = Sprite(scene, "Enfeite" + N(i), -8.5f + (i * 37 % 170) / 10f, -3 + (i * 53 % 70) / 10f, 0.6f, 0.6f, -2);
            // Every sixth decoration drifts, ten of the sixty.
            if (i % 6 == 0) deco.Add<Drift>();
        }
        for (int i = 0; i < 24; i++) Sprite(scene, "Marco" + N(i), -7 + (i % 12) * 1.25f, i < 12 ? -1.5f : 1.5f, 0.2f, 0.2f, -1);
        for (int i = 0; i < 12; i++)
        {
            // Two rows of six, x from -6.6 to 6.4, at the heights -1.5 and 1.5 that the walker's
            // long sides follow, so its path crosses each station's centre.
            var station = Sprite(scene, "Estacao" + N(i), -6.6f + (i % 6) * 2.6f, i < 6 ? -1.5f : 1.5f, 1, 1, 0);
            var area = station.Add<BoxCollider2D>();
            area.Size = new Vector2(1, 1);
            area.IsTrigger = true;
            station.Add<Station>();
            var number = station.Game.CreateObject("Numero", station);
            number.LocalPosition = new Vector3(0, 0.7f, 0);
            number.Add<SpriteRenderer>().Size = new Vector2(0.3f, 0.3f);
        }
        for (int i = 0; i < 8; i++)
        {
            // Solid, but out of the walker's way: the rocks' lower edge is at 3.25, while the
            // walker's circle reaches no higher than 1.5 + 0.4 = 1.9.
            var rock = Sprite(scene, "Pedra" + N(i), -7.5f + i * 2.1f, 3.5f, 0.8f, 0.5f, 0);
            rock.Add<BoxCollider2D>().Size = new Vector2(0.8f, 0.5f);
        }

        var walker = Sprite(scene, "Personagem", -7, -1.5f, 0.8f, 1.2f, 1);
        var body = walker.Add<Rigidbody2D>();
        // Walker steers through this body's MovePosition and does nothing when its object has no
        // Rigidbody2D.
        body.BodyType = RigidbodyType2D.Kinematic;
        walker.Add<CircleCollider2D>().Radius = 0.4f;
        // The first point is the starting place, so the first fixed step only advances to the
        // second point. The loop is 34 units long, about 11 seconds of game time at the default
        // speed of 3.
        walker.Add<Walker>().Points = [new(-7, -1.5f), new(7, -1.5f), new(7, 1.5f), new(-7, 1.5f)];
        var shadow = walker.Game.CreateObject("Sombra", walker);
        shadow.LocalPosition = new Vector3(0, -0.6f, 0);
        shadow.Add<SpriteRenderer>().Size = new Vector2(0.8f, 0.2f);
    }

    /// <summary>
    /// Width and height go into the renderer's Size, not the object's scale, so offsets of children
    /// such as the number and the shadow stay in plain world units.
    /// </summary>
    private static SceneObject Sprite(SceneBuilder scene, string name, float x, float y, float w, float h, int order)
    {
        var o = scene.Object(name);
        o.LocalPosition = new Vector3(x, y, 0);
        var sprite = o.Add<SpriteRenderer>();
        sprite.Size = new Vector2(w, h);
        sprite.SortingOrder = order;
        return o;
    }

    private static void BuildGame(SceneBuilder scene)
    {
        var canvas = scene.Canvas("CanvasJogo", sortOrder: 1);
        var board = canvas.Panel("Tabuleiro", new Color(1, 1, 0.9f, 0.9f));
        board.Stretch(200, 60, 200, 60);
        board.Label("Titulo", "Drag the words", 30).At(0, 240, 500, 48);
        board.Label("Placar", "0", 24).At(360, 240, 120, 40);
        board.Button("Fechar", "X").At(400, 180, 64, 64).Owner.Add<BoxCollider2D>().FitToRect();
        for (int i = 0; i < 8; i++)
        {
            // Columns run from -315 to 315, even about the centre; slot, piece and star of one
            // index share a column.
            float x = -315 + i * 90;
            var slot = board.Image("colisor" + N(i), color: new Color(0.8f, 0.8f, 0.8f)).At(x, 80, 80, 80).Owner;
            slot.Tag = "Colisor";
            slot.Add<BoxCollider2D>().FitToRect().IsTrigger = true;
            slot.Label("Palavra", "word " + N(i), 16).Owner.Stretch();

            // At rest a piece's top is at -82 and its slot's bottom at 40, so they overlap only
            // once the piece is dragged. DragPiece counts a drop when the piece leaves a trigger,
            // which is why the slots are triggers.
            var piece = board.Image("Resposta" + N(i), color: new Color(0.4f, 0.6f, 1f)).At(x, -120, 76, 76).Owner;
            piece.Add<BoxCollider2D>().FitToRect();
            piece.Add<DragPiece>();
            piece.Label("Figura", N(i), 20).Owner.Stretch();

            board.Image("Estrela" + N(i), color: new Color(1, 0.85f, 0.2f)).At(x, -220, 30, 30);
        }
        canvas.Blocker("Bloqueio");
    }
}
