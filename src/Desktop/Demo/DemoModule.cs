using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Config;
using Engine.Hosting;
using Engine.Paths;
using Engine.Physics;
using Engine.UI;
using Desktop.Video;

namespace Desktop.Demo;

/// <summary>
/// The scene "demo": one of each thing the window draws and plays — a picture with a halo drawn
/// only outside it (an inverted mask), buttons, a field, a dropdown, a toggle, a scroll view, a
/// radial fill, a captioned clip, a looping video and, in the world strip below the cards, a box
/// falling onto the ground, a walker on a drawn path and a sprite moved by a tween — so the window
/// can be seen and scripted before the game's own scenes exist.
/// </summary>
public sealed class DemoModule : IGameModule
{
    public const string SceneName = "demo";
    public const string ClipPath = "Sons/hello";
    public const string PicturePath = "Imagens/sun";
    public const string HelloCaption = "Hello! · Olá! · ¡Hola!";

    private static readonly string[] Words =
    [
        "apple · maçã · manzana", "bread · pão · pan", "child · criança · niño", "dog · cão · perro",
        "house · casa · casa", "heart · coração · corazón", "lion · leão · león", "milk · leite · leche",
        "mother · mãe · madre", "school · escola · escuela", "sun · sol · sol", "tree · árvore · árbol",
        "water · água · agua", "window · janela · ventana", "year · ano · año", "yellow · amarelo · amarillo",
    ];

    /// <summary>The walker's path, drawn by the line: across the strip between the cards and the ball.</summary>
    private static readonly Vector2[] WalkerPath =
        [new(-5.4f, -2.45f), new(-3.6f, -1.5f), new(-1.6f, -2.3f), new(0.4f, -1.45f), new(2.4f, -2.1f)];

    /// <summary>The picture's centre and size on the canvas, and the halo drawn round it only outside it.</summary>
    public static readonly Vector2 PictureAt = new(-420, 200);
    public static readonly Vector2 PictureSize = new(180, 104);
    public const float HaloWidth = 6;
    public static readonly Color HaloColor = new(0.95f, 0.45f, 0.2f);

    /// <summary>The video's centre and size on the canvas, in its units (pixels of a 1280 x 720 window).</summary>
    public static readonly Vector2 VideoAt = new(420, -205);
    public static readonly Vector2 VideoSize = new(352, 198);

    public string FirstScene => SceneName;

    public void Register(Game game, AppSettings settings)
    {
        game.Resources.Register(ClipPath, AudioClip.Placeholder("hello", 1.5f, HelloCaption));
        game.Resources.Register(PicturePath, Sprite.Placeholder(PicturePath, 220, 130, "sun", new Color(0.98f, 0.8f, 0.25f)));
        game.Scenes.Register(SceneName, Build);
    }

