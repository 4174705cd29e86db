/*
 * Lays out the scenes that Program.cs steps to measure headless frame rate. Register must run
 * before the scenes are loaded by name, and its animated flag reaches the world and game builders
 * through closures. With the flag off, no Walker or Pulse is attached, while the stations and the
 * GameController are there either way. The builders add 50 colliders, 36 in the world and 14 in
 * the game, of which 16 are triggers, and Program.cs prints the totals found beside the rate.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.UI;

namespace HeadlessFixture;

/// <summary>
/// Three scenes stacked the way the game stacks them while a child plays: the logged-in base with
/// its side menu, HUD and a scrolled list; a walking world with a camera, decorations, stations and
/// a walker; a drag-and-drop game over it with pieces, slots and a row of stars. As in the game's
/// own scenes, colliders sit on plain objects without bodies.
/// </summary>
public static class FixtureScenes
{
    public const string Base = "base", World = "world", Play = "game";

    /// <summary>A screen point over a world station that no interface graphic covers.</summary>
    public static readonly Vector2 HoverPoint = new(760, 200);

    public static void Register(Game game, bool animated)
    {
        game.Scenes.Register(Base, BuildBase);
        // The lambda carries the flag, since a registered builder receives only the SceneBuilder;
        // the base scene has nothing to animate.
        game.Scenes.Register(World, s => BuildWorld(s, animated));
        game.Scenes.Register(Play, s => BuildGame(s, animated));
    }

    private static void BuildBase(SceneBuilder scene)
    {
        var canvas = scene.Canvas("Canvas");
        var menu = canvas.Group("MenuLateral");
        // Pinned to the left edge over the full height, so the size below sets a width of 240 and
        // adds nothing to the height.
        menu.Anchor(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f));
        menu.Rect!.SizeDelta = new Vector2(240, 0);
        menu.Rect.AnchoredPosition = Vector2.Zero;
        menu.Add<Image>().Color = Ui.PanelColor;
        menu.Column(spacing: 6, padding: Padding.All(8));
        for (int i = 0; i < 8; i++) menu.Button($"BtnMenu{i}", $"Opção {i}");

        var hud = canvas.Group("Hud");
        hud.Anchor(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1));
        // The width is the parent's less 260, and the shift of 130, half of that, keeps the right
        // edge flush. The bar thus starts at 260, 20 past the side menu's 240; change the three
        // numbers together.
        hud.Rect!.SizeDelta = new Vector2(-260, 80);
        hud.Rect.AnchoredPosition = new Vector2(130, 0);
        hud.Row(spacing: 12);
        for (int i = 0; i < 5; i++)
        {
            var item = hud.Image($"HudItem{i}", color: Ui.ButtonColor);
            item.Owner.SetSize(120, 60);
            item.Owner.Label("Valor", $"{i * 10}", 20);
        }

        var list = canvas.ScrollView("Lista");
        list.Owner.At(-300, -120, 320, 300);
        var content = list.Content!;
        content.Column(spacing: 4, fitHeight: true);
        // Twenty rows of 40 with gaps of 4 need 876, well over the view's height of 300, so the
        // content really overflows.
        for (int i = 0; i < 20; i++)
        {
            var row = content.Image($"Linha{i}", color: Color.White);
            row.Owner.SetSize(280, 40);
            row.Owner.Label("Texto", $"Linha {i}", 18);
        }
    }

    private static void BuildWorld(SceneBuilder scene, bool animated)
    {
        var cam = scene.Object("Main Camera");
        cam.Tag = "MainCamera";
        cam.LocalPosition = new Vector3(0, 0, -10);
        cam.Add<Camera>().OrthographicSize = 5;

        var ground = scene.Object("Chao");
        // Centred at -4.5 and 2 high, its top is at -3.5, just where the walker's box ends.
        ground.Add<SpriteRenderer>().Size = new Vector2(30, 2);
        ground.LocalPosition = new Vector3(0, -4.5f, 0);
        ground.Add<BoxCollider2D>().Size = new Vector2(30, 2);

        var deco = scene.Object("Decoracao");
        for (int i = 0; i < 82; i++)
        {
            var d = scene.Game.CreateObject($"Arvore{i}", deco);
            // Spreads x from -15 to 14.16 while y cycles through -2 to 2, under one parent object.
            d.LocalPosition = new Vector3(-15 + i * 0.36f, (i % 5) - 2, 0);
            d.Add<SpriteRenderer>().SortingOrder = i % 3;
        }

        var stations = scene.Object("Estacoes");
        for (int i = 0; i < 20; i++)
        {
            var st = scene.Game.CreateObject($"Estacao{i}", stations);
            // One station per unit from -9.5 to 9.5, y cycling through -1.5, -0.5, 0.5 and 1.5;
            // boxes of 0.8 leave a gap between neighbours.
            st.LocalPosition = new Vector3(-9.5f + i, (i % 4) - 1.5f, 0);
            st.Add<SpriteRenderer>().SortingOrder = 5;
            st.Add<BoxCollider2D>().Size = new Vector2(0.8f, 0.8f);
            st.Add<Station>();
        }

        var path = scene.Object("Caminho");
        for (int i = 0; i < 10; i++)
        {
            var node = scene.Game.CreateObject($"Ponto{i}", path);
            // The nodes stand on the line y = -3, from -9 to 9, the span that Walker sweeps.
            node.LocalPosition = new Vector3(-9 + i * 2, -3, 0);
            var c = node.Add<CircleCollider2D>();
            c.Radius = 0.4f;
            c.IsTrigger = true;
        }

        for (int i = 0; i < 4; i++)
        {
            var wall = scene.Object($"Parede{i}");
            // Walls 0 and 1 are the upright sides at x -12 and 12; wall 2 is the top at y 6 and
            // wall 3 the bottom at -6 + 0.5 = -5.5.
            wall.LocalPosition = new Vector3(i < 2 ? -12 + i * 24 : 0, i < 2 ? 0 : 6 * (i == 2 ? 1 : -1) + (i == 2 ? 0 : 0.5f), 0);
            wall.Add<BoxCollider2D>().Size = i < 2 ? new Vector2(1, 12) : new Vector2(24, 1);
        }

        var walker = scene.Object("Personagem");
        walker.LocalPosition = new Vector3(-9, -3, 0);
        walker.Add<SpriteRenderer>().SortingOrder = 10;
        walker.Add<BoxCollider2D>().Size = new Vector2(0.6f, 1);
        // Without the component the character stays on the first path node; with it, Walker
        // overwrites this position on each update.
        if (animated) walker.Add<Walker>();
    }

    private static void BuildGame(SceneBuilder scene, bool animated)
    {
        var canvas = scene.Canvas("CanvasJogo", sortOrder: 1);
        var title = canvas.Label("Titulo", "Arraste cada figura", 30);
        title.Owner.At(200, 300, 600, 50);

        var pieces = canvas.Group("Pecas");
        pieces.At(300, 120, 420, 220);
        var grid = pieces.Add<GridLayoutGroup>();
        // Four cells take 4 * 96 + 3 * 8 = 408 of the group's 420, and two rows take 200 of its
        // 220, so the eight pieces fit as four by two.
        grid.CellSize = new Vector2(96, 96);
        grid.CellSpacing = new Vector2(8, 8);
        for (int i = 0; i < 8; i++)
        {
            var piece = pieces.Image($"Peca{i}", color: Ui.ButtonColor);
            piece.Owner.Add<BoxCollider2D>().FitToRect();
            piece.Owner.Label("Nome", $"P{i}", 20);
        }

        var slots = canvas.Group("Alvos");
        // Six slots of 96 with gaps of 8 take 616 of the 620.
        slots.At(300, -80, 620, 110);
        slots.Row(spacing: 8);
        for (int i = 0; i < 6; i++)
        {
            var slot = slots.Image($"Alvo{i}", color: new Color(1, 1, 1, 0.4f));
            slot.Owner.SetSize(96, 96);
            var c = slot.Owner.Add<BoxCollider2D>();
            // Repeats the size given to the slot above; change both together or the trigger no
            // longer matches the image.
            c.Size = new Vector2(96, 96);
            c.IsTrigger = true;
        }

        var stars = canvas.Group("Estrelas");
        stars.At(300, -250, 400, 60);
        stars.Row(spacing: 6);
        for (int i = 0; i < 5; i++)
        {
            var star = stars.Image($"Estrela{i}", color: Color.White);
            star.Owner.SetSize(50, 50);
            // One pulsing star is enough to have a scale change in the interface on every frame.
            if (animated && i == 0) star.Owner.Add<Pulse>();
        }

        // Added whatever the flag says, so even the still fixture runs a component update each
        // frame.
        scene.Object("controle").Add<GameController>();
    }
}