    private static void Build(SceneBuilder s)
    {
        var game = s.Game;

        // The world behind the interface, seen in the strip below the cards: sky, ground, a box that
        // falls onto the ground, a walker on a drawn path and a ball swaying beneath it.
        var cameraObject = s.Object("Main Camera");
        cameraObject.Tag = "MainCamera";
        cameraObject.LocalPosition = new Vector3(0, 0, -10);
        var camera = cameraObject.Add<Camera>();
        camera.OrthographicSize = 5;
        camera.BackgroundColor = new Color(0.64f, 0.83f, 0.96f);

        var ground = s.Object("Ground");
        ground.LocalPosition = new Vector3(0, -4.6f, 0);
        var groundSprite = ground.Add<SpriteRenderer>();
        groundSprite.Sprite = Sprite.Placeholder("Ground", 100, 100, "", new Color(0.46f, 0.73f, 0.4f), PlaceholderShape.Box);
        groundSprite.Size = new Vector2(40, 1.4f);
        var groundCollider = ground.Add<BoxCollider2D>().FitToRect();

        var ball = s.Object("Ball");
        ball.LocalPosition = new Vector3(-4.8f, -3.35f, 0);
        var ballSprite = ball.Add<SpriteRenderer>();
        ballSprite.Sprite = Sprite.Placeholder("Ball", 130, 130, "ball", new Color(0.95f, 0.45f, 0.35f), PlaceholderShape.Circle);
        ballSprite.Size = new Vector2(1.1f, 1.1f);
        ballSprite.SortingOrder = 1;
        var sway = ball.Add<DemoSway>();
        (sway.FromX, sway.ToX) = (-4.8f, 2.2f);

        var crate = s.Object("Crate");
        var crateSprite = crate.Add<SpriteRenderer>();
        crateSprite.Sprite = Sprite.Placeholder("Crate", 90, 90, "", new Color(0.85f, 0.6f, 0.3f), PlaceholderShape.Box);
        crateSprite.SortingOrder = 1;
        var crateCollider = crate.Add<BoxCollider2D>().FitToRect();
        crateCollider.Bounciness = 0.3f;
        crate.Add<Rigidbody2D>();
        var fall = crate.Add<DemoFallingBody>();
        fall.From = new Vector2(-7.4f, -0.6f);
        fall.Ground = groundCollider;
        crate.LocalPosition = new Vector3(fall.From, 0);

        var effects = s.Object("Efeitos_Audio").Add<AudioSource>();

        // The interface.
        var canvas = s.Canvas("Canvas");
        var ctrl = canvas.Add<DemoController>();
        ctrl.Effects = effects;
        ctrl.Hello = game.Resources.LoadClip(ClipPath);

        var title = canvas.Label("Title", "Nuvex — demo", 34, Color.White, TextAnchor.MiddleLeft);
        title.Style = FontStyle.Bold;
        title.At(-330, 331, 560, 48);
        canvas.Label("Hint", "Esc: back   F11: full screen   F12: screenshot", 18, new Color(0.1f, 0.2f, 0.35f), TextAnchor.MiddleRight)
            .At(330, 331, 560, 40);

        Card(canvas, "CardLeft", -420, 126, 343, "Picture and buttons");
        Card(canvas, "CardMiddle", 0, 126, 343, "Typing and choosing");
        Card(canvas, "CardRight", 420, 126, 343, "Words · Palavras");
        Card(canvas, "CardVideo", 420, -206, 288, "Video · Vídeo");

        // Left: a picture, a button that answers, a button that plays a captioned clip, a radial fill.
        var picture = canvas.Image("Picture", game.Resources.LoadSprite(PicturePath));
        picture.At(PictureAt.X, PictureAt.Y, PictureSize.X, PictureSize.Y);
        // The picture masks what lies under it, and its halo is drawn only outside it.
        picture.Owner.Add<Mask>();
        var halo = picture.Owner.Image("Halo", null, HaloColor);
        halo.Owner.Stretch(-HaloWidth, -HaloWidth, -HaloWidth, -HaloWidth);
        halo.StencilComparison = StencilComparison.NotEqual;
        halo.RaycastTarget = false;
        var tap = canvas.Button("BtnTap", "Tap me");
        tap.At(-508, 108, 168, 56);
        tap.OnClick.AddListener(ctrl.Tap, "Tap");
        var sound = canvas.Button("BtnSound", "► Play sound", color: new Color(0.2f, 0.62f, 0.42f));
        sound.At(-332, 108, 168, 56);
        sound.OnClick.AddListener(ctrl.PlaySound, "PlaySound");
        ctrl.Result = canvas.Label("Result", "Not tapped yet", 24).At(-420, 52, 340, 36);
        var ring = canvas.Image("Timer", Sprite.Placeholder("Timer", 64, 64, "", new Color(0.35f, 0.45f, 0.9f), PlaceholderShape.Circle));
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.At(-530, -4, 52, 52);
        ring.Owner.Add<DemoFillCycle>();
        canvas.Label("TimerLabel", "a radial fill ↻", 20, null, TextAnchor.MiddleLeft).At(-370, -4, 240, 36);

        // Middle: a field that greets, a dropdown that says what was chosen, a toggle.
        canvas.Label("NameLabel", "Your name / Seu nome:", 20, null, TextAnchor.MiddleLeft).At(0, 242, 340, 26);
        var field = canvas.InputField("NameField", "Type here…");
        field.At(0, 203, 340, 46);
        field.OnValueChanged.AddListener(ctrl.NameChanged, "NameChanged");
        ctrl.Greeting = canvas.Label("Greeting", "Olá!", 24).At(0, 158, 340, 32);
        canvas.Label("LanguageLabel", "Language / Idioma:", 20, null, TextAnchor.MiddleLeft).At(0, 126, 340, 26);
        var language = canvas.Dropdown("Language", "Português", "English", "Español");
        language.At(0, 87, 340, 46);
        language.OnValueChanged.AddListener(ctrl.LanguageChanged, "LanguageChanged");
        ctrl.Language = language;
        ctrl.Chosen = canvas.Label("Chosen", "Idioma: Português", 22).At(0, 44, 340, 30);
        var mute = canvas.Toggle("Mute", "Mute sound · Sem som");
        mute.At(0, 2, 300, 42);
        mute.OnValueChanged.AddListener(ctrl.MuteChanged, "MuteChanged");

        // Right: a scroll view over a list of words, and the glyphs they need.
        var list = canvas.ScrollView("WordList");
        list.At(420, 130, 340, 250);
        var content = list.Content!;
        content.Column(spacing: 4, padding: Padding.All(8), fitHeight: true);
        for (int i = 0; i < Words.Length; i++)
        {
            var row = content.Label($"Row {i + 1}", $"{i + 1}. {Words[i]}", 20, null, TextAnchor.MiddleLeft);
            row.Owner.SetSize(300, 34);
        }
        canvas.Label("Glyphs", "ç ã õ é ñ ü ¿¡  ► ↑ ← → └┘", 22).At(420, -22, 340, 32);

        // Bottom right: a looping video. Its line becomes the walker's path, in the strip's middle.
        var (line, _) = MediaDemo.Add(s, canvas, VideoAt, VideoSize);
        canvas.Label("VideoLabel", "a looping video ↻", 20, null).At(VideoAt.X, VideoAt.Y - VideoSize.Y / 2 - 24, 340, 28);
        line.SetPositions(WalkerPath.Select(p => new Vector3(p, 0)));

        var pathObject = s.Object("WalkerPath");
        pathObject.Add<WaypointPath>().Points.AddRange(WalkerPath);
        var walker = s.Object("Walker");
        walker.LocalPosition = new Vector3(WalkerPath[0], 0);
        var follower = walker.Add<PathFollower>();
        (follower.PathName, follower.Speed) = (pathObject.Name, 1.6f);
        walker.Add<DemoWalker>();
        // The figure stands on the line rather than being threaded on it.
        Figure(s, walker, "WalkerBody", new Vector3(0, 0.3f, 0), new Vector2(0.5f, 0.5f), new Color(0.55f, 0.35f, 0.8f), PlaceholderShape.RoundedBox);
        Figure(s, walker, "WalkerHead", new Vector3(0, 0.74f, 0), new Vector2(0.38f, 0.38f), new Color(0.98f, 0.8f, 0.62f), PlaceholderShape.Circle);

        // Captions on the ground, under what they name.
        var onGround = new Color(1f, 1f, 1f, 0.95f);
        fall.Status = canvas.Label("FallStatus", DemoFallingBody.FallingText, 20, onGround).At(-520, -326, 220, 30);
        canvas.Label("PathLabel", "a walker on its path · a line · a tween", 20, onGround).At(-110, -326, 520, 30);
    }

    /// <summary>A plain sprite on a child of a world object, drawn above the line.</summary>
    private static void Figure(SceneBuilder s, SceneObject parent, string name, Vector3 at, Vector2 size, Color color, PlaceholderShape shape)
    {
        var part = s.Object(name);
        part.SetParent(parent, keepWorldPosition: false);
        part.LocalPosition = at;
        // Drawn a unit large and scaled down: the window rounds no shape smaller than a unit.
        part.LocalScale = new Vector3(size, 1);
        var sprite = part.Add<SpriteRenderer>();
        sprite.Sprite = Sprite.Placeholder(name, 100, 100, "", color, shape);
        sprite.SortingOrder = 3;
    }

    /// <summary>A light panel behind one column of the screen, with its heading.</summary>
    private static void Card(SceneObject canvas, string name, float x, float y, float height, string heading)
    {
        canvas.Image(name, null, new Color(1, 1, 1, 0.86f)).At(x, y, 380, height);
        canvas.Label(name + "Title", heading, 24, new Color(0.15f, 0.25f, 0.45f)).At(x, y + height / 2 - 24, 360, 36).Style = FontStyle.Bold;
    }
}
